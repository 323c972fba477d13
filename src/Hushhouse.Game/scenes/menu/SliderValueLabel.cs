using System.Globalization;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>Shows the sensitivity slider's value as a whole number beside it.</summary>
public sealed class SliderValueLabel : Component
{
    public SensitivitySlider? slider;
    public UiText? label;

    private int shown = -1;

    protected override void LateUpdate()
    {
        if (slider == null || label == null)
            return;
        int value = (int)slider.hSliderValue;
        // Formatted only when it changes, so a resting slider makes no garbage.
        if (value == shown)
            return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
