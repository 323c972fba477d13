using Hushhouse.Engine;

namespace Hushhouse.Game.Items;

/// <summary>The hand slot's flags that the car boot and the captures use. Stand-in until the hand slot lands.</summary>
public sealed class pickUp : Component
{
    public bool havecarKey;
    public bool playerTaken;
    public bool dropObject;
    /// <summary>The player is shut in the prison cell.</summary>
    public bool playerInPrison;
}
