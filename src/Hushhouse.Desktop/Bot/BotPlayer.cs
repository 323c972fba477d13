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
    private const float ForgetFailure = 60f;

    private readonly BotControls controls = new();
    private readonly BotView view = new();
    private readonly Aiming aiming = new();
    private readonly int seed;
    private readonly Dictionary<SceneObject, float> failedAt = [];
    private PlayerPaths? paths;
    private Walker? walker;
    private Evasion? evasion;
    private Reach? act;
    private float time, idle;
    private int lastDay;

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
                    failedAt[act.Target] = time;
                act = null;
                // Nothing to do, or nothing to be found yet (a door still swinging open): look again in a second.
                if ((idle -= dt) <= 0f && (act = Plan(simulation)) == null)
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
        int day = (int)(simulation.FindComponent<startNewDay>()?.daysCounter ?? 0);
        if (day > lastDay)
            Days += day - lastDay;
        if (day > 0)
            lastDay = day;
    }

    private Reach? Plan(Simulation simulation)
    {
        var hand = simulation.FindComponent<pickUp>();
        if (hand == null)
            return null;
        string? held = ExitPlan.Held(hand);
        if (ExitPlan.Next(simulation, held) is not var (rule, target))
            return null;
        if (rule.Item == null || rule.Item == held)
            return Use(simulation, target);
        return Fetch(simulation, hand, rule.Item, held, depth: 0);
    }

    /// <summary>Uses the held item on a fixture (or pulls a free one): done once the fixture changed.</summary>
    private Reach? Use(Simulation simulation, SceneObject target)
    {
        string tag = target.Tag;
        var spots = Sighting.Spots(simulation, paths!, target, view.Feet).Where(s => s.Clear).ToList();
        if (spots.Count == 0 || Recent(target))
            return null;
        return new Reach(target, PlayerKeys.Take, spots, () => target.IsDestroyed || target.Tag != tag || !target.ActiveInHierarchy);
    }

    private Reach? Fetch(Simulation simulation, pickUp hand, string item, string? held, int depth)
    {
        var loose = simulation.FindAllWithTag(item).Where(o => !Carried(o) && !Recent(o))
            .OrderBy(o => Vector3.Distance(o.Transform.Position, view.Feet));
        foreach (var found in loose)
        {
            var spots = Sighting.Spots(simulation, paths!, found, view.Feet);
            var clear = spots.Where(s => s.Clear).ToList();
            // Taking it drops what the hand holds, and a dropped item is heard: not with the enemy about.
            if (clear.Count > 0 && held != null && !evasion!.OutOfEarshot(simulation, view))
                return null;
            if (clear.Count > 0)
                return new Reach(found, PlayerKeys.Take, clear, () => found.IsDestroyed || ExitPlan.Held(hand) == item);
            foreach (var blocked in spots)
            {
                var cover = blocked.Hit;
                if (cover.GetComponentInParent<DoorComponent>() is { DoorOpen: false } container && !Recent(cover))
                {
                    var open = Sighting.Spots(simulation, paths!, cover, view.Feet).Where(s => s.Clear).ToList();
                    if (open.Count > 0)
                        return new Reach(cover, PlayerKeys.Use, open, () => container.DoorOpen || container.DoorMoving);
                }
                if (ExitPlan.CoverRule(cover.Tag) is { } rule && depth < 2)
                {
                    if (rule.Item == held)
                        return Use(simulation, cover);
                    return Fetch(simulation, hand, rule.Item!, held, depth + 1);
                }
            }
        }
        return null;
    }

    private bool Recent(SceneObject o) => failedAt.TryGetValue(o, out float at) && time - at < ForgetFailure;

    private bool Carried(SceneObject o) => view.Player != null && o.Transform.Root == view.Player.Transform.Root;
}
