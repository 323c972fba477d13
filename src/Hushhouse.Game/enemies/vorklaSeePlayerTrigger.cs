using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>Close-range sight: a player at the enemy's side is seen whether or not he is in view.</summary>
public sealed class vorklaSeePlayerTrigger : Component
{
    public SceneObject? vorkla;

    protected override void OnTriggerStay(Collider other) => Notice(other);

    protected override void OnTriggerExit(Collider other) => Notice(other);

    private void Notice(Collider other)
    {
        if (PlayerBody.Is(other) && vorkla?.GetComponent<EnemyAIVorkla>() is { playerNearVorkla: true } enemy)
            enemy.seePlayer = true;
    }
}
