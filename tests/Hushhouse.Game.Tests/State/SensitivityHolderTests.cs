using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

/// <summary>Tests that touch the process-wide sensitivity holder run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SensitivityHolderCollection
{
    public const string Name = "sensitivity holder";
}

[Collection(SensitivityHolderCollection.Name)]
public class SensitivityHolderTests
{
    private static MemorySettingsStore FreshProcess()
    {
        var store = new MemorySettingsStore();
        saveSensitivityData.settingsStore = store;
        saveSensitivityData._sliderValue = 0f;
        return store;
    }

    [Fact]
    public void A_fresh_install_reads_150_without_storing_it()
    {
        var store = FreshProcess();
        Assert.Equal(150f, saveSensitivityData.sliderValue);
        Assert.False(store.HasKey(SettingsKeys.SlideData));
    }

    [Fact]
    public void The_first_read_in_a_process_loads_the_stored_value_and_later_reads_keep_it()
    {
        var store = FreshProcess();
        store.SetInt(SettingsKeys.SlideData, 420);
        Assert.Equal(420f, saveSensitivityData.sliderValue);
        store.SetInt(SettingsKeys.SlideData, 90);
        Assert.Equal(420f, saveSensitivityData.sliderValue);
    }

    [Theory]
    [InlineData(250.7f, 250.7f, 250)]
    [InlineData(600f, 600f, 600)]
    [InlineData(10f, 300f, 300)]
    [InlineData(-5f, 300f, 300)]
    [InlineData(float.NaN, 300f, 300)]
    public void Writes_above_10_are_held_and_stored_truncated(float written, float held, int stored)
    {
        var store = FreshProcess();
        saveSensitivityData.sliderValue = 300f;
        saveSensitivityData.sliderValue = written;
        Assert.Equal(held, saveSensitivityData.sliderValue);
        Assert.Equal(stored, store.GetInt(SettingsKeys.SlideData));
    }

    [Fact]
    public void A_value_written_survives_into_the_next_process()
    {
        var store = FreshProcess();
        saveSensitivityData.sliderValue = 512.9f;
        saveSensitivityData._sliderValue = 0f; // the process ends; the store stays
        Assert.Equal(512f, saveSensitivityData.sliderValue);
        Assert.Equal(512, store.GetInt(SettingsKeys.SlideData));
    }
}
