using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The look-sensitivity slider (10 to 600) of the options screen, laid out in window pixels around
/// the screen's centre. Every value above 10 is stored at once and handed to the look straight
/// through the sensitivity holder.
/// </summary>
public sealed class SensitivitySlider : GuiBehaviour
{
    public const float Lowest = 10f;
    public const float Highest = 600f;

    public float hSliderValue;
    public GuiStyle? style;
    public GuiStyle? style1;

    protected override void Start()
    {
        int stored = Simulation.Settings.GetInt(SettingsKeys.SlideData);
        if (stored == 0)
        {
            stored = (int)saveSensitivityData.DefaultSensitivity;
            Simulation.Settings.SetInt(SettingsKeys.SlideData, stored);
        }
        hSliderValue = stored;
    }

    protected override void Update()
    {
        if (!(hSliderValue > Lowest))
            return;
        Simulation.Settings.SetInt(SettingsKeys.SlideData, (int)hSliderValue);
        saveSensitivityData.Of(Simulation)._sliderValue = hSliderValue;
    }

    protected override void OnGui(ImmediateGui gui)
    {
        if (style != null)
            gui.Skin.HorizontalSlider = style;
        if (style1 != null)
            gui.Skin.HorizontalSliderThumb = style1;
        int w = (int)gui.ScreenSize.X, h = (int)gui.ScreenSize.Y;
        int half = w / 2;
        var rect = new GuiRect(half * 0.69f, h / 2, half * 0.6073298f, h / 2 * 0.1024096f);
        hSliderValue = gui.HorizontalSlider(rect, hSliderValue, Lowest, Highest);
        gui.Skin.HorizontalSliderThumb.FixedWidth = half * 0.06f;
    }
}
