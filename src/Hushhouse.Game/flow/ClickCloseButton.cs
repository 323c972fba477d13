using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The options screen's close; it acts as the finger goes down. Every option was stored as it changed.</summary>
public sealed class ClickCloseButton : TapButton
{
    public SceneObject? OptionsMenu;
    public SceneObject? MenuButtons;
    public SceneObject? ljudHolder;

    protected override TouchPhase ActsOn => TouchPhase.Began;

    protected override void Tapped()
    {
        OptionsMenu?.SetActive(false);
        MenuButtons?.SetActive(true);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
    }
}
