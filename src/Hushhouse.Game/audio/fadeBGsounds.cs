using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>A volume that hands the house ambience over from <see cref="Sound1"/> to <see cref="Sound2"/>; every entry asks again.</summary>
public sealed class fadeBGsounds : Component
{
    public SceneObject? Sound1;
    public SceneObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            AmbienceHandOver.Request(Sound1, Sound2);
    }
}
