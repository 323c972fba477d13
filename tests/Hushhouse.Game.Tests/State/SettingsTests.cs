/*
 * Checks the settings as the game reads them, through named questions and actions over a store of
 * whole numbers. A key never written reads as 0, and the defaults follow from what 0 means for
 * that setting: music on, fog off, consent still to be asked. The tests set values through the
 * actions, or directly by key to plant odd ones, then read them back.
 */
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

public class SettingsTests
{
    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(Difficulty.Normal, store.DifficultyLevel());
        Assert.True(store.MusicOn());
        Assert.False(store.FogOptionOn());
        Assert.False(store.FogAtDayOne());
        Assert.Equal(35f, store.FarClipAtDayOne());
        Assert.False(store.TwoLocksOptionOn());
        Assert.True(store.ConsentScreenNeeded());
        Assert.False(store.LoadingPanelShown());
        Assert.False(store.TeddyEverPlaced());
        Assert.Equal(0, store.MenuScore());
        Assert.Equal(GameOverSequence.First, GameOverAlternation.TakeNext(store));
        // The TakeNext call just above has already written 1 for the next lost game, so that key
        // alone differs from 0.
        Assert.All(SettingsKeys.All, key => Assert.Equal(key is SettingsKeys.DiffGOsceneData ? 1 : 0, store.GetInt(key)));
    }

    [Fact]
    public void Extreme_forces_fog_until_another_level_is_chosen_and_leaves_the_fog_option_alone()
    {
        var store = new MemorySettingsStore();
        store.ChooseDifficulty(Difficulty.Extreme);
        Assert.Equal(3, store.GetInt(SettingsKeys.DiffData));
        Assert.True(store.FogAtDayOne());
        Assert.Equal(35f, store.FarClipAtDayOne()); // fog, but at the long distance

        // The option and the Extreme flag are separate keys: leaving Extreme clears the flag,
        // while the player's own choice stays and now brings the short distance of 18.
        store.SetFogOption(true);
        store.ChooseDifficulty(Difficulty.Normal);
        Assert.Equal(0, store.GetInt(SettingsKeys.FogOnExtreme));
        Assert.Equal(1, store.GetInt(SettingsKeys.FogOnOff));
        Assert.Equal(18f, store.FarClipAtDayOne());
    }

    [Fact]
    public void Stray_stored_values_read_as_neither_flag_value()
    {
        // Music is on at 0 and fog is off at 0, yet 7 reads as off for both, so neither question
        // is a mere test for zero or non-zero.
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffData, 9);
        store.SetInt(SettingsKeys.MusikOnOff, 7);
        store.SetInt(SettingsKeys.FogOnOff, 7);
        store.SetInt(SettingsKeys.GDPRoption, 7);
        Assert.Null(store.DifficultyLevel());
        Assert.False(store.MusicOn());
        Assert.False(store.FogOptionOn());
        Assert.False(store.ConsentScreenNeeded());
    }

    [Fact]
    public void The_menu_score_adds_up_and_stops_at_the_largest_value()
    {
        var store = new MemorySettingsStore();
        store.AddMenuScore(100);
        store.AddMenuScore(500);
        Assert.Equal(600, store.MenuScore());
        // 500 more would pass the largest int by 300 and wrap to a negative score if added
        // plainly; the sum must stop at the limit.
        store.SetInt(SettingsKeys.MenuScore, int.MaxValue - 200);
        store.AddMenuScore(500);
        Assert.Equal(int.MaxValue, store.MenuScore());
    }

    [Fact]
    public void The_teddy_stays_placed_once_set()
    {
        var store = new MemorySettingsStore();
        store.MarkTeddyPlaced();
        // These three calls write other keys of the same store, and none of them may touch the
        // teddy's.
        store.ChooseDifficulty(Difficulty.Hard);
        GameOverAlternation.TakeNext(store);
        PlacementGroups.TakeForNewGame(store, new RandomSource(3));
        Assert.True(store.TeddyEverPlaced());
    }
}
