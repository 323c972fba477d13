using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>A volume that shows or hides the sauna's steam as the player steps into it.</summary>
public abstract class SteamSwitchVolume(bool steamOn) : Component
{
    public SceneObject? bastuSteam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            bastuSteam?.SetActive(steamOn);
    }
}
