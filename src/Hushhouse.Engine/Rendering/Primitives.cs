using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The basic shapes every model of the game is built from, centred on the origin with the usual
/// editor sizes: a unit box, a sphere of diameter 1, a cylinder and capsule 2 high and 1 across, and a
/// 10 by 10 floor plane facing up.
/// </summary>
public static class Primitives
{
    public static Mesh Box() => Box(Vector3.One);

    /// <summary>A box with its texture repeated once per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * h;
            var du = u * h;
            var dv = v * h;
            int i0 = b.AddVertex(centre - du - dv, n, new Vector2(0, 0));
            int i1 = b.AddVertex(centre + du - dv, n, new Vector2(1, 0));
            int i2 = b.AddVertex(centre + du + dv, n, new Vector2(1, 1));
            int i3 = b.AddVertex(centre - du + dv, n, new Vector2(0, 1));
            b.AddQuad(i0, i1, i2, i3);
        }
        return b.Build("Cube");
    }

    public static Mesh Plane(float width = 10f, float depth = 10f)
    {
        var b = new MeshBuilder();
        float hx = width / 2f, hz = depth / 2f;
        int i0 = b.AddVertex(new Vector3(-hx, 0, -hz), Vector3.UnitY, new Vector2(0, 0));
        int i1 = b.AddVertex(new Vector3(hx, 0, -hz), Vector3.UnitY, new Vector2(1, 0));
        int i2 = b.AddVertex(new Vector3(hx, 0, hz), Vector3.UnitY, new Vector2(1, 1));
        int i3 = b.AddVertex(new Vector3(-hx, 0, hz), Vector3.UnitY, new Vector2(0, 1));
        b.AddQuad(i0, i1, i2, i3);
        return b.Build("Plane");
    }

    public static Mesh Sphere(float radius = 0.5f, int slices = 16, int stacks = 12)
    {
        var b = new MeshBuilder();
        AddRing(b, radius, slices, stacks, 0f, 0f);
        return b.Build("Sphere");
    }

    /// <summary>An upright capsule; <paramref name="height"/> includes both caps.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int slices = 16, int capStacks = 6)
    {
        var b = new MeshBuilder();
        float half = MathF.Max(0f, height / 2f - radius);
        // The upper hemisphere is raised and the lower one lowered; the seam rows in between form the sides.
        AddRing(b, radius, slices, capStacks * 2, half, -half);
        return b.Build("Capsule");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int slices = 16)
    {
        var b = new MeshBuilder();
        float h = height / 2f;
        for (int side = 0; side < 2; side++)
        {
            float y = side == 0 ? -h : h;
            var n = side == 0 ? -Vector3.UnitY : Vector3.UnitY;
            int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i <= slices; i++)
            {
                float a = i * MathF.Tau / slices;
                float x = MathF.Cos(a), z = MathF.Sin(a);
                b.AddVertex(new Vector3(x * radius, y, z * radius), n, new Vector2(0.5f + x / 2f, 0.5f + z / 2f));
            }
            for (int i = 0; i < slices; i++)
                b.AddTriangle(centre, first + i, first + i + 1);
        }
        int wall = b.VertexCount;
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            float u = (float)i / slices;
            b.AddVertex(n * radius - Vector3.UnitY * h, n, new Vector2(u, 0));
            b.AddVertex(n * radius + Vector3.UnitY * h, n, new Vector2(u, 1));
        }
        for (int i = 0; i < slices; i++)
        {
            int k = wall + i * 2;
            b.AddQuad(k, k + 2, k + 3, k + 1);
        }
        return b.Build("Cylinder");
    }

    /// <summary>
    /// Latitude rings from the top pole down; rows in the upper half are lifted by
    /// <paramref name="upperLift"/>, rows in the lower half by <paramref name="lowerLift"/>.
    /// </summary>
    private static void AddRing(MeshBuilder b, float radius, int slices, int stacks, float upperLift, float lowerLift)
    {
        int first = b.VertexCount;
        int rows = 0;
        for (int row = 0; row <= stacks; row++)
        {
            // With an even row count and lifts, the equator row is doubled so the capsule gets straight sides.
            int copies = upperLift != lowerLift && row * 2 == stacks ? 2 : 1;
            for (int copy = 0; copy < copies; copy++)
            {
                float phi = row * MathF.PI / stacks;
                float lift = row * 2 < stacks || (row * 2 == stacks && copy == 0) ? upperLift : lowerLift;
                for (int i = 0; i <= slices; i++)
                {
                    float theta = i * MathF.Tau / slices;
                    var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                    b.AddVertex(n * radius + new Vector3(0, lift, 0), n, new Vector2((float)i / slices, 1f - (float)row / stacks));
                }
                rows++;
            }
        }
        int stride = slices + 1;
        for (int r = 0; r < rows - 1; r++)
            for (int i = 0; i < slices; i++)
            {
                int a = first + r * stride + i;
                int c = a + stride;
                // Pole rows collapse to a point; skip the degenerate half of each quad there.
                if (r == 0)
                    b.AddTriangle(a, c + 1, c);
                else if (r == rows - 2)
                    b.AddTriangle(a, a + 1, c);
                else
                    b.AddQuad(a, a + 1, c + 1, c);
            }
    }
}
