/*
 * Checks the script commands one by one against the small world from Build. Succeed runs a script
 * that must end without error; tests of refused lines call ScriptRun.Against themselves and read
 * the exit code. Results are read from the run's JSON records or straight from the components in
 * the simulation. A simulation keeps its state between scripts, so a later script in the same test
 * starts where the earlier one stopped.
 */
using System.Numerics;
using Hushhouse.Desktop.Headless;
using Hushhouse.Engine;
using static Hushhouse.Game.Tests.Headless.TestWorld;

namespace Hushhouse.Game.Tests.Headless;

public class ScriptCommandTests
{
    private static ScriptRun Succeed(Simulation sim, string script)
    {
        var run = ScriptRun.Against(sim, script);
        // The run's error text is the assertion's message, so a failing test shows the script line
        // that stopped it.
        Assert.True(run.ExitCode == HeadlessRunner.Success, run.Error);
        return run;
    }

    [Fact]
    public void Set_and_expect_round_trip_every_kind_of_field_and_the_objects_own_values()
    {
        var sim = Build();
        // The pairs also pin down the notation: spaces inside a vector do not matter, a one-word
        // name needs no quotes in expect, # finds an object by tag and @ by component. Position 1
        // passes against 1.00001, so vectors are compared with a small tolerance.
        Succeed(sim, """
            set "Lamp" Lamp.brightness 0.75
            expect "Lamp" Lamp.brightness 0.75
            set "Lamp" Lamp.offset [1, 2.5, -3]
            expect "Lamp" Lamp.offset [1,2.5,-3]
            set "Lamp" Lamp.state "on fire"
            expect "Lamp" Lamp.state "on fire"
            set "Lamp" Lamp.flickers 4
            expect "Lamp" Lamp.flickers 4
            set "Lamp" Lamp.mode Blinking
            expect "Lamp" Lamp.mode Blinking
            set "Lamp" Lamp.target "Button"
            expect "Lamp" Lamp.target Button
            set "Lamp" Lamp.Enabled false
            expect "Lamp" Lamp.Enabled false
            set "Lamp" tag lampLit
            expect #lampLit name Lamp
            set "Lamp" position [0, 1, 0]
            expect @Lamp position [0, 1.00001, 0]
            set "Lamp" rotation [0, 90, 0]
            expect "Lamp" rotation [0, 90, 0]
            """);
        // The fields are read in C# as well, since a set and an expect that shared one mistake
        // would still agree with each other.
        var lamp = Get<Lamp>(sim, "Lamp");
        Assert.Equal(new Vector3(1, 2.5f, -3), lamp.offset);
        Assert.Same(sim.Find("Button"), lamp.target);
        Assert.Equal(Lamp.Mode.Blinking, lamp.mode);
        Assert.False(lamp.Enabled);
    }

    [Fact]
    public void Dump_shows_references_by_name_until_the_object_is_destroyed()
    {
        var run = Succeed(Build(), """
            set "Lamp" Lamp.target "Button"
            dump "Lamp" Lamp.target Lamp.offset active
            call "Lamp" Lamp.DropTarget
            frames 1
            dump "Lamp" Lamp.target
            dump "Lamp"
            """);
        var r = run.Records;
        Assert.Equal("Button", r[0].GetProperty("Lamp.target").GetString());
        Assert.Equal("[0,0,0]", r[0].GetProperty("Lamp.offset").GetRawText());
        Assert.True(r[0].GetProperty("active").GetBoolean());
        // A frame runs after DropTarget so that the destruction can take effect; the reference
        // must then read as JSON null and not as the old name.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, r[1].GetProperty("Lamp.target").ValueKind);

        // JSON properties are listed in the order written, so this also checks that the time and
        // the name come first. A dump without field names lists the component's members but leaves
        // out Transform.
        var all = r[2].EnumerateObject().Select(p => p.Name).ToList();
        Assert.Equal(["t", "name"], all.Take(2));
        Assert.Contains("Lamp.brightness", all);
        Assert.Contains("Lamp.mode", all);
        Assert.Contains("Lamp.Enabled", all);
        Assert.DoesNotContain("Lamp.Transform", all);
        Assert.Equal("Steady", r[2].GetProperty("Lamp.mode").GetString());
    }

    [Fact]
    public void Find_reports_inactive_and_missing_objects_instead_of_failing()
    {
        // Where dump stops the run on a missing object, find answers with exists false, so a
        // script can ask without failing. A name comes back without its quotes, a tag with its #.
        var run = Succeed(Build(), """
            set "Lamp" active false
            find "Lamp"
            find "Nobody"
            find #nothing
            """);
        var r = run.Records;
        Assert.False(r[0].GetProperty("active").GetBoolean());
        Assert.True(r[0].GetProperty("exists").GetBoolean());
        Assert.Equal("Nobody", r[1].GetProperty("name").GetString());
        Assert.False(r[1].GetProperty("exists").GetBoolean());
        Assert.Equal("#nothing", r[2].GetProperty("name").GetString());
    }

    [Fact]
    public void Call_starts_a_timed_sequence_as_the_components_own()
    {
        var sim = Build();
        // The first Flicker lights the lamp at once, before any frame, and ends within the next
        // one, which makes one flicker. The second is cut off before its first frame, so the lamp
        // stays lit and the count stays at 1.
        Succeed(sim, """
            call "Lamp" Lamp.Flicker
            expect "Lamp" Lamp.lit true
            frames 1
            expect "Lamp" Lamp.lit false
            call "Lamp" Lamp.Flicker
            set "Lamp" active false
            frames 2
            """);
        // The second flicker belonged to the lamp, so switching the lamp off stopped it.
        var lamp = Get<Lamp>(sim, "Lamp");
        Assert.Equal(1, lamp.flickers);
        Assert.True(lamp.lit);
    }

    [Fact]
    public void The_game_time_advances_by_the_fixed_frame_time()
    {
        var run = ScriptRun.Against(Build(), "frames 3\nfind \"Lamp\"\nwait 0.5\nfind \"Lamp\"", fps: 30);
        // Three frames at 30 a second make 0.1 s; the wait adds 15 more, and 18 / 30 gives 0.6 s.
        Assert.Equal(0.1, run.Records[0].GetProperty("t").GetDouble(), 4);
        Assert.Equal(0.6, run.Records[1].GetProperty("t").GetDouble(), 4);
    }

    [Theory]
    // Seconds whose frame count a float product puts a hair above a whole number.
    [InlineData("0.3", 50, 15)]
    [InlineData("0.6", 50, 30)]
    [InlineData("1.2", 50, 60)]
    [InlineData("0.01", 60, 1)]
    public void Wait_runs_the_whole_frames_the_seconds_make_up_without_one_more_for_rounding(string seconds, int fps, int frames)
    {
        // As a float, 0.3 is slightly more than 0.3, and 50 times that, rounded up, would make 16
        // frames instead of 15. A part of a frame still counts as one: 0.01 s at 60 frames a
        // second is 0.6 of a frame and runs 1.
        var run = ScriptRun.Against(Build(), $"wait {seconds}\nfind \"Lamp\"", fps: fps);
        Assert.Equal(frames / (double)fps, run.Records[0].GetProperty("t").GetDouble(), 4);
    }

    [Fact]
    public void A_touch_put_down_and_lifted_between_frames_begins_in_one_frame_and_ends_in_the_next()
    {
        var sim = Build();
        // The number after the position is the finger, and 0 when left out. Finger 0 is put down
        // and lifted before any frame runs, so its two phases are spread over the first two of the
        // three frames, and the third adds nothing.
        Succeed(sim, """
            touch down 10 20
            touch up
            frames 3
            touch down 5 5 1
            frames 1
            touch move 7 9 1
            frames 2
            touch up 1
            frames 2
            """);
        // An entry reads finger, phase, x and y. After its move finger 1 rests for a frame, which
        // reports Stationary, and it ends where it last was, at 7 9.
        Assert.Equal(
            ["0 Began 10 20", "0 Ended 10 20", "1 Began 5 5", "1 Moved 7 9", "1 Stationary 7 9", "1 Ended 7 9"],
            Get<Button>(sim, "Button").Seen);
    }

    [Fact]
    public void Tap_touches_the_centre_of_a_screen_area_over_two_frames()
    {
        var sim = Build();
        // Tap runs its own two frames, as the next test shows without a frames line; the two extra
        // frames here prove that no further touch follows.
        Succeed(sim, "tap \"Button\"\nframes 2");
        Assert.Equal(["0 Began 125 220", "0 Ended 125 220"], Get<Button>(sim, "Button").Seen);

        // Runs on the same simulation. A tap on a hidden button is an error even without strict,
        // while a key press on one is a warning.
        var hidden = ScriptRun.Against(sim, "set \"Button\" Button.shown false\ntap \"Button\"");
        Assert.Equal(HeadlessRunner.UsageError, hidden.ExitCode);
        Assert.Contains("line 2: \"Button\" is not shown on the screen", hidden.Error);
    }

    [Fact]
    public void Tap_projects_an_object_without_a_screen_area_through_the_active_camera()
    {
        var sim = Build();
        Succeed(sim, "tap \"Ahead\"");
        // The button records touches outside its own area too, so it can witness this one. The
        // point is the middle of a 1280 × 720 screen, where an object straight ahead of the camera
        // falls.
        Assert.Equal(["0 Began 640 360", "0 Ended 640 360"], Get<Button>(sim, "Button").Seen);
    }

    [Fact]
    public void A_key_touches_the_centre_of_its_bound_button_only_while_the_button_is_shown()
    {
        var sim = Build();
        var button = Get<Button>(sim, "Button");
        Succeed(sim, "key e press");
        // Key touches use finger 1000, well away from the low numbers scripts give their own
        // fingers. The lower-case e works like E.
        Assert.Equal(["1000 Began 125 220", "1000 Ended 125 220"], button.Seen);

        // Seen grows over the scripts run on this simulation, so it is emptied before checking
        // that the hidden button gets nothing.
        button.Seen.Clear();
        var run = Succeed(sim, "set \"Button\" Button.shown false\nkey E press");
        Assert.Empty(button.Seen);
        Assert.Contains("line 2: warning: key E: no control bound to it is shown now", run.Error);
        Assert.Contains("--strict makes this an error", run.Error);

        // The button is still hidden from the script before, so the same key press now fails
        // because of strict alone.
        var strict = ScriptRun.Against(sim, "frames 1\nkey E press", strict: true);
        Assert.Equal(HeadlessRunner.UsageError, strict.ExitCode);
        Assert.Contains("line 2: key E: no control bound to it is shown now", strict.Error);
    }

    [Fact]
    public void A_held_key_is_cancelled_when_its_button_hides_and_walking_keys_drive_the_axes()
    {
        var sim = Build();
        var button = Get<Button>(sim, "Button");
        Succeed(sim, "key E down\nframes 1\nset \"Button\" Button.shown false\nframes 1\nkey E up\nframes 1");
        // Hiding the button ends the held touch as Canceled in the next frame; releasing the key
        // afterwards must add no Ended.
        Assert.Equal(["1000 Began 125 220", "1000 Canceled 125 220"], button.Seen);

        Succeed(sim, "key W down\nkey D down\nframes 1");
        Assert.Equal(1f, sim.Input.GetAxis(InputState.Vertical));
        // After one frame Vertical is exactly 1 but Horizontal still lies just below it, and the
        // upper bound makes an exact 1 fail.
        Assert.InRange(sim.Input.GetAxis(InputState.Horizontal), 0.99f, 0.9999f);
    }

    [Fact]
    public void Script_touches_drive_a_touch_stick_and_lifting_the_finger_leaves_the_held_axis()
    {
        var sim = Build();
        // The finger lands on the centre and moves 10 to the right and 10 up, and 10 / 20 gives
        // the deflection of 0.5 on both axes.
        var stick = Get<Button>(sim, "Button").SceneObject.AddComponent<TouchStick>();
        // The button's area is 50 × 40 around (125, 220): a radius of 20.
        Succeed(sim, """
            axis Vertical 0.25
            touch down 125 220
            frames 1
            touch move 135 230
            frames 3
            expect "Button" TouchStick.Deflection [0.5, 0.5]
            expect "Button" TouchStick.FingerId 0
            touch up
            frames 1
            """);
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, sim.Input.GetAxis(InputState.Horizontal));
        // Lifting the finger gives each axis back to what the script holds: Vertical returns to
        // the 0.25 set at the start, and Horizontal, never set, to 0.
        Assert.Equal(0.25f, sim.Input.GetAxis(InputState.Vertical));
    }
}
