namespace Hushhouse.Game.Items;

/// <summary>The pick-up button: a finger lifted on it asks the hand to take or use what it aims at.</summary>
public sealed class SeeObjects : HandButton
{
    protected override void Tapped()
    {
        if (Hand is { } hand)
            hand.PickUp = true;
    }
}
