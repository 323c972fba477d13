using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>Wakes the bats the first time the player walks in.</summary>
public sealed class resetFloorTrigger : Component
{
    public SceneObject bats = null!;
    public SceneObject triggerHolder = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        bats.SetActive(true);
        Destroy(triggerHolder);
    }
}
