using Hushhouse.Game.Ads;

namespace Hushhouse.Game.Flow;

/// <summary>The house's options button: freezes the game under the options overlay.</summary>
public sealed class clickOptionButtonIG : InGameOptionsButton
{
    protected override void Tapped()
    {
        ShowOptionMenu(true);
        AdsMediation.ins(Simulation)?.HideBanner();
        PlayClick();
    }
}
