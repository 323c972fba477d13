using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The weak attic floor: the first step on it drops its four boards and opens the hole, once.</summary>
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
            if (bit?.GetComponent<PhysicsBody>() is { } body)
                body.IsKinematic = false;
        if (placePlankTrigger?.GetComponent<placePlanka>() is { } edge)
            edge.holeOpen = true;
        soundHolder?.GetComponent<soundEffects>()?.playerFallFloor();
        Destroy(SceneObject);
    }
}
