using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>Walking into this volume ends Kastorvel's apparition and the volume itself.</summary>
public sealed class deactivateKastorvel : Component
{
    public SceneObject? kastorvel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        kastorvel?.SetActive(false);
        Simulation.Destroy(SceneObject);
    }
}
