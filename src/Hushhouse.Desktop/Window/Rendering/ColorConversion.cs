/*
 * Turns engine float colours into raylib's bytes; opacity scales alpha only.
 */
namespace Hushhouse.Desktop.Window.Rendering;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c, float opacity = 1f) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * opacity));

    /// <summary>
    /// Clamps first, then rounds to nearest: 0.5 gives 128.
    /// </summary>
    public static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
