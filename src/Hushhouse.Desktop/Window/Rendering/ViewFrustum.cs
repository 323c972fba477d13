using System.Numerics;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The six planes of a camera's view volume in OpenGL space, built as raylib builds its 3D mode
/// (look-at view, perspective of the vertical field of view), so that what it rejects raylib would clip.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane left, right, bottom, top, near, far;

    public ViewFrustum(Vector3 eye, Vector3 target, Vector3 up, float fieldOfViewDegrees, float aspect, float nearClip, float farClip)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfViewDegrees * MathF.PI / 180f, aspect, nearClip, farClip);
        var m = view * projection;
        // Row vectors: a point is inside when each of these (column 4 ± column k) is non-negative.
        left = Normalize(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Normalize(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Normalize(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Normalize(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Normalize(m.M13, m.M23, m.M33, m.M43);
        far = Normalize(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>Whether any of the sphere can be inside the volume.</summary>
    public bool MaySee(Vector3 centre, float radius) =>
        Reaches(left, centre, radius) && Reaches(right, centre, radius) && Reaches(bottom, centre, radius)
        && Reaches(top, centre, radius) && Reaches(near, centre, radius) && Reaches(far, centre, radius);

    private static bool Reaches(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Normalize(float a, float b, float c, float d) => Plane.Normalize(new Plane(a, b, c, d));
}
