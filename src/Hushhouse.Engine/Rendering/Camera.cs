using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A view into the scene. The enabled camera with the highest <see cref="Depth"/> on an active
/// object is the one the window shows.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The camera the window shows, or null when none is enabled.</summary>
    public static Camera? Active(Simulation simulation)
    {
        Camera? best = null;
        var all = simulation.ViewParts;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Camera cam && cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth))
                best = cam;
        return best;
    }

    /// <summary>
    /// World point to viewport coordinates: x and y 0..1 from the bottom left, z the distance in
    /// front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var local = Transform.InverseTransformPoint(world);
        float z = local.Z;
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        if (MathF.Abs(z) < 1e-6f)
            z = 1e-6f;
        float x = local.X / (z * tanHalf * aspect);
        float y = local.Y / (z * tanHalf);
        return new Vector3(0.5f + x * 0.5f, 0.5f + y * 0.5f, local.Z);
    }

    /// <summary>World point to screen pixels (origin bottom left); z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var v = WorldToViewportPoint(world, screenSize.X / MathF.Max(1f, screenSize.Y));
        return new Vector3(v.X * screenSize.X, v.Y * screenSize.Y, v.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom left): its start and unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        float width = MathF.Max(1f, screenSize.X), height = MathF.Max(1f, screenSize.Y);
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = (screen.X / width * 2f - 1f) * tanHalf * (width / height);
        float y = (screen.Y / height * 2f - 1f) * tanHalf;
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f))));
    }
}
