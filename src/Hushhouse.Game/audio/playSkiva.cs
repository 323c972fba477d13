using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>A single scare sound, played over whatever its source is playing.</summary>
public sealed class playSkiva : Component
{
    public AudioClip? scarySound;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void SkivLjud() => source?.PlayOneShot(scarySound);
}
