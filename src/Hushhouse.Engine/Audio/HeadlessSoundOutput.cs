namespace Hushhouse.Engine;

/// <summary>
/// The output of tests and the headless runner: no sound card, no mixing, just the list of every
/// clip that started, in order.
/// </summary>
public sealed class HeadlessSoundOutput : ISoundOutput
{
    private readonly List<SoundEvent> played = [];

    public int SampleRate => SoundMixer.DefaultSampleRate;
    public bool WantsSamples => false;

    public IReadOnlyList<SoundEvent> Played => played;

    public void Started(in SoundEvent sound) => played.Add(sound);

    public void Write(ReadOnlySpan<float> stereo) { }

    public bool HasPlayed(string clip)
    {
        foreach (var e in played)
            if (e.Clip == clip)
                return true;
        return false;
    }

    public int CountOf(string clip)
    {
        int n = 0;
        foreach (var e in played)
            if (e.Clip == clip)
                n++;
        return n;
    }

    public void Clear() => played.Clear();
}
