/*
 * On a tap, requests the house scene first, then shows the loading screen, plays the click and
 * hides the button; the request needs none of the three references set.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Flow;

/// <summary>The pre-game panel's continue: a tap that loads the house.</summary>
public sealed class ClickContinueButton : TapButton
{
    public SceneObject? LoadingScreen;
    public SceneObject? ljudHolder;
    public SceneObject? button;

    protected override void Tapped()
    {
        Simulation.SceneManager.Load(GameScenes.House);
        LoadingScreen?.SetActive(true);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
        button?.SetActive(false);
    }
}
