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
