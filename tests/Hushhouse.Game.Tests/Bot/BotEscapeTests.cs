using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>
/// The bot plays a game from the bed to the escape through the player's keys and mouse alone: it
/// reads the locks still on the exit door, fetches each tool (out of the garage, through the window,
/// from a drawer), opens the safe for the house key and leaves. The enemy is held still here, so the
/// run shows the chain of the level and group, not the luck of a chase.
/// </summary>
public class BotEscapeTests
{
    [Fact]
    public void On_easy_with_the_first_group_the_bot_escapes_on_the_first_day()
    {
        var result = BotRun.Play(level: (int)Difficulty.Easy, group: 1, seed: 1, minutes: 10, frame: 1f / 60f, new MemorySettingsStore(),
            everyFrame: (sim, _) =>
            {
                if (sim.FindComponent<EnemyAIVorkla>() is { } enemy)
                    enemy.Enabled = false;
            });
        Assert.True(result.Escaped, result.ToJson());
        Assert.Equal((1, 0), (result.Days, result.Caught));
    }
}
