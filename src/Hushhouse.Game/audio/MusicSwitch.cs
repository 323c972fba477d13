using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// A music fader's on/off: the source starts on the frame its play flag is set and stops on the frame
/// it is cleared; <c>musicOn</c> remembers which, so a held flag does not restart the clip every frame.
/// </summary>
internal static class MusicSwitch
{
    public static void Follow(AudioSource source, bool playMusic, ref bool musicOn)
    {
        if (playMusic && !musicOn)
        {
            musicOn = true;
            source.Play();
        }
        else if (!playMusic && musicOn)
        {
            musicOn = false;
            source.Stop();
        }
    }
}
