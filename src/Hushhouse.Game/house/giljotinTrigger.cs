using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The volume under the guillotine's blade; the hand tells it when the melon lies there.</summary>
public sealed class giljotinTrigger : Component
{
    public bool meloninPlace;
}
