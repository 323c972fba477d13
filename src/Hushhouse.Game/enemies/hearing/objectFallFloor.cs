namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A piece of furniture or an ornament that can be knocked over.</summary>
public sealed class objectFallFloor() : OneClipFallingObject(FallRules.objectFallFloor);
