using System.Numerics;
using Hushhouse.Desktop.Window.Rendering;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Rendering;

/// <summary>
/// Three rooms in a row, A (x 0..4), B (x 4..8) and C (x 8..12), A and B joined by a doorway in
/// x = 4 and B and C by one in x = 8; a lamp under A's ceiling reaching 8 m and one in C reaching 4 m.
/// Which lamps a merged face keeps decides which light it at all, so a face must keep every lamp
/// that can reach it and none that cannot.
/// </summary>
public class LampTableTests
{
    private const int DoorAB = 0;

    private readonly Simulation sim = new(new() { Seed = 1 });
    private readonly CellMap map = new(
        [
            new Cell("A", new BoundingBox(new(0, 0, 0), new(4, 3, 4))),
            new Cell("B", new BoundingBox(new(4, 0, 0), new(8, 3, 4))),
            new Cell("C", new BoundingBox(new(8, 0, 0), new(12, 3, 4))),
        ],
        [
            new Portal("A-B", 0, 1, new Vector3(4, 1, 2), new Vector3(0, 0, 0.5f), new Vector3(0, 1, 0)),
            new Portal("B-C", 1, 2, new Vector3(8, 1, 2), new Vector3(0, 0, 0.5f), new Vector3(0, 1, 0)),
        ]);
    private readonly List<PointLight> lamps = [];
    private readonly LampTable table = new();

    public LampTableTests()
    {
        lamps.Add(Lamp("LampA", new Vector3(2f, 2.5f, 2f), 8f));
        lamps.Add(Lamp("LampC", new Vector3(10f, 2.5f, 2f), 4f));
        table.Fix(lamps, map);
    }

    [Theory]
    [InlineData("A floor", "A")]
    [InlineData("A west wall", "A")]
    // In A and in range, but the lamp is behind them.
    [InlineData("A table top's underside", "")]
    [InlineData("A chest's side facing the west wall", "")]
    // Through the doorway; C's lamp falls short of this end of B.
    [InlineData("B floor by the door to A", "A")]
    [InlineData("B floor by the door to C", "A,C")]
    // Within A's lamp's range, but two walls away from it.
    [InlineData("C floor by the door to B", "C")]
    public void A_face_keeps_the_lamps_that_can_reach_it(string name, string expected)
    {
        var face = Faces[name];
        var candidates = new List<int>();
        table.Near(BoundingBox.Of([face.A, face.B, face.C]), candidates);
        var reaching = table.Reaching(face, map.CellsFacing(face.A, face.B, face.C, face.NormalA), candidates);
        string[] names = [.. reaching.ToSlots().Select(slot => lamps[slot].SceneObject.Name[4..])];
        Assert.Equal(expected, string.Join(",", names));
    }

    [Theory]
    // A's lamp lights B only while the door between them is open; C's lamp is never in the way.
    [InlineData(true, 0b11)]
    [InlineData(false, 0b10)]
    public void A_mesh_lights_with_the_lamps_lighting_its_cell_now(bool doorOpen, int keep)
    {
        table.Update(lamps, map, Doors(doorOpen));
        var into = new LightData[LitShader.MaxLights];
        int count = table.ForMesh([table.ForFaces(0, CellB), table.ForFaces(1, CellB)], new Vector3(6f, 0f, -2f), 2f, CellB, into, out ulong kept, out ulong everywhere);
        Assert.Equal((2, (ulong)keep, 0UL), (count, kept, everywhere));
    }

    [Fact]
    public void A_lamp_that_moved_lights_every_face_it_reaches_instead_of_those_it_was_fixed_for()
    {
        lamps[0].Transform.Position = new Vector3(6f, 2.5f, 2f);
        table.Update(lamps, map, Doors(true));
        var into = new LightData[LitShader.MaxLights];
        int count = table.ForMesh([table.ForFaces(0, CellB), table.ForFaces(1, CellB)], new Vector3(6f, 0f, -2f), 2f, CellB, into, out ulong kept, out ulong everywhere);
        // Slot 0's bits on the faces are cleared; the lamp comes after the mesh's own, for all its faces.
        Assert.Equal((3, 0b10UL, 0b100UL), (count, kept, everywhere));
        Assert.Equal(new Vector3(6f, 2.5f, -2f), into[2].Position);
    }

    [Fact]
    public void A_lamp_carried_into_another_room_lights_that_room_and_no_longer_the_one_it_left()
    {
        table.Update(lamps, map, Doors(false));
        lamps[0].Transform.Position = new Vector3(10f, 2.5f, 2f);
        table.Update(lamps, map, Doors(false));
        var into = new LightData[LitShader.MaxLights];
        int inC = table.ForMesh([table.ForFaces(1, CellC)], new Vector3(10f, 0f, -2f), 2f, CellC, into, out _, out ulong everywhereInC);
        int inA = table.ForMesh([], new Vector3(2f, 0f, -2f), 2f, CellA, into, out _, out _);
        Assert.Equal((2, 0b10UL, 0), (inC, everywhereInC, inA));
    }

    [Fact]
    public void A_mesh_lit_by_more_lamps_than_a_word_holds_keeps_every_one_and_the_loose_after_them()
    {
        var many = Enumerable.Range(0, LitShader.MaxMeshLights).Select(i => Lamp($"Lamp{i}", new Vector3(0.5f + i * 0.05f, 2.5f, 2f), 3f)).ToList();
        var big = new LampTable();
        big.Fix(many, map);
        many.Add(Lamp("LampLate", new Vector3(3f, 2.5f, 1f), 3f));
        big.Update(many, map, Doors(true));
        var into = new LightData[LitShader.MaxLights];
        MeshLamp[] own = [.. Enumerable.Range(0, LitShader.MaxMeshLights).Select(slot => big.ForFaces(slot, CellA))];
        int count = big.ForMesh(own, new Vector3(2f, 0f, -2f), 2f, CellA, into, out ulong kept, out ulong everywhere);
        Assert.Equal((LitShader.MaxMeshLights + 1, (1UL << LitShader.MaxMeshLights) - 1, 1UL << LitShader.MaxMeshLights), (count, kept, everywhere));
    }

    [Theory]
    // B's own floor takes A's lamp only through the open door; the doorway's jamb, seen from A and
    // B, is in both cells' meshes and lit by it in either, door open or not, as A's own faces are.
    [InlineData(false, CellB, false)]
    [InlineData(true, CellB, true)]
    [InlineData(false, CellA | CellB, true)]
    [InlineData(true, CellA | CellB, true)]
    public void A_face_seen_from_two_cells_is_lit_as_from_either(bool doorOpen, ulong seenFrom, bool lit)
    {
        table.Update(lamps, map, Doors(doorOpen));
        var into = new LightData[LitShader.MaxLights];
        table.ForMesh([table.ForFaces(0, seenFrom)], new Vector3(6f, 0f, -2f), 2f, CellB, into, out ulong kept, out _);
        Assert.Equal(lit, kept == 1);
    }

    [Theory]
    // A lamp lights its own cell whatever the doors do, so A's faces and A's shared jamb share one
    // place in a mesh, and B's own floor, lit by it only through the door, does not; C's lamp can
    // never light A, so for the jamb only B counts.
    [InlineData(0, CellA, CellA | CellB, true)]
    [InlineData(0, CellB, CellA | CellB, false)]
    [InlineData(1, CellB, CellA | CellB, true)]
    public void Faces_lit_alike_by_a_lamp_share_its_place_in_a_mesh(int slot, ulong seenFrom, ulong other, bool alike) =>
        Assert.Equal(alike, table.ForFaces(slot, seenFrom) == table.ForFaces(slot, other));

    private const ulong CellA = 1UL << 0;
    private const ulong CellB = 1UL << 1;
    private const ulong CellC = 1UL << 2;

    private static bool[] Doors(bool abOpen)
    {
        var open = new[] { true, true };
        open[DoorAB] = abOpen;
        return open;
    }

    private PointLight Lamp(string name, Vector3 at, float range)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = at;
        var lamp = obj.AddComponent<PointLight>();
        lamp.Range = range;
        return lamp;
    }

    private static readonly Vector3 Up = Vector3.UnitY;

    private static Face Flat(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => new(a, b, c, normal, normal, normal);

    private static readonly Dictionary<string, Face> Faces = new()
    {
        ["A floor"] = Flat(new(1, 0, 1), new(2, 0, 3), new(3, 0, 1), Up),
        ["A west wall"] = Flat(new(0, 0, 1), new(0, 2, 2), new(0, 0, 3), Vector3.UnitX),
        ["A table top's underside"] = Flat(new(1, 1, 1), new(3, 1, 1), new(2, 1, 3), -Up),
        ["A chest's side facing the west wall"] = Flat(new(1, 0, 1), new(1, 0, 3), new(1, 1, 2), -Vector3.UnitX),
        ["B floor by the door to A"] = Flat(new(4.5f, 0, 1), new(5, 0, 3), new(5.5f, 0, 1), Up),
        ["B floor by the door to C"] = Flat(new(7, 0, 1), new(7.5f, 0, 3), new(7.9f, 0, 1), Up),
        ["C floor by the door to B"] = Flat(new(8.3f, 0, 1), new(8.6f, 0, 3), new(9f, 0, 1), Up),
    };
}
