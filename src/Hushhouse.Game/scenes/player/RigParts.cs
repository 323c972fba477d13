using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>The few building blocks the player's rigs are made of: boxes, groups and screen images.</summary>
internal static class RigParts
{
    private static readonly Mesh UnitBox = Primitives.Box();

    public static SceneObject Group(Simulation sim, string name, Transform? parent, Vector3 localPosition, bool active = true)
    {
        var obj = sim.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A drawn box; with <paramref name="solid"/> the player and rays meet it too.</summary>
    public static SceneObject Block(Simulation sim, string name, Transform parent, Vector3 localPosition, Vector3 size, Color color, bool solid = true)
    {
        var obj = Group(sim, name, parent, localPosition);
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = UnitBox;
        renderer.Material = new Material(color);
        if (solid)
            obj.AddComponent<BoxCollider>();
        return obj;
    }

    public static BoxCollider Volume(Simulation sim, string name, Transform? parent, Vector3 localPosition, Vector3 size)
    {
        var box = Group(sim, name, parent, localPosition).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    public static Camera Camera(SceneObject obj)
    {
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.05f;
        return camera;
    }

    /// <summary>A screen image pinned at an anchor (fractions of the window) by its centre.</summary>
    public static UiImage Image(Simulation sim, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Color tint, Texture? texture = null)
    {
        var image = sim.CreateObject(name, parent).AddComponent<UiImage>();
        image.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        image.Tint = tint;
        image.Texture = texture;
        return image;
    }

    /// <summary>Puts the player's key for the action on a thumb button, marked with a badge of that key on the desktop.</summary>
    public static void BindKeys(SceneObject button, KeyAction action, string description) =>
        button.AddComponent(new KeyBinding { Action = action, Description = description, ShowsKeyBadge = true });
}
