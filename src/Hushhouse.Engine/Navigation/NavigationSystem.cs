using System.Numerics;
using System.Runtime.InteropServices;

namespace Hushhouse.Engine;

/// <summary>
/// Owns the walkable graph and moves the agents. The graph is baked when a scene has finished loading
/// (and on first use if none was); carving obstacles are applied before agents move each frame, and
/// a change of carving sends every agent with a path to look for a new one.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly Simulation simulation;
    private readonly List<NavAgent> agents = [];
    private readonly List<NavObstacle> obstacles = [];
    private readonly List<int> carvedBefore = [];
    private NavGraph? graph;
    private NavPathfinder? pathfinder;

    public NavigationSystem(Simulation simulation)
    {
        this.simulation = simulation;
        simulation.SceneManager.Loaded += (_, _) => Bake();
    }

    public NavBakeSettings Settings { get; } = new();

    public int NodeCount => graph?.NodeCount ?? 0;

    /// <summary>Rebuilds the graph from the colliders in the world now.</summary>
    public void Bake()
    {
        graph = NavGraph.Bake(simulation.Physics, Settings);
        pathfinder = new NavPathfinder(graph);
        foreach (var o in obstacles)
        {
            o.CarvedNodes.Clear();
            o.IsCarving = false;
            o.CarvedVersion = -1;
        }
        ApplyCarving();
    }

    /// <summary>Whether a point stands on the graph (on an open node within a cell of it).</summary>
    public bool IsOnGraph(Vector3 point)
    {
        var g = Graph();
        int n = g.Nearest(point, openOnly: true, maxRings: 1);
        return n >= 0 && Vector3.Distance(g.Positions[n], point) <= g.Settings.CellSize;
    }

    internal bool FindPath(Vector3 start, Vector3 destination, List<Vector3> corners, out bool reaches)
    {
        Graph();
        return pathfinder!.FindPath(start, destination, corners, out reaches);
    }

    private NavGraph Graph()
    {
        if (graph == null)
            Bake();
        return graph!;
    }

    public override void AfterUpdate(float dt)
    {
        if (graph != null && ApplyCarving())
            for (int i = 0; i < agents.Count; i++)
                if (agents[i].HasPath)
                    agents[i].Replan();
        for (int i = 0; i < agents.Count; i++)
            agents[i].Advance(dt);
    }

    public override void SceneUnloading() => graph = null;

    internal void AddAgent(NavAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => agents.Remove(agent);

    internal void AddObstacle(NavObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle))
            obstacles.Add(obstacle);
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        if (graph != null)
        {
            bool closedAny = obstacle.CarvedNodes.Count > 0;
            Uncarve(obstacle);
            if (closedAny)
                graph.CarvingChanged();
        }
        obstacles.Remove(obstacle);
        if (graph != null)
            for (int i = 0; i < agents.Count; i++)
                if (agents[i].HasPath)
                    agents[i].Replan();
    }

    /// <summary>Brings the carved nodes up to date; true if any obstacle changed what it closes.</summary>
    private bool ApplyCarving()
    {
        bool changed = false;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            bool carving = o.Carving && o.IsActiveAndEnabled;
            long version = o.Transform.Version;
            if (carving == o.IsCarving && (!carving || version == o.CarvedVersion))
                continue;
            carvedBefore.Clear();
            carvedBefore.AddRange(o.CarvedNodes);
            Uncarve(o);
            if (carving)
                Carve(o, version);
            changed = true;
            if (!CollectionsMarshal.AsSpan(carvedBefore).SequenceEqual(CollectionsMarshal.AsSpan(o.CarvedNodes)))
                graph!.CarvingChanged();
        }
        return changed;
    }

    private void Uncarve(NavObstacle o)
    {
        var counts = graph!.CarveCount;
        foreach (int n in o.CarvedNodes)
            counts[n]--;
        o.CarvedNodes.Clear();
        o.IsCarving = false;
    }

    private void Carve(NavObstacle o, long version)
    {
        var g = graph!;
        var t = o.Transform;
        o.IsCarving = true;
        o.CarvedVersion = version;
        // The box grows by the agents' half width, so they keep clear of its sides.
        var scale = Vector3.Abs(t.LossyScale);
        var half = o.Size * scale * 0.5f + new Vector3(g.Settings.ProbeHalfWidth, 0f, g.Settings.ProbeHalfWidth);
        var rotation = t.Rotation;
        var inverse = Quaternion.Conjugate(rotation);
        var center = t.TransformPoint(o.Center);
        float reach = half.Length();
        float cell = g.Settings.CellSize;
        int x0 = (int)MathF.Floor((center.X - reach - g.OriginX) / cell), x1 = (int)MathF.Floor((center.X + reach - g.OriginX) / cell);
        int z0 = (int)MathF.Floor((center.Z - reach - g.OriginZ) / cell), z1 = (int)MathF.Floor((center.Z + reach - g.OriginZ) / cell);
        for (int cz = z0; cz <= z1; cz++)
        for (int cx = x0; cx <= x1; cx++)
        {
            int column = g.ColumnAt(cx, cz);
            if (column < 0)
                continue;
            for (int n = g.ColumnStart[column]; n < g.ColumnStart[column + 1]; n++)
            {
                // Judge a point a little above the floor, so a box standing on it covers it.
                var local = Vector3.Transform(g.Positions[n] + new Vector3(0f, 0.3f, 0f) - center, inverse);
                if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y + 0.3f && MathF.Abs(local.Z) <= half.Z)
                {
                    g.CarveCount[n]++;
                    o.CarvedNodes.Add(n);
                }
            }
        }
    }
}
