using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>The pursuer's breathing on its own source: slow while it walks, fast once it chases.</summary>
public sealed class maniacBreath : Component
{
    public AudioClip? breathSlow;
    public AudioClip? breathFast;
    public AudioClip? hurt;
    public AudioClip? freezed;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start()
    {
        source?.Play();
        if (source != null)
            source.Clip = breathSlow;
    }

    public void maniacBreathSlow() => Play(breathSlow);
    public void maniacBreathFast() => Play(breathFast);
    public void maniachurt() => Play(hurt);
    public void maniafreezed() => Play(freezed);

    /// <summary>Called by the scene's animations; it leaves the breathing as it is.</summary>
    public void stopAudio() { }

    private void Play(AudioClip? clip)
    {
        if (source == null)
            return;
        source.Clip = clip;
        source.Play();
    }
}
