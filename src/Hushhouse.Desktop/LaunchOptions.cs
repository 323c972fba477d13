using Hushhouse.Engine;

namespace Hushhouse.Desktop;

/// <summary>Everything the command line can ask for. Parsing lives in <see cref="CommandLine"/>.</summary>
public sealed class LaunchOptions
{
    public bool ShowHelp { get; set; }
    public bool Headless { get; set; }
    /// <summary>Input script for the headless runner; "-" reads standard input.</summary>
    public string? ScriptPath { get; set; }
    public int Fps { get; set; } = 60;
    /// <summary>Headless warnings stop the run as script errors.</summary>
    public bool Strict { get; set; }
    public int? Seed { get; set; }
    public string? SettingsDir { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public string? ScreenshotPath { get; set; }
    /// <summary>Frames to run before the screenshot is taken and the window closes.</summary>
    public int? Frames { get; set; }
    public bool DemoRoom { get; set; }
    public bool BenchRender { get; set; }
    /// <summary>A fixed viewpoint in the house to open at, for screenshots.</summary>
    public string? HouseView { get; set; }
    /// <summary>A script the window plays on the game before its first frame.</summary>
    public string? PreludePath { get; set; }
    /// <summary>Folder for a screenshot from the middle of every room in four directions.</summary>
    public string? RoomShotsDir { get; set; }
    public bool NoAds { get; set; }
    /// <summary>Simulated minutes of random play (a soak run), or null for none.</summary>
    public int? SoakMinutes { get; set; }
    /// <summary>The level a soak plays, as "DiffData" stores it (0 Normal, 1 Easy, 2 Hard, 3 Extreme).</summary>
    public int SoakLevel { get; set; }
    public string? ExportSoundsDir { get; set; }
    /// <summary>The bot plays: headless to the end of a game, in the window at real speed.</summary>
    public bool Bot { get; set; }
    /// <summary>The bot's level, from the easiest: 0 Easy, 1 Normal, 2 Hard, 3 Extreme.</summary>
    public int BotLevel { get; set; }
    /// <summary>The placement group the bot's game switches on, 1 to 5.</summary>
    public int BotGroup { get; set; } = 1;
    /// <summary>The bot walks up to the enemy every day until the game is lost.</summary>
    public bool BotLose { get; set; }
    /// <summary>The bot puts the teddy into the cradle first.</summary>
    public bool BotTeddy { get; set; }
    /// <summary>Game minutes a headless bot game may last.</summary>
    public int BotMinutes { get; set; } = 120;
    /// <summary>Scene to open instead of the menu (reviewers and smoke tests).</summary>
    public string? StartScene { get; set; }

    /// <summary>Where settings.json lives: --settings-dir, else HUSHHOUSE_SETTINGS_DIR, else the XDG config folder.</summary>
    public string ResolveSettingsDirectory() => SettingsLocation.Resolve(SettingsDir, Environment.GetEnvironmentVariable);

    /// <summary>The settings store the game plays with, in the folder above.</summary>
    public ISettingsStore OpenSettings(ILogSink log) => new FileSettingsStore(ResolveSettingsDirectory(), log);
}
