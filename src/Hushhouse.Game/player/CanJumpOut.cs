using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Player;

/// <summary>Inside by the window: while the player stands here, the climb out is offered.</summary>
public sealed class CanJumpOut : Component
{
    public SceneObject player = null!;

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerBody.Is(other))
            player.GetComponent<openDoors>()!.canJumpOut = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            player.GetComponent<openDoors>()!.canJumpOut = false;
    }
}
