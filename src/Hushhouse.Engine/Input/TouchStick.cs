using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A movement stick: the held finger's offset from the centre of the stick's image, in radii of the
/// image and at most 1 long, is added to the two axes the keys and gamepad drive (the sum clamped to
/// -1..1 while a finger is on the stick).
/// </summary>
public sealed class TouchStick : TouchControl
{
    public TouchStick() : base(InputState.Horizontal, InputState.Vertical) { }

    /// <summary>This frame's offset of the held finger; zero without one.</summary>
    public Vector2 Deflection { get; private set; }

    private protected override void OnReleased() => Deflection = Vector2.Zero;

    internal override void Apply(InputState input, Touch finger, ScreenRect area, float unscaledDt)
    {
        float radius = MathF.Min(area.Width, area.Height) / 2f;
        var offset = radius > 0f ? (finger.Position - area.Center) / radius : Vector2.Zero;
        if (offset.LengthSquared() > 1f)
            offset = Vector2.Normalize(offset);
        Deflection = offset;
        input.SetLayeredAxis(HorizontalAxis, Math.Clamp(input.GetAxis(HorizontalAxis) + offset.X, -1f, 1f));
        input.SetLayeredAxis(VerticalAxis, Math.Clamp(input.GetAxis(VerticalAxis) + offset.Y, -1f, 1f));
    }
}
