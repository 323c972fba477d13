using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// The pictures of the player's on-screen controls, drawn at start-up: round buttons with a symbol
/// (a standing or a crouched figure, an open or a closed eye, a door swinging open), the stick's knob
/// and ring, the aim dot.
/// </summary>
public static class ButtonTextures
{
    private const int Size = 64;

    public static readonly Texture Stand = Button("button-stand", Symbol.Standing);
    public static readonly Texture Crouch = Button("button-crouch", Symbol.Crouched);
    public static readonly Texture Hide = Button("button-hide", Symbol.OpenEye);
    public static readonly Texture Unhide = Button("button-unhide", Symbol.ClosedEye);
    public static readonly Texture OpenDoor = Button("button-open-door", Symbol.DoorAjar);
    public static readonly Texture Knob = Disc("stick-knob", 0.62f, 0f);
    public static readonly Texture Ring = Disc("stick-ring", 1f, 0.86f);
    public static readonly Texture Dot = Disc("aim-dot", 1f, 0f);

    private enum Symbol { Standing, Crouched, OpenEye, ClosedEye, DoorAjar }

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
        // Stick figures: head, body, arms and legs; the crouched one folded low.
        Symbol.Standing => Within(x, y, 0f, 0.44f, 0.14f) || Near(x, y, 0f, 0.28f, 0f, -0.12f)
            || Near(x, y, -0.26f, 0.04f, 0f, 0.2f) || Near(x, y, 0.26f, 0.04f, 0f, 0.2f)
            || Near(x, y, 0f, -0.12f, -0.18f, -0.6f) || Near(x, y, 0f, -0.12f, 0.18f, -0.6f),
        Symbol.Crouched => Within(x, y, 0.16f, 0.04f, 0.14f) || Near(x, y, 0.06f, -0.1f, -0.12f, -0.32f)
            || Near(x, y, 0.04f, -0.14f, 0.26f, -0.3f)
            || Near(x, y, -0.12f, -0.32f, 0.14f, -0.42f) || Near(x, y, 0.14f, -0.42f, 0.02f, -0.6f),
        // A frame, and a leaf swung towards the viewer, taller at its free edge.
        Symbol.DoorAjar => (MathF.Abs(x) < 0.4f && MathF.Abs(y) < 0.62f && (MathF.Abs(x) > 0.33f || MathF.Abs(y) > 0.55f))
            || (x > -0.33f && x < -0.02f && MathF.Abs(y) < 0.48f + (x + 0.33f) * 0.7f),
        Symbol.OpenEye => x * x / 0.36f + y * y / 0.09f <= 1f && x * x + y * y > 0.03f,
        _ => MathF.Abs(y) < 0.06f && MathF.Abs(x) < 0.6f,
    };

    /// <summary>Within a stroke's half width of the segment from a to b.</summary>
    private static bool Near(float x, float y, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float px = ax + t * dx - x, py = ay + t * dy - y;
        return px * px + py * py <= 0.075f * 0.075f;
    }

    private static bool Within(float x, float y, float cx, float cy, float radius) =>
        (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;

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
