using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Plays the house to the escape through the player's inputs. Each frame it reads the player, and
/// when the act in hand is done (or failed) it plans the next one from the scene: the next lock on
/// the exit door and the item it takes, where that item lies and what covers it. While the day's
/// intro or a capture holds the controls, it lets go and waits.
/// </summary>
public sealed class BotPlayer
{
    private readonly BotControls controls = new();
    private readonly BotView view = new();
    private readonly Aiming aiming = new();
    private readonly int seed;
    private PlayerPaths? paths;
    private Walker? walker;
    private Evasion? evasion;
    private WayOut? wayOut;
    private Reach? act;
    private float time, idle;
    private int lastDay;
    private startNewDay? daySequencer;

    public BotPlayer(int seed) => this.seed = seed;

    /// <summary>Done before the escape, or instead of it (a game lost on purpose).</summary>
    public IErrand? Errand { get; init; }

    /// <summary>Days the game went through, the first included.</summary>
    public int Days { get; private set; }

    /// <summary>Days that ended before the escape: captures and fatal falls.</summary>
    public int Caught => Math.Max(0, Days - 1);

    public void Apply(Simulation simulation, float dt)
    {
        time += dt;
        CountDays(simulation);
        view.Read(simulation);
        aiming.Observe(view);
        // Hidden, the player object is off and has no walking stick, but the hide button still takes
        // him out again: the evasion goes on from where he lay down.
        if (evasion?.LiesHidden(simulation) == true)
        {
            evasion.Tick(simulation, view, controls, dt);
            controls.Apply(simulation, dt);
            return;
        }
        if (!view.InControl)
        {
            controls.Release();
            walker?.Stop();
            act = null;
            controls.Apply(simulation, dt);
            return;
        }
        if (paths == null)
        {
            paths = PlayerPaths.Bake(simulation);
            walker = new Walker(paths, aiming, seed) { Refused = door => paths.Refuse(Walker.DoorCentre(door)) };
            evasion = new Evasion(paths, walker);
            wayOut = new WayOut(paths, view) { MayDrop = Evasion.OutOfEarshot };
        }
        var turn = new BotTurn(simulation, view, controls, walker!, aiming, paths, dt);
        bool evades = Errand?.Evades ?? true;
        if (!evades && Errand!.Tick(turn) || evasion!.Tick(simulation, view, controls, dt) || evades && Errand?.Tick(turn) == true)
        {
            act = null;
        }
        else
        {
            if (act is null or { State: ReachState.Done or ReachState.Failed })
            {
                if (act is { State: ReachState.Failed })
                    wayOut!.Failed(act.Target, time);
                act = null;
                // Nothing to do, or nothing to be found yet (a door still swinging open): look again in a second.
                if ((idle -= dt) <= 0f && wayOut!.LetsFall(simulation))
                {
                    controls.Press(PlayerKeys.Drop, simulation.Settings);
                    idle = 0.5f;
                }
                else if (idle <= 0f && (act = wayOut!.Plan(simulation, time)) == null)
                    idle = 1f;
            }
            if (act != null)
                act.Tick(simulation, view, controls, walker!, aiming, dt);
            else
                controls.Walk = 0;
        }
        controls.Apply(simulation, dt);
    }

    private void CountDays(Simulation simulation)
    {
        if (daySequencer is null or { IsDestroyed: true })
            daySequencer = simulation.FindComponent<startNewDay>();
        int day = (int)(daySequencer?.daysCounter ?? 0);
        if (day > lastDay)
            Days += day - lastDay;
        if (day > 0)
            lastDay = day;
    }
}
