using System.Numerics;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Game.Tests.Audio;

/// <summary>
/// Measures of what a clip sounds like, for telling clips apart and finding what dominates them:
/// its spectrum (2048-sample Hann frames), its loudness over time (50 ms, K-weighted) and its envelope.
/// </summary>
internal static class Timbre
{
    private const int Rate = 44100;
    private const int Size = 2048;

    /// <summary>Upper edges of the bands whose shares describe a spectrum (the last runs to the top).</summary>
    private static readonly float[] BandEdges = [150f, 400f, 1000f, 2500f, 6000f];

    /// <summary>
    /// A point in a space where clips that sound alike lie close: brightness (octaves of the spectral
    /// centroid), the share of each band (tens of dB), how long it sounds and how often it strikes
    /// (octaves). One octave, or 10 dB of a band, is one unit.
    /// </summary>
    public static float[] Features(ReadOnlySpan<float> samples)
    {
        var spectrum = Spectrum(samples);
        double total = 0, weighted = 0;
        var bands = new double[BandEdges.Length + 1];
        for (int k = 1; k < spectrum.Length; k++)
        {
            float hz = k * Rate / (float)Size;
            total += spectrum[k];
            weighted += spectrum[k] * hz;
            int b = 0;
            while (b < BandEdges.Length && hz >= BandEdges[b])
                b++;
            bands[b] += spectrum[k];
        }
        var features = new List<float> { MathF.Log2((float)(weighted / total) / 1000f) };
        foreach (var band in bands)
            features.Add(MathF.Max(-6f, (float)Math.Log10(band / total)));
        // 20 ms windows every 10 ms; a strike rises 10 dB within 50 ms to near the loudest, at most one per 100 ms.
        var envelope = Levels(samples, Rate / 50, Rate / 100);
        float loudest = envelope.Max();
        int sounding = envelope.Count(e => e > loudest - 20f);
        int strikes = 0, last = -100;
        for (int i = 5; i < envelope.Length; i++)
        {
            float before = envelope[(i - 5)..i].Min();
            if (envelope[i] > before + 10f && envelope[i] > loudest - 25f && i - last >= 10)
            {
                strikes++;
                last = i;
            }
        }
        float seconds = samples.Length / (float)Rate;
        features.Add(MathF.Log2(sounding / 100f));
        features.Add(MathF.Log2((strikes + 1) / seconds));
        return [.. features];
    }

    public static float Distance(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++)
            sum += (a[i] - b[i]) * (a[i] - b[i]);
        return (float)Math.Sqrt(sum);
    }

    /// <summary>
    /// How much of the sound is one line: per frame, the share of its energy within 40 Hz of its
    /// strongest frequency, averaged over the frames weighted by their energy. A whistle or a siren is near 1.
    /// </summary>
    public static float SingleLineShare(ReadOnlySpan<float> samples)
    {
        double line = 0, all = 0;
        int reach = (int)MathF.Ceiling(40f * Size / Rate);
        foreach (var frame in Frames(samples))
        {
            int peak = 1;
            double energy = 0;
            for (int k = 1; k < frame.Length; k++)
            {
                energy += frame[k];
                if (frame[k] > frame[peak])
                    peak = k;
            }
            for (int k = Math.Max(1, peak - reach); k <= Math.Min(frame.Length - 1, peak + reach); k++)
                line += frame[k];
            all += energy;
        }
        return (float)(line / all);
    }

    /// <summary>K-weighted level of each 50 ms window in dB, with <paramref name="hop"/> samples between windows.</summary>
    public static float[] LoudnessOverTime(ReadOnlySpan<float> samples, int hop = Rate / 100)
    {
        var weighted = new float[samples.Length];
        var (shelf, high) = Biquad.KWeighting();
        for (int i = 0; i < samples.Length; i++)
            weighted[i] = high.Process(shelf.Process(samples[i]));
        return Levels(weighted, Rate / 20, hop);
    }

    /// <summary>Unweighted level of 5 ms windows (1 ms apart, or <paramref name="hop"/>) in dB; silence reads −200.</summary>
    public static float[] EnvelopeDb(ReadOnlySpan<float> samples, int hop = Rate / 1000) => Levels(samples, Rate / 200, hop);

    private static float[] Levels(ReadOnlySpan<float> samples, int window, int hop)
    {
        int count = Math.Max(1, (samples.Length - window) / hop + 1);
        var levels = new float[count];
        for (int w = 0; w < count; w++)
        {
            var part = samples.Slice(w * hop, Math.Min(window, samples.Length - w * hop));
            float rms = SoundMeasure.Rms(part);
            levels[w] = rms > 0f ? 20f * MathF.Log10(rms) : -200f;
        }
        return levels;
    }

    private static double[] Spectrum(ReadOnlySpan<float> samples)
    {
        var sum = new double[Size / 2];
        foreach (var frame in Frames(samples))
            for (int k = 0; k < sum.Length; k++)
                sum[k] += frame[k];
        return sum;
    }

    /// <summary>Power spectra of Hann-windowed frames half a frame apart (a short clip is one padded frame).</summary>
    private static List<double[]> Frames(ReadOnlySpan<float> samples)
    {
        var frames = new List<double[]>();
        for (int start = 0; start == 0 || start + Size <= samples.Length; start += Size / 2)
        {
            var buffer = new Complex[Size];
            for (int i = 0; i < Size && start + i < samples.Length; i++)
                buffer[i] = samples[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size));
            Fft(buffer);
            var power = new double[Size / 2];
            for (int k = 0; k < power.Length; k++)
                power[k] = buffer[k].Magnitude * buffer[k].Magnitude;
            frames.Add(power);
        }
        return frames;
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
