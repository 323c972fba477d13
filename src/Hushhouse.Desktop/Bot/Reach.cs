using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

public enum ReachState { Going, Aiming, Done, Failed }

/// <summary>
/// One act on one thing: walk to a spot it is seen from, aim at it, press the key (take or use, or
/// open), and look whether it changed. It tries other spots when the aim meets something else, and
/// gives up after a few presses that changed nothing.
/// </summary>
public sealed class Reach
{
    private const float AimedWithin = 2.5f;
    private const float AfterPress = 0.5f;
    private const int MostPresses = 3;
    private const int MostSpots = 4;

    private readonly SceneObject target;
    private readonly Hushhouse.Engine.KeyAction key;
    private readonly Func<bool> changed;
    private readonly List<Sight> spots;
    private const float MostHolding = 40f;

    private int spot, presses;
    private float wait, aimTime, holdTime;
    private string? held;

    public Reach(SceneObject target, Hushhouse.Engine.KeyAction key, List<Sight> spots, Func<bool> changed)
    {
        this.target = target;
        this.key = key;
        this.spots = spots;
        this.changed = changed;
    }

    public SceneObject Target => target;

    /// <summary>For a fixture worked by holding a button down: the key to hold while the aim is on it, when it shows.</summary>
    public Func<Simulation, string?>? Hold { get; init; }

    public ReachState State { get; private set; }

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
                aimTime = 0f;
            }
            else if (walker.State == WalkState.Failed)
            {
                walker.Stop();
                spot++;
            }
            return;
        }
        controls.Walk = 0;
        if (sight.Low != view.Crouched)
        {
            if ((wait -= dt) <= 0f)
            {
                controls.Press(PlayerKeys.Crouch, simulation.Settings);
                wait = 0.7f;
            }
            return;
        }
        var point = target.IsDestroyed ? sight.Point : Sighting.Middle(target);
        float error = aiming.At(view, controls, point);
        aimTime += dt;
        // Winding: the button stays held while it shows, however long the aim has taken.
        if (held != null && HoldDown(simulation, controls, dt))
            return;
        if ((wait -= dt) > 0f)
            return;
        if (error > AimedWithin && aimTime < 3f)
            return;
        if (presses >= MostPresses || aimTime > 6f)
        {
            NextSpot();
            return;
        }
        // From where the eye is now, the aim must meet the thing (or the thing covering it, which the plan asked for).
        if (Sighting.FirstHit(simulation, view.Eye, point) is not { } hit || !Sighting.IsTarget(hit, target))
        {
            if (aimTime > 1.5f)
                NextSpot();
            return;
        }
        if (Hold != null)
        {
            HoldDown(simulation, controls, dt);
            return;
        }
        controls.Press(key, simulation.Settings);
        presses++;
        wait = AfterPress;
    }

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

    private void NextSpot()
    {
        spot++;
        presses = 0;
        State = ReachState.Going;
    }
}
