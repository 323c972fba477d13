/*
 * Entering or staying in the trigger runs one delivery: part flags set on the player's pickUp
 * become delivered flags here, and once three are set the table pieces give way to the gun and its
 * ammunition.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>Before the gun-room table: carried shotgun parts go onto it, and the third makes the gun whole.</summary>
public sealed class DeliverShotgunParts : Component
{
    public SceneObject? Player;
    public bool shotgunPart1;
    public bool shotgunPart2;
    public bool shotgunPart3;
    public SceneObject? shotgunPart1Table;
    public SceneObject? shotgunPart2Table;
    public SceneObject? shotgunPart3Table;
    public SceneObject? shotgunPart1Hand;
    public SceneObject? shotgunPart2Hand;
    public SceneObject? shotgunPart3Hand;
    public SceneObject? dropObjectButton;
    public SceneObject? Shotgun;
    public SceneObject? moreAmmo;
    public AudioClip? placeObjectSound;

    protected override void OnTriggerEnter(Collider other) => Deliver(other);

    /// <summary>
    /// Catches a part that comes into the hand while the player already stands inside.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Deliver(other);

    private void Deliver(Collider other)
    {
        if (!PlayerBody.Is(other) || Player?.GetComponent<pickUp>() is not { } hand)
            return;
        Put(ref hand.havegunDel1, ref shotgunPart1, shotgunPart1Table, shotgunPart1Hand);
        Put(ref hand.havegunDel2, ref shotgunPart2, shotgunPart2Table, shotgunPart2Hand);
        Put(ref hand.havegunDel3, ref shotgunPart3, shotgunPart3Table, shotgunPart3Hand);
        // Parts may come in any order: with 1 and 3 delivered, this returns until part 2 arrives.
        if (!(shotgunPart1 && shotgunPart2 && shotgunPart3))
            return;
        Shotgun?.SetActive(true);
        moreAmmo?.SetActive(true);
        // Must follow the Put calls, which show the last piece in this same pass.
        shotgunPart1Table?.SetActive(false);
        shotgunPart2Table?.SetActive(false);
        shotgunPart3Table?.SetActive(false);
    }

    /// <summary>
    /// Takes the flags by reference, so clearing held empties the player's own field and the next
    /// contact returns before the sound.
    /// </summary>
    private void Put(ref bool held, ref bool delivered, SceneObject? onTable, SceneObject? inHand)
    {
        if (!held)
            return;
        onTable?.SetActive(true);
        inHand?.SetActive(false);
        dropObjectButton?.SetActive(false);
        held = false;
        delivered = true;
        GetComponent<AudioSource>()?.PlayOneShot(placeObjectSound);
    }
}
