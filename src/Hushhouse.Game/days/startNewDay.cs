using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>The day sequencer of the house scene.</summary>
public sealed class startNewDay : Component
{
    /// <summary>The current day, 1 to 7 once day 1 has begun; 0 while the house scene is loading. Never stored.</summary>
    public float daysCounter;
}
