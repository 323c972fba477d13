using System.Numerics;
using System.Runtime.InteropServices;

namespace Hushhouse.Engine;

/// <summary>
/// Mixes playing sources into interleaved stereo: each voice is resampled by linear interpolation
/// (pitch and clip rate against the mix rate), scaled by volume, distance and listener volume, and
/// panned. Gains ramp across a block from the previous block's so fades and moves do not click.
/// Mixing and advancing allocate nothing.
/// </summary>
public sealed class SoundMixer
{
    public const int DefaultSampleRate = 44100;

    /// <summary>How far a 3D source may pan: the far ear still hears a sound right beside the listener.</summary>
    public const float MaxPan = 0.8f;

    private const float Sqrt2 = 1.41421356f;

    public SoundMixer(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The mix rate must be positive.");
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Overwrites <paramref name="stereo"/> with the mix of its length and moves every source on by as much.</summary>
    public void Mix(IReadOnlyList<AudioSource> sources, in ListenerPose listener, float masterVolume, Span<float> stereo)
    {
        stereo.Clear();
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsPlaying)
                continue;
            Gains(s, listener, masterVolume, out float left, out float right);
            float fromLeft = s.HasLastGain ? s.LastGainLeft : left;
            float fromRight = s.HasLastGain ? s.LastGainRight : right;
            ref var main = ref s.Main;
            if (main.IsActive)
                MixVoice(ref main, s.Loop, s.Pitch, fromLeft, fromRight, left, right, stereo);
            var shots = CollectionsMarshal.AsSpan(s.OneShots);
            for (int k = 0; k < shots.Length; k++)
                MixVoice(ref shots[k], false, s.Pitch, fromLeft, fromRight, left, right, stereo);
            RemoveFinished(s.OneShots);
            s.LastGainLeft = left;
            s.LastGainRight = right;
            s.HasLastGain = true;
        }
    }

    /// <summary>Moves every source on by a number of mix frames without rendering (nothing is listening).</summary>
    public void Advance(IReadOnlyList<AudioSource> sources, int frames)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsPlaying)
                continue;
            ref var main = ref s.Main;
            if (main.IsActive)
                AdvanceVoice(ref main, s.Loop, s.Pitch, frames);
            var shots = CollectionsMarshal.AsSpan(s.OneShots);
            for (int k = 0; k < shots.Length; k++)
                AdvanceVoice(ref shots[k], false, s.Pitch, frames);
            RemoveFinished(s.OneShots);
        }
    }

    /// <summary>Left and right gains of a source heard by the listener, listener volume included.</summary>
    public static void Gains(AudioSource source, in ListenerPose listener, float masterVolume, out float left, out float right)
    {
        float gain = source.Volume * masterVolume;
        float pan = 0f;
        float blend = source.SpatialBlend;
        if (blend > 0f && listener.Exists)
        {
            var offset = source.Transform.Position - listener.Position;
            float distance = offset.Length();
            gain *= 1f - blend + blend * Attenuation(source, distance);
            if (distance > 1e-4f)
            {
                var local = Vector3.Transform(offset, Quaternion.Inverse(listener.Rotation));
                pan = Math.Clamp(local.X / distance, -1f, 1f) * MaxPan * blend;
            }
        }
        if (pan == 0f)
        {
            left = right = gain;
            return;
        }
        // Constant power scaled so the centre is at full level in both ears.
        float angle = (pan + 1f) * MathF.PI / 4f;
        left = gain * MathF.Min(1f, Sqrt2 * MathF.Cos(angle));
        right = gain * MathF.Min(1f, Sqrt2 * MathF.Sin(angle));
    }

    public static float Attenuation(AudioSource source, float distance)
    {
        float min = source.MinDistance, max = source.MaxDistance;
        if (distance <= min)
            return 1f;
        if (source.Rolloff == AudioRolloff.Linear)
            return distance >= max || max <= min ? 0f : 1f - (distance - min) / (max - min);
        return min / MathF.Min(distance, MathF.Max(max, min));
    }

    private void MixVoice(ref Voice voice, bool loop, float pitch, float fromLeft, float fromRight,
        float toLeft, float toRight, Span<float> stereo)
    {
        var clip = voice.Clip!;
        var data = clip.Data;
        int frames = clip.Frames;
        bool stereoClip = clip.Channels == 2;
        int n = stereo.Length / 2;
        double step = pitch * clip.SampleRate / (double)SampleRate;
        float scale = voice.VolumeScale;
        float stepLeft = (toLeft - fromLeft) / n, stepRight = (toRight - fromRight) / n;
        double pos = voice.Position;
        for (int i = 0; i < n; i++)
        {
            if (pos >= frames)
            {
                if (!loop || frames == 0)
                {
                    voice = default;
                    return;
                }
                pos %= frames;
            }
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            // Between the last frame and the first of a loop; a clip that ends holds its last frame.
            int i1 = i0 + 1 < frames ? i0 + 1 : loop ? 0 : i0;
            float gl = (fromLeft + stepLeft * i) * scale;
            float gr = (fromRight + stepRight * i) * scale;
            if (stereoClip)
            {
                float a = data[2 * i0], b = data[2 * i1];
                float c = data[2 * i0 + 1], d = data[2 * i1 + 1];
                stereo[2 * i] += (a + (b - a) * t) * gl;
                stereo[2 * i + 1] += (c + (d - c) * t) * gr;
            }
            else
            {
                float a = data[i0], b = data[i1];
                float sample = a + (b - a) * t;
                stereo[2 * i] += sample * gl;
                stereo[2 * i + 1] += sample * gr;
            }
            pos += step;
        }
        voice.Position = pos;
    }

    private void AdvanceVoice(ref Voice voice, bool loop, float pitch, int frames)
    {
        var clip = voice.Clip!;
        double pos = voice.Position + frames * (pitch * clip.SampleRate / (double)SampleRate);
        if (pos >= clip.Frames)
        {
            if (!loop || clip.Frames == 0)
            {
                voice = default;
                return;
            }
            pos %= clip.Frames;
        }
        voice.Position = pos;
    }

    private static void RemoveFinished(List<Voice> voices)
    {
        for (int k = voices.Count - 1; k >= 0; k--)
            if (!voices[k].IsActive)
                voices.RemoveAt(k);
    }
}
