using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The menu scene's button sounds, each played once from the bank's position.</summary>
public sealed class ButtonClicks : Component
{
    public AudioClip? buttonclick;
    public AudioClip? bearTrap;

    public void clickButton() => PointSound.PlayAt(this, buttonclick);

    /// <summary>The snap of the menu's toy bear trap.</summary>
    public void beartrap() => PointSound.PlayAt(this, bearTrap);
}
