namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>On a loose crossbow arrow: its landing is heard.</summary>
public sealed class arrowFalls() : OneClipFallingObject(FallRules.arrowFalls);
