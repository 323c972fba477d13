using Hushhouse.Engine;
using Hushhouse.Game.Items;

namespace Hushhouse.Desktop.Bot;

/// <summary>What one fixture of the way out takes: the fixture's tag and the item used on it (none for a free lever).</summary>
public sealed record LockRule(string Target, string? Item);

/// <summary>
/// The escape as a chain read off the house: the locks still on the exit door (the fixtures that still
/// carry a lock tag), then the house key on the door. The rules say which item each fixture takes; where
/// an item lies, and what stands in front of it, is found in the scene when it is sought.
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

    /// <summary>Fixtures that stand in front of an item and open with another one.</summary>
    public static readonly IReadOnlyList<LockRule> Covers =
    [
        new("safedoor", "safekey"),
    ];

    public static readonly LockRule Door = new(ExitDoor, "exitkey");

    public static LockRule? CoverRule(string tag) => Covers.FirstOrDefault(c => c.Target == tag);

    /// <summary>The tag of the item in the hand, or null for an empty hand.</summary>
    public static string? Held(pickUp hand)
    {
        foreach (var row in ItemRows.All)
            if (row.Held(hand))
                return row.Tag;
        return null;
    }

    /// <summary>The fixture to work on next and its rule; the held item's fixture first, so no tool is fetched twice.</summary>
    public static (LockRule Rule, SceneObject Target)? Next(Simulation simulation, string? held)
    {
        (LockRule, SceneObject)? first = null;
        foreach (var rule in Locks)
        {
            foreach (var target in simulation.FindAllWithTag(rule.Target))
            {
                if (rule.Item == held && held != null)
                    return (rule, target);
                first ??= (rule, target);
            }
        }
        if (first != null)
            return first;
        // Nothing left on the door (on Easy the code lock may still come): the house key.
        foreach (var target in simulation.FindAllWithTag(ExitDoor))
            return (Door, target);
        return null;
    }
}
