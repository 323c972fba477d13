/*
 * Three public calls, one per clip, go through Play, which loads the clip into the single source
 * found in Awake and starts it.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>Kastorvel's sound bank on its own source, called by the scene's animations.</summary>
public sealed class soundEffects2 : Component
{
    public AudioClip? sword;
    public AudioClip? pain;
    public AudioClip? die;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start()
    {
        if (source != null)
            source.Clip = sword;
    }

    public void swordSwing() => Play(sword);
    public void kastorvelPain() => Play(pain);
    public void kastorvelDie() => Play(die);

    private void Play(AudioClip? clip)
    {
        if (source == null)
            return;
        // The source holds one clip at a time, so it must be swapped before Play starts it.
        source.Clip = clip;
        source.Play();
    }
}
