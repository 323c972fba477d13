using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The main screen's Help and the help screen's Back: the help screen and the title, Quit and Help
/// buttons take each other's place at once, without a fade.
/// </summary>
public abstract class HelpMenuButton : TapButton
{
    public SceneObject? HelpMenu;
    public SceneObject? playButton;
    public SceneObject? quitButton;
    public SceneObject? helpButton;
    public SceneObject? ljudHolder;

    protected abstract bool OpensHelp { get; }

    protected override void Tapped()
    {
        ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
        HelpMenu?.SetActive(OpensHelp);
        playButton?.SetActive(!OpensHelp);
        quitButton?.SetActive(!OpensHelp);
        helpButton?.SetActive(!OpensHelp);
    }
}
