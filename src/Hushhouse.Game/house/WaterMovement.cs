using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The water of the well sways to and fro; the water in the pipe runs on.</summary>
public sealed class WaterMovement : Component
{
    public MeshRenderer? waterSurface;
    public MeshRenderer? pipeWater;

    private double started;

    protected override void Start() => started = Time.Time;

    protected override void Update()
    {
        float t = (float)(Time.Time - started);
        float p = 0.05f * GameMath.PingPong(0.2f * t, 1f);
        if (waterSurface != null)
            waterSurface.Material.TextureOffset = new Vector2(p, p);
        if (pipeWater != null)
            pipeWater.Material.TextureOffset = new Vector2(0.2f * t % 1f, 1.3f * t % 1f);
    }
}
