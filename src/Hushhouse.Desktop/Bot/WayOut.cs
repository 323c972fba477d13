using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Plans the next act of the escape from the scene: the fixture the held item works, else, for each
/// lock still on the exit door, the next act toward it, followed down the chain of what stands
/// before it (a drawer or the safe in front of the item, a fixture gating it, the item that fixture
/// takes, and so on). Of the locks' acts (and of the fixtures' where either of two items will do),
/// the cheapest is taken: the shortest walk, with every metre of it the enemy would see or walk into
/// on its way counted many times over, so the bot does what lies near and out of the enemy's way
/// first and what the enemy stands before later. Everything is read afresh at each plan, so a
/// capture's new day (the house partly set back, the hand emptied) or a drawer shut again only
/// changes what the next plan finds. A thing that just failed is left alone for a while if anything
/// else can be done; if nothing can, it is tried again at once, from the spots its earlier tries did
/// not reach.
/// </summary>
public sealed class WayOut(PlayerPaths paths, BotView view)
{
    private const float ForgetFailure = 30f;
    // With nothing else to do, a failed thing is tried again after this long (not at every frame).
    private const float RetryAfter = 2f;
    // Deep enough for the playhouse: key, hatch, big cogwheel, small cogwheel, well, crank, boot, car key.
    private const int Deepest = 8;
    private const string CrankButton = "brunnsvevButton";

    // Costs in metres of walking: a metre in the enemy's sight or path weighs this many.
    private const float Exposed = 6f;
    // The stretch of the way ahead the enemy's forecast is trusted for.
    private const float Foresight = 24f;
    private const float MeetsEnemy = 5f;
    // A way the planner has no walk for (through the window): the straight line, this much longer.
    private const float Roundabout = 1.5f;
    // Near enough to an item's spot to wait there for the enemy to go.
    private const float AtSpot = 0.6f;

    private sealed record Setback(float At, int Times);

    /// <summary>
    /// An act and the spot its walk goes to first. A waiting one only walks to an item it may not take
    /// yet (none once he stands there), and comes after every act that can be done now.
    /// </summary>
    private sealed record Option(Reach? Act, Vector3 Spot, bool Waits = false);

    private readonly Dictionary<SceneObject, Setback> failed = [];
    private readonly EnemyForecast forecast = new();
    private readonly List<Vector3> way = [];
    private bool foreseen;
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

    /// <summary>
    /// Whether the held item is to be let fall where he stands: nothing left on the way out wants it and
    /// the enemy is out of earshot, so the hand is free before the next item's spot, where the enemy may
    /// be near, asks for the drop.
    /// </summary>
    public bool LetsFall(Simulation simulation) =>
        simulation.FindComponent<pickUp>() is { } hand && ExitPlan.Held(hand) is { } held && ExitPlan.Spent(simulation, held)
        && MayDrop?.Invoke(simulation, view.Feet) != false;

    public Reach? Plan(Simulation simulation, float now)
    {
        time = now;
        NewDay(simulation);
        // A drawer just pulled still slides: what it uncovers is seen once it rests.
        if (issued?.Target.GetComponentInParent<DoorComponent>() is { DoorMoving: true })
            return null;
        foreseen = simulation.FindComponent<EnemyAIVorkla>() is { Enabled: true } enemy && forecast.Read(simulation, enemy, simulation.FindComponent<EnemyEye>());
        retrying = false;
        issued = Next(simulation)?.Act;
        if (issued == null && failed.Count > 0)
        {
            retrying = true;
            issued = Next(simulation)?.Act;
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

    private Option? Next(Simulation simulation)
    {
        if (simulation.FindComponent<pickUp>() is not { } hand)
            return null;
        string? held = ExitPlan.Held(hand);
        // The held item's own fixture first, so no tool is fetched twice.
        if (held != null)
            foreach (var rule in ExitPlan.Locks.Concat(ExitPlan.Fixtures).Where(r => r.Item == held))
                foreach (var target in simulation.FindAllWithTag(rule.Target))
                    if (!ExitPlan.GatesBefore(simulation, target).Any() && Use(simulation, target, rule, held) is { } use)
                        return use;
        return Cheapest(simulation, ExitPlan.Pending(simulation).Select(p => Work(simulation, hand, p.Rule, p.Target, held, 0)));
    }

    /// <summary>
    /// The option whose walk costs least, an act that can be done now before any wait; the first of
    /// equals, so the rules' order breaks ties.
    /// </summary>
    private Option? Cheapest(Simulation simulation, IEnumerable<Option?> options)
    {
        Option? best = null;
        float least = float.MaxValue;
        foreach (var option in options)
        {
            if (option == null || best != null && (option.Waits && !best.Waits || option.Act != null && option.Act.Target == best.Act?.Target))
                continue;
            float cost = Cost(simulation, option.Spot);
            if (cost < least || best is { Waits: true } && !option.Waits)
                (best, least) = (option, cost);
        }
        return best;
    }

    /// <summary>
    /// The walk to a spot in metres, each metre the forecast enemy would see him on (or walk into him
    /// on) counted <see cref="Exposed"/> times: its sight where it will be by the time he gets there.
    /// </summary>
    private float Cost(Simulation simulation, Vector3 spot)
    {
        var from = view.Feet;
        float length = 0f;
        if (!paths.Plan(simulation, from, spot, way))
            return Roundabout * Vector3.Distance(from, spot);
        float exposed = 0f;
        for (int i = 1; i < way.Count; i++)
        {
            float piece = Vector3.Distance(way[i - 1], way[i]);
            for (float t = 0.5f; t < piece && foreseen && length + t <= Foresight; t += 1f)
            {
                var p = Vector3.Lerp(way[i - 1], way[i], t / piece);
                if (forecast.SeesArriving(p, length + t) || Vector3.Distance(forecast.At((length + t) / EnemyForecast.PlayerWalks).At, p) < MeetsEnemy)
                    exposed += 1f;
            }
            length += piece;
        }
        return length + Exposed * exposed;
    }

    /// <summary>The next act toward working one fixture: what gates it first, then the item it takes, then the fixture itself.</summary>
    private Option? Work(Simulation simulation, pickUp hand, LockRule rule, SceneObject target, string? held, int depth)
    {
        if (depth > Deepest)
            return null;
        var first = Ungate(simulation, hand, target, held, depth, out bool gated);
        if (first != null || gated)
            return first;
        if (rule.Item == null || rule.Item == held)
            return Use(simulation, target, rule, held);
        return Fetch(simulation, hand, rule.Item, held, depth);
    }

    /// <summary>The next act on the fixtures still gating a thing; <paramref name="gated"/> tells whether any is left.</summary>
    private Option? Ungate(Simulation simulation, pickUp hand, SceneObject thing, string? held, int depth, out bool gated)
    {
        gated = false;
        foreach (var gate in ExitPlan.GatesBefore(simulation, thing))
        {
            gated = true;
            // Either of two items may do (the cogwheels): the one nearer to hand first.
            if (Cheapest(simulation, ExitPlan.RulesFor(gate.Tag).Select(rule => Work(simulation, hand, rule, gate, held, depth + 1))) is { } act)
                return act;
        }
        return null;
    }

    /// <summary>
    /// Works a fixture with the held item (or none): done once the fixture changed, or once the item
    /// it took left the hand (the first cogwheel on the big one changes nothing else).
    /// </summary>
    private Option? Use(Simulation simulation, SceneObject target, LockRule rule, string? held)
    {
        string tag = target.Tag;
        var spots = Sighting.Spots(simulation, paths, target, view.Feet).Where(s => s.Clear).ToList();
        if (spots.Count == 0 || Recent(target) || simulation.FindComponent<pickUp>() is not { } hand)
            return null;
        var key = rule.Press == Press.Open ? PlayerKeys.Use : PlayerKeys.Take;
        string? item = rule.Item;
        return Act(target, key, spots, () => target.IsDestroyed || target.Tag != tag || !target.ActiveInHierarchy
            || item != null && item == held && ExitPlan.Held(hand) == null,
            rule.Press == Press.Hold ? HeldControl : null);
    }

    /// <summary>The key of the crank's button while it shows, read off the button.</summary>
    private static string? HeldControl(Simulation simulation) =>
        simulation.Find(CrankButton) is { ActiveInHierarchy: true } button && button.GetComponent<KeyBinding>() is { Controls: [var key, ..] } ? key : null;

    private Option? Fetch(Simulation simulation, pickUp hand, string item, string? held, int depth)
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
                return Wait(found, clear[0]);
            if (clear.Count > 0)
                return Act(found, PlayerKeys.Take, clear, () => found.IsDestroyed || ExitPlan.Held(hand) == item);
            // The drawer or cupboard the item lies in before any other the aim meets on the way to it.
            var own = found.GetComponentInParent<DoorComponent>();
            foreach (var blocked in spots.OrderBy(s => own != null && s.Hit.GetComponentInParent<DoorComponent>() == own ? 0 : 1))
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

    /// <summary>
    /// Taking the item would drop the held one within the enemy's earshot: he walks to the item's spot
    /// and waits there, so it is taken the moment the enemy is far, instead of standing where the last
    /// act left him.
    /// </summary>
    private Option Wait(SceneObject item, Sight sight)
    {
        var at = sight.Spot;
        if (BotView.Flat(view.Feet, at) < AtSpot)
            return new Option(null, at, Waits: true);
        return new Option(new Reach(item, PlayerKeys.Take, [sight], () => item.IsDestroyed || BotView.Flat(view.Feet, at) < AtSpot), at, Waits: true);
    }

    /// <summary>An act on a thing; one tried before starts from the spots the earlier tries did not come to.</summary>
    private Option Act(SceneObject thing, Hushhouse.Engine.KeyAction key, List<Sight> spots, Func<bool> changed, Func<Simulation, string?>? hold = null)
    {
        int skip = spots.Count > 0 && failed.TryGetValue(thing, out var setback) ? setback.Times * Reach.MostSpots % spots.Count : 0;
        List<Sight> order = [.. spots.Skip(skip), .. spots.Take(skip)];
        return new Option(new Reach(thing, key, order, changed) { Hold = hold }, order[0].Spot);
    }

    private bool Recent(SceneObject o) => failed.TryGetValue(o, out var setback) && time - setback.At < (retrying ? RetryAfter : ForgetFailure);

    private bool Carried(SceneObject o) => view.Player != null && o.Transform.Root == view.Player.Transform.Root;
}
