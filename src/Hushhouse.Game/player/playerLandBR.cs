using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Player;

/// <summary>The thump of landing at the bottom of a drop, once.</summary>
public sealed class playerLandBR : Component
{
    public SceneObject soundHolder = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        soundHolder.GetComponent<soundEffects>()!.playerLandBRSound();
        SceneObject.SetActive(false);
    }
}
