using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The well's crank; the hand tells it when the crank handle is on the well.</summary>
public sealed class playerVevar : Component
{
    public bool vevInPlace;
}
