using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A walkable graph of its own, baked from the physics world for an agent of other dimensions than the
/// scene's agents (a smaller body, a crouched one), with its own path search. Parts of it can be closed
/// by boxes, for what the graph leaves out but the walker cannot pass (a locked door).
/// </summary>
public sealed class NavMap
{
    private readonly NavGraph graph;
    private readonly NavPathfinder pathfinder;
    // The part of the open graph each node belongs to (-1 closed), as of one carving.
    private int[] part = [];
    private long partsVersion = -1;

    private NavMap(NavGraph graph)
    {
        this.graph = graph;
        pathfinder = new NavPathfinder(graph);
    }

    public static NavMap Bake(PhysicsWorld physics, NavBakeSettings settings) => new(NavGraph.Bake(physics, settings));

    public int NodeCount => graph.NodeCount;

    public float CellSize => graph.Settings.CellSize;

    /// <summary>Fills corners with the way from start to destination (or as near as it gets); false if the graph is empty.</summary>
    public bool FindPath(Vector3 start, Vector3 destination, List<Vector3> corners, out bool reaches) =>
        pathfinder.FindPath(start, destination, corners, out reaches);

    /// <summary>
    /// Whether a path joins the two points as <see cref="FindPath"/> would find it (from the start's
    /// node, or one open beside it, to the open node nearest the destination), told without a search:
    /// the graph's open parts are counted once per carving.
    /// </summary>
    public bool Connected(Vector3 start, Vector3 destination)
    {
        int from = graph.Nearest(start, openOnly: false);
        int goal = graph.Nearest(destination, openOnly: true);
        if (from < 0 || goal < 0)
            return false;
        CountParts();
        if (part[from] == part[goal] && part[from] >= 0)
            return true;
        // A closed start is left by its open neighbours.
        for (int k = graph.NeighborStart[from]; k < graph.NeighborStart[from + 1]; k++)
            if (part[graph.Neighbors[k]] == part[goal])
                return true;
        return false;
    }

    private void CountParts()
    {
        if (partsVersion == graph.CarveVersion && part.Length == graph.NodeCount)
            return;
        partsVersion = graph.CarveVersion;
        if (part.Length != graph.NodeCount)
            part = new int[graph.NodeCount];
        Array.Fill(part, -1);
        var stack = new Stack<int>();
        int count = 0;
        for (int seed = 0; seed < graph.NodeCount; seed++)
        {
            if (part[seed] >= 0 || !graph.IsOpen(seed))
                continue;
            part[seed] = count;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int node = stack.Pop();
                for (int k = graph.NeighborStart[node]; k < graph.NeighborStart[node + 1]; k++)
                {
                    int next = graph.Neighbors[k];
                    if (part[next] < 0 && graph.IsOpen(next))
                    {
                        part[next] = count;
                        stack.Push(next);
                    }
                }
            }
            count++;
        }
    }

    /// <summary>Whether a point stands on an open node of the graph, within a cell of it and within the climb height.</summary>
    public bool IsOnGraph(Vector3 point)
    {
        int n = graph.Nearest(point, openOnly: true, maxRings: 1);
        if (n < 0)
            return false;
        var d = graph.Positions[n] - point;
        return MathF.Abs(d.Y) <= graph.Settings.MaxClimb && new Vector2(d.X, d.Z).Length() <= graph.Settings.CellSize;
    }

    /// <summary>The floor point of the open node nearest a point, if the graph has one.</summary>
    public Vector3? NearestFloor(Vector3 point)
    {
        int n = graph.Nearest(point, openOnly: true);
        return n < 0 ? null : graph.Positions[n];
    }

    /// <summary>Closes every node whose floor point lies in the box (axis-aligned); closed nodes are left out of paths.</summary>
    public void Close(Vector3 center, Vector3 halfExtents)
    {
        for (int n = 0; n < graph.NodeCount; n++)
        {
            var d = Vector3.Abs(graph.Positions[n] - center);
            if (d.X <= halfExtents.X && d.Y <= halfExtents.Y && d.Z <= halfExtents.Z)
                graph.CarveCount[n]++;
        }
        // A kept search from before would still walk through the box.
        graph.CarvingChanged();
    }

    /// <summary>Undoes one <see cref="Close"/> of the same box.</summary>
    public void Open(Vector3 center, Vector3 halfExtents)
    {
        for (int n = 0; n < graph.NodeCount; n++)
        {
            var d = Vector3.Abs(graph.Positions[n] - center);
            if (d.X <= halfExtents.X && d.Y <= halfExtents.Y && d.Z <= halfExtents.Z && graph.CarveCount[n] > 0)
                graph.CarveCount[n]--;
        }
        graph.CarvingChanged();
    }

    /// <summary>Opens every node closed by <see cref="Close"/>.</summary>
    public void OpenAll()
    {
        Array.Clear(graph.CarveCount);
        graph.CarvingChanged();
    }
}
