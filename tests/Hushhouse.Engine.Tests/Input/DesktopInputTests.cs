/*
 * Checks how DesktopInput turns a frame of mouse, key and stick state into the touches and axes
 * that the simulation's input reports. Each test changes one shared frame object, and each call to
 * Apply, directly or through Mouse and Keys, counts as one frame for the mapper. Whatever a test
 * does not change carries over: a held button, held keys, the frame time. Expected phases
 * therefore depend on the order and number of these calls, not only on their arguments.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Input;

public class DesktopInputTests
{
    private readonly Simulation sim = new(new() { Seed = 1 });
    private readonly DesktopInput mapper = new();
    /// <summary>
    /// The size sets the expected positions: an anchor of 0.25, 0.5 or 0.75 across falls at x =
    /// 320, 640 or 960, and 0.5 up falls at y = 360.
    /// </summary>
    private readonly DesktopInputFrame frame = new() { ScreenSize = new Vector2(1280, 720), DeltaTime = 1f / 60f };

    /// <summary>
    /// Feeds the frame to the mapper without stepping the simulation; a test that needs a step
    /// makes it itself.
    /// </summary>
    private IReadOnlyList<Touch> Apply()
    {
        mapper.Apply(sim, frame);
        return sim.Input.Touches;
    }

    /// <summary>
    /// The pointer's y counts down from the top, while touches count up from the bottom: 700 here
    /// becomes 720 - 700 = 20. Held keys stay as they were.
    /// </summary>
    private IReadOnlyList<Touch> Mouse(float x, float yFromTop, bool down)
    {
        frame.MousePosition = new Vector2(x, yFromTop);
        frame.LeftButtonDown = down;
        return Apply();
    }

    /// <summary>
    /// Replaces the whole set of held controls, so a call with no arguments releases every key.
    /// </summary>
    private IReadOnlyList<Touch> Keys(params string[] held)
    {
        frame.HeldControls.Clear();
        frame.HeldControls.AddRange(held);
        return Apply();
    }

    /// <summary>
    /// With a zero offset and a centred pivot, the button's centre lies exactly at the anchor,
    /// which is where a key's touch is expected.
    /// </summary>
    private UiImage Button(string name, string key, Vector2 anchor)
    {
        var image = sim.CreateObject(name).AddComponent<UiImage>();
        image.Place(anchor, Vector2.Zero, new Vector2(100, 50), new Vector2(0.5f, 0.5f));
        image.SceneObject.AddComponent(new KeyBinding { Controls = [key] });
        return image;
    }

    [Fact]
    public void The_left_button_is_finger_zero_through_press_drag_and_release()
    {
        var began = Assert.Single(Mouse(100, 700, down: true));
        Assert.Equal(new Touch(0, new Vector2(100, 20), TouchPhase.Began, 1), began);

        Assert.Equal(TouchPhase.Stationary, Assert.Single(Mouse(100, 700, down: true)).Phase);

        var moved = Assert.Single(Mouse(130, 690, down: true));
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The pointer went from 690 to 700 in reverse, 10 pixels up the screen, so the y delta is
        // positive.
        Assert.Equal(new Vector2(30, 10), moved.DeltaPosition);

        var ended = Assert.Single(Mouse(130, 690, down: false));
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(130, 30), ended.Position);

        Assert.Empty(Mouse(130, 690, down: false));
    }

    /// <summary>
    /// The second click comes 0.2 s later and 3 pixels away, which counts as a double tap. At 0.5 s
    /// it is too late, and at 40 pixels too far, so both start again at one.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 3f, 2)]
    [InlineData(0.5f, 0f, 1)]
    [InlineData(0.2f, 40f, 1)]
    public void A_quick_second_click_in_place_has_tap_count_two(float secondsBetween, float moved, int tapCount)
    {
        Mouse(200, 200, down: true);
        Mouse(200, 200, down: false);
        // The frame time of the second press stands for the pause between the clicks. The release
        // after it must repeat the count given at the press.
        frame.DeltaTime = secondsBetween;
        var second = Assert.Single(Mouse(200 + moved, 200, down: true));
        Assert.Equal(tapCount, second.TapCount);
        frame.DeltaTime = 1f / 60f;
        Assert.Equal(tapCount, Assert.Single(Mouse(200 + moved, 200, down: false)).TapCount);
    }

    [Fact]
    public void A_bound_key_holds_a_finger_on_the_centre_of_its_button()
    {
        Button("pickUpButton", "E", new Vector2(0.5f, 0.5f));

        var began = Assert.Single(Keys("E"));
        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(new Vector2(640, 360), began.Position);
        // Finger 0 belongs to the mouse, so a key needs another id or the two would be mixed up.
        Assert.NotEqual(0, began.FingerId);

        Assert.Equal(TouchPhase.Stationary, Assert.Single(Keys("E")).Phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Keys()).Phase);
        Assert.Empty(Keys());
    }

    [Fact]
    public void A_destroyed_binding_presses_nothing_and_one_added_later_presses_its_button()
    {
        var first = Button("pickUpButton", "E", new Vector2(0.25f, 0.5f));
        sim.Destroy(first.SceneObject);
        sim.Step(1f / 60f);
        Assert.Empty(Keys("E"));
        // Releases E, so that the call below is a new press and not a key still held.
        Keys();

        Button("useButton", "E", new Vector2(0.75f, 0.5f));
        var began = Assert.Single(Keys("E"));
        Assert.Equal(new Vector2(960, 360), began.Position);
    }

    [Fact]
    public void A_hidden_button_cannot_be_pressed_by_its_key()
    {
        var button = Button("dropButton", "Q", new Vector2(0.5f, 0.5f));
        button.SceneObject.SetActive(false);
        Assert.Empty(Keys("Q"));
        // A press that never began must not produce an Ended touch on release either.
        Assert.Empty(Keys());

        // The object is active again and only the image is disabled, which must be enough on its
        // own to block the key.
        button.SceneObject.SetActive(true);
        button.Enabled = false;
        Assert.Empty(Keys("Q"));
    }

    [Fact]
    public void A_button_hidden_while_its_key_is_held_is_cancelled_not_clicked()
    {
        var button = Button("crouchButton", "C", new Vector2(0.5f, 0.5f));
        Keys("C");
        button.SceneObject.SetActive(false);
        // Canceled rather than Ended, because an Ended touch would complete the click on a button
        // the player can no longer see.
        Assert.Equal(TouchPhase.Canceled, Assert.Single(Keys("C")).Phase);
        Assert.Empty(Keys("C"));
    }

    [Fact]
    public void A_key_presses_only_the_buttons_bound_to_it_and_follows_the_mouse_finger()
    {
        Button("left", "E", new Vector2(0.25f, 0.5f));
        Button("right", "F", new Vector2(0.75f, 0.5f));
        frame.LeftButtonDown = true;
        frame.HeldControls.Add("F");
        var touches = Apply();
        // One touch for the mouse and one for F. The button bound to E adds none, and the mouse
        // comes first in the list.
        Assert.Equal(2, touches.Count);
        Assert.Equal(0, touches[0].FingerId);
        Assert.Equal(new Vector2(960, 360), touches[1].Position);
    }

    /// <summary>
    /// A single key gives a full axis and opposite keys cancel to 0. On a diagonal the horizontal
    /// key gives DiagonalHorizontalKey in place of 1. The empty row checks that no keys means no
    /// movement.
    /// </summary>
    [Theory]
    [InlineData(new[] { "W" }, 0f, 1f)]
    [InlineData(new[] { "S", "A" }, -DesktopInput.DiagonalHorizontalKey, -1f)]
    [InlineData(new[] { "Right", "Up" }, DesktopInput.DiagonalHorizontalKey, 1f)]
    [InlineData(new[] { "A", "D" }, 0f, 0f)]
    [InlineData(new string[0], 0f, 0f)]
    public void Movement_keys_drive_horizontal_and_vertical(string[] held, float horizontal, float vertical)
    {
        Keys(held);
        Assert.Equal(horizontal, sim.Input.GetAxis(InputState.Horizontal));
        Assert.Equal(vertical, sim.Input.GetAxis(InputState.Vertical));
    }

    [Fact]
    public void The_left_stick_adds_to_the_keys_beyond_its_dead_zone_and_the_sum_is_clamped()
    {
        // The 0.1 lies inside the dead zone and reads as 0. The 0.6 adds to the 1 from W and is
        // clamped back to 1.
        frame.LeftStick = new Vector2(0.1f, 0.6f);
        Keys("W");
        Assert.Equal(0f, sim.Input.GetAxis(InputState.Horizontal));
        Assert.Equal(1f, sim.Input.GetAxis(InputState.Vertical));
        frame.LeftStick = new Vector2(-0.5f, 0f);
        Keys();
        // Past the dead zone the stick's value comes through unscaled: -0.5 stays -0.5.
        Assert.Equal(-0.5f, sim.Input.GetAxis(InputState.Horizontal));
    }

    [Fact]
    public void Mouse_movement_looks_only_while_captured_and_not_in_the_frame_capture_began()
    {
        // The delta stays in the frame for all three Apply calls, so only the capture state can
        // explain the different results.
        frame.MouseDelta = new Vector2(10, -5);
        Apply();
        Assert.Equal(0f, sim.Input.GetAxis(InputState.MouseX));

        mapper.CapturePointer();
        Apply();
        Assert.Equal(0f, sim.Input.GetAxis(InputState.MouseX));

        Apply();
        // Look axes are rates, so the pixels are divided by the frame time. The y sign flips,
        // since a delta of -5 from the top means 5 up.
        float perPixel = mapper.MouseSensitivity / frame.DeltaTime;
        Assert.Equal(10f * perPixel, sim.Input.GetAxis(InputState.MouseX), 4);
        Assert.Equal(5f * perPixel, sim.Input.GetAxis(InputState.MouseY), 4);
    }

    [Fact]
    public void The_right_stick_looks_without_capture()
    {
        frame.RightStick = new Vector2(1f, -0.5f);
        Apply();
        Assert.Equal(1f, sim.Input.GetAxis(InputState.MouseX));
        // Unlike the mouse's y, the stick's keeps its sign.
        Assert.Equal(-0.5f, sim.Input.GetAxis(InputState.MouseY));
    }

    [Fact]
    public void Escape_frees_the_pointer_and_a_captured_pointer_makes_no_touches()
    {
        mapper.CapturePointer();
        Assert.Empty(Mouse(10, 10, down: true));
        Keys(ControlNames.Escape);
        Assert.False(mapper.PointerCaptured);
    }

    [Fact]
    public void With_capture_on_click_a_click_on_nothing_captures_and_a_click_on_a_button_touches()
    {
        mapper.CaptureOnClick = true;
        Button("optionButton", "Escape", new Vector2(0.5f, 0.5f));

        Assert.Single(Mouse(640, 360, down: true));
        Mouse(640, 360, down: false);
        Assert.False(mapper.PointerCaptured);

        // The press stays an ordinary touch, because only the release can tell a click from a
        // drag. The 2 pixels moved by then still count as a click, and the pointer is captured.
        Assert.Equal(TouchPhase.Began, Assert.Single(Mouse(10, 10, down: true)).Phase);
        Assert.False(mapper.PointerCaptured);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Mouse(12, 10, down: false)).Phase);
        Assert.True(mapper.PointerCaptured);
        Assert.Empty(Mouse(12, 10, down: true));
    }

    [Fact]
    public void With_capture_on_click_a_drag_on_nothing_stays_a_touch_and_does_not_capture()
    {
        mapper.CaptureOnClick = true;
        Mouse(300, 300, down: true);
        var moved = Assert.Single(Mouse(360, 300, down: true));
        Assert.Equal(new Vector2(60, 0), moved.DeltaPosition);
        Mouse(300, 300, down: true); // back where it began: still a drag
        Mouse(300, 300, down: false);
        Assert.False(mapper.PointerCaptured);
    }

    [Fact]
    public void Keys_pressed_together_let_the_vertical_axis_lead_so_the_walking_bands_follow_it()
    {
        Keys("W", "D");
        float h = sim.Input.GetAxis(InputState.Horizontal), v = sim.Input.GetAxis(InputState.Vertical);
        Assert.True(v > h, "equal axes walk at the slowest band");
        // The horizontal value is just under the vertical one: 44.9 degrees needs a ratio of about
        // 0.9965, so the heading is still a diagonal to the eye.
        Assert.InRange(MathF.Atan2(h, v) * 180f / MathF.PI, 44.9f, 45f);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_begins_in_one_frame_and_ends_in_the_next()
    {
        frame.MousePosition = new Vector2(100, 700);
        // The button is already up when Apply runs, so the frame has to remember the press from
        // these two assignments, not just the last state.
        frame.LeftButtonDown = true;
        frame.LeftButtonDown = false;
        var began = Assert.Single(Apply());
        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(new Vector2(100, 20), began.Position);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Apply()).Phase);
        Assert.Empty(Apply());

        // Two whole clicks within one frame, a while later, are a double tap spread over four frames.
        frame.DeltaTime = 1f;
        // An idle second passes here, so that the next press does not count as a second tap after
        // the click above.
        Apply();
        frame.DeltaTime = 1f / 60f;
        frame.LeftButtonDown = true;
        frame.LeftButtonDown = false;
        frame.LeftButtonDown = true;
        frame.LeftButtonDown = false;
        // The inner ToArray copies each frame's touches before the next Apply runs, and the outer
        // one runs all five frames before the first assertion.
        var phases = Enumerable.Range(0, 5).Select(_ => Apply().Select(t => (t.Phase, t.TapCount)).ToArray()).ToArray();
        Assert.Equal([(TouchPhase.Began, 1)], phases[0]);
        Assert.Equal([(TouchPhase.Ended, 1)], phases[1]);
        Assert.Equal([(TouchPhase.Began, 2)], phases[2]);
        Assert.Equal([(TouchPhase.Ended, 2)], phases[3]);
        Assert.Empty(phases[4]);
    }

    [Fact]
    public void A_key_presses_every_shown_button_bound_to_it_and_follows_one_that_moves()
    {
        var left = Button("left", "E", new Vector2(0.25f, 0.5f));
        Button("right", "E", new Vector2(0.75f, 0.5f));
        var began = Keys("E");
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], began.Select(t => t.Phase));
        // Target tells the two touches apart, and they come in the order in which the buttons were
        // made.
        Assert.Equal([left.SceneObject, sim.Find("right")], began.Select(t => t.Target));

        left.Place(new Vector2(0.25f, 0.25f), Vector2.Zero, new Vector2(100, 50), new Vector2(0.5f, 0.5f));
        var moved = Keys("E")[0];
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(320, 180), moved.Position);
        // The release reports the button's new place, not the one where the press began.
        Assert.Equal(new Vector2(320, 180), Keys()[0].Position);
    }

    [Fact]
    public void A_keys_press_lands_only_on_its_own_button_even_where_another_lies_over_it()
    {
        var own = Button("openDoor", "F", new Vector2(0.5f, 0.5f));
        var over = Button("hide", "H", new Vector2(0.5f, 0.5f));
        over.DrawOrder = 5;
        var press = Assert.Single(Keys("F"));
        // Both buttons cover the same rectangle and the other is drawn above, so position alone
        // could not separate them. The key's touch names its target, and only that button accepts
        // it.
        Assert.True(own.HitTest(press));
        Assert.False(over.HitTest(press));
        // A finger (or the mouse) at the same place still lands on both.
        var finger = new Touch(0, press.Position, TouchPhase.Began);
        Assert.True(own.HitTest(finger) && over.HitTest(finger));
    }
}
