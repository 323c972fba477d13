using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The menu's button click.</summary>
public sealed class ButtonClicks : Component
{
    public void clickButton()
    {
        // Silent until the menu sound bank brings its clip.
    }
}
