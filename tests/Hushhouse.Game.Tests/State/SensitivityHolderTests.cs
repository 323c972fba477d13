/*
 * Checks how the sensitivity holder stands between a float in memory and a whole number in the
 * settings store. The holder reads the store once, on the first read of sliderValue, and
 * afterwards answers from memory; a write it accepts goes to both. FreshGame pairs an empty store
 * with a new holder, and building a second holder on the same store plays the part of the next
 * game.
 */
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

public class SensitivityHolderTests
{
    private static (MemorySettingsStore, saveSensitivityData) FreshGame()
    {
        var store = new MemorySettingsStore();
        return (store, new saveSensitivityData(store));
    }

    [Fact]
    public void A_fresh_install_reads_150_without_storing_it()
    {
        var (store, holder) = FreshGame();
        Assert.Equal(150f, holder.sliderValue);
        Assert.False(store.HasKey(SettingsKeys.SlideData));
    }

    [Fact]
    public void The_first_read_in_a_game_loads_the_stored_value_and_later_reads_keep_it()
    {
        var (store, holder) = FreshGame();
        // Stored after the holder is built but before its first read, which shows that loading
        // waits for that read.
        store.SetInt(SettingsKeys.SlideData, 420);
        Assert.Equal(420f, holder.sliderValue);
        store.SetInt(SettingsKeys.SlideData, 90);
        Assert.Equal(420f, holder.sliderValue);
    }

    [Theory]
    [InlineData(250.7f, 250.7f, 250)]
    [InlineData(600f, 600f, 600)]
    [InlineData(10f, 300f, 300)]
    [InlineData(-5f, 300f, 300)]
    [InlineData(float.NaN, 300f, 300)]
    public void Writes_above_10_are_held_and_stored_truncated(float written, float held, int stored)
    {
        var (store, holder) = FreshGame();
        // Starting from 300, not the default 150, tells a refused write from a reset: 10, -5 and
        // NaN must leave 300 in both places, the limit of 10 itself being refused.
        holder.sliderValue = 300f;
        holder.sliderValue = written;
        Assert.Equal(held, holder.sliderValue);
        Assert.Equal(stored, store.GetInt(SettingsKeys.SlideData));
    }

    [Fact]
    public void A_value_written_survives_into_the_next_game()
    {
        var (store, holder) = FreshGame();
        holder.sliderValue = 512.9f;
        var next = new saveSensitivityData(store); // the game ends; the store stays
        // The fraction lives only in memory: 512.9 was stored as 512, and the new holder can read
        // nothing else.
        Assert.Equal(512f, next.sliderValue);
        Assert.Equal(512, store.GetInt(SettingsKeys.SlideData));
    }

    [Fact]
    public void Two_games_in_one_process_each_hold_their_own_sensitivity_in_their_own_store()
    {
        var firstStore = new MemorySettingsStore();
        var secondStore = new MemorySettingsStore();
        var first = new Simulation(new SimulationOptions { Seed = 1, Settings = firstStore });
        var second = new Simulation(new SimulationOptions { Seed = 1, Settings = secondStore });
        Assert.Same(saveSensitivityData.Of(first), saveSensitivityData.Of(first));

        saveSensitivityData.Of(first).sliderValue = 420f;
        // The second game still reads its default after the first one's write, so the value is not
        // shared through a static.
        Assert.Equal(150f, saveSensitivityData.Of(second).sliderValue);
        saveSensitivityData.Of(second).sliderValue = 90f;
        Assert.Equal(420f, saveSensitivityData.Of(first).sliderValue);
        Assert.Equal(420, firstStore.GetInt(SettingsKeys.SlideData));
        Assert.Equal(90, secondStore.GetInt(SettingsKeys.SlideData));
    }
}
