using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The global sound pause, for scene controls.</summary>
public sealed class StopAllSound : Component
{
    public void stopSounds() => Simulation.Audio.Paused = true;

    public void startSounds() => Simulation.Audio.Paused = false;
}
