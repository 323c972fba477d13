using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// An on-screen control of the touch-input layer, placed on the object of the screen image it reads
/// (the first screen area there). A finger that begins on the image is held by the control until it
/// lifts; while the control is hidden or disabled it holds none.
/// </summary>
public abstract class TouchControl : Component
{
    private protected TouchControl(string horizontalAxis, string verticalAxis)
    {
        HorizontalAxis = horizontalAxis;
        VerticalAxis = verticalAxis;
    }

    public string HorizontalAxis { get; set; }
    public string VerticalAxis { get; set; }

    /// <summary>The finger the control holds, or -1.</summary>
    public int FingerId { get; private set; } = -1;

    public bool IsHeld => FingerId != -1;

    protected internal override void OnEnable() => Simulation.TouchInput.Add(this);

    protected internal override void OnDisable()
    {
        Simulation.TouchInput.Remove(this);
        Release();
    }

    internal bool TryGetArea(Vector2 screenSize, out ScreenRect rect)
    {
        rect = default;
        return IScreenArea.FirstOn(SceneObject) is { } area && area.TryGetScreenRect(screenSize, out rect);
    }

    /// <summary>Whether a finger beginning at the position, inside the area, is this control's.</summary>
    internal virtual bool Accepts(Vector2 position) => true;

    internal void Latch(int fingerId) => FingerId = fingerId;

    internal void Release()
    {
        FingerId = -1;
        OnReleased();
    }

    private protected virtual void OnReleased() { }

    /// <summary>Writes the host's values back into the control's axes, before any finger adds to them.</summary>
    internal void ResetAxes(InputState input)
    {
        input.SetLayeredAxis(HorizontalAxis, input.GetHostAxis(HorizontalAxis));
        input.SetLayeredAxis(VerticalAxis, input.GetHostAxis(VerticalAxis));
    }

    /// <summary>Adds the held finger to the control's axes.</summary>
    internal abstract void Apply(InputState input, Touch finger, ScreenRect area, float unscaledDt);
}
