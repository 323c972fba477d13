using Hushhouse.Engine;

namespace Hushhouse.Game.Items;

/// <summary>The hand slot's flag that the car boot reads. Stand-in until the hand slot lands.</summary>
public sealed class pickUp : Component
{
    public bool havecarKey;
    /// <summary>The player is shut in the prison cell.</summary>
    public bool playerInPrison;
}
