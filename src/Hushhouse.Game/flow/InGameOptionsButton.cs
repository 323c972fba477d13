using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>
/// What the house's options button and the overlay's close share: the game freezes while the
/// overlay is up, and the play controls are hidden under it.
/// </summary>
public abstract class InGameOptionsButton : TapButton
{
    public SceneObject? optionMenu;
    public SceneObject? optionButton;
    public SceneObject? joystick;
    public SceneObject? crouchButton;
    public SceneObject? bedButtons;
    public SceneObject? soundHolder;

    protected void ShowOptionMenu(bool shown)
    {
        Time.TimeScale = shown ? 0f : 1f;
        optionMenu?.SetActive(shown);
        optionButton?.SetActive(!shown);
        joystick?.SetActive(!shown);
        crouchButton?.SetActive(!shown);
        bedButtons?.SetActive(!shown);
    }

    protected void PlayClick() => soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
}
