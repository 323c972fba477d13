/*
 * Checks the plan data that HouseLayout holds (rooms, openings, stairs, places and waypoints) as
 * plain numbers and names, with no simulation running. The geometric tests compare rectangles,
 * heights and distances in metres, mostly with a small tolerance. The route tests treat rooms as
 * nodes and let Reachable flood outwards over the pairs that Links yields, once with the player's
 * passage rules and once with the enemies'. RequiredNames supplies the cases for the name lookup
 * test. The tests only read the shared layout, so they need no order among themselves.
 */
using System.Numerics;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

public class HouseLayoutTests
{
    /// <summary>
    /// Slack in metres for edges that should coincide. Without it, rounding in the layout's sums
    /// could make two touching walls or floors count as apart or overlapping.
    /// </summary>
    private const float Epsilon = 0.001f;

    [Fact]
    public void Names_are_unique_across_rooms_openings_places_and_waypoints()
    {
        AssertUnique(HouseLayout.Rooms.Select(r => r.Id));
        AssertUnique(HouseLayout.Openings.Select(o => o.Id));
        AssertUnique(HouseLayout.Stairs.Select(s => s.Id));
        // Places and waypoints are joined before the check because they share one set of names: a
        // waypoint called the same as a place fails here, though each list alone would pass.
        AssertUnique(HouseLayout.Places.Select(p => p.Name).Concat(HouseLayout.Waypoints.Select(w => w.Name)));
    }

    /// <summary>
    /// Each name added becomes a test case of its own, so a missing object is reported by name
    /// instead of hiding the ones after it.
    /// </summary>
    public static TheoryData<string> RequiredNames()
    {
        var names = new TheoryData<string>();
        // The counts are inclusive, so "door" with 10 gives door1 to door10. The last call passes
        // a first name, which yields PlankaVind, PlankaVind2 and PlankaVind3, with no PlankaVind1.
        foreach (var name in Numbered("door", 10).Concat(Numbered("loda", 12)).Concat(Numbered("kitchenDoor", 6)).Concat(Numbered("vitrinDoor", 4))
                     .Concat(Numbered("Nav", 19)).Concat(Numbered("BedCam", 3)).Concat(Numbered("PlankaVind", 3, "PlankaVind")))
        {
            names.Add(name);
        }

        foreach (var name in new[]
                 {
                     "kylDoor", "resetfloor", "ObjectResetPoint", "PlayerStartPos", "PlayerSpawn", "VorklaStartPos", "VorklaStartPos1", "VorklaStartPos2",
                     "VorklaStartPos3", "VorklaStartPos4", "VorklaEndPos", "TeddyPos", "Sprint1", "Sprint2", "Sparkle1", "Sparkle2", "Kameralampa",
                     "prisonDoor", "Teddy", "ManikinDoll", "LampaDoor1", "LampaDoor2", "window", "PlayerInPos", "PlayerOutPos",
                     "padlockCodePL1", "padlockCodePL2", "padlockCodePL3", "padlockCodePL4", "padlockCodePL5",
                     "battery1", "battery2", "battery3", "battery4", "battery5", "tavelBitPlace1", "tavelBitPlace2", "tavelBitPlace3",
                     "keyPlace1", "keyPlace2", "keyPlace3", "kofotPlace1", "kofotPlace2", "kofotPlace3",
                     "dunkPlace1", "dunkPlace2", "dunkPlace3", "dunkPlace4",
                 })
        {
            names.Add(name);
        }

        foreach (var name in new[]
                 {
                     "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar",
                     "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2", "LitetBordSR3", "TavlaSR3",
                     "TavlaKitchen", "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox", "Pedistal", "MetalCanOuthouse",
                 })
        {
            names.Add(name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void Every_name_a_behaviour_looks_for_is_in_the_house(string name)
    {
        // A required name may be met by either list, so the two are searched as one. The match is
        // exact, including upper and lower case.
        var all = HouseLayout.Places.Select(p => p.Name).Concat(HouseLayout.Waypoints.Select(w => w.Name));
        Assert.Contains(name, all);
    }

    [Fact]
    public void The_floor_and_stair_colliders_carry_the_names_the_ground_ray_reads()
    {
        // The literals are repeated here on purpose of comparison: changing the constant in the
        // layout alone fails the test. Case counts, as the collider is "Golv" while the indoor
        // floor tag is "golv".
        Assert.Equal("Golv", HouseLayout.FloorColliderName);
        Assert.Equal("StairColliderC", HouseLayout.StairColliderName);
        Assert.All(HouseLayout.Rooms, r => Assert.Equal(r.Outdoor ? "grus" : "golv", r.FloorTag));
    }

    [Fact]
    public void Every_place_lies_inside_its_room_between_floor_and_ceiling()
    {
        // Places assigned to BelowTheHouse are left out, since they have no floor and ceiling to
        // lie between. The reset floor, which must sit more than 3 m under the lowest floor, could
        // not pass this check.
        foreach (var place in HouseLayout.Places.Where(p => p.Room != HouseLayout.BelowTheHouse))
        {
            var room = HouseLayout.Room(place.Room);
            Assert.True(room.Area.Contains(place.Position.X, place.Position.Z), $"{place.Name} lies outside {room.Id} in plan");
            Assert.InRange(place.Position.Y, room.FloorY - Epsilon, room.CeilingY + Epsilon);
        }

        foreach (var waypoint in HouseLayout.Waypoints)
        {
            var room = HouseLayout.Room(waypoint.Room);
            Assert.True(room.Area.Contains(waypoint.Position.X, waypoint.Position.Z), $"{waypoint.Name} lies outside {room.Id}");
            // Waypoints are held to a stricter rule than places: they must stand on the floor
            // itself, within the tolerance, and not merely somewhere below the ceiling.
            Assert.Equal(room.FloorY, waypoint.Position.Y, Epsilon);
        }
    }

    [Fact]
    public void The_reset_floor_lies_below_every_floor_and_under_the_whole_house()
    {
        var reset = HouseLayout.Place("resetfloor");
        Assert.Equal("resetfloor", reset.Tag);
        var size = reset.Size!.Value;
        var lowest = HouseLayout.Rooms.Min(r => r.FloorY);
        // Position is the centre of the slab, so half its height is added to get the top surface.
        // With the lowest floor at -4, for example, the top would have to lie below -7.
        Assert.True(reset.Position.Y + size.Y / 2 < lowest - 3, "the reset floor must catch things well below the cellar");
        // The slab's outline in plan, as min X, min Z, max X, max Z. It must contain whole room
        // areas, so a room that sticks out over one edge fails.
        var extent = new PlanRect(reset.Position.X - size.X / 2, reset.Position.Z - size.Z / 2, reset.Position.X + size.X / 2, reset.Position.Z + size.Z / 2);
        Assert.All(HouseLayout.Rooms, r => Assert.True(extent.Contains(r.Area), $"{r.Id} is not above the reset floor"));
    }

    [Fact]
    public void Rooms_do_not_overlap()
    {
        var rooms = HouseLayout.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            // Starting after i compares each pair once and keeps a room from being tested against
            // itself.
            for (var j = i + 1; j < rooms.Count; j++)
            {
                var a = rooms[i];
                var b = rooms[j];
                // Two height ranges overlap when each begins below the other's end. Rooms spanning
                // 0 to 3 and 3 to 6 give 3 < 2.999, which is false, so stacked rooms may share the
                // same area in plan.
                var vertical = a.FloorY < b.CeilingY - Epsilon && b.FloorY < a.CeilingY - Epsilon;
                Assert.False(vertical && a.Area.Overlaps(b.Area), $"{a.Id} overlaps {b.Id}");
            }
        }
    }

    [Fact]
    public void Every_opening_lies_on_the_wall_its_two_rooms_share()
    {
        foreach (var opening in HouseLayout.Openings)
        {
            var a = HouseLayout.Room(opening.RoomA);
            var b = HouseLayout.Room(opening.RoomB);
            var c = opening.Centre;
            var half = opening.Width / 2;
            // On a wall that faces along X, one room's far edge must meet the other's near edge at
            // the opening's centre. Both edges are compared with the centre, so a gap between the
            // rooms fails even if the opening touches one of them.
            var onX = Near(c.X, a.Area.MaxX) && Near(c.X, b.Area.MinX) || Near(c.X, a.Area.MinX) && Near(c.X, b.Area.MaxX);
            var onZ = Near(c.Z, a.Area.MaxZ) && Near(c.Z, b.Area.MinZ) || Near(c.Z, a.Area.MinZ) && Near(c.Z, b.Area.MaxZ);
            Assert.True(onX || onZ, $"{opening.Id} is not on a wall shared by {a.Id} and {b.Id}");

            // The whole width must fit in the stretch of wall both rooms have.
            if (onX)
            {
                // The shared stretch runs from the larger minimum to the smaller maximum. Rooms
                // spanning Z 0 to 5 and 2 to 8 share 2 to 5, so a 1.2 m opening centred at 2.6
                // covers 2.0 to 3.2 and just fits.
                Assert.True(c.Z - half >= MathF.Max(a.Area.MinZ, b.Area.MinZ) - Epsilon && c.Z + half <= MathF.Min(a.Area.MaxZ, b.Area.MaxZ) + Epsilon,
                    $"{opening.Id} runs past the shared wall");
            }
            else
            {
                Assert.True(c.X - half >= MathF.Max(a.Area.MinX, b.Area.MinX) - Epsilon && c.X + half <= MathF.Min(a.Area.MaxX, b.Area.MaxX) + Epsilon,
                    $"{opening.Id} runs past the shared wall");
            }

            // Centre is the middle only in plan; its Y is the bottom edge, which is why the next
            // check adds the full height. The higher floor and the lower ceiling of the two rooms
            // set the limits.
            Assert.True(c.Y >= MathF.Max(a.FloorY, b.FloorY) - Epsilon, $"{opening.Id} starts below a floor");
            Assert.True(c.Y + opening.Height <= MathF.Min(a.CeilingY, b.CeilingY) + Epsilon, $"{opening.Id} is taller than its rooms");
        }
    }

    [Fact]
    public void Openings_fit_who_must_pass_them()
    {
        const float standingPlayer = 2.76f;
        const float crouchedPlayer = 1.8f;
        foreach (var opening in HouseLayout.Openings)
        {
            // Only doorways and crawl holes have size limits here; an opening of another kind
            // passes through the switch unchecked.
            switch (opening.Kind)
            {
                case OpeningKind.Doorway:
                    Assert.True(opening.Width >= 1.2f, $"{opening.Id} is too narrow for the navigation grid");
                    Assert.True(opening.Height > standingPlayer, $"{opening.Id} is too low to walk through");
                    break;
                case OpeningKind.CrawlHole:
                    Assert.True(opening.Width >= 1.2f, $"{opening.Id} is too narrow to crawl through");
                    // The allowed height is 1.9 to 2.66 m: at least 0.1 m over a crouched player,
                    // and at least 0.1 m too low for a standing one, so the hole cannot be walked
                    // through upright.
                    Assert.InRange(opening.Height, crouchedPlayer + 0.1f, standingPlayer - 0.1f);
                    break;
            }
        }
    }

    [Fact]
    public void Rooms_the_enemies_walk_are_wide_enough_for_the_navigation_grid()
    {
        // Only rooms the enemy can get to from its start are measured, so a narrow room behind an
        // opening closed to enemies is allowed.
        var enemyRooms = Reachable(HouseLayout.Place("VorklaStartPos").Room, enemy: true);
        foreach (var room in HouseLayout.Rooms.Where(r => enemyRooms.Contains(r.Id)))
        {
            var narrow = MathF.Min(room.Area.Width, room.Area.Depth);
            // Corridors are recognised by the end of their id and get a fixed limit; other rooms
            // need three navigation cells across. Renaming a room to or from "...Corridor"
            // therefore changes which limit it must meet.
            var minimum = room.Id.EndsWith("Corridor", StringComparison.Ordinal) ? 2.4f : 3 * HouseLayout.NavigationCell;
            Assert.True(narrow >= minimum, $"{room.Id} is {narrow} m across");
        }
    }

    [Fact]
    public void Stairs_join_the_floors_of_their_two_rooms_through_an_open_stairwell()
    {
        foreach (var stairs in HouseLayout.Stairs)
        {
            var lower = HouseLayout.Room(stairs.LowerRoom);
            var upper = HouseLayout.Room(stairs.UpperRoom);
            Assert.Equal(lower.FloorY, stairs.Bottom.Y, Epsilon);
            Assert.Equal(upper.FloorY, stairs.Top.Y, Epsilon);
            Assert.True(lower.Area.Contains(stairs.Footprint), $"{stairs.Id} leaves {lower.Id}");
            Assert.True(upper.Area.Contains(stairs.Top.X, stairs.Top.Z), $"{stairs.Id} does not arrive in {upper.Id}");
            // The hole in the upper floor must cover the whole flight in plan, or a climber would
            // meet the floor slab from below.
            Assert.Contains(upper.FloorCutouts, cut => cut.Contains(stairs.Footprint));
            Assert.True(stairs.Width >= 1.2f);

            var run = Vector2.Distance(new(stairs.Bottom.X, stairs.Bottom.Z), new(stairs.Top.X, stairs.Top.Z));
            // Angle from rise over horizontal run, in degrees. A rise of 3 m over a run of 6 m
            // gives about 26.6 and passes; the limits match a rise of roughly 0.36 to 0.70 m per
            // metre.
            var slope = MathF.Atan2(stairs.Top.Y - stairs.Bottom.Y, run) * 180 / MathF.PI;
            Assert.InRange(slope, 20, 35);
        }
    }

    [Fact]
    public void No_waypoint_stands_over_a_stairwell_or_a_hole()
    {
        foreach (var waypoint in HouseLayout.Waypoints)
        {
            var room = HouseLayout.Room(waypoint.Room);
            // The first check covers holes in the waypoint's own floor; the second covers floor
            // taken up by a flight that starts in the same room and climbs from it.
            Assert.DoesNotContain(room.FloorCutouts, cut => cut.Contains(waypoint.Position.X, waypoint.Position.Z));
            Assert.DoesNotContain(HouseLayout.Stairs, s => s.LowerRoom == room.Id && s.Footprint.Contains(waypoint.Position.X, waypoint.Position.Z));
        }
    }

    [Fact]
    public void Waypoints_are_further_apart_than_the_reach_radius()
    {
        const float reached = 4.0f;
        var points = HouseLayout.Waypoints;
        for (var i = 0; i < points.Count; i++)
        {
            for (var j = i + 1; j < points.Count; j++)
            {
                // The distance includes height, so waypoints on two storeys, one above the other,
                // must also be more than 4 m apart. Any closer, and standing on one would already
                // be within the reach radius of the other.
                Assert.True(Vector3.Distance(points[i].Position, points[j].Position) > reached, $"{points[i].Name} and {points[j].Name} are too close");
            }
        }
    }

    [Fact]
    public void Every_room_is_reachable_by_the_player_from_the_start_bed()
    {
        // No door is excluded here, so a doorway with a door counts as a way through as long as
        // the opening lets the player pass.
        var reached = Reachable(HouseLayout.Place("PlayerStartPos").Room, enemy: false);
        Assert.All(HouseLayout.Rooms, r => Assert.Contains(r.Id, reached));
    }

    [Fact]
    public void The_main_enemy_reaches_its_sixteen_waypoints_and_the_second_enemy_its_own()
    {
        var vorkla = Reachable(HouseLayout.Place("VorklaStartPos").Room, enemy: true);
        var nos = Reachable(HouseLayout.Place("NOSStartPos").Room, enemy: true);
        foreach (var waypoint in HouseLayout.Waypoints)
        {
            // Skips the three-letter prefix, so "Nav12" gives 12. A waypoint whose name has no
            // plain number after its third character makes the parse throw and fails the test.
            var number = int.Parse(waypoint.Name.AsSpan(3), System.Globalization.CultureInfo.InvariantCulture);
            if (number <= 16)
            {
                Assert.Contains(waypoint.Room, vorkla);
            }

            // The second enemy patrols the first seven and returns to any of them after a chase.
            Assert.Contains(waypoint.Room, nos);
        }
    }

    [Theory]
    [InlineData("door1", "StartBedroom")]
    [InlineData("door2", "Nursery")]
    public void A_door_the_day_start_locks_leaves_another_way_out_of_its_room(string lockedDoor, string room)
    {
        // Drops only the openings that carry the locked door, then asks whether the corridor can
        // still be reached by the remaining openings and stairs.
        var reached = Reachable(room, enemy: false, without: lockedDoor);
        Assert.Contains("UpperCorridor", reached);
    }

    [Fact]
    public void Every_door_an_opening_names_is_a_place_on_that_opening()
    {
        foreach (var opening in HouseLayout.Openings.Where(o => o.Door is not null))
        {
            var door = HouseLayout.Place(opening.Door!);
            Assert.True(door.Room == opening.RoomA || door.Room == opening.RoomB, $"{door.Name} is not in a room of {opening.Id}");
            // Compared in plan only, because the door's position and the opening's centre may be
            // at different heights.
            Assert.True(Vector2.Distance(new(door.Position.X, door.Position.Z), new(opening.Centre.X, opening.Centre.Z)) < 0.6f,
                $"{door.Name} is not in its opening");
        }
    }

    [Fact]
    public void The_sliding_door_shuts_its_opening_at_one_end_stop_and_clears_it_at_the_other()
    {
        const float open = 16.31f;
        const float shut = 20.60735f;
        var door = HouseLayout.Place("slidingDoor");
        // Single throws unless exactly one opening names this door, so a second opening using it
        // would fail the test too.
        var opening = HouseLayout.Openings.Single(o => o.Door == "slidingDoor");
        var half = door.Size!.Value.X / 2;
        Assert.Equal(shut, door.Position.X, Epsilon);
        // Both stops are X positions of the panel's centre. Shut, its two edges must reach past
        // both sides of the opening; open, its right edge must have cleared the left side, as the
        // door opens towards smaller X.
        Assert.True(shut - half <= opening.Centre.X - opening.Width / 2 && shut + half >= opening.Centre.X + opening.Width / 2, "shut, the door leaves a gap");
        Assert.True(open + half <= opening.Centre.X - opening.Width / 2, "open, the door still covers the opening");

        // The panel slides along the wall, so both rooms' shared wall must run the whole travel.
        var a = HouseLayout.Room(opening.RoomA).Area;
        var b = HouseLayout.Room(opening.RoomB).Area;
        Assert.True(MathF.Max(a.MinX, b.MinX) <= open - half && MathF.Min(a.MaxX, b.MaxX) >= shut + half);
    }

    [Fact]
    public void Falling_through_the_weak_attic_floor_is_fatal()
    {
        // The controller adds the gravity vector as a velocity on top of the accumulated fall speed, per
        // 0.02 s step; a fall longer than 0.5 s from the timer volume kills.
        const float dt = 0.02f;
        const float gravity = 9.81f;
        float speed = 0, fallen = 0;
        for (var t = 0f; t < 0.5f; t += dt)
        {
            speed += gravity * dt;
            // Gravity counts twice, once in the growing speed and once as a constant 9.81 m/s, so
            // half a second covers somewhat over 6 m, where an ordinary fall from rest covers
            // about 1.2 m. The drop must beat this by another metre.
            fallen += (speed + gravity) * dt;
        }

        var timer = HouseLayout.Place("stratFallTimer");
        var shaft = HouseLayout.Room(timer.Room);
        // Measured from the underside of the timer volume, its centre less half its height, down
        // to the floor of the room that holds it.
        var drop = timer.Position.Y - timer.Size!.Value.Y / 2 - shaft.FloorY;
        Assert.True(drop > fallen + 1, $"a {drop} m drop is survived ({fallen} m falls in 0.5 s)");
        Assert.True(shaft.Area.Contains(HouseLayout.Room("AtticPassage").FloorCutouts[0]));
    }

    /// <summary>
    /// Breadth-first search that returns the ids of the rooms connected to start, with start itself
    /// included. The enemy flag picks whose passage rules apply, and without names a door to treat
    /// as shut.
    /// </summary>
    private static HashSet<string> Reachable(string start, bool enemy, string? without = null)
    {
        var reached = new HashSet<string> { start };
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var room = queue.Dequeue();
            foreach (var (a, b) in Links(enemy, without))
            {
                // Links have no direction, so the other end is taken whichever side matches; a
                // link that does not touch this room gives null. Add returns false for a room
                // already found, which ends the search when rooms form a loop.
                var next = a == room ? b : b == room ? a : null;
                if (next is not null && reached.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return reached;
    }

    private static IEnumerable<(string, string)> Links(bool enemy, string? without)
    {
        foreach (var opening in HouseLayout.Openings)
        {
            // An opening with no door has a null Door, which differs from the excluded name, so it
            // stays usable. Stairs, yielded below, are open to player and enemies alike.
            if ((enemy ? opening.EnemyCanPass : opening.PlayerCanPass) && (without is null || opening.Door != without))
            {
                yield return (opening.RoomA, opening.RoomB);
            }
        }

        foreach (var stairs in HouseLayout.Stairs)
        {
            yield return (stairs.LowerRoom, stairs.UpperRoom);
        }
    }

    /// <summary>
    /// Yields prefix1 up to prefix followed by count. When first is given, it replaces the whole
    /// first name and the numbering goes on from 2.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int count, string? first = null)
    {
        for (var i = 1; i <= count; i++)
        {
            yield return i == 1 && first is not null ? first : prefix + i;
        }
    }

    private static void AssertUnique(IEnumerable<string> names)
    {
        // Collects the repeated names themselves, so a failure shows which ones clash.
        var duplicates = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < Epsilon;
}
