/*
 * Computes nine textures pixel by pixel from shade functions that take u and v from 0 to 1, with v
 * growing downward. Each texture sits behind a Lazy, so it is painted once, either by PaintAll or
 * by the first property read. Night layers the backdrop from back to front, asking the In... and
 * window functions which shape covers a pixel, and later layers overwrite or tint earlier ones.
 * The plate, panel, stroke and tick box shades are independent of it and share only the small
 * colour and distance helpers at the end.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The menu's pictures, painted at start-up: the night backdrop with the house, the darker backdrop
/// of the pre-game panel, button plates, the title's brush stroke and the option tick boxes. They
/// never change, so one copy serves every visit to the menu.
/// </summary>
internal static class MenuArt
{
    private const int BackdropWidth = 640;
    private const int BackdropHeight = 360;
    /// <summary>
    /// The cast comes before the division, which gives 1.78; dividing the two ints would give 1.
    /// </summary>
    private const float Aspect = (float)BackdropWidth / BackdropHeight;

    private static readonly Color SkyTop = new(0.012f, 0.016f, 0.04f);
    private static readonly Color SkyHorizon = new(0.11f, 0.12f, 0.17f);
    private static readonly Color Silhouette = new(0.01f, 0.01f, 0.016f);
    private static readonly Color Fog = new(0.2f, 0.21f, 0.25f);
    private static readonly Color LitWindow = new(0.95f, 0.62f, 0.26f);

    // The two backdrops are most of the menu's start-up; their shades are pure, so rows go on every core.
    private static readonly Lazy<Texture> backdrop = new(() => ProceduralTextures.PaintInParallel("MenuBackdrop", BackdropWidth, BackdropHeight, Night));
    /// <summary>
    /// Runs Night again instead of reading the finished backdrop, so neither picture waits for the
    /// other; the result is pulled 70% towards dark red.
    /// </summary>
    private static readonly Lazy<Texture> preGameBackdrop = new(() => ProceduralTextures.PaintInParallel("PreGameBackdrop", BackdropWidth, BackdropHeight,
        (u, v) => Color.Lerp(Night(u, v), new Color(0.05f, 0f, 0f), 0.7f)));
    private static readonly Lazy<Texture> plate = new(() => ProceduralTextures.Paint("ButtonPlate", 256, 64, Plate));
    private static readonly Lazy<Texture> panel = new(() => ProceduralTextures.Paint("Panel", 256, 256, Panel));
    private static readonly Lazy<Texture> title = new(() => ProceduralTextures.Paint("PlayTitle", 512, 128, (u, v) => Stroke(u, v, new Color(0.42f, 0.03f, 0.03f))));
    /// <summary>
    /// Same stroke as the title in another ink, so the two shapes coincide exactly when one
    /// replaces the other.
    /// </summary>
    private static readonly Lazy<Texture> titleFlash = new(() => ProceduralTextures.Paint("PlayTitleFlash", 512, 128, (u, v) => Stroke(u, v, new Color(1f, 0.55f, 0.45f))));
    private static readonly Lazy<Texture> boxOn = new(() => ProceduralTextures.Paint("TickBoxOn", 64, 64, (u, v) => TickBox(u, v, ticked: true, greyed: false)));
    private static readonly Lazy<Texture> boxOff = new(() => ProceduralTextures.Paint("TickBoxOff", 64, 64, (u, v) => TickBox(u, v, ticked: false, greyed: false)));
    private static readonly Lazy<Texture> boxGreyed = new(() => ProceduralTextures.Paint("TickBoxGreyed", 64, 64, (u, v) => TickBox(u, v, ticked: true, greyed: true)));

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run in textual order, and a field
    /// declared later would still be null here. A picture left out of this list is painted only on
    /// its first read.
    /// </summary>
    private static readonly Lazy<Texture>[] all = [backdrop, preGameBackdrop, plate, panel, title, titleFlash, boxOn, boxOff, boxGreyed];

    /// <summary>Paints every picture not yet painted, side by side; one asked for meanwhile waits for its painter.</summary>
    public static void PaintAll() => Parallel.ForEach(all, art => _ = art.Value);

    public static Texture Backdrop => backdrop.Value;
    public static Texture PreGameBackdrop => preGameBackdrop.Value;
    public static Texture ButtonPlate => plate.Value;
    public static Texture PanelTexture => panel.Value;
    public static Texture Title => title.Value;
    public static Texture TitleFlash => titleFlash.Value;
    public static Texture TickBoxOn => boxOn.Value;
    public static Texture TickBoxOff => boxOff.Value;
    public static Texture TickBoxGreyed => boxGreyed.Value;

    /// <summary>A house on a hill under a moonlit sky, fog creeping over the ground, darker on the left where the buttons sit.</summary>
    private static Color Night(float u, float v)
    {
        // Made per pixel from a fixed seed, so rows painted in parallel share no noise object and
        // agree on the same pattern.
        var noise = new ValueNoise(17);
        float x = u * Aspect;

        // Sky: gradient, stars, moon with halo, drifting clouds lit near the moon.
        var c = Color.Lerp(SkyTop, SkyHorizon, SmoothStep(0.05f, 0.75f, v));
        // Star cells form a 480 by 270 grid on a 640 by 360 picture, so a star is one or two
        // pixels wide.
        int sx = (int)(u * 480), sy = (int)(v * 270);
        float star = noise.Lattice(sx, sy, 4096);
        // Only lattice values above 0.993 become stars, and they fade towards the horizon: 0.9965
        // at v 0.2 mixes in 0.5 * 0.8 = 0.4 of the star colour.
        if (star > 0.993f && v < 0.62f)
            c = Color.Lerp(c, new Color(0.8f, 0.82f, 0.9f), (star - 0.993f) / 0.007f * (1f - v));
        // Offsets are in picture heights on both axes, which keeps the moon round; its radius of
        // 0.065 is about 23 pixels.
        float mx = x - 0.80f * Aspect, my = v - 0.2f;
        float moonDistance = MathF.Sqrt(mx * mx + my * my);
        c = Add(c, new Color(0.25f, 0.27f, 0.33f), MathF.Exp(-moonDistance * 7f) * 0.8f);
        // The disc replaces sky, stars and halo, so it has to come after them and before the
        // clouds that may drift across it.
        if (moonDistance < 0.065f)
        {
            float crater = noise.Fractal(u * 3f, v * 3f, 16, 3);
            c = Color.Lerp(new Color(0.72f, 0.73f, 0.66f), new Color(0.93f, 0.93f, 0.86f), crater);
        }
        float cloud = SmoothStep(0.45f, 0.75f, noise.Fractal(u * 1.6f + 0.3f, v * 3.2f, 6, 4));
        float moonLight = MathF.Exp(-moonDistance * 3.5f);
        // Clouds brighten near the moon, cover at most 85% and thin out to nothing between v 0.5
        // and 0.75.
        c = Color.Lerp(c, Color.Lerp(new Color(0.03f, 0.035f, 0.06f), new Color(0.3f, 0.31f, 0.36f), moonLight), cloud * 0.85f * (1f - SmoothStep(0.5f, 0.75f, v)));

        // Ground and silhouettes: the hill, the house, bare trees and a leaning fence.
        float hill = 0.78f - 0.06f * MathF.Exp(-MathF.Pow((u - 0.62f) / 0.25f, 2f)) + 0.012f * noise.Sample(u, 0f, 12);
        if (v > hill || InHouse(u, v) || InTree(noise, u, v, 0.16f, 0.26f) || InTree(noise, u, v, 0.92f, 0.33f) || InTree(noise, u, v, 0.04f, 0.4f) || InFence(u, v, hill))
            c = Silhouette;
        // Comes after the silhouette, which would otherwise black out the panes.
        if (LitWindowAt(u, v) is { } glow)
            c = Color.Lerp(Silhouette, LitWindow, glow);
        c = Add(c, new Color(0.45f, 0.25f, 0.08f), WindowHalo(u, v) * 0.35f);

        // Fog rolling over the ground, thicker low down.
        float fog = noise.Fractal(u * 2.5f + 0.1f, v * 6f, 8, 4) * SmoothStep(0.58f, 0.86f, v);
        // The cap leaves at least a quarter of the scene visible through the thickest fog.
        c = Color.Lerp(c, Fog, MathF.Min(0.75f, fog * 1.2f));

        // Shade the left for the buttons and close in the corners.
        float left = 0.45f + 0.55f * SmoothStep(0.05f, 0.5f, u);
        float dx = u - 0.55f, dy = v - 0.5f;
        float vignette = 1f - MathF.Min(0.6f, (dx * dx + dy * dy) * 1.1f);
        return Scale(c, left * vignette);
    }

    private static bool InHouse(float u, float v)
    {
        const float body = 0.52f, bodyRight = 0.72f, eaves = 0.52f, bottom = 0.76f;
        if (u >= body && u <= bodyRight && v >= eaves && v <= bottom)
            return true;
        // Main gable, a small tower with a steep cap, a chimney and a lower wing.
        float roofHalf = 0.13f * (v - 0.34f) / (eaves - 0.34f);
        if (v >= 0.34f && v <= eaves && MathF.Abs(u - 0.62f) <= roofHalf)
            return true;
        if (u >= 0.535f && u <= 0.575f && v >= 0.40f && v <= eaves)
            return true;
        float capHalf = 0.028f * (v - 0.28f) / 0.12f;
        if (v >= 0.28f && v <= 0.40f && MathF.Abs(u - 0.555f) <= capHalf)
            return true;
        if (u >= 0.665f && u <= 0.682f && v >= 0.36f && v <= 0.46f)
            return true;
        // The wing's roof line drops from v 0.6 at the main wall to 0.68 at its outer end.
        float wingRoof = 0.6f + (u - 0.72f) * 0.8f;
        return u >= 0.72f && u <= 0.82f && v >= wingRoof && v <= bottom;
    }

    /// <summary>Brightness of a lit window pane at the pixel, or null when none is there.</summary>
    private static float? LitWindowAt(float u, float v)
    {
        if (Pane(u, v, 0.585f, 0.60f) || Pane(u, v, 0.545f, 0.43f))
            return 0.85f;
        // This dimmer pane has no counterpart in WindowHalo, so it casts no glow around itself.
        if (Pane(u, v, 0.755f, 0.67f))
            return 0.45f;
        return null;
    }

    private static bool Pane(float u, float v, float left, float top)
    {
        const float w = 0.018f, h = 0.05f;
        bool inside = u >= left && u <= left + w && v >= top && v <= top + h;
        // Two bars about two pixels thick split the window into four; on them the pane test fails
        // and the silhouette shows.
        bool bar = MathF.Abs(u - (left + w / 2f)) < 0.0015f || MathF.Abs(v - (top + h / 2f)) < 0.003f;
        return inside && !bar;
    }

    private static float WindowHalo(float u, float v)
    {
        // These are the centres of the two bright panes, corner plus half of 0.018 by 0.05, and
        // must move with them.
        float a = Glow(u, v, 0.594f, 0.625f), b = Glow(u, v, 0.554f, 0.455f);
        return MathF.Max(a, b);
    }

    private static float Glow(float u, float v, float cu, float cv)
    {
        float dx = (u - cu) * Aspect, dy = v - cv;
        // Falls to 37% at a distance of 1/30 of the picture height, or 12 pixels.
        return MathF.Exp(-(dx * dx + dy * dy) * 900f);
    }

    private static bool InTree(ValueNoise noise, float u, float v, float trunkU, float height)
    {
        float top = 0.8f - height;
        // The lean is zero at the foot, v 0.8, and grows upward; its direction and strength depend
        // on the trunk's position.
        float sway = (0.8f - v) * 0.04f * MathF.Sin(trunkU * 40f);
        float trunk = 0.004f + 0.008f * SmoothStep(top, 0.8f, v);
        // The trunk stops 0.05 short of the top, leaving only twigs there. It needs no lower limit
        // because the ground covers its foot.
        if (v >= top + 0.05f && MathF.Abs(u - trunkU - sway) < trunk)
            return true;
        // Branches: a tangle of thin twigs from noise ridges inside the crown.
        float cx = (u - trunkU) * Aspect / (height * 0.7f), cy = (v - top - height * 0.35f) / (height * 0.45f);
        if (cx * cx + cy * cy > 1f)
            return false;
        // Keeping only noise between 0.475 and 0.525 traces thin contour lines, which read as
        // twigs.
        float ridge = MathF.Abs(noise.Fractal(u * 6f + trunkU, v * 6f, 10, 3) - 0.5f);
        return ridge < 0.025f;
    }

    private static bool InFence(float u, float v, float hill)
    {
        if (u < 0.3f || u > 0.5f)
            return false;
        // Sixty posts per unit of u give twelve across the fence, each filling 18% of its spacing;
        // their tops vary between 0.04 and 0.06 above the ridge.
        float post = (u - 0.3f) * 60f;
        bool isPost = post - MathF.Floor(post) < 0.18f && v > hill - 0.05f - 0.01f * MathF.Sin(post);
        bool rail = MathF.Abs(v - (hill - 0.03f)) < 0.003f;
        return isPost || rail;
    }

    private static Color Plate(float u, float v)
    {
        // The factor 4 matches the 256 by 64 texture, so the border is 3.2 pixels thick on all
        // sides.
        float edge = MathF.Min(MathF.Min(u, 1f - u) * 4f, MathF.Min(v, 1f - v));
        var fill = Color.Lerp(new Color(0.09f, 0.085f, 0.09f, 0.82f), new Color(0.03f, 0.03f, 0.035f, 0.82f), v);
        return edge < 0.05f ? new Color(0.55f, 0.5f, 0.45f, 0.9f) : fill;
    }

    private static Color Panel(float u, float v)
    {
        float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        float grain = new ValueNoise(5).Fractal(u, v, 8, 3);
        var fill = Color.Lerp(new Color(0.02f, 0.02f, 0.028f, 0.86f), new Color(0.06f, 0.055f, 0.06f, 0.86f), grain);
        return edge < 0.008f ? new Color(0.42f, 0.36f, 0.32f, 0.9f) : fill;
    }

    /// <summary>A ragged horizontal brush stroke, opaque in the middle and frayed at the ends.</summary>
    private static Color Stroke(float u, float v, Color ink)
    {
        var noise = new ValueNoise(23);
        float half = 0.32f + 0.08f * noise.Sample(u, 0.5f, 10);
        float across = MathF.Abs(v - 0.5f - 0.04f * MathF.Sin(u * 5f));
        // The second step has its edges reversed, so it falls from 1 at u 0.9 to 0 at the right
        // end.
        float ends = SmoothStep(0f, 0.08f, u) * SmoothStep(1f, 0.9f, u);
        // Noise is stretched along u and squeezed along v, which draws it out into lengthwise
        // streaks.
        float bristles = 0.75f + 0.25f * noise.Sample(u * 0.3f, v * 4f, 32);
        float alpha = SmoothStep(half, half - 0.05f, across) * ends * bristles;
        return ink.WithAlpha(alpha);
    }

    private static Color TickBox(float u, float v, bool ticked, bool greyed)
    {
        var frame = greyed ? new Color(0.35f, 0.35f, 0.35f, 0.8f) : new Color(0.8f, 0.74f, 0.66f);
        float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        if (edge < 0.08f)
            return frame;
        // Tested before the tick, so the diagonal stripes cut through the grey tick as well.
        if (greyed && ((u + v) * 8f) % 1f < 0.2f)
            return new Color(0.3f, 0.3f, 0.3f, 0.7f);
        if (ticked && NearTick(u, v))
            return greyed ? new Color(0.5f, 0.5f, 0.5f, 0.9f) : new Color(0.9f, 0.25f, 0.2f);
        return new Color(0.04f, 0.04f, 0.05f, 0.85f);
    }

    /// <summary>
    /// A short stroke down to (0.42, 0.74) and a long one up to the right, each 0.07 thick to
    /// either side.
    /// </summary>
    private static bool NearTick(float u, float v) =>
        DistanceToSegment(u, v, 0.22f, 0.52f, 0.42f, 0.74f) < 0.07f || DistanceToSegment(u, v, 0.42f, 0.74f, 0.8f, 0.26f) < 0.07f;

    private static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        // Clamping the projection to the segment rounds off its ends. The two end points must
        // differ, or this divides zero by zero.
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - (ax + t * dx), ey = py - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>
    /// Edges may be given in falling order to get a falling ramp: (1, 0.9) at x 0.95 gives t 0.5
    /// and result 0.5. They must not be equal.
    /// </summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Adds light without clamping and keeps the alpha of the colour underneath.
    /// </summary>
    private static Color Add(Color c, Color light, float amount) =>
        new(c.R + light.R * amount, c.G + light.G * amount, c.B + light.B * amount, c.A);

    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
