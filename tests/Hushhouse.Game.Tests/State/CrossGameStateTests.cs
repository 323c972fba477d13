/*
 * Checks the two choices carried from one game to the next in the settings store, the placement
 * group and the game over sequence. TakeForNewGame and TakeNext each return the value for this
 * game and write the one for the next, so the tests look at the result and the stored key
 * together, or call repeatedly on one store. Seeded random sources make the draws repeatable.
 */
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

public class CrossGameStateTests
{
    [Fact]
    public void The_first_group_is_drawn_and_used_twice_then_the_groups_follow_in_order()
    {
        var store = new MemorySettingsStore();
        var random = new RandomSource(7);
        int first = PlacementGroups.TakeForNewGame(store, random)!.Value;
        Assert.InRange(first, 1, 5);
        var games = new List<int> { first };
        for (int i = 0; i < 6; i++)
            games.Add(PlacementGroups.TakeForNewGame(store, random)!.Value);

        // Built from whatever group was drawn: a first of 4 gives 4, 4, 5, 1, 2, 3, 4, as g % 5 +
        // 1 turns 5 into 1.
        var expected = new List<int> { first, first };
        for (int g = first; expected.Count < 7; g = g % 5 + 1)
            expected.Add(g % 5 + 1);
        Assert.Equal(expected, games);
    }

    [Fact]
    public void Every_group_can_be_drawn()
    {
        var seen = new HashSet<int>();
        var random = new RandomSource(11);
        // A new store on each pass holds no group to advance from, so each pass makes a fresh draw
        // from the shared random source.
        for (int i = 0; i < 200; i++)
            seen.Add(PlacementGroups.TakeForNewGame(new MemorySettingsStore(), random)!.Value);
        Assert.Equal([1, 2, 3, 4, 5], seen.Order());
    }

    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(3, 3, 4)]
    [InlineData(6, null, 6)]
    [InlineData(-2, null, -2)]
    public void A_stored_group_is_used_and_advanced(int stored, int? used, int storedAfter)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.RandomNR, stored);
        Assert.Equal(used, PlacementGroups.TakeForNewGame(store, new RandomSource(1)));
        Assert.Equal(storedAfter, store.GetInt(SettingsKeys.RandomNR));
    }

    [Theory]
    [InlineData(0, GameOverSequence.First, 1)]
    [InlineData(1, GameOverSequence.Second, 0)]
    [InlineData(4, GameOverSequence.First, 1)]
    public void Lost_games_alternate_the_game_over_sequence(int stored, GameOverSequence plays, int storedAfter)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffGOsceneData, stored);
        Assert.Equal(plays, GameOverAlternation.TakeNext(store));
        Assert.Equal(storedAfter, store.GetInt(SettingsKeys.DiffGOsceneData));
    }
}
