using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// The pictures of the player's on-screen controls, drawn at start-up: round buttons with a symbol
/// (a standing or a crouched figure, an open or a closed eye), the stick's knob and ring, the aim dot.
/// </summary>
public static class ButtonTextures
{
    private const int Size = 64;

    public static readonly Texture Stand = Button("button-stand", Symbol.TallBar);
    public static readonly Texture Crouch = Button("button-crouch", Symbol.LowBar);
    public static readonly Texture Hide = Button("button-hide", Symbol.OpenEye);
    public static readonly Texture Unhide = Button("button-unhide", Symbol.ClosedEye);
    public static readonly Texture Knob = Disc("stick-knob", 0.62f, 0f);
    public static readonly Texture Ring = Disc("stick-ring", 1f, 0.86f);
    public static readonly Texture Dot = Disc("aim-dot", 1f, 0f);

    private enum Symbol { TallBar, LowBar, OpenEye, ClosedEye }

    private static Texture Button(string name, Symbol symbol) =>
        Draw(name, (x, y, r) =>
        {
            if (r > 1f)
                return 0f;
            float edge = r > 0.9f ? 1f : 0.35f;
            return SymbolCovers(symbol, x, y) ? 1f : edge;
        });

    private static Texture Disc(string name, float outer, float inner) =>
        Draw(name, (_, _, r) => r <= outer && r >= inner ? 1f : 0f);

    private static bool SymbolCovers(Symbol symbol, float x, float y) => symbol switch
    {
        Symbol.TallBar => MathF.Abs(x) < 0.12f && MathF.Abs(y) < 0.55f,
        Symbol.LowBar => MathF.Abs(x) < 0.12f && y < -0.1f && y > -0.55f,
        Symbol.OpenEye => x * x / 0.36f + y * y / 0.09f <= 1f && x * x + y * y > 0.03f,
        _ => MathF.Abs(y) < 0.06f && MathF.Abs(x) < 0.6f,
    };

    /// <summary>White pixels whose alpha the shape gives, at (x, y) from −1 to 1 and radius r.</summary>
    private static Texture Draw(string name, Func<float, float, float, float> alpha)
    {
        var rgba = new byte[Size * Size * 4];
        for (int py = 0; py < Size; py++)
        {
            for (int px = 0; px < Size; px++)
            {
                float x = (px + 0.5f) / Size * 2f - 1f;
                float y = 1f - (py + 0.5f) / Size * 2f;
                float a = alpha(x, y, MathF.Sqrt(x * x + y * y));
                int i = (py * Size + px) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
            }
        }
        return new Texture(name, Size, Size, rgba);
    }
}
