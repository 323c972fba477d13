namespace Hushhouse.Game.Player;

/// <summary>The ventilation duct; the enemy's eyes are off while the player is in it.</summary>
public sealed class crawlVentilTrumma : CrawlSpaceVolume
{
    protected override bool BlindsEnemy => true;
}
