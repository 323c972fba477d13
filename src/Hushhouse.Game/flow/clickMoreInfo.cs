namespace Hushhouse.Game.Flow;

/// <summary>Opens the more-information document; the address is set in the scene.</summary>
public sealed class clickMoreInfo : TapButton
{
    public string moreInfoLink = "";

    protected override void Tapped() => Simulation.OpenLink(moreInfoLink);
}
