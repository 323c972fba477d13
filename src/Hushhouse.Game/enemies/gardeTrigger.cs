namespace Hushhouse.Game.Enemies;

/// <summary>Inside a wardrobe: hidden from sight; a chasing enemy opens the door after 2 s.</summary>
public sealed class gardeTrigger : HidingFlagVolume;
