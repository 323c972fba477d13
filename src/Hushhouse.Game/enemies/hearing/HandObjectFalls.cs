namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>On the copy of an item dropped from the hand: its landing is heard, and it never blocks the player.</summary>
public sealed class HandObjectFalls() : OneClipFallingObject(FallRules.HandObjectFalls);
