namespace Hushhouse.Game.Tests.Headless;

/// <summary>The scenario scripts kept in tests/scenarios run against the real game and end cleanly.</summary>
public sealed class ScenarioScriptTests : IDisposable
{
    private readonly string settingsDir = Path.Combine(Path.GetTempPath(), "hushhouse-scenario-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(settingsDir))
            Directory.Delete(settingsDir, recursive: true);
    }

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ScenarioFolder(), "*.txt").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Scenario_runs_to_the_end(string script)
    {
        var run = ScriptRun.Game(File.ReadAllText(Path.Combine(ScenarioFolder(), script)), settingsDir);
        Assert.True(run.ExitCode == 0, $"{script} exited {run.ExitCode}: {run.Error}");
    }

    [Fact]
    public void First_play_stores_consent_and_the_chosen_level()
    {
        var run = ScriptRun.Game(File.ReadAllText(Path.Combine(ScenarioFolder(), "first-play.txt")), settingsDir);
        var settings = run.Records.Single(r => r.TryGetProperty("settings", out _)).GetProperty("settings");
        Assert.Equal(1, settings.GetProperty("GDPRoption").GetInt32());
        Assert.Equal(2, settings.GetProperty("DiffData").GetInt32());
    }

    private static string ScenarioFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hushhouse.sln")))
                return Path.Combine(dir.FullName, "tests", "scenarios");
        throw new DirectoryNotFoundException("The scenario scripts live in tests/scenarios beside Hushhouse.sln.");
    }
}
