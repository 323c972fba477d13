using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Where the house ads sit on a screen of a given size, in pixels with the origin at the bottom left.
/// The hit test of the close button and the host's drawing both use it, so they always agree.
/// </summary>
public readonly record struct AdLayout(ScreenRect Card, ScreenRect CloseButton, ScreenRect ProgressBar, ScreenRect Banner)
{
    public static AdLayout For(Vector2 screenSize)
    {
        float w = MathF.Max(screenSize.X, 1f);
        float h = MathF.Max(screenSize.Y, 1f);
        float unit = MathF.Min(w, h);

        float close = MathF.Max(32f, unit * 0.08f);
        float margin = close * 0.4f;
        var closeButton = new ScreenRect(w - margin - close, h - margin - close, close, close);

        float barHeight = MathF.Max(8f, unit * 0.02f);
        var progress = new ScreenRect(w * 0.1f, unit * 0.08f, w * 0.8f, barHeight);

        float bannerHeight = MathF.Max(40f, h * 0.08f);
        var banner = new ScreenRect(0f, h - bannerHeight, w, bannerHeight);

        return new AdLayout(new ScreenRect(0f, 0f, w, h), closeButton, progress, banner);
    }
}
