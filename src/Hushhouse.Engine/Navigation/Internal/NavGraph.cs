using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The walkable graph: one node per grid column and floor level where an agent can stand, linked to the
/// nodes of the eight neighbouring columns that are within climbing height. Built from the physics
/// world: the tops of <see cref="NavigationRole.Walkable"/> colliders are floor, and any static
/// non-trigger collider (floors above included) that leaves less than the agent's height free blocks it.
/// </summary>
internal sealed class NavGraph
{
    private static readonly (int dx, int dz)[] Directions =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private NavGraph(NavBakeSettings settings, float originX, float originZ, int width, int depth)
    {
        Settings = settings;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
    }

    public NavBakeSettings Settings { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public int Width { get; }
    public int Depth { get; }
    public Vector3[] Positions { get; private set; } = [];
    /// <summary>Nodes of column c are ColumnStart[c] .. ColumnStart[c + 1] - 1, lowest first.</summary>
    public int[] ColumnStart { get; private set; } = [0];
    public int[] NeighborStart { get; private set; } = [0];
    public int[] Neighbors { get; private set; } = [];
    /// <summary>The length of each link, beside <see cref="Neighbors"/>.</summary>
    public float[] NeighborCost { get; private set; } = [];
    /// <summary>How many carving obstacles cover each node; a covered node is closed to paths.</summary>
    public int[] CarveCount { get; private set; } = [];

    /// <summary>Grows whenever an obstacle's carving closes or opens different nodes than before.</summary>
    public long CarveVersion { get; private set; }

    public void CarvingChanged() => CarveVersion++;

    public int NodeCount => Positions.Length;

    public static NavGraph Empty(NavBakeSettings settings) => new(settings, 0f, 0f, 0, 0);

    public bool TryColumn(float x, float z, out int column)
    {
        int cx = (int)MathF.Floor((x - OriginX) / Settings.CellSize);
        int cz = (int)MathF.Floor((z - OriginZ) / Settings.CellSize);
        column = cz * Width + cx;
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    public int ColumnAt(int cx, int cz) => cx >= 0 && cz >= 0 && cx < Width && cz < Depth ? cz * Width + cx : -1;

    public bool IsOpen(int node) => CarveCount[node] == 0;

    // ---- baking -------------------------------------------------------------------------------------

    public static NavGraph Bake(PhysicsWorld physics, NavBakeSettings settings)
    {
        var floors = new List<Collider>();
        foreach (var c in physics.Colliders)
            if (c.Navigation == NavigationRole.Walkable && IsBaked(c))
                floors.Add(c);
        if (floors.Count == 0)
            return Empty(settings);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var f in floors)
        {
            min = Vector3.Min(min, f.Bounds.Min);
            max = Vector3.Max(max, f.Bounds.Max);
        }
        float cell = settings.CellSize;
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cell));
        var graph = new NavGraph(settings, min.X, min.Z, width, depth);
        graph.Build(physics, floors);
        return graph;
    }

    /// <summary>Bodies move and doors carve through their own obstacles, so neither is baked.</summary>
    private static bool IsBaked(Collider c) =>
        c.Navigation != NavigationRole.Ignored && !c.IsTrigger && c.Shape != null && c.AttachedBody == null &&
        c is not CharacterMover && c.SceneObject.GetComponentInParent<NavObstacle>() == null;

    private void Build(PhysicsWorld physics, List<Collider> floors)
    {
        float cell = Settings.CellSize;
        var surfaces = new List<(int column, float y)>();
        foreach (var f in floors)
        {
            var b = f.Bounds;
            int x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - OriginX) / cell));
            int x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X - OriginX) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - OriginZ) / cell));
            int z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z - OriginZ) / cell));
            for (int cz = z0; cz <= z1; cz++)
            for (int cx = x0; cx <= x1; cx++)
            {
                var origin = new Vector3(OriginX + (cx + 0.5f) * cell, b.Max.Y + 1f, OriginZ + (cz + 0.5f) * cell);
                if (!PhysicsWorld.RaycastCollider(f, origin, -Vector3.UnitY, out var hit) || hit.Normal.Y < Settings.MinFloorNormal)
                    continue;
                surfaces.Add((cz * Width + cx, hit.Point.Y));
            }
        }
        surfaces.Sort(static (a, b) => a.column != b.column ? a.column.CompareTo(b.column) : a.y.CompareTo(b.y));

        var overlaps = new List<Collider>();
        var positions = new List<Vector3>();
        var columnStart = new int[Width * Depth + 1];
        int s = 0;
        for (int column = 0; column < Width * Depth; column++)
        {
            columnStart[column] = positions.Count;
            for (; s < surfaces.Count && surfaces[s].column == column; s++)
            {
                float y = surfaces[s].y;
                // Surfaces closer than the climb height are one floor (a stair step on a landing, stacked slabs): keep the top.
                if (positions.Count > columnStart[column] && y - positions[^1].Y < Settings.MaxClimb)
                    positions.RemoveAt(positions.Count - 1);
                var p = new Vector3(OriginX + (column % Width + 0.5f) * cell, y, OriginZ + (column / Width + 0.5f) * cell);
                if (HasHeadroom(physics, overlaps, p))
                    positions.Add(p);
            }
        }
        columnStart[Width * Depth] = positions.Count;
        Positions = [.. positions];
        ColumnStart = columnStart;
        CarveCount = new int[Positions.Length];
        Link();
    }

    private bool HasHeadroom(PhysicsWorld physics, List<Collider> overlaps, Vector3 floorPoint)
    {
        float bottom = floorPoint.Y + Settings.MaxClimb;
        float top = floorPoint.Y + Settings.AgentHeight;
        var center = new Vector3(floorPoint.X, (bottom + top) * 0.5f, floorPoint.Z);
        var half = new Vector3(Settings.ProbeHalfWidth, (top - bottom) * 0.5f, Settings.ProbeHalfWidth);
        physics.OverlapBox(center, half, overlaps);
        foreach (var c in overlaps)
            if (IsBaked(c))
                return false;
        return true;
    }

    private void Link()
    {
        var start = new int[Positions.Length + 1];
        var links = new List<int>();
        float climb = Settings.MaxClimb;
        for (int column = 0; column < Width * Depth; column++)
        {
            int cx = column % Width, cz = column / Width;
            for (int a = ColumnStart[column]; a < ColumnStart[column + 1]; a++)
            {
                start[a] = links.Count;
                float y = Positions[a].Y;
                foreach (var (dx, dz) in Directions)
                {
                    int b = NodeNear(ColumnAt(cx + dx, cz + dz), y, climb);
                    if (b < 0)
                        continue;
                    // Diagonals only where both side steps are open too, so corners are not cut.
                    if (dx != 0 && dz != 0 &&
                        (NodeNear(ColumnAt(cx + dx, cz), y, climb) < 0 || NodeNear(ColumnAt(cx, cz + dz), y, climb) < 0))
                        continue;
                    links.Add(b);
                }
            }
        }
        start[Positions.Length] = links.Count;
        NeighborStart = start;
        Neighbors = [.. links];
        var cost = new float[links.Count];
        for (int a = 0; a < Positions.Length; a++)
            for (int k = start[a]; k < start[a + 1]; k++)
                cost[k] = Vector3.Distance(Positions[a], Positions[links[k]]);
        NeighborCost = cost;
    }

    /// <summary>The node of a column whose height is within the tolerance of y, or -1.</summary>
    public int NodeNear(int column, float y, float tolerance)
    {
        if (column < 0)
            return -1;
        int best = -1;
        float bestGap = tolerance;
        for (int n = ColumnStart[column]; n < ColumnStart[column + 1]; n++)
        {
            float gap = MathF.Abs(Positions[n].Y - y);
            if (gap <= bestGap)
            {
                best = n;
                bestGap = gap;
            }
        }
        return best;
    }

    /// <summary>The open node nearest a point, looking outwards ring by ring; -1 for an empty graph.</summary>
    public int Nearest(Vector3 point, bool openOnly, int maxRings = 6)
    {
        if (NodeCount == 0)
            return -1;
        int cx = (int)MathF.Floor((point.X - OriginX) / Settings.CellSize);
        int cz = (int)MathF.Floor((point.Z - OriginZ) / Settings.CellSize);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int ring = 0; ring <= maxRings; ring++)
        {
            for (int z = cz - ring; z <= cz + ring; z++)
            for (int x = cx - ring; x <= cx + ring; x++)
            {
                if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring)
                    continue;
                int column = ColumnAt(x, z);
                if (column < 0)
                    continue;
                for (int n = ColumnStart[column]; n < ColumnStart[column + 1]; n++)
                    Consider(point, n, openOnly, ref best, ref bestScore);
            }
            // A hit on the point's own floor can still be beaten by the next ring, never later. One on
            // another floor (the floor beside the point closed off, the one above open over it) is
            // beaten by any node of its own floor nearer across than that floor's height counts: the
            // rings go on while one could be.
            if (best >= 0 && ring > 0 && (MathF.Abs(Positions[best].Y - point.Y) <= Settings.MaxClimb || bestScore <= Square(ring * Settings.CellSize)))
                return best;
        }
        if (best >= 0)
            return best;
        for (int n = 0; n < NodeCount; n++)
            Consider(point, n, openOnly, ref best, ref bestScore);
        return best;
    }

    private void Consider(Vector3 point, int n, bool openOnly, ref int best, ref float bestScore)
    {
        if (openOnly && !IsOpen(n))
            return;
        float score = Score(point, n);
        if (score < bestScore)
        {
            best = n;
            bestScore = score;
        }
    }

    private static float Square(float x) => x * x;

    // Height counts double: a point belongs to the floor it stands on before the one beside it.
    private float Score(Vector3 point, int node)
    {
        var d = Positions[node] - point;
        return d.X * d.X + d.Z * d.Z + 4f * d.Y * d.Y;
    }
}

/// <summary>Grid and agent dimensions the walkable graph is baked with.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Grid spacing in metres; doorways narrower than two cells may close.</summary>
    public float CellSize { get; set; } = 0.4f;
    /// <summary>Half the width kept free of walls around a node.</summary>
    public float AgentRadius { get; set; } = 0.2f;
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>Highest step (and stair riser between two cells) an agent walks up.</summary>
    public float MaxClimb { get; set; } = 0.45f;
    /// <summary>Steepest floor, as the up component of its normal (0.7 ≈ 45°).</summary>
    public float MinFloorNormal { get; set; } = 0.7f;

    internal float ProbeHalfWidth => MathF.Max(AgentRadius, CellSize * 0.5f);
}
