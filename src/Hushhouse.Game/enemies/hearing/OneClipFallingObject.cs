using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A falling object with one fall clip.</summary>
public abstract class OneClipFallingObject(FallRule rule) : FallingObject(rule)
{
    public AudioClip? ObjectLjud;

    protected override AudioClip? FallClip() => ObjectLjud;
}
