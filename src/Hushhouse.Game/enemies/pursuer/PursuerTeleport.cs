using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>
/// A volume that, when the player walks in and the pursuer is not hunting, puts the pursuer at
/// <see cref="teleportPoint"/>. It is switched off for the move, which ends whatever it was doing.
/// </summary>
public abstract class PursuerTeleport : Component
{
    public SceneObject? teleportPoint;

    protected abstract SceneObject? Pursuer { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other) || Pursuer?.GetComponent<AIfollow>() is not { seePlayer: false } || teleportPoint == null)
            return;
        Pursuer.SetActive(false);
        Pursuer.Transform.Position = teleportPoint.Transform.Position;
        Pursuer.SetActive(true);
    }
}
