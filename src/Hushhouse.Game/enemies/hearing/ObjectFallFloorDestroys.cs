namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A loose object that is gone a while after it fell.</summary>
public sealed class ObjectFallFloorDestroys() : OneClipFallingObject(FallRules.ObjectFallFloorDestroys);
