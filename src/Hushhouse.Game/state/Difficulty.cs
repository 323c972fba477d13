namespace Hushhouse.Game.State;

/// <summary>The four levels; each value is the one stored under "DiffData".</summary>
public enum Difficulty
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
    Extreme = 3,
}

/// <summary>The level's place in the options list, which runs from the hardest at the top.</summary>
public static class DifficultyList
{
    private static readonly Difficulty[] topToBottom = [Difficulty.Extreme, Difficulty.Hard, Difficulty.Normal, Difficulty.Easy];

    public static int PositionOf(Difficulty level) => Array.IndexOf(topToBottom, level);

    /// <summary>The level at a list position, or null for a position the list does not have.</summary>
    public static Difficulty? AtPosition(int position) =>
        position >= 0 && position < topToBottom.Length ? topToBottom[position] : null;

    /// <summary>A stored "DiffData" value as a level, or null for a value the options never write.</summary>
    public static Difficulty? FromStored(int stored) =>
        stored is >= 0 and <= 3 ? (Difficulty)stored : null;
}
