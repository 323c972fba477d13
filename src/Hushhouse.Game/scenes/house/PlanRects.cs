namespace Hushhouse.Game.Scenes.House;

/// <summary>Plan arithmetic the builders share: what is left of a rectangle once holes are cut out of it.</summary>
internal static class PlanRects
{
    private const float Epsilon = 0.001f;

    public static List<PlanRect> Subtract(PlanRect area, IEnumerable<PlanRect> holes)
    {
        var pieces = new List<PlanRect> { area };
        foreach (var hole in holes)
        {
            var next = new List<PlanRect>();
            foreach (var p in pieces)
            {
                if (!p.Overlaps(hole))
                {
                    next.Add(p);
                    continue;
                }
                // Strips west and east of the hole run the piece's full depth; north and south ones fill between.
                float minX = MathF.Max(p.MinX, hole.MinX), maxX = MathF.Min(p.MaxX, hole.MaxX);
                AddIfAny(next, new PlanRect(p.MinX, p.MinZ, minX, p.MaxZ));
                AddIfAny(next, new PlanRect(maxX, p.MinZ, p.MaxX, p.MaxZ));
                AddIfAny(next, new PlanRect(minX, p.MinZ, maxX, MathF.Max(p.MinZ, hole.MinZ)));
                AddIfAny(next, new PlanRect(minX, MathF.Min(p.MaxZ, hole.MaxZ), maxX, p.MaxZ));
            }
            pieces = next;
        }
        return pieces;
    }

    /// <summary>Parts of the span [from, to] that none of the covered spans reach.</summary>
    public static List<(float From, float To)> Uncovered(float from, float to, IEnumerable<(float From, float To)> covered)
    {
        var left = new List<(float, float)> { (from, to) };
        foreach (var (c0, c1) in covered)
        {
            var next = new List<(float, float)>();
            foreach (var (a, b) in left)
            {
                if (c1 <= a + Epsilon || c0 >= b - Epsilon)
                {
                    next.Add((a, b));
                    continue;
                }
                if (c0 > a + Epsilon)
                    next.Add((a, c0));
                if (c1 < b - Epsilon)
                    next.Add((c1, b));
            }
            left = next;
        }
        return left;
    }

    public static bool Near(float a, float b) => MathF.Abs(a - b) < Epsilon;

    private static void AddIfAny(List<PlanRect> list, PlanRect r)
    {
        if (r.Width > Epsilon && r.Depth > Epsilon)
            list.Add(r);
    }
}
