using Hushhouse.Engine;
using Hushhouse.Game.Items;

namespace Hushhouse.Desktop.Bot;

/// <summary>How a fixture is worked: the take key with the item in hand, the open key, or the fixture's own button held down.</summary>
public enum Press { Take, Open, Hold }

/// <summary>What one fixture of the way out takes: the fixture's tag, the item used on it (none for a free lever or the crank), and how it is worked.</summary>
public sealed record LockRule(string Target, string? Item, Press Press = Press.Take);

/// <summary>A thing (by its object's name) that cannot be had while fixtures (by their tags) are still to be worked.</summary>
public sealed record Gate(string Name, params string[] Fixtures);

/// <summary>
/// The escape as a chain read off the house: the locks still on the exit door (the fixtures that still
/// carry a lock tag), then the house key on the door. The rules say which item each fixture takes; where
/// an item lies, what stands in front of it and which fixtures are still to be worked is found in the
/// scene when it is sought.
/// </summary>
public static class ExitPlan
{
    public const string ExitDoor = "exitdoor";

    /// <summary>In the order a player would work through them: one tool at a time, the locks last set up last.</summary>
    public static readonly IReadOnlyList<LockRule> Locks =
    [
        new("bluekabel", "avbitare"),
        new("bluekabelcellar", "avbitare"),
        new("planka", "hammer"),
        new("hanglock", "hanglockkey"),
        new("dpadlock", "dpadlockCode"),
        new("batteryholder", "battery"),
        new("spak", null),
    ];

    /// <summary>Fixtures off the exit door that stand before an item: seen in front of it, or named by a gate.</summary>
    public static readonly IReadOnlyList<LockRule> Fixtures =
    [
        new("safedoor", "safekey"),
        new("phpadlock", "playhousekey"),
        new("stortkugg", "kugg1"),
        new("stortkugg", "kugg2"),
        new("bakluckaLocked", "carkey", Press.Open),
        new("brunn", "brunnsvevpickup"),
        new("brunnsvev", null, Press.Hold),
        new("screwout1", "screwdriver"),
        new("screwout2", "screwdriver"),
        new("screwout3", "screwdriver"),
        new("screwout4", "screwdriver"),
    ];

    /// <summary>What the sight from outside does not tell: the playhouse's chain to the padlock key of the fifth group.</summary>
    public static readonly IReadOnlyList<Gate> Gates =
    [
        // Behind the playhouse's hatch, which opens once both small cogwheels sit on the big one.
        new("ItemHangLockKey", "stortkugg"),
        // The playhouse door is inert while its padlock hangs on it.
        new("stortKugg", "phpadlock"),
        // At the bottom of the well until the crank is put on and wound.
        new("ItemKugg1", "brunn", "brunnsvev"),
        new("ItemKugg2", "screwout1", "screwout2", "screwout3", "screwout4"),
        // In the car's locked boot.
        new("ItemBrunnsvev", "bakluckaLocked"),
    ];

    public static readonly LockRule Door = new(ExitDoor, "exitkey");

    /// <summary>The fixtures that still gate a thing, in the order they are to be worked.</summary>
    public static IEnumerable<SceneObject> GatesBefore(Simulation simulation, SceneObject thing)
    {
        foreach (var gate in Gates)
            if (gate.Name == thing.Name)
                foreach (var tag in gate.Fixtures)
                    foreach (var fixture in simulation.FindAllWithTag(tag))
                        if (Workable(fixture))
                            yield return fixture;
    }

    /// <summary>A fixture still to be worked: a used one is retagged, destroyed, or (the well) left without its colliders.</summary>
    public static bool Workable(SceneObject fixture) =>
        fixture.ActiveInHierarchy && fixture.GetComponents<Collider>().Any(c => c.Enabled && !c.IsTrigger);

    public static IEnumerable<LockRule> RulesFor(string tag) => Fixtures.Where(f => f.Target == tag);

    /// <summary>
    /// Whether an item of the way out is wanted by nothing left to work: a lock still tagged on the door,
    /// the door itself, or a fixture still workable. An item no rule names is never spent.
    /// </summary>
    public static bool Spent(Simulation simulation, string item) =>
        Locks.Concat(Fixtures).Any(r => r.Item == item) && Door.Item != item
        && !Locks.Any(r => r.Item == item && simulation.FindAllWithTag(r.Target).Any())
        && !Fixtures.Any(r => r.Item == item && simulation.FindAllWithTag(r.Target).Any(Workable));

    /// <summary>The tag of the item in the hand, or null for an empty hand.</summary>
    public static string? Held(pickUp hand)
    {
        foreach (var row in ItemRows.All)
            if (row.Held(hand))
                return row.Tag;
        return null;
    }

    /// <summary>The fixtures of the way out still to be worked and their rules, in order; the house key's door last.</summary>
    public static IEnumerable<(LockRule Rule, SceneObject Target)> Pending(Simulation simulation)
    {
        bool any = false;
        foreach (var rule in Locks)
            foreach (var target in simulation.FindAllWithTag(rule.Target))
            {
                any = true;
                yield return (rule, target);
            }
        // Nothing left on the door (on Easy the code lock may still come): the house key.
        if (!any)
            foreach (var target in simulation.FindAllWithTag(ExitDoor))
                yield return (Door, target);
    }
}
