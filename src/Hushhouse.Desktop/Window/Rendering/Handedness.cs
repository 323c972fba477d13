using System.Numerics;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The engine is left-handed (+Z forward) and OpenGL right-handed. Everything crossing over has its
/// Z negated, meshes on upload and placements here, so +X stays on the right of the screen and the
/// triangles keep facing outwards.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine local-to-world matrix as raylib wants a model matrix (mirrored and column-major).</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 localToWorld) => Matrix4x4.Transpose(Mirror * localToWorld * Mirror);
}
