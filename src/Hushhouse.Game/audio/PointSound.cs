using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>How the sound banks play: a clip once from the bank object's position, at full volume.</summary>
internal static class PointSound
{
    /// <summary>An unset clip plays nothing, as an empty clip field would.</summary>
    public static void PlayAt(Component bank, AudioClip? clip)
    {
        if (clip != null)
            bank.Simulation.Audio.PlayClipAtPoint(clip, bank.Transform.Position);
    }
}
