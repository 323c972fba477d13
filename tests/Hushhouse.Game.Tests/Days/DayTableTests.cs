using Hushhouse.Game.Days;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Days;

public class DayTableTests
{
    /// <summary>The day the counter has reached after a capture, by level and by the four picture pieces.</summary>
    [Theory]
    [InlineData(2, Difficulty.Normal, false, DayTitle.Day2, "Day2 start")]
    [InlineData(3, Difficulty.Normal, false, DayTitle.Day3, null)]
    [InlineData(4, Difficulty.Easy, false, DayTitle.Day4, "Day4 start")]
    [InlineData(5, Difficulty.Normal, false, DayTitle.Day5LastDay, "Day5 start 46")]
    [InlineData(5, Difficulty.Normal, true, DayTitle.Day5, "Day5 start Case 43")]
    [InlineData(5, Difficulty.Easy, true, DayTitle.Day5, "Day5 start Case 43")]
    // Hard shows the last day and asks for no interstitial, whatever the pieces say.
    [InlineData(5, Difficulty.Hard, true, DayTitle.Day5LastDay, null)]
    [InlineData(5, Difficulty.Hard, false, DayTitle.Day5LastDay, null)]
    [InlineData(5, Difficulty.Extreme, false, DayTitle.Day5LastDay, "Day5 start 46")]
    // The extra day is earned by the pieces in place at the capture that ends day 5.
    [InlineData(6, Difficulty.Normal, true, DayTitle.Day6, null)]
    public void A_capture_leads_to_the_day_of_the_table(int day, Difficulty level, bool allPieces, DayTitle title, string? logLine)
    {
        var intro = DayTable.For(day, (int)level, allPieces);
        Assert.NotNull(intro);
        Assert.Equal(day, intro.Day);
        Assert.Equal(title, intro.Title);
        Assert.Equal(logLine, intro.LogLine);
    }

    [Theory]
    [InlineData(6, Difficulty.Normal, false)]
    [InlineData(6, Difficulty.Hard, false)]
    [InlineData(6, Difficulty.Extreme, false)]
    [InlineData(7, Difficulty.Normal, true)]
    [InlineData(7, Difficulty.Easy, false)]
    public void No_day_is_left_and_the_game_is_lost(int day, Difficulty level, bool allPieces) =>
        Assert.Null(DayTable.For(day, (int)level, allPieces));
}
