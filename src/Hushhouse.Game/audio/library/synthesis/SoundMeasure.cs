namespace Hushhouse.Game.Audio.Library;

/// <summary>Level measurements used to balance the clips and by the checks on them.</summary>
public static class SoundMeasure
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return 0f;
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Loudness as the ear weighs it, in LUFS (ITU-R BS.1770 for one channel): the K-weighted power
    /// over 400 ms blocks every 100 ms, leaving out blocks below −70 LUFS and then those more than
    /// 10 LU below the mean of the rest, so silence around a short sound does not make it read quiet.
    /// A clip shorter than a block is one block.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return float.NegativeInfinity;
        var (shelf, high) = Biquad.KWeighting();
        const int hop = Synth.Rate / 10;
        int block = Math.Min(4 * hop, samples.Length);
        // Power of each 100 ms quarter, so a block is the mean of four of them.
        int quarters = Math.Max(1, (samples.Length + hop - 1) / hop);
        var power = new double[quarters];
        for (int i = 0; i < samples.Length; i++)
        {
            float y = high.Process(shelf.Process(samples[i]));
            power[i / hop] += y * y;
        }
        var blocks = new List<double>();
        if (block < 4 * hop)
            blocks.Add(power.Sum() / samples.Length);
        else
            for (int q = 0; q + 4 <= quarters; q++)
                blocks.Add((power[q] + power[q + 1] + power[q + 2] + power[q + 3]) / block);
        double Gated(double floorLufs)
        {
            double sum = 0;
            int used = 0;
            foreach (var p in blocks)
                if (Lufs(p) > floorLufs)
                {
                    sum += p;
                    used++;
                }
            return used == 0 ? 0 : sum / used;
        }
        double absolute = Gated(-70.0);
        return absolute <= 0 ? float.NegativeInfinity : (float)Lufs(Gated(Lufs(absolute) - 10.0));
    }

    /// <summary>The loudness of what lies above a frequency (a steep high pass first): how much of the clip a small speaker plays.</summary>
    public static float LoudnessAbove(ReadOnlySpan<float> samples, float hz)
    {
        var first = Biquad.HighPass(hz);
        var second = Biquad.HighPass(hz);
        var high = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            high[i] = second.Process(first.Process(samples[i]));
        return Loudness(high);
    }

    private static double Lufs(double meanSquare) => -0.691 + 10.0 * Math.Log10(meanSquare);

    /// <summary>Mean of the samples: a loop or clip should sit on zero.</summary>
    public static float Offset(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }
}
