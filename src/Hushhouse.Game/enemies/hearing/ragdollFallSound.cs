using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>The knocked-out enemy's body landing on the floor.</summary>
public sealed class ragdollFallSound() : TouchSound(FallingObject.FloorTag)
{
    public AudioClip? ObjectLjud;

    protected override AudioClip? Clip => ObjectLjud;
}
