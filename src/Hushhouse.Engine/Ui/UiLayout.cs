using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Screen layouts are authored for a 1280x720 window; offsets and sizes scale with the window by the
/// factor that keeps that reference frame inside it.
/// </summary>
public static class UiLayout
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    public static float Scale(Vector2 screenSize) =>
        MathF.Max(1e-4f, MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y));
}
