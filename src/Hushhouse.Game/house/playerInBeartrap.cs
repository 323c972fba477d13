using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The blood flash the fan asks for. Stand-in until the traps land: it counts the flashes.</summary>
public sealed class playerInBeartrap : Component
{
    public int hits;

    public void playerHit() => hits++;
}
