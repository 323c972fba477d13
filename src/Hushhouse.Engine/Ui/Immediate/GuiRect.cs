using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A rectangle of the immediate-mode layer in window pixels with the origin at the top left and y
/// growing downwards, the way immediate-mode layouts are written.
/// </summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
