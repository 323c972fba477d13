using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The house's options button: freezes the game under the options overlay.</summary>
public sealed class clickOptionButtonIG : TapButton
{
    public SceneObject? optionMenu;
    public SceneObject? optionButton;
    public SceneObject? joystick;
    public SceneObject? crouchButton;
    public SceneObject? bedButtons;
    public SceneObject? soundHolder;

    protected override void Tapped()
    {
        Time.TimeScale = 0f;
        optionMenu?.SetActive(true);
        optionButton?.SetActive(false);
        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        bedButtons?.SetActive(false);
        AdsMediation.ins?.HideBanner();
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }
}
