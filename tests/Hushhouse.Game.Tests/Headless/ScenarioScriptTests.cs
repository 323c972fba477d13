/*
 * Plays the scenario scripts through the real game and checks the exit codes and the settings some
 * of them print. Scripts lists the files for a theory that runs them all, and further tests look
 * closer at a few. Run keeps finished runs in a static dictionary, so a script is played once
 * however many tests ask for it.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Headless;

/// <summary>The scenario scripts kept in tests/scenarios run against the real game and end cleanly.</summary>
public sealed class ScenarioScriptTests : IDisposable
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test case; the key is the script's file
    /// name, and Run takes a lock on the dictionary itself.
    /// </summary>
    private static readonly Dictionary<string, ScriptRun> Runs = [];

    /// <summary>
    /// Used by whichever test plays a script first. Dispose deletes it while the run stays cached,
    /// so later checks must rely on the run's records and not on files.
    /// </summary>
    private readonly string settingsDir = Path.Combine(Path.GetTempPath(), "hushhouse-scenario-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(settingsDir))
            Directory.Delete(settingsDir, recursive: true);
    }

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        // The file system promises no order, so the names are sorted to keep the test list stable.
        // The pattern leaves out the settings files that lie beside the scripts.
        foreach (var file in Directory.GetFiles(ScenarioFolder(), "*.txt").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Scenario_runs_to_the_end(string script)
    {
        var run = Run(script);
        Assert.True(run.ExitCode == 0, $"{script} exited {run.ExitCode}: {run.Error}");
    }

    [Fact]
    public void First_play_stores_consent_and_the_chosen_level()
    {
        var run = Run("first-play.txt");
        // Single throws unless the script prints its settings exactly once, so a scenario checked
        // this way needs one settings line.
        var settings = run.Records.Single(r => r.TryGetProperty("settings", out _)).GetProperty("settings");
        Assert.Equal(1, settings.GetProperty("GDPRoption").GetInt32());
        Assert.Equal(2, settings.GetProperty("DiffData").GetInt32());
    }

    [Theory]
    [InlineData("five-days-normal.txt", 0, true)]
    [InlineData("five-days-hard.txt", 2, false)]
    public void Five_captured_days_lose_the_game_and_its_day_5_is_the_last_day(string script, int level, bool dayFiveInterstitial)
    {
        var run = Run(script);
        Assert.True(run.ExitCode == 0, $"{script} exited {run.ExitCode}: {run.Error}");
        var settings = run.Records.Single(r => r.TryGetProperty("settings", out _)).GetProperty("settings");
        // A missing DiffData counts as level 0, so the run may leave the key out at that level.
        Assert.Equal(level, settings.TryGetProperty("DiffData", out var stored) ? stored.GetInt32() : 0);
        // The first game-over sequence played, so the second is next.
        Assert.Equal(1, settings.GetProperty("DiffGOsceneData").GetInt32());
        var log = run.Error.Split('\n');
        // Contains on the array compares whole lines, so the message must stand alone on its line.
        Assert.Equal(dayFiveInterstitial, log.Contains("Day5 start 46"));
        Assert.DoesNotContain("Day5 start Case 43", log);
    }

    [Theory]
    [InlineData("escape-ending-1.txt", 0)]
    [InlineData("escape-ending-2.txt", 1)]
    public void An_escape_never_clears_the_teddy_s_mark(string script, int teddyInPlace)
    {
        var run = Run(script);
        Assert.True(run.ExitCode == 0, $"{script} exited {run.ExitCode}: {run.Error}");
        var settings = run.Records.Single(r => r.TryGetProperty("settings", out _)).GetProperty("settings");
        // A mark that was never stored reads as 0 here, the same as one stored as 0.
        Assert.Equal(teddyInPlace, settings.TryGetProperty("teddyInPlace", out var stored) ? stored.GetInt32() : 0);
    }

    /// <summary>
    /// Each script runs once, on a settings folder of its own; the checks on it share the run. A script
    /// that starts from earlier games' settings has them beside it as NAME.settings.json.
    /// </summary>
    private ScriptRun Run(string script)
    {
        // The lock is held for the whole run, so a test wanting the same script waits and then
        // shares the result. If the run throws, nothing is stored and the next test tries again.
        lock (Runs)
        {
            if (!Runs.TryGetValue(script, out var run))
            {
                // For example, escape-ending-1.txt looks for escape-ending-1.settings.json. It is
                // copied under the settings store's own file name before the game starts, so the
                // game reads it as its saved settings.
                var seed = Path.Combine(ScenarioFolder(), Path.ChangeExtension(script, ".settings.json"));
                if (File.Exists(seed))
                {
                    Directory.CreateDirectory(settingsDir);
                    File.Copy(seed, Path.Combine(settingsDir, FileSettingsStore.FileName));
                }
                Runs[script] = run = ScriptRun.Game(File.ReadAllText(Path.Combine(ScenarioFolder(), script)), settingsDir);
            }
            return run;
        }
    }

    private static string ScenarioFolder()
    {
        // Climbs from the test binaries' folder until one holds the solution file, so the depth of
        // the build output does not matter. Parent is null at the root, which ends the loop and
        // leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hushhouse.sln")))
                return Path.Combine(dir.FullName, "tests", "scenarios");
        throw new DirectoryNotFoundException("The scenario scripts live in tests/scenarios beside Hushhouse.sln.");
    }
}
