using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

public class DifficultyTests
{
    /// <summary>Easiest first.</summary>
    private static readonly DifficultyEffects[] ByHardness =
        [DifficultyLevels.Easy, DifficultyLevels.Normal, DifficultyLevels.Hard, DifficultyLevels.Extreme];

    [Theory]
    // level, stored value, place in the list (Extreme at the top)
    [InlineData(Difficulty.Easy, 1, 3)]
    [InlineData(Difficulty.Normal, 0, 2)]
    [InlineData(Difficulty.Hard, 2, 1)]
    [InlineData(Difficulty.Extreme, 3, 0)]
    public void A_level_is_stored_and_listed_in_its_own_place_and_read_back_to_its_own_effects(Difficulty level, int stored, int listPosition)
    {
        Assert.Equal(listPosition, DifficultyList.PositionOf(level));
        Assert.Equal(level, DifficultyList.AtPosition(listPosition));
        var store = new MemorySettingsStore();
        store.ChooseDifficulty(level);
        Assert.Equal(stored, store.GetInt(SettingsKeys.DiffData));
        Assert.Same(DifficultyLevels.Of(level), DifficultyLevels.ForStored(store.DifficultyValue()));
        Assert.Equal(level, DifficultyLevels.Of(level).Level);
        Assert.Equal(level == Difficulty.Extreme, store.FogForcedByExtreme());
    }

    /// <summary>
    /// The levels' effects against each other, so a value typed into the wrong level or row shows:
    /// each harder level hunts faster and sees farther, forgives no sooner, and only the two hard
    /// ones lose the picture and with it the extra day.
    /// </summary>
    [Fact]
    public void Each_harder_level_hunts_harder_and_the_hard_ones_lose_the_picture_and_the_extra_day()
    {
        for (int i = 1; i < ByHardness.Length; i++)
        {
            var (easier, harder) = (ByHardness[i - 1], ByHardness[i]);
            Assert.True(harder.vorklasVarSpeed > easier.vorklasVarSpeed, $"{harder.Level} runs no faster than {easier.Level}");
            Assert.True(harder.vorklasAnimSpeed > easier.vorklasAnimSpeed, $"{harder.Level} walks no faster than {easier.Level}");
            Assert.True(harder.SightLimits.Neither >= easier.SightLimits.Neither, $"{harder.Level} sees less than {easier.Level}");
            Assert.True(harder.KnockOutSeconds <= easier.KnockOutSeconds, $"{harder.Level} stays knocked out longer than {easier.Level}");
        }
        foreach (var e in ByHardness)
        {
            var sight = e.SightLimits;
            Assert.True(sight.CrouchedAndHidden < sight.CrouchedOrHidden && sight.CrouchedOrHidden < sight.Neither, $"{e.Level}: hiding does not help");
            bool hard = e.Level is Difficulty.Hard or Difficulty.Extreme;
            Assert.Equal(!hard, e.HasPicture);
            Assert.Equal(e.HasPicture, e.ExtraDayPossible);
            Assert.Equal(!e.HasPicture, e.LastDayTextAlways);
            bool extreme = e.Level == Difficulty.Extreme;
            Assert.Equal(extreme, e.FogAlwaysOn);
            Assert.Equal(extreme, e.OptionBoxesGreyed);
            Assert.Equal(extreme, e.BodyFadeWaitSeconds != null);
            Assert.Equal(extreme ? CreakingFloorboards.ExtremeSetOnly : e.Level == Difficulty.Easy ? CreakingFloorboards.None : CreakingFloorboards.NormalSet, e.Floorboards);
        }
        // Every level tells its own way of the hunter being gone; only Hard has no interstitial before day five.
        Assert.Equal(ByHardness.Length, ByHardness.Select(e => e.GoneTextObject).Distinct().Count());
        Assert.Equal([Difficulty.Hard], ByHardness.Where(e => !e.InterstitialBeforeDayFive).Select(e => e.Level));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(99)]
    public void A_stored_value_outside_the_levels_has_no_effects_except_easy_sight(int stored)
    {
        Assert.Null(DifficultyList.FromStored(stored));
        Assert.Null(DifficultyLevels.ForStored(stored));
        Assert.Equal(DifficultyLevels.Easy.SightLimits, DifficultyLevels.SightLimitsForStored(stored));
        Assert.Null(DifficultyList.AtPosition(stored));
    }
}
