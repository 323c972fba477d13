using System.Numerics;

namespace Hushhouse.Game.Player;

/// <summary>The travel limits of a stick's knob, in screen pixels.</summary>
public struct Boundary
{
    public Vector2 min;
    public Vector2 max;
}
