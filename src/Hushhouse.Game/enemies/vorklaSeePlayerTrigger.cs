using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>Close-range sight: a player at the enemy's side is seen whether or not he is in view.</summary>
public sealed class vorklaSeePlayerTrigger : Component
{
    public SceneObject? vorkla;

    // Whether the player's body stood in the volume at the last physics step.
    private bool playerInside;

    protected override void PhysicsUpdate() => playerInside = false;

    protected override void OnTriggerStay(Collider other)
    {
        playerInside |= PlayerBody.Is(other);
        Notice(other);
    }

    protected override void OnTriggerExit(Collider other) => Notice(other);

    /// <summary>
    /// The eye clears the sighting in every frame's update while the player is out of its view, and
    /// a player pressed against the enemy is below its gaze: told only from the physics step, the
    /// enemy would stand over him for good. Told again after the eye, the catch sees it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (playerInside && vorkla?.GetComponent<EnemyAIVorkla>() is { playerNearVorkla: true } enemy)
            enemy.seePlayer = true;
    }

    private void Notice(Collider other)
    {
        if (PlayerBody.Is(other) && vorkla?.GetComponent<EnemyAIVorkla>() is { playerNearVorkla: true } enemy)
            enemy.seePlayer = true;
    }
}
