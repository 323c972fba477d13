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
    /// <summary>
    /// The first group's tools lie about the house; the fifth group's padlock key lies behind the
    /// playhouse hatch: the playhouse key from the outhouse for its padlock, the car key from a kitchen
    /// drawer for the boot, the crank from the boot put on the well and wound, the screwdriver for the
    /// outside plate's four screws, both cogwheels on the big one, and then the key.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(5, 12)]
    public void On_easy_the_bot_escapes_on_the_first_day(int group, float minutes)
    {
        var result = BotRun.Play(level: (int)Difficulty.Easy, group: group, seed: 1, minutes: minutes, frame: 1f / 60f, new MemorySettingsStore(),
            everyFrame: (sim, _) =>
            {
                if (sim.FindComponent<EnemyAIVorkla>() is { } enemy)
                    enemy.Enabled = false;
            });
        Assert.True(result.Escaped, result.ToJson());
        Assert.Equal((1, 0), (result.Days, result.Caught));
    }
}
