using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>A message text that shows for a while and hides itself; its timer comes with the day texts.</summary>
public sealed class TextInactivate : Component
{
    public bool travelDown;
}
