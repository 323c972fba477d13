namespace Hushhouse.Desktop.Headless.Soak;

/// <summary>
/// What a long game may hold at most. The counts are fixed caps a healthy house stays far below; the
/// heap and the object total may not grow past the warm-up's largest sample by more than a margin,
/// so a scene loaded again and again, or markers that are never cleared, show as growth.
/// </summary>
public static class SoakBounds
{
    public const int MaxMarkers = 1;
    public const int MaxOldMarkers = 40;
    public const int MaxTraps = 20;
    public const int MaxLimpBodies = 2;
    public const int MaxOfOneClone = 60;
    public const double ObjectGrowth = 1.25;
    public const double HeapGrowth = 1.25;
    public const long HeapSlackBytes = 16L * 1024 * 1024;

    /// <summary>The warm-up: the first fifth of the run, at least one minute and at most five.</summary>
    public static int WarmUpMinutes(int minutes) => Math.Clamp(minutes / 5, 1, 5);

    /// <summary>Every bound the minutes broke, one line each (its first minute and its worst), empty when all held.</summary>
    public static IReadOnlyList<string> Check(IReadOnlyList<SoakCensus> census)
    {
        if (census.Count == 0)
            return [];
        int warm = WarmUpMinutes(census.Count);
        long warmObjects = census.Take(warm).Max(c => c.Objects);
        long warmHeap = census.Take(warm).Max(c => c.HeapBytes);
        (string What, Func<SoakCensus, long> Value, long Bound, int From)[] bounds =
        [
            ("noise markers", c => c.Markers, MaxMarkers, 0),
            ("old noise markers", c => c.OldMarkers, MaxOldMarkers, 0),
            ("bear traps", c => c.Traps, MaxTraps, 0),
            ("limp bodies", c => c.LimpBodies, MaxLimpBodies, 0),
            ("copies of one template", c => c.LargestCloneCount, MaxOfOneClone, 0),
            ("objects", c => c.Objects, (long)(warmObjects * ObjectGrowth), warm),
            ("heap bytes", c => c.HeapBytes, (long)(warmHeap * HeapGrowth) + HeapSlackBytes, warm),
        ];
        var faults = new List<string>();
        foreach (var (what, value, bound, from) in bounds)
        {
            int first = -1;
            long worst = 0;
            for (int m = from; m < census.Count; m++)
            {
                long v = value(census[m]);
                if (v <= bound)
                    continue;
                if (first < 0)
                    first = m + 1;
                worst = Math.Max(worst, v);
            }
            if (first > 0)
                faults.Add($"{what} over {bound} from minute {first}, at most {worst}");
        }
        return faults;
    }
}
