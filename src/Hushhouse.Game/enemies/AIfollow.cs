using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>The second enemy's flag that the wardrobe writes. Stand-in until the second enemy lands.</summary>
public sealed class AIfollow : Component
{
    public bool playerHiding;
}
