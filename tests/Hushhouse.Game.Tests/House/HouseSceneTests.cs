/*
 * Checks the house scene as built against HouseLayout: places and waypoints, floors, walls,
 * openings and the enemy's routes. The fixture loads the scene and plays through the intro once,
 * and the tests then query that one simulation by name, ray or navigation path. Because the state
 * is shared, a test must leave the scene as it found it; the graph test removes the agent it adds.
 * The private helpers at the end turn layout data into the geometry the checks need.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.House;

/// <summary>The built house scene: one load shared by the read-only checks.</summary>
public sealed class HouseSceneFixture
{
    /// <summary>
    /// The order matters: the pursuer can only be found after the load, must be disabled before the
    /// intro plays, and gets one frame enabled before the tests look.
    /// </summary>
    public HouseSceneFixture()
    {
        Simulation = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        Simulation.SceneManager.LoadImmediately(GameScenes.House);
        // The second enemy would open the wing's doors while the intro runs: the scene is checked as
        // built, with the pursuer starting its round only once the player is up.
        var pursuer = Simulation.FindIncludingInactive("NOS")!.GetComponent<Game.Enemies.AIfollow>()!;
        pursuer.Enabled = false;
        DayPlay.ThroughTheIntro(Simulation);
        pursuer.Enabled = true;
        Simulation.Step(1f / 60f);
    }

    public Simulation Simulation { get; }
}

/// <summary>
/// xUnit creates a new instance of this class per test but passes the same fixture to each, so the
/// scene is loaded once.
/// </summary>
public class HouseSceneTests(HouseSceneFixture house) : IClassFixture<HouseSceneFixture>
{
    private Simulation Sim => house.Simulation;

    [Fact]
    public void Every_named_place_and_waypoint_is_an_object_with_its_tag_and_placement()
    {
        foreach (var place in HouseLayout.Places)
        {
            var obj = Sim.FindIncludingInactive(place.Name);
            Assert.True(obj != null, $"{place.Name} is missing");
            // A place without a tag in the layout must carry the engine's "Untagged", not an empty
            // tag.
            Assert.True((place.Tag ?? "Untagged") == obj!.Tag, $"{place.Name} is tagged \"{obj.Tag}\"");
            if (HouseScene.RiggedPlaces.Contains(place.Name))
            {
                // A rig keeps its own shape round the place (a door hangs on its hinge, a bed's camera
                // sits under the frame), so it has to stand in the place's room, not on its point.
                Assert.True(InRoom(place, obj.Transform.Position), $"{place.Name} stands outside {place.Room}, at {obj.Transform.Position}");
                continue;
            }
            Assert.True(Vector3.Distance(place.Position, obj.Transform.Position) < 0.001f, $"{place.Name} is not where the layout puts it");
            // Both vectors have length one, so a dot product above 0.999 allows about 2.5 degrees
            // of error.
            Assert.True(Vector3.Dot(obj.Transform.Forward, Facing(place.Yaw)) > 0.999f, $"{place.Name} faces the wrong way");
        }

        foreach (var waypoint in HouseLayout.Waypoints)
            Assert.Equal(waypoint.Position, Sim.Find(waypoint.Name)!.Transform.Position);
    }

    [Fact]
    public void Floors_are_named_and_tagged_for_the_ground_rays_and_walkable()
    {
        var floors = Sim.AllObjects.Where(o => o.Name == HouseLayout.FloorColliderName).ToList();
        // One floor object is expected per room, though it may hold several box colliders.
        Assert.Equal(HouseLayout.Rooms.Count, floors.Count);
        Assert.Contains(floors, f => f.Tag == "golv");
        Assert.Contains(floors, f => f.Tag == "grus");
        Assert.All(floors, f => Assert.All(f.GetComponents<BoxCollider>(), c => Assert.Equal(NavigationRole.Walkable, c.Navigation)));

        var stairs = Sim.AllObjects.Where(o => o.Name == HouseLayout.StairColliderName).ToList();
        Assert.Equal(HouseLayout.Stairs.Count, stairs.Count);
        Assert.All(stairs, s => Assert.Equal(NavigationRole.Walkable, s.GetComponent<BoxCollider>()!.Navigation));
    }

    [Fact]
    public void The_reset_floor_is_a_trigger_under_the_world_and_the_reset_point_is_indoors()
    {
        var reset = Sim.Find("resetfloor")!;
        Assert.Equal("resetfloor", reset.Tag);
        Assert.True(reset.GetComponent<BoxCollider>()!.IsTrigger);
        // The ray reaches 3 units down and its hit must be tagged "golv"; a "grus" floor would
        // fail.
        Assert.True(Sim.Physics.Raycast(Sim.Find("ObjectResetPoint")!.Transform.Position, -Vector3.UnitY, out var hit, 3f));
        Assert.Equal("golv", hit.Collider.SceneObject.Tag);
    }

    [Fact]
    public void A_ray_straight_down_from_every_place_meets_a_floor_of_its_kind()
    {
        var hits = new List<RaycastHit>();
        foreach (var place in HouseLayout.Places.Where(p => p.Room != HouseLayout.BelowTheHouse))
        {
            var room = HouseLayout.Room(place.Room);
            // The start is lifted 0.05 so that a place lying exactly on a floor still has that
            // floor beneath the ray.
            Sim.Physics.RaycastAll(place.Position + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY, hits, 40f);
            Assert.True(hits.Any(h => IsFloor(h.Collider.SceneObject)), $"nothing to stand on under {place.Name}");
            // Over the shaft and the weak attic floor the nearest floor is the shaft's bottom.
            bool overHole = room.Id == "DropShaft" || room.FloorCutouts.Any(c => c.Contains(place.Position.X, place.Position.Z));
            if (!overHole)
            {
                // Taking the first floor as the nearest relies on RaycastAll listing hits by
                // distance. For a room floor at 3.6 the hit must be above 3.3, so a floor one
                // storey down at 0 fails.
                var floor = hits.First(h => IsFloor(h.Collider.SceneObject));
                Assert.True(floor.Point.Y > room.FloorY - 0.3f, $"{place.Name} hangs over a hole");
            }
        }
    }

    [Fact]
    public void The_walls_shut_the_rooms_and_leave_every_opening_clear()
    {
        foreach (var opening in HouseLayout.Openings.Where(o => o.Kind != OpeningKind.OpenEdge && o.Door != "exitDoor"))
        {
            // Straight through the middle of the opening, a little above its sill, from one room to the other.
            var a = HouseLayout.Room(opening.RoomA).Area.Centre;
            var c = opening.Centre + new Vector3(0f, 0.6f, 0f);
            // Multiplying by the axis drops the sideways part: an offset of (3, 0, 1.5) with the X
            // axis becomes (3, 0, 0), normalised to (1, 0, 0), pointing out of room A.
            var across = Vector3.Normalize(new Vector3(c.X - a.X, 0f, c.Z - a.Y) * Axis(opening));
            // Only a leaf in its doorway may close it.
            Assert.False(Sim.Physics.Linecast(c - across * 0.4f, c + across * 0.4f, out var hit) && !PartOf(hit.Collider.SceneObject, opening.Door),
                $"{opening.Id} is closed by {(hit.Collider?.SceneObject.Name)}");

            // Beside it, the wall stands.
            var along = new Vector3(across.Z, 0f, across.X);
            // Swapping X and Z turns the crossing direction along the wall. For an opening 1 wide
            // the probe stands 0.8 from its middle, 0.3 past the edge.
            var beside = c + along * (opening.Width / 2f + 0.3f);
            Assert.True(Sim.Physics.Linecast(beside - across * 0.4f, beside + across * 0.4f, out _) ||
                        !InsideBothRooms(opening, beside), $"no wall beside {opening.Id}");
        }
    }

    [Fact]
    public void The_enemy_graph_joins_its_patrol_and_the_wing()
    {
        // The agent is placed anew at the start of each leg, so a leg does not depend on the one
        // before. The path is read straight after SetDestination, with no simulation step between.
        var agent = Sim.CreateObject("TestAgent").AddComponent<NavAgent>();
        foreach (var (from, to) in PatrolLegs())
        {
            agent.Transform.Position = Sim.Find(from)!.Transform.Position;
            agent.SetDestination(Sim.Find(to)!.Transform.Position);
            Assert.True(agent.PathReachesDestination, $"no way from {from} to {to}");
        }
        Sim.Destroy(agent.SceneObject);
    }

    /// <summary>
    /// Nav1 is tried against Nav2 to Nav16, and Nav17 against Nav18 and Nav19; the leg from Nav6 to
    /// Nav17 ties the two groups together.
    /// </summary>
    private static IEnumerable<(string From, string To)> PatrolLegs()
    {
        for (int i = 2; i <= 16; i++)
            yield return ("Nav1", "Nav" + i);
        yield return ("Nav17", "Nav18");
        yield return ("Nav17", "Nav19");
        yield return ("Nav6", "Nav17");
    }

    /// <summary>
    /// Climbs from the hit object through its parents, since a ray may strike a child of the door
    /// rig. With a null rig no named object matches, so an opening without a door must be wholly
    /// clear.
    /// </summary>
    private static bool PartOf(SceneObject obj, string? rig)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == rig)
                return true;
        return false;
    }

    /// <summary>
    /// Allows 0.3 on each side, so a room spanning X 0 to 5 accepts -0.3 to 5.3. A place below the
    /// house has no room to test against and is refused.
    /// </summary>
    private static bool InRoom(HousePlace place, Vector3 p)
    {
        if (place.Room == HouseLayout.BelowTheHouse)
            return false;
        var room = HouseLayout.Room(place.Room);
        const float margin = 0.3f;
        var a = room.Area;
        return p.X >= a.MinX - margin && p.X <= a.MaxX + margin && p.Z >= a.MinZ - margin && p.Z <= a.MaxZ + margin &&
               p.Y >= room.FloorY - margin && p.Y <= room.FloorY + room.Height + margin;
    }

    /// <summary>
    /// The "or" patterns bind tighter than "&amp;&amp;": the name must be one of the two collider
    /// names and the tag one of the two floor tags.
    /// </summary>
    private static bool IsFloor(SceneObject obj) =>
        obj.Name is HouseLayout.FloorColliderName or HouseLayout.StairColliderName && obj.Tag is "golv" or "grus";

    /// <summary>
    /// Yaw is in degrees from +Z towards +X: 0 gives (0, 0, 1) and 90 gives (1, 0, 0), within
    /// rounding.
    /// </summary>
    private static Vector3 Facing(float yaw) => new(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));

    /// <summary>
    /// An opening whose centre lies on room A's west or east limit is crossed along X; otherwise it
    /// is taken to be crossed along Z.
    /// </summary>
    private static Vector3 Axis(HouseOpening opening)
    {
        var a = HouseLayout.Room(opening.RoomA).Area;
        bool onX = PlanRectsNear(opening.Centre.X, a.MinX) || PlanRectsNear(opening.Centre.X, a.MaxX);
        return onX ? Vector3.UnitX : Vector3.UnitZ;
    }

    /// <summary>
    /// Decides whether a wall is expected at the probe: it must lie in at least one of the rooms
    /// and near the stretch they share. Elsewhere a clear line is accepted.
    /// </summary>
    private static bool InsideBothRooms(HouseOpening opening, Vector3 p)
    {
        var a = HouseLayout.Room(opening.RoomA).Area;
        var b = HouseLayout.Room(opening.RoomB).Area;
        return (a.Contains(p.X, p.Z) || b.Contains(p.X, p.Z)) && Within(a, b, p);
    }

    /// <summary>
    /// Widens the overlap of the two areas by 0.5. Rooms meeting at X 5 overlap only on that line,
    /// so the band becomes 4.5 to 5.5 and takes in points just beside the wall.
    /// </summary>
    private static bool Within(PlanRect a, PlanRect b, Vector3 p) =>
        p.X >= MathF.Max(a.MinX, b.MinX) - 0.5f && p.X <= MathF.Min(a.MaxX, b.MaxX) + 0.5f &&
        p.Z >= MathF.Max(a.MinZ, b.MinZ) - 0.5f && p.Z <= MathF.Min(a.MaxZ, b.MaxZ) + 0.5f;

    private static bool PlanRectsNear(float a, float b) => MathF.Abs(a - b) < 0.001f;
}
