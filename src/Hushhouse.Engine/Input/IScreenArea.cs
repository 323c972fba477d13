using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>Anything drawn in screen space that a touch can land on (buttons, sticks, images).</summary>
public interface IScreenArea
{
    /// <summary>The area in pixels, origin bottom left, for the given screen size; false while hidden.</summary>
    bool TryGetScreenRect(Vector2 screenSize, out ScreenRect rect);

    /// <summary>The first live screen area among the object's components: the one its controls act on.</summary>
    internal static IScreenArea? FirstOn(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IScreenArea area && !components[i].IsDestroyed)
                return area;
        return null;
    }
}

/// <summary>A pixel rectangle with the origin at the bottom left of the screen.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
