using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// What one view sees of a <see cref="CellMap"/>: the cells reached from the eye's cell through open
/// portals, each with the part of the screen it shows through (the portals' screen rectangles,
/// narrowed portal by portal). Rectangles are in view tangents: x right and y up over the distance
/// ahead, the whole view being ±tan(fov/2)·aspect by ±tan(fov/2).
/// </summary>
public sealed class CellView
{
    /// <summary>A portal this close to the eye is taken to fill whatever the view sees through it (the eye stands in it).</summary>
    private const float StandingIn = 0.5f;

    /// <summary>Paths longer than this stop; what they would have reached is counted as seen.</summary>
    private const int MaxDepth = 24;

    /// <summary>A bound on the portals crossed per view; past it every cell counts as seen.</summary>
    private const int MaxCrossings = 4096;

    private readonly Stack<(int Cell, ViewRect Rect, ulong Path, int Depth)> pending = new();
    private readonly Vector3[] clipped = new Vector3[8];
    private readonly Vector3[] corners = new Vector3[4];
    private ViewRect[] rects = [];
    private bool[] portalOpen = [];
    private Vector3 eye;
    private Quaternion toView;
    private float near;

    /// <summary>The cells reached, as a mask.</summary>
    public ulong Reached { get; private set; }

    /// <summary>The cell the eye stands in.</summary>
    public int EyeCell { get; private set; }

    /// <summary>The union of the screen parts a cell was reached with; empty where it was not reached.</summary>
    public ViewRect RectOf(int cell) => rects[cell];

    /// <summary>Which portals were open at the last look, by index into the map's portals.</summary>
    public ReadOnlySpan<bool> PortalOpen => portalOpen;

    public void Look(CellMap map, Vector3 eyePosition, Quaternion rotation, float fieldOfViewDegrees, float aspect, float nearClip)
    {
        if (rects.Length != map.Cells.Count)
            rects = new ViewRect[map.Cells.Count];
        if (portalOpen.Length != map.Portals.Count)
            portalOpen = new bool[map.Portals.Count];
        Array.Fill(rects, ViewRect.Empty);
        for (int i = 0; i < portalOpen.Length; i++)
            portalOpen[i] = map.Portals[i].IsOpen();
        eye = eyePosition;
        toView = Quaternion.Inverse(rotation);
        near = nearClip;
        float tanY = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var full = new ViewRect(-tanY * aspect, -tanY, tanY * aspect, tanY);

        EyeCell = map.CellAt(eyePosition);
        Reached = 0;
        int crossings = 0;
        pending.Clear();
        pending.Push((EyeCell, full, 1UL << EyeCell, 0));
        while (pending.TryPop(out var at))
        {
            Reached |= 1UL << at.Cell;
            rects[at.Cell] = rects[at.Cell].Union(at.Rect);
            var portals = map.PortalsOf(at.Cell);
            for (int k = 0; k < portals.Count; k++)
            {
                int p = portals[k];
                var portal = map.Portals[p];
                int next = portal.Across(at.Cell);
                if (!portalOpen[p] || (at.Path & (1UL << next)) != 0)
                    continue;
                var through = portal.DistanceTo(eye) < StandingIn ? at.Rect : at.Rect.Intersect(Project(portal));
                if (through.IsEmpty)
                    continue;
                if (++crossings > MaxCrossings || at.Depth >= MaxDepth)
                {
                    SeeEverything(full);
                    return;
                }
                pending.Push((next, through, at.Path | (1UL << next), at.Depth + 1));
            }
        }
    }

    /// <summary>Whether a sphere may be seen in any reached cell of a mask, through that cell's part of the screen.</summary>
    public bool MaySee(ulong cells, Vector3 centre, float radius)
    {
        ulong reached = cells & Reached;
        if (reached == 0)
            return false;
        var c = ToView(centre);
        while (reached != 0)
        {
            int cell = System.Numerics.BitOperations.TrailingZeroCount(reached);
            reached &= reached - 1;
            if (rects[cell].MayHold(c, radius))
                return true;
        }
        return false;
    }

    private Vector3 ToView(Vector3 world) => Vector3.Transform(world - eye, toView);

    private void SeeEverything(ViewRect full)
    {
        for (int i = 0; i < rects.Length; i++)
            rects[i] = full;
        Reached = rects.Length == 64 ? ulong.MaxValue : (1UL << rects.Length) - 1;
    }

    /// <summary>The screen rectangle round a portal's part in front of the near plane (empty when all of it is behind).</summary>
    private ViewRect Project(Portal portal)
    {
        for (int i = 0; i < 4; i++)
            corners[i] = ToView(portal.Corner(i));
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            bool aIn = a.Z >= near, bIn = b.Z >= near;
            if (aIn)
                clipped[n++] = a;
            if (aIn != bIn)
                clipped[n++] = Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z));
        }
        var rect = ViewRect.Empty;
        for (int i = 0; i < n; i++)
            rect = rect.Union(new ViewRect(clipped[i].X / clipped[i].Z, clipped[i].Y / clipped[i].Z, clipped[i].X / clipped[i].Z, clipped[i].Y / clipped[i].Z));
        return rect;
    }
}
