using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The game's one front end for desktop devices, used alike by the window and by scripts: it turns
/// a <see cref="DesktopInputFrame"/> into touches and named axes. The left mouse button is finger 0
/// (a quick second click raises the tap count); a bound key or gamepad button puts a finger on the
/// centre of every shown on-screen button bound to it while held, following a button that moves and
/// cancelling on one that hides; the walking keys (the player's, WASD unless rebound), the arrows,
/// the left stick and held axes drive "Horizontal" and "Vertical"; mouse movement while the pointer
/// is captured, and the right stick, drive "Mouse X" and "Mouse Y"; while the pointer is captured the
/// left button presses the button bound to "Mouse Left". Escape frees the pointer. While a
/// menu shows pad-focusable buttons the d-pad and left stick move a focus and A presses it
/// (<see cref="PadFocus"/>). The touch-input layer then adds the fingers on its sticks and look areas
/// to these axes.
/// </summary>
public sealed class DesktopInput
{
    private const int MouseFinger = 0;
    // Clear of the fingers scripts and touch screens number from 0.
    private const int FirstKeyFinger = 1000;
    private const int PadFinger = 999;
    private const float StickDeadZone = 0.2f;

    /// <summary>
    /// A horizontal key pressed with a vertical one stands this far below full: the walking bands
    /// follow the stronger axis, so the vertical key sets the speed and the diagonal stays a diagonal
    /// (0.03° off), instead of two equal axes that walk at the slowest band.
    /// </summary>
    internal const float DiagonalHorizontalKey = 0.999f;

    private static readonly string[] Arrows = ["Up", "Down", "Left", "Right"];
    private static readonly KeyAction[] WalkingKeys = [KeyAction.Forward, KeyAction.Backward, KeyAction.StepLeft, KeyAction.StepRight];
    private static readonly (string Control, Vector2 Step)[] PadSteps =
    [
        (ControlNames.GamepadUp, Vector2.UnitY), (ControlNames.GamepadDown, -Vector2.UnitY),
        (ControlNames.GamepadLeft, -Vector2.UnitX), (ControlNames.GamepadRight, Vector2.UnitX),
    ];

    private readonly PadFocus padFocus = new();
    private PadPress? padPress;

    private readonly List<KeyPress> keyPresses = [];
    private readonly List<string> previouslyHeld = [];
    private readonly Queue<MouseEdge> mouseEdges = new();
    private readonly List<string> pressedNothing = [];
    private bool mouseDown;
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

    /// <summary>Controls first held in the last frame that pressed no button and drive no axis (hidden, disabled or unbound).</summary>
    public IReadOnlyList<string> PressedNothing => pressedNothing;

    public void CapturePointer()
    {
        if (PointerCaptured)
            return;
        PointerCaptured = true;
        // The first movement after capturing is the jump to the locked cursor, not a look.
        captureJustStarted = true;
    }

    public void ReleasePointer() => PointerCaptured = false;

    /// <summary>Whether holding the control can do anything: a bound button, a walking key, Escape, the pad in a menu, any key while one is awaited.</summary>
    public static bool IsKnownControl(Simulation simulation, string control) =>
        KeyBinding.AnyBoundTo(simulation, control) || IsAxisControl(simulation.Settings, control) || Same(control, ControlNames.Escape)
        || IsPadMenuControl(control) || simulation.Input.CapturingKeys && KeyCodes.CodeOf(control) != 0;

    /// <summary>The focused button of a menu the gamepad walks through, or null while the pad plays the game.</summary>
    public UiImage? PadFocused => padFocus.Focused?.Image;

    /// <summary>Writes this frame's touches, axes and screen size into the simulation's input.</summary>
    public void Apply(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        time += frame.DeltaTime;
        input.ScreenSize = frame.ScreenSize;
        input.ClearTouches();

        if (PressedThisFrame(frame, ControlNames.Escape))
            ReleasePointer();

        // An ad card takes the keys as it takes the touches: Escape or Enter (the pad's A or B) is its close button.
        var ads = simulation.Ads as HouseAdService;
        bool cardUp = ads is { Card: not null };
        if (cardUp && (PressedThisFrame(frame, ControlNames.Escape) || PressedThisFrame(frame, ControlNames.Enter)
            || PressedThisFrame(frame, ControlNames.GamepadA) || PressedThisFrame(frame, ControlNames.GamepadB)))
            ads!.CloseCard();

        bool capturing = input.CapturingKeys;
        input.SetPressedControls(frame.HeldControls, previouslyHeld);
        // The scene is searched for focusable buttons only while the pad is in use.
        bool padInUse = padFocus.Focused != null || frame.LeftStick != Vector2.Zero
            || frame.HeldControls.Exists(c => c.StartsWith(ControlNames.GamepadPrefix, StringComparison.OrdinalIgnoreCase));
        bool padInMenu = padInUse && padFocus.Refresh(simulation) && !cardUp && !capturing;
        MapMouse(simulation, frame);
        if (padInMenu)
            MapPadMenu(simulation, frame);
        else
            LiftPadPress(input, TouchPhase.Canceled);
        // Captured, the left button no longer touches the screen; it presses the button bound to it.
        if (PointerCaptured && frame.LeftButtonDown && !frame.HeldControls.Contains(ControlNames.MouseLeftCaptured))
            frame.HeldControls.Add(ControlNames.MouseLeftCaptured);
        MapKeys(simulation, frame, startPresses: !cardUp && !capturing, padInMenu);
        MapAxes(simulation, frame);

        previouslyHeld.Clear();
        previouslyHeld.AddRange(frame.HeldControls);
    }

    private void MapMouse(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        var position = FromTop(frame, frame.MousePosition);
        if (frame.MouseDelta != Vector2.Zero || frame.LeftButtonEdges.Count > 0)
            padFocus.MouseMoved();
        input.PointerPosition = PointerCaptured || !frame.HasMouse ? null : position;

        foreach (var edge in frame.LeftButtonEdges)
            mouseEdges.Enqueue(edge);
        frame.LeftButtonEdges.Clear();
        // A captured pointer looks; its clicks touch nothing.
        if (PointerCaptured)
            mouseEdges.Clear();

        // One edge a frame: a click shorter than a frame begins in one and ends in the next.
        if (!mouseDown && TakeEdge(pressed: true, frame) is { } down)
        {
            mouseDown = true;
            position = down;
            clickMayCapture = CaptureOnClick && !UiImage.AnyShownAt(simulation, position);
            bool repeat = time - lastPressTime <= DoubleClickTime && Vector2.Distance(position, lastPressPosition) <= DoubleClickDistance;
            mouseTapCount = repeat ? mouseTapCount + 1 : 1;
            lastPressTime = time;
            lastPressPosition = position;
            input.AddTouch(new Touch(MouseFinger, position, TouchPhase.Began, mouseTapCount));
        }
        else if (mouseDown && (PointerCaptured ? lastMousePosition : TakeEdge(pressed: false, frame)) is { } up)
        {
            mouseDown = false;
            position = up;
            input.AddTouch(new Touch(MouseFinger, position, PointerCaptured ? TouchPhase.Canceled : TouchPhase.Ended, mouseTapCount, position - lastMousePosition));
            if (clickMayCapture && !PointerCaptured)
                CapturePointer();
            clickMayCapture = false;
        }
        else if (mouseDown)
        {
            // Dragging on nothing visible is a look drag, not the click that captures.
            if (Vector2.Distance(position, lastPressPosition) > DoubleClickDistance)
                clickMayCapture = false;
            var delta = position - lastMousePosition;
            var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            input.AddTouch(new Touch(MouseFinger, position, phase, mouseTapCount, delta));
        }
        lastMousePosition = position;
    }

    /// <summary>The position of the next queued edge when it goes the asked way; an edge the other way (a repeat) is dropped.</summary>
    private Vector2? TakeEdge(bool pressed, DesktopInputFrame frame)
    {
        while (mouseEdges.TryDequeue(out var edge))
            if (edge.Pressed == pressed)
                return FromTop(frame, edge.Position);
        return null;
    }

    /// <summary>The d-pad or stick steps the focus; A is a finger on the focused button while held.</summary>
    private void MapPadMenu(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        var step = Vector2.Zero;
        foreach (var (control, direction) in PadSteps)
            if (PressedThisFrame(frame, control))
                step = direction;
        padFocus.Navigate(step, frame.LeftStick);
        bool focusedJustNow = padFocus.Focused == null && PressedThisFrame(frame, ControlNames.GamepadA);
        if (focusedJustNow)
            padFocus.FocusFirst();
        bool hasFocus = padFocus.TryGetFocusCentre(out var centre);
        if (padFocus.Leading && hasFocus && !PointerCaptured)
            input.PointerPosition = centre;

        if (padPress is { } press)
        {
            if (!IsHeld(frame, ControlNames.GamepadA))
                LiftPadPress(input, TouchPhase.Ended);
            else if (press.Item == padFocus.Focused && hasFocus)
                input.AddTouch(new Touch(PadFinger, centre, TouchPhase.Stationary, 1, Vector2.Zero, press.Item.SceneObject));
            else
                LiftPadPress(input, TouchPhase.Canceled);
        }
        else if (hasFocus && PressedThisFrame(frame, ControlNames.GamepadA) && !focusedJustNow)
        {
            padPress = new PadPress(padFocus.Focused!, centre);
            input.AddTouch(new Touch(PadFinger, centre, TouchPhase.Began, 1, Vector2.Zero, padFocus.Focused!.SceneObject));
        }
    }

    private void LiftPadPress(InputState input, TouchPhase phase)
    {
        if (padPress is not { } press)
            return;
        input.AddTouch(new Touch(PadFinger, press.Position, phase, 1, Vector2.Zero, press.Item.SceneObject));
        padPress = null;
    }

    private void MapKeys(Simulation simulation, DesktopInputFrame frame, bool startPresses, bool padInMenu)
    {
        var input = simulation.Input;
        pressedNothing.Clear();
        // Keys held from before: keep their finger on the button, wherever it has moved, or lift it.
        for (int i = 0; i < keyPresses.Count;)
        {
            var press = keyPresses[i];
            bool shown = press.Binding.TryGetButtonRect(frame.ScreenSize, out var rect);
            if (shown && IsHeld(frame, press.Control))
            {
                var delta = rect.Center - press.Position;
                keyPresses[i] = press with { Position = rect.Center };
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                input.AddTouch(new Touch(press.Finger, rect.Center, phase, press.Binding.TapCount, delta, press.Binding.SceneObject));
                i++;
                continue;
            }
            // A button hidden under a held key is cancelled, not clicked.
            input.AddTouch(new Touch(press.Finger, press.Position, shown ? TouchPhase.Ended : TouchPhase.Canceled, press.Binding.TapCount, Vector2.Zero, press.Binding.SceneObject));
            keyPresses.RemoveAt(i);
        }

        foreach (var control in frame.HeldControls)
        {
            if (WasHeld(control) || !startPresses)
                continue;
            // In a menu the pad's A and d-pad walk the focus; they press no binding of their own.
            if (padInMenu && IsPadMenuControl(control))
                continue;
            bool pressed = false;
            var bindings = simulation.Lifecycle.KeyBindings;
            for (int c = 0; c < bindings.Count; c++)
            {
                var binding = bindings[c];
                if (!binding.IsBoundTo(control) || !binding.TryGetButtonRect(frame.ScreenSize, out var rect))
                    continue;
                int finger = nextKeyFinger++;
                keyPresses.Add(new KeyPress(control, binding, finger, rect.Center));
                input.AddTouch(new Touch(finger, rect.Center, TouchPhase.Began, binding.TapCount, Vector2.Zero, binding.SceneObject));
                pressed = true;
            }
            if (!pressed && !IsAxisControl(simulation.Settings, control) && !Same(control, ControlNames.Escape))
                pressedNothing.Add(control);
        }
        if (keyPresses.Count == 0)
            nextKeyFinger = FirstKeyFinger;
    }

    private void MapAxes(Simulation simulation, DesktopInputFrame frame)
    {
        var input = simulation.Input;
        var settings = simulation.Settings;
        float h = KeyAxis(frame, KeyAction.StepRight.KeyIn(settings), "Right") - KeyAxis(frame, KeyAction.StepLeft.KeyIn(settings), "Left");
        float v = KeyAxis(frame, KeyAction.Forward.KeyIn(settings), "Up") - KeyAxis(frame, KeyAction.Backward.KeyIn(settings), "Down");
        if (h != 0f && v != 0f)
            h *= DiagonalHorizontalKey;
        h += DeadZone(frame.LeftStick.X) + HeldAxis(frame, InputState.Horizontal);
        v += DeadZone(frame.LeftStick.Y) + HeldAxis(frame, InputState.Vertical);
        input.SetAxis(InputState.Horizontal, Math.Clamp(h, -1f, 1f));
        input.SetAxis(InputState.Vertical, Math.Clamp(v, -1f, 1f));

        float mx = DeadZone(frame.RightStick.X) + HeldAxis(frame, InputState.MouseX);
        float my = DeadZone(frame.RightStick.Y) + HeldAxis(frame, InputState.MouseY);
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

        foreach (var (name, value) in frame.HeldAxes)
            if (name is not (InputState.Horizontal or InputState.Vertical or InputState.MouseX or InputState.MouseY))
                input.SetAxis(name, value);
    }

    private static Vector2 FromTop(DesktopInputFrame frame, Vector2 p) => new(p.X, frame.ScreenSize.Y - p.Y);

    private static float HeldAxis(DesktopInputFrame frame, string name) => frame.HeldAxes.TryGetValue(name, out var v) ? v : 0f;

    private bool PressedThisFrame(DesktopInputFrame frame, string control) => IsHeld(frame, control) && !WasHeld(control);

    private bool WasHeld(string control) => Contains(previouslyHeld, control);

    private static bool IsHeld(DesktopInputFrame frame, string control) => Contains(frame.HeldControls, control);

    private static bool IsAxisControl(ISettingsStore settings, string control)
    {
        if (Contains(Arrows, control))
            return true;
        foreach (var key in WalkingKeys)
            if (key.IsKey(settings, control))
                return true;
        return false;
    }

    private static bool IsPadMenuControl(string control)
    {
        if (Same(control, ControlNames.GamepadA))
            return true;
        foreach (var (step, _) in PadSteps)
            if (Same(step, control))
                return true;
        return false;
    }

    // Loops rather than predicates: a lambda capturing the control would allocate on every frame's look-ups.
    private static bool Contains(IReadOnlyList<string> controls, string control)
    {
        for (int i = 0; i < controls.Count; i++)
            if (Same(controls[i], control))
                return true;
        return false;
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private static float KeyAxis(DesktopInputFrame frame, string key, string alternative) =>
        IsHeld(frame, key) || IsHeld(frame, alternative) ? 1f : 0f;

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;

    private readonly record struct PadPress(PadFocusable Item, Vector2 Position);

    private readonly record struct KeyPress(string Control, KeyBinding Binding, int Finger, Vector2 Position);
}
