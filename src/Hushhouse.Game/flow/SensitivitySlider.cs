using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The look-sensitivity slider (10 to 600) of the options screen, laid out in window pixels around
/// the screen's centre. Every value above 10 is handed to the look at once through the sensitivity
/// holder. It is stored too, but a drag would otherwise write and flush the settings file on every
/// frame: while the thumb moves at most every quarter second, and at once when it stops or is let
/// go, when the screen closes or the scene changes, and when the program ends.
/// </summary>
public sealed class SensitivitySlider : GuiBehaviour
{
    public const float Lowest = 10f;
    public const float Highest = 600f;
    /// <summary>Unscaled seconds between two writes while the thumb keeps moving (the in-game options pause time).</summary>
    public const double SecondsBetweenWrites = 0.25;

    public float hSliderValue;
    public GuiStyle? style;
    public GuiStyle? style1;

    private bool started;
    private float lastFrameValue;
    private int storedValue;
    private double storedAt = double.NegativeInfinity;

    protected override void Start()
    {
        int stored = Simulation.Settings.GetInt(SettingsKeys.SlideData);
        if (stored == 0)
        {
            stored = (int)saveSensitivityData.DefaultSensitivity;
            Simulation.Settings.SetInt(SettingsKeys.SlideData, stored);
        }
        hSliderValue = stored;
        lastFrameValue = hSliderValue;
        storedValue = stored;
        started = true;
    }

    protected override void Update()
    {
        bool moving = hSliderValue != lastFrameValue;
        lastFrameValue = hSliderValue;
        if (!(hSliderValue > Lowest))
            return;
        saveSensitivityData.Of(Simulation)._sliderValue = hSliderValue;
        if (!moving || Time.UnscaledTime - storedAt >= SecondsBetweenWrites)
            StoreChange();
    }

    protected override void OnDisable() => StoreChange();

    protected override void OnApplicationQuit() => StoreChange();

    private void StoreChange()
    {
        if (!started || !(hSliderValue > Lowest) || (int)hSliderValue == storedValue)
            return;
        storedValue = (int)hSliderValue;
        storedAt = Time.UnscaledTime;
        Simulation.Settings.SetInt(SettingsKeys.SlideData, storedValue);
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
