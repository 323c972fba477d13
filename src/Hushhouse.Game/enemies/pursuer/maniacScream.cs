using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>The pursuer's voice: its cry when a chase begins, and the blows and screams its animations call.</summary>
public sealed class maniacScream : Component
{
    public AudioClip? seePlayerSound;
    public AudioClip? hitSword;
    public AudioClip? scream;
    public bool screamNow;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void maniacSeePlayer()
    {
        if (source == null)
            return;
        source.Clip = seePlayerSound;
        source.Play();
    }

    public void swordHit() => PointSound.PlayAt(this, hitSword);
    public void ManiacScream() => PointSound.PlayAt(this, scream);
}
