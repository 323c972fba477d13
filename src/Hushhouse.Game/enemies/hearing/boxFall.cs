using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A box landing on the ground outside.</summary>
public sealed class boxFall() : TouchSound("Terrain")
{
    public AudioClip? boxLjud;

    protected override AudioClip? Clip => boxLjud;
}
