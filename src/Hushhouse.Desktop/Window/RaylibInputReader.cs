using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window;

/// <summary>Reads the window's mouse, keyboard and first gamepad into a <see cref="DesktopInputFrame"/>.</summary>
internal sealed class RaylibInputReader
{
    private static readonly (GamepadButton Button, string Name)[] GamepadButtons =
    [
        (GamepadButton.RightFaceDown, ControlNames.GamepadA),
        (GamepadButton.RightFaceRight, ControlNames.GamepadB),
        (GamepadButton.RightFaceLeft, ControlNames.GamepadX),
        (GamepadButton.RightFaceUp, ControlNames.GamepadY),
        (GamepadButton.MiddleRight, ControlNames.GamepadStart),
        (GamepadButton.MiddleLeft, ControlNames.GamepadBack),
        (GamepadButton.LeftTrigger1, ControlNames.GamepadLeftBumper),
        (GamepadButton.RightTrigger1, ControlNames.GamepadRightBumper),
        (GamepadButton.LeftTrigger2, ControlNames.GamepadLeftTrigger),
        (GamepadButton.RightTrigger2, ControlNames.GamepadRightTrigger),
        (GamepadButton.LeftFaceUp, ControlNames.GamepadUp),
        (GamepadButton.LeftFaceDown, ControlNames.GamepadDown),
        (GamepadButton.LeftFaceLeft, ControlNames.GamepadLeft),
        (GamepadButton.LeftFaceRight, ControlNames.GamepadRight),
    ];

    private readonly HashSet<string> pressedThisFrame = [];
    private readonly X11ButtonEdges? buttonEdges;
    private readonly List<bool> edges = [];

    /// <param name="buttonEdges">The X server's queue of button edges, where there is one; else raylib's per-frame state is read.</param>
    public RaylibInputReader(X11ButtonEdges? buttonEdges)
    {
        this.buttonEdges = buttonEdges;
    }

    /// <summary>
    /// Every change is queued by the frame, so a click within one frame still begins and ends. Raylib
    /// samples the button once a frame and misses such a click; the X server's edges do not.
    /// </summary>
    private void ReadLeftButton(DesktopInputFrame frame)
    {
        if (buttonEdges == null)
        {
            frame.LeftButtonDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            return;
        }
        edges.Clear();
        buttonEdges.Drain(edges);
        var p = frame.MousePosition;
        bool over = Raylib.IsCursorOnScreen() && p.X >= 0 && p.Y >= 0 && p.X < frame.ScreenSize.X && p.Y < frame.ScreenSize.Y;
        foreach (bool pressed in edges)
        {
            // Raw edges come from anywhere on the screen: a press counts over the window, a release always.
            if (pressed && !over)
                continue;
            if (pressed && frame.LeftButtonDown)
                frame.LeftButtonDown = false;
            frame.LeftButtonDown = pressed;
        }
    }

    public void Read(DesktopInputFrame frame, float deltaTime)
    {
        frame.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        frame.DeltaTime = deltaTime;
        frame.MousePosition = Raylib.GetMousePosition();
        frame.MouseDelta = Raylib.GetMouseDelta();
        ReadLeftButton(frame);

        frame.HeldControls.Clear();
        pressedThisFrame.Clear();
        // The engine's key codes are the window library's, so a code is its key as it stands.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (KeyCodes.NameOf(key) is { } pressed)
                pressedThisFrame.Add(pressed);
        foreach (var (name, code) in KeyCodes.All)
            if (Raylib.IsKeyDown((KeyboardKey)code) || pressedThisFrame.Contains(name))
                frame.HeldControls.Add(name);

        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (button, name) in GamepadButtons)
                if (Raylib.IsGamepadButtonDown(0, button) || Raylib.IsGamepadButtonPressed(0, button))
                    frame.HeldControls.Add(name);
            // Gamepad y axes point down; the engine's point up.
            frame.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            frame.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        }
        else
        {
            frame.LeftStick = Vector2.Zero;
            frame.RightStick = Vector2.Zero;
        }
    }
}
