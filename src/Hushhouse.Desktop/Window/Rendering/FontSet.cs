using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The game's TrueType font, rasterised at each pixel size it is drawn at (a scaled-down atlas
/// looks blurred, a scaled-up one blocky). Text is encoded to UTF-8 into one kept buffer at each
/// draw, so drawing allocates nothing, even for text that changes (a caption, a count).
/// </summary>
internal sealed class FontSet : IDisposable
{
    private readonly string path;
    private readonly int[] codepoints;
    private readonly Dictionary<int, Font> bySize = [];
    private byte[] utf8 = new byte[256];

    public FontSet(string path)
    {
        this.path = path;
        // Latin-1 covers the game's Swedish and English texts; add the common typographic marks.
        var list = new List<int>();
        for (int c = 32; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026]);
        codepoints = [.. list];
    }

    /// <summary>Loads the font once to prove the file is a usable font.</summary>
    public bool TryLoad(out string error)
    {
        var font = Get(24);
        error = Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id ? "" : $"the font {path} could not be loaded";
        return error.Length == 0;
    }

    public Font Get(float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 6, 256);
        if (bySize.TryGetValue(size, out var font))
            return font;
        font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        bySize[size] = font;
        return font;
    }

    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        fixed (byte* p = Utf8(text))
            return Raylib.MeasureTextEx(Get(pixelSize), (sbyte*)p, MathF.Round(pixelSize), 0f);
    }

    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Raylib_cs.Color color)
    {
        fixed (byte* p = Utf8(text))
            Raylib.DrawTextEx(Get(pixelSize), (sbyte*)p, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), MathF.Round(pixelSize), 0f, color);
    }

    public void Dispose()
    {
        foreach (var f in bySize.Values)
            Raylib.UnloadFont(f);
        bySize.Clear();
    }

    /// <summary>The text as a zero-terminated UTF-8 string, valid until the next call.</summary>
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < length)
            utf8 = new byte[Math.Max(length, utf8.Length * 2)];
        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
        return utf8;
    }
}
