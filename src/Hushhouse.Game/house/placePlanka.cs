using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>
/// The far edge of the hole in the attic floor: standing there with the plank shows the ghost plank
/// and the place button; coming there without one after the floor gave way hints, once, that a
/// plank would do.
/// </summary>
public sealed class placePlanka : Component
{
    public const float HintAfter = 3f;
    public const float HintFor = 3f;

    public SceneObject? holdingPlanka;
    public SceneObject? highlightPlanka;
    public bool holeOpen;
    public bool startText;
    public SceneObject? PlaceButton;
    public SceneObject? text;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        bool holding = Offer();
        if (!holding && FindWithTag(ItemRows.Plank) != null && holeOpen && !startText)
        {
            startText = true;
            StartSequence(Hint());
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerBody.Is(other))
            Offer();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        highlightPlanka?.SetActive(false);
        if (Hand is { } hand)
            hand.plankaHighlighted = false;
        PlaceButton?.SetActive(false);
    }

    private pickUp? Hand => holdingPlanka?.GetComponent<pickUp>();

    /// <summary>Shows or hides the ghost plank by what the hand holds; true when it holds the plank.</summary>
    private bool Offer()
    {
        var hand = Hand;
        bool holding = hand is { haveplanka: true };
        highlightPlanka?.SetActive(holding);
        if (hand != null)
            hand.plankaHighlighted = holding;
        if (holding)
            PlaceButton?.SetActive(true);
        return holding;
    }

    private IEnumerator Hint()
    {
        yield return Wait.Seconds(HintAfter);
        text?.SetActive(true);
        yield return Wait.Seconds(HintFor);
        text?.SetActive(false);
    }
}
