using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Removes another object <see cref="timer"/> seconds after this one starts.</summary>
public sealed class destroyObjects : Component
{
    public SceneObject? @object;
    public float timer;

    protected override void Start() => StartSequence(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(timer);
        Simulation.Destroy(@object);
    }
}
