using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The options overlay over the joystick, map and sword controls: opening it hides those controls
/// and freezes the game; closing it brings both back.
/// </summary>
public abstract class OptionMenuOverlayButton : TapButton
{
    public SceneObject? optionMenu;
    public SceneObject? joystick;
    public SceneObject? joystickRing;
    public SceneObject? mapButton;
    public SceneObject? swordButton;
    public SceneObject? allapapperslappar;
    public SceneObject? pianoCollider;

    protected abstract bool Opens { get; }

    protected override void Tapped()
    {
        bool controlsShown = !Opens;
        optionMenu?.SetActive(Opens);
        joystick?.SetActive(controlsShown);
        joystickRing?.SetActive(controlsShown);
        mapButton?.SetActive(controlsShown);
        swordButton?.SetActive(controlsShown);
        allapapperslappar?.SetActive(controlsShown);
        pianoCollider?.SetActive(controlsShown);
        Time.TimeScale = Opens ? 0f : 1f;
    }
}
