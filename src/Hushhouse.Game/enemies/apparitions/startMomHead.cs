using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>Shows mother's flying head 5 s after its object starts.</summary>
public sealed class startMomHead : Component
{
    public SceneObject? head;

    protected override void Start() => StartSequence(Show());

    private IEnumerator Show()
    {
        yield return Wait.Seconds(5f);
        if (SceneObject.Exists(head))
            head!.SetActive(true);
    }
}
