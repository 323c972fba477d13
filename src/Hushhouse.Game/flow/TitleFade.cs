using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The menu's alpha fade: a progress value grows by frame time times the speed from 0, and the
/// alpha follows start + (end − start) × progress until the progress reaches the end point, at
/// which the fade stops without writing. With the end point 0.5, a fade from 0 to 1 stops just
/// below 0.5, which the fade-image convention shows fully.
/// </summary>
internal static class TitleFade
{
    public const float TitleEnd = 0.5f;
    public const float TextEnd = 1f;

    public static IEnumerator Run(Clock clock, UiElement? target, float start, float end, float speed, float endAt)
    {
        float t = 0f;
        SetAlpha(target, start);
        while (true)
        {
            yield return null;
            t += clock.DeltaTime * speed;
            if (t >= endAt)
                yield break;
            SetAlpha(target, start + (end - start) * t);
        }
    }

    /// <summary>Writes only the alpha; the colour channels keep their values.</summary>
    public static void SetAlpha(UiElement? target, float alpha)
    {
        switch (target)
        {
            case UiImage image:
                image.Alpha = alpha;
                break;
            case UiText text:
                text.Color = text.Color.WithAlpha(alpha);
                break;
        }
    }
}
