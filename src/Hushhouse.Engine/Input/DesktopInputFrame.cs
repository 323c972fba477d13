using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The raw state of the desktop's mouse, keyboard and gamepad for one frame, as the window (or a
/// script) reports it. The host refills the same instance every frame.
/// </summary>
public sealed class DesktopInputFrame
{
    private bool leftButtonDown;

    public Vector2 ScreenSize { get; set; } = UiLayout.ReferenceSize;

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float DeltaTime { get; set; }

    /// <summary>False where no mouse is attached (a script): no pointer rests anywhere.</summary>
    public bool HasMouse { get; set; } = true;

    /// <summary>Pixels from the top left of the window, as windowing systems report it.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Movement since the last frame in pixels, y downwards.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>
    /// The left button as last reported. Each change is queued as an edge at the mouse position of
    /// that moment, so a press and release reported within one frame still make a whole click.
    /// </summary>
    public bool LeftButtonDown
    {
        get => leftButtonDown;
        set
        {
            if (value == leftButtonDown)
                return;
            leftButtonDown = value;
            LeftButtonEdges.Add(new MouseEdge(value, MousePosition));
        }
    }

    /// <summary>The left button's changes since the input last read this frame, oldest first.</summary>
    public List<MouseEdge> LeftButtonEdges { get; } = [];

    /// <summary>Keys and gamepad buttons held (or pressed during) this frame, by <see cref="ControlNames"/>.</summary>
    public List<string> HeldControls { get; } = [];

    /// <summary>Gamepad sticks, -1 to 1 each, y up.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    /// <summary>Named axes held by a device of their own (a script's stick); they add to the keys and sticks.</summary>
    public Dictionary<string, float> HeldAxes { get; } = new(StringComparer.Ordinal);
}

/// <summary>The left mouse button going down (<see cref="Pressed"/>) or up, at a window position (top left origin).</summary>
public readonly record struct MouseEdge(bool Pressed, Vector2 Position);
