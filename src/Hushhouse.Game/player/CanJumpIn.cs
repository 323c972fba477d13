using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Player;

/// <summary>Outside by the window: while the player stands here, the climb in is offered.</summary>
public sealed class CanJumpIn : Component
{
    public SceneObject player = null!;

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerBody.Is(other))
            player.GetComponent<openDoors>()!.canJumpIn = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            player.GetComponent<openDoors>()!.canJumpIn = false;
    }
}
