using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Turns the desktop's devices into the game's one input path, touches and named axes:
/// the left mouse button is finger 0 (a quick second click raises the tap count); a bound key or
/// gamepad button puts a finger on the centre of its shown on-screen button while held; WASD, the
/// arrows and the left stick drive "Horizontal" and "Vertical"; mouse movement while the pointer is
/// captured, and the right stick, drive "Mouse X" and "Mouse Y"; while the pointer is captured the left
/// button presses the button bound to "Mouse Left". Escape frees the pointer. The
/// touch-input layer then adds the fingers on its sticks and look areas to these axes.
/// </summary>
public sealed class DesktopInput
{
    private const int MouseFinger = 0;
    private const int FirstKeyFinger = 100;
    private const float StickDeadZone = 0.2f;

    private readonly List<KeyPress> keyPresses = [];
    private readonly List<string> previouslyHeld = [];
    private bool mouseWasDown;
    private Vector2 lastMousePosition;
    private int mouseTapCount;
    private double lastPressTime = double.NegativeInfinity;
    private Vector2 lastPressPosition;
    private double time;
    private bool captureJustStarted;
    private bool clickMayCapture;
    private int nextKeyFinger = FirstKeyFinger;

    /// <summary>Two presses closer than this in seconds (and in <see cref="DoubleClickDistance"/> pixels) count as a double tap.</summary>
    public float DoubleClickTime { get; set; } = 0.35f;
    public float DoubleClickDistance { get; set; } = 8f;

    /// <summary>"Mouse X"/"Mouse Y" per pixel of captured movement per second (a rate like a stick's).</summary>
    public float MouseSensitivity { get; set; } = InputState.LookAxisPerPixel;

    /// <summary>
    /// When set, a click on nothing visible (pressed and released in place) captures the pointer for
    /// mouse look once it is released; a drag there stays a touch, which a look area turns into look.
    /// </summary>
    public bool CaptureOnClick { get; set; }

    public bool PointerCaptured { get; private set; }

    public void CapturePointer()
    {
        if (PointerCaptured)
            return;
        PointerCaptured = true;
        // The first movement after capturing is the jump to the locked cursor, not a look.
        captureJustStarted = true;
    }

    public void ReleasePointer() => PointerCaptured = false;

    /// <summary>Writes this frame's touches, axes and screen size into the simulation's input.</summary>
    public void Apply(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        time += frame.DeltaTime;
        input.ScreenSize = frame.ScreenSize;
        input.ClearTouches();

        if (PressedThisFrame(frame, ControlNames.Escape))
            ReleasePointer();

        MapMouse(simulation, frame);
        // Captured, the left button no longer touches the screen; it presses the button bound to it.
        if (PointerCaptured && frame.LeftButtonDown && !frame.HeldControls.Contains(ControlNames.MouseLeftCaptured))
            frame.HeldControls.Add(ControlNames.MouseLeftCaptured);
        MapKeys(simulation, frame);
        MapAxes(input, frame);

        previouslyHeld.Clear();
        previouslyHeld.AddRange(frame.HeldControls);
    }

    private void MapMouse(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        var position = new Vector2(frame.MousePosition.X, frame.ScreenSize.Y - frame.MousePosition.Y);
        bool down = frame.LeftButtonDown && !PointerCaptured;
        input.PointerPosition = PointerCaptured ? null : position;

        if (down && !mouseWasDown)
        {
            clickMayCapture = CaptureOnClick && !UiImage.AnyShownAt(simulation, position);
            bool repeat = time - lastPressTime <= DoubleClickTime && Vector2.Distance(position, lastPressPosition) <= DoubleClickDistance;
            mouseTapCount = repeat ? mouseTapCount + 1 : 1;
            lastPressTime = time;
            lastPressPosition = position;
            input.AddTouch(new Touch(MouseFinger, position, TouchPhase.Began, mouseTapCount));
        }
        else if (down)
        {
            // Dragging on nothing visible is a look drag, not the click that captures.
            if (Vector2.Distance(position, lastPressPosition) > DoubleClickDistance)
                clickMayCapture = false;
            var delta = position - lastMousePosition;
            var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            input.AddTouch(new Touch(MouseFinger, position, phase, mouseTapCount, delta));
        }
        else if (mouseWasDown)
        {
            input.AddTouch(new Touch(MouseFinger, position, PointerCaptured ? TouchPhase.Canceled : TouchPhase.Ended, mouseTapCount, position - lastMousePosition));
            if (clickMayCapture && !PointerCaptured)
                CapturePointer();
            clickMayCapture = false;
        }
        mouseWasDown = down;
        lastMousePosition = position;
    }

    private void MapKeys(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        // Keys held from before: keep their finger down, or lift it.
        for (int i = 0; i < keyPresses.Count;)
        {
            var press = keyPresses[i];
            bool shown = press.Binding.TryGetButtonRect(frame.ScreenSize, out var rect);
            if (shown && frame.HeldControls.Contains(press.Control))
            {
                keyPresses[i] = press with { Position = rect.Center };
                input.AddTouch(new Touch(press.Finger, rect.Center, TouchPhase.Stationary));
                i++;
                continue;
            }
            // A button hidden under a held key is cancelled, not clicked.
            input.AddTouch(new Touch(press.Finger, press.Position, shown ? TouchPhase.Ended : TouchPhase.Canceled));
            keyPresses.RemoveAt(i);
        }

        foreach (var control in frame.HeldControls)
        {
            if (previouslyHeld.Contains(control))
                continue;
            var all = simulation.AllComponents;
            for (int c = 0; c < all.Count; c++)
            {
                if (all[c] is not KeyBinding binding || !binding.IsBoundTo(control) || !binding.TryGetButtonRect(frame.ScreenSize, out var rect))
                    continue;
                int finger = nextKeyFinger++;
                keyPresses.Add(new KeyPress(control, binding, finger, rect.Center));
                input.AddTouch(new Touch(finger, rect.Center, TouchPhase.Began, binding.TapCount));
            }
        }
        if (keyPresses.Count == 0)
            nextKeyFinger = FirstKeyFinger;
    }

    private void MapAxes(InputState input, DesktopInputFrame frame)
    {
        float h = Held(frame, "D", "Right") - Held(frame, "A", "Left") + DeadZone(frame.LeftStick.X);
        float v = Held(frame, "W", "Up") - Held(frame, "S", "Down") + DeadZone(frame.LeftStick.Y);
        input.SetAxis(InputState.Horizontal, Math.Clamp(h, -1f, 1f));
        input.SetAxis(InputState.Vertical, Math.Clamp(v, -1f, 1f));

        float mx = DeadZone(frame.RightStick.X), my = DeadZone(frame.RightStick.Y);
        if (PointerCaptured && !captureJustStarted && frame.DeltaTime > 0f)
        {
            float perSecond = MouseSensitivity / frame.DeltaTime;
            mx += frame.MouseDelta.X * perSecond;
            my -= frame.MouseDelta.Y * perSecond;
        }
        if (PointerCaptured)
            captureJustStarted = false;
        input.SetAxis(InputState.MouseX, mx);
        input.SetAxis(InputState.MouseY, my);
    }

    private bool PressedThisFrame(DesktopInputFrame frame, string control) =>
        frame.HeldControls.Contains(control) && !previouslyHeld.Contains(control);

    private static float Held(DesktopInputFrame frame, string key, string alternative) =>
        frame.HeldControls.Contains(key) || frame.HeldControls.Contains(alternative) ? 1f : 0f;

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;

    private readonly record struct KeyPress(string Control, KeyBinding Binding, int Finger, Vector2 Position);
}
