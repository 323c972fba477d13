using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The raw state of the desktop's mouse, keyboard and gamepad for one frame, as the window reports it.
/// The host refills the same instance every frame.
/// </summary>
public sealed class DesktopInputFrame
{
    public Vector2 ScreenSize { get; set; } = UiLayout.ReferenceSize;

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float DeltaTime { get; set; }

    /// <summary>Pixels from the top left of the window, as windowing systems report it.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Movement since the last frame in pixels, y downwards.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Held, or pressed at some moment of this frame (a click shorter than a frame still counts).</summary>
    public bool LeftButtonDown { get; set; }

    /// <summary>Keys and gamepad buttons held (or pressed during) this frame, by <see cref="ControlNames"/>.</summary>
    public List<string> HeldControls { get; } = [];

    /// <summary>Gamepad sticks, -1 to 1 each, y up.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
}
