/*
 * Builds ready-made objects in a simulation and hands back the object or component, so the caller
 * can adjust it further. Room makes its six slabs through Solid, all sharing one box mesh; the
 * other builders work alone. No state is kept here between calls.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>Small builders shared by the window's test scenes.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Adds only a renderer, no collider; scale multiplies the mesh's own size.
    /// </summary>
    public static SceneObject Solid(Simulation sim, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, bool isStatic = true)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return obj;
    }

    public static PointLight Light(Simulation sim, string name, Vector3 position, Engine.Color color, float range, float intensity)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = position;
        var light = obj.AddComponent<PointLight>();
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>
    /// The object's name is fixed, so a second call adds another "Main Camera" that a search by
    /// name could confuse with the first. Geometry beyond 60 units is clipped.
    /// </summary>
    public static Engine.Camera Camera(Simulation sim, Vector3 position, Vector3 eulerDegrees)
    {
        var obj = sim.CreateObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = eulerDegrees;
        var camera = obj.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 60f;
        return camera;
    }

    /// <summary>A closed room: floor, ceiling and four walls facing inwards, centred on x and z.</summary>
    public static void Room(Simulation sim, Vector3 size, Material floor, Material walls, Material ceiling)
    {
        var box = Primitives.Box();
        // Slab thickness. Each slab's centre is pushed outwards by half of it, so the inner faces
        // enclose exactly size: with size.Y = 3 the ceiling is centred at 3.1 and spans 3.0 to
        // 3.2, while the floor's top stays at y = 0.
        const float t = 0.2f;
        Solid(sim, "Floor", box, new Vector3(0, -t / 2, 0), new Vector3(size.X, t, size.Z), floor).Tag = "golv";
        Solid(sim, "Ceiling", box, new Vector3(0, size.Y + t / 2, 0), new Vector3(size.X, t, size.Z), ceiling);
        Solid(sim, "WallNorth", box, new Vector3(0, size.Y / 2, size.Z / 2 + t / 2), new Vector3(size.X, size.Y, t), walls);
        Solid(sim, "WallSouth", box, new Vector3(0, size.Y / 2, -size.Z / 2 - t / 2), new Vector3(size.X, size.Y, t), walls);
        Solid(sim, "WallEast", box, new Vector3(size.X / 2 + t / 2, size.Y / 2, 0), new Vector3(t, size.Y, size.Z), walls);
        Solid(sim, "WallWest", box, new Vector3(-size.X / 2 - t / 2, size.Y / 2, 0), new Vector3(t, size.Y, size.Z), walls);
    }

    /// <summary>
    /// The element is attached to its object before Place sets its layout.
    /// </summary>
    public static T Ui<T>(Simulation sim, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot) where T : UiElement, new()
    {
        var element = sim.CreateObject(name).AddComponent<T>();
        element.Place(anchor, position, size, pivot);
        return element;
    }
}
