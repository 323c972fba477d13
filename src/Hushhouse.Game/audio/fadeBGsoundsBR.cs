using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>The ambience hand-over of <see cref="fadeBGsounds"/>, which also arms the landing-sound volume.</summary>
public sealed class fadeBGsoundsBR : Component
{
    public SceneObject? Sound1;
    public SceneObject? Sound2;
    public SceneObject? landSoundTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        AmbienceHandOver.Request(Sound1, Sound2);
        landSoundTrigger?.SetActive(true);
    }
}
