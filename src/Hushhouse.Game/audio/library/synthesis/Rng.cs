namespace Hushhouse.Game.Audio.Library;

/// <summary>
/// The synthesizer's own random numbers, seeded from a clip's name so every clip comes out the
/// same on every run and machine (string hash codes are randomised per process, so not those).
/// </summary>
internal sealed class Rng
{
    private ulong state;

    public Rng(string seed)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in seed)
            h = (h ^ c) * 1099511628211UL;
        state = h == 0 ? 0x9E3779B97F4A7C15UL : h;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 40) / (float)(1UL << 24);
    }

    /// <summary>Uniform in [−1, 1): white noise.</summary>
    public float Signed() => Next() * 2f - 1f;

    public float Range(float low, float high) => low + (high - low) * Next();
}
