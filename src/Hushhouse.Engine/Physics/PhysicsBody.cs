using System.Numerics;
using Jitter2.Dynamics;

namespace Hushhouse.Engine;

public enum ForceMode
{
    /// <summary>Newtons, spread over the next physics step.</summary>
    Force,
    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}

/// <summary>
/// A rigid body made of the colliders on its object and its children. A dynamic body drives its
/// object's placement after each physics step; a kinematic one follows its object (scripts and
/// animations move it) and pushes dynamic bodies out of its way.
/// </summary>
public sealed class PhysicsBody : Component
{
    private bool isKinematic;
    private bool useGravity = true;
    private bool continuous;
    private float mass = 1f;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (Rigid != null)
                Simulation.Physics.ApplyMotionType(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Rigid != null)
                Rigid.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// Swept against what it moves past, so a small body falling fast does not pass through a thin
    /// slab between two steps; it costs more collision work, so only for the few bodies that need it.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set
        {
            continuous = value;
            if (Rigid != null)
                Rigid.EnableCcd = value;
        }
    }

    /// <summary>Kilograms; the colliders' shapes only share it out.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            Rigid?.SetMassInertia(mass);
        }
    }

    public Vector3 Velocity
    {
        get => Rigid != null ? (Vector3)Rigid.Velocity : pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (Rigid == null || isKinematic)
                return;
            Rigid.Velocity = value;
            Rigid.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid != null ? (Vector3)Rigid.AngularVelocity : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (Rigid == null || isKinematic)
                return;
            Rigid.AngularVelocity = value;
            Rigid.SetActivationState(true);
        }
    }

    /// <summary>Resting bodies fall asleep and cost nothing until something touches them.</summary>
    public bool IsSleeping => Rigid is { IsActive: false };

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Rigid == null || isKinematic)
            return;
        var f = (Jitter2.LinearMath.JVector)force;
        if (mode == ForceMode.Impulse)
            Rigid.ApplyImpulse(f);
        else
            Rigid.AddForce(f);
    }

    /// <summary>Pushes at a world point, so an off-centre push also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (Rigid == null || isKinematic)
            return;
        var f = (Jitter2.LinearMath.JVector)force;
        var p = (Jitter2.LinearMath.JVector)worldPoint;
        if (mode == ForceMode.Impulse)
            Rigid.ApplyImpulse(f, p);
        else
            Rigid.AddForce(f, p);
    }

    internal RigidBody? Rigid { get; set; }
    internal long SeenTransformVersion { get; set; }
    /// <summary>When the body joined the world: the following pass keeps the order of joining.</summary>
    internal long JoinOrder { get; set; }
    internal long FollowPass { get; set; }
    internal Vector3 StartVelocity => pendingVelocity;
    internal Vector3 StartAngularVelocity => pendingAngularVelocity;

    protected internal override void OnEnable() => Simulation.Physics.AddBody(this);

    protected internal override void OnDisable() => Simulation.Physics.RemoveBody(this);
}
