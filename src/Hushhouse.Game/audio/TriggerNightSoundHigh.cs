using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that raises the night ambience when the player walks in.</summary>
public sealed class TriggerNightSoundHigh : Component
{
    public SceneObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeUp();
    }
}
