using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The requests an ambience fader takes from outside: the hand-over volumes and the day ends.</summary>
internal static class AmbienceHandOver
{
    /// <summary>One ambience fades out while the other fades in.</summary>
    public static void Request(SceneObject? from, SceneObject? to)
    {
        FadeDown(from);
        FadeUp(to);
    }

    public static void FadeDown(SceneObject? holder)
    {
        if (holder?.GetComponent<backgroundSound>() is { } fader)
            fader.fadeDown = true;
    }

    public static void FadeUp(SceneObject? holder)
    {
        if (holder?.GetComponent<backgroundSound>() is { } fader)
            fader.fadeUp = true;
    }
}
