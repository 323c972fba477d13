namespace Hushhouse.Engine;

/// <summary>Where what the game can make again is kept between runs: HUSHHOUSE_CACHE_DIR, then the XDG cache folder.</summary>
public static class CacheLocation
{
    public const string EnvironmentVariable = "HUSHHOUSE_CACHE_DIR";

    public static string Resolve(Func<string, string?> environment) =>
        XdgFolder.Resolve(null, EnvironmentVariable, "XDG_CACHE_HOME", ".cache", environment);
}
