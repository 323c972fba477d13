using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>
/// Starts and stops the head-bob, and plays a footstep at each footfall of it: the head-bob
/// animations call <see cref="step"/> by name, so this sits on the object carrying them.
/// </summary>
public sealed class Footsteps : Component
{
    public const string HurtAnimation = "playerHurt";

    public List<AudioClip> footstepConcrete = [];
    public List<AudioClip> footstepGrus = [];
    public bool isWalking = true;
    public bool walkGrus;
    public SceneObject headBob = null!;
    public bool day2;
    public bool day3;

    private AudioSource source = null!;

    protected override void Awake() => source = GetComponent<AudioSource>()!;

    public void walk()
    {
        var animation = headBob.GetComponent<Animation>()!;
        if (animation.IsPlaying(HurtAnimation))
            return;
        if (isWalking)
            animation.Play(HeadBobVariant.For(day2, day3));
        else
            animation.Stop(HeadBobVariant.For(day2, day3));
    }

    public void stopwalk()
    {
        source.Stop();
        headBob.GetComponent<Animation>()!.Stop(HeadBobVariant.For(day2, day3));
    }

    public void step()
    {
        if (!isWalking)
            return;
        var set = walkGrus ? footstepGrus : footstepConcrete;
        if (set.Count == 0)
            return;
        source.PlayOneShot(set[Random.Range(0, set.Count)], 1f);
    }
}
