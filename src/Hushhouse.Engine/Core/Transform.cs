using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent.
/// Axes: +X right, +Y up, +Z forward; a positive turn about Y turns right seen from above, a
/// positive turn about X pitches down. Euler angles are degrees, applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    /// <summary>The same list for the engine's own walks, without a call through the interface per child.</summary>
    internal List<Transform> ChildList => children;
    public Transform Root => Parent?.Root ?? this;

    /// <summary>
    /// Grows on every change of this transform or any parent, so drawing can cache matrices. Each change
    /// takes a stamp from its game's one counter and the chain reports its newest stamp, so the value
    /// never repeats after re-parenting.
    /// </summary>
    public long Version => Parent == null ? version : Math.Max(version, Parent.Version);
    private long version;

    private void Touch()
    {
        version = SceneObject.Simulation.NextTransformStamp();
        if (PhysicsFollowers > 0 && !QueuedForPhysics)
            SceneObject.Simulation.Physics.TransformMoved(this);
    }

    /// <summary>
    /// How many world bodies follow this transform or one below it: a move here is reported to the
    /// physics world, which then visits only the moved subtrees instead of every collider each step.
    /// </summary>
    internal int PhysicsFollowers { get; private set; }
    internal bool QueuedForPhysics { get; set; }

    internal void AddPhysicsFollowers(int n)
    {
        for (var t = this; t != null; t = t.Parent)
            t.PhysicsFollowers += n;
    }

    private void MoveFollowersTo(Transform? parent)
    {
        if (PhysicsFollowers == 0)
            return;
        Parent?.AddPhysicsFollowers(-PhysicsFollowers);
        parent?.AddPhysicsFollowers(PhysicsFollowers);
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew a rotated non-uniform parent would add.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition) * (Parent?.LocalToWorld ?? Matrix4x4.Identity);

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = localPosition + Vector3.Transform(local * localScale, localRotation);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)) / SafeScale(localScale);
    }

    /// <summary>Rotates a direction into world space (scale is not applied).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"\"{SceneObject.Name}\" cannot become a child of its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        MoveFollowersTo(parent);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPlacement)
        {
            Position = worldPos;
            Rotation = worldRot;
            LocalScale = parent == null ? worldScale : worldScale / SafeScale(parent.LossyScale);
        }
        Touch();
        SceneObject.Simulation.Lifecycle.ParentChanged(SceneObject);
    }

    /// <summary>Detaches from the parent without placement or activation bookkeeping (destruction uses it).</summary>
    internal void SetParentSilently(Transform? parent)
    {
        MoveFollowersTo(parent);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(dir, up);
    }

    /// <summary>Turns by Euler degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var delta = Rotations.FromEuler(eulerDegrees);
        if (inWorldSpace)
            Rotation = delta * Rotation;
        else
            LocalRotation = localRotation * delta;
    }

    public void Translate(Vector3 offset, bool inWorldSpace = false) =>
        Position += inWorldSpace ? offset : TransformDirection(offset);

    private static Vector3 SafeScale(Vector3 s) =>
        new(MathF.Abs(s.X) < 1e-9f ? 1e-9f : s.X, MathF.Abs(s.Y) < 1e-9f ? 1e-9f : s.Y, MathF.Abs(s.Z) < 1e-9f ? 1e-9f : s.Z);
}
