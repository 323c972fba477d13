using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Navigation;

public class NavigationTests
{
    private const float Frame = 1f / 60f;

    private static BoxCollider Walkable(Simulation sim, Vector3 position, Vector3 size)
    {
        var box = Box(sim, "floor", position, size);
        box.Navigation = NavigationRole.Walkable;
        return box;
    }

    /// <summary>A 20 × 20 m room split along z = 0 by a wall with a 2 m doorway at x = 7..9.</summary>
    private static Simulation SplitRoom(out NavObstacle doorway)
    {
        var sim = Create();
        Walkable(sim, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(sim, "wallWest", new Vector3(-1.5f, 1.5f, 0f), new Vector3(17f, 3f, 0.2f));
        Box(sim, "wallEast", new Vector3(9.5f, 1.5f, 0f), new Vector3(1f, 3f, 0.2f));
        var door = sim.CreateObject("Innerdoor");
        door.Transform.Position = new Vector3(8f, 1f, 0f);
        doorway = door.AddComponent(new NavObstacle { Size = new Vector3(2f, 2f, 0.2f) });
        return sim;
    }

    private static NavAgent Agent(Simulation sim, Vector3 at)
    {
        var obj = sim.CreateObject("Vorkla");
        obj.Transform.Position = at;
        return obj.AddComponent(new NavAgent { Speed = 4f, StoppingDistance = 0.1f });
    }

    private static List<Vector3> Walk(Simulation sim, NavAgent agent, float seconds)
    {
        var trail = new List<Vector3>();
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            sim.Step(Frame);
            trail.Add(agent.Transform.Position);
        }
        return trail;
    }

    [Fact]
    public void Agent_walks_around_the_wall_through_the_doorway_and_stands_still_at_the_end()
    {
        var sim = SplitRoom(out _);
        var agent = Agent(sim, new Vector3(-5f, 0f, -5f));
        agent.Destination = new Vector3(-5f, 0f, 5f);
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);

        var trail = Walk(sim, agent, 12f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-5f, 0f, 5f)) <= 0.15f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance + 1e-3f);
        // Every crossing of z = 0 happens in the doorway.
        for (int i = 1; i < trail.Count; i++)
            if (MathF.Sign(trail[i - 1].Z) != MathF.Sign(trail[i].Z))
                Assert.InRange(trail[i].X, 7f, 9f);
    }

    /// <summary>A follower sets its destination every step: a nudge keeps the path, a real move finds a new one.</summary>
    [Fact]
    public void A_destination_set_again_within_a_quarter_metre_keeps_its_path()
    {
        var sim = SplitRoom(out _);
        var agent = Agent(sim, new Vector3(-5f, 0f, -5f));
        agent.SetDestination(new Vector3(-5f, 0f, 5f));
        var corners = agent.PathCorners.ToList();
        agent.SetDestination(new Vector3(-5.1f, 0f, 5.1f));
        Assert.Equal(corners, agent.PathCorners);
        Assert.Equal(new Vector3(-5f, 0f, 5f), agent.Destination);

        agent.SetDestination(new Vector3(4f, 0f, 6f));
        Assert.Equal(new Vector3(4f, 0f, 6f), agent.Destination);
        Assert.True(Vector3.Distance(agent.PathCorners[^1], new Vector3(4f, 0f, 6f)) < 0.5f);
    }

    /// <summary>A watcher forecasting the walk reads only the corners still ahead: the one the agent heads for is the next.</summary>
    [Fact]
    public void The_next_corner_is_the_one_the_agent_walks_towards_and_only_moves_on()
    {
        var sim = SplitRoom(out _);
        var agent = Agent(sim, new Vector3(-5f, 0f, -5f));
        agent.Destination = new Vector3(-5f, 0f, 5f);
        Assert.True(agent.PathCorners.Count > 2);
        Assert.Equal(1, agent.NextCorner);

        int last = agent.NextCorner;
        for (int i = 0; i < (int)(12f / Frame); i++)
        {
            sim.Step(Frame);
            Assert.True(agent.NextCorner >= last);
            last = agent.NextCorner;
            if (agent.Velocity == Vector3.Zero || last >= agent.PathCorners.Count)
                continue;
            var ahead = agent.PathCorners[last] - agent.Transform.Position;
            Assert.True(Vector3.Dot(agent.Velocity, ahead) > 0f, $"at {agent.Transform.Position} heading away from corner {last}");
        }
        // It stands its stopping distance short of the last corner, still heading for it.
        Assert.Equal(agent.PathCorners.Count - 1, agent.NextCorner);
    }

    [Fact]
    public void Carving_doorway_closes_the_way_until_carving_stops()
    {
        var sim = SplitRoom(out var doorway);
        doorway.Carving = true;
        var agent = Agent(sim, new Vector3(-5f, 0f, -5f));
        sim.Step(Frame);
        agent.Destination = new Vector3(-5f, 0f, 5f);
        Assert.False(agent.PathReachesDestination);
        Walk(sim, agent, 8f);
        Assert.True(agent.Transform.Position.Z < 0f);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        doorway.Carving = false;
        Walk(sim, agent, 12f);
        Assert.True(agent.PathReachesDestination);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-5f, 0f, 5f)) <= 0.15f);
    }

    [Fact]
    public void A_search_asked_again_from_the_same_spot_sees_a_doorway_closed_and_opened_since()
    {
        var sim = SplitRoom(out var doorway);
        var agent = Agent(sim, new Vector3(-5f, 0f, -5f));
        agent.IsStopped = true; // stays on the spot, so every search below starts from the same node
        sim.Step(Frame);
        agent.Destination = new Vector3(-5f, 0f, 5f);
        Assert.True(agent.PathReachesDestination);

        doorway.Carving = true;
        sim.Step(Frame);
        Assert.False(agent.PathReachesDestination);

        // The door leaf moves a little but still covers the same nodes: still shut.
        doorway.Transform.Position += new Vector3(0.01f, 0f, 0f);
        sim.Step(Frame);
        Assert.False(agent.PathReachesDestination);

        doorway.Carving = false;
        sim.Step(Frame);
        Assert.True(agent.PathReachesDestination);
        Assert.Contains(agent.PathCorners, c => c.Z > 0f);
    }

    /// <summary>A graph of its own, asked the same way twice: a box closed or opened in between changes the answer, with a search and without.</summary>
    [Fact]
    public void A_baked_map_asked_again_sees_a_box_closed_and_opened_since()
    {
        var sim = SplitRoom(out _);
        var map = NavMap.Bake(sim.Physics, new NavBakeSettings { CellSize = 0.25f, AgentRadius = 0.3f, AgentHeight = 1.8f, MaxClimb = 0.4f });
        var corners = new List<Vector3>();
        var (from, to) = (new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f));
        Assert.True(map.FindPath(from, to, corners, out bool reaches) && reaches);

        Assert.True(map.Connected(from, to));

        var (door, half) = (new Vector3(8f, 0f, 0f), new Vector3(1.5f, 1f, 0.5f));
        map.Close(door, half);
        Assert.True(map.FindPath(from, to, corners, out reaches));
        Assert.False(reaches);
        Assert.False(map.Connected(from, to));
        Assert.True(map.Connected(from, new Vector3(5f, 0f, -5f)));

        map.Open(door, half);
        Assert.True(map.Connected(from, to));
        Assert.True(map.FindPath(from, to, corners, out reaches) && reaches);

        map.Close(door, half);
        map.OpenAll();
        Assert.True(map.Connected(from, to));
        Assert.True(map.FindPath(from, to, corners, out reaches) && reaches);
        Assert.Contains(corners, c => c.Z > 0f);
    }

    /// <summary>
    /// Standing where a box was closed off the lower of two floors, the nearest open floor is the
    /// lower floor just outside the box, not the floor 3.6 m overhead, which the first rings beside
    /// him still held: plans from there ran along the floor above (in the house, from an open door's
    /// leaf round by the stairs and back).
    /// </summary>
    [Fact]
    public void The_nearest_open_floor_to_a_closed_spot_is_on_its_own_floor()
    {
        var sim = Create();
        Walkable(sim, new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        Walkable(sim, new Vector3(0f, 3.35f, 0f), new Vector3(10f, 0.5f, 10f));
        var map = NavMap.Bake(sim.Physics, new NavBakeSettings { CellSize = 0.25f, AgentRadius = 0.3f, AgentHeight = 1.8f, MaxClimb = 0.4f });
        var spot = new Vector3(0.1f, 0f, 0.1f);
        map.Close(spot, new Vector3(0.6f, 0.5f, 0.6f));

        var floor = map.NearestFloor(spot);

        Assert.NotNull(floor);
        Assert.InRange(floor.Value.Y, -0.1f, 0.1f);
        Assert.InRange(new Vector2(floor.Value.X - spot.X, floor.Value.Z - spot.Z).Length(), 0.5f, 1f);
    }

    [Fact]
    public void Unreachable_destination_is_approached_as_near_as_the_walls_allow()
    {
        var sim = Create();
        Walkable(sim, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // A closed box of walls around (5, 5).
        Box(sim, "n", new Vector3(5f, 1.5f, 7f), new Vector3(4.2f, 3f, 0.2f));
        Box(sim, "s", new Vector3(5f, 1.5f, 3f), new Vector3(4.2f, 3f, 0.2f));
        Box(sim, "e", new Vector3(7f, 1.5f, 5f), new Vector3(0.2f, 3f, 4.2f));
        Box(sim, "w", new Vector3(3f, 1.5f, 5f), new Vector3(0.2f, 3f, 4.2f));
        var agent = Agent(sim, new Vector3(-5f, 0f, 5f));
        agent.Destination = new Vector3(5f, 0f, 5f);
        Assert.True(agent.HasPath);
        Walk(sim, agent, 6f);
        var p = agent.Transform.Position;
        Assert.InRange(p.X, 2.2f, 2.9f);
        Assert.InRange(p.Z, 4f, 6f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_climbs_the_stairs_to_the_upper_floor()
    {
        var sim = Create();
        Walkable(sim, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // Upper floor over z = 4..10 at y = 3, with its slab 0.2 m thick.
        Walkable(sim, new Vector3(0f, 2.9f, 7f), new Vector3(20f, 0.2f, 6f));
        // Fifteen 0.2 m risers on 0.3 m treads, z = -0.5..4, along x = 8..10.
        for (int i = 0; i < 15; i++)
            Walkable(sim, new Vector3(9f, 0.1f + 0.2f * i, -0.5f + 0.3f * i + 0.15f), new Vector3(2f, 0.2f, 0.3f));
        var agent = Agent(sim, new Vector3(-5f, 0f, 0f));
        agent.Destination = new Vector3(-5f, 3f, 8f);
        Assert.True(agent.PathReachesDestination);
        Walk(sim, agent, 15f);
        var p = agent.Transform.Position;
        Assert.InRange(p.Y, 2.95f, 3.05f);
        Assert.True(Vector3.Distance(p, new Vector3(-5f, 3f, 8f)) <= 0.15f);

        agent.Destination = new Vector3(-5f, 0f, 8f); // straight below, on the ground floor
        Assert.True(agent.PathReachesDestination);
        Walk(sim, agent, 20f);
        Assert.InRange(agent.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-5f, 0f, 8f)) <= 0.15f);
    }

    [Fact]
    public void Stopped_agent_stands_with_zero_velocity_and_resumes_its_path()
    {
        var sim = SplitRoom(out _);
        var agent = Agent(sim, new Vector3(-5f, 0f, -5f));
        agent.Destination = new Vector3(5f, 0f, -5f);
        Walk(sim, agent, 1f);
        Assert.True(agent.Velocity.Length() > 1f);
        agent.Stop();
        var at = agent.Transform.Position;
        Walk(sim, agent, 1f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(at, agent.Transform.Position);
        agent.Resume();
        Walk(sim, agent, 5f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(5f, 0f, -5f)) <= 0.15f);

        agent.Warp(new Vector3(0f, 0f, 5f));
        Assert.False(agent.HasPath);
        sim.Step(Frame);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_that_stops_at_doors_stands_before_a_shut_leaf_and_walks_on_once_it_is_out_of_the_way(bool stopsAtDoors)
    {
        var sim = SplitRoom(out _);
        // A leaf across the doorway, left out of the graph as doors are.
        var leaf = Box(sim, "leaf", new Vector3(8f, 1.2f, 0f), new Vector3(2f, 2.4f, 0.06f));
        leaf.Navigation = NavigationRole.Ignored;
        var agent = Agent(sim, new Vector3(8f, 0f, -4f));
        agent.StopsAtDoors = stopsAtDoors;
        sim.Step(Frame);
        agent.Destination = new Vector3(8f, 0f, 4f);
        Walk(sim, agent, 3f);
        if (!stopsAtDoors)
        {
            Assert.True(agent.Transform.Position.Z > 3.5f);
            return;
        }
        Assert.InRange(agent.Transform.Position.Z, -0.6f, -0.3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        leaf.Enabled = false;
        Walk(sim, agent, 3f);
        Assert.True(agent.Transform.Position.Z > 3.5f);
    }
}
