using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Plans the next act of the escape from the scene: the fixture the held item works, else the next
/// lock on the exit door and what it takes, followed down the chain of what stands before it (a
/// drawer or the safe in front of the item, a fixture gating it, the item that fixture takes, and
/// so on). Everything is read afresh at each plan, so a capture's new day (the house partly set
/// back, the hand emptied) or a drawer shut again only changes what the next plan finds. A thing
/// that just failed is left alone for a while if anything else can be done; if nothing can, it is
/// tried again at once, from the spots its earlier tries did not reach.
/// </summary>
public sealed class WayOut(PlayerPaths paths, BotView view)
{
    private const float ForgetFailure = 30f;
    // With nothing else to do, a failed thing is tried again after this long (not at every frame).
    private const float RetryAfter = 2f;
    // Deep enough for the playhouse: key, hatch, big cogwheel, small cogwheel, well, crank, boot, car key.
    private const int Deepest = 8;
    private const string CrankButton = "brunnsvevButton";

    private sealed record Setback(float At, int Times);

    private readonly Dictionary<SceneObject, Setback> failed = [];
    private Reach? issued;
    private bool retrying;
    private float time;
    private startNewDay? days;
    private float day = -1f;

    public void Failed(SceneObject target, float now)
    {
        // Shut in front of it again: no fault of the thing's, the next plan opens what covers it.
        if (issued is { Covered: true } && issued.Target == target)
            return;
        failed[target] = new Setback(now, (failed.GetValueOrDefault(target)?.Times ?? 0) + 1);
    }

    /// <summary>Whether the held item may be let fall now at a spot (taking another there drops it, and a dropped item is heard).</summary>
    public Func<Simulation, Vector3, bool>? MayDrop { get; init; }

    public Reach? Plan(Simulation simulation, float now)
    {
        time = now;
        NewDay(simulation);
        retrying = false;
        issued = Next(simulation);
        if (issued == null && failed.Count > 0)
        {
            retrying = true;
            issued = Next(simulation);
        }
        return issued;
    }

    /// <summary>A new day sets the house partly back: what failed the day before is tried afresh.</summary>
    private void NewDay(Simulation simulation)
    {
        if (days is null or { IsDestroyed: true })
            days = simulation.FindComponent<startNewDay>();
        float now = days?.daysCounter ?? 0f;
        if (now != day)
            failed.Clear();
        day = now;
    }

    private Reach? Next(Simulation simulation)
    {
        if (simulation.FindComponent<pickUp>() is not { } hand)
            return null;
        string? held = ExitPlan.Held(hand);
        // The held item's own fixture first, so no tool is fetched twice.
        if (held != null)
            foreach (var rule in ExitPlan.Locks.Concat(ExitPlan.Fixtures).Where(r => r.Item == held))
                foreach (var target in simulation.FindAllWithTag(rule.Target))
                    if (!ExitPlan.GatesBefore(simulation, target).Any() && Use(simulation, target, rule) is { } use)
                        return use;
        foreach (var (rule, target) in ExitPlan.Pending(simulation))
            if (Work(simulation, hand, rule, target, held, 0) is { } act)
                return act;
        return null;
    }

    /// <summary>The next act toward working one fixture: what gates it first, then the item it takes, then the fixture itself.</summary>
    private Reach? Work(Simulation simulation, pickUp hand, LockRule rule, SceneObject target, string? held, int depth)
    {
        if (depth > Deepest)
            return null;
        var first = Ungate(simulation, hand, target, held, depth, out bool gated);
        if (first != null || gated)
            return first;
        if (rule.Item == null || rule.Item == held)
            return Use(simulation, target, rule);
        return Fetch(simulation, hand, rule.Item, held, depth);
    }

    /// <summary>The next act on the fixtures still gating a thing; <paramref name="gated"/> tells whether any is left.</summary>
    private Reach? Ungate(Simulation simulation, pickUp hand, SceneObject thing, string? held, int depth, out bool gated)
    {
        gated = false;
        foreach (var gate in ExitPlan.GatesBefore(simulation, thing))
        {
            gated = true;
            foreach (var rule in ExitPlan.RulesFor(gate.Tag))
                if (Work(simulation, hand, rule, gate, held, depth + 1) is { } act)
                    return act;
        }
        return null;
    }

    /// <summary>Works a fixture with the held item (or none): done once the fixture changed.</summary>
    private Reach? Use(Simulation simulation, SceneObject target, LockRule rule)
    {
        string tag = target.Tag;
        var spots = Sighting.Spots(simulation, paths, target, view.Feet).Where(s => s.Clear).ToList();
        if (spots.Count == 0 || Recent(target))
            return null;
        var key = rule.Press == Press.Open ? PlayerKeys.Use : PlayerKeys.Take;
        return Act(target, key, spots, () => target.IsDestroyed || target.Tag != tag || !target.ActiveInHierarchy,
            rule.Press == Press.Hold ? HeldControl : null);
    }

    /// <summary>The key of the crank's button while it shows, read off the button.</summary>
    private static string? HeldControl(Simulation simulation) =>
        simulation.Find(CrankButton) is { ActiveInHierarchy: true } button && button.GetComponent<KeyBinding>() is { Controls: [var key, ..] } ? key : null;

    private Reach? Fetch(Simulation simulation, pickUp hand, string item, string? held, int depth)
    {
        var loose = simulation.FindAllWithTag(item).Where(o => !Carried(o) && !Recent(o))
            .OrderBy(o => Vector3.Distance(o.Transform.Position, view.Feet));
        foreach (var found in loose)
        {
            if (Ungate(simulation, hand, found, held, depth, out bool gated) is { } first)
                return first;
            if (gated)
                continue;
            var spots = Sighting.Spots(simulation, paths, found, view.Feet);
            var clear = spots.Where(s => s.Clear).ToList();
            if (clear.Count > 0 && held != null && MayDrop?.Invoke(simulation, clear[0].Spot) == false)
                return null;
            if (clear.Count > 0)
                return Act(found, PlayerKeys.Take, clear, () => found.IsDestroyed || ExitPlan.Held(hand) == item);
            foreach (var blocked in spots)
            {
                var cover = blocked.Hit;
                if (cover.GetComponentInParent<DoorComponent>() is { DoorOpen: false } container && !Recent(cover))
                {
                    var open = Sighting.Spots(simulation, paths, cover, view.Feet).Where(s => s.Clear).ToList();
                    if (open.Count > 0)
                        return Act(cover, PlayerKeys.Use, open, () => container.DoorOpen || container.DoorMoving);
                }
                foreach (var rule in ExitPlan.RulesFor(cover.Tag))
                    if (Work(simulation, hand, rule, cover, held, depth + 1) is { } act)
                        return act;
            }
        }
        return null;
    }

    /// <summary>An act on a thing; one tried before starts from the spots the earlier tries did not come to.</summary>
    private Reach Act(SceneObject thing, Hushhouse.Engine.KeyAction key, List<Sight> spots, Func<bool> changed, Func<Simulation, string?>? hold = null)
    {
        int skip = spots.Count > 0 && failed.TryGetValue(thing, out var setback) ? setback.Times * Reach.MostSpots % spots.Count : 0;
        return new Reach(thing, key, [.. spots.Skip(skip), .. spots.Take(skip)], changed) { Hold = hold };
    }

    private bool Recent(SceneObject o) => failed.TryGetValue(o, out var setback) && time - setback.At < (retrying ? RetryAfter : ForgetFailure);

    private bool Carried(SceneObject o) => view.Player != null && o.Transform.Root == view.Player.Transform.Root;
}
