namespace Hushhouse.Engine;

/// <summary>How an immediate-mode control is drawn: a box colour or texture and its text.</summary>
public sealed class GuiStyle
{
    public Color Background { get; set; } = new(0.2f, 0.2f, 0.22f, 0.85f);
    public Texture? Texture { get; set; }
    public Color TextColor { get; set; } = Color.White;
    public float FontSize { get; set; } = 20f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Width in pixels that overrides the layout's (a slider thumb's width); 0 leaves it free.</summary>
    public float FixedWidth { get; set; }
    public float FixedHeight { get; set; }
}

/// <summary>The styles the immediate-mode controls use when none is passed to them.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new() { Background = Color.Clear };
    public GuiStyle Box { get; set; } = new();
    public GuiStyle HorizontalSlider { get; set; } = new() { Background = new Color(0.15f, 0.15f, 0.15f, 0.9f) };
    public GuiStyle HorizontalSliderThumb { get; set; } = new() { Background = new Color(0.8f, 0.78f, 0.72f), FixedWidth = 24f };
}
