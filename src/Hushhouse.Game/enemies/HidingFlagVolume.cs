using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>A place where the player counts as hidden from the enemy while he stands in it.</summary>
public abstract class HidingFlagVolume : Component
{
    public SceneObject? vorkla;

    protected override void OnTriggerEnter(Collider other) => Set(other, true);

    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (PlayerBody.Is(other) && vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
            enemy.playerHiding = inside;
    }
}
