/*
 * Walks the simulation's objects once and condenses them into one row of counts, with the day, the
 * player's position and the heap size. SoakRunner calls Take after each simulated minute, prints
 * ToJson as a line and keeps the record in a list. SoakBounds.Check later compares those raw
 * values with its caps and with the warm-up's largest samples.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;

namespace Hushhouse.Desktop.Headless.Soak;

/// <summary>One minute's count of the objects a long game could pile up, and the heap after a full collection.</summary>
public sealed record SoakCensus(int Day, Vector3? Player, int Objects, int Markers, int OldMarkers, int Traps, int LimpBodies, int Clones, string LargestCloneGroup, int LargestCloneCount, long HeapBytes)
{
    private const string CloneMark = "(Clone)";

    public static SoakCensus Take(Simulation simulation)
    {
        int objects = 0, markers = 0, oldMarkers = 0, traps = 0, limp = 0, clones = 0;
        var groups = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var obj in simulation.AllObjects)
        {
            if (!SceneObject.Exists(obj))
                continue;
            objects++;
            if (obj.Name == EnemyAIVorkla.MarkerName)
                markers++;
            else if (obj.Name == EnemyAIVorkla.OldMarkerName)
                oldMarkers++;
            else if (obj.Name == playerDead.LimpBodyName)
                limp++;
            // Tested apart from the name chain, since one object can count by name, as a trap and
            // as a clone.
            if (obj.Tag is BearTrap.ArmedTag or BearTrap.HoldingTag)
                traps++;
            if (obj.Name.Contains(CloneMark, StringComparison.Ordinal))
            {
                clones++;
                // Grouped by full name: three "A(Clone)" and two "B(Clone)" give 5 clones and a
                // largest group of 3.
                groups[obj.Name] = groups.GetValueOrDefault(obj.Name) + 1;
            }
        }
        // With no clones the default pair has a null key and a 0 value, reported as "" and 0.
        var largest = groups.Count == 0 ? default : groups.MaxBy(g => g.Value);
        int day = (int)(simulation.FindComponent<startNewDay>()?.daysCounter ?? 0);
        var player = simulation.Find("Player")?.Transform.Position;
        return new(day, player, objects, markers, oldMarkers, traps, limp, clones, largest.Key ?? "", largest.Value, HeapAfterFullCollection());
    }

    private static long HeapAfterFullCollection()
    {
        // Finalizers run between two collections, so what they release is gone before measuring
        // and growth means memory still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// Rounding affects only the printed line: 52,953,088 bytes print as 50.5.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["day"] = Day,
        ["player"] = Player is { } p ? JsonValues.ToJson(new Vector3(MathF.Round(p.X, 1), MathF.Round(p.Y, 1), MathF.Round(p.Z, 1))) : null,
        ["objects"] = Objects,
        ["markers"] = Markers,
        ["oldMarkers"] = OldMarkers,
        ["traps"] = Traps,
        ["limpBodies"] = LimpBodies,
        ["clones"] = Clones,
        ["largestCloneGroup"] = LargestCloneGroup,
        ["largestCloneCount"] = LargestCloneCount,
        ["heapMB"] = Math.Round(HeapBytes / (1024.0 * 1024.0), 2),
    };
}
