using System.Numerics;

namespace Hushhouse.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger on the screen this frame; positions are pixels with the origin at the bottom left.
/// A key's press carries the object of the button it presses as <see cref="Target"/>: it lands on
/// that button only, whatever else lies at its position.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, int TapCount = 1, Vector2 DeltaPosition = default, SceneObject? Target = null)
{
    /// <summary>Whether the touch may land on something drawn on the object.</summary>
    public bool MayLandOn(SceneObject obj) => Target == null || Target == obj;
}
