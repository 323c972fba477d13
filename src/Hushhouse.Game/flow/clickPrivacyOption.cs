using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>The options screen's privacy button: brings the consent panel back; its answers close it again.</summary>
public sealed class clickPrivacyOption : TapButton
{
    public SceneObject? GDPRmenu;
    public SceneObject? menuButtons;
    public SceneObject? optionMenu;

    protected override void Tapped()
    {
        GDPRmenu?.SetActive(true);
        menuButtons?.SetActive(false);
        optionMenu?.SetActive(false);
    }
}
