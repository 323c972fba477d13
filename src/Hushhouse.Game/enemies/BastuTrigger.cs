/*
 * Writes the flags that EnemyAIVorkla reads: playerHiding for its turning and wardrobe steps,
 * vorklaInBastu for its sauna countdowns. Without an enemy object that carries the brain, nothing
 * is recorded.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>The sauna room: hides the player, and counts the enemy in while its door is barred.</summary>
public sealed class BastuTrigger : Component
{
    public SceneObject? vorkla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (vorkla?.GetComponent<EnemyAIVorkla>() is not { } enemy)
            return;
        if (PlayerBody.Is(other))
            enemy.playerHiding = true;
        else if (EnemyBody.Is(other))
            enemy.vorklaInBastu = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (vorkla?.GetComponent<EnemyAIVorkla>() is not { } enemy)
            return;
        if (PlayerBody.Is(other))
            enemy.playerHiding = false;
        else if (EnemyBody.Is(other))
        {
            // With the bar down the enemy still counts as inside, so its countdowns go on.
            if (!enemy.bastuBomNere)
                enemy.vorklaInBastu = false;
        }
        else
            return;
        // Either body leaving refills both countdowns.
        enemy.bastuTimer = EnemyAIVorkla.BastuHeatSeconds;
        enemy.bastuDoorTimer = EnemyAIVorkla.BastuDoorSeconds;
    }
}
