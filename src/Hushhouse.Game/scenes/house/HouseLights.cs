using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Few, warm lamps: bright rooms get a ceiling lamp per 30 m², dim rooms one weaker lamp unless a
/// lamp of the layout already stands there, dark rooms none. Outside a cold moon-glow over each yard
/// and a lamp over the front and the back door. Then the faint fill a house at night still has, so
/// walls, doorways and furniture within a few metres always read: moonlight through the windows of
/// every room on an outside wall, a glimmer under every door and through every doorway from the rooms
/// beside it (and through every crawl hole), and in rooms with neither a low grey spill. Fog and a low ambient light do the rest.
/// </summary>
internal static class HouseLights
{
    private static readonly Color Warm = new(1f, 0.74f, 0.45f);
    private static readonly Color Moon = new(0.45f, 0.52f, 0.7f);
    private static readonly Color Spill = new(0.5f, 0.47f, 0.45f);

    /// <summary>How far inside an outside wall the moonlight of its windows falls, and how high.</summary>
    private const float MoonInset = 0.6f;
    private const float MoonHeight = 1.8f;

    public static void Build(Simulation sim, Transform parent)
    {
        var rendering = sim.Rendering;
        rendering.AmbientLight = new Color(0.1f, 0.1f, 0.11f);
        rendering.Fog = true;
        rendering.FogColor = new Color(0.035f, 0.04f, 0.05f);
        rendering.FogStartDistance = 3f;
        rendering.FogEndDistance = 24f;

        var shade = new Material(new Color(0.9f, 0.8f, 0.6f)) { Emission = new Color(0.8f, 0.65f, 0.4f) };
        foreach (var room in HouseLayout.Rooms)
        {
            if (!HasCeilingLamp(room))
                continue;
            bool bright = room.Lighting == Lighting.Bright;
            var points = AlongRoom(room);
            for (int i = 0; i < points.Count; i++)
            {
                var fixture = points[i] with { Y = room.CeilingY - HouseShell.SlabThickness - 0.35f };
                Lamp(sim, parent, $"{room.Id}Lamp{i + 1}", fixture, shade, Warm, bright ? 1.3f : 0.9f, bright ? 8.5f : 7f);
            }
        }

        NightFill(sim, parent);

        Glow(sim, parent, "FrontDoorLamp", new Vector3(13f, 3.1f, -0.6f), Warm, 0.8f, 8f);
        Glow(sim, parent, "BackDoorLamp", new Vector3(2f, 3.1f, 20.6f), Warm, 0.7f, 8f);
        foreach (var room in HouseLayout.Rooms)
            if (room.Outdoor)
                Glow(sim, parent, room.Id + "Moon", new Vector3(room.Area.Centre.X, 10f, room.Area.Centre.Y), Moon, 1.3f, 26f);
    }

    private static void NightFill(Simulation sim, Transform parent)
    {
        foreach (var room in HouseLayout.Rooms)
        {
            if (room.Outdoor)
                continue;
            var a = room.Area;
            float halfDiagonal = MathF.Sqrt(a.Width * a.Width + a.Depth * a.Depth) / 2f;
            var outside = OutsideWalls(room).ToList();
            // Scattered through the room from its windows, or seeping in from the rooms round it (a
            // lamp lights only its own room and those open to it, so this is all a shut room gets).
            // A room under its own ceiling lamp needs less of it; the lamp keeps its warm pool.
            float fill = HasCeilingLamp(room) ? 0.8f : room.Lighting == Lighting.Dark ? 1.6f : 1.1f;
            Glow(sim, parent, room.Id + "NightFill", new Vector3(a.Centre.X, room.FloorY + MathF.Min(room.Height * 0.75f, 2.7f), a.Centre.Y),
                outside.Count > 0 ? Moon : Spill, fill, halfDiagonal + 4f);
            // The longest outside wall has the windows.
            if (outside.Count > 0)
            {
                var wall = outside.MaxBy(w => w.Length);
                Glow(sim, parent, room.Id + "Moonlight", wall.Inside with { Y = room.FloorY + MathF.Min(MoonHeight, room.Height * 0.6f) },
                    Moon, 0.6f, MathF.Min(wall.Length, 8f) + 1f);
            }
        }
        foreach (var o in HouseLayout.Openings)
        {
            if (o.Kind is not (OpeningKind.Doorway or OpeningKind.CrawlHole) || o.Blocked || HouseLayout.Room(o.RoomA).Outdoor || HouseLayout.Room(o.RoomB).Outdoor)
                continue;
            Glow(sim, parent, o.Id + "Glimmer", o.Centre + new Vector3(0f, 0.25f, 0f), Warm, 0.5f, 3.5f);
        }
    }

    /// <summary>The middle of the room, or for long rooms (the corridors) a point every 10 m or so along it.</summary>
    private static List<Vector3> AlongRoom(HouseRoom room)
    {
        var a = room.Area;
        bool alongX = a.Width >= a.Depth;
        float length = alongX ? a.Width : a.Depth;
        int count = Math.Max(1, (int)MathF.Round(length / 10f));
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count;
            points.Add(alongX ? new Vector3(a.MinX + a.Width * t, 0f, a.Centre.Y) : new Vector3(a.Centre.X, 0f, a.MinZ + a.Depth * t));
        }
        return points;
    }

    private readonly record struct OutsideWall(Vector3 Inside, float Length);

    /// <summary>The sides of a room with no indoor room of the same storey beyond them, each with a point just inside its middle.</summary>
    private static IEnumerable<OutsideWall> OutsideWalls(HouseRoom room)
    {
        var a = room.Area;
        (float Line, bool AlongX, float From, float To, float Inward)[] sides =
        [
            (a.MinZ, true, a.MinX, a.MaxX, 1f), (a.MaxZ, true, a.MinX, a.MaxX, -1f),
            (a.MinX, false, a.MinZ, a.MaxZ, 1f), (a.MaxX, false, a.MinZ, a.MaxZ, -1f),
        ];
        foreach (var (line, alongX, from, to, inward) in sides)
        {
            bool neighboured = HouseLayout.Rooms.Any(r => r != room && !r.Outdoor && PlanRects.Near(r.FloorY, room.FloorY) && Shares(r.Area, line, alongX, from, to));
            if (neighboured)
                continue;
            float middle = (from + to) / 2f;
            var inside = alongX ? new Vector3(middle, 0f, line + inward * MoonInset) : new Vector3(line + inward * MoonInset, 0f, middle);
            yield return new OutsideWall(inside, to - from);
        }
    }

    /// <summary>True when a rectangle has an edge on the line that overlaps the span.</summary>
    private static bool Shares(PlanRect r, float line, bool alongX, float from, float to) => alongX
        ? (PlanRects.Near(r.MinZ, line) || PlanRects.Near(r.MaxZ, line)) && r.MinX < to - 0.01f && r.MaxX > from + 0.01f
        : (PlanRects.Near(r.MinX, line) || PlanRects.Near(r.MaxX, line)) && r.MinZ < to - 0.01f && r.MaxZ > from + 0.01f;

    private static bool HasCeilingLamp(HouseRoom room) =>
        !room.Outdoor && (room.Lighting == Lighting.Bright || (room.Lighting == Lighting.Dim && !HasLamp(room)));

    private static bool HasLamp(HouseRoom room)
    {
        foreach (var place in HouseLayout.Places)
            if (place.Room == room.Id && place.Kind == PlaceKind.Lamp && place.Behaviour.Contains("Fall", StringComparison.Ordinal))
                return true;
        return false;
    }

    private static void Lamp(Simulation sim, Transform parent, string name, Vector3 at, Material shade, Color color, float intensity, float range)
    {
        var lamp = Glow(sim, parent, name, at, color, intensity, range);
        var g = new BoxGeometry();
        g.Box(new(-0.18f, -0.12f, -0.18f), new(0.18f, 0.12f, 0.18f), 1f, solid: false);
        g.Box(new(-0.01f, 0.12f, -0.01f), new(0.01f, 0.35f, 0.01f), 1f, solid: false);
        g.Attach(lamp.SceneObject, shade, isStatic: true);
    }

    private static PointLight Glow(Simulation sim, Transform parent, string name, Vector3 at, Color color, float intensity, float range)
    {
        var obj = sim.CreateObject(name, parent);
        obj.Transform.Position = at;
        var light = obj.AddComponent<PointLight>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }
}
