using System.Text.Json;
using Hushhouse.Desktop;
using Hushhouse.Desktop.Headless;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Headless;

/// <summary>One in-process run of the headless runner: its exit code and both streams.</summary>
internal sealed record ScriptRun(int ExitCode, string Output, string Error)
{
    public IReadOnlyList<JsonElement> Records =>
        Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    /// <summary>Runs against the game itself, keeping its settings in <paramref name="settingsDir"/>.</summary>
    public static ScriptRun Game(string script, string settingsDir, int seed = 1)
    {
        var options = new LaunchOptions { Headless = true, ScriptPath = "-", Seed = seed, SettingsDir = settingsDir };
        var output = new StringWriter();
        var error = new StringWriter();
        int code = HeadlessRunner.Run(options, new StringReader(script), output, error);
        return new ScriptRun(code, output.ToString(), error.ToString());
    }

    /// <summary>Runs against a simulation the test builds.</summary>
    public static ScriptRun Against(Simulation simulation, string script, int fps = 60, bool strict = false)
    {
        var options = new LaunchOptions { Headless = true, ScriptPath = "-", Fps = fps, Strict = strict };
        var output = new StringWriter();
        var error = new StringWriter();
        int code = HeadlessRunner.Run(options, new StringReader(script), output, error, _ => simulation);
        return new ScriptRun(code, output.ToString(), error.ToString());
    }
}
