using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A box that closes the walkable graph under it while <see cref="Carving"/> is on and the component is
/// enabled and active (an open door leaf); it follows its object as that moves. Colliders on its
/// object and below are left out of the bake, so the same door without carving blocks nothing.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>Full extents in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }
    public bool Carving { get; set; }

    /// <summary>Nodes this obstacle closed last time the system looked, so the change can be undone.</summary>
    // Sized for a door leaf's few nodes: the first time a door opens in play it grows nothing.
    internal List<int> CarvedNodes { get; } = new(16);
    internal long CarvedVersion { get; set; } = -1;
    internal bool IsCarving { get; set; }

    protected internal override void OnEnable() => Simulation.Navigation.AddObstacle(this);

    protected internal override void OnDisable() => Simulation.Navigation.RemoveObstacle(this);
}
