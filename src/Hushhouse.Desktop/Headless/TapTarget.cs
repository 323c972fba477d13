/*
 * Turns a scene object into one screen point, or throws a ScriptException saying why it has none.
 * The camera is asked only when the object has no live screen area.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>Where <c>tap</c> touches an object: the centre of its screen area, else its position seen by the active camera.</summary>
public static class TapTarget
{
    public static Vector2 Find(SceneObject obj, Vector2 screenSize)
    {
        bool hasArea = false;
        foreach (var c in obj.Components)
        {
            if (c is not IScreenArea area || c.IsDestroyed)
                continue;
            // Set before the visibility test, so an object whose areas are all hidden or disabled
            // throws below instead of being tapped at its world position.
            hasArea = true;
            if (c.IsActiveAndEnabled && area.TryGetScreenRect(screenSize, out var rect))
                return rect.Center;
        }
        if (hasArea)
            throw new ScriptException($"\"{obj.Name}\" is not shown on the screen");

        var camera = Camera.Active(obj.Simulation)
            ?? throw new ScriptException($"\"{obj.Name}\" has no screen area and no camera is active");
        var p = camera.WorldToScreenPoint(obj.Transform.Position, screenSize);
        if (p.Z <= 0f)
            throw new ScriptException($"\"{obj.Name}\" is behind the camera");
        return new Vector2(p.X, p.Y);
    }
}
