using System.Text.Json.Nodes;
using Hushhouse.Desktop;
using Hushhouse.Desktop.Bot;
using Hushhouse.Desktop.Headless;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>The game's ends reached by the bot through the player's own keys and mouse, on the real house.</summary>
public class BotEndingTests
{
    private static (int Code, JsonNode Line) Run(string settingsDir, params string[] flags)
    {
        var options = CommandLine.Parse(["--headless", "--bot", "--settings-dir", settingsDir, "--bot-minutes", "15", .. flags], out var error);
        Assert.True(options != null, error);
        var output = new StringWriter();
        int code = BotRun.Run(options, output, TextWriter.Null);
        return (code, JsonNode.Parse(output.ToString())!);
    }

    /// <summary>
    /// Walking up to the enemy every day loses the game on the fifth capture; on one settings folder
    /// the first lost game plays the cellar and the next the guillotine, and both end at the menu.
    /// </summary>
    [Fact]
    public void Two_games_lost_on_purpose_end_in_the_cellar_and_then_at_the_guillotine()
    {
        var folder = Directory.CreateTempSubdirectory("hushhouse-bot-").FullName;
        try
        {
            foreach (var (seed, end) in new[] { ("1", "cellar"), ("2", "guillotine") })
            {
                var (code, line) = Run(folder, "--bot-lose", "--seed", seed);
                Assert.Equal(HeadlessRunner.Success, code);
                Assert.Equal(end, (string?)line["end"]);
                Assert.False((bool)line["escaped"]!);
                Assert.Equal(5, (int)line["caught"]!);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The teddy errand on day 1: through the old doors the second enemy leaves open, the teddy from
    /// its chair in the wardrobe room, up to the nursery and dropped into the cradle, which takes it
    /// and stores it for the ending of every later escape.
    /// </summary>
    [Fact]
    public void The_teddy_errand_carries_the_teddy_from_the_old_wing_into_the_cradle()
    {
        const float frame = 1f / 60f;
        var settings = new MemorySettingsStore();
        var sim = new Simulation(new SimulationOptions { Seed = 1, Settings = settings, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        var bot = new BotPlayer(seed: 1) { Errand = new TeddyErrand() };
        bool carried = false;
        for (float t = 0f; t < 240f && !settings.TeddyEverPlaced(); t += frame)
        {
            // The errand is the subject here; the enemy would end the day.
            if (sim.FindComponent<EnemyAIVorkla>() is { Enabled: true } enemy)
                enemy.Enabled = false;
            bot.Apply(sim, frame);
            sim.Step(frame);
            carried |= sim.FindComponent<pickUp>() is { haveteddy: true };
        }
        Assert.True(carried, "the teddy was never in the hand");
        Assert.True(settings.TeddyEverPlaced(), "the cradle never took the teddy");
        Assert.True(sim.FindIncludingInactive("kastorvel")!.ActiveSelf);
        Assert.Null(sim.Find(teddyInVagga.DroppedTeddyName));
        Assert.Equal(1, bot.Days);
    }

    /// <summary>
    /// Played out with the enemy held still: a plain escape plays the first ending; with the teddy put
    /// into the cradle first, the escape plays the second. Both are watched to the menu.
    /// </summary>
    [Theory]
    [InlineData(false, GameEnd.Ending1)]
    [InlineData(true, GameEnd.Ending2)]
    public void An_escape_plays_the_first_ending_and_with_the_teddy_in_the_cradle_the_second(bool teddy, GameEnd expected)
    {
        var settings = new MemorySettingsStore();
        var result = BotRun.Play(level: (int)Difficulty.Easy, group: 1, seed: 1, minutes: 15, frame: 1f / 60f, settings,
            everyFrame: (sim, _) =>
            {
                if (sim.FindComponent<EnemyAIVorkla>() is { Enabled: true } enemy)
                    enemy.Enabled = false;
            },
            errand: teddy ? new TeddyErrand() : null);
        Assert.True(result.Escaped, result.ToJson());
        Assert.True(result.BackAtMenu, result.ToJson());
        Assert.Equal(expected, result.End);
        Assert.Equal(teddy ? 1 : 0, settings.GetInt(SettingsKeys.TeddyInPlace));
    }

    /// <summary>Watched to the menu, the escape scene tells which ending it played by the teddy ever placed.</summary>
    [Theory]
    [InlineData(0, GameEnd.Ending1)]
    [InlineData(1, GameEnd.Ending2)]
    public void The_end_watch_names_the_ending_the_escape_played(int teddyInPlace, GameEnd expected)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.TeddyInPlace, teddyInPlace);
        var sim = new Simulation(new SimulationOptions { Seed = 1, Settings = settings, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.Ending);
        var watch = new EndWatch();
        for (int i = 0; i < 60 * 30 && sim.SceneManager.CurrentName == GameScenes.Ending; i++)
        {
            sim.Step(1f / 60f);
            watch.Look(sim);
        }
        Assert.Equal(GameScenes.Menu, sim.SceneManager.CurrentName);
        Assert.Equal(expected, watch.End);
    }
}
