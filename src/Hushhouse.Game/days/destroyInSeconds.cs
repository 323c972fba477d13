namespace Hushhouse.Game.Days;

/// <summary>An object that removes itself 1.3 seconds after it starts.</summary>
public sealed class destroyInSeconds() : RemoveAfter(1.3f);
