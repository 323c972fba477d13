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
    private string? text = "";
    // The characters of a line last set through SetText; a string is made of them only when read.
    private char[] chars = [];
    private int length;

    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            text = value;
            length = value.Length;
        }
    }

    /// <summary>The text's characters, without making a string of a line set through <see cref="SetText"/> (drawing reads these every frame).</summary>
    public ReadOnlySpan<char> Characters => text != null ? text.AsSpan() : chars.AsSpan(0, length);

    /// <summary>
    /// Sets the text from characters built elsewhere, copying them into a buffer the element keeps:
    /// a line that changes often (a caption turning with the view) makes no string unless read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (text != null ? value.SequenceEqual(text) : value.SequenceEqual(chars.AsSpan(0, length)))
            return;
        if (chars.Length < value.Length)
            chars = new char[Math.Max(value.Length, 2 * chars.Length)];
        value.CopyTo(chars);
        length = value.Length;
        text = null;
    }

    /// <summary>Height of a line in reference pixels; scales with the window like the rectangle.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
