using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A thing that clatters on the floor without calling the enemy.</summary>
public sealed class onlySound() : TouchSound(FallingObject.FloorTag)
{
    public AudioClip? ObjectLjud;

    protected override AudioClip? Clip => ObjectLjud;
}
