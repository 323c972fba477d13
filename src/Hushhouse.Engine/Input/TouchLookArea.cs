using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A look-drag area: the held finger's movement each frame is added to "Mouse X" and "Mouse Y" as a
/// rate, the way captured mouse movement is. A finger that begins on a visible image over the area
/// (a button, the stick) belongs to that image and does not look.
/// </summary>
public sealed class TouchLookArea : TouchControl
{
    public TouchLookArea() : base(InputState.MouseX, InputState.MouseY) { }

    /// <summary>Axis units per pixel of travel per second.</summary>
    public float Sensitivity { get; set; } = InputState.LookAxisPerPixel;

    internal override bool Accepts(Vector2 position) =>
        !UiImage.AnyShownAt(Simulation, position, except: GetComponent<UiImage>());

    internal override void Apply(InputState input, Touch finger, ScreenRect area, float unscaledDt)
    {
        if (unscaledDt <= 0f)
            return;
        var rate = finger.DeltaPosition * (Sensitivity / unscaledDt);
        input.SetLayeredAxis(HorizontalAxis, input.GetAxis(HorizontalAxis) + rate.X);
        input.SetLayeredAxis(VerticalAxis, input.GetAxis(VerticalAxis) + rate.Y);
    }
}
