using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that lowers the night ambience when the player walks in.</summary>
public sealed class TriggerNightSoundLow : Component
{
    public SceneObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeDown();
    }
}
