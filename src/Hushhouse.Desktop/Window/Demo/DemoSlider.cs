/*
 * Draws a slider and its caption again on every OnGui call, placed at fractions of the window
 * size. The value is kept between calls and changes nothing but the caption.
 */
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>An immediate-mode slider laid out from the window size, like the look-sensitivity slider.</summary>
internal sealed class DemoSlider : GuiBehaviour
{
    private readonly GuiStyle track = new() { Background = new Engine.Color(0.1f, 0.1f, 0.1f, 0.8f) };
    private readonly GuiStyle thumb = new() { Background = new Engine.Color(0.85f, 0.8f, 0.7f) };
    private readonly GuiStyle caption = new() { Background = Engine.Color.Clear, FontSize = 20f };
    private float value = 150f;
    private string text = "";
    private int shown = -1;

    protected override void OnGui(ImmediateGui gui)
    {
        float w = gui.ScreenSize.X, h = gui.ScreenSize.Y;
        var rect = new GuiRect(w * 0.62f, h * 0.12f, w * 0.3f, h * 0.05f);
        gui.Skin.HorizontalSlider = track;
        gui.Skin.HorizontalSliderThumb = thumb;
        value = gui.HorizontalSlider(rect, value, 10f, 600f);
        thumb.FixedWidth = w * 0.03f;
        // Compares whole numbers, so the string is rebuilt only when the visible figure changes:
        // 150.2 to 150.9 keeps it. The initial -1 differs from 150 and forces the first build.
        if ((int)value != shown)
        {
            shown = (int)value;
            text = $"Sensitivity {shown}";
        }
        gui.Label(new GuiRect(rect.X, rect.Y - h * 0.04f, rect.Width, h * 0.04f), text, caption);
    }
}
