using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The weak attic floor: the first step on it drops its four boards from under the player and opens the hole, once.</summary>
public sealed class triggerFallFloor : Component
{
    public SceneObject? bit1;
    public SceneObject? bit2;
    public SceneObject? bit3;
    public SceneObject? bit4;
    public SceneObject? soundHolder;
    public SceneObject? placePlankTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        foreach (var bit in (ReadOnlySpan<SceneObject?>)[bit1, bit2, bit3, bit4])
        {
            if (bit?.GetComponent<PhysicsBody>() is not { } body)
                continue;
            body.IsKinematic = false;
            // Falling boards no longer bear him: riding one down the shaft would cushion the fall.
            foreach (var board in bit.GetComponents<Collider>())
                Simulation.Physics.IgnoreCollision(board, other);
        }
        if (placePlankTrigger?.GetComponent<placePlanka>() is { } edge)
            edge.holeOpen = true;
        soundHolder?.GetComponent<soundEffects>()?.playerFallFloor();
        Destroy(SceneObject);
    }
}
