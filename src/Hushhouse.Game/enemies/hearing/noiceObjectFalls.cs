using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A silent noise object: its landing calls the enemy without a sound, and it is gone soon after.</summary>
public sealed class noiceObjectFalls() : FallingObject(FallRules.noiceObjectFalls)
{
    protected override AudioClip? FallClip() => null;
}
