/*
 * Runs the on-screen stick and the look area through whole simulation steps. The scene has a stick
 * ring and a button above a transparent look area that fills the screen. A test sets the axes as
 * keys or a mouse would, then passes touches to Fingers, which steps one frame. The probe notes
 * what behaviours read in that frame, so the tests compare the axes with the touch input already
 * added.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Input;

public class TouchInputLayerTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 StickCentre = new(200, 200);

    private readonly Simulation sim = new(new() { Seed = 1 });
    private readonly TouchStick stick;
    private readonly TouchLookArea look;
    private readonly UiImage button;
    private readonly AxisProbe probe;

    /// <summary>Reads the axes in the physics step, the first behaviour phase of a frame.</summary>
    private sealed class AxisProbe : Component
    {
        public Vector2 Move, Look;
        /// <summary>
        /// Since this is the first behaviour phase, touch input added any later in the frame would
        /// not show up in these values.
        /// </summary>
        protected internal override void PhysicsUpdate()
        {
            Move = new(Input.GetAxis(InputState.Horizontal), Input.GetAxis(InputState.Vertical));
            Look = new(Input.GetAxis(InputState.MouseX), Input.GetAxis(InputState.MouseY));
        }
    }

    public TouchInputLayerTests()
    {
        // Alpha 0 makes the area invisible yet it still takes fingers, and the draw order of -1
        // puts it beneath the ring and the button.
        var area = sim.CreateObject("Swipe").AddComponent(new UiImage { Tint = Color.White.WithAlpha(0f), DrawOrder = -1 });
        area.Stretch();
        look = area.SceneObject.AddComponent<TouchLookArea>();

        var ring = sim.CreateObject("Ring").AddComponent(new UiImage { Tint = Color.White.WithAlpha(0.5f) });
        // Centred at (200, 200) from the bottom left corner; 160 across gives the radius of 80 by
        // which offsets are divided.
        ring.Place(Vector2.Zero, StickCentre, new Vector2(160, 160), new Vector2(0.5f, 0.5f));
        stick = ring.SceneObject.AddComponent<TouchStick>();

        button = sim.CreateObject("Button").AddComponent(new UiImage { Tint = Color.White.WithAlpha(0.5f) });
        button.Place(Vector2.Zero, new Vector2(1000, 200), new Vector2(100, 100), new Vector2(0.5f, 0.5f));

        probe = sim.CreateObject("Probe").AddComponent<AxisProbe>();
        sim.Step(Frame);
    }

    /// <summary>
    /// The touches given are the whole set for the frame: a finger left out has vanished, and one
    /// still down must be passed again.
    /// </summary>
    private void Fingers(params Touch[] touches)
    {
        sim.Input.SetTouches(touches);
        sim.Step(Frame);
    }

    private static Touch Down(Vector2 at, int finger = 0) => new(finger, at, TouchPhase.Began);
    /// <summary>
    /// The delta is given by hand, not worked out from earlier positions, so a caller has to keep
    /// the two in agreement.
    /// </summary>
    private static Touch Drag(Vector2 at, Vector2 delta, int finger = 0) => new(finger, at, TouchPhase.Moved, 1, delta);
    private static Touch Up(Vector2 at, int finger = 0) => new(finger, at, TouchPhase.Ended);

    /// <summary>
    /// An offset of 40 is 40 / 80 = 0.5. The diagonal is (1, 1) in radii, with length 1.414, so it
    /// is scaled back to 0.7071 on each axis. In the last row, -1 from the key plus 0.5 leaves
    /// -0.5.
    /// </summary>
    [Theory]
    // finger offset from the stick's centre (radius 80), what the keys set, the axes behaviours read
    [InlineData(40f, 0f, 0f, 0f, 0.5f, 0f)]
    [InlineData(0f, -20f, 0f, 0f, 0f, -0.25f)]
    [InlineData(0f, 160f, 0f, 0f, 0f, 1f)]          // beyond the rim: length 1
    [InlineData(80f, 80f, 0f, 0f, 0.7071f, 0.7071f)] // a diagonal keeps its direction at length 1
    [InlineData(0f, 40f, 0f, 1f, 0f, 1f)]           // added to a held key and clamped
    [InlineData(40f, 0f, -1f, 0f, -0.5f, 0f)]
    public void The_stick_offset_in_radii_is_added_to_the_key_axes(float dx, float dy, float keyH, float keyV, float h, float v)
    {
        // Set once and not again in the frames below, so a stick that added to its own earlier
        // result would drift away from the expected value.
        sim.Input.SetAxis(InputState.Horizontal, keyH);
        sim.Input.SetAxis(InputState.Vertical, keyV);
        Fingers(Down(StickCentre));
        var at = StickCentre + new Vector2(dx, dy);
        for (int frame = 0; frame < 3; frame++) // held for a few frames: never added up
            Fingers(Drag(at, frame == 0 ? new Vector2(dx, dy) : Vector2.Zero));

        Assert.Equal(h, probe.Move.X, 4);
        Assert.Equal(v, probe.Move.Y, 4);
        // Only X is compared. In the row with the vertical key held, the axis is clamped at 1, so
        // subtracting the key gives 0 although the stick itself is deflected by 0.5.
        Assert.Equal(new Vector2(h - keyH, v - keyV).X, stick.Deflection.X, 4);
        Assert.Equal(Vector2.Zero, probe.Look); // the stick's finger does not look
    }

    [Fact]
    public void A_finger_stays_latched_to_the_stick_it_began_on_until_it_lifts_and_then_the_keys_alone_count()
    {
        sim.Input.SetAxis(InputState.Vertical, 0.25f);
        Fingers(Down(StickCentre, finger: 3));
        Assert.Equal(3, stick.FingerId);

        // Far off the image the finger still drives, clamped; a second finger cannot take the stick.
        Fingers(Drag(StickCentre + new Vector2(600, 0), new Vector2(600, 0), finger: 3), Down(StickCentre, finger: 4));
        Assert.Equal(3, stick.FingerId);
        // 600 pixels are 7.5 radii, clamped to 1, while the 0.25 from the key remains on the other
        // axis.
        Assert.Equal(new Vector2(1f, 0.25f), probe.Move);

        // Finger 4 still rests on the stick, but it began while the stick was taken, so it must
        // not inherit it when finger 3 lifts.
        Fingers(Up(StickCentre + new Vector2(600, 0), finger: 3), new Touch(4, StickCentre, TouchPhase.Stationary));
        Assert.False(stick.IsHeld);
        Assert.Equal(new Vector2(0f, 0.25f), probe.Move);
        Assert.Equal(Vector2.Zero, stick.Deflection);
    }

    [Fact]
    public void A_finger_that_began_elsewhere_does_not_move_the_player_when_it_slides_onto_the_stick()
    {
        var outside = StickCentre + new Vector2(300, 0);
        Fingers(Down(outside));
        Fingers(Drag(StickCentre + new Vector2(40, 0), new Vector2(-260, 0)));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, probe.Move);
    }

    [Fact]
    public void A_finger_gone_from_the_screen_or_a_hidden_stick_gives_back_the_key_axes()
    {
        Fingers(Down(StickCentre + new Vector2(40, 0)));
        // A press away from the centre counts in the same frame, without a drag: 40 / 80 = 0.5.
        Assert.Equal(0.5f, probe.Move.X, 4);
        Fingers(); // the host lost the finger without an end phase
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, probe.Move.X);

        // A new press takes the stick again, so that hiding it can be tested with a finger still
        // down.
        Fingers(Down(StickCentre + new Vector2(40, 0)));
        stick.SceneObject.SetActive(false);
        Fingers(Drag(StickCentre + new Vector2(40, 0), Vector2.Zero));
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, probe.Move.X);
    }

    [Fact]
    public void Dragging_on_the_look_area_adds_the_movement_as_a_rate_like_the_mouse()
    {
        var at = new Vector2(700, 400);
        sim.Input.SetAxis(InputState.MouseX, 0.5f);
        Fingers(Down(at));
        Assert.Equal(new Vector2(0.5f, 0f), probe.Look);

        Fingers(Drag(at + new Vector2(10, -4), new Vector2(10, -4)));
        // The movement is turned into a rate by dividing by the frame time, so the same drag speed
        // gives the same axis value at any frame rate.
        float perPixel = InputState.LookAxisPerPixel / Frame;
        Assert.Equal(0.5f + 10f * perPixel, probe.Look.X, 4);
        Assert.Equal(-4f * perPixel, probe.Look.Y, 4);
        Assert.Equal(Vector2.Zero, probe.Move);

        // A finger at rest adds nothing, and the look axis falls back to the 0.5 set at the start.
        Fingers(new Touch(0, at + new Vector2(10, -4), TouchPhase.Stationary));
        Assert.Equal(new Vector2(0.5f, 0f), probe.Look);

        Fingers(Drag(at + new Vector2(20, -4), new Vector2(10, 0)));
        // The lifting touch carries 10 pixels of movement, and they must not be added: the look
        // ends with the finger.
        Fingers(Up(at + new Vector2(30, -4)) with { DeltaPosition = new Vector2(10, 0) });
        Assert.False(look.IsHeld);
        Assert.Equal(new Vector2(0.5f, 0f), probe.Look);
    }

    [Fact]
    public void A_finger_that_began_on_a_shown_button_does_not_look_but_one_on_a_hidden_button_does()
    {
        var on = button.PixelRect.Center;
        Fingers(Down(on));
        Fingers(Drag(on + new Vector2(30, 0), new Vector2(30, 0)));
        Assert.False(look.IsHeld);
        Assert.Equal(Vector2.Zero, probe.Look);
        // The finger has to lift first, since the look area only takes one that begins on it.
        Fingers(Up(on));

        // At alpha 0 the button no longer keeps fingers from the area beneath, so the same press
        // and drag now look around.
        button.Alpha = 0f;
        Fingers(Down(on));
        Fingers(Drag(on + new Vector2(30, 0), new Vector2(30, 0)));
        Assert.True(look.IsHeld);
        Assert.True(probe.Look.X > 0f);
    }

    [Fact]
    public void Stick_and_look_area_take_one_finger_each_at_the_same_time()
    {
        var lookAt = new Vector2(700, 400);
        Fingers(Down(StickCentre, finger: 0), Down(lookAt, finger: 1));
        Fingers(Drag(StickCentre + new Vector2(0, 80), new Vector2(0, 80), finger: 0), Drag(lookAt + new Vector2(-6, 0), new Vector2(-6, 0), finger: 1));
        Assert.Equal(new Vector2(0f, 1f), probe.Move);
        // The stick's finger moves 80 pixels in the same frame, yet only the other finger's -6
        // count towards looking.
        Assert.Equal(-6f * InputState.LookAxisPerPixel / Frame, probe.Look.X, 4);
        Assert.Equal((0, 1), (stick.FingerId, look.FingerId));
    }
}
