/*
 * Checks the built-in shapes and the meshes MeshBuilder joins from them: winding, size, placement
 * and normals. Build turns a shape's name into a mesh, so one theory covers single shapes as well
 * as combined and mirrored ones.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// A name added here needs an arm in Build, or it falls through to the mirrored mesh.
    /// </summary>
    public static TheoryData<string> Shapes => ["box", "plane", "sphere", "capsule", "cylinder", "combined", "mirrored"];

    private static Mesh Build(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(2, 1, 3)),
        "plane" => Primitives.Plane(),
        "sphere" => Primitives.Sphere(),
        "capsule" => Primitives.Capsule(),
        "cylinder" => Primitives.Cylinder(),
        "combined" => Combined(Vector3.One),
        _ => Combined(new Vector3(-1, 1, 1)),
    };

    /// <summary>
    /// A negative scale on one axis turns the triangles inside out, so AddMesh has to reverse their
    /// winding for the mirrored case to pass. The second part is also shifted and tilted, which
    /// tests the turning of normals.
    /// </summary>
    private static Mesh Combined(Vector3 scale)
    {
        var b = new MeshBuilder();
        b.AddMesh(Primitives.Box(), new Vector3(0, 0.5f, 0), Quaternion.Identity, scale);
        b.AddMesh(Primitives.Cylinder(0.1f, 1f), new Vector3(0.4f, -0.5f, 0.4f), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0.2f), scale);
        return b.Build("table");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_counter_clockwise_seen_from_outside(string shape)
    {
        var mesh = Build(shape);
        Assert.NotEmpty(mesh.Indices);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var p = mesh.Positions;
            var cross = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            // A triangle with no area, such as one whose corners coincide, has no facing to check.
            if (cross.LengthSquared() < 1e-12f)
                continue;
            // In the left-handed frame a counter-clockwise turn seen from outside has its
            // right-hand cross product pointing inwards, against the normals.
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, outward) < 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    /// <summary>
    /// The plane's height of 0 is meant: it is a flat sheet of 10 by 10.
    /// </summary>
    [Theory]
    [InlineData("box", 2f, 1f, 3f)]
    [InlineData("plane", 10f, 0f, 10f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    public void Shapes_have_their_usual_sizes_centred_on_the_origin(string shape, float x, float y, float z)
    {
        var bounds = Build(shape).Bounds;
        Assert.Equal(x, bounds.Size.X, 2);
        Assert.Equal(y, bounds.Size.Y, 2);
        Assert.Equal(z, bounds.Size.Z, 2);
        Assert.Equal(0f, bounds.Center.Length(), 3);
    }

    [Fact]
    public void Parts_keep_their_placement_and_unit_normals_when_combined()
    {
        var b = new MeshBuilder();
        b.AddMesh(Primitives.Box(), new Vector3(5, 0, 0), Quaternion.Identity, new Vector3(2, 1, 1));
        var mesh = b.Build("beam");
        // Scaling comes before placement: the box is stretched to 2 along x and then centred at 5,
        // giving 4 to 6. Scaling first about the origin is what keeps the centre at 5 and not 10.
        Assert.Equal(new Vector3(4, -0.5f, -0.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(6, 0.5f, 0.5f), mesh.Bounds.Max);
        // Normals must come out of an uneven scale at length 1, or lighting would change with a
        // part's size.
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }
}
