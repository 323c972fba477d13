using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The game's TrueType font, rasterised at each pixel size it is drawn at (a scaled-down atlas
/// looks blurred, a scaled-up one blocky). Text is kept as UTF-8 per string so drawing it every
/// frame allocates nothing.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int MaxCachedTexts = 2048;

    private readonly string path;
    private readonly int[] codepoints;
    private readonly Dictionary<int, Font> bySize = [];
    private readonly Dictionary<string, byte[]> utf8 = [];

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

    public unsafe Vector2 Measure(string text, float pixelSize)
    {
        fixed (byte* p = Utf8(text))
            return Raylib.MeasureTextEx(Get(pixelSize), (sbyte*)p, MathF.Round(pixelSize), 0f);
    }

    public unsafe void Draw(string text, Vector2 topLeft, float pixelSize, Raylib_cs.Color color)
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

    private byte[] Utf8(string text)
    {
        if (utf8.TryGetValue(text, out var bytes))
            return bytes;
        if (utf8.Count >= MaxCachedTexts)
            utf8.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        utf8[text] = bytes;
        return bytes;
    }
}
