using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Few, warm lamps: bright rooms get a ceiling lamp per 30 m², dim rooms one weaker lamp unless a
/// lamp of the layout already stands there, dark rooms none. Outside a cold moon-glow over each yard
/// and a lamp over the front and the back door. Fog and a low ambient light do the rest.
/// </summary>
internal static class HouseLights
{
    private static readonly Color Warm = new(1f, 0.74f, 0.45f);
    private static readonly Color Moon = new(0.45f, 0.52f, 0.7f);

    public static void Build(Simulation sim, Transform parent)
    {
        var rendering = sim.Rendering;
        rendering.AmbientLight = new Color(0.07f, 0.07f, 0.08f);
        rendering.Fog = true;
        rendering.FogColor = new Color(0.035f, 0.04f, 0.05f);
        rendering.FogStartDistance = 3f;
        rendering.FogEndDistance = 24f;

        var shade = new Material(new Color(0.9f, 0.8f, 0.6f)) { Emission = new Color(0.8f, 0.65f, 0.4f) };
        foreach (var room in HouseLayout.Rooms)
        {
            if (room.Outdoor || room.Lighting == Lighting.Dark || (room.Lighting == Lighting.Dim && HasLamp(room)))
                continue;
            bool bright = room.Lighting == Lighting.Bright;
            // Long rooms (the corridors) get a lamp every 10 m or so.
            var a = room.Area;
            bool alongX = a.Width >= a.Depth;
            float length = alongX ? a.Width : a.Depth;
            int count = Math.Max(1, (int)MathF.Round(length / 10f));
            for (int i = 0; i < count; i++)
            {
                float t = (i + 0.5f) / count;
                var at = alongX ? new Vector3(a.MinX + a.Width * t, 0f, a.Centre.Y) : new Vector3(a.Centre.X, 0f, a.MinZ + a.Depth * t);
                var fixture = at with { Y = room.CeilingY - HouseShell.SlabThickness - 0.35f };
                Lamp(sim, parent, $"{room.Id}Lamp{i + 1}", fixture, shade, Warm, bright ? 1.3f : 0.9f, bright ? 8.5f : 7f);
            }
        }

        Glow(sim, parent, "FrontDoorLamp", new Vector3(13f, 3.1f, -0.6f), Warm, 0.8f, 8f);
        Glow(sim, parent, "BackDoorLamp", new Vector3(2f, 3.1f, 20.6f), Warm, 0.7f, 8f);
        foreach (var room in HouseLayout.Rooms)
            if (room.Outdoor)
                Glow(sim, parent, room.Id + "Moon", new Vector3(room.Area.Centre.X, 10f, room.Area.Centre.Y), Moon, 1.3f, 26f);
    }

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
