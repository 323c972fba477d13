using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>On a marker that clears itself: it is gone five seconds after it was created.</summary>
public sealed class destroyTempNav : Component
{
    public const float LifeSeconds = 5f;

    protected override void Start() => StartSequence(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(LifeSeconds);
        Destroy(SceneObject);
    }
}
