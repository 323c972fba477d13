using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that raises the night ambience when the player walks in.</summary>
public sealed class TriggerNightSoundHigh : Component
{
    public SceneObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
            nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeUp();
    }
}
