namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A loose object that is heard on every floor contact until it lies still.</summary>
public sealed class ObjectFallFloorMultiple() : OneClipFallingObject(FallRules.ObjectFallFloorMultiple);
