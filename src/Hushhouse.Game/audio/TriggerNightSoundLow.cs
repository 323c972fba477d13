using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that lowers the night ambience when the player walks in.</summary>
public sealed class TriggerNightSoundLow : Component
{
    public SceneObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
            nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeDown();
    }
}
