namespace Hushhouse.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text inside the element's rectangle, vertically centred.</summary>
public sealed class UiText : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in reference pixels; scales with the window like the rectangle.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
