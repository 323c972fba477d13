/*
 * Paints a banner strip and an ad card in raylib's immediate mode, from the ad service's state as
 * it is at each call. Draw asks for the layout of the current screen size, then paints the banner
 * before the card, so the card covers it where they overlap. ToRaylib turns each rectangle before
 * use, and Centered measures its text with the shared fonts to place it. No input is read here,
 * and the caller must have begun the frame.
 */
using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Draws the house ads over everything else, the way an ad network's own view sits over a game:
/// the window draws it after the screen UI. Positions come from <see cref="AdLayout"/>, the same
/// rectangles the service hit-tests, turned from bottom-left to raylib's top-left origin.
/// </summary>
internal sealed class HouseAdOverlay(FontSet fonts)
{
    private static readonly RColor Veil = new(8, 6, 10, 255);
    private static readonly RColor Blood = new(150, 18, 22, 255);
    private static readonly RColor Bone = new(220, 212, 196, 255);
    private static readonly RColor Ash = new(120, 114, 108, 255);
    private static readonly RColor Strip = new(24, 18, 20, 235);
    private static readonly RColor Track = new(40, 34, 36, 255);

    private static readonly string[] Countdown = ["Close in 3", "Close in 2", "Close in 1"];

    /// <summary>Enter or Escape stands for the close button while it is shown.</summary>
    public void Draw(HouseAdService ads, Vector2 screenSize)
    {
        var layout = AdLayout.For(screenSize);
        if (ads.BannerVisible)
            DrawBanner(layout.Banner, screenSize);
        if (ads.Card is { } card)
            DrawCard(card, layout, screenSize);
    }

    private void DrawBanner(ScreenRect rect, Vector2 screen)
    {
        var r = ToRaylib(rect, screen);
        Raylib.DrawRectangleRec(r, Strip);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + r.Height - 2f, r.Width, 2f), Blood);
        float size = r.Height * 0.42f;
        Centered("HUSHHOUSE  \u2013  can you leave before the last day?", r.X + r.Width / 2f, r.Y + (r.Height - size) / 2f, size, Bone);
    }

    private void DrawCard(AdCard card, AdLayout layout, Vector2 screen)
    {
        var full = ToRaylib(layout.Card, screen);
        Raylib.DrawRectangleRec(full, Veil);
        float unit = MathF.Min(full.Width, full.Height);
        // Only the width and height place the text, so it is centred on the card only while the
        // card starts at the screen's left and top edges.
        float cx = full.Width / 2f;
        bool rewarded = card.Kind == AdCardKind.RewardedVideo;

        float title = unit * 0.18f;
        float top = full.Height * 0.26f;
        Centered("HUSHHOUSE", cx, top, title, Blood);
        float line = unit * 0.05f;
        Centered(rewarded ? "Watch to the end for 100 menu points" : "Five days. One house. Something listening.",
            cx, top + title * 1.15f, line, Bone);
        Centered(rewarded ? "closing early earns nothing" : "a house ad", cx, top + title * 1.15f + line * 1.7f, line * 0.75f, Ash);

        if (rewarded)
        {
            var bar = ToRaylib(layout.ProgressBar, screen);
            Raylib.DrawRectangleRec(bar, Track);
            // Progress scales the width directly, so it has to lie in 0 to 1: 0.25 fills the left
            // quarter, and more than 1 would run past the track.
            Raylib.DrawRectangleRec(bar with { Width = bar.Width * card.Progress }, Blood);
            Raylib.DrawRectangleLinesEx(bar, 1f, Ash);
        }

        var close = ToRaylib(layout.CloseButton, screen);
        if (card.CloseButtonVisible)
        {
            Raylib.DrawRectangleLinesEx(close, 2f, Bone);
            float inset = close.Width * 0.28f;
            var a = new Vector2(close.X + inset, close.Y + inset);
            var b = new Vector2(close.X + close.Width - inset, close.Y + close.Height - inset);
            Raylib.DrawLineEx(a, b, 3f, Bone);
            // The second stroke of the cross joins the other two corners of the same inset square.
            Raylib.DrawLineEx(new Vector2(a.X, b.Y), new Vector2(b.X, a.Y), 3f, Bone);
        }
        else
        {
            // Truncation gives the whole seconds left and the clamp keeps the index inside the
            // array. With 2.4 seconds left, whole is 2 and entry 0, "Close in 3", is shown; with
            // 0.7 left, whole is 0 and entry 2, "Close in 1", is shown.
            int whole = Math.Clamp((int)(AdCard.InterstitialCloseDelay - card.Elapsed), 0, Countdown.Length - 1);
            var text = Countdown[Countdown.Length - 1 - whole];
            float size = close.Height * 0.4f;
            var measured = fonts.Measure(text, size);
            fonts.Draw(text, new Vector2(close.X + close.Width - measured.X, close.Y + (close.Height - measured.Y) / 2f), size, Ash);
        }
    }

    private void Centered(string text, float centerX, float top, float size, RColor color) =>
        fonts.Draw(text, new Vector2(centerX - fonts.Measure(text, size).X / 2f, top), size, color);

    /// <summary>
    /// The bottom-left origin's Y marks a rectangle's lower edge, so its height is subtracted too:
    /// on a 600 high screen, Y 0 with height 60 becomes 540.
    /// </summary>
    private static Rectangle ToRaylib(ScreenRect rect, Vector2 screen) =>
        new(rect.X, screen.Y - rect.Y - rect.Height, rect.Width, rect.Height);
}
