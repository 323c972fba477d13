using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A* over the walkable graph with buffers kept between searches (no garbage per path), then corner
/// cutting wherever a straight line stays on open nodes. An unreachable goal yields the path to the
/// reachable node nearest to it. The last few searches are kept: agents ask again from the same node
/// for the same goal whenever a door leaf moves without closing anything new.
/// </summary>
internal sealed class NavPathfinder
{
    private readonly NavGraph graph;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly int[] heapNodes;
    private readonly float[] heapKeys;
    // Room for a path across the house when the graph is baked: a longer walk than any before would
    // otherwise grow the lists in play.
    private const int PathRoom = 512;
    private readonly List<int> nodePath = new(PathRoom);
    private readonly KeptSearch[] kept = [new(), new(), new(), new()];
    private int nextKept;
    private int heapCount;
    private int stamp;

    /// <summary>The node path one search gave, valid while the graph's carving is what it was then.</summary>
    private sealed class KeptSearch
    {
        public int From = -1, Goal = -1, End;
        public long CarveVersion = -1;
        public readonly List<int> Path = new(PathRoom);
    }

    public NavPathfinder(NavGraph graph)
    {
        this.graph = graph;
        int n = graph.NodeCount;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
        // Every relaxation may push once; that bounds the heap.
        heapNodes = new int[graph.Neighbors.Length + n + 1];
        heapKeys = new float[heapNodes.Length];
    }

    /// <summary>Fills corners with the way from start to destination (or as near as it gets); false if the graph is empty.</summary>
    public bool FindPath(Vector3 start, Vector3 destination, List<Vector3> corners, out bool reachesDestination)
    {
        corners.Clear();
        reachesDestination = false;
        int from = graph.Nearest(start, openOnly: false);
        int goal = graph.Nearest(destination, openOnly: true);
        if (from < 0 || goal < 0)
            return false;

        int end = NodePath(from, goal);
        reachesDestination = end == goal;

        corners.Add(start);
        var last = reachesDestination ? OnFloor(destination, goal) : graph.Positions[end];
        var anchorPoint = start;
        for (int i = 0; i < nodePath.Count; i++)
        {
            int next = i + 1;
            var candidate = next < nodePath.Count ? graph.Positions[nodePath[next]] : last;
            if (LineIsOpen(anchorPoint, candidate))
                continue;
            anchorPoint = graph.Positions[nodePath[i]];
            corners.Add(anchorPoint);
        }
        if (Vector3.DistanceSquared(corners[^1], last) > 1e-8f)
            corners.Add(last);
        return true;
    }

    /// <summary>Fills <see cref="nodePath"/> from one node towards another; returns where it ends.</summary>
    private int NodePath(int from, int goal)
    {
        nodePath.Clear();
        foreach (var k in kept)
            if (k.From == from && k.Goal == goal && k.CarveVersion == graph.CarveVersion)
            {
                nodePath.AddRange(k.Path);
                return k.End;
            }

        int end = Search(from, goal);
        for (int n = end; n != -1; n = parent[n])
            nodePath.Add(n);
        nodePath.Reverse();

        var keep = kept[nextKept];
        nextKept = (nextKept + 1) % kept.Length;
        keep.From = from;
        keep.Goal = goal;
        keep.End = end;
        keep.CarveVersion = graph.CarveVersion;
        keep.Path.Clear();
        keep.Path.AddRange(nodePath);
        return end;
    }

    private Vector3 OnFloor(Vector3 destination, int goal)
    {
        var node = graph.Positions[goal];
        float reach = graph.Settings.CellSize * 0.75f;
        var flat = new Vector3(destination.X - node.X, 0f, destination.Z - node.Z);
        // Close to the goal node, the agent may stand at the asked-for spot; otherwise at the node.
        return flat.Length() <= reach && LineIsOpen(node, new Vector3(destination.X, node.Y, destination.Z))
            ? new Vector3(destination.X, node.Y, destination.Z)
            : node;
    }

    private int Search(int from, int goal)
    {
        stamp++;
        heapCount = 0;
        var goalPos = graph.Positions[goal];
        Open(from, 0f, -1, goalPos);
        int best = from;
        float bestDistance = Vector3.DistanceSquared(graph.Positions[from], goalPos);
        while (heapCount > 0)
        {
            int node = Pop();
            if (closed[node] == stamp)
                continue;
            closed[node] = stamp;
            if (node == goal)
                return goal;
            float d = Vector3.DistanceSquared(graph.Positions[node], goalPos);
            if (d < bestDistance)
            {
                best = node;
                bestDistance = d;
            }
            for (int k = graph.NeighborStart[node]; k < graph.NeighborStart[node + 1]; k++)
            {
                int next = graph.Neighbors[k];
                if (closed[next] == stamp || !graph.IsOpen(next))
                    continue;
                float g = cost[node] + graph.NeighborCost[k];
                if (seen[next] == stamp && g >= cost[next])
                    continue;
                Open(next, g, node, goalPos);
            }
        }
        return best;
    }

    private void Open(int node, float g, int from, Vector3 goalPos)
    {
        seen[node] = stamp;
        cost[node] = g;
        parent[node] = from;
        Push(node, g + Vector3.Distance(graph.Positions[node], goalPos));
    }

    /// <summary>Whether a straight walk between two points crosses only open nodes at a steady height.</summary>
    public bool LineIsOpen(Vector3 a, Vector3 b)
    {
        float cell = graph.Settings.CellSize;
        float climb = graph.Settings.MaxClimb;
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        int samples = Math.Max(1, (int)MathF.Ceiling(flat.Length() / (cell * 0.5f)));
        float y = a.Y;
        for (int i = 0; i <= samples; i++)
        {
            float t = (float)i / samples;
            var p = Vector3.Lerp(a, b, t);
            if (!graph.TryColumn(p.X, p.Z, out int column))
                return false;
            int node = graph.NodeNear(column, y, climb);
            if (node < 0 || !graph.IsOpen(node) && i > 0)
                return false;
            y = graph.Positions[node].Y;
        }
        return MathF.Abs(y - b.Y) <= climb;
    }

    // ---- binary heap on f = g + h --------------------------------------------------------------

    private void Push(int node, float key)
    {
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKeys[up] <= key)
                break;
            heapNodes[i] = heapNodes[up];
            heapKeys[i] = heapKeys[up];
            i = up;
        }
        heapNodes[i] = node;
        heapKeys[i] = key;
    }

    private int Pop()
    {
        int top = heapNodes[0];
        int lastNode = heapNodes[--heapCount];
        float lastKey = heapKeys[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount)
                break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child])
                child++;
            if (heapKeys[child] >= lastKey)
                break;
            heapNodes[i] = heapNodes[child];
            heapKeys[i] = heapKeys[child];
            i = child;
        }
        heapNodes[i] = lastNode;
        heapKeys[i] = lastKey;
        return top;
    }
}
