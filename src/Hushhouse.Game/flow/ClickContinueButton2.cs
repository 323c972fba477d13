using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>A continue tap that asks for an interstitial and shows the loading screen; it loads no scene itself.</summary>
public sealed class ClickContinueButton2 : TapButton
{
    public SceneObject? LoadingScreen;
    public SceneObject? allButtons;
    public SceneObject? ljudHolder;

    protected override void Tapped()
    {
        AdsMediation.ins(Simulation)?.ShowInterstitial();
        Log("ContinueBtn2 : mediation ad");
        LoadingScreen?.SetActive(true);
        allButtons?.SetActive(false);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
    }
}
