namespace Hushhouse.Game.Player;

/// <summary>A crawl hole in the house.</summary>
public sealed class crawlHoleTrigger : CrawlSpaceVolume
{
    protected override bool BlindsEnemy => false;
}
