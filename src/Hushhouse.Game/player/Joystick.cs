/*
 * Reads the frame's touches and turns them into a position of roughly -1 to 1 per axis and a tap
 * count, which other code polls. Each Update refreshes the shared pad list, runs down the tap
 * window, follows the touches and last applies the dead zone. A pad holds one finger by its id; on
 * latching it, it tells the other pads to let go of that finger. Lifting the finger resets the
 * knob and position but keeps the tap count, so a second tap can still add to it.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>
/// An on-screen pad: in stick mode a knob that follows the finger, in pad mode a touch zone read by
/// finger travel. It counts taps (a double tap is the jump) and latches one finger at a time; a finger
/// another pad takes over is released here.
/// </summary>
public sealed class Joystick : Component
{
    private const float PadHeldAlpha = 0.15f;
    private const float PadRestAlpha = 0.025f;
    private const float KnobOvertravel = 1.09f;

    // Every pad of a game, shared by its pads. Kept per game (not per process), and refilled when a
    // listed pad has gone with its scene, so pads of a scene loaded later never see stale ones.
    private sealed class Shared
    {
        public readonly List<Joystick> joysticks = [];
        public bool enumeratedJoysticks;
        public float tapTimeDelta = 0.3f;
    }

    public bool touchPad;
    public ScreenRect touchZone;
    public Vector2 deadZone;
    public bool normalize;
    public Vector2 position;
    public int tapCount;
    public float tapTimeWindow;
    /// <summary>
    /// The id of the finger held, or -1 for none.
    /// </summary>
    public int lastFingerId = -1;
    public Vector2 fingerDownPos;
    public float fingerDownTime;
    public UiImage gui = null!;
    public ScreenRect defaultRect;
    public Boundary guiBoundary;
    public Vector2 guiTouchOffset;
    public Vector2 guiCenter;
    /// <summary>
    /// Set once the footsteps were stopped, so idle frames do not stop them again; a running tap
    /// window clears it.
    /// </summary>
    public bool havestopped;
    public UiImage joystickRing = null!;
    public SceneObject footstepScriptHolder = null!;

    public List<Joystick> joysticks => State.joysticks;

    public bool enumeratedJoysticks
    {
        get => State.enumeratedJoysticks;
        set => State.enumeratedJoysticks = value;
    }

    /// <summary>The window in which a second tap counts, shared by the game's pads.</summary>
    public float tapTimeDelta
    {
        get => State.tapTimeDelta;
        set => State.tapTimeDelta = value;
    }

    private Shared State => Simulation.GameValue(static _ => new Shared());

    private Footsteps FootstepPlayer => footstepScriptHolder.GetComponent<Footsteps>()!;

    protected override void Start()
    {
        footstepScriptHolder = Find("Main Camera")!;
        var screen = Input.ScreenSize;
        float side = 0.13f * screen.X;
        defaultRect = new ScreenRect(0.09f * screen.X, 0.13f * screen.Y, side, side);
        gui.PixelRect = defaultRect;
        joystickRing.PixelRect = defaultRect;
        var origin = new Vector2(defaultRect.X, defaultRect.Y);
        if (!touchPad)
        {
            // Half the knob's size, so subtracting it from a touch centres the knob under the
            // finger. On a 1000 by 500 screen the rect is 130 wide at (90, 65), the offset is 65,
            // the centre (155, 130), and the limits run from (25, 0) to (155, 130).
            guiTouchOffset = new Vector2(defaultRect.Width, defaultRect.Height) * 0.5f;
            guiCenter = origin + guiTouchOffset;
            guiBoundary.min = origin - guiTouchOffset;
            guiBoundary.max = origin + guiTouchOffset;
        }
        else if (gui.Texture != null)
            touchZone = defaultRect;
    }

    protected override void Update()
    {
        // Must come before the touches, since Follow walks the shared list to release other pads.
        Enumerate();

        if (Clock.Exceeded(tapTimeWindow, 0f))
        {
            // Once the window has run out, the count falls back to 0 and the next tap starts a new
            // series.
            tapTimeWindow -= Time.DeltaTime;
            FootstepPlayer.walk();
            havestopped = false;
        }
        else
            tapCount = 0;

        var touches = Input.Touches;
        if (touches.Count == 0)
            ResetJoystick();

        for (int i = 0; i < touches.Count; i++)
            Follow(touches[i]);

        if (!touchPad)
        {
            var knob = gui.PixelRect;
            // The knob's shift from rest over half its size. With the rect at x = 90 and 65 as
            // half, a knob at 122.5 gives 0.5; the overtravel limit 1.09 * 155 = 168.95 gives
            // about 1.21, so values above 1 occur.
            position = new Vector2(
                (knob.X + guiTouchOffset.X - guiCenter.X) / guiTouchOffset.X,
                (knob.Y + guiTouchOffset.Y - guiCenter.Y) / guiTouchOffset.Y);
        }
        position = new Vector2(ApplyDeadZone(position.X, deadZone.X), ApplyDeadZone(position.Y, deadZone.Y));
    }

    private void Enumerate()
    {
        var state = State;
        // Rebuilds when the flag was cleared or a listed pad was destroyed; otherwise the list
        // stands.
        if (state.enumeratedJoysticks && !HasGonePad(state.joysticks))
            return;
        state.joysticks.Clear();
        foreach (var pad in Simulation.FindComponents<Joystick>())
            state.joysticks.Add(pad);
        state.enumeratedJoysticks = true;
    }

    private static bool HasGonePad(List<Joystick> pads)
    {
        foreach (var pad in pads)
            if (pad.IsDestroyed)
                return true;
        return false;
    }

    private void Follow(Touch touch)
    {
        bool hit = touchPad ? touchZone.Contains(touch.Position) : gui.HitTest(touch);
        // Only latching needs a hit. A finger already held is followed by its id, even after it
        // slides off the pad.
        if (hit && touch.FingerId != lastFingerId)
        {
            if (touchPad)
            {
                gui.Alpha = PadHeldAlpha;
                fingerDownPos = touch.Position;
                fingerDownTime = (float)Time.Time;
            }
            lastFingerId = touch.FingerId;
            // A second tap 0.2 seconds after the first finds 0.1 of the 0.3 second window left and
            // makes the count 2. The window is not extended by it.
            if (Clock.Exceeded(tapTimeWindow, 0f))
                tapCount++;
            else
            {
                tapCount = 1;
                tapTimeWindow = tapTimeDelta;
            }
            foreach (var pad in joysticks)
                if (pad != this)
                    pad.LatchedFinger(touch.FingerId);
        }

        if (touch.FingerId != lastFingerId)
            return;
        if (touch.TapCount > tapCount)
            tapCount = touch.TapCount;
        if (touchPad)
        {
            // Travel from the touch-down point, where half the zone is full deflection: in a zone
            // 130 wide, 32.5 pixels to the right gives 0.5.
            position = new Vector2(
                Math.Clamp((touch.Position.X - fingerDownPos.X) / (touchZone.Width / 2f), -1f, 1f),
                Math.Clamp((touch.Position.Y - fingerDownPos.Y) / (touchZone.Height / 2f), -1f, 1f));
        }
        else
        {
            FootstepPlayer.walk();
            var knob = gui.PixelRect;
            // The lower limit of y is the only one without the overtravel.
            float x = Math.Clamp(touch.Position.X - guiTouchOffset.X, KnobOvertravel * guiBoundary.min.X, KnobOvertravel * guiBoundary.max.X);
            float y = Math.Clamp(touch.Position.Y - guiTouchOffset.Y, guiBoundary.min.Y, KnobOvertravel * guiBoundary.max.Y);
            gui.PixelRect = knob with { X = x, Y = y };
        }
        // Comes after the position update, so the lift itself leaves the pad at zero.
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            ResetJoystick();
    }

    private float ApplyDeadZone(float p, float zone)
    {
        if (MathF.Abs(p) < zone)
            return 0f;
        // Normalising stretches the rest of the range so output starts at 0 at the zone's edge:
        // with zone 0.2, an input of -0.6 becomes -(0.4 / 0.8) = -0.5.
        return normalize ? MathF.Sign(p) * (MathF.Abs(p) - zone) / (1f - zone) : p;
    }

    public bool IsFingerDown() => lastFingerId != -1;

    /// <summary>
    /// Called by the pad that just took the finger; does nothing unless this pad was holding it.
    /// </summary>
    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId)
            ResetJoystick();
    }

    /// <summary>
    /// Leaves tapCount and tapTimeWindow alone, because double taps are counted across the lift
    /// between them.
    /// </summary>
    public void ResetJoystick()
    {
        if (!havestopped)
        {
            havestopped = true;
            FootstepPlayer.stopwalk();
        }
        gui.PixelRect = defaultRect;
        lastFingerId = -1;
        position = Vector2.Zero;
        fingerDownPos = Vector2.Zero;
        if (touchPad)
            gui.Alpha = PadRestAlpha;
    }

    public void Disable()
    {
        SceneObject.SetActive(false);
        // Clearing the shared flag makes the next pad that updates rebuild the list.
        enumeratedJoysticks = false;
    }
}
