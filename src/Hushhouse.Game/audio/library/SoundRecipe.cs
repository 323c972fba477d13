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
/// Target loudness (RMS while sounding) of each kind of clip, so that footsteps, doors, voices
/// and music sit together at the volumes the game plays them.
/// </summary>
internal static class Loudness
{
    public const float Footstep = 0.07f;
    public const float Interface = 0.07f;
    public const float Handling = 0.08f;
    public const float Door = 0.10f;
    public const float Impact = 0.12f;
    public const float Voice = 0.10f;
    public const float Loud = 0.15f;
    public const float Music = 0.10f;
    public const float Ambience = 0.08f;
}
