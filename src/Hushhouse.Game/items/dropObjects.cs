namespace Hushhouse.Game.Items;

/// <summary>The drop button: a finger lifted on it asks the hand to let its item fall.</summary>
public sealed class dropObjects : HandButton
{
    protected override void Tapped()
    {
        if (Hand is { } hand)
            hand.dropObject = true;
    }
}
