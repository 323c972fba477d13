using Hushhouse.Game.Days;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>On a marker that clears itself: it is gone five seconds after it was created.</summary>
public sealed class destroyTempNav() : RemoveAfter(LifeSeconds)
{
    public const float LifeSeconds = 5f;
}
