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
