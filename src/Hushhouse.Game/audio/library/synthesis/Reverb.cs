using System.Runtime.CompilerServices;

namespace Hushhouse.Game.Audio.Library;

/// <summary>
/// A small room: eight damped feedback combs in parallel, then four all-pass diffusers
/// (the classic Schroeder–Moorer layout). Mono in, mono wet out.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    private readonly float[][] combs;
    private readonly float[][] allPasses;
    private readonly int[] combAt = new int[8];
    private readonly int[] allPassAt = new int[4];
    private readonly float[] combLow = new float[8];
    private readonly float feedback, damp;

    /// <param name="size">0..1: small room to hall (the combs' feedback).</param>
    /// <param name="damping">0..1: how fast the highs die in the tail.</param>
    public Reverb(float size, float damping)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f) * 0.6f;
        combs = Array.ConvertAll(CombLengths, n => new float[n]);
        allPasses = Array.ConvertAll(AllPassLengths, n => new float[n]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float x = input * 0.015f, sum = 0f;
        for (int i = 0; i < 8; i++)
        {
            var buf = combs[i];
            float y = buf[combAt[i]];
            combLow[i] = y * (1f - damp) + combLow[i] * damp;
            buf[combAt[i]] = x + combLow[i] * feedback;
            if (++combAt[i] == buf.Length)
                combAt[i] = 0;
            sum += y;
        }
        for (int i = 0; i < 4; i++)
        {
            var buf = allPasses[i];
            float delayed = buf[allPassAt[i]];
            buf[allPassAt[i]] = sum + delayed * 0.5f;
            sum = delayed - sum;
            if (++allPassAt[i] == buf.Length)
                allPassAt[i] = 0;
        }
        return sum;
    }
}
