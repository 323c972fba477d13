/*
 * Tests the cell map that decides which rooms are worth drawing. An eye position gives a cell, and
 * a CellView looking from there collects the cells reachable through the openings as a bit mask.
 * The tests check that mask for fixed views, for a door before, during and after its swing, for
 * each portal from either side, and for the enemy's bounds. Look and Reaches wrap the two steps,
 * and a view must look twice before it trusts a shut door.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

/// <summary>
/// What the renderer may draw of the real house: the cell of an eye, the cells reached through the
/// openings, shut doors closing theirs, and every opening seen through from both sides.
/// </summary>
public class HouseCellTests
{
    private const float Aspect = 16f / 9f;
    private readonly Simulation sim;
    private readonly CellMap map;

    /// <summary>
    /// xUnit makes a new instance for each test case, so a door opened or a leaf switched off in
    /// one does not reach the next.
    /// </summary>
    public HouseCellTests()
    {
        sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        map = sim.Rendering.Cells!;
    }

    [Fact]
    public void Every_room_is_the_cell_of_an_eye_in_its_middle_and_the_yards_are_outside()
    {
        foreach (var room in HouseLayout.Rooms)
        {
            // Eye height is 1.7 m, or half the room height where that is less: a duct 1 m high
            // puts the eye at 0.5 m, still under its ceiling.
            var eye = new Vector3(room.Area.Centre.X, room.FloorY + MathF.Min(1.7f, room.Height / 2f), room.Area.Centre.Y);
            Assert.Equal(room.Outdoor ? CellMap.OutsideName : room.Id, map.Cells[map.CellAt(eye)].Name);
        }
    }

    /// <summary>
    /// Columns are the label, eye, yaw, pitch, cell and whether it should be reached. Yaw 0 looks
    /// along +Z and 180 along -Z, and a positive pitch looks down.
    /// </summary>
    public static TheoryData<string, Vector3, float, float, string, bool> Views => new()
    {
        // The stairwells: down from the landing, up the main stairs, down the cellar stairs, up to the attic.
        { "landing, down the main stairs", new(15.2f, 5.3f, 19f), 200f, 55f, "StairHall", true },
        { "stair hall, up the main stairs", new(14f, 1.7f, 10.9f), 0f, -35f, "StairLanding", true },
        { "stair hall, down the cellar stairs", new(18f, 1.7f, 19.6f), 180f, 40f, "CellarHall", true },
        { "landing, up the attic stairs", new(18f, 5.3f, 11f), 0f, -35f, "AtticLanding", true },
        // The window both ways, and the yard seen over the living room.
        { "living room, out of the window", new(5f, 1.7f, 2f), 180f, 0f, CellMap.OutsideName, true },
        { "front yard, in at the window", new(5f, 1.7f, -3f), 0f, 0f, "LivingRoom", true },
        { "front yard, through the window and the arch", new(1.5f, 1.7f, -3f), 48f, 0f, "Hall", true },
        // Shut or solid: the exit door, a wall without an opening, the rooms behind the eye.
        { "hall, at the shut exit door", new(13f, 1.7f, 2.6f), 180f, 8f, CellMap.OutsideName, false },
        { "hall, at the kitchen wall", new(14f, 1.7f, 4f), 90f, 0f, "Kitchen", false },
        { "start bedroom, looking away from the corridor", new(9.4f, 5.3f, 6.9f), 140f, 12f, "UpperCorridor", false },
        { "start bedroom, nothing of the cellar", new(9.4f, 5.3f, 6.9f), 140f, 12f, "CellarHall", false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_view_reaches_what_its_openings_show(string view, Vector3 eye, float yaw, float pitch, string cell, bool reached)
    {
        var seen = Look(eye, yaw, pitch);
        Assert.True(reached == Reaches(seen, cell), $"{view}: {cell} should {(reached ? "" : "not ")}be reached");
    }

    [Fact]
    public void A_shut_door_hides_the_room_behind_it_and_an_open_or_opening_one_shows_it()
    {
        var eye = new Vector3(11.25f, 5.3f, 9.8f);
        var view = new CellView();
        // Keeps one view across the calls, unlike Look, because the view compares the door with
        // what it saw before.
        void LookAtDoor() => view.Look(map, eye, Rotations.FromEuler(0f, 180f, 0f), 60f, Aspect, 0.05f);
        LookAtDoor();
        LookAtDoor();
        Assert.False(Reaches(view, "StartBedroom"), "door1 starts shut");

        sim.Find("door1")!.GetComponent<Animation>()!.Play("InnerdoorOpen");
        sim.Step(0.1f);
        // A single look in mid-swing: the door has moved since the last one, so the room must show
        // at once.
        LookAtDoor();
        Assert.True(Reaches(view, "StartBedroom"), "swinging open");
        // Three seconds of steps bring the door to rest. The two looks that follow see it still,
        // which must not make an open door count as shut.
        for (int i = 0; i < 150; i++)
            sim.Step(0.02f);
        LookAtDoor();
        LookAtDoor();
        Assert.True(Reaches(view, "StartBedroom"), "standing open");
    }

    [Fact]
    public void Every_opening_is_seen_through_from_both_sides_once_its_door_is_open()
    {
        // Switching the leaves off opens all the doorways at once without playing animations.
        // Portals without a leaf need nothing.
        foreach (var portal in map.Portals)
            portal.Leaf?.SetActive(false);
        foreach (var portal in map.Portals)
        {
            // The two half-extents span the opening, so their cross product points straight
            // through it.
            var normal = Vector3.Normalize(Vector3.Cross(portal.HalfU, portal.HalfV));
            foreach (float side in new[] { 1f, -1f })
            {
                var eye = portal.Centre + normal * (0.7f * side);
                int from = map.CellAt(eye);
                Assert.True(from == portal.CellA || from == portal.CellB, $"{portal.Name}: an eye beside it stands in {map.Cells[from].Name}");
                // The cell beyond the portal, which the view from this side has to reach.
                int across = portal.Across(from);
                var forward = -normal * side;
                var view = new CellView();
                // Through a hatch in a floor or ceiling the view runs along Y, which cannot serve
                // as the up direction as well, so Z takes its place.
                view.Look(map, eye, Rotations.LookRotation(forward, MathF.Abs(forward.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY), 60f, Aspect, 0.05f);
                // Asks for a small sphere 0.7 m past the opening, with a mask holding only the far
                // cell's bit.
                Assert.True(view.MaySee(1UL << across, portal.Centre + forward * 0.7f, 0.1f), $"{portal.Name}: {map.Cells[across].Name} unseen from {map.Cells[from].Name}");
            }
        }
    }

    [Fact]
    public void The_enemy_in_the_cellar_is_not_drawn_from_the_start_bedroom()
    {
        var enemy = sim.Find(HouseEnemy.EnemyName)!.Transform.Position;
        // Mask of the cells touched by a box 1 m square and 3 m high standing at the enemy's
        // position.
        var bounds = map.CellsOf(new BoundingBox(enemy - new Vector3(0.5f, 0f, 0.5f), enemy + new Vector3(0.5f, 3f, 0.5f)));
        Assert.False(Look(new(9.4f, 5.3f, 6.9f), 140f, 12f).MaySee(bounds, enemy + Vector3.UnitY * 1.5f, 1.6f));
        // The same query from 3 m away, facing the enemy, must succeed. Otherwise the refusal
        // above could come from bounds that nothing can see.
        Assert.True(Look(enemy + new Vector3(0f, 1.7f, -3f), 0f, 0f).MaySee(bounds, enemy + Vector3.UnitY * 1.5f, 1.6f));
    }

    private CellView Look(Vector3 eye, float yaw, float pitch)
    {
        var view = new CellView();
        // Twice: a door counts as shut only once seen still.
        for (int i = 0; i < 2; i++)
            view.Look(map, eye, Rotations.FromEuler(pitch, yaw, 0f), 60f, Aspect, 0.05f);
        return view;
    }

    /// <summary>
    /// Each cell owns one bit of a 64-bit mask. C# wraps the shift count, so an index of 64 would
    /// test bit 0.
    /// </summary>
    private bool Reaches(CellView view, string cell) => (view.Reached & (1UL << map.IndexOf(cell))) != 0;
}
