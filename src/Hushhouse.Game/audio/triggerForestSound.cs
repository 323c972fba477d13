using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that switches the forest sound on for 30 s; each entry switches it off 30 s after itself.</summary>
public sealed class triggerForestSound : Component
{
    private static readonly Wait OnFor = Wait.Seconds(30f);

    public SceneObject? soundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other) || soundHolder == null)
            return;
        soundHolder.SetActive(true);
        StartSequence(SwitchOffLater(soundHolder));
    }

    private static IEnumerator SwitchOffLater(SceneObject sound)
    {
        yield return OnFor;
        sound.SetActive(false);
    }
}
