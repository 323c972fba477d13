using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The request the hand-over volumes share: one ambience fades out while the other fades in.</summary>
internal static class AmbienceHandOver
{
    public static void Request(SceneObject? from, SceneObject? to)
    {
        if (from?.GetComponent<backgroundSound>() is { } leaving)
            leaving.fadeDown = true;
        if (to?.GetComponent<backgroundSound>() is { } arriving)
            arriving.fadeUp = true;
    }
}
