using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>
/// A door of the wardrobe the player hides in from the second enemy. When its own opening animation
/// starts while the wardrobe is shut, it opens the other door too and lets the player out.
/// </summary>
public abstract class WardrobeDoorWatcher(string ownOpening, string otherOpening) : Component
{
    private const float LeavingForwardSpeed = 8f;
    private const float LeavingSidestepSpeed = 6f;

    public SceneObject? doorButton;
    public SceneObject? nos;
    public SceneObject? doorV;
    public SceneObject? doorH;
    public bool doorsClosed = true;
    public SceneObject? player;

    private Animation? animation;

    protected abstract SceneObject? OtherDoor { get; }
    protected virtual AudioClip? OpeningSound => null;

    protected override void Start() => animation = GetComponent<Animation>();

    protected override void Update()
    {
        if (!doorsClosed || animation == null || !animation.IsPlaying(ownOpening))
            return;
        doorsClosed = false;
        OtherDoor?.GetComponent<Animation>()?.Play(otherOpening);
        doorV!.Tag = DoorKind.Untagged;
        doorH!.Tag = DoorKind.Untagged;
        nos!.GetComponent<AIfollow>()!.playerHiding = false;
        var walker = player!.GetComponent<FPSControllerNEW>()!;
        walker.sidestepSpeed = LeavingSidestepSpeed;
        walker.forwardSpeed = LeavingForwardSpeed;
        doorButton!.SetActive(false);
        if (OpeningSound != null)
            Simulation.Audio.PlayClipAtPoint(OpeningSound, Transform.Position);
    }
}
