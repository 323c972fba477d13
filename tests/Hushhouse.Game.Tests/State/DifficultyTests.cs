using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

public class DifficultyTests
{
    public static IEnumerable<object?[]> Table =>
    [
        // level, stored, list position, enemy speed, walk speed, sight limits (hidden and crouched / one / neither),
        // knock-out s, gone text, fade wait, floorboards,
        // [picture, last-day text always, interstitial before day 5, extra day possible, fog always, boxes greyed]
        [Difficulty.Easy, 1, 3, 3.0f, 1.5f, new float[] { 100, 150, 200 }, 90f, "vorklaGoneText2", null, CreakingFloorboards.None, new[] { true, false, true, true, false, false }],
        [Difficulty.Normal, 0, 2, 4.3f, 2.0f, new float[] { 300, 500, 700 }, 30f, "vorklaGoneText1", null, CreakingFloorboards.NormalSet, new[] { true, false, true, true, false, false }],
        [Difficulty.Hard, 2, 1, 5.0f, 2.7f, new float[] { 400, 600, 800 }, 0f, "vorklaGoneText3", null, CreakingFloorboards.NormalSet, new[] { false, true, false, false, false, false }],
        [Difficulty.Extreme, 3, 0, 7.0f, 3.3f, new float[] { 400, 600, 800 }, 0f, "vorklaGoneText4", 15f, CreakingFloorboards.ExtremeSetOnly, new[] { false, true, true, false, true, true }],
    ];

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_level_has_its_stored_value_list_place_and_effects(Difficulty level, int stored, int listPosition,
        float enemySpeed, float walkSpeed, float[] sight, float knockOut, string goneText, float? fadeWait,
        CreakingFloorboards floorboards, bool[] flags)
    {
        Assert.Equal(stored, (int)level);
        Assert.Equal(listPosition, DifficultyList.PositionOf(level));
        Assert.Equal(level, DifficultyList.AtPosition(listPosition));

        var store = new MemorySettingsStore();
        store.ChooseDifficulty(level);
        Assert.Equal(stored, store.GetInt(SettingsKeys.DiffData));
        var e = DifficultyLevels.ForStored(store.DifficultyValue());
        Assert.NotNull(e);
        Assert.Same(DifficultyLevels.Of(level), e);
        Assert.Equal(level, e.Level);
        Assert.Equal(enemySpeed, e.vorklasVarSpeed);
        Assert.Equal(walkSpeed, e.vorklasAnimSpeed);
        Assert.Equal(sight[0], e.SightLimits.For(crouched: true, hidden: true));
        Assert.Equal(sight[1], e.SightLimits.For(crouched: true, hidden: false));
        Assert.Equal(sight[1], e.SightLimits.For(crouched: false, hidden: true));
        Assert.Equal(sight[2], e.SightLimits.For(crouched: false, hidden: false));
        Assert.Equal(knockOut, e.KnockOutSeconds);
        Assert.Equal(goneText, e.GoneTextObject);
        Assert.Equal(fadeWait, e.BodyFadeWaitSeconds);
        Assert.Equal(floorboards, e.Floorboards);
        Assert.Equal(flags, new[] { e.HasPicture, e.LastDayTextAlways, e.InterstitialBeforeDayFive, e.ExtraDayPossible, e.FogAlwaysOn, e.OptionBoxesGreyed });
        Assert.Equal(level == Difficulty.Extreme, store.FogForcedByExtreme());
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
