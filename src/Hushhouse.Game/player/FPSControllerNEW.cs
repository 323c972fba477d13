using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>The walking speeds the wardrobe writes. Stand-in until the player controller lands.</summary>
public sealed class FPSControllerNEW : Component
{
    public float forwardSpeed = 5f;
    public float backwardSpeed = 4f;
    public float sidestepSpeed = 5f;
}
