using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A painting that fell off the wall; each landing plays one of its clips, drawn at random.</summary>
public sealed class objectsFallFloorTavla() : FallingObject(FallRules.objectsFallFloorTavla)
{
    public AudioClip[] ObjectLjud = [];

    protected override AudioClip? FallClip() => ObjectLjud.Length == 0 ? null : ObjectLjud[Random.Range(0, ObjectLjud.Length)];
}
