/*
 * Mirrors the engine's colliders, bodies and hinges as Jitter shapes, rigid bodies and
 * constraints. A collider's shape either joins the nearest live PhysicsBody at or above its object
 * or sits on a rigid body of its own, and colliderOfShape leads from a Jitter proxy back to the
 * collider. Changed transforms wait in a list until PhysicsStep, where version numbers tell a
 * script's move from a placement the step itself wrote. Adding or removing a body moves colliders
 * to another host and connects or cuts joints, so the order of calls in those methods matters.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Hushhouse.Engine;

/// <summary>
/// The simulation's rigid-body world on Jitter2, stepped single-threaded at the fixed physics rate.
/// Per step: static colliders moved by their objects and kinematic bodies follow their transforms,
/// Jitter steps, dynamic bodies write their placement back, then trigger volumes report.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    public const int AllLayers = ~0;

    private readonly Simulation simulation;
    private readonly World world = new();
    private readonly List<Collider> colliders = [];
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<HingeJoint> joints = [];
    // The per-step lists are sized for a busy moment of the house (a trap dropped, the furniture put
    // back) when the world is made, so play does not grow them.
    private readonly List<RigidBody> followers = new(256);
    /// <summary>
    /// Runs parallel to followers: entry i is the pose that follower i must have reached when the
    /// step ends. Both lists are filled in Follow and emptied in WriteBackBodies.
    /// </summary>
    private readonly List<Pose> followTargets = new(256);
    // Keyed by the shape's id, not the shape: every query, ray and pair looks colliders up here, and a
    // number key hashes without a call through an interface.
    private readonly Dictionary<ulong, Collider> colliderOfShape = [];
    /// <summary>
    /// Holds PairKey values built from serials, so an entry means something only while both
    /// colliders keep the serials they had when it was added.
    /// </summary>
    private readonly HashSet<long> ignoredPairs = [];
    private readonly TriggerTracker triggers;
    private readonly BroadPhasePairs pairs;
    private readonly List<Transform> movedTransforms = new(128);
    private readonly List<Collider> movedColliders = new(256);
    private readonly List<PhysicsBody> movedBodies = new(64);
    /// <summary>
    /// Grows by one with every registration and is not handed out again, so a collider that leaves
    /// and returns gets a new serial and no longer matches keys made for its earlier stay.
    /// </summary>
    private int nextSerial = 1;
    private long nextBodyOrder;
    /// <summary>
    /// Stamped on each collider and body as it is collected, so that one reached twice in a pass is
    /// listed once. It is raised before collecting, so a new body's stamp of 0 does not match.
    /// </summary>
    private long followPass;

    /// <summary>
    /// List.Sort does not keep equal items in order, but serials are unique, so the result is the
    /// same on every run.
    /// </summary>
    private static readonly Comparison<Collider> ByJoining = static (a, b) => a.Serial.CompareTo(b.Serial);
    private static readonly Comparison<PhysicsBody> ByBodyJoining = static (a, b) => a.JoinOrder.CompareTo(b.JoinOrder);

    public PhysicsWorld(Simulation simulation)
    {
        this.simulation = simulation;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.BroadPhaseFilter = new CollisionFilter(this);
        triggers = new TriggerTracker(this);
        pairs = new BroadPhasePairs(world.DynamicTree);
        // The delegates are made once and kept, so casting a ray does not allocate new ones.
        rayPre = AcceptRayCandidate;
        rayPost = AcceptRayHit;
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Colliders in the world, in the order they joined it.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal World Jitter => world;
    internal Simulation Simulation => simulation;

    internal bool TryGetCollider(IDynamicTreeProxy proxy, out Collider collider)
    {
        // Fails for a proxy that is not a rigid body shape and for a shape no attached collider
        // owns. The out value is then null despite its type, so callers must test the result
        // first.
        if (proxy is RigidBodyShape shape && colliderOfShape.TryGetValue(shape.ShapeId, out var found))
        {
            collider = found;
            return true;
        }
        collider = null!;
        return false;
    }

    // ---- stepping ---------------------------------------------------------------------------------

    public override void PhysicsStep(float dt)
    {
        // The order matters: following sets the velocities the step integrates, write-back then
        // settles the final poses, and triggers compare those poses. Trigger callbacks run last,
        // outside Jitter's step, and may add or remove colliders and bodies. Follow divides by dt,
        // so dt must be above zero.
        FollowTransforms(dt);
        world.Step(dt, false);
        pairs.Trim();
        WriteBackBodies();
        triggers.Update();
    }

    /// <summary>A transform with followers below it changed; the next step looks at that subtree.</summary>
    internal void TransformMoved(Transform t)
    {
        // The flag stays set until CollectMoved takes the transform off the list. It is not tested
        // here; a transform queued twice is merely walked twice, and the pass stamp keeps its
        // followers from being listed again.
        t.QueuedForPhysics = true;
        movedTransforms.Add(t);
    }

    private void FollowTransforms(float dt)
    {
        CollectMoved();

        for (int i = 0; i < movedColliders.Count; i++)
        {
            var c = movedColliders[i];
            var rb = c.OwnBody;
            if (rb == null || !c.IsRegistered)
                continue;
            long version = c.Transform.Version;
            // The walk gathers everything below a changed transform, including colliders already
            // up to date, such as one attached after the move; those drop out here.
            if (version == c.SeenTransformVersion)
                continue;
            c.SeenTransformVersion = version;
            // Geometry that moves once (a door swinging) stops being static so dynamic bodies feel the push.
            if (rb.MotionType == MotionType.Static)
            {
                // The body stays kinematic from here on; a later Attach is what makes a static one
                // again. The tracker drops static colliders once at rest, hence the new watch.
                rb.MotionType = MotionType.Kinematic;
                triggers.Watch(c);
            }
            Follow(rb, OwnBodyPose(c), dt);
        }

        for (int i = 0; i < movedBodies.Count; i++)
        {
            var b = movedBodies[i];
            var rb = b.Rigid;
            if (rb == null)
                continue;
            long version = b.Transform.Version;
            // A dynamic body's own write-back also changes its transform, but it records the new
            // version, so it is not mistaken here for a script's teleport.
            if (version == b.SeenTransformVersion)
                continue;
            b.SeenTransformVersion = version;
            var pose = new Pose(b.Transform.Position, b.Transform.Rotation);
            if (b.IsKinematic)
                Follow(rb, pose, dt);
            else
            {
                // A script placed a dynamic body: teleport it.
                rb.Position = pose.Position;
                rb.Orientation = pose.Rotation;
                // The teleport leaves the velocity as it was, and waking makes a sleeping body
                // react to its new surroundings.
                rb.SetActivationState(true);
            }
        }
    }

    /// <summary>The colliders and bodies under the transforms that changed since the last step, in joining order.</summary>
    private void CollectMoved()
    {
        // Queued transforms may nest: with a parent and its child both queued, the child's subtree
        // is visited twice, and the new pass number lets its followers in the first time only.
        followPass++;
        movedColliders.Clear();
        movedBodies.Clear();
        for (int i = 0; i < movedTransforms.Count; i++)
        {
            movedTransforms[i].QueuedForPhysics = false;
            CollectUnder(movedTransforms[i]);
        }
        movedTransforms.Clear();
        if (movedColliders.Count > 1)
            movedColliders.Sort(ByJoining);
        if (movedBodies.Count > 1)
            movedBodies.Sort(ByBodyJoining);
    }

    private void CollectUnder(Transform t)
    {
        // A count of zero ends the walk early. Attach and AddBody add one and Detach and
        // RemoveBody take it back; if these fell out of balance, live followers could be skipped.
        if (t.PhysicsFollowers == 0)
            return;
        var components = t.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A collider hosted by a PhysicsBody has no OwnBody and is passed over, since its
                // shape travels with that body.
                case Collider { OwnBody: not null } c when c.FollowPass != followPass:
                    c.FollowPass = followPass;
                    movedColliders.Add(c);
                    break;
                case PhysicsBody { Rigid: not null } b when b.FollowPass != followPass:
                    b.FollowPass = followPass;
                    movedBodies.Add(b);
                    break;
            }
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            CollectUnder(children[i]);
    }

    /// <summary>Gives a kinematic body the velocity that carries it to the pose during this step.</summary>
    private void Follow(RigidBody rb, Pose target, float dt)
    {
        // The rotation that, applied after the current orientation, gives the target; the
        // conjugate serves as the inverse because orientations are unit quaternions. For the
        // position, a target 0.1 m away with a dt of 0.02 s gives 5 m/s.
        var delta = target.Rotation * Quaternion.Conjugate(rb.Orientation);
        rb.Velocity = (target.Position - (Vector3)rb.Position) / dt;
        rb.AngularVelocity = PoseMath.AngularVelocity(delta, dt);
        rb.SetActivationState(true);
        followers.Add(rb);
        followTargets.Add(target);
    }

    private void WriteBackBodies()
    {
        for (int i = 0; i < followers.Count; i++)
        {
            var rb = followers[i];
            // A body removed from the world since Follow listed it is no longer valid and must not
            // be written to.
            if (!rb.IsValid)
                continue;
            // One move through the tree, not one for the position and one more for the rotation.
            rb.Data.Position = followTargets[i].Position;
            rb.Orientation = followTargets[i].Rotation;
            // Follow runs only for objects that moved, so without this reset a body whose object
            // has stopped would coast on at its last velocity in the next step.
            rb.Velocity = JVector.Zero;
            rb.AngularVelocity = JVector.Zero;
        }
        followers.Clear();
        followTargets.Clear();

        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var rb = b.Rigid!;
            // Kinematic bodies take their pose from the transform, not the other way round, and a
            // sleeping body has not moved.
            if (b.IsKinematic || !rb.IsActive)
                continue;
            b.Transform.Position = rb.Position;
            b.Transform.Rotation = rb.Orientation;
            // Without this the next step would take the write for a script's teleport and wake the
            // body, so it could not stay asleep.
            b.SeenTransformVersion = b.Transform.Version;
        }
    }

    // ---- colliders --------------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (c.IsRegistered)
            return;
        // Serials rise in the order of adding and removal keeps the rest in order, so the
        // colliders list is also sorted by serial.
        c.Serial = nextSerial++;
        c.IsRegistered = true;
        colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.IsRegistered)
            return;
        // Detach must come while the shape and host are still known. The serial stays on the
        // collider, which ForgetIgnoredPairs needs to find its keys.
        Detach(c);
        c.IsRegistered = false;
        colliders.Remove(c);
        ForgetIgnoredPairs(c);
    }

    internal void RebuildCollider(Collider c)
    {
        // The serial is kept, so ignored pairs survive a rebuild, and a trigger overlap that
        // persists is reported as stay rather than enter.
        Detach(c);
        Attach(c);
    }

    private void Attach(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var shape = c.CreateShape(scale);
        var body = c is CharacterMover ? null : FindBody(c);
        c.AttachedBody = body;
        if (body == null)
        {
            var rb = world.CreateRigidBody();
            rb.Tag = c;
            // The offset carries no rotation because the body's own pose supplies it, or supplies
            // none when the collider does not follow rotation.
            shape = PoseMath.Offset(shape, c.Center * scale, Quaternion.Identity);
            rb.AddShape(shape);
            var pose = OwnBodyPose(c);
            rb.Position = pose.Position;
            rb.Orientation = pose.Rotation;
            rb.MotionType = c is CharacterMover ? MotionType.Kinematic : MotionType.Static;
            c.OwnBody = rb;
            t.AddPhysicsFollowers(1);
        }
        else
        {
            var bt = body.Transform;
            var inverse = Quaternion.Conjugate(bt.Rotation);
            // Turns the world offset into the body's own axes. With the body turned 90 degrees
            // about Y, a collider centre 1 m along world +Z from it gets the local offset (-1, 0,
            // 0).
            var offset = Vector3.Transform(t.TransformPoint(c.Center) - bt.Position, inverse);
            shape = PoseMath.Offset(shape, offset, inverse * t.Rotation);
            body.Rigid!.AddShape(shape);
            // Adding a shape changes the inertia, so it is worked out again for the whole set with
            // the total held at the body's mass.
            body.Rigid.SetMassInertia(body.Mass);
        }
        c.Shape = shape;
        // Marks the placement as already seen; otherwise the next walk could take it for a move
        // and turn a static collider kinematic.
        c.SeenTransformVersion = t.Version;
        // Offset may have wrapped the shape in a new one, and the wrapper is what the tree
        // reports, so the id is read after it.
        colliderOfShape[shape.ShapeId] = c;
        triggers.Watch(c);
    }

    private void Detach(Collider c)
    {
        var shape = c.Shape;
        // A null shape means already detached, so a second call does nothing. RemoveBody also uses
        // it to mark colliders waiting for a new host.
        if (shape == null)
            return;
        colliderOfShape.Remove(shape.ShapeId);
        if (c.OwnBody != null)
        {
            world.Remove(c.OwnBody);
            c.OwnBody = null;
            c.Transform.AddPhysicsFollowers(-1);
        }
        else if (c.AttachedBody?.Rigid is { } rb)
        {
            rb.RemoveShape(shape);
            rb.SetMassInertia(c.AttachedBody.Mass);
            // A sleeping body may have been resting on the shape it just lost.
            rb.SetActivationState(true);
        }
        c.Shape = null;
        c.AttachedBody = null;
        // A static collider may have left the tracker's list; watched again, it is seen as changed
        // and its old overlaps are not carried over.
        triggers.Watch(c);
    }

    private static Pose OwnBodyPose(Collider c) =>
        new(c.Transform.Position, c.FollowsRotation ? c.Transform.Rotation : Quaternion.Identity);

    /// <summary>The nearest body in the world on the collider's object or above it.</summary>
    private static PhysicsBody? FindBody(Collider c)
    {
        // A body without a Rigid is passed over, so a collider under a disabled body goes to the
        // next live one above, or gets a body of its own when there is none.
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<PhysicsBody>() is { Rigid: not null } b)
                return b;
        return null;
    }

    /// <summary>Moves colliders whose nearest body changed (one was added or removed) onto the right host.</summary>
    private void Rehome()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // A collider on its own body has a null AttachedBody, so it is left alone as long as
            // no body is found above it. Rebuilding does not alter the list being walked.
            if (c is not CharacterMover && FindBody(c) != c.AttachedBody)
                RebuildCollider(c);
        }
    }

    // ---- bodies -----------------------------------------------------------------------------------

    internal void AddBody(PhysicsBody b)
    {
        if (b.Rigid != null)
            return;
        var rb = world.CreateRigidBody();
        rb.Tag = b;
        rb.Position = b.Transform.Position;
        rb.Orientation = b.Transform.Rotation;
        rb.AffectedByGravity = b.UseGravity;
        rb.EnableCcd = b.ContinuousCollision;
        b.Rigid = rb;
        b.SeenTransformVersion = b.Transform.Version;
        b.JoinOrder = nextBodyOrder++;
        b.Transform.AddPhysicsFollowers(1);
        bodies.Add(b);
        // Needs b.Rigid set above, since FindBody skips bodies without one. The mass is set
        // afterwards, when the shapes that share it are in place.
        Rehome();
        rb.SetMassInertia(b.Mass);
        ApplyMotionType(b);
        if (!b.IsKinematic)
        {
            // Velocities set before the body joined were stored and take effect here. A kinematic
            // body keeps the zeros from ApplyMotionType.
            rb.Velocity = b.StartVelocity;
            rb.AngularVelocity = b.StartAngularVelocity;
        }
        // A hinge whose body or connected body was not in the world is still waiting in the list,
        // and this body may be the missing side.
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Joint == null)
                Connect(joints[i]);
    }

    internal void RemoveBody(PhysicsBody b)
    {
        var rb = b.Rigid;
        if (rb == null)
            return;
        // Constraints go before the body they hold. The hinges stay in the joints list and connect
        // again when a body joins.
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Joint is { } joint && (joint.Body1 == rb || joint.Body2 == rb))
                Disconnect(joints[i]);
        // Colliders are detached while b.Rigid still exists, because Detach takes the shape off
        // it, and attached again below once it is null, so that FindBody no longer picks this
        // body.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].AttachedBody == b)
                Detach(colliders[i]);
        world.Remove(rb);
        b.Rigid = null;
        b.Transform.AddPhysicsFollowers(-1);
        bodies.Remove(b);
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Shape == null)
                Attach(colliders[i]);
    }

    internal void ApplyMotionType(PhysicsBody b)
    {
        var rb = b.Rigid!;
        if (b.IsKinematic)
        {
            rb.MotionType = MotionType.Kinematic;
            // A kinematic body moves by velocity, so speed left from its dynamic time would make
            // it drift without its object.
            rb.Velocity = JVector.Zero;
            rb.AngularVelocity = JVector.Zero;
        }
        else
        {
            rb.MotionType = MotionType.Dynamic;
            rb.SetMassInertia(b.Mass);
        }
        rb.SetActivationState(true);
        b.SeenTransformVersion = b.Transform.Version;
    }

    // ---- joints -----------------------------------------------------------------------------------

    internal void AddJoint(HingeJoint j)
    {
        // The hinge is listed even if Connect cannot act yet, so that a later AddBody can complete
        // it.
        if (!joints.Contains(j))
            joints.Add(j);
        Connect(j);
    }

    internal void RemoveJoint(HingeJoint j)
    {
        Disconnect(j);
        joints.Remove(j);
    }

    private void Connect(HingeJoint j)
    {
        if (j.Joint != null || j.SceneObject.GetComponent<PhysicsBody>()?.Rigid is not { } rb)
            return;
        // No connected body means the hinge hangs from the world itself. A connected body that is
        // not in the world gives null, and the hinge waits.
        var other = j.ConnectedBody == null ? world.NullBody : j.ConnectedBody.Rigid;
        if (other == null)
            return;
        var t = j.Transform;
        var pivot = t.TransformPoint(j.Anchor);
        var axis = Vector3.Normalize(t.TransformDirection(j.Axis));
        var limit = j.UseLimits ? AngularLimit.FromDegree(j.MinAngle, j.MaxAngle) : AngularLimit.Full;
        // The hinge's own body goes in second, which is why Disconnect wakes Body2.
        j.Joint = new Jitter2.Dynamics.Constraints.HingeJoint(world, other, rb, pivot, axis, limit, JointDrive.None);
        rb.SetActivationState(true);
    }

    private static void Disconnect(HingeJoint j)
    {
        if (j.Joint == null)
            return;
        // Read before Remove, after which the constraint can no longer be asked for its bodies.
        var body = j.Joint.Body2;
        j.Joint.Remove();
        j.Joint = null;
        body.SetActivationState(true);
    }

    // ---- ignored pairs ----------------------------------------------------------------------------

    /// <summary>
    /// Stops (or restores) collision response and mover blocking between two colliders. The setting
    /// lasts while both stay in the world; a collider that is switched off forgets it.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (!a.IsRegistered || !b.IsRegistered || a == b)
            return;
        long key = PairKey(a.Serial, b.Serial);
        if (ignore)
            ignoredPairs.Add(key);
        else
            ignoredPairs.Remove(key);
        // A sleeping body would not notice that its support stopped or started colliding with it.
        WakeHost(a);
        WakeHost(b);
    }

    public bool IsCollisionIgnored(Collider a, Collider b) =>
        a.IsRegistered && b.IsRegistered && ignoredPairs.Contains(PairKey(a.Serial, b.Serial));

    private static void WakeHost(Collider c)
    {
        if (c.AttachedBody?.Rigid is { MotionType: MotionType.Dynamic } rb)
            rb.SetActivationState(true);
    }

    private readonly List<long> forgetScratch = [];

    private void ForgetIgnoredPairs(Collider c)
    {
        if (ignoredPairs.Count == 0)
            return;
        forgetScratch.Clear();
        // The upper half of a key is the smaller serial and the lower half the larger, so both are
        // compared. Matches are gathered first so the set does not change while it is walked.
        foreach (long key in ignoredPairs)
            if ((int)(key >> 32) == c.Serial || (int)key == c.Serial)
                forgetScratch.Add(key);
        foreach (long key in forgetScratch)
            ignoredPairs.Remove(key);
    }

    /// <summary>
    /// Puts the smaller serial in the upper 32 bits, so the order of arguments does not matter: (7,
    /// 3) and (3, 7) both give 3 * 2^32 + 7 = 12884901895.
    /// </summary>
    internal static long PairKey(int serialA, int serialB) =>
        serialA < serialB ? ((long)serialA << 32) | (uint)serialB : ((long)serialB << 32) | (uint)serialA;

    internal readonly record struct Pose(Vector3 Position, Quaternion Rotation);
}
