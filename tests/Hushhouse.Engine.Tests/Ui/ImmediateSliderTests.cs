/*
 * Drives an immediate-mode slider through simulated touches and checks the value it returns. Build
 * makes the simulation and steps it once, so the slider has been drawn before a test begins. Frame
 * then supplies one touch and steps again, and OnGui writes the new value back into Value.
 * Dragging depends on state kept between frames, so a drag has to start with a Began touch on the
 * slider.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Ui;

public class ImmediateSliderTests
{
    /// <summary>A slider 10..600 over x 100..700 (top-left pixels) with a 20-pixel thumb, as the options screen lays it out.</summary>
    private sealed class Slider : GuiBehaviour
    {
        public static readonly GuiRect Rect = new(100, 300, 600, 40);
        public float Value = 150f;
        private readonly GuiStyle thumb = new() { FixedWidth = 20f };

        /// <summary>
        /// The returned value is stored and passed in again on the next frame, so Value carries the
        /// slider's position between calls.
        /// </summary>
        protected internal override void OnGui(ImmediateGui gui) => Value = gui.HorizontalSlider(Rect, Value, 10f, 600f, thumb: thumb);
    }

    private static (Simulation Sim, Slider Slider) Build()
    {
        var sim = new Simulation(new() { Seed = 1 });
        sim.Input.ScreenSize = new Vector2(1280, 720);
        var slider = sim.CreateObject("SensitivitySlider").AddComponent<Slider>();
        sim.Step(0.02f);
        return (sim, slider);
    }

    /// <summary>Touch positions are bottom-left; the slider's row sits at y = 720 - 320.</summary>
    private static void Frame(Simulation sim, float x, TouchPhase phase, int finger = 0)
    {
        sim.Input.SetTouches([new Touch(finger, new Vector2(x, 400), phase)]);
        sim.Step(0.02f);
    }

    [Fact]
    public void Dragging_the_thumb_moves_the_value_with_the_finger_until_it_lifts()
    {
        var (sim, slider) = Build();
        // 150 of 10..600 puts the thumb's left edge at 100 + 580 * 140/590.
        float thumbCentre = 100f + 580f * 140f / 590f + 10f;
        Frame(sim, thumbCentre, TouchPhase.Began);
        Assert.Equal(150f, slider.Value, 2);

        // The thumb travels 600 - 20 = 580 pixels for 590 units, so 290 pixels is half the range,
        // or 295 units.
        Frame(sim, thumbCentre + 290f, TouchPhase.Moved);
        Assert.Equal(150f + 295f, slider.Value, 2);

        Frame(sim, 2000f, TouchPhase.Moved);
        Assert.Equal(600f, slider.Value);

        // The release frame still applies its position: x = 0 lies left of the track and clamps to
        // 10.
        Frame(sim, 0f, TouchPhase.Ended);
        Assert.Equal(10f, slider.Value);

        sim.Input.ClearTouches();
        sim.Step(0.02f);
        Frame(sim, 400f, TouchPhase.Moved);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Pressing_the_bare_track_jumps_the_thumb_under_the_finger()
    {
        var (sim, slider) = Build();
        Frame(sim, 100f + 10f + 580f, TouchPhase.Began);
        Assert.Equal(600f, slider.Value, 2);
    }

    [Fact]
    public void A_finger_that_lands_off_the_slider_does_not_drag_it()
    {
        var (sim, slider) = Build();
        // Bottom-left y = 100 is 620 from the top, well below the slider's row of 300 to 340.
        sim.Input.SetTouches([new Touch(0, new Vector2(400, 100), TouchPhase.Began)]);
        sim.Step(0.02f);
        Frame(sim, 600f, TouchPhase.Moved);
        Assert.Equal(150f, slider.Value);
    }

    [Fact]
    public void Only_the_finger_that_grabbed_the_slider_moves_it()
    {
        var (sim, slider) = Build();
        Frame(sim, 400f, TouchPhase.Began, finger: 0);
        float grabbed = slider.Value;
        Frame(sim, 650f, TouchPhase.Moved, finger: 1);
        Assert.Equal(grabbed, slider.Value);
    }

    [Fact]
    public void The_layer_records_track_and_thumb_for_drawing()
    {
        var (sim, _) = Build();
        var commands = sim.Gui.Commands;
        Assert.Equal(2, commands.Count);
        Assert.Equal(Slider.Rect, commands[0].Rect);
        Assert.Equal(20f, commands[1].Rect.Width);
    }
}
