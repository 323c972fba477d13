namespace Hushhouse.Engine;

/// <summary>Where the settings file lives: a flag, then HUSHHOUSE_SETTINGS_DIR, then the XDG config folder.</summary>
public static class SettingsLocation
{
    public const string EnvironmentVariable = "HUSHHOUSE_SETTINGS_DIR";

    public static string Resolve(string? flagValue, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(flagValue))
            return Path.GetFullPath(flagValue);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_CONFIG_HOME");
        // XDG says a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "hushhouse");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".config", "hushhouse");
    }
}
