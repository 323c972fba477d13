namespace Hushhouse.Engine;

/// <summary>Where the settings file lives: a flag, then HUSHHOUSE_SETTINGS_DIR, then the XDG config folder.</summary>
public static class SettingsLocation
{
    public const string EnvironmentVariable = "HUSHHOUSE_SETTINGS_DIR";

    public static string Resolve(string? flagValue, Func<string, string?> environment) =>
        XdgFolder.Resolve(flagValue, EnvironmentVariable, "XDG_CONFIG_HOME", ".config", environment);
}
