namespace Hushhouse.Game.Days;

/// <summary>A message that removes itself three seconds after it first shows.</summary>
public sealed class DestroyText() : RemoveAfter(3f);
