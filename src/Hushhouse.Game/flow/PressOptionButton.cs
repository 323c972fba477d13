using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>The other house options button: hides the play controls and freezes the game.</summary>
public sealed class PressOptionButton : TapButton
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
        optionMenu?.SetActive(true);
        joystick?.SetActive(false);
        joystickRing?.SetActive(false);
        mapButton?.SetActive(false);
        swordButton?.SetActive(false);
        allapapperslappar?.SetActive(false);
        pianoCollider?.SetActive(false);
        Time.TimeScale = 0f;
    }
}
