using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

public enum WalkState { Idle, Walking, Arrived, Failed }

/// <summary>
/// Walks the player along a planned path with the look and the forward key: turns toward the next
/// corner, walks when facing it, crouches where the standing body has no room and stands up after,
/// opens a shut door in the way (aims at it and presses open), and backs off and steps aside when it
/// makes no headway, planning again from where it stands.
/// </summary>
public sealed class Walker
{
    private const float CornerReach = 0.35f;
    // How far along the way, from the point of it beside him, he heads for: near enough that a corner
    // is cut by a few centimetres, not by the width of a doorway or the margin round a creaking board.
    private const float Lookahead = 0.6f;
    private const float FacingToWalk = 35f;
    private const float DoorLook = 1.8f;
    private const float StuckSeconds = 1.5f;
    private const float StuckDistance = 0.25f;
    private const int TriesBeforeFailing = 6;

    private readonly PlayerPaths paths;
    private readonly Aiming aiming;
    private readonly List<Vector3> corners = [];
    private readonly Random dice;
    private int next;
    private Vector3 goal;
    private float reach;
    private bool planned;
    private float sinceCheck, crouchWait, doorWait, dodgeLeft;
    private int dodgeStep;
    private Vector3 checkedAt;
    private int tries;
    private const string GaragePort = "garageport";
    private DoorComponent? door;
    private SceneObject? port;
    private int doorPresses;
    private readonly List<Vector3> scratch = [];
    private (Passage Way, Vector3 From, Vector3 To)? via;
    private float climbTime, doorTime, portWait;
    private bool holdingRemove;

    public Walker(PlayerPaths paths, Aiming aiming, int seed)
    {
        this.paths = paths;
        this.aiming = aiming;
        dice = new Random(seed);
    }

    public WalkState State { get; private set; }

    /// <summary>Told of a door that stayed shut however often it was pressed.</summary>
    public Action<DoorComponent>? Refused { get; set; }

    public Vector3 Goal => goal;


    /// <summary>Heads for a floor point; arrived within <paramref name="within"/> metres of it.</summary>
    public void Go(Vector3 to, float within = 0.3f)
    {
        if (State == WalkState.Walking && Vector3.Distance(to, goal) < 0.05f)
            return;
        goal = to;
        reach = within;
        planned = false;
        tries = 0;
        State = WalkState.Walking;
    }

    public void Stop()
    {
        State = WalkState.Idle;
        door = null;
    }

    /// <summary>One frame of walking; sets the keys and the look.</summary>
    public void Tick(Simulation simulation, BotView view, BotControls controls, float dt)
    {
        controls.Walk = 0;
        controls.Step = 0;
        if (OutOfTrap(simulation, view, controls))
            return;
        if (State != WalkState.Walking)
            return;
        var settings = simulation.Settings;
        if (BotView.Flat(view.Feet, goal) <= reach && MathF.Abs(view.Feet.Y - goal.Y) < 1.2f)
        {
            State = WalkState.Arrived;
            return;
        }
        if (via is { } climb && BotView.Flat(view.Feet, climb.From) < 0.5f)
        {
            Climb(simulation, view, controls, climb, dt);
            return;
        }
        if (!planned)
        {
            via = null;
            if (!paths.Plan(simulation, view.Feet, goal, corners) && !PlanVia(simulation, view.Feet, goal, corners, out via))
            {
                State = WalkState.Failed;
                return;
            }
            planned = true;
            climbTime = 0f;
            next = 1;
            checkedAt = view.Feet;
            sinceCheck = 0f;
        }
        if (dodgeLeft > 0f)
        {
            Dodge(dt, controls);
            return;
        }
        if (door != null && OpenDoor(simulation, view, controls, dt))
            return;
        if (port != null && OpenPort(simulation, view, controls, dt))
            return;

        while (next < corners.Count - 1 && (BotView.Flat(view.Feet, corners[next]) < CornerReach || Along(view.Feet, next) >= 1f))
            next++;
        var target = Ahead(view.Feet);
        Crouch(view, controls, settings, dt);
        float yaw = BotView.YawTo(view.Feet, target);
        float error = aiming.Toward(view, controls, yaw, 0f);
        if (MathF.Abs(BotView.Turn(view.Yaw, yaw)) < FacingToWalk)
            controls.Walk = 1;
        LookForDoor(simulation, view, target);
        Headway(simulation, view, dt);
        _ = error;
    }

    /// <summary>Where on the leg into corner <paramref name="i"/> a point lies beside, 0 at its start and 1 at the corner.</summary>
    private float Along(Vector3 at, int i)
    {
        var a = corners[i - 1];
        var leg = new Vector2(corners[i].X - a.X, corners[i].Z - a.Z);
        float length = leg.LengthSquared();
        return length < 1e-6f ? 1f : Vector2.Dot(new Vector2(at.X - a.X, at.Z - a.Z), leg) / length;
    }

    /// <summary>The point of the way a lookahead past the one beside him, round the next corners if need be.</summary>
    private Vector3 Ahead(Vector3 at)
    {
        int i = Math.Min(next, corners.Count - 1);
        if (i == 0)
            return corners[0];
        var from = Vector3.Lerp(corners[i - 1], corners[i], Math.Clamp(Along(at, i), 0f, 1f));
        float left = Lookahead;
        for (; i < corners.Count; i++)
        {
            float length = BotView.Flat(from, corners[i]);
            if (length >= left)
                return Vector3.Lerp(from, corners[i], left / length);
            left -= length;
            from = corners[i];
        }
        return corners[^1];
    }

    /// <summary>
    /// Held by a bear trap: looks down at it and holds the remove key until it lets go (the key works
    /// only while the trap is looked at); true while held. Walking on would press against it for ever.
    /// </summary>
    private bool OutOfTrap(Simulation simulation, BotView view, BotControls controls)
    {
        // By tag, not by a walk of every component: this runs every frame.
        BearTrap? trap = null;
        foreach (var held in simulation.FindAllWithTag(BearTrap.HoldingTag))
            if (held.GetComponent<BearTrap>() is { IsActiveAndEnabled: true, playerStuck: true } stuck)
            {
                trap = stuck;
                break;
            }
        if (trap == null)
        {
            if (holdingRemove)
                controls.Hold(removeBeartrap.Key, false);
            holdingRemove = false;
            return false;
        }
        // Straight down is past the look's limit: the key works once the view's ray meets the trap at all.
        aiming.At(view, controls, Sighting.Middle(trap.SceneObject));
        holdingRemove = simulation.Physics.Raycast(view.Eye, view.Forward, out var hit, seeBearTrap.Reach, ~256)
            && hit.SceneObject.CompareTag(BearTrap.HoldingTag);
        controls.Hold(removeBeartrap.Key, holdingRemove);
        planned = false;
        return true;
    }

    /// <summary>A way through one climbed passage: walk to its near side first.</summary>
    private bool PlanVia(Simulation simulation, Vector3 from, Vector3 to, List<Vector3> first, out (Passage Way, Vector3 From, Vector3 To)? found)
    {
        found = null;
        foreach (var way in paths.Passages)
        {
            foreach (var (a, b) in new[] { (way.Inside, way.Outside), (way.Outside, way.Inside) })
            {
                if (!paths.Plan(simulation, b, to, scratch) || !paths.Plan(simulation, from, a, first))
                    continue;
                found = (way, a, b);
                return true;
            }
        }
        return false;
    }

    /// <summary>The way he would walk from a point toward a goal, up to the passage he would climb first; false if none.</summary>
    public bool WayTo(Simulation simulation, Vector3 from, Vector3 to, List<Vector3> way) =>
        paths.Plan(simulation, from, to, way) || PlanVia(simulation, from, to, way, out _);

    /// <summary>The way still ahead of him as planned: from his feet through the corners not yet reached.</summary>
    public bool WayAhead(Vector3 feet, List<Vector3> way)
    {
        way.Clear();
        if (State != WalkState.Walking || !planned)
            return false;
        way.Add(feet);
        for (int i = next; i < corners.Count; i++)
            way.Add(corners[i]);
        return way.Count > 1;
    }

    /// <summary>At the passage: stand, aim at it and press open until the climb has put him on the far side.</summary>
    private void Climb(Simulation simulation, BotView view, BotControls controls, (Passage Way, Vector3 From, Vector3 To) climb, float dt)
    {
        climbTime += dt;
        if (BotView.Flat(view.Feet, climb.To) < 1.2f || climbTime > 10f)
        {
            via = null;
            planned = false;
            return;
        }
        if (view.Crouched)
        {
            if ((crouchWait -= dt) <= 0f)
            {
                controls.Press(PlayerKeys.Crouch, simulation.Settings);
                crouchWait = 0.6f;
            }
            return;
        }
        float error = aiming.At(view, controls, Sighting.Middle(climb.Way.Aim));
        if ((doorWait -= dt) > 0f || error > 4f)
            return;
        controls.Press(PlayerKeys.Use, simulation.Settings);
        doorWait = 1f;
    }

    private void Crouch(BotView view, BotControls controls, ISettingsStore settings, float dt)
    {
        if ((crouchWait -= dt) > 0f)
            return;
        bool low = paths.MustCrouch(view.Feet);
        // Ahead along the path, up to about a metre and a half.
        var from = view.Feet;
        float left = 1.5f;
        for (int i = next; i < corners.Count && left > 0f && !low; i++)
        {
            var to = corners[i];
            float length = Vector3.Distance(from, to);
            for (float s = 0.25f; s <= length && s <= left; s += 0.25f)
                low |= paths.MustCrouch(Vector3.Lerp(from, to, s / length));
            left -= length;
            from = to;
        }
        bool wantCrouch = low || view.Crouched && !paths.CanStand(view.Feet);
        if (wantCrouch != view.Crouched)
        {
            controls.Press(PlayerKeys.Crouch, settings);
            crouchWait = 0.6f;
        }
    }

    /// <summary>A shut door across the way to the next corner: stop and open it.</summary>
    private void LookForDoor(Simulation simulation, BotView view, Vector3 target)
    {
        var flat = new Vector3(target.X - view.Feet.X, 0f, target.Z - view.Feet.Z);
        if (flat.LengthSquared() < 1e-4f)
            return;
        var chest = view.Feet + new Vector3(0f, 1.2f, 0f);
        if (!simulation.Physics.Raycast(chest, Vector3.Normalize(flat), out var hit, MathF.Min(DoorLook, flat.Length() + 0.6f), ~256))
            return;
        var found = hit.SceneObject.GetComponentInParent<DoorComponent>();
        if (found == null || found.DoorOpen || found.DoorMoving)
            return;
        door = found;
        doorPresses = 0;
        doorWait = 0f;
        doorTime = 0f;
    }

    /// <summary>Aims at the door and presses open until it stands open; true while busy with it.</summary>
    private bool OpenDoor(Simulation simulation, BotView view, BotControls controls, float dt)
    {
        if (door == null || door.IsDestroyed || door.DoorOpen && !door.DoorMoving)
        {
            // The open leaf now rests beside the doorway: the next plan goes round it.
            planned &= door == null;
            door = null;
            return false;
        }
        doorTime += dt;
        var centre = DoorCentre(door);
        float error = aiming.At(view, controls, centre with { Y = MathF.Min(centre.Y, view.Eye.Y) });
        if (BotView.Flat(view.Eye, centre) > 2f && doorTime < 3f)
            controls.Walk = 1;
        if (doorPresses >= 4 || doorTime > 8f)
        {
            // A locked door does not open for us: the next plan goes round it. Any other was held by
            // the body in its swing: back off and try again.
            if (PlayerPaths.CannotOpen(door))
                Refused?.Invoke(door);
            else
            {
                dodgeLeft = 0.6f;
                dodgeStep = 0;
            }
            door = null;
            planned = false;
            return false;
        }
        if ((doorWait -= dt) > 0f || door.DoorMoving || error > 8f && doorTime < 4f)
            return true;
        controls.Press(PlayerKeys.Use, simulation.Settings);
        doorPresses++;
        doorWait = 1.2f;
        return true;
    }

    /// <summary>The garage's door opens at a press and is gone; it is no door member.</summary>
    private bool OpenPort(Simulation simulation, BotView view, BotControls controls, float dt)
    {
        if (port == null || (doorTime += dt) > 12f)
        {
            port = null;
            return false;
        }
        if (port.IsDestroyed || !port.ActiveInHierarchy)
        {
            // The door rolls up for a few seconds; walked into while it moves, it lifts him onto it.
            if ((portWait += dt) < 3f)
                return true;
            port = null;
            planned = false;
            return false;
        }
        portWait = 0f;
        var handle = Sighting.Middle(port);
        float error = aiming.At(view, controls, handle);
        // Pressed against the door, the eye is too close for the aim to meet the handle.
        if (BotView.Flat(view.Eye, handle) < 1.3f)
            controls.Walk = -1;
        if ((doorWait -= dt) > 0f || error > 4f || controls.Walk != 0)
            return true;
        controls.Press(PlayerKeys.Use, simulation.Settings);
        doorWait = 1.2f;
        return true;
    }

    /// <summary>The middle of the door's solid parts, which a hinge pivot is not.</summary>
    public static Vector3 DoorCentre(Component door) => SolidBounds(door.Transform)?.Center ?? door.Transform.Position;

    public static BoundingBox? SolidBounds(Transform t)
    {
        BoundingBox? all = null;
        foreach (var c in t.SceneObject.GetComponents<Collider>())
            if (!c.IsTrigger && c.Enabled)
                all = Union(all, c.Bounds);
        foreach (var child in t.Children)
            if (child.SceneObject.ActiveSelf && SolidBounds(child) is { } b)
                all = Union(all, b);
        return all;
    }

    private static BoundingBox Union(BoundingBox? a, BoundingBox b) =>
        a is { } x ? new BoundingBox(Vector3.Min(x.Min, b.Min), Vector3.Max(x.Max, b.Max)) : b;

    private void Headway(Simulation simulation, BotView view, float dt)
    {
        if ((sinceCheck += dt) < StuckSeconds)
            return;
        bool stuck = Vector3.Distance(view.Feet, checkedAt) < StuckDistance;
        sinceCheck = 0f;
        checkedAt = view.Feet;
        if (!stuck)
            return;
        // Held up by a door that is opened by a handle beside it.
        if (simulation.FindAllWithTag(GaragePort).FirstOrDefault(h => Vector3.Distance(h.Transform.Position, view.Eye) < 3f) is { } handle)
        {
            port = handle;
            doorWait = 0f;
            doorTime = 0f;
            return;
        }
        if (++tries > TriesBeforeFailing)
        {
            State = WalkState.Failed;
            return;
        }
        dodgeLeft = 0.6f;
        dodgeStep = dice.Next(2) == 0 ? -1 : 1;
        planned = false;
    }

    private void Dodge(float dt, BotControls controls)
    {
        dodgeLeft -= dt;
        controls.Step = dodgeStep;
        controls.Walk = dodgeLeft > 0.3f || dodgeStep == 0 ? -1 : 0;
    }
}
