using System.Numerics;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// The rooms a chased player is cornered in: those beyond a single way in (a bridge of the plan's
/// graph of rooms, its openings and stairs) where the part behind holds no loop to run round. A
/// crawl hole counts as a way, since the enemy must walk round it; a window does not (climbing it
/// takes too long with the enemy behind). The wing, the kitchen, the cellar and the yards are such
/// parts; the upper floor, with its loops through the nursery and the duct, is not.
/// </summary>
public static class DeadEnds
{
    private static readonly HashSet<string> Cornering = Find();

    /// <summary>Whether a floor point lies in a room a chased player cannot run on from.</summary>
    public static bool Corners(Vector3 floor) => RoomAt(floor) is { } room && Cornering.Contains(room.Id);

    /// <summary>The room a floor point stands in: the one over it whose floor is nearest below.</summary>
    public static HouseRoom? RoomAt(Vector3 floor)
    {
        HouseRoom? best = null;
        foreach (var room in HouseLayout.Rooms)
        {
            var a = room.Area;
            if (floor.X < a.MinX || floor.X > a.MaxX || floor.Z < a.MinZ || floor.Z > a.MaxZ || floor.Y + 0.5f < room.FloorY || floor.Y > room.CeilingY)
                continue;
            if (best == null || room.FloorY > best.FloorY)
                best = room;
        }
        return best;
    }

    private static HashSet<string> Find()
    {
        var edges = HouseLayout.Openings.Where(o => o.PlayerCanPass && o.Kind != OpeningKind.Window).Select(o => (o.RoomA, o.RoomB))
            .Concat(HouseLayout.Stairs.Select(s => (A: s.LowerRoom, B: s.UpperRoom))).ToList();
        var cornering = new HashSet<string>();
        for (int cut = 0; cut < edges.Count; cut++)
        {
            var (a, b) = edges[cut];
            var side = Reached(edges, cut, b);
            if (side.Contains(a))
                continue;
            // The part across the bridge from the ground corridor, the house's spine.
            if (side.Contains("GroundCorridor"))
                side = Reached(edges, cut, a);
            int inside = edges.Where((e, i) => i != cut && side.Contains(e.Item1) && side.Contains(e.Item2)).Count();
            if (inside == side.Count - 1)
                cornering.UnionWith(side);
        }
        return cornering;
    }

    /// <summary>The rooms reached from one without crossing edge <paramref name="cut"/>.</summary>
    private static HashSet<string> Reached(List<(string, string)> edges, int cut, string from)
    {
        var seen = new HashSet<string> { from };
        var queue = new Queue<string>([from]);
        while (queue.TryDequeue(out var room))
            for (int i = 0; i < edges.Count; i++)
            {
                var (a, b) = edges[i];
                string? other = a == room ? b : b == room ? a : null;
                if (i != cut && other != null && seen.Add(other))
                    queue.Enqueue(other);
            }
        return seen;
    }
}
