using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushhouse.Engine;

[Flags]
public enum MoverContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule that scripts move with <see cref="Move"/>: it slides along whatever non-trigger
/// collider it meets, climbs ledges up to <see cref="StepOffset"/> high and reports each collider it
/// touched through <see cref="Component.OnMoverHit"/>. It is itself a collider, so rays and trigger
/// volumes see it. Its object's origin sits at the capsule's middle (plus <see cref="Collider.Center"/>).
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int MaxPushIterations = 4;
    private const int MaxSubsteps = 256;
    private const float MinSettleNormal = 0.1f;
    private const float RestingDrift = 1e-6f; // metres per move
    private const float FullProgressSlack = 1e-4f; // metres short of the wanted motion that still count as all of it

    // Sized for a cluttered corner when the mover is made, not grown there in play.
    private readonly List<MoverHit> hits = new(16);
    private readonly List<MoverHit> steppedHits = new(16);
    // Nothing in the world moves during one move, so the colliders near it are looked up once and
    // each push pass picks those its box touches, in the order the world's own query gives them.
    private readonly List<Blocker> near = new(64);
    private JBoundingBox nearBox;
    private bool nearKnown;
    private float nearMargin;
    private float height = 2f;
    private float radius = 0.5f;
    private CapsuleShape? capsule;
    private MoverContacts contacts;
    private float settleTop;

    /// <summary>Full height including both caps; the game changes it at run time (standing, crouched, trapped).</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>Ledges up to this height are climbed as the mover walks into them.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Colliders nearer than this count as touched (for the grounded test and hits) without being pushed against.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    /// <summary>Displacement of the last move divided by the time step it ran in.</summary>
    public Vector3 Velocity { get; private set; }

    public MoverContacts LastContacts => contacts;

    internal override bool FollowsRotation => false;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float r = Positive(radius * MathF.Max(s.X, s.Z));
        capsule = new CapsuleShape(r, MathF.Max(0f, height * s.Y - 2f * r));
        return capsule;
    }

    /// <summary>Moves by a world displacement, sliding along what it meets; returns where it was touched.</summary>
    public MoverContacts Move(Vector3 motion)
    {
        contacts = MoverContacts.None;
        if (!IsRegistered || capsule == null)
            return contacts;
        var physics = Simulation.Physics;
        var start = Transform.Position;
        var centerOffset = Center * Vector3.Abs(Transform.LossyScale);
        var pos = start + centerOffset;
        hits.Clear();

        var moveDir = motion.LengthSquared() > 1e-12f ? Vector3.Normalize(motion) : Vector3.Zero;
        float moveLength = motion.Length();
        nearKnown = false;
        nearMargin = moveLength + StepOffset + capsule.Radius;
        var none = Vector3.Zero;
        // Whatever moved into the capsule since the last move pushes it out first, without counting as touched.
        Depenetrate(physics, ref pos, ref none, moveDir, moveLength, record: false);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float vertical = motion.Y;
        bool hasHorizontal = horizontal.LengthSquared() > 1e-12f;
        if (vertical <= 0f && hasHorizontal && StepOffset > 0f)
            StepAcross(physics, ref pos, horizontal, vertical, moveDir, moveLength);
        else if (vertical > 0f)
        {
            Slide(physics, ref pos, new Vector3(0f, vertical, 0f), moveDir, moveLength);
            Slide(physics, ref pos, horizontal, moveDir, moveLength);
        }
        else
        {
            Slide(physics, ref pos, horizontal, moveDir, moveLength);
            Slide(physics, ref pos, new Vector3(0f, vertical, 0f), moveDir, moveLength, settle: true);
        }

        // A last look at the resting place: the ground under a mover that did not move still counts.
        Depenetrate(physics, ref pos, ref none, moveDir, moveLength, record: true);

        var moved = SnapRestingDrift(pos - centerOffset - start);
        Transform.Position = start + moved;
        if (OwnBody != null)
            OwnBody.Position = Transform.Position;
        SeenTransformVersion = Transform.Version;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? moved / dt : Vector3.Zero;
        IsGrounded = (contacts & MoverContacts.Below) != 0;
        ReportHits();
        return contacts;
    }

    /// <summary>
    /// Up, across, down: a ledge lower than the step offset is passed over instead of blocking. The lifted
    /// body needs headroom all along the way; where a lintel stops it sooner than the unlifted body would
    /// stop (a crouched player entering a hole his height plus the step does not fit), the move is made
    /// unlifted instead, and only that attempt's touches count.
    /// </summary>
    private void StepAcross(PhysicsWorld physics, ref Vector3 pos, Vector3 horizontal, float vertical, Vector3 moveDir, float moveLength)
    {
        var start = pos;
        var startContacts = contacts;
        int startHits = hits.Count;

        float before = pos.Y;
        Slide(physics, ref pos, new Vector3(0f, StepOffset, 0f), moveDir, moveLength);
        float lifted = pos.Y - before;
        Slide(physics, ref pos, horizontal, moveDir, moveLength);
        float liftedProgress = Progress(pos - start, horizontal);
        Slide(physics, ref pos, new Vector3(0f, vertical - lifted, 0f), moveDir, moveLength, settle: true);
        if (liftedProgress >= horizontal.Length() - FullProgressSlack)
            return;

        var steppedPos = pos;
        var steppedContacts = contacts;
        steppedHits.Clear();
        for (int i = startHits; i < hits.Count; i++)
            steppedHits.Add(hits[i]);

        pos = start;
        contacts = startContacts;
        hits.RemoveRange(startHits, hits.Count - startHits);
        Slide(physics, ref pos, horizontal, moveDir, moveLength);
        float flatProgress = Progress(pos - start, horizontal);
        Slide(physics, ref pos, new Vector3(0f, vertical, 0f), moveDir, moveLength, settle: true);
        if (flatProgress > liftedProgress + FullProgressSlack)
            return;

        pos = steppedPos;
        contacts = steppedContacts;
        hits.RemoveRange(startHits, hits.Count - startHits);
        hits.AddRange(steppedHits);
    }

    /// <summary>How far a displacement went along the wanted horizontal motion.</summary>
    private static float Progress(Vector3 moved, Vector3 horizontal) =>
        Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), Vector3.Normalize(horizontal));

    /// <summary>
    /// Contact normals are never exactly vertical, so a mover pressed onto a floor drifts by far less
    /// than a micron per move; left alone that reads as walking. Such motion is dropped per axis.
    /// </summary>
    private static Vector3 SnapRestingDrift(Vector3 moved) => new(Snap(moved.X), Snap(moved.Y), Snap(moved.Z));

    private static float Snap(float d) => MathF.Abs(d) < RestingDrift ? 0f : d;

    /// <param name="settle">
    /// Coming down: ground contacts push straight up, so landing on a stair edge does not shove the mover
    /// back off the step it just crossed.
    /// </param>
    private void Slide(PhysicsWorld physics, ref Vector3 pos, Vector3 delta, Vector3 moveDir, float moveLength, bool settle = false)
    {
        // Steps no longer than half the radius: a wall can never be skipped, whatever the speed.
        float maxStep = capsule!.Radius * 0.5f;
        var remaining = delta;
        settleTop = pos.Y;
        for (int i = 0; i < MaxSubsteps && remaining.LengthSquared() > 1e-12f; i++)
        {
            float len = remaining.Length();
            var step = len > maxStep ? remaining * (maxStep / len) : remaining;
            pos += step;
            remaining -= step;
            Depenetrate(physics, ref pos, ref remaining, moveDir, moveLength, record: true, settle);
        }
    }

    private void Depenetrate(PhysicsWorld physics, ref Vector3 pos, ref Vector3 remaining, Vector3 moveDir, float moveLength, bool record, bool settle = false)
    {
        var cap = capsule!;
        float skin = SkinWidth;
        float half = cap.Length * 0.5f;
        for (int iteration = 0; iteration < MaxPushIterations; iteration++)
        {
            var reach = new Vector3(cap.Radius + skin, half + cap.Radius + skin, cap.Radius + skin);
            var box = new JBoundingBox(pos - reach, pos + reach);
            var blockers = Near(physics, box);
            bool pushed = false;
            for (int k = 0; k < blockers.Count; k++)
            {
                var blocker = blockers[k];
                if (JBoundingBox.Disjoint(blocker.Bounds, box))
                    continue;
                var other = blocker.Collider;
                if (!Contact(cap, pos, half, blocker, out var point, out var n, out float penetration))
                    continue;
                if (penetration <= -skin)
                    continue;
                // The normal points from the capsule into the other shape; push back against it.
                if (record)
                    Touch(other, point, -n, pos, half, moveDir, moveLength);
                if (penetration <= 0f)
                    continue;
                pushed = true;
                if (settle && -n.Y > MinSettleNormal)
                {
                    // Never above where the descent began: a glancing corner must not launch the mover.
                    pos.Y = MathF.Min(pos.Y + penetration / -n.Y, MathF.Max(pos.Y, settleTop));
                    remaining = Vector3.Zero; // landed
                    continue;
                }
                pos -= n * penetration;
                float into = Vector3.Dot(remaining, n);
                if (into > 0f)
                    remaining -= n * into;
            }
            if (!pushed)
                break;
        }
    }

    /// <summary>
    /// The blocking colliders whose bounds touch the box, a superset the caller narrows by bounds: the
    /// ones found for an enclosing box earlier in this move, or a fresh look-up around it.
    /// </summary>
    private List<Blocker> Near(PhysicsWorld physics, in JBoundingBox box)
    {
        if (nearKnown && JBoundingBox.Contains(nearBox, box))
            return near;
        var margin = new Vector3(nearMargin);
        nearBox = new JBoundingBox((Vector3)box.Min - margin, (Vector3)box.Max + margin);
        nearKnown = true;
        near.Clear();
        var proxies = physics.QueryBox(nearBox);
        for (int k = 0; k < proxies.Count; k++)
        {
            if (!physics.TryGetCollider(proxies[k], out var other) || !Blocks(physics, other))
                continue;
            var shape = other.Shape!;
            bool isBox = BoxContact.TryGetBox(shape, out var oriented);
            near.Add(new Blocker(other, shape.WorldBoundingBox, isBox, oriented));
        }
        return near;
    }

    /// <summary>A collider the mover cannot pass, with what the push passes of one move read of it.</summary>
    private readonly record struct Blocker(Collider Collider, JBoundingBox Bounds, bool IsBox, OrientedBox Box);

    /// <summary>Boxes, nearly all the house is made of, take the exact path; other shapes go to the general solver.</summary>
    private static bool Contact(CapsuleShape cap, Vector3 pos, float half, in Blocker blocker,
        out Vector3 point, out Vector3 normal, out float penetration)
    {
        if (blocker.IsBox)
        {
            var axis = new Vector3(0f, half, 0f);
            BoxContact.Capsule(pos - axis, pos + axis, cap.Radius, blocker.Box, out point, out normal, out penetration);
            return true;
        }
        var shape = blocker.Collider.Shape!;
        var body = shape.RigidBody!;
        JQuaternion identity = JQuaternion.Identity, orientation = body.Orientation;
        JVector a = pos, b = body.Position;
        bool touching = NarrowPhase.Collision(cap, shape, identity, orientation, a, b,
            out _, out var pointB, out var n, out penetration);
        point = pointB;
        normal = n;
        return touching;
    }

    private bool Blocks(PhysicsWorld physics, Collider other) =>
        other != this && !other.IsTrigger && other.Shape != null && !physics.IsCollisionIgnored(this, other);

    private void Touch(Collider other, Vector3 point, Vector3 normal, Vector3 pos, float half, Vector3 moveDir, float moveLength)
    {
        if (point.Y <= pos.Y - half + 1e-3f)
            contacts |= MoverContacts.Below;
        else if (point.Y >= pos.Y + half - 1e-3f)
            contacts |= MoverContacts.Above;
        else
            contacts |= MoverContacts.Sides;
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider == other)
                return;
        hits.Add(new MoverHit(this, other, point, normal, moveDir, moveLength));
    }

    private void ReportHits()
    {
        var obj = SceneObject;
        for (int h = 0; h < hits.Count; h++)
        {
            var components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if ((c.Hooks & ComponentHooks.MoverHit) != 0 && !c.IsDestroyed && c.Awoken && obj.ActiveInHierarchy)
                    c.OnMoverHit(hits[h]);
            }
        }
    }
}
