using System.Reflection;
using System.Text.Json.Nodes;
using Hushhouse.Desktop.Headless;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// A headless bot game: the house on a level and a placement group, played by <see cref="BotPlayer"/>
/// until the escape, a lost game or the time limit, then one JSON line. Exit codes: 0 escaped, 4 not
/// (lost, or out of time), 1 the game threw.
/// </summary>
public static class BotRun
{
    public const int NotEscaped = 4;

    public sealed record Result(bool Escaped, int Level, int Group, int Days, int Caught, double Seconds)
    {
        /// <summary>The sequence the game ended with, if it got that far.</summary>
        public GameEnd End { get; init; }

        /// <summary>Whether the game left the house (or its ending) for the menu.</summary>
        public bool BackAtMenu { get; init; }

        public string ToJson() => new JsonObject
        {
            ["escaped"] = Escaped,
            ["level"] = Level,
            ["group"] = Group,
            ["days"] = Days,
            ["caught"] = Caught,
            ["seconds"] = Math.Round(Seconds, 1),
            ["end"] = EndWatch.Name(End),
        }.ToJsonString(JsonValues.Output);
    }

    public static int Run(LaunchOptions options) => Run(options, Console.Out, Console.Error);

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        float frame = 1f / options.Fps;
        try
        {
            var log = new TextWriterLog(error);
            // A folder keeps what one game leaves the next (the game-over alternation, the teddy).
            ISettingsStore settings = options.SettingsDir != null ? options.OpenSettings(log) : new MemorySettingsStore();
            var result = Play(options.BotLevel, options.BotGroup, options.Seed ?? 1, options.BotMinutes, frame, settings,
                log, options.NoAds, errand: Errands.For(options));
            output.WriteLine(result.ToJson());
            output.Flush();
            bool done = options.BotLose ? result.End is GameEnd.Cellar or GameEnd.Guillotine && result.BackAtMenu : result.Escaped;
            return done ? HeadlessRunner.Success : NotEscaped;
        }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } i } ? i : e;
            error.WriteLine("the game failed:");
            error.WriteLine(inner.ToString());
            return HeadlessRunner.GameError;
        }
    }

    /// <summary>The level (its stored number, as "DiffData" keeps it) and the placement group the bot's game plays, in the store it plays with.</summary>
    public static ISettingsStore Prepare(ISettingsStore settings, int level, int group)
    {
        settings.ChooseDifficulty((Difficulty)level);
        settings.SetInt(SettingsKeys.RandomNR, group);
        return settings;
    }

    /// <summary>Plays one game to its end or the limit; the settings store takes the level and the group first.</summary>
    public static Result Play(int level, int group, int seed, float minutes, float frame, ISettingsStore settings,
        ILogSink? log = null, bool noAds = false, Action<Simulation, BotPlayer>? everyFrame = null, IErrand? errand = null)
    {
        Prepare(settings, level, group);
        var simulation = GameBootstrap.Start(seed, settings, log ?? new TextWriterLog(TextWriter.Null), new HeadlessHostActions(), GameScenes.House, adsEnabled: !noAds);
        var bot = new BotPlayer(seed) { Errand = errand };
        var ends = new EndWatch();
        double seconds = 0;
        double? escapedAt = null;
        while (seconds < minutes * 60f)
        {
            bot.Apply(simulation, frame);
            simulation.Step(frame);
            seconds += frame;
            everyFrame?.Invoke(simulation, bot);
            ends.Look(simulation);
            string? scene = simulation.SceneManager.CurrentName;
            // The ending plays on to the menu, which tells the two endings apart.
            if (scene == GameScenes.Ending)
                escapedAt ??= seconds;
            else if (scene != GameScenes.House)
                break;
        }
        bool menu = simulation.SceneManager.CurrentName == GameScenes.Menu;
        simulation.Shutdown();
        return new Result(escapedAt != null, level, group, bot.Days, bot.Caught, escapedAt ?? seconds) { End = ends.End, BackAtMenu = menu };
    }
}
