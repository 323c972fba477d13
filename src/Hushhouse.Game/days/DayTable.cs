using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>The title images of the days; the last-day title stands in for day 5 when no extra day is coming.</summary>
public enum DayTitle
{
    Day1,
    Day2,
    Day3,
    Day4,
    Day5,
    Day5LastDay,
    Day6,
}

/// <summary>One day's intro: what it shows, logs, locks and plays while the player lies in bed.</summary>
/// <param name="LogLine">Logged as the text goes; an interstitial is asked for with it, and never without one.</param>
/// <param name="HidesAllTexts">Day 3 hides only its own text and leaves the parent of the texts shown.</param>
/// <param name="LockedDoor">1 locks the first room door, 2 the second, 0 none.</param>
/// <param name="TeddyAfterText">The teddy goes home after the text is hidden instead of before it fades.</param>
public sealed record DayIntro(int Day, DayTitle Title, string? LogLine, bool HidesAllTexts, int LockedDoor, string BedAnimation,
    bool Blood, bool TeddyAfterText = false);

/// <summary>Which day follows a capture, and which days are left.</summary>
public static class DayTable
{
    public const string InBed = "PlayerInBed";
    public const string InBed2 = "PlayerInBed2";
    public const string InBed3 = "PlayerInBed3";

    public static DayIntro First { get; } = new(1, DayTitle.Day1, "Day1 start", true, 0, InBed, Blood: false);

    private static readonly DayIntro Day2 = new(2, DayTitle.Day2, "Day2 start", true, 1, InBed2, Blood: false);
    private static readonly DayIntro Day3 = new(3, DayTitle.Day3, null, false, 2, InBed3, Blood: false);
    private static readonly DayIntro Day4 = new(4, DayTitle.Day4, "Day4 start", true, 0, InBed2, Blood: true);
    private static readonly DayIntro Day5 = new(5, DayTitle.Day5, "Day5 start Case 43", true, 0, InBed, Blood: false, TeddyAfterText: true);
    private static readonly DayIntro Day5Last = new(5, DayTitle.Day5LastDay, "Day5 start 46", true, 0, InBed, Blood: false, TeddyAfterText: true);
    private static readonly DayIntro Day5LastHard = Day5Last with { LogLine = null };
    private static readonly DayIntro Day6 = new(6, DayTitle.Day6, null, true, 0, InBed2, Blood: true);

    /// <summary>The intro of the day the counter has just reached, or null when the game is lost.</summary>
    /// <param name="storedLevel">The raw "DiffData" value: only Hard itself skips day 5's interstitial.</param>
    /// <param name="allPieces">All four picture pieces are in place now.</param>
    public static DayIntro? For(int day, int storedLevel, bool allPieces) => day switch
    {
        2 => Day2,
        3 => Day3,
        4 => Day4,
        5 when storedLevel == (int)Difficulty.Hard => Day5LastHard,
        5 => allPieces ? Day5 : Day5Last,
        6 when allPieces => Day6,
        _ => null,
    };
}
