using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The house's ambience fader and in-game click. Its fade requests are set by others; the fading
/// itself comes with the house's sound banks.
/// </summary>
public sealed class backgroundSound : Component
{
    public bool fadeDown;
    public bool fadeUp;

    public void buttonClick()
    {
        // Silent until the house sound bank brings its clip.
    }
}
