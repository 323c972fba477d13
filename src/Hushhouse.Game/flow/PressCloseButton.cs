using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The help screen's close: brings the title back through its re-fade, which then shows the other main buttons.</summary>
public sealed class PressCloseButton : TapButton
{
    public SceneObject? HelpMenu;
    public SceneObject? playButton;
    public SceneObject? ljudHolder;

    protected override void Tapped()
    {
        ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
        HelpMenu?.SetActive(false);
        if (playButton?.GetComponent<fadeText>() is { } title)
        {
            title.buttonReady = false;
            title.scriptReady = true;
        }
        playButton?.SetActive(true);
    }
}
