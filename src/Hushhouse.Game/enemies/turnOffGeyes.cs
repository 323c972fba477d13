using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>Marks the player's presence in the attic store; nothing reads the mark yet.</summary>
public sealed class turnOffGeyes : Component
{
    public bool Onvinden;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            Onvinden = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            Onvinden = false;
    }
}
