using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The difficulty screen's Play: a press-and-release button on the first finger that, released on
/// the button, swaps the menu for the pre-game panel and asks for an interstitial.
/// </summary>
public sealed class ClickPlayButton : Component
{
    private static readonly Vector3 RestPosition = new(-0.28f, 0.15f, 2f);
    private static readonly Vector3 PressedPosition = new(-0.25f, 0.15f, 2f);

    public SceneObject? LoadingScreen;
    public SceneObject? allButtons;
    public SceneObject? ljudHolder;
    public SceneObject? background;
    public SceneObject? Optionbackground;
    public SceneObject? moreGamesPanel;
    public bool buttonPressed;
    public bool buttonsounds;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        if (Input.TouchCount > 0)
        {
            if (image != null && image.HitTest(Input.GetTouch(0).Position))
            {
                buttonPressed = true;
                Transform.LocalPosition = PressedPosition;
                if (!buttonsounds)
                {
                    buttonsounds = true;
                    ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
                }
            }
            else
            {
                Transform.LocalPosition = RestPosition;
                buttonPressed = false;
                buttonsounds = false;
            }
        }
        else if (buttonPressed)
        {
            AdsMediation.ins?.HideBanner();
            AdsMediation.ins?.ShowInterstitial();
            Log("Play");
            Transform.LocalPosition = RestPosition;
            // The click is armed again only by a touch seen off the button.
            buttonPressed = false;
            LoadingScreen?.SetActive(true);
            allButtons?.SetActive(false);
            background?.SetActive(false);
            Optionbackground?.SetActive(true);
            moreGamesPanel?.SetActive(false);
        }
    }
}
