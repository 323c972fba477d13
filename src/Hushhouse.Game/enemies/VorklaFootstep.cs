using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>The enemy's steps: the walk animation calls <see cref="step"/> as each foot lands.</summary>
public sealed class VorklaFootstep : Component
{
    public AudioClip[] footstepVorkla = [];
    public AudioClip[] footstepGrusVorkla = [];
    /// <summary>The enemy walks on gravel; the brain's ground ray sets it.</summary>
    public bool walkGrus;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void step()
    {
        var clips = walkGrus ? footstepGrusVorkla : footstepVorkla;
        if (clips.Length > 0)
            source?.PlayOneShot(clips[Random.Range(0, clips.Length)], 1f);
    }
}
