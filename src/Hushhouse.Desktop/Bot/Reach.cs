using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

public enum ReachState { Going, Aiming, Done, Failed }

/// <summary>
/// One act on one thing: walk to a spot it is seen from, aim at the middle of what shows of it, and
/// press the key (take or use, or open) only once the view's own ray meets it; then look whether it
/// changed. Where the ray keeps missing (a small thing far off) it steps to the spot nearest the
/// thing; it tries other spots when something else is in the way, and gives up after a few presses
/// that changed nothing, or at once when a drawer or door has been shut in front of it again.
/// </summary>
public sealed class Reach
{
    public const int MostSpots = 4;
    private const float AfterPress = 0.5f;
    private const int MostPresses = 3;
    private const float MostHolding = 40f;
    // Long enough for the aim to settle on a thing a few centimetres wide.
    private const float MissingFor = 2.5f;
    private const float NothingShowsFor = 1.5f;
    private const float MostAiming = 6f;
    private const float PostureFor = 3f;
    private const float LookAgain = 0.25f;
    private const int AimMask = ~256;
    // Points tried across the thing's box, per axis, for the part of it that shows.
    private const int Samples = 3;

    private readonly SceneObject target;
    private readonly Hushhouse.Engine.KeyAction key;
    private readonly Func<bool> changed;
    private readonly List<Sight> spots;
    private readonly float viewReach;

    private int spot, presses;
    private float wait, aimTime, holdTime, sinceLook, posture;
    private Vector3? shows;
    private string? held;

    public Reach(SceneObject target, Hushhouse.Engine.KeyAction key, List<Sight> spots, Func<bool> changed)
    {
        this.target = target;
        this.key = key;
        this.spots = spots;
        this.changed = changed;
        viewReach = key == PlayerKeys.Take ? pickUp.AimReach : openDoors.AimReach;
    }

    public SceneObject Target => target;

    /// <summary>For a fixture worked by holding a button down: the key to hold while the aim is on it, when it shows.</summary>
    public Func<Simulation, string?>? Hold { get; init; }

    public ReachState State { get; private set; }

    /// <summary>Whether the act ended because a closed drawer or door now stands in front of the thing: no fault of the thing's.</summary>
    public bool Covered { get; private set; }

    public void Tick(Simulation simulation, BotView view, BotControls controls, Walker walker, Aiming aiming, float dt)
    {
        if (State is ReachState.Done or ReachState.Failed)
            return;
        if (changed())
        {
            Finish(controls, ReachState.Done);
            return;
        }
        if (spot >= spots.Count || spot >= MostSpots)
        {
            Finish(controls, ReachState.Failed);
            return;
        }
        var sight = spots[spot];
        if (State == ReachState.Going)
        {
            if (walker.State != WalkState.Walking || BotView.Flat(walker.Goal, sight.Spot) > 0.05f)
                walker.Go(sight.Spot, 0.35f);
            walker.Tick(simulation, view, controls, dt);
            if (walker.State == WalkState.Arrived)
            {
                walker.Stop();
                State = ReachState.Aiming;
                aimTime = posture = 0f;
                sinceLook = LookAgain;
            }
            else if (walker.State == WalkState.Failed)
            {
                walker.Stop();
                spot++;
            }
            return;
        }
        controls.Walk = 0;
        // A posture the body cannot take there (standing up under a crawl hole's lintel) is given up
        // after a while: he aims as he is, and the next spot comes if that does not do.
        if (sight.Low != view.Crouched && (posture += dt) < PostureFor)
        {
            if ((wait -= dt) <= 0f)
            {
                controls.Press(PlayerKeys.Crouch, simulation.Settings);
                wait = 0.7f;
            }
            return;
        }
        aimTime += dt;
        // The eye bobs and settles: what shows of the thing is looked at again now and then.
        if ((sinceLook += dt) >= LookAgain)
        {
            sinceLook = 0f;
            shows = Shows(simulation, view.Eye);
        }
        if (shows is not { } point)
        {
            if (!target.IsDestroyed && ShutInFront(simulation, view.Eye))
            {
                Covered = true;
                Finish(controls, ReachState.Failed);
            }
            else if (aimTime > NothingShowsFor)
                NextSpot();
            return;
        }
        aiming.At(view, controls, point);
        // Winding: the button stays held while it shows, however long the aim has taken.
        if (held != null && HoldDown(simulation, controls, dt))
            return;
        if ((wait -= dt) > 0f)
            return;
        if (presses >= MostPresses || aimTime > MostAiming)
        {
            NextSpot();
            return;
        }
        // The press acts on what the centre of the view meets, so nothing is pressed until it meets the thing.
        if (!ViewMeets(simulation, view))
        {
            if (aimTime > MissingFor)
                Closer();
            return;
        }
        if (Hold != null)
        {
            HoldDown(simulation, controls, dt);
            return;
        }
        // Still on the frame of the press, so the ray the game casts is the one just looked along.
        aiming.Still(controls);
        controls.Press(key, simulation.Settings);
        presses++;
        wait = AfterPress;
    }

    /// <summary>The middle of what shows of the thing from an eye: the surface point nearest the mean of those the eye meets first.</summary>
    private Vector3? Shows(Simulation simulation, Vector3 eye)
    {
        if (target.IsDestroyed || Sighting.Bounds(target) is not { } box)
            return null;
        var seen = new List<Vector3>();
        for (int i = 0; i < Samples; i++)
            for (int j = 0; j < Samples; j++)
                for (int k = 0; k < Samples; k++)
                {
                    var f = new Vector3(i + 0.5f, j + 0.5f, k + 0.5f) / Samples;
                    var probe = box.Min + f * (box.Max - box.Min);
                    var d = probe - eye;
                    float length = d.Length();
                    if (length < 0.01f || length > viewReach)
                        continue;
                    if (simulation.Physics.Raycast(eye, d / length, out var hit, length + 0.3f, AimMask) && Sighting.IsTarget(hit.SceneObject, target))
                        seen.Add(hit.Point);
                }
        if (seen.Count == 0)
            return null;
        var mean = seen.Aggregate(Vector3.Zero, (a, b) => a + b) / seen.Count;
        return seen.MinBy(p => Vector3.DistanceSquared(p, mean));
    }

    private bool ViewMeets(Simulation simulation, BotView view) =>
        simulation.Physics.Raycast(view.Eye, view.Forward, out var hit, viewReach, AimMask) && Sighting.IsTarget(hit.SceneObject, target);

    /// <summary>Whether the first thing toward the thing's middle is a drawer, cupboard or door standing shut (and not the thing itself).</summary>
    private bool ShutInFront(Simulation simulation, Vector3 eye) =>
        Sighting.FirstHit(simulation, eye, Sighting.Middle(target)) is { } hit && !Sighting.IsTarget(hit, target)
        && hit.GetComponentInParent<DoorComponent>() is { DoorOpen: false, DoorMoving: false } door && door.SceneObject != target;

    /// <summary>Holds the button's key while it shows, for as long as winding takes; false once it is let go.</summary>
    private bool HoldDown(Simulation simulation, BotControls controls, float dt)
    {
        var key = Hold!(simulation);
        if (held != null && key != held)
            controls.Hold(held, false);
        held = key;
        if (key == null)
            return false;
        controls.Hold(key, true);
        if ((holdTime += dt) > MostHolding)
        {
            Release(controls);
            NextSpot();
        }
        return true;
    }

    private void Release(BotControls controls)
    {
        if (held != null)
            controls.Hold(held, false);
        held = null;
    }

    private void Finish(BotControls controls, ReachState state)
    {
        Release(controls);
        State = state;
    }

    /// <summary>The ray misses from here: the spot left that stands nearest the thing comes next.</summary>
    private void Closer()
    {
        var point = spots[spot].Point;
        int nearest = -1;
        for (int i = spot + 1; i < spots.Count; i++)
            if (nearest < 0 || Vector3.Distance(spots[i].Spot, point) < Vector3.Distance(spots[nearest].Spot, point))
                nearest = i;
        if (nearest > spot + 1)
            (spots[spot + 1], spots[nearest]) = (spots[nearest], spots[spot + 1]);
        NextSpot();
    }

    private void NextSpot()
    {
        spot++;
        presses = 0;
        State = ReachState.Going;
    }
}
