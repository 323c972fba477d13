using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The sound under the day-title text while the player lies in bed.</summary>
public sealed class SoundEffectsPlayerInBed : Component
{
    public AudioClip? startText;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void startTextSound()
    {
        if (source == null)
            return;
        source.Clip = startText;
        source.Play();
    }
}
