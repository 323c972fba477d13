using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The help screen's Back: brings the title, Quit and Help straight back, without a fade.</summary>
public sealed class pressBackButtonHelpmenu : TapButton
{
    public SceneObject? HelpMenu;
    public SceneObject? playButton;
    public SceneObject? quitButton;
    public SceneObject? helpButton;
    public SceneObject? ljudHolder;

    protected override void Tapped()
    {
        ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
        HelpMenu?.SetActive(false);
        playButton?.SetActive(true);
        quitButton?.SetActive(true);
        helpButton?.SetActive(true);
    }
}
