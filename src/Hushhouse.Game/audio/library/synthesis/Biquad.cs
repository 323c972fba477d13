namespace Hushhouse.Game.Audio.Library;

/// <summary>A second-order filter section (the usual audio-cookbook low, high and band pass).</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(float hz, float q = 0.707f) => Make(hz, q, Kind.Low);
    public static Biquad HighPass(float hz, float q = 0.707f) => Make(hz, q, Kind.High);

    /// <summary>Band pass with 0 dB at the centre; higher q is narrower and rings longer.</summary>
    public static Biquad BandPass(float hz, float q) => Make(hz, q, Kind.Band);

    /// <summary>
    /// The two stages of the K weighting that broadcast loudness uses (ITU-R BS.1770): a +4 dB shelf
    /// above about 1.7 kHz for the head, then a high pass near 38 Hz for how little the ear makes of the lowest bass.
    /// </summary>
    public static (Biquad Shelf, Biquad HighPass) KWeighting()
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / Synth.Rate);
        double vh = Math.Pow(10.0, 3.999843853973347 / 20.0), vb = Math.Pow(vh, 0.4996667741545416), q = 0.7071752369554196;
        double a0 = 1.0 + k / q + k * k;
        var shelf = new Biquad
        {
            b0 = (float)((vh + vb * k / q + k * k) / a0),
            b1 = (float)(2.0 * (k * k - vh) / a0),
            b2 = (float)((vh - vb * k / q + k * k) / a0),
            a1 = (float)(2.0 * (k * k - 1.0) / a0),
            a2 = (float)((1.0 - k / q + k * k) / a0),
        };
        k = Math.Tan(Math.PI * 38.13547087602444 / Synth.Rate);
        q = 0.5003270373238773;
        a0 = 1.0 + k / q + k * k;
        var high = new Biquad
        {
            b0 = 1f, b1 = -2f, b2 = 1f,
            a1 = (float)(2.0 * (k * k - 1.0) / a0),
            a2 = (float)((1.0 - k / q + k * k) / a0),
        };
        return (shelf, high);
    }

    private enum Kind { Low, High, Band }

    private static Biquad Make(float hz, float q, Kind kind)
    {
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float a0 = 1f + alpha;
        var f = new Biquad { a1 = -2f * cos / a0, a2 = (1f - alpha) / a0 };
        switch (kind)
        {
            case Kind.Low:
                f.b0 = f.b2 = (1f - cos) / 2f / a0;
                f.b1 = (1f - cos) / a0;
                break;
            case Kind.High:
                f.b0 = f.b2 = (1f + cos) / 2f / a0;
                f.b1 = -(1f + cos) / a0;
                break;
            default:
                f.b0 = alpha / a0;
                f.b1 = 0f;
                f.b2 = -alpha / a0;
                break;
        }
        return f;
    }

    /// <summary>The same band pass at a new centre, keeping the filter's state (for sweeps).</summary>
    public readonly Biquad Retuned(float hz, float q)
    {
        var f = BandPass(hz, q);
        f.x1 = x1;
        f.x2 = x2;
        f.y1 = y1;
        f.y2 = y2;
        return f;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
