using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The house as the renderer sees it: every indoor room a cell (its plan rectangle from floor to
/// ceiling), the yards the outside, every opening of the plan a portal (a door's leaf shuts it, a
/// window never), and every hole in a floor (stairwells, the drop shaft) a portal down to the cell below.
/// </summary>
internal static class HouseCells
{
    /// <summary>How far under a floor's hole the cell below is looked for.</summary>
    private const float Below = 0.5f;

    public static CellMap Build(Simulation sim)
    {
        var indoor = HouseLayout.Rooms.Where(r => !r.Outdoor).ToList();
        var cells = indoor.Select(r => new Cell(r.Id, new BoundingBox(
            new Vector3(r.Area.MinX, r.FloorY, r.Area.MinZ), new Vector3(r.Area.MaxX, r.CeilingY, r.Area.MaxZ)))).ToList();
        int outside = cells.Count;
        int CellOf(HouseRoom room) => room.Outdoor ? outside : indoor.IndexOf(room);

        var portals = new List<Portal>();
        foreach (var o in HouseLayout.Openings)
        {
            var a = HouseLayout.Room(o.RoomA);
            var b = HouseLayout.Room(o.RoomB);
            if (a.Outdoor && b.Outdoor)
                continue;
            var along = o.Along;
            var leaf = o.Door != null && o.Kind is OpeningKind.Doorway or OpeningKind.CrawlHole ? sim.Find(o.Door) : null;
            portals.Add(new Portal(o.Id, CellOf(a), CellOf(b), o.Centre + Vector3.UnitY * (o.Height / 2f),
                along * (o.Width / 2f), Vector3.UnitY * (o.Height / 2f), leaf));
        }

        var map = new CellMap(cells, []);
        foreach (var room in indoor)
            foreach (var hole in room.FloorCutouts)
            {
                var centre = new Vector3(hole.Centre.X, room.FloorY, hole.Centre.Y);
                int under = map.CellAt(centre - Vector3.UnitY * Below);
                portals.Add(new Portal($"{room.Id}-{map.Cells[under].Name}", CellOf(room), under, centre,
                    Vector3.UnitX * (hole.Width / 2f), Vector3.UnitZ * (hole.Depth / 2f)));
            }
        return new CellMap(cells, portals);
    }
}
