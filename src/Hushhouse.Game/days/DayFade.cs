using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>
/// The day sequences' fade: progress grows from 0 by frame time times the speed, and the image's
/// alpha follows start + (end − start) × progress until the progress reaches 1, which ends the fade
/// without a last write. The speed is read every frame, so a sequence may change it mid-fade.
/// </summary>
internal static class DayFade
{
    /// <param name="eachFrame">Runs on every frame of the fade, after the alpha is written.</param>
    public static IEnumerator Run(Clock clock, UiImage? image, float start, float end, Func<float> speed, Action? eachFrame = null)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (image != null)
                image.Alpha = start + (end - start) * t;
            eachFrame?.Invoke();
            t += clock.DeltaTime * speed();
            yield return null;
        }
    }
}
