using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Pins its object's <see cref="PhysicsBody"/> to the world (or to <see cref="ConnectedBody"/>) so it can
/// only turn about one axis. Destroying or disabling the component lets the body go.
/// </summary>
public sealed class HingeJoint : Component
{
    /// <summary>Pivot in the object's local space, read when the joint is made.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Turning axis in the object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public bool UseLimits { get; set; }

    /// <summary>Degrees from the pose the joint was made in; the limit gives a little under load.</summary>
    public float MinAngle { get; set; } = -90f;
    public float MaxAngle { get; set; } = 90f;

    public PhysicsBody? ConnectedBody { get; set; }

    internal Jitter2.Dynamics.Constraints.HingeJoint? Joint { get; set; }

    protected internal override void OnEnable() => Simulation.Physics.AddJoint(this);

    protected internal override void OnDisable() => Simulation.Physics.RemoveJoint(this);
}
