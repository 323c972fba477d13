using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>A message that removes itself three seconds after it first shows.</summary>
public sealed class DestroyText : Component
{
    protected override void Start() => StartSequence(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(3f);
        Destroy(SceneObject);
    }
}
