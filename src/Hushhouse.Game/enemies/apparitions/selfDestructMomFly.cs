using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>Removes mother's flying head 1 s after its object starts.</summary>
public sealed class selfDestructMomFly : Component
{
    public SceneObject? head;

    protected override void Start() => StartSequence(Remove());

    private IEnumerator Remove()
    {
        yield return Wait.Seconds(1f);
        Simulation.Destroy(head);
    }
}
