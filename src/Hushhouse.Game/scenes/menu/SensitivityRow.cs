using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The look-sensitivity row: caption, slider and value. The menu's options and the pause overlay in
/// the house carry the same row; the slider lays itself out in window pixels, so the row sits where
/// the slider does. The − and + beside the value step it for a gamepad, which cannot drag.
/// </summary>
internal static class SensitivityRow
{
    private const float SensitivityStep = 10f;

    public static void Build(Simulation sim, SceneObject screen, int order = 0)
    {
        MenuUi.Label(sim, "sensitivityCaption", screen, ContentPanel.At(0.5f), new Vector2(0f, 6f), new Vector2(420f, 34f), Vector2.Zero,
            "Look sensitivity", 24f, order: order);
        var holder = sim.CreateObject("sensitivitySlider", screen.Transform);
        var slider = holder.AddComponent<SensitivitySlider>();
        slider.style = new GuiStyle { Background = new Color(0.1f, 0.09f, 0.1f, 0.95f) };
        slider.style1 = new GuiStyle { Background = new Color(0.75f, 0.18f, 0.14f) };
        var value = MenuUi.Label(sim, "sensitivityValue", screen, new Vector2(0.655f, 0.4744f), Vector2.Zero, new Vector2(120f, 36f), ContentPanel.RowPivot,
            "150", 26f, order: order);
        var shown = holder.AddComponent<SliderValueLabel>();
        shown.slider = slider;
        shown.label = value;

        var stepSize = new Vector2(40f, 40f);
        var stepAt = new Vector2(0.7f, 0.4744f);
        void Step(float by) => slider.hSliderValue = Math.Clamp(slider.hSliderValue + by, SensitivitySlider.Lowest, SensitivitySlider.Highest);
        MenuUi.ActionButton(sim, "sensitivityLess", screen, stepAt, Vector2.Zero, stepSize, ContentPanel.RowPivot, "-", () => Step(-SensitivityStep), 26f, order);
        MenuUi.ActionButton(sim, "sensitivityMore", screen, stepAt, new Vector2(48f, 0f), stepSize, ContentPanel.RowPivot, "+", () => Step(SensitivityStep), 26f, order);
    }
}
