using Hushhouse.Engine;

namespace Hushhouse.Game.Ads;

/// <summary>Makes sure a scene begins audible, whatever an ad left behind.</summary>
public sealed class LoadVideos : Component
{
    protected override void Start()
    {
        Simulation.Audio.Volume = 1f;
        Simulation.Audio.Paused = false;
    }
}
