using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A loose item lying in a drawer: it rides along when the drawer slides.</summary>
public sealed class objectIsMoving : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var carrier = other.AttachedBody?.SceneObject ?? other.SceneObject;
        if (carrier.Name is "ByroLoda" or "Loda")
            Transform.SetParent(carrier.Transform);
    }
}
