namespace Hushhouse.Engine;

/// <summary>
/// The output of tests and the headless runner: no sound card, no mixing, just the list of the clips
/// that started, in order. The record is bounded, so a long run does not grow without end: it keeps
/// the latest <see cref="Capacity"/> sounds, and a scene change forgets the sounds of objects that
/// go with the scene (a record holding them would keep every scene ever loaded alive).
/// </summary>
public sealed class HeadlessSoundOutput : ISoundOutput
{
    public const int Capacity = 4096;

    // Sized for the whole record at once: grown by doubling, it reallocated itself a dozen times in a game's first sounds.
    private readonly List<SoundEvent> played = new(Capacity);

    public int SampleRate => SoundMixer.DefaultSampleRate;
    public bool WantsSamples => false;

    public IReadOnlyList<SoundEvent> Played => played;

    public void Started(in SoundEvent sound)
    {
        // Half the record at a time, so trimming is rare and each sound is cheap on average.
        if (played.Count >= Capacity)
            played.RemoveRange(0, Capacity / 2);
        played.Add(sound);
    }

    public void SceneUnloading() => played.RemoveAll(static e => !SurvivesTheLoad(e.Source));

    private static bool SurvivesTheLoad(SceneObject source)
    {
        var root = source.Transform;
        while (root.Parent != null)
            root = root.Parent;
        return !source.IsDestroyed && root.SceneObject.SurvivesSceneLoad;
    }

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
