using System.Numerics;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>A triangle of merged geometry in engine space, with its corners' normals, as the lamps see it.</summary>
internal readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 NormalA, Vector3 NormalB, Vector3 NormalC)
{
    public Vector3 Centre => (A + B + C) / 3f;

    /// <summary>
    /// Whether a point lies in front of some part of the face. The shading normal and position are
    /// blends of the corners', so a point behind every corner's normal at every corner is behind
    /// everywhere on the face (back faces are culled, so their side is never lit).
    /// </summary>
    public bool Faces(Vector3 p) =>
        Front(NormalA, p) || Front(NormalB, p) || Front(NormalC, p);

    private bool Front(Vector3 n, Vector3 p) => Vector3.Dot(n, p - A) > 0f || Vector3.Dot(n, p - B) > 0f || Vector3.Dot(n, p - C) > 0f;

    /// <summary>The distance from a point to the nearest point of the face.</summary>
    public float DistanceTo(Vector3 p) => Vector3.Distance(p, Closest(p));

    private Vector3 Closest(Vector3 p)
    {
        // Which part of the triangle is nearest: a corner, an edge or the inside (by barycentric regions).
        Vector3 ab = B - A, ac = C - A, ap = p - A;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return A;
        var bp = p - B;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return B;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return A + ab * (d1 / (d1 - d3));
        var cp = p - C;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return C;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return A + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return B + (C - B) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denominator = va + vb + vc;
        if (MathF.Abs(denominator) < 1e-20f)
            return A;
        return A + ab * (vb / denominator) + ac * (vc / denominator);
    }
}
