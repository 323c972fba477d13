using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hushhouse.Engine;

/// <summary>
/// Finds the trigger pairs overlapping after a physics step and reports the difference from the last
/// step: enter for new pairs, stay for kept ones, exit for ended ones. A pair counts when at least one
/// side has a body or is the character mover. Pairs are keyed by registration serials, so a collider
/// that left the world (disabled, deactivated, destroyed) drops out silently and enters anew on return.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    /// <param name="Stays">Overlapping at the last pass as well: its report is stay, not enter.</param>
    private readonly record struct Pair(Collider Trigger, int TriggerSerial, Collider Other, int OtherSerial, bool Stays)
    {
        public bool IsLive =>
            Trigger.IsRegistered && Trigger.Serial == TriggerSerial && Other.IsRegistered && Other.Serial == OtherSerial;

        public long Key => PhysicsWorld.PairKey(TriggerSerial, OtherSerial);
    }

    private enum Kind { Enter, Stay, Exit }

    // The pair lists are sized for twice the house's resting pairs (about 110) when the world is made:
    // growing them in play would allocate on the steps that meet more.
    private const int PairRoom = 256;
    private List<Pair> current = new(PairRoom);
    private List<Pair> previous = new(PairRoom);
    private List<Pair> merged = new(PairRoom);
    private readonly List<Pair> found = new(PairRoom / 4);
    // Only pairs with a side that moved are looked up by key; the carried rest are known by position.
    private readonly HashSet<long> foundKeys = new(PairRoom);
    private readonly HashSet<long> uncarriedKeys = new(PairRoom);
    private readonly List<bool> carried = new(PairRoom);
    private readonly List<Collider> moved = [];
    // Colliders that may have moved since the last pass; a static one leaves once seen at rest and
    // comes back when it is attached anew or starts to follow its transform.
    private readonly List<Collider> watched = [];

    // The order a pass over the triggers in joining order, each with its others by serial, gives.
    private static readonly Comparison<Pair> ByTriggerThenOther = static (a, b) =>
        a.TriggerSerial != b.TriggerSerial ? a.TriggerSerial.CompareTo(b.TriggerSerial) : a.OtherSerial.CompareTo(b.OtherSerial);

    public void Update()
    {
        FindOverlaps();

        for (int i = 0; i < current.Count; i++)
        {
            var p = current[i];
            if (p.IsLive)
                Dispatch(p, p.Stays ? Kind.Stay : Kind.Enter);
        }
        for (int i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            if (!carried[i] && !foundKeys.Contains(p.Key) && p.IsLive)
                Dispatch(p, Kind.Exit);
        }

        (previous, current) = (current, previous);
        // Emptied now rather than at the next pass: a scene change with no physics step between would
        // otherwise keep the old scene's colliders reachable through the stale list.
        current.Clear();
        foundKeys.Clear();
        uncarriedKeys.Clear();
        carried.Clear();
    }

    /// <summary>
    /// A pair whose two sides kept their shape and pose since the last step keeps its answer, so only the
    /// colliders that moved (the mover, awake or followed bodies, re-added shapes) query the tree again.
    /// </summary>
    private void FindOverlaps()
    {
        FindMoved();

        for (int i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            bool carry = p.IsLive && !p.Trigger.MovedSinceTriggerPass && !p.Other.MovedSinceTriggerPass;
            carried.Add(carry);
            if (carry)
                current.Add(p with { Stays = true });
            else
                uncarriedKeys.Add(p.Key);
        }

        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            var proxies = physics.QueryBox(c.Shape!.WorldBoundingBox);
            for (int k = 0; k < proxies.Count; k++)
            {
                if (!physics.TryGetCollider(proxies[k], out var other))
                    continue;
                if (c.IsTrigger && Counts(c, other))
                    Consider(c, other);
                else if (other.IsTrigger && Counts(other, c))
                    Consider(other, c);
            }
        }

        if (found.Count > 0)
            MergeFound();
    }

    /// <summary>
    /// Carried pairs are still in order; the few found anew are sorted and merged in where a full pass
    /// would have found them (no two pairs share both serials, so the order is one and the same).
    /// </summary>
    private void MergeFound()
    {
        found.Sort(ByTriggerThenOther);
        merged.Clear();
        int a = 0, b = 0;
        while (a < current.Count && b < found.Count)
            merged.Add(ByTriggerThenOther(current[a], found[b]) < 0 ? current[a++] : found[b++]);
        while (a < current.Count)
            merged.Add(current[a++]);
        while (b < found.Count)
            merged.Add(found[b++]);
        (current, merged) = (merged, current);
        merged.Clear();
        found.Clear();
    }

    /// <summary>A pair with a moving side: never one of the carried pairs, so its key alone tells whether it was found already.</summary>
    private void Consider(Collider trigger, Collider other)
    {
        long key = PhysicsWorld.PairKey(trigger.Serial, other.Serial);
        if (!foundKeys.Contains(key) && Overlap(trigger, other))
        {
            foundKeys.Add(key);
            found.Add(new Pair(trigger, trigger.Serial, other, other.Serial, uncarriedKeys.Contains(key)));
        }
    }

    /// <summary>Puts a collider whose shape or pose may change on the next pass's list.</summary>
    public void Watch(Collider c)
    {
        if (c.TriggerWatched)
            return;
        c.TriggerWatched = true;
        watched.Add(c);
    }

    private void FindMoved()
    {
        moved.Clear();
        int kept = 0;
        // The colliders of one body (a trap's jaws and bars) sit together on the list: its pose is read once.
        Jitter2.Dynamics.RigidBody? lastBody = null;
        Vector3 position = default;
        Quaternion orientation = default;
        for (int i = 0; i < watched.Count; i++)
        {
            var c = watched[i];
            if (!c.IsRegistered)
            {
                c.TriggerWatched = false;
                continue;
            }
            var shape = c.Shape;
            if (shape == null)
            {
                c.MovedSinceTriggerPass = true;
                c.TriggerPassShape = null;
                watched[kept++] = c;
                continue;
            }
            var rb = shape.RigidBody!;
            if (rb != lastBody)
            {
                lastBody = rb;
                position = rb.Position;
                orientation = rb.Orientation;
            }
            bool same = shape == c.TriggerPassShape && position == c.TriggerPassPosition
                && orientation == c.TriggerPassOrientation;
            c.MovedSinceTriggerPass = !same;
            if (!same)
            {
                c.TriggerPassShape = shape;
                c.TriggerPassPosition = position;
                c.TriggerPassOrientation = orientation;
                moved.Add(c);
            }
            // Nothing moves a static body but a new attachment or the switch to following, and both watch it again.
            if (same && c.OwnBody is { MotionType: Jitter2.Dynamics.MotionType.Static })
                c.TriggerWatched = false;
            else
                watched[kept++] = c;
        }
        watched.RemoveRange(kept, watched.Count - kept);
    }

    private static bool Counts(Collider trigger, Collider other)
    {
        if (other == trigger || other.Shape == null || other.SceneObject == trigger.SceneObject)
            return false;
        if (trigger.AttachedBody != null && trigger.AttachedBody == other.AttachedBody)
            return false;
        // Two volumes meet once: the one that joined first reports the pair.
        if (other.IsTrigger && other.Serial < trigger.Serial)
            return false;
        return trigger.HasBodyOrIsMover || other.HasBodyOrIsMover;
    }

    /// <summary>Box volumes against capsules and boxes take the exact tests; other shapes go to the general solver.</summary>
    private static bool Overlap(Collider a, Collider b)
    {
        var sa = a.Shape!;
        var sb = b.Shape!;
        if (BoxContact.TryGetBox(sa, out var boxA))
        {
            if (BoxContact.TryGetBox(sb, out var boxB))
                return BoxContact.BoxesOverlap(boxA, boxB);
            if (BoxContact.TryGetCapsule(sb, out var bottom, out var top, out float radius))
                return BoxContact.CapsuleOverlaps(bottom, top, radius, boxA);
        }
        else if (BoxContact.TryGetBox(sb, out var boxB) && BoxContact.TryGetCapsule(sa, out var bottom, out var top, out float radius))
            return BoxContact.CapsuleOverlaps(bottom, top, radius, boxB);
        var ra = sa.RigidBody!;
        var rb = sb.RigidBody!;
        JQuaternion oa = ra.Orientation, ob = rb.Orientation;
        JVector pa = ra.Position, pb = rb.Position;
        return NarrowPhase.Overlap(sa, sb, oa, ob, pa, pb);
    }

    private static void Dispatch(Pair p, Kind kind)
    {
        Send(p.Trigger, p.Other, kind);
        if (p.IsLive)
            Send(p.Other, p.Trigger, kind);
    }

    /// <summary>Tells the components of the collider's object (and of its body's object) about the other side.</summary>
    private static void Send(Collider receiver, Collider other, Kind kind)
    {
        var obj = receiver.SceneObject;
        SendTo(obj, other, kind);
        var bodyObject = receiver.AttachedBody?.SceneObject;
        if (bodyObject != null && bodyObject != obj)
            SendTo(bodyObject, other, kind);
    }

    private static void SendTo(SceneObject obj, Collider other, Kind kind)
    {
        var hook = kind switch
        {
            Kind.Enter => ComponentHooks.TriggerEnter,
            Kind.Stay => ComponentHooks.TriggerStay,
            _ => ComponentHooks.TriggerExit,
        };
        if ((obj.HooksEver & hook) == 0)
            return;
        var components = obj.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & hook) == 0 || c.IsDestroyed || !c.Awoken || !obj.ActiveInHierarchy)
                continue;
            switch (kind)
            {
                case Kind.Enter: c.OnTriggerEnter(other); break;
                case Kind.Stay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
        }
    }
}
