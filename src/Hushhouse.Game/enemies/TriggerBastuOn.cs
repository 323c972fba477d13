namespace Hushhouse.Game.Enemies;

/// <summary>Just inside the sauna door: the steam comes on.</summary>
public sealed class TriggerBastuOn() : SteamSwitchVolume(steamOn: true);
