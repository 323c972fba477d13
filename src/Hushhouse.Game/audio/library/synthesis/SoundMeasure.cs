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
    /// The loudness while the clip sounds: the RMS over the 10 ms windows within 24 dB of the
    /// loudest one, so a short knock in a long silent tail is not read as quiet.
    /// </summary>
    public static float ActiveRms(ReadOnlySpan<float> samples)
    {
        const int window = 441;
        int count = Math.Max(1, samples.Length / window);
        Span<float> power = count <= 4096 ? stackalloc float[count] : new float[count];
        float loudest = 0f;
        for (int w = 0; w < count; w++)
        {
            var part = samples.Slice(w * window, Math.Min(window, samples.Length - w * window));
            float r = Rms(part);
            power[w] = r * r;
            loudest = MathF.Max(loudest, power[w]);
        }
        double sum = 0;
        int used = 0;
        float floor = loudest * 0.004f; // −24 dB in power
        for (int w = 0; w < count; w++)
            if (power[w] >= floor)
            {
                sum += power[w];
                used++;
            }
        return used == 0 ? 0f : (float)Math.Sqrt(sum / used);
    }

    /// <summary>Mean of the samples: a loop or clip should sit on zero.</summary>
    public static float Offset(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }
}
