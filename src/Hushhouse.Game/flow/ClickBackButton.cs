/*
 * Clicks through ljudHolder, then hides the difficulty screen before showing Menu; each reference
 * may be unset, which skips that step and leaves the others working.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The difficulty screen's Back: returns to the main screen.</summary>
public sealed class ClickBackButton : TapButton
{
    public SceneObject? Menu;
    public SceneObject? difficultyMenu;
    public SceneObject? ljudHolder;

    protected override void Tapped()
    {
        ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
        difficultyMenu?.SetActive(false);
        Menu?.SetActive(true);
    }
}
