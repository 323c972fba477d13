using Hushhouse.Engine;

namespace Hushhouse.Game.Tests;

/// <summary>A thumb button pressed as a finger does: down for a frame, lifted the next, then a frame without fingers.</summary>
internal static class ButtonPress
{
    /// <param name="step">The fixture's own frame, so its rate and anything it does between frames hold.</param>
    public static void Press(Simulation sim, SceneObject button, Action step)
    {
        var at = button.GetComponent<UiImage>()!.GetRect(sim.Input.ScreenSize).Center;
        sim.Input.SetTouches([new Touch(0, at, TouchPhase.Began)]);
        step();
        sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        step();
        sim.Input.ClearTouches();
        step();
    }
}
