using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>
/// The escape goes on after what the enemy breaks off: here the bot is made to walk into the enemy
/// partway through its plan (tools in hand, some locks gone), the capture starts a new day that sets
/// the house partly back, and from then on the enemy is held still. The plan must read again what is
/// held, where things lie and which locks remain, and escape on the second day.
/// </summary>
public class BotInterruptionTests
{
    /// <summary>Gives itself up from a game time on until the first capture; the escape before and after.</summary>
    private sealed class CaughtOnce(Func<float> clock, float from, Func<int> days) : IErrand
    {
        private readonly Surrender surrender = new();
        private bool Active => clock() >= from && days() < 2;
        public bool Evades => !Active;
        public bool Tick(BotTurn turn) => Active && surrender.Tick(turn);
    }

    [Theory]
    [InlineData(Difficulty.Normal, 1, 60f)]
    [InlineData(Difficulty.Extreme, 4, 100f)]
    public void Caught_partway_the_bot_takes_up_its_plan_on_the_new_day_and_escapes(Difficulty level, int group, float caughtFrom)
    {
        float clock = 0f;
        int days = 1;
        EnemyAIVorkla? enemy = null;
        var result = BotRun.Play(level: (int)level, group: group, seed: 1, minutes: 10, frame: 1f / 60f, new MemorySettingsStore(),
            errand: new CaughtOnce(() => clock, caughtFrom, () => days),
            everyFrame: (sim, bot) =>
            {
                clock += 1f / 60f;
                days = bot.Days;
                // Found while it walks; once held still the same one is kept (a still enemy is not found).
                if (enemy == null || enemy.SceneObject.IsDestroyed)
                    enemy = sim.FindComponent<EnemyAIVorkla>();
                if (enemy != null)
                    enemy.Enabled = clock >= caughtFrom && bot.Days < 2;
            });
        Assert.True(result.Escaped, result.ToJson());
        Assert.Equal((2, 1), (result.Days, result.Caught));
    }
}
