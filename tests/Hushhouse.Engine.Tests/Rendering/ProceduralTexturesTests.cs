/*
 * Checks that each procedural texture is determined by its seed, opaque, and varied enough to show
 * a pattern. Make maps a kind's name to its generator at a size of 64, with the seed as the only
 * thing a test varies.
 */
namespace Hushhouse.Engine.Tests.Rendering;

public class ProceduralTexturesTests
{
    public static TheoryData<string> Kinds => ["noise", "wood", "wallpaper", "stone", "gravel"];

    private static Texture Make(string kind, int seed) => kind switch
    {
        "noise" => ProceduralTextures.Noise("t", 64, Color.Black, Color.White, seed),
        "wood" => ProceduralTextures.Wood("t", 64, Color.Black, Color.White, seed),
        "wallpaper" => ProceduralTextures.Wallpaper("t", 64, Color.Gray, Color.White, seed),
        "stone" => ProceduralTextures.Stone("t", 64, Color.Gray, Color.White, seed),
        _ => ProceduralTextures.Gravel("t", 64, Color.Black, Color.White, seed),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_same_seed_gives_the_same_picture_and_another_seed_a_different_one(string kind)
    {
        Assert.Equal(Make(kind, 7).Rgba, Make(kind, 7).Rgba);
        Assert.NotEqual(Make(kind, 7).Rgba, Make(kind, 8).Rgba);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Pictures_are_opaque_and_not_flat(string kind)
    {
        var rgba = Make(kind, 3).Rgba;
        int min = 255, max = 0;
        // Four bytes make a pixel, with alpha last. Reading red alone is enough to measure the
        // contrast, because the colours passed in are all greys.
        for (int i = 0; i < rgba.Length; i += 4)
        {
            Assert.Equal(255, rgba[i + 3]);
            min = Math.Min(min, rgba[i]);
            max = Math.Max(max, rgba[i]);
        }
        Assert.True(max - min > 40, $"{kind} spans only {min}..{max}");
    }
}
