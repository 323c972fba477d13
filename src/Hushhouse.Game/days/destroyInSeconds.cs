using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>An object that removes itself 1.3 seconds after it starts.</summary>
public sealed class destroyInSeconds : Component
{
    protected override void Start() => StartSequence(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(1.3f);
        Destroy(SceneObject);
    }
}
