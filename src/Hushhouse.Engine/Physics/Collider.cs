using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hushhouse.Engine;

/// <summary>How the navigation bake treats a collider.</summary>
public enum NavigationRole
{
    /// <summary>Blocks the cells it stands in (walls, furniture).</summary>
    Obstacle,
    /// <summary>Its top is floor the agents walk on (floors, stair steps, ramps); it also blocks the floors below.</summary>
    Walkable,
    /// <summary>Not baked (doors, which carve through their own obstacle instead).</summary>
    Ignored,
}

/// <summary>
/// A collision shape on a scene object. Without a <see cref="PhysicsBody"/> on the object or a parent it
/// is static geometry that follows its object when an animation or script moves it; with one, it is
/// part of that body. Enabling, disabling and destroying the component add and remove the shape.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Offset of the shape from the object's origin, in the object's local (scaled) space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>A trigger volume: no collision response, not hit by ray casts, reports enter/stay/exit.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; ShapeChanged(); }
    }

    public NavigationRole Navigation { get; set; } = NavigationRole.Obstacle;

    /// <summary>The body this collider moves with, or null for static geometry.</summary>
    public PhysicsBody? AttachedBody { get; internal set; }

    /// <summary>A world-space box around the shape (empty while the collider is not in the world).</summary>
    public BoundingBox Bounds
    {
        get
        {
            if (Shape == null)
                return default;
            var b = Shape.WorldBoundingBox;
            return new BoundingBox(b.Min, b.Max);
        }
    }

    // ---- the world's bookkeeping ---------------------------------------------------------------

    /// <summary>Fresh on every registration, so a collider that left and came back pairs anew.</summary>
    internal int Serial { get; set; }
    internal bool IsRegistered { get; set; }
    internal RigidBodyShape? Shape { get; set; }
    /// <summary>The Jitter body of a static collider (or the mover); null when the shape sits on a <see cref="PhysicsBody"/>.</summary>
    internal RigidBody? OwnBody { get; set; }
    internal long SeenTransformVersion { get; set; }
    internal long FollowPass { get; set; }

    /// <summary>The shape and pose the last trigger pass saw; a collider that kept them keeps its trigger pairs.</summary>
    internal RigidBodyShape? TriggerPassShape { get; set; }
    internal Vector3 TriggerPassPosition { get; set; }
    internal Quaternion TriggerPassOrientation { get; set; }
    internal bool MovedSinceTriggerPass { get; set; }
    /// <summary>On the trigger pass's watch list: anything but a static collider already seen where it rests.</summary>
    internal bool TriggerWatched { get; set; }

    /// <summary>The mover stays upright whatever its object's rotation.</summary>
    internal virtual bool FollowsRotation => true;

    internal bool HasBodyOrIsMover => AttachedBody != null || this is CharacterMover;

    /// <summary>The collision shape in the collider's own axes, centred on its origin, at the given world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnable() => Simulation.Physics.AddCollider(this);

    protected internal override void OnDisable() => Simulation.Physics.RemoveCollider(this);

    /// <summary>Rebuilds the shape after a size change; the collider keeps its pairs and ignore list.</summary>
    protected void ShapeChanged()
    {
        if (IsRegistered)
            Simulation.Physics.RebuildCollider(this);
    }

    protected static float Positive(float value) => MathF.Max(value, 1e-3f);
}
