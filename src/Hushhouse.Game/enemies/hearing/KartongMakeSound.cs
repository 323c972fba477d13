namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A cardboard box that is heard when it lands.</summary>
public sealed class KartongMakeSound() : OneClipFallingObject(FallRules.KartongMakeSound);
