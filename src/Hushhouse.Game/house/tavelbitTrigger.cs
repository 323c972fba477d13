/*
 * Moves picture pieces from the player's hand into the frame while the player touches the trigger.
 * Enter and stay both run Place, which checks the hand's four held flags in fixed order and passes
 * the first one set to Put. Put clears that flag, records the piece on the day component if there
 * is one, and swaps the hand model for the framed one.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>Before the picture frame: a carried picture piece goes into its place, one per physics step.</summary>
public sealed class tavelbitTrigger : Component
{
    public SceneObject? checkTavelbitar;
    public SceneObject? checkTavla;
    public SceneObject? tb1Ram;
    public SceneObject? tb2Ram;
    public SceneObject? tb3Ram;
    public SceneObject? tb4Ram;
    public SceneObject? tb1Hand;
    public SceneObject? tb2Hand;
    public SceneObject? tb3Hand;
    public SceneObject? tb4Hand;
    public SceneObject? dropObjectButton;
    public SceneObject? mittenRing;
    public SceneObject? soundHolder;

    protected override void OnTriggerEnter(Collider other) => Place(other);

    protected override void OnTriggerStay(Collider other) => Place(other);

    private void Place(Collider other)
    {
        if (!PlayerBody.Is(other) || checkTavelbitar?.GetComponent<pickUp>() is not { } hand)
            return;
        var days = checkTavla?.GetComponent<startNewDay>();
        // The else-if chain places at most one piece per call: with havetb1 and havetb3 both set,
        // this call places the first and a later stay call the third.
        if (hand.havetb1)
            Put(ref hand.havetb1, days, d => d.tavelbit1 = true, tb1Ram, tb1Hand);
        else if (hand.havetb2)
            Put(ref hand.havetb2, days, d => d.tavelbit2 = true, tb2Ram, tb2Hand);
        else if (hand.havetb3)
            Put(ref hand.havetb3, days, d => d.tavelbit3 = true, tb3Ram, tb3Hand);
        else if (hand.havetb4)
            Put(ref hand.havetb4, days, d => d.tavelbit4 = true, tb4Ram, tb4Hand);
    }

    /// <summary>
    /// The flag comes by reference, so clearing it here changes the hand itself and the next stay
    /// call does not place the same piece again.
    /// </summary>
    private void Put(ref bool held, startNewDay? days, Action<startNewDay> placed, SceneObject? inFrame, SceneObject? inHand)
    {
        held = false;
        if (days != null)
            placed(days);
        inFrame?.SetActive(true);
        inHand?.SetActive(false);
        dropObjectButton?.SetActive(false);
        mittenRing?.SetActive(false);
        soundHolder?.GetComponent<soundEffects>()?.tavelbitPlace();
    }
}
