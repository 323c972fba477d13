using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The difficulty screen's Play: released on the button, it swaps the menu for the pre-game panel
/// and asks for an interstitial. The click is armed again only by a touch seen off the button.
/// </summary>
public sealed class ClickPlayButton : PressAndReleaseButton
{
    public SceneObject? LoadingScreen;
    public SceneObject? allButtons;
    public SceneObject? background;
    public SceneObject? Optionbackground;
    public SceneObject? moreGamesPanel;

    protected override Vector3? RestPosition => new(-0.28f, 0.15f, 2f);
    protected override Vector3? PressedPosition => new(-0.25f, 0.15f, 2f);
    protected override bool ReleaseRearmsClick => false;

    protected override void Released()
    {
        AdsMediation.ins(Simulation)?.HideBanner();
        AdsMediation.ins(Simulation)?.ShowInterstitial();
        Log("Play");
        LoadingScreen?.SetActive(true);
        allButtons?.SetActive(false);
        background?.SetActive(false);
        Optionbackground?.SetActive(true);
        moreGamesPanel?.SetActive(false);
    }
}
