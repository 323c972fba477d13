/*
 * Checks which cells of a map an eye can see through a portal, and which cells points, faces,
 * boxes and lamps belong to. Map builds the two rooms and their doorway, and Look runs a fresh
 * CellView over them. Results are bit masks in cell order: bit 0 is A, bit 1 is B, and bit 2 is
 * the outside, which the map adds after the cells it is given. A CellView remembers a portal's
 * leaf between looks, so tests with a leaf look more than once through the same view.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Engine.Tests.Rendering;

/// <summary>
/// Two rooms side by side, A (x 0..4) and B (x 4..8), joined by a doorway 1 m wide and 2 m high in
/// the wall x = 4, and the outside round them; the eye stands in A looking east at the doorway.
/// </summary>
public class CellViewTests
{
    private static readonly Vector3 Eye = new(1f, 1.5f, 2f);
    private static readonly Quaternion East = Rotations.FromEuler(0f, 90f, 0f);

    private readonly Simulation sim = new(new() { Seed = 1 });

    /// <summary>
    /// The portal is given by its centre and two half extents, so the opening covers z 1.5 to 2.5
    /// and y 0 to 2. The 0 and 1 are the indices of the cells it joins. Without a leaf nothing can
    /// shut it.
    /// </summary>
    private CellMap Map(SceneObject? leaf = null) => new(
        [new Cell("A", new BoundingBox(new(0, 0, 0), new(4, 3, 4))), new Cell("B", new BoundingBox(new(4, 0, 0), new(8, 3, 4)))],
        [new Portal("A-B", 0, 1, new Vector3(4, 1, 2), new Vector3(0, 0, 0.5f), new Vector3(0, 1, 0), leaf)]);

    private static CellView Look(CellMap map, Vector3? eye = null, Quaternion? rotation = null)
    {
        var view = new CellView();
        view.Look(map, eye ?? Eye, rotation ?? East, 60f, 16f / 9f, 0.05f);
        return view;
    }

    [Theory]
    [InlineData(1f, 1f, 1f, "A")]
    [InlineData(7f, 2f, 3f, "B")]
    [InlineData(9f, 1f, 2f, "Outside")]
    [InlineData(2f, 4f, 2f, "Outside")]
    public void A_point_is_in_the_smallest_box_holding_it_or_outside(float x, float y, float z, string cell)
    {
        var map = Map();
        // CellAt gives an index that is valid in Cells even for a point in neither room, as the
        // outside has an entry too.
        Assert.Equal(cell, map.Cells[map.CellAt(new Vector3(x, y, z))].Name);
    }

    /// <summary>
    /// From the eye at x 1, the line to a point at x 6 crosses the wall at 3/5 of its length. For z
    /// 0.3 that is 2 - 1.7 × 0.6 = 0.98, beside the opening; for y 2.8 it is 1.5 + 1.3 × 0.6 =
    /// 2.28, above it.
    /// </summary>
    [Theory]
    // Through the doorway, and just behind the wall beside it though inside the view.
    [InlineData(6f, 1f, 2f, true)]
    [InlineData(6f, 1f, 0.3f, false)]
    [InlineData(6f, 2.8f, 2f, false)]
    public void The_next_room_shows_only_through_the_doorway(float x, float y, float z, bool seen)
    {
        var view = Look(Map());
        Assert.Equal(0b11UL, view.Reached);
        Assert.Equal(seen, view.MaySee(0b10, new Vector3(x, y, z), 0.2f));
        // The eye's own room is seen wherever the view looks.
        Assert.True(view.MaySee(0b01, new Vector3(3.5f, 0.2f, 0.3f), 0.2f));
    }

    [Fact]
    public void A_room_behind_the_eye_is_not_reached()
    {
        // A yaw of -90 degrees faces west, which puts the doorway behind the eye and leaves A
        // alone.
        var view = Look(Map(), rotation: Rotations.FromEuler(0f, -90f, 0f));
        Assert.Equal(0b01UL, view.Reached);
    }

    [Fact]
    public void An_eye_standing_in_the_doorway_sees_the_room_it_steps_into_whole()
    {
        // Just inside A, closer to the doorway than the near plane can show.
        var view = Look(Map(), eye: new Vector3(3.98f, 1.5f, 2f));
        Assert.True(view.MaySee(0b10, new Vector3(7f, 1f, 0.3f), 0.2f));
    }

    [Fact]
    public void A_shut_leaf_closes_the_doorway_once_still_and_an_open_or_moving_one_does_not()
    {
        // The panel is 2 cm short of the opening on each side, so a leaf counts as shutting the
        // doorway without filling it exactly.
        var leaf = Panel(sim, "door", new Vector3(4f, 1f, 2f), new Vector3(0.06f, 1.96f, 0.96f));
        var map = Map(leaf);
        var view = new CellView();
        // Uses the same view each time, since stillness is judged against the look before; Look
        // would start with a new one.
        void LookAgain() => view.Look(map, Eye, East, 60f, 16f / 9f, 0.05f);

        LookAgain();
        Assert.Equal(0b11UL, view.Reached); // first seen: it may have just moved
        LookAgain();
        Assert.Equal(0b01UL, view.Reached);

        leaf.Transform.Rotation = Rotations.FromEuler(0f, 10f, 0f);
        LookAgain();
        Assert.Equal(0b11UL, view.Reached); // swinging
        leaf.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        // The first look after the turn sees a moving leaf and the second a still one, so the
        // result below comes from the leaf standing open.
        LookAgain();
        LookAgain();
        Assert.Equal(0b11UL, view.Reached); // open and still
    }

    [Fact]
    public void Bars_and_glass_never_close_the_doorway()
    {
        var bars = sim.CreateObject("bars");
        // Seven bars 3 cm wide, from z 1.55 to 2.45, leave gaps of 12 cm. The parent has no mesh,
        // so the leaf has to be judged by its children.
        for (float z = 1.55f; z < 2.5f; z += 0.15f)
            Panel(sim, "bar", new Vector3(4f, 1f, z), new Vector3(0.03f, 2f, 0.03f)).Transform.SetParent(bars.Transform);
        var glass = Panel(sim, "glass", new Vector3(4f, 1f, 2f), new Vector3(0.02f, 2f, 1f));
        glass.GetComponent<MeshRenderer>()!.Material = new Material(new Color(0.7f, 0.8f, 0.9f, 0.3f));

        foreach (var leaf in new[] { bars, glass })
        {
            var map = Map(leaf);
            var view = Look(map);
            // The second look matters: after one the leaf would count as moving, and the doorway
            // would be open for that reason alone.
            view.Look(map, Eye, East, 60f, 16f / 9f, 0.05f);
            Assert.Equal(0b11UL, view.Reached);
        }
    }

    [Theory]
    // The shared wall's face towards B, towards A, and the outer face of A's west wall.
    [InlineData(4f, 1f, 0f, "B")]
    [InlineData(4f, -1f, 0f, "A")]
    [InlineData(0f, -1f, 0f, "Outside")]
    public void A_face_belongs_to_the_cells_it_faces(float x, float nx, float nz, string cell)
    {
        var map = Map();
        // The face is given by three of its corners and its normal. The normal decides between A
        // and B, as both rooms touch the plane x = 4.
        var mask = map.CellsFacing(new Vector3(x, 0.5f, 0.5f), new Vector3(x, 2.5f, 0.5f), new Vector3(x, 0.5f, 3.5f), new Vector3(nx, 0f, nz));
        Assert.Equal(1UL << map.IndexOf(cell), mask);
    }

    [Fact]
    public void A_face_spanning_two_rooms_belongs_to_both()
    {
        var map = Map();
        var floor = map.CellsFacing(new Vector3(0.5f, 0f, 0.5f), new Vector3(7.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 3.5f), Vector3.UnitY);
        Assert.Equal(0b11UL, floor);
    }

    [Fact]
    public void A_lamp_lights_its_room_and_the_rooms_open_to_it()
    {
        var map = Map();
        // The array says for each portal whether it is open. Shutting it keeps the light in A, and
        // a lamp at x 12 lights only the outside, because no portal leads in from there.
        Assert.Equal(0b011UL, map.LitFrom(new Vector3(1f, 2f, 1f), [true]));
        Assert.Equal(0b001UL, map.LitFrom(new Vector3(1f, 2f, 1f), [false]));
        Assert.Equal(0b100UL, map.LitFrom(new Vector3(12f, 2f, 1f), [true]));
    }

    [Fact]
    public void A_box_partly_out_of_the_rooms_is_outside_too()
    {
        var map = Map();
        // This box straddles the shared wall but stays within the two rooms; the next one sticks
        // out through A's west wall and so gains bit 2.
        Assert.Equal(0b011UL, map.CellsOf(new BoundingBox(new(3.5f, 1f, 1f), new(4.5f, 2f, 2f))));
        Assert.Equal(0b101UL, map.CellsOf(new BoundingBox(new(-0.5f, 1f, 1f), new(0.5f, 2f, 2f))));
    }

    private static SceneObject Panel(Simulation sim, string name, Vector3 at, Vector3 size)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = at;
        // Primitives.Box() is a unit cube, so the scale is the panel's size in metres.
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>().Mesh = Primitives.Box();
        return obj;
    }
}
