using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The in-game back-to-menu button; it acts once per visit, so taps during the scene change do nothing.</summary>
public sealed class BackToMenu : TapButton
{
    public float savedValue;
    public SceneObject? soundHolder;
    public SceneObject? gameController;
    public bool buttonClicked;

    protected override void Tapped()
    {
        if (buttonClicked)
            return;
        buttonClicked = true;
        savedValue = saveSensitivityData.Of(Simulation).sliderValue;
        Simulation.Settings.SetInt(SettingsKeys.SlideData, (int)savedValue);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
        gameController?.GetComponent<FetchAds>()?.toMainMenu();
    }
}
