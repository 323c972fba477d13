using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>
/// A crawl space the enemy cannot see into: inside, the player counts as hidden and in a hole, the
/// enemy loses sight of him, and the crouch button goes away so he cannot stand up in it.
/// </summary>
public abstract class CrawlSpaceVolume : Component
{
    public SceneObject vorkla = null!;
    public SceneObject vorklaEyes = null!;
    public SceneObject crouchButton = null!;

    /// <summary>Whether the enemy's eyes are switched off while the player is inside.</summary>
    protected abstract bool BlindsEnemy { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        var enemy = vorkla.GetComponent<EnemyAIVorkla>()!;
        enemy.playerInHole = true;
        enemy.playerHiding = true;
        enemy.seePlayer = false;
        crouchButton.SetActive(false);
        if (BlindsEnemy)
            vorklaEyes.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        var enemy = vorkla.GetComponent<EnemyAIVorkla>()!;
        enemy.playerInHole = false;
        enemy.playerHiding = false;
        crouchButton.SetActive(true);
        if (BlindsEnemy)
            vorklaEyes.SetActive(true);
    }
}
