using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The input snapshot of the current frame, written by the host (window or script) before the
/// frame runs and read by behaviours during it.
/// </summary>
public sealed class InputState
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>"Mouse X"/"Mouse Y" per pixel of captured-mouse or finger travel per second (a rate like a stick's).</summary>
    public const float LookAxisPerPixel = 0.0006f;

    private readonly List<Touch> touches = [];
    private readonly Dictionary<string, float> axes = NamedAxesAtRest();
    // What the host last set: the touch-input layer adds to these afresh each frame.
    private readonly Dictionary<string, float> hostAxes = NamedAxesAtRest();

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Screen size in pixels, for anchoring and hit tests.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Device tilt in g; a desk lies flat, so the default points straight down.</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    /// <summary>Where a mouse pointer rests (pixels, origin bottom left), pressed or not; null without one or while it is captured. Only hover looks use it.</summary>
    public Vector2? PointerPosition { get; set; }

    private bool axesMasked;
    private readonly List<string> pressedControls = [];

    /// <summary>Keys and gamepad buttons first held this frame, by control name, as the host reports them.</summary>
    public IReadOnlyList<string> PressedControls => pressedControls;

    /// <summary>
    /// Set by a screen that waits for a key (to bind it): while set, keys press no on-screen button and
    /// the gamepad walks no menu; they only arrive in <see cref="PressedControls"/>.
    /// </summary>
    public bool CapturingKeys { get; set; }

    /// <summary>The controls in <paramref name="held"/> that are not in <paramref name="before"/>: this frame's new presses.</summary>
    internal void SetPressedControls(List<string> held, List<string> before)
    {
        // Loops, not a query: this runs every frame and must not allocate.
        pressedControls.Clear();
        foreach (var c in held)
        {
            bool was = false;
            foreach (var b in before)
                was |= string.Equals(b, c, StringComparison.OrdinalIgnoreCase);
            if (!was)
                pressedControls.Add(c);
        }
    }

    public float GetAxis(string name) => !axesMasked && axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>
    /// Every axis reads 0 until the frame ends (something covers the game, as an ad card does); what
    /// the host set is kept and reads again from the next frame.
    /// </summary>
    public void MaskAxesForFrame() => axesMasked = true;

    internal void BeginFrame() => axesMasked = false;

    /// <summary>Sets an axis as the host (window or script) reads it from its devices; it holds until set again.</summary>
    public void SetAxis(string name, float value)
    {
        axes[name] = value;
        hostAxes[name] = value;
    }

    /// <summary>The axis as the host set it, before the touch-input layer added its fingers.</summary>
    public float GetHostAxis(string name) => hostAxes.TryGetValue(name, out var v) ? v : 0f;

    internal void SetLayeredAxis(string name, float value) => axes[name] = value;


    public void SetTouches(IEnumerable<Touch> current)
    {
        touches.Clear();
        touches.AddRange(current);
    }

    public void AddTouch(Touch touch) => touches.Add(touch);

    public void ClearTouches() => touches.Clear();

    private static Dictionary<string, float> NamedAxesAtRest() => new()
    {
        [Horizontal] = 0f,
        [Vertical] = 0f,
        [MouseX] = 0f,
        [MouseY] = 0f,
    };
}
