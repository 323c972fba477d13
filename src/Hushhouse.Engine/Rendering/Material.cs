using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>How a surface looks: colour with alpha, an optional texture, and opaque or transparent drawing.</summary>
public sealed class Material
{
    /// <summary>The transparent shader the game asks for by name when it fades objects.</summary>
    public const string TransparentShaderName = "Legacy Shaders/Transparent/VertexLit";
    public const string DefaultShaderName = "Standard";

    public Material(Color color, Texture? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    public Color Color { get; set; }
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off by itself (lamps, screens), added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    public string ShaderName { get; set; } = DefaultShaderName;

    /// <summary>Transparent materials draw after opaque ones, far to near, blended by alpha.</summary>
    public bool IsTransparent => ShaderName == TransparentShaderName || Color.A < 0.999f;

    public Material Clone() => (Material)MemberwiseClone();
}
