using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>An object that removes itself a fixed time after it starts.</summary>
public abstract class RemoveAfter(float seconds) : Component
{
    protected override void Start() => StartSequence(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(seconds);
        Destroy(SceneObject);
    }
}
