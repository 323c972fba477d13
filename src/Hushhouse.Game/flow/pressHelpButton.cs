using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The main screen's Help: opens the help screen in place of the title, Quit and Help.</summary>
public sealed class pressHelpButton : TapButton
{
    public SceneObject? HelpMenu;
    public SceneObject? playButton;
    public SceneObject? quitButton;
    public SceneObject? helpButton;
    public SceneObject? ljudHolder;

    protected override void Tapped()
    {
        ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
        HelpMenu?.SetActive(true);
        playButton?.SetActive(false);
        quitButton?.SetActive(false);
        helpButton?.SetActive(false);
    }
}
