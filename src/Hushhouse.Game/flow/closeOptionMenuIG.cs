using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The overlay's close: resumes the game and keeps the sensitivity chosen meanwhile. The banner stays hidden.</summary>
public sealed class closeOptionMenuIG : TapButton
{
    public SceneObject? optionMenu;
    public SceneObject? optionButton;
    public SceneObject? joystick;
    public SceneObject? crouchButton;
    public SceneObject? bedButtons;
    public SceneObject? soundHolder;

    protected override void Tapped()
    {
        Time.TimeScale = 1f;
        optionMenu?.SetActive(false);
        optionButton?.SetActive(true);
        joystick?.SetActive(true);
        crouchButton?.SetActive(true);
        bedButtons?.SetActive(true);
        Simulation.Settings.SetInt(SettingsKeys.SlideData, (int)saveSensitivityData.sliderValue);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }
}
