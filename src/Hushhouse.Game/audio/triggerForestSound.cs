using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that switches the forest sound on for 30 s; each entry switches it off 30 s after itself.</summary>
public sealed class triggerForestSound : Component
{
    private const float OnSeconds = 30f;

    public SceneObject? soundHolder;
    // Made once: the player walks in and out of the wood all game.
    private Action? switchOff;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other) || soundHolder == null)
            return;
        soundHolder.SetActive(true);
        After(OnSeconds, switchOff ??= SwitchOff);
    }

    private void SwitchOff() => soundHolder?.SetActive(false);
}
