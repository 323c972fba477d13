namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>Loose planks that are heard when they land.</summary>
public sealed class PlanksMakesSound() : OneClipFallingObject(FallRules.PlanksMakesSound);
