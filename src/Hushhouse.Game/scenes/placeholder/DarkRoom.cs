/*
 * Puts a small furnished box room into the simulation, with one fixed camera and one lamp, and
 * lays the options and a caption over it. Build makes the room first, then the options, whose
 * canvas it needs as the caption's parent. Nothing is kept here: what is made lives on in the
 * simulation, and the fog and ambient light are set on its shared rendering state.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes.InGame;
using Hushhouse.Game.Scenes.Menu;

namespace Hushhouse.Game.Scenes.Placeholder;

/// <summary>
/// A dim room with the in-game options: what the ending scene shows until its content is built,
/// so every way between the three scenes can be walked.
/// </summary>
internal static class DarkRoom
{
    /// <param name="soundHolder">The object carrying the in-game click (<c>backgroundSound</c>).</param>
    public static void Build(Simulation sim, string caption, SceneObject soundHolder)
    {
        Room(sim);
        var canvas = InGameOptions.Build(sim, soundHolder);
        MenuUi.Label(sim, "placeholderCaption", canvas, new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(900f, 40f), new Vector2(0.5f, 0.5f),
            caption, 26f, MenuUi.Dim, TextAlignment.Center);
    }

    private static void Room(Simulation sim)
    {
        var render = sim.Rendering;
        // The far wall's inner face is 6.9 units from the camera, between the fog's start and end,
        // so it dims without vanishing.
        render.Fog = true;
        render.FogStartDistance = 1f;
        render.FogEndDistance = 12f;
        render.AmbientLight = new Color(0.05f, 0.05f, 0.06f);

        var floor = new Material(Color.White, ProceduralTextures.Wood("PlaceholderFloor", 128, new Color(0.12f, 0.07f, 0.04f), new Color(0.3f, 0.2f, 0.12f), 4))
        {
            TextureScale = new Vector2(3f, 3f),
        };
        var wall = new Material(Color.White, ProceduralTextures.Wallpaper("PlaceholderWall", 128, new Color(0.25f, 0.23f, 0.2f), new Color(0.15f, 0.17f, 0.13f), 8))
        {
            TextureScale = new Vector2(3f, 1f),
        };
        var box = Primitives.Box();
        // Width, height and length between wall centres. Walls straddle these edges, so the clear
        // floor is 5.8 by 7.8.
        var size = new Vector3(6f, 2.6f, 8f);
        const float t = 0.2f;
        // Sunk by half its thickness, so its top lies at y = 0, where the walls and the bed start.
        Solid(sim, "Floor", box, new Vector3(0f, -t / 2f, 0f), new Vector3(size.X, t, size.Z), floor).Tag = "golv";
        Solid(sim, "Ceiling", box, new Vector3(0f, size.Y + t / 2f, 0f), new Vector3(size.X, t, size.Z), wall);
        Solid(sim, "WallNorth", box, new Vector3(0f, size.Y / 2f, size.Z / 2f), new Vector3(size.X, size.Y, t), wall);
        Solid(sim, "WallSouth", box, new Vector3(0f, size.Y / 2f, -size.Z / 2f), new Vector3(size.X, size.Y, t), wall);
        Solid(sim, "WallEast", box, new Vector3(size.X / 2f, size.Y / 2f, 0f), new Vector3(t, size.Y, size.Z), wall);
        Solid(sim, "WallWest", box, new Vector3(-size.X / 2f, size.Y / 2f, 0f), new Vector3(t, size.Y, size.Z), wall);
        Solid(sim, "Bed", box, new Vector3(-1.8f, 0.3f, 2.2f), new Vector3(1.4f, 0.6f, 2.2f), new Material(new Color(0.3f, 0.28f, 0.26f)));

        var camera = sim.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 1.6f, -3f);
        camera.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        camera.AddComponent<Camera>().FarClip = 30f;
        var lamp = sim.CreateObject("Candle");
        // Measured level, the range of 7 misses the south-west corner behind the camera, about 7.4
        // away, which gets ambient light only.
        lamp.Transform.Position = new Vector3(1.5f, 1.2f, 2f);
        var light = lamp.AddComponent<PointLight>();
        light.Color = new Color(1f, 0.7f, 0.4f);
        light.Range = 7f;
        light.Intensity = 1.2f;
    }

    /// <summary>
    /// Stretches the shared mesh by scale and adds a renderer but no collider. The object is
    /// returned so a caller can tag it, as the floor is.
    /// </summary>
    private static SceneObject Solid(Simulation sim, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
        return obj;
    }
}
