using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Captions;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.InGame;

/// <summary>
/// The caption lines at the bottom of the view, centred and no wider than the gap left of the thumb
/// buttons, so they never lie under one; above the controls, under the pause overlay.
/// </summary>
internal static class CaptionScreen
{
    public const int Lines = 4;
    private const int Order = 6;
    private const float Gap = 30f;
    private const float LineHeight = 34f;
    private const float Bottom = 24f;

    public static SoundCaptions Build(Simulation sim, ICaptionPlaces? places)
    {
        var holder = sim.CreateObject("SoundCaptions");
        float halfWidth = UiLayout.ReferenceSize.X / 2f + HudLayout.Hide.X - HudLayout.ButtonSize.X / 2f - Gap;
        var bottomCentre = new Vector2(0.5f, 0f);
        var lines = new UiText[Lines];
        var plates = new UiImage[Lines];
        for (int i = 0; i < Lines; i++)
        {
            var at = new Vector2(0f, Bottom + i * (LineHeight + 4f));
            var bottom = new Vector2(0.5f, 0f);
            // The plate keeps the words readable over a bright wall; the line sizes it to its text.
            var plate = sim.CreateObject("captionLine" + (i + 1), holder.Transform).AddComponent<UiImage>();
            plate.Place(bottomCentre, at, new Vector2(2f * halfWidth, LineHeight), bottom);
            plate.Tint = new Color(0f, 0f, 0f, 0.6f);
            plate.DrawOrder = Order;
            var line = sim.CreateObject("captionText" + (i + 1), plate.Transform).AddComponent<UiText>();
            line.Place(bottomCentre, at, new Vector2(2f * halfWidth, LineHeight), bottom);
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
