namespace Hushhouse.Desktop.Audio;

/// <summary>
/// The hand-over between the simulation, which mixes a whole frame of sound at the end of each frame,
/// and the sound card, which pulls a few milliseconds at a time on its own thread whenever it needs
/// them. It keeps a cushion of about one slow frame (<see cref="CushionSeconds"/>) so the card never
/// runs dry between two frames at 20 fps or more; more than that is old sound and is dropped, so the
/// delay stays under a tenth of a second. After running dry (the game stalled) it plays silence until
/// the cushion is full again, rather than stuttering on every frame, and keeps a slightly deeper
/// cushion from then on, up to <see cref="DeepestCushionSeconds"/>, for a machine that stalls often.
/// </summary>
internal sealed class StreamFeed
{
    /// <summary>A 50 ms frame, the card's own period (about 10 ms) and room for jitter.</summary>
    public const float CushionSeconds = 0.07f;

    /// <summary>The most the cushion grows to after the card has run dry, still within a tenth of a second with the card's period.</summary>
    public const float DeepestCushionSeconds = 0.08f;

    private const float GrowthSeconds = 0.005f;

    /// <summary>How far above the cushion the queue may drift (clock differences, a burst) before it is cut back.</summary>
    private const float SlackSeconds = 0.025f;

    private readonly object gate = new();
    private readonly float[] ring;
    private readonly int deepest;
    private readonly int growth;
    private readonly int slack;
    private int cushion;
    private int start;
    private int count;
    private bool primed;

    public StreamFeed(int sampleRate)
    {
        cushion = (int)(CushionSeconds * sampleRate) * 2;
        deepest = (int)(DeepestCushionSeconds * sampleRate) * 2;
        growth = (int)(GrowthSeconds * sampleRate) * 2;
        slack = (int)(SlackSeconds * sampleRate) * 2;
        // Room for the deepest cushion and its slack plus the longest frame the clock allows.
        ring = new float[deepest + slack + sampleRate * 2];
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
            else if (primed && count > cushion + slack)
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
                cushion = Math.Min(deepest, cushion + growth);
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
