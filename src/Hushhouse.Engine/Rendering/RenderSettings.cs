namespace Hushhouse.Engine;

/// <summary>Scene-wide look: fog and the light that reaches every surface.</summary>
public sealed class RenderSettings : EngineSystem
{
    private static readonly Color DefaultFogColor = new(0.05f, 0.05f, 0.06f);
    private static readonly Color DefaultAmbient = new(0.12f, 0.12f, 0.14f);
    private const float DefaultFogEnd = 30f;

    public bool Fog { get; set; }
    public Color FogColor { get; set; } = DefaultFogColor;

    /// <summary>Fog thickens linearly from <see cref="FogStartDistance"/> and hides everything past the end distance.</summary>
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = DefaultFogEnd;

    public Color AmbientLight { get; set; } = DefaultAmbient;

    /// <summary>The scene's rooms and openings, when it has them: the renderer then draws only what the view can reach through them.</summary>
    public CellMap? Cells { get; set; }

    /// <summary>The fraction of a surface hidden by fog at a distance from the viewer (0 clear, 1 hidden).</summary>
    public float FogAmount(float distance)
    {
        if (!Fog)
            return 0f;
        float span = FogEndDistance - FogStartDistance;
        if (span <= 0f)
            return distance >= FogEndDistance ? 1f : 0f;
        return GameMath.Clamp01((distance - FogStartDistance) / span);
    }

    public override void SceneUnloading()
    {
        // The look belongs to a scene; the next one starts from the defaults and sets its own.
        Fog = false;
        FogColor = DefaultFogColor;
        FogStartDistance = 0f;
        FogEndDistance = DefaultFogEnd;
        AmbientLight = DefaultAmbient;
        Cells = null;
    }
}
