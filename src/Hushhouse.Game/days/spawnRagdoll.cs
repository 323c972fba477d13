using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>
/// The body a shotgun blast throws down: after it has come to rest it gives way to the limp body
/// that fades, where it lies.
/// </summary>
public sealed class spawnRagdoll : Component
{
    private const float LieSeconds = 5f;

    public Template? vorklaRagdoll;

    protected override void Start() => StartSequence(ReplaceItself());

    private IEnumerator ReplaceItself()
    {
        yield return Wait.Seconds(LieSeconds);
        if (vorklaRagdoll != null)
            CreateCopy(vorklaRagdoll, Transform.Position, Transform.Rotation);
        Destroy(SceneObject);
    }
}
