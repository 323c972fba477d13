namespace Hushhouse.Desktop.Audio;

/// <summary>A fixed ring of float samples between the simulation's mix and the sound card.</summary>
internal sealed class SampleRing(int capacity)
{
    private readonly float[] buffer = new float[capacity];
    private int start;

    public int Count { get; private set; }

    /// <summary>Appends; when full, the oldest samples make room.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            if (Count == buffer.Length)
            {
                start = (start + 1) % buffer.Length;
                Count--;
            }
            buffer[(start + Count) % buffer.Length] = s;
            Count++;
        }
    }

    public void DropOldestBeyond(int keep)
    {
        if (Count <= keep)
            return;
        int drop = Count - keep;
        start = (start + drop) % buffer.Length;
        Count = keep;
    }

    /// <summary>Fills the target from the oldest samples, with zeros past what the ring holds.</summary>
    public void Read(Span<float> target)
    {
        int n = Math.Min(target.Length, Count);
        for (int i = 0; i < n; i++)
            target[i] = buffer[(start + i) % buffer.Length];
        target[n..].Clear();
        start = (start + n) % buffer.Length;
        Count -= n;
    }
}
