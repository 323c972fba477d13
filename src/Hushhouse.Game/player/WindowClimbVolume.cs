using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Player;

/// <summary>
/// A volume by the window that offers a climb while the player stands in it. A climb clears the
/// offer, so it is renewed on every stay, not only on entering.
/// </summary>
public abstract class WindowClimbVolume : Component
{
    public SceneObject player = null!;

    protected abstract void Offer(openDoors doors, bool offered);

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerBody.Is(other))
            Offer(player.GetComponent<openDoors>()!, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            Offer(player.GetComponent<openDoors>()!, false);
    }
}
