using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>Closes the overlay opened by <see cref="PressOptionButton"/> and resumes the game.</summary>
public sealed class CloseOptionButton : TapButton
{
    public SceneObject? optionMenu;
    public SceneObject? joystick;
    public SceneObject? joystickRing;
    public SceneObject? mapButton;
    public SceneObject? swordButton;
    public SceneObject? allapapperslappar;
    public SceneObject? pianoCollider;

    protected override void Tapped()
    {
        optionMenu?.SetActive(false);
        joystick?.SetActive(true);
        joystickRing?.SetActive(true);
        mapButton?.SetActive(true);
        swordButton?.SetActive(true);
        allapapperslappar?.SetActive(true);
        pianoCollider?.SetActive(true);
        Time.TimeScale = 1f;
    }
}
