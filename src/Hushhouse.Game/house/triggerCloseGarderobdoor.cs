/*
 * Shuts the player into the wardrobe on entry: it closes and marks both doors, slows the walk,
 * tells the AI that the player is hiding and retags the doors. The doors, button, player and nos
 * must be assigned and carry the components read here; only the clip and the doors' Animation
 * components may be missing.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The volume inside the wardrobe: stepping in shuts both doors behind the player, who is then hidden from the second enemy.</summary>
public sealed class triggerCloseGarderobdoor : Component
{
    private const float HidingSpeed = 1f;

    public SceneObject? doorV;
    public SceneObject? doorH;
    public bool playerInLocker;
    public SceneObject? doorButton;
    public SceneObject? nos;
    public SceneObject? player;
    public AudioClip? gardeDoorsClose;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        playerInLocker = true;
        doorButton!.SetActive(true);
        doorV!.GetComponent<Animation>()?.Play("VgarderobDoorClose");
        doorH!.GetComponent<Animation>()?.Play("HgarderobDoorClose");
        doorV.GetComponent<IfgarderobDoorOpens>()!.doorsClosed = true;
        doorH.GetComponent<IfHgarderobDoorOpens>()!.doorsClosed = true;
        // Both speeds are overwritten with 1, not scaled, and this class does not keep the old
        // values.
        var walker = player!.GetComponent<FPSControllerNEW>()!;
        walker.sidestepSpeed = HidingSpeed;
        walker.forwardSpeed = HidingSpeed;
        nos!.GetComponent<AIfollow>()!.playerHiding = true;
        doorV.Tag = IfgarderobDoorOpens.HiddenTag;
        doorH.Tag = IfHgarderobDoorOpens.HiddenTag;
        if (gardeDoorsClose != null)
            Simulation.Audio.PlayClipAtPoint(gardeDoorsClose, Transform.Position);
    }
}
