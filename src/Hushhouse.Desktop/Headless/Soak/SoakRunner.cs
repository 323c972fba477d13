using System.Reflection;
using System.Text.Json.Nodes;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Headless.Soak;

/// <summary>
/// Plays the house for a stretch of game time with <see cref="MixedPlayer"/>'s input (the bot's play
/// and random input by turns) on a fixed seed, and prints one JSON line a simulated minute (<see cref="SoakCensus"/>) and a summary line.
/// A game over goes back to the menu; from there the soak opens the house again, as the Play button
/// does, so one run goes through many days and games. Exit codes: 0 within bounds, 1 the game threw
/// (the frame and the stack on standard error), 5 a count or the heap grew beyond <see cref="SoakBounds"/>.
/// </summary>
public static class SoakRunner
{
    public const int OutOfBounds = 5;

    // Long enough to hear the menu start; the soak means the house, not the menu's idle.
    private const float MenuSeconds = 3f;

    public static int Run(LaunchOptions options) => Run(options, Console.Out, Console.Error);

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        int minutes = options.SoakMinutes!.Value;
        var level = (Difficulty)options.SoakLevel;
        int seed = options.Seed ?? 1;
        int fps = options.Fps;
        float frameSeconds = 1f / fps;
        var settings = new MemorySettingsStore();
        settings.ChooseDifficulty(level);

        var loads = new Dictionary<string, int>(StringComparer.Ordinal);
        var census = new List<SoakCensus>();
        long frame = 0;
        var days = new DayCount();
        Simulation? simulation = null;
        var player = new MixedPlayer(seed);
        try
        {
            simulation = GameBootstrap.Start(seed, settings, new TextWriterLog(error), new HeadlessHostActions(), GameScenes.House, adsEnabled: !options.NoAds,
                beforeFirstScene: s => s.SceneManager.Loaded += (name, _) =>
                {
                    loads[name] = loads.GetValueOrDefault(name) + 1;
                    if (name == GameScenes.House)
                        player.NewHouse();
                });
            simulation.Input.ScreenSize = new(options.Width, options.Height);
            float inMenu = 0f;
            for (int minute = 1; minute <= minutes; minute++)
            {
                for (int f = 0; f < 60 * fps; f++, frame++)
                {
                    player.Apply(simulation, frameSeconds);
                    simulation.Step(frameSeconds);
                    if (simulation.SceneManager.CurrentName == GameScenes.House)
                        inMenu = 0f;
                    else if ((inMenu += frameSeconds) >= MenuSeconds)
                        simulation.SceneManager.LoadImmediately(GameScenes.House);
                    if (f % fps == 0)
                        days.Look(simulation);
                }
                var now = SoakCensus.Take(simulation);
                census.Add(now);
                var line = now.ToJson();
                line.Insert(0, "minute", minute);
                line.Insert(1, "scene", simulation.SceneManager.CurrentName);
                output.WriteLine(line.ToJsonString(JsonValues.Output));
                output.Flush();
            }
        }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } i } ? i : e;
            error.WriteLine($"frame {frame} (game second {frame * frameSeconds:0.00}): the game failed:");
            error.WriteLine(inner.ToString());
            output.WriteLine(Summary(level, seed, minutes, census, loads, days, player, exceptions: 1, faults: ["exception: " + inner.GetType().Name + ": " + inner.Message]).ToJsonString(JsonValues.Output));
            output.Flush();
            return HeadlessRunner.GameError;
        }
        var faultsFound = SoakBounds.Check(census);
        output.WriteLine(Summary(level, seed, minutes, census, loads, days, player, exceptions: 0, faultsFound).ToJsonString(JsonValues.Output));
        output.Flush();
        simulation.Shutdown();
        return faultsFound.Count == 0 ? HeadlessRunner.Success : OutOfBounds;
    }

    private static JsonObject Summary(Difficulty level, int seed, int minutes, List<SoakCensus> census, Dictionary<string, int> loads, DayCount days, MixedPlayer player, int exceptions, IReadOnlyList<string> faults)
    {
        var loaded = new JsonObject();
        foreach (var (name, n) in loads)
            loaded[name] = n;
        var problems = new JsonArray();
        foreach (var f in faults)
            problems.Add(f);
        return new JsonObject
        {
            ["summary"] = true,
            ["level"] = (int)level,
            ["levelName"] = level.ToString(),
            ["seed"] = seed,
            ["minutes"] = census.Count,
            ["of"] = minutes,
            ["exceptions"] = exceptions,
            ["daysStarted"] = days.Started,
            ["gamesLost"] = days.GamesEnded,
            ["botMinutes"] = Math.Round(player.BotSeconds / 60.0, 1),
            ["randomMinutes"] = Math.Round(player.RandomSeconds / 60.0, 1),
            ["sceneLoads"] = loaded,
            ["maxObjects"] = census.Count == 0 ? 0 : census.Max(c => c.Objects),
            ["maxOldMarkers"] = census.Count == 0 ? 0 : census.Max(c => c.OldMarkers),
            ["maxTraps"] = census.Count == 0 ? 0 : census.Max(c => c.Traps),
            ["maxLimpBodies"] = census.Count == 0 ? 0 : census.Max(c => c.LimpBodies),
            ["maxClones"] = census.Count == 0 ? 0 : census.Max(c => c.Clones),
            ["heapMBFirst"] = census.Count == 0 ? 0 : Math.Round(census[0].HeapBytes / 1048576.0, 2),
            ["heapMBMax"] = census.Count == 0 ? 0 : Math.Round(census.Max(c => c.HeapBytes) / 1048576.0, 2),
            ["heapMBLast"] = census.Count == 0 ? 0 : Math.Round(census[^1].HeapBytes / 1048576.0, 2),
            ["faults"] = problems,
        };
    }
}
