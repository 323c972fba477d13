using Hushhouse.Engine;

namespace Hushhouse.Game.Items;

/// <summary>The place button: a finger put down on it asks the hand to lay the plank over the hole.</summary>
public sealed class placePlankaHole : HandButton
{
    protected override TouchPhase ActsOn => TouchPhase.Began;

    protected override void Tapped()
    {
        if (Hand is { } hand)
            hand.placeObject = true;
    }
}
