namespace Hushhouse.Engine;

/// <summary>
/// The house's surfaces, generated rather than shipped. Every texture tiles and depends only on its
/// arguments, so a scene looks the same on every run.
/// </summary>
public static class ProceduralTextures
{
    public static Texture Noise(string name, int size, Color dark, Color light, int seed, int cells = 8) =>
        Generate(name, size, (u, v) => Color.Lerp(dark, light, new ValueNoise(seed).Fractal(u, v, cells, 4)));

    /// <summary>Planks running along u: grain streaks with a darker seam between boards.</summary>
    public static Texture Wood(string name, int size, Color dark, Color light, int seed, int boards = 4)
    {
        var noise = new ValueNoise(seed);
        return Generate(name, size, (u, v) =>
        {
            float board = v * boards;
            int index = (int)board;
            float across = board - index;
            float grain = noise.Fractal(u * 0.25f + index * 0.37f, across * 0.25f, 8, 3);
            float streak = 0.5f + 0.5f * MathF.Sin((across * 6f + grain * 8f) * MathF.PI);
            float shade = 0.35f + 0.45f * streak * (0.6f + 0.4f * noise.Lattice(index, 0, 64));
            if (across < 0.04f || across > 0.96f)
                shade *= 0.35f;
            return Color.Lerp(dark, light, shade);
        });
    }

    /// <summary>Vertical stripes with a small repeated motif, stained by noise.</summary>
    public static Texture Wallpaper(string name, int size, Color background, Color pattern, int seed, int stripes = 8)
    {
        var noise = new ValueNoise(seed);
        return Generate(name, size, (u, v) =>
        {
            float s = u * stripes;
            float inStripe = s - MathF.Floor(s);
            float motifV = v * stripes - MathF.Floor(v * stripes);
            float dx = inStripe - 0.5f, dy = motifV - 0.5f;
            bool motif = dx * dx + dy * dy * 0.5f < 0.04f;
            float line = inStripe < 0.06f ? 1f : 0f;
            var c = Color.Lerp(background, pattern, motif ? 0.8f : line * 0.6f);
            float stain = noise.Fractal(u, v, 4, 4);
            return Color.Lerp(c, Color.Black, (stain - 0.4f) * 0.5f);
        });
    }

    /// <summary>Irregular stones in a staggered bond with mortar joints.</summary>
    public static Texture Stone(string name, int size, Color mortar, Color stone, int seed, int rows = 4)
    {
        var noise = new ValueNoise(seed);
        return Generate(name, size, (u, v) =>
        {
            float r = v * rows;
            int row = (int)r;
            float shifted = u * rows / 2f + (row % 2) * 0.5f;
            int column = (int)shifted;
            float fu = shifted - column, fv = r - row;
            bool joint = fu < 0.05f || fu > 0.95f || fv < 0.07f || fv > 0.93f;
            float tone = 0.6f + 0.4f * noise.Lattice(column, row, 64);
            float rough = noise.Fractal(u, v, 16, 3);
            return joint ? Color.Lerp(mortar, Color.Black, rough * 0.3f) : Color.Lerp(Color.Black, stone, tone * (0.7f + 0.3f * rough));
        });
    }

    /// <summary>Fine pebbles: high-frequency noise with scattered light and dark grains.</summary>
    public static Texture Gravel(string name, int size, Color dark, Color light, int seed)
    {
        var noise = new ValueNoise(seed);
        return Generate(name, size, (u, v) =>
        {
            float coarse = noise.Fractal(u, v, 32, 2);
            float grain = noise.Lattice((int)(u * size), (int)(v * size), size);
            return Color.Lerp(dark, light, coarse * 0.7f + grain * 0.3f);
        });
    }

    private static Texture Generate(string name, int size, Func<float, float, Color> shade) => Paint(name, size, size, shade);

    /// <summary>
    /// An image of any shape from a shading function of the pixel centre's u and v (0 to 1, v down
    /// from the top). For pictures that need no tiling: backdrops, labels, icons.
    /// </summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Color> shade)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            PaintRow(rgba, y, width, height, shade);
        return new Texture(name, width, height, rgba);
    }

    /// <summary>Like <see cref="Paint"/>, rows on every core: only for a shade that keeps no state between pixels.</summary>
    public static Texture PaintInParallel(string name, int width, int height, Func<float, float, Color> shade)
    {
        var rgba = new byte[width * height * 4];
        Parallel.For(0, height, y => PaintRow(rgba, y, width, height, shade));
        return new Texture(name, width, height, rgba);
    }

    private static void PaintRow(byte[] rgba, int y, int width, int height, Func<float, float, Color> shade)
    {
        for (int x = 0; x < width; x++)
        {
            var c = shade((x + 0.5f) / width, (y + 0.5f) / height);
            int i = (y * width + x) * 4;
            rgba[i] = ToByte(c.R);
            rgba[i + 1] = ToByte(c.G);
            rgba[i + 2] = ToByte(c.B);
            rgba[i + 3] = ToByte(c.A);
        }
    }

    private static byte ToByte(float v) => (byte)(GameMath.Clamp01(v) * 255f + 0.5f);
}
