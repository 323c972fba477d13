namespace Hushhouse.Engine;

/// <summary>Draws a mesh at its object's placement with a material. Hidden while disabled.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Static geometry never moves, so the drawing side may merge it with its neighbours.</summary>
    public bool IsStatic { get; set; }
}
