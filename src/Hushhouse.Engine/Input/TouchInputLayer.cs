namespace Hushhouse.Engine;

/// <summary>
/// Turns the fingers on the scene's touch sticks and look areas into the named axes. It runs first
/// in the frame, before any behaviour reads an axis, and adds to what the host set from keys,
/// gamepad and mouse; each frame starts again from the host's values, so a host that sets an axis
/// once and holds it (a script) is never added to twice.
/// </summary>
public sealed class TouchInputLayer : EngineSystem
{
    private readonly Simulation simulation;
    // Sticks take a new finger before look areas, whatever lies over what.
    private readonly List<TouchControl> sticks = [];
    private readonly List<TouchControl> lookAreas = [];

    public TouchInputLayer(Simulation simulation) => this.simulation = simulation;

    internal void Add(TouchControl control)
    {
        var list = ListFor(control);
        if (!list.Contains(control))
            list.Add(control);
    }

    /// <summary>A control going away hands its axes back to the host at once.</summary>
    internal void Remove(TouchControl control)
    {
        if (ListFor(control).Remove(control))
            control.ResetAxes(simulation.Input);
    }

    public override void BeginFrame(float unscaledDt)
    {
        var input = simulation.Input;
        ResetAxes(sticks, input);
        ResetAxes(lookAreas, input);
        ReleaseLifted(sticks, input);
        ReleaseLifted(lookAreas, input);

        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began && !IsHeldByAny(touch.FingerId) && !TryLatch(sticks, touch, input))
                TryLatch(lookAreas, touch, input);
        }

        Apply(sticks, input, unscaledDt);
        Apply(lookAreas, input, unscaledDt);
    }

    private List<TouchControl> ListFor(TouchControl control) => control is TouchStick ? sticks : lookAreas;

    private static void ResetAxes(List<TouchControl> controls, InputState input)
    {
        for (int i = 0; i < controls.Count; i++)
            controls[i].ResetAxes(input);
    }

    private static void ReleaseLifted(List<TouchControl> controls, InputState input)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            if (!control.IsHeld)
                continue;
            if (!TryFindFinger(input, control.FingerId, out var finger) || finger.Phase is TouchPhase.Ended or TouchPhase.Canceled
                || !control.TryGetArea(input.ScreenSize, out _))
                control.Release();
        }
    }

    private bool IsHeldByAny(int fingerId) => IsHeldBy(sticks, fingerId) || IsHeldBy(lookAreas, fingerId);

    private static bool IsHeldBy(List<TouchControl> controls, int fingerId)
    {
        for (int i = 0; i < controls.Count; i++)
            if (controls[i].FingerId == fingerId)
                return true;
        return false;
    }

    private static bool TryLatch(List<TouchControl> controls, Touch touch, InputState input)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            if (!control.IsHeld && touch.MayLandOn(control.SceneObject) && control.TryGetArea(input.ScreenSize, out var area) && area.Contains(touch.Position)
                && control.Accepts(touch.Position))
            {
                control.Latch(touch.FingerId);
                return true;
            }
        }
        return false;
    }

    private static void Apply(List<TouchControl> controls, InputState input, float unscaledDt)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            if (control.IsHeld && TryFindFinger(input, control.FingerId, out var finger) && control.TryGetArea(input.ScreenSize, out var area))
                control.Apply(input, finger, area, unscaledDt);
        }
    }

    private static bool TryFindFinger(InputState input, int fingerId, out Touch finger)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                finger = touches[i];
                return true;
            }
        }
        finger = default;
        return false;
    }
}
