namespace Hushhouse.Game.Audio.Library;

/// <summary>How one clip is made: its name, what it should sound like, its length, whether it loops, how loud it sits.</summary>
internal sealed record SoundRecipe(string Name, string Description, float Seconds, bool Loop, float Loudness, Action<Synth> Build)
{
    public float[] Render()
    {
        var synth = new Synth(Name, Seconds, Loop);
        Build(synth);
        return synth.Finish(Loudness);
    }
}

/// <summary>
/// Target loudness of each kind of clip in LUFS (K-weighted, gated, as <see cref="SoundMeasure.Loudness"/>
/// measures it), so that footsteps, doors, voices and music sit together at the volumes the game plays
/// them and bass-heavy clips are not left quiet on small speakers. Sharp clips stop at the peak ceiling first.
/// </summary>
internal static class Loudness
{
    public const float Footstep = -25f;
    public const float Interface = -25f;
    public const float Handling = -24f;
    public const float Door = -22f;
    public const float Impact = -20f;
    public const float Voice = -22f;
    public const float Loud = -16f;
    public const float Music = -22f;
    public const float Ambience = -25f;
}
