namespace Hushhouse.Engine;

/// <summary>The screen elements to draw this frame, bottom first.</summary>
public static class UiDrawList
{
    private static readonly Comparison<UiElement> ByOrder = (a, b) =>
    {
        int c = a.DrawOrder.CompareTo(b.DrawOrder);
        return c != 0 ? c : a.CreationOrder.CompareTo(b.CreationOrder);
    };

    /// <summary>Whether <paramref name="a"/> is drawn over <paramref name="b"/>.</summary>
    public static bool IsDrawnAbove(UiElement a, UiElement b) => ByOrder(a, b) > 0;

    /// <summary>Fills <paramref name="into"/> (cleared first) with the shown elements in drawing order.</summary>
    public static void Collect(Simulation simulation, List<UiElement> into)
    {
        into.Clear();
        var all = simulation.Lifecycle.ScreenParts;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is UiElement e && e.IsShown)
                into.Add(e);
        into.Sort(ByOrder);
    }
}
