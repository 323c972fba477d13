/*
 * Plays the click when ljudHolder has a soundEffectsMenu, then asks the host to quit either way.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>The quit prompt's quit button.</summary>
public sealed class QuitApp : TapButton
{
    public SceneObject? ljudHolder;

    protected override void Tapped()
    {
        ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
        Simulation.Host.Quit();
    }
}
