using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>How the sound banks play: a clip once from the bank object's position, at full volume.</summary>
internal static class PointSound
{
    /// <summary>
    /// An unset clip plays nothing, as an empty clip field would. A bank that the listener carries
    /// (the player's own) is heard flat: the sound is his, and must not stay behind where it started
    /// when he walks on.
    /// </summary>
    public static void PlayAt(Component bank, AudioClip? clip)
    {
        if (clip != null)
            bank.Simulation.Audio.PlayClipAtPoint(clip, bank.Transform.Position, 1f, CarriedByListener(bank.Transform) ? 0f : 1f);
    }

    private static bool CarriedByListener(Transform? at)
    {
        for (; at != null; at = at.Parent)
            if (at.SceneObject.GetComponent<AudioListener>() != null)
                return true;
        return false;
    }
}
