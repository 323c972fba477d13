using System.Runtime.CompilerServices;

namespace Hushhouse.Game.Audio.Library;

/// <summary>
/// A clip being made: a mono buffer and the building blocks every recipe combines (tones,
/// struck modes, filtered noise, grains, creaks, plucked strings, formant voices, reverb).
/// Times are seconds from the clip's start. In a loop every write wraps round the end, and the
/// whole-clip filters and the reverb are first warmed on the clip's end, so the end runs on into the start.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 44100;

    /// <summary>Nothing leaves the library louder than this (full scale is 1).</summary>
    public const float PeakCeiling = 0.88f;

    private const int LoopCrossfade = Rate / 2;

    /// <summary>Long enough for the largest room to fall by 60 dB.</summary>
    private const float ReverbTail = 5f;
    private readonly float[] data;

    public Synth(string name, float seconds, bool loop)
    {
        data = new float[Math.Max(1, (int)(seconds * Rate))];
        IsLoop = loop;
        Random = new Rng(name);
    }

    public Rng Random { get; }
    public bool IsLoop { get; }
    public int Length => data.Length;
    public float Seconds => data.Length / (float)Rate;

    public static int Frames(float seconds) => (int)(seconds * Rate);

    /// <summary>Linear attack, then an exponential fall with the given time constant.</summary>
    public static float Envelope(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    public static float Oscillator(Wave wave, double phase)
    {
        float p = (float)(phase - (long)phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(2f * MathF.PI * p),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Saw => 2f * p - 1f,
            _ => p < 0.5f ? 1f : -1f,
        };
    }

    /// <summary>A note name's frequency: 0 is A4 (440 Hz), in semitones.</summary>
    public static float Note(float semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private void Add(int i, float v)
    {
        if (IsLoop)
        {
            if ((uint)i >= (uint)data.Length)
            {
                i %= data.Length;
                if (i < 0)
                    i += data.Length;
            }
            data[i] += v;
        }
        else if ((uint)i < (uint)data.Length)
            data[i] += v;
    }

    // Every event ends with a short fade so nothing stops on a step.
    private static float Tail(int i, int n) => n - i < 220 ? (n - i) / 220f : 1f;

    /// <summary>An oscillator note, optionally gliding (exponentially) to another pitch and with vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Tone(float at, float seconds, float hz, float amp, float attack, float decay, Wave wave = Wave.Sine,
        float glideTo = 0f, float vibratoHz = 0f, float vibratoDepth = 0f, float lowPassHz = 0f, float release = 0.005f,
        float detuneCents = 0f)
    {
        int start = Frames(at), n = Frames(seconds);
        // With a detune, two more oscillators either side thicken the note (pads, strings).
        double spread = detuneCents > 0f ? Math.Pow(2.0, detuneCents / 1200.0) : 1.0;
        double phaseLow = Random.Next(), phaseHigh = Random.Next();
        int fade = Math.Max(1, Frames(release)), rise = Math.Max(1, Frames(attack));
        double phase = Random.Next();
        // Per-sample factors instead of Pow and Exp in the loop: glide and decay are exponential.
        double glide = glideTo > 0f ? Math.Pow(glideTo / hz, 1.0 / n) : 1.0;
        float fall = MathF.Exp(-1f / (decay * Rate));
        double f = hz;
        float env = 1f;
        var lp = lowPassHz > 0f ? Biquad.LowPass(lowPassHz) : default;
        float vibratoStep = 2f * MathF.PI * vibratoHz / Rate;
        for (int i = 0; i < n; i++)
        {
            double fi = vibratoDepth > 0f ? f * (1f + vibratoDepth * MathF.Sin(vibratoStep * i)) : f;
            phase += fi / Rate;
            f *= glide;
            float sample = Oscillator(wave, phase);
            if (detuneCents > 0f)
            {
                phaseLow += fi / spread / Rate;
                phaseHigh += fi * spread / Rate;
                sample = (sample + Oscillator(wave, phaseLow) + Oscillator(wave, phaseHigh)) / 3f;
            }
            if (lowPassHz > 0f)
                sample = lp.Process(sample);
            float level;
            if (i < rise)
                level = i / (float)rise;
            else
            {
                level = env;
                env *= fall;
            }
            float end = n - i < fade ? (n - i) / (float)fade : 1f;
            Add(start + i, sample * amp * level * end);
        }
    }

    /// <summary>
    /// A struck body: damped sine modes at ratios of the base pitch. Each mode is (ratio,
    /// relative amplitude, relative decay); higher modes usually die faster.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Modes(float at, float hz, float amp, float decay, params float[] modes)
    {
        int start = Frames(at);
        for (int m = 0; m + 2 < modes.Length; m += 3)
        {
            float f = hz * modes[m], a = amp * modes[m + 1], d = decay * modes[m + 2];
            if (f >= Rate * 0.45f)
                continue;
            // A decaying sine by recurrence (y[n] = 2·r·cos w·y[n−1] − r²·y[n−2]): no Sin per sample.
            int n = Frames(MathF.Min(d * 7f, 6f)); // down by e^−7, about −60 dB
            double w = 2.0 * Math.PI * f / Rate, r = Math.Exp(-1.0 / (d * Rate)), phase = Random.Next() * 0.3;
            double c = 2.0 * r * Math.Cos(w), r2 = r * r;
            double y1 = Math.Sin(phase - w) / r, y0 = Math.Sin(phase);
            for (int i = 0; i < n; i++)
            {
                Add(start + i, (float)(y0 * a) * Tail(i, n));
                double next = c * y0 - r2 * y1;
                y1 = y0;
                y0 = next;
            }
        }
    }

    /// <summary>Band-limited noise with an attack/decay envelope, cut off after <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Noise(float at, float seconds, float amp, float lowHz, float highHz, float attack, float decay)
    {
        int start = Frames(at), n = Frames(seconds);
        var hp = Biquad.HighPass(lowHz);
        var lp = Biquad.LowPass(highHz);
        var lp2 = Biquad.LowPass(highHz);
        for (int i = 0; i < n; i++)
        {
            float s = lp2.Process(lp.Process(hp.Process(Random.Signed())));
            Add(start + i, s * amp * Envelope(i / (float)Rate, attack, decay) * Tail(i, n));
        }
    }

    /// <summary>Noise through a resonant band pass whose centre moves from one pitch to another (whooshes, swishes, wind gusts).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Swish(float at, float seconds, float amp, float fromHz, float toHz, float q, float attack, float decay)
    {
        int start = Frames(at), n = Frames(seconds);
        var bp = Biquad.BandPass(fromHz, q);
        for (int i = 0; i < n; i++)
        {
            if ((i & 63) == 0)
            {
                float hz = fromHz * MathF.Pow(toHz / fromHz, i / (float)n);
                bp = bp.Retuned(hz, q);
            }
            Add(start + i, bp.Process(Random.Signed()) * amp * Envelope(i / (float)Rate, attack, decay) * Tail(i, n));
        }
    }

    /// <summary>
    /// Many tiny noise clicks scattered over a span, denser and louder towards its start when
    /// <paramref name="fall"/> is high: gravel crunch, glass shards, rattles, crackle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Grains(float at, float seconds, int count, float amp, float lowHz, float highHz, float grainSeconds, float fall = 1f)
    {
        int len = Math.Max(8, Frames(grainSeconds));
        for (int g = 0; g < count; g++)
        {
            float u = MathF.Pow(Random.Next(), 1f + fall);
            int start = Frames(at + u * seconds);
            float a = amp * Random.Range(0.3f, 1f) * (1f - 0.7f * u * MathF.Min(fall, 1f));
            float centre = Random.Range(lowHz, highHz);
            var bp = Biquad.BandPass(centre, 2.5f);
            float tau = len / 3f;
            for (int i = 0; i < len; i++)
                Add(start + i, bp.Process(Random.Signed()) * a * MathF.Exp(-i / tau));
        }
    }

    /// <summary>
    /// Stick-slip friction: a train of ticks whose rate slides between two pitches, ringing a
    /// wooden (or metal, with a high body pitch) body. Door hinges, floorboards, bed springs.
    /// Its level is set by <paramref name="amp"/> alone (an RMS of a third of it while it sounds),
    /// whatever the tick rate and body, so a creak stands beside a knock of the same amplitude.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Creak(float at, float seconds, float fromHz, float toHz, float amp, float bodyHz, float roughness = 0.3f)
    {
        int start = Frames(at), n = Frames(seconds);
        var body1 = Biquad.BandPass(bodyHz, 6f);
        var body2 = Biquad.BandPass(bodyHz * 2.63f, 7f);
        var body3 = Biquad.BandPass(bodyHz * 4.1f, 5f);
        var creak = new float[n];
        double next = 0;
        float wobble = Random.Range(0.5f, 2f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)seconds / Rate;
            float excite = Random.Signed() * 0.02f;
            if (i >= next)
            {
                float hz = fromHz + (toHz - fromHz) * t;
                hz *= 1f + 0.15f * MathF.Sin(2f * MathF.PI * wobble * t * seconds);
                next = i + Rate / hz * (1f + roughness * Random.Signed());
                excite += Random.Range(0.6f, 1f);
            }
            float s = body1.Process(excite) + 0.6f * body2.Process(excite) + 0.3f * body3.Process(excite);
            float env = MathF.Min(1f, t * 12f) * MathF.Min(1f, (1f - t) * 8f);
            creak[i] = s * env;
        }
        float rms = SoundMeasure.Rms(creak);
        float gain = rms > 0f ? amp / 3f / rms : 0f;
        for (int i = 0; i < n; i++)
            Add(start + i, creak[i] * gain);
    }

    /// <summary>A plucked string (Karplus–Strong): bow strings, wires, music-box-like plucks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Pluck(float at, float hz, float amp, float seconds, float brightness = 0.5f)
    {
        int start = Frames(at), n = Frames(seconds);
        int period = Math.Max(2, (int)(Rate / hz));
        var line = new float[period];
        for (int i = 0; i < period; i++)
            line[i] = Random.Signed();
        float keep = 0.5f + 0.499f * brightness, last = 0f;
        for (int i = 0; i < n; i++)
        {
            int k = i % period;
            float s = line[k];
            float averaged = keep * s + (1f - keep) * last;
            last = s;
            line[k] = averaged * 0.996f;
            Add(start + i, s * amp * Tail(i, n));
        }
    }

    /// <summary>
    /// A voice: a buzzing glottal pulse (and breath noise) through three formant resonances,
    /// the pitch gliding from one value to another. Laughs, grunts, screams.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Voice(float at, float seconds, float fromHz, float toHz, float amp, Vowel vowel, float breath = 0.2f,
        float vibratoHz = 5f, float vibratoDepth = 0.01f, float attack = 0.03f)
    {
        int start = Frames(at), n = Frames(seconds);
        var f1 = Biquad.BandPass(vowel.F1, 5f);
        var f2 = Biquad.BandPass(vowel.F2, 8f);
        var f3 = Biquad.BandPass(vowel.F3, 10f);
        var breathTone = Biquad.HighPass(900f);
        var breathTop = Biquad.LowPass(4500f);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate, u = t / seconds;
            float hz = fromHz * MathF.Pow(toHz / fromHz, u) * (1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            phase += hz / Rate;
            float p = (float)(phase - Math.Floor(phase));
            // A glottal pulse: quick opening, slower closing, then rest.
            float glottal = p < 0.4f ? MathF.Sin(MathF.PI * p / 0.4f) : 0f;
            float src = (glottal - 0.25f) * (1f - breath) + breathTop.Process(breathTone.Process(Random.Signed())) * breath * 0.6f;
            float s = f1.Process(src) + 0.6f * f2.Process(src) + 0.25f * f3.Process(src);
            float env = MathF.Min(1f, t / attack) * MathF.Min(1f, (seconds - t) / 0.06f);
            Add(start + i, s * amp * env);
        }
    }

    /// <summary>
    /// A continuous layer (wind, hum, room tone) as long as the clip. In a loop it is made half a
    /// second longer and its end is crossfaded over its start, so it runs round without a seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Bed(Func<int, float> sample)
    {
        int extra = IsLoop ? Math.Min(LoopCrossfade, data.Length / 2) : 0;
        var layer = new float[data.Length + extra];
        for (int i = 0; i < layer.Length; i++)
            layer[i] = sample(i);
        for (int i = 0; i < data.Length; i++)
            data[i] += layer[i];
        for (int i = 0; i < extra; i++)
        {
            float x = i / (float)extra;
            data[i] = data[i] - layer[i] + layer[i] * MathF.Sin(x * MathF.PI / 2f) + layer[data.Length + i] * MathF.Cos(x * MathF.PI / 2f);
        }
    }

    /// <summary>Filters the whole clip; a loop's filter is first run over its last second so it has settled at the seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void Filter(Biquad filter)
    {
        if (IsLoop)
            for (int i = Math.Max(0, data.Length - Rate); i < data.Length; i++)
                filter.Process(data[i]);
        for (int i = 0; i < data.Length; i++)
            data[i] = filter.Process(data[i]);
    }

    public void LowPass(float hz) => Filter(Biquad.LowPass(hz));
    public void HighPass(float hz) => Filter(Biquad.HighPass(hz));

    /// <summary>Adds a room to the clip; a loop's tail wraps round into its start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public void AddReverb(float size, float damping, float wet)
    {
        var room = new Reverb(size, damping);
        // Warming the room on the loop's last seconds fills it with what rings on past the seam.
        if (IsLoop)
            for (int i = Math.Max(0, data.Length - Frames(ReverbTail)); i < data.Length; i++)
                room.Process(data[i]);
        var tail = new float[data.Length];
        for (int i = 0; i < data.Length; i++)
            tail[i] = room.Process(data[i]);
        for (int i = 0; i < data.Length; i++)
            data[i] += tail[i] * wet;
    }

    /// <summary>Multiplies the clip by a gain that varies over time (seconds).</summary>
    public void Shape(Func<float, float> gainAt)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] *= gainAt(i / (float)Rate);
    }

    /// <summary>Soft saturation for grit (gunshots, distorted scares); level is restored later.</summary>
    public void Saturate(float drive)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] = MathF.Tanh(data[i] * drive);
    }

    /// <summary>
    /// Centres the clip, fades its ends (one-shots only), and scales it to the target loudness
    /// (LUFS), never past <see cref="PeakCeiling"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per clip: skip the slow first tier
    public float[] Finish(float loudness)
    {
        if (IsLoop)
        {
            double mean = 0;
            foreach (var s in data)
                mean += s;
            float m = (float)(mean / data.Length);
            for (int i = 0; i < data.Length; i++)
                data[i] -= m;
        }
        else
        {
            var dc = Biquad.HighPass(20f);
            for (int i = 0; i < data.Length; i++)
                data[i] = dc.Process(data[i]);
            int fadeIn = Math.Min(22, data.Length), fadeOut = Math.Min(Frames(0.015f), data.Length);
            for (int i = 0; i < fadeIn; i++)
                data[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++)
                data[data.Length - 1 - i] *= i / (float)fadeOut;
        }
        var result = IsLoop ? StartingQuietly(data) : data;
        float peak = SoundMeasure.Peak(result), lufs = SoundMeasure.Loudness(result);
        if (peak > 0f && float.IsFinite(lufs))
        {
            float gain = MathF.Min(MathF.Pow(10f, (loudness - lufs) / 20f), PeakCeiling / peak);
            for (int i = 0; i < result.Length; i++)
                result[i] *= gain;
        }
        return result;
    }

    /// <summary>
    /// The loop turned round so it begins in its quietest 10 ms: a loop is a circle, so this keeps it
    /// seamless, and a source started on it does not start on the attack of a note.
    /// </summary>
    private static float[] StartingQuietly(float[] loop)
    {
        const int window = 441;
        int best = 0;
        float quietest = float.MaxValue;
        for (int w = 0; w + window <= loop.Length; w += window)
        {
            float rms = SoundMeasure.Rms(loop.AsSpan(w, window));
            if (rms < quietest)
            {
                quietest = rms;
                best = w + window / 2;
            }
        }
        var turned = new float[loop.Length];
        loop.AsSpan(best).CopyTo(turned);
        loop.AsSpan(0, best).CopyTo(turned.AsSpan(loop.Length - best));
        return turned;
    }
}
