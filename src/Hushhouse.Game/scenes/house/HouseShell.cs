using System.Numerics;
using Hushhouse.Engine;
using static Hushhouse.Game.Scenes.House.PlanRects;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Floors, walls and ceilings of every room. Each indoor room stands inside its own plan rectangle:
/// its walls are <see cref="WallThickness"/> thick on the inside of its edges (two rooms meet back to
/// back), with the openings cut through; the floor slab lies under the floor height and the ceiling
/// slab under the ceiling height. Under a floor the two slabs would be one box twice over, so there the
/// floor slab alone is solid and the ceiling is only its painted underside, and the walls stop under the
/// slab: whatever reads the floor from above meets the floor and nothing else in its plane. Where a wall
/// faces the outside the house gets painted boards; the yards get a fence on their open edges.
/// </summary>
internal static class HouseShell
{
    public const float WallThickness = 0.1f;
    public const float SlabThickness = 0.15f;
    private const float CladdingThickness = 0.06f;
    private const float FenceHeight = 2.2f;

    public static void Build(Simulation sim, Transform parent)
    {
        foreach (var room in HouseLayout.Rooms)
        {
            Floor(sim, parent, room);
            if (room.Outdoor)
            {
                Fence(sim, parent, room);
                continue;
            }
            Walls(sim, parent, room);
            Ceiling(sim, parent, room);
        }
    }

    private static void Floor(Simulation sim, Transform parent, HouseRoom room)
    {
        var finish = HouseSurfaces.For(room.FloorSurface);
        var geometry = new BoxGeometry();
        foreach (var piece in Subtract(room.Area, room.FloorCutouts))
            geometry.Box(new Vector3(piece.MinX, room.FloorY - SlabThickness, piece.MinZ), new Vector3(piece.MaxX, room.FloorY, piece.MaxZ),
                finish.TileMetres, BoxFaces.Top | BoxFaces.Sides);
        geometry.Build(sim, HouseLayout.FloorColliderName, finish.Material, parent, NavigationRole.Walkable, room.FloorTag);
    }

    /// <summary>The ceiling is open wherever the floor above is (stairwells, the weak attic floor) and over stairs that climb out of the room.</summary>
    private static void Ceiling(Simulation sim, Transform parent, HouseRoom room)
    {
        var holes = new List<PlanRect>();
        foreach (var above in HouseLayout.Rooms)
            if (Near(above.FloorY, room.CeilingY))
                holes.AddRange(above.FloorCutouts);
        foreach (var stairs in HouseLayout.Stairs)
            if (stairs.LowerRoom == room.Id)
                holes.Add(stairs.Footprint);

        var finish = HouseSurfaces.For(room.Ceiling!.Value);
        var geometry = new BoxGeometry();
        var floorsAbove = FloorsAbove(room).ToList();
        foreach (var piece in Subtract(room.Area, holes))
        {
            foreach (var under in floorsAbove)
                if (Intersect(piece, under) is { } covered)
                    geometry.Box(new Vector3(covered.MinX, room.CeilingY - SlabThickness, covered.MinZ), new Vector3(covered.MaxX, room.CeilingY, covered.MaxZ),
                        finish.TileMetres, BoxFaces.Bottom, solid: false);
            foreach (var open in Subtract(piece, floorsAbove))
                geometry.Box(new Vector3(open.MinX, room.CeilingY - SlabThickness, open.MinZ), new Vector3(open.MaxX, room.CeilingY, open.MaxZ),
                    finish.TileMetres, BoxFaces.Bottom | BoxFaces.Sides);
        }
        geometry.Build(sim, room.Id + "Ceiling", finish.Material, parent);
    }

    /// <summary>The floor slabs lying on this room's ceiling height, as plan rectangles.</summary>
    private static IEnumerable<PlanRect> FloorsAbove(HouseRoom room)
    {
        foreach (var above in HouseLayout.Rooms)
            if (above != room && Near(above.FloorY, room.CeilingY))
                foreach (var piece in Subtract(above.Area, above.FloorCutouts))
                    yield return piece;
    }

    private static PlanRect? Intersect(PlanRect a, PlanRect b) =>
        a.Overlaps(b) ? new PlanRect(MathF.Max(a.MinX, b.MinX), MathF.Max(a.MinZ, b.MinZ), MathF.Min(a.MaxX, b.MaxX), MathF.Min(a.MaxZ, b.MaxZ)) : null;

    private static void Walls(Simulation sim, Transform parent, HouseRoom room)
    {
        var finish = HouseSurfaces.For(room.Walls);
        var outside = HouseSurfaces.Clapboard;
        var walls = new BoxGeometry();
        var cladding = new BoxGeometry();
        foreach (var side in Sides(room))
        {
            var holes = Holes(room, side);
            foreach (var piece in Pieces(side.From, side.To, room.FloorY, room.CeilingY - SlabThickness, holes))
                walls.Box(side.Corner(piece.A0, piece.Y0, 0f), side.Corner(piece.A1, piece.Y1, WallThickness), finish.TileMetres);

            // Painted boards only above ground, and only where no other room stands on the far side.
            float bottom = MathF.Max(room.FloorY, HouseLayout.GroundY);
            if (bottom >= room.CeilingY)
                continue;
            foreach (var (e0, e1) in Exterior(room, side))
                foreach (var piece in Pieces(e0, e1, bottom, room.CeilingY, holes))
                    cladding.Box(side.Corner(piece.A0, piece.Y0, -CladdingThickness), side.Corner(piece.A1, piece.Y1, 0f), outside.TileMetres, solid: false);
        }
        walls.Build(sim, room.Id + "Walls", finish.Material, parent);
        cladding.Build(sim, room.Id + "Outside", outside.Material, parent);
    }

    /// <summary>A low board fence along the parts of a yard's edges that no room or other yard closes.</summary>
    private static void Fence(Simulation sim, Transform parent, HouseRoom yard)
    {
        var finish = HouseSurfaces.For(Surface.Planks);
        var fence = new ZonedGeometry();
        foreach (var side in Sides(yard, fullLength: true))
            foreach (var (f0, f1) in Exterior(yard, side, anyRoom: true))
            {
                fence.Box(side.Corner(f0, yard.FloorY, 0f), side.Corner(f1, yard.FloorY + FenceHeight, WallThickness), finish.TileMetres);
                for (float a = f0; a < f1 - 0.1f; a += 2.5f)
                    fence.Box(side.Corner(a, yard.FloorY, WallThickness), side.Corner(a + 0.12f, yard.FloorY + FenceHeight + 0.15f, WallThickness + 0.12f),
                        finish.TileMetres, solid: false);
            }
        fence.Build(sim, yard.Id + "Fence", new Material(new Color(0.55f, 0.5f, 0.45f), finish.Material.Texture), parent);
    }

    private static IEnumerable<WallSide> Sides(HouseRoom room, bool fullLength = false)
    {
        var a = room.Area;
        // North and south walls run the full width; east and west ones fit between them.
        float inset = fullLength ? 0f : WallThickness;
        yield return new WallSide(true, a.MinZ, a.MinX, a.MaxX, 1f);
        yield return new WallSide(true, a.MaxZ, a.MinX, a.MaxX, -1f);
        yield return new WallSide(false, a.MinX, a.MinZ + inset, a.MaxZ - inset, 1f);
        yield return new WallSide(false, a.MaxX, a.MinZ + inset, a.MaxZ - inset, -1f);
    }

    private static List<Hole> Holes(HouseRoom room, WallSide side)
    {
        var holes = new List<Hole>();
        foreach (var o in HouseLayout.Openings)
        {
            if (o.RoomA != room.Id && o.RoomB != room.Id || o.Kind == OpeningKind.OpenEdge)
                continue;
            float across = side.AlongX ? o.Centre.Z : o.Centre.X;
            float along = side.AlongX ? o.Centre.X : o.Centre.Z;
            if (Near(across, side.Line))
                holes.Add(new Hole(along - o.Width / 2f, along + o.Width / 2f, o.Centre.Y, o.Centre.Y + o.Height));
        }
        holes.Sort((x, y) => x.From.CompareTo(y.From));
        return holes;
    }

    /// <summary>Solid rectangles of a wall between floor and top, around the holes.</summary>
    private static List<WallPiece> Pieces(float from, float to, float floor, float top, List<Hole> holes)
    {
        var pieces = new List<WallPiece>();
        float cursor = from;
        foreach (var h in holes)
        {
            float h0 = MathF.Max(h.From, from), h1 = MathF.Min(h.To, to);
            if (h1 <= h0)
                continue;
            if (h0 > cursor + 0.001f)
                pieces.Add(new WallPiece(cursor, h0, floor, top));
            if (h.Bottom > floor + 0.001f)
                pieces.Add(new WallPiece(h0, h1, floor, MathF.Min(h.Bottom, top)));
            if (h.Top < top - 0.001f)
                pieces.Add(new WallPiece(h0, h1, MathF.Max(h.Top, floor), top));
            cursor = MathF.Max(cursor, h1);
        }
        if (to > cursor + 0.001f)
            pieces.Add(new WallPiece(cursor, to, floor, top));
        return pieces;
    }

    /// <summary>
    /// Stretches of a side with no neighbour on its far side: for a room wall, no other indoor room of
    /// the same height band; for a yard (<paramref name="anyRoom"/>), nothing at all at ground level.
    /// </summary>
    private static List<(float From, float To)> Exterior(HouseRoom room, WallSide side, bool anyRoom = false)
    {
        var covered = new List<(float, float)>();
        foreach (var other in HouseLayout.Rooms)
        {
            if (other == room || (!anyRoom && other.Outdoor))
                continue;
            bool overlapsInHeight = other.FloorY < room.CeilingY - 0.5f && room.FloorY < other.CeilingY - 0.5f;
            if (!overlapsInHeight)
                continue;
            var o = other.Area;
            if (side.AlongX && (side.Inward > 0 ? Near(o.MaxZ, side.Line) : Near(o.MinZ, side.Line)))
                covered.Add((o.MinX, o.MaxX));
            else if (!side.AlongX && (side.Inward > 0 ? Near(o.MaxX, side.Line) : Near(o.MinX, side.Line)))
                covered.Add((o.MinZ, o.MaxZ));
        }
        var a = room.Area;
        return side.AlongX ? Uncovered(a.MinX, a.MaxX, covered) : Uncovered(a.MinZ, a.MaxZ, covered);
    }

    private readonly record struct Hole(float From, float To, float Bottom, float Top);

    private readonly record struct WallPiece(float A0, float A1, float Y0, float Y1);

    /// <summary>One edge of a room: along x at z = Line, or along z at x = Line; Inward points into the room.</summary>
    private readonly record struct WallSide(bool AlongX, float Line, float From, float To, float Inward)
    {
        public Vector3 Corner(float along, float y, float depth) =>
            AlongX ? new Vector3(along, y, Line + Inward * depth) : new Vector3(Line + Inward * depth, y, along);
    }
}
