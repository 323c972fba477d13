using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A scene's space for drawing: cells (boxes of space, such as rooms) joined by portals (doorways,
/// windows, holes in floors). Whatever lies in no box is in the outside cell, the last one. Sets of
/// cells are bit masks, so a map holds at most <see cref="MaxCells"/> cells.
/// </summary>
public sealed class CellMap
{
    public const int MaxCells = 64;

    /// <summary>How far off a surface its cells are looked for, so a face on a cell's edge belongs to the cell it faces.</summary>
    private const float SurfaceOffset = 0.05f;

    /// <summary>Samples across a large face are at most this far apart, so a face spanning cells finds each.</summary>
    private const float SampleSpacing = 1f;

    private readonly BoundingBox[] boxes;
    private readonly List<int>[] portalsOf;

    /// <param name="cells">The boxed cells; the outside cell is added after them.</param>
    public CellMap(IReadOnlyList<Cell> cells, IReadOnlyList<Portal> portals)
    {
        if (cells.Count + 1 > MaxCells)
            throw new ArgumentException($"a cell map holds at most {MaxCells} cells with the outside, not {cells.Count + 1}");
        Cells = [.. cells, new Cell(OutsideName, new BoundingBox(Vector3.Zero, Vector3.Zero))];
        boxes = [.. cells.Select(c => c.Bounds)];
        Portals = portals;
        portalsOf = [.. Cells.Select(_ => new List<int>())];
        for (int i = 0; i < portals.Count; i++)
        {
            var p = portals[i];
            if (p.CellA < 0 || p.CellA >= Cells.Count || p.CellB < 0 || p.CellB >= Cells.Count || p.CellA == p.CellB)
                throw new ArgumentException($"portal {p.Name} joins cells {p.CellA} and {p.CellB}");
            portalsOf[p.CellA].Add(i);
            portalsOf[p.CellB].Add(i);
        }
    }

    public const string OutsideName = "Outside";

    public IReadOnlyList<Cell> Cells { get; }
    public IReadOnlyList<Portal> Portals { get; }
    public int Outside => Cells.Count - 1;

    /// <summary>The portals of a cell, by index into <see cref="Portals"/>.</summary>
    public IReadOnlyList<int> PortalsOf(int cell) => portalsOf[cell];

    public int IndexOf(string name)
    {
        for (int i = 0; i < Cells.Count; i++)
            if (Cells[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>The cell a point is in: the smallest box holding it, else the outside.</summary>
    public int CellAt(Vector3 point)
    {
        int best = Outside;
        float bestVolume = float.MaxValue;
        for (int i = 0; i < boxes.Length; i++)
        {
            if (!Contains(boxes[i], point))
                continue;
            var size = boxes[i].Size;
            float volume = size.X * size.Y * size.Z;
            if (volume < bestVolume)
                (best, bestVolume) = (i, volume);
        }
        return best;
    }

    /// <summary>Every cell a point is in (on a shared edge, each), or the outside.</summary>
    public ulong CellsAt(Vector3 point)
    {
        ulong mask = 0;
        for (int i = 0; i < boxes.Length; i++)
            if (Contains(boxes[i], point))
                mask |= 1UL << i;
        return mask != 0 ? mask : 1UL << Outside;
    }

    /// <summary>
    /// The cells a box may be seen in: those it overlaps, and the outside unless it lies wholly
    /// within the boxed cells (its corners and middle each in one of them).
    /// </summary>
    public ulong CellsOf(BoundingBox box)
    {
        ulong mask = 0;
        bool inOne = false;
        for (int i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            if (box.Min.X > b.Max.X || box.Max.X < b.Min.X || box.Min.Y > b.Max.Y || box.Max.Y < b.Min.Y || box.Min.Z > b.Max.Z || box.Max.Z < b.Min.Z)
                continue;
            mask |= 1UL << i;
            inOne |= Contains(b, box.Min) && Contains(b, box.Max);
        }
        if (!inOne && !AllInside(box))
            mask |= 1UL << Outside;
        return mask;
    }

    /// <summary>
    /// The cells a face may be seen from: those just off its front, which is <paramref name="front"/>
    /// (the side a culled face shows), sampled over the whole face.
    /// </summary>
    public ulong CellsFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 front)
    {
        float length = front.Length();
        if (length < 1e-12f)
            return CellsOf(BoundingBox.Of([a, b, c]));
        var offset = front / length * SurfaceOffset;
        float longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        int steps = Math.Clamp((int)MathF.Ceiling(longest / SampleSpacing), 1, 32);
        ulong mask = 0;
        // Barycentric grid, pulled a little in from the corners so a face ending on a cell's edge does not claim the cell beyond.
        var centre = (a + b + c) / 3f;
        for (int i = 0; i <= steps; i++)
            for (int j = 0; i + j <= steps; j++)
            {
                float u = i / (float)steps, v = j / (float)steps;
                var p = a + (b - a) * u + (c - a) * v;
                mask |= CellsAt(Vector3.Lerp(p, centre, 0.02f) + offset);
            }
        return mask;
    }

    /// <summary>The cells a lamp at a point lights: its own and those next to them through the portals open now.</summary>
    public ulong LitFrom(Vector3 point, ReadOnlySpan<bool> portalOpen) => LitFrom(CellsAt(point), portalOpen);

    /// <summary>The cells a lamp standing in some cells lights: those and the ones next to them through the portals open now.</summary>
    public ulong LitFrom(ulong own, ReadOnlySpan<bool> portalOpen)
    {
        ulong lit = own;
        for (ulong bits = own; bits != 0; bits &= bits - 1)
        {
            int cell = System.Numerics.BitOperations.TrailingZeroCount(bits);
            var portals = portalsOf[cell];
            for (int k = 0; k < portals.Count; k++)
                if (portalOpen[portals[k]])
                    lit |= 1UL << Portals[portals[k]].Across(cell);
        }
        return lit;
    }

    private bool AllInside(BoundingBox box)
    {
        for (int i = 0; i < 9; i++)
        {
            var p = i == 8 ? box.Center : new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            if ((CellsAt(p) & (1UL << Outside)) != 0)
                return false;
        }
        return true;
    }

    private static bool Contains(BoundingBox b, Vector3 p) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y && p.Z >= b.Min.Z && p.Z <= b.Max.Z;
}
