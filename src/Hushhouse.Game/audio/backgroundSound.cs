using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The house scene's sound bank; so far only its button click.</summary>
public sealed class backgroundSound : Component
{
    public void buttonClick()
    {
        // Silent until the house sound bank brings its clip.
    }
}
