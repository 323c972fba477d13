namespace Hushhouse.Engine;

/// <summary>One of the game's per-user folders: a flag, then the game's own variable, then the XDG base folder.</summary>
public static class XdgFolder
{
    /// <param name="xdgVariable">"XDG_CONFIG_HOME", "XDG_CACHE_HOME"...</param>
    /// <param name="homeFallback">The folder under the home folder the XDG rules fall back to (".config", ".cache").</param>
    public static string Resolve(string? flagValue, string ownVariable, string xdgVariable, string homeFallback, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(flagValue))
            return Path.GetFullPath(flagValue);
        var fromEnv = environment(ownVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Path.GetFullPath(fromEnv);
        var xdg = environment(xdgVariable);
        // XDG says a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "hushhouse");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeFallback, "hushhouse");
    }
}
