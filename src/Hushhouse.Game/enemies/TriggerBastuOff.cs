namespace Hushhouse.Game.Enemies;

/// <summary>Just outside the sauna door: the steam goes off.</summary>
public sealed class TriggerBastuOff() : SteamSwitchVolume(steamOn: false);
