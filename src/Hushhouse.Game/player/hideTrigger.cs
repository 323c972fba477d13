using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>A spot where the player counts as hidden while he stands in it.</summary>
public sealed class hideTrigger : Component
{
    public SceneObject vorkla = null!;
    public SceneObject vorklaEye = null!;

    protected override void OnTriggerEnter(Collider other) => Set(other, true);

    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (!PlayerBody.Is(other))
            return;
        var enemy = vorkla.GetComponent<EnemyAIVorkla>()!;
        enemy.playerHiding = inside;
        enemy.playerInHole = inside;
    }
}
