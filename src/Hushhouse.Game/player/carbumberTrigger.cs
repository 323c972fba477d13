using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>The car's loose bumper: it drops as the player passes and is cleared away half a minute later.</summary>
public sealed class carbumberTrigger : Component
{
    private const float ClearAfterSeconds = 30f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        GetComponent<PhysicsBody>()!.IsKinematic = false;
        StartSequence(ClearAway());
    }

    private IEnumerator ClearAway()
    {
        yield return Wait.Seconds(ClearAfterSeconds);
        Destroy(SceneObject);
    }
}
