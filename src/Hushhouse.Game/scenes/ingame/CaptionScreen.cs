using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Captions;

namespace Hushhouse.Game.Scenes.InGame;

/// <summary>
/// The caption lines across the top of the view, under the ad banner and the Options button: the
/// bottom of the screen belongs to the stick and the thumb buttons, which fill both corners and, while
/// an item is in hand, most of the bottom edge. Above the controls, under the pause overlay.
/// </summary>
internal static class CaptionScreen
{
    public const int Lines = 4;
    private const int Order = 6;
    private const float Width = 860f;
    private const float LineHeight = 34f;
    private const float LineGap = 4f;

    /// <summary>Reference pixels from the top: below the Options button (24 + 56) and the banner (8 % of 720).</summary>
    private const float Top = 96f;

    public static SoundCaptions Build(Simulation sim, ICaptionPlaces? places)
    {
        var holder = sim.CreateObject("SoundCaptions");
        var topCentre = new Vector2(0.5f, 1f);
        var size = new Vector2(Width, LineHeight);
        var lines = new UiText[Lines];
        var plates = new UiImage[Lines];
        for (int i = 0; i < Lines; i++)
        {
            var at = new Vector2(0f, -Top - i * (LineHeight + LineGap));
            // The plate keeps the words readable over a bright wall; the line sizes it to its text.
            var plate = sim.CreateObject("captionLine" + (i + 1), holder.Transform).AddComponent<UiImage>();
            plate.Place(topCentre, at, size, topCentre);
            plate.Tint = new Color(0f, 0f, 0f, 0.6f);
            plate.DrawOrder = Order;
            var line = sim.CreateObject("captionText" + (i + 1), plate.Transform).AddComponent<UiText>();
            line.Place(topCentre, at, size, topCentre);
            line.FontSize = 24f;
            line.Color = new Color(1f, 0.96f, 0.85f);
            line.DrawOrder = Order;
            plate.SceneObject.SetActive(false);
            (plates[i], lines[i]) = (plate, line);
        }
        var captions = holder.AddComponent<SoundCaptions>();
        captions.lines = lines;
        captions.plates = plates;
        captions.places = places;
        return captions;
    }
}
