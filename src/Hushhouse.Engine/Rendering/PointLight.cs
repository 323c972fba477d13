namespace Hushhouse.Engine;

/// <summary>A light shining in all directions, fading to nothing at <see cref="Range"/>.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Distance in metres beyond which the light adds nothing.</summary>
    public float Range { get; set; } = 10f;

    public float Intensity { get; set; } = 1f;
}
