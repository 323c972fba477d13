using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>A volume the pursuer must not pass: walking into it sends it back to <see cref="teleportPointNOS"/>.</summary>
public sealed class teleportAwayTrigger : Component
{
    public SceneObject? teleportPointNOS;
    public SceneObject? NOS;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(AIfollow.ObjectTag) || NOS == null || teleportPointNOS == null)
            return;
        NOS.Transform.Position = teleportPointNOS.Transform.Position;
    }
}
