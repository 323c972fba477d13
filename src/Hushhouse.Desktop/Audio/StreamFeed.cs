namespace Hushhouse.Desktop.Audio;

/// <summary>
/// The hand-over between the simulation, which mixes a whole frame of sound at the end of each frame,
/// and the sound card, which pulls a few milliseconds at a time on its own thread whenever it needs
/// them. It keeps a cushion of about one slow frame (<see cref="CushionSeconds"/>) so the card never
/// runs dry between two frames at 20 fps or more; more than that is old sound and is dropped, so the
/// delay stays under a tenth of a second. After running dry (the game stalled) it plays silence until
/// the cushion is full again, rather than stuttering on every frame.
/// </summary>
internal sealed class StreamFeed
{
    /// <summary>A 50 ms frame, the card's own period (about 10 ms) and room for jitter.</summary>
    public const float CushionSeconds = 0.07f;

    /// <summary>How far above the cushion the queue may drift (clock differences, a burst) before it is cut back.</summary>
    private const float SlackSeconds = 0.025f;

    private readonly object gate = new();
    private readonly float[] ring;
    private readonly int cushion;
    private readonly int ceiling;
    private int start;
    private int count;
    private bool primed;

    public StreamFeed(int sampleRate)
    {
        cushion = (int)(CushionSeconds * sampleRate) * 2;
        ceiling = cushion + (int)(SlackSeconds * sampleRate) * 2;
        // Room for the cushion plus the longest frame the clock allows.
        ring = new float[ceiling + sampleRate * 2];
    }

    /// <summary>Times the card asked for sound that was not there.</summary>
    public int Underruns { get; private set; }

    /// <summary>Interleaved stereo samples waiting for the card.</summary>
    public int Queued
    {
        get
        {
            lock (gate)
                return count;
        }
    }

    /// <summary>The simulation's side: one frame's mix, interleaved stereo.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        lock (gate)
        {
            foreach (var s in stereo)
            {
                if (count == ring.Length)
                    Drop(2);
                ring[(start + count) % ring.Length] = s;
                count++;
            }
            if (!primed && count >= cushion)
            {
                Drop(count - cushion);
                primed = true;
            }
            else if (primed && count > ceiling)
                Drop(count - cushion);
        }
    }

    /// <summary>The card's side: fills <paramref name="target"/> (interleaved stereo) scaled by <paramref name="gain"/>, with silence while the cushion refills.</summary>
    public void Read(Span<float> target, float gain)
    {
        lock (gate)
        {
            if (primed && count < target.Length)
            {
                Underruns++;
                primed = false;
            }
            if (!primed)
            {
                target.Clear();
                return;
            }
            for (int i = 0; i < target.Length; i++)
                target[i] = ring[(start + i) % ring.Length] * gain;
            start = (start + target.Length) % ring.Length;
            count -= target.Length;
        }
    }

    // Whole frames only, so left and right never swap.
    private void Drop(int samples)
    {
        samples += samples & 1;
        start = (start + samples) % ring.Length;
        count -= samples;
    }
}
