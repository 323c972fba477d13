/*
 * Looks for pairs of drawn quads that would fight over the same depth. Planes turns the mesh
 * triangles into world-space rectangles grouped by axis, facing and offset, and Overlaps compares
 * rectangles only within a group. The region test runs that on the loaded house with the drawers
 * shut, plays their opening animations, steps the simulation and runs it again. A separate test
 * looks down into one open drawer to see that nothing covers it.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.House;

/// <summary>
/// No two drawn faces of the house lie in one plane facing one way and overlap: the depth buffer
/// cannot order such a pair, and it flickers as a streak or a jagged strip.
/// </summary>
public class CoplanarFaceTests
{
    /// <summary>
    /// A face flattened onto its plane. Min and Max hold the two world coordinates left after
    /// dropping the plane's axis, so X here can be world Y.
    /// </summary>
    private readonly record struct Quad(int Owner, Vector2 Min, Vector2 Max);

    /// <summary>Every axis-aligned quad drawn, by the plane it lies in and the way it faces.</summary>
    private static Dictionary<(int Axis, int Sign, long Offset), List<Quad>> Planes(Simulation sim, BoundingBox region)
    {
        var planes = new Dictionary<(int, int, long), List<Quad>>();
        int owner = 0;
        foreach (var r in sim.FindComponents<MeshRenderer>())
        {
            // Only what is really drawn can flicker, so disabled renderers and those without a
            // mesh are passed over.
            if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled)
                continue;
            var world = r.Transform.LocalToWorld;
            var idx = mesh.Indices;
            // Boxes are drawn as quads of two triangles each.
            for (int q = 0; q + 5 < idx.Length; q += 6)
            {
                owner++;
                var p = new Vector3[6];
                for (int k = 0; k < 6; k++)
                    p[k] = Vector3.Transform(mesh.Positions[idx[q + k]], world);
                // One corner outside is enough to drop a quad, so only faces lying wholly inside
                // the region are compared. A floor running out past the region is not among them.
                if (p.Any(v => v.X < region.Min.X || v.Y < region.Min.Y || v.Z < region.Min.Z || v.X > region.Max.X || v.Y > region.Max.Y || v.Z > region.Max.Z))
                    continue;
                var n = Vector3.Cross(p[1] - p[0], p[2] - p[0]);
                // A triangle with no area has no direction, and normalizing its zero cross product
                // would give NaN.
                if (n.LengthSquared() < 1e-12f)
                    continue;
                n = Vector3.Normalize(n);
                // A component above 0.999 lets the face lean by about 2.5 degrees at most. Slanted
                // faces get -1 and are left out.
                int axis = MathF.Abs(n.X) > 0.999f ? 0 : MathF.Abs(n.Y) > 0.999f ? 1 : MathF.Abs(n.Z) > 0.999f ? 2 : -1;
                if (axis < 0)
                    continue;
                float sign = axis == 0 ? n.X : axis == 1 ? n.Y : n.Z;
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var v in p)
                {
                    var flat = axis == 0 ? new Vector2(v.Y, v.Z) : axis == 1 ? new Vector2(v.X, v.Z) : new Vector2(v.X, v.Y);
                    min = Vector2.Min(min, flat);
                    max = Vector2.Max(max, flat);
                }
                float at = axis == 0 ? p[0].X : axis == 1 ? p[0].Y : p[0].Z;
                // The offset is rounded to whole millimetres so that float noise does not split a
                // plane: 5.1002 and 5.0999 both become 5100. The sign keeps faces that look
                // opposite ways apart, as they do not compete.
                var key = (axis, sign > 0 ? 1 : -1, (long)MathF.Round(at * 1000f));
                if (!planes.TryGetValue(key, out var list))
                    planes[key] = list = [];
                list.Add(new Quad(owner, min, max));
            }
        }
        return planes;
    }

    private static List<string> Overlaps(Simulation sim, BoundingBox region)
    {
        var found = new List<string>();
        foreach (var (key, quads) in Planes(sim, region))
        {
            // Sorting by the left edge lets the inner loop stop at the first quad that starts at
            // or beyond the right edge of quad i, since those after it start no earlier.
            quads.Sort((a, b) => a.Min.X.CompareTo(b.Min.X));
            for (int i = 0; i < quads.Count; i++)
                for (int j = i + 1; j < quads.Count && quads[j].Min.X < quads[i].Max.X; j++)
                {
                    var a = quads[i];
                    var b = quads[j];
                    // Width and height of the shared rectangle, negative when the two are apart.
                    float w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                    float h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                    // Both must exceed 5 mm, so faces that merely meet at an edge pass. Spans 0..1
                    // and 0.997..2 share 3 mm and are not reported.
                    if (w > 0.005f && h > 0.005f)
                        found.Add($"axis {key.Axis}{(key.Sign > 0 ? "+" : "-")} at {key.Offset / 1000f}: {a.Min}..{a.Max} and {b.Min}..{b.Max}");
                }
        }
        return found;
    }

    /// <summary>Places where furniture and drawer rigs meet: the kitchen counter and the dresser of small bedroom 3.</summary>
    public static TheoryData<string, float, float, float, float, float, float> Regions() => new()
    {
        { "kitchen counter", 16.3f, -0.01f, 0.09f, 23.1f, 1.0f, 1.2f },
        { "small bedroom 3 dresser", 23.5f, -0.01f, 1.4f, 24.8f, 1.1f, 2.6f },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void No_two_faces_share_a_plane_with_the_drawers_shut_or_open(string where, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        sim.Step(0.02f);
        var region = new BoundingBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));
        var shut = Overlaps(sim, region);
        Assert.True(shut.Count == 0, $"{where}, shut: {shut.Count} overlapping coplanar faces, e.g.\n" + string.Join("\n", shut.Take(25)));

        // Drawers are DoorComponents like the doors, and are told apart by the name of their
        // opening animation.
        foreach (var drawer in sim.FindComponents<Hushhouse.Game.House.DoorComponent>())
            if (drawer.Kind.OpenAnimation.StartsWith("Loda", StringComparison.Ordinal))
                drawer.SceneObject.GetComponent<Animation>()!.Play(drawer.Kind.OpenAnimation);
        // 60 steps of 0.02 s give the animations 1.2 s before the faces are measured again.
        for (int i = 0; i < 60; i++)
            sim.Step(0.02f);
        var open = Overlaps(sim, region);
        Assert.True(open.Count == 0, $"{where}, open: {open.Count} overlapping coplanar faces, e.g.\n" + string.Join("\n", open.Take(25)));
    }

    [Fact]
    public void An_open_drawer_is_a_tray_open_at_the_top()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        var drawer = sim.Find("loda4")!;
        drawer.GetComponent<Animation>()!.Play("Loda2Open");
        for (int i = 0; i < 60; i++)
            sim.Step(0.02f);
        // Straight down into the middle of the open drawer the first drawn face is its bottom, not a lid.
        var top = drawer.Transform.TransformPoint(new Vector3(0f, 0.3f, -0.2f));
        // Top heights of the renderers whose footprint, seen from above, contains the point.
        var faces = new List<float>();
        foreach (var r in Renderers(drawer.Transform))
        {
            var b = r.Mesh!.Bounds;
            var world = r.Transform.LocalToWorld;
            var min = Vector3.Transform(b.Min, world);
            var max = Vector3.Transform(b.Max, world);
            // A rotated transform can swap which corner is lower on an axis, so the two are
            // ordered again.
            var lo = Vector3.Min(min, max);
            var hi = Vector3.Max(min, max);
            if (top.X > lo.X && top.X < hi.X && top.Z > lo.Z && top.Z < hi.Z)
                faces.Add(hi.Y);
        }
        Assert.NotEmpty(faces);
        // The highest of those tops must lie more than 5 cm below the drawer's own origin. A lid
        // over the tray would raise the maximum and fail here.
        Assert.True(faces.Max() < drawer.Transform.Position.Y - 0.05f, $"the drawer is closed over at {faces.Max()}");
    }

    /// <summary>
    /// Walks the whole subtree depth first, the object itself included, since the parts of a drawer
    /// may hang at any level below it.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(Transform t)
    {
        if (t.SceneObject.GetComponent<MeshRenderer>() is { } own)
            yield return own;
        foreach (var child in t.Children)
            foreach (var r in Renderers(child))
                yield return r;
    }
}
