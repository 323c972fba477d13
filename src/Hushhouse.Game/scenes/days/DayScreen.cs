using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes.Menu;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>
/// The day screen over the house and under the pause overlay: the black screen (shown at load, so
/// the first frame is black until day 1's intro fades it away), the seven day titles, the blood
/// screens and the day's two messages. Every fade image here shows fully at alpha 0.5.
/// </summary>
internal sealed class DayScreen
{
    private const int BloodOrder = 6;
    private const int BlackOrder = 8;
    private const int TitleOrder = 9;
    private static readonly Color TitleInk = new(0.78f, 0.1f, 0.08f);
    private static readonly Color SubtitleInk = new(0.85f, 0.8f, 0.74f);

    /// <summary>The title and the line under it of each day.</summary>
    private static readonly IReadOnlyList<(DayTitle Title, string Name, string Heading, string Line)> Titles =
    [
        (DayTitle.Day1, "day1Text", "DAY 1", "You wake up in a strange house. Get out."),
        (DayTitle.Day2, "day2Text", "DAY 2", "She caught you. You woke up in the bed again."),
        (DayTitle.Day3, "day3Text", "DAY 3", "The house does not want you to leave."),
        (DayTitle.Day4, "day4Text", "DAY 4", "There is blood on the sheets."),
        (DayTitle.Day5, "day5Text", "DAY 5", "The picture is whole. One more day is yours."),
        (DayTitle.Day5LastDay, "day5LastDayText", "DAY 5", "The last day. Get out or stay forever."),
        (DayTitle.Day6, "day6Text", "DAY 6", "The extra day. There will be no other."),
    ];

    private static readonly Lazy<Texture> vignette = new(() => ProceduralTextures.Paint("BloodVignette", 128, 72, Vignette));

    private readonly Dictionary<DayTitle, (UiImage Image, SceneObject Text)> titles = [];

    private DayScreen() { }

    public UiImage Black { get; private set; } = null!;
    public SceneObject AllTexts { get; private set; } = null!;
    public UiImage BloodFromDayFour { get; private set; } = null!;
    public UiImage BloodFlash { get; private set; } = null!;
    public UiImage BloodHit { get; private set; } = null!;
    public SceneObject HaveToLeave { get; private set; } = null!;
    public SceneObject ExtraDay { get; private set; } = null!;

    public (UiImage Image, SceneObject Text) Title(DayTitle title) => titles[title];

    /// <summary>Another red vignette on the day screen, hidden, for a scene that stains the view its own way.</summary>
    public UiImage AddBlood(string name, float alpha) => Blood(Root.Simulation, Root, name, alpha);

    /// <summary>Another title over the black screen, like the days' own: a fade image carrying its heading and line.</summary>
    public (UiImage Image, SceneObject Text) AddTitle(string name, string heading, string line) => TitleCard(Root.Simulation, Root, name, heading, line);

    private SceneObject Root { get; set; } = null!;

    public static DayScreen Build(Simulation sim)
    {
        var screen = new DayScreen();
        var root = sim.CreateObject(HouseScene.DayScreenName);
        screen.Root = root;

        screen.BloodFromDayFour = Blood(sim, root, "bloodscreen", 0.22f);
        screen.BloodFlash = Blood(sim, root, "bloodScreen", 0f);
        screen.BloodHit = Blood(sim, root, "bloodScreenHit", 0f);

        screen.Black = Fade(MenuUi.Cover(sim, "dayBlackScreen", root, null, Color.Black, BlackOrder, blocksTouches: false));
        screen.Black.Alpha = FadeConvention.FullyShown;

        screen.AllTexts = MenuUi.Group(sim, "allTexts", root, active: false);
        foreach (var (title, name, heading, line) in Titles)
            screen.titles[title] = TitleCard(sim, screen.AllTexts, name, heading, line);

        screen.HaveToLeave = Message(sim, root, "haveToLeaveText", "You have to leave this house before she finds you again.");
        screen.HaveToLeave.AddComponent<TextInactivate>();
        // The message component stays on while its text comes and goes beneath it.
        screen.ExtraDay = MenuUi.Group(sim, "playerGetExtraDay", root);
        screen.ExtraDay.AddComponent<VorklaGoneText>().text =
            Message(sim, screen.ExtraDay, "playerGetExtraDayText", "The picture is whole. You have earned an extra day.");
        return screen;
    }

    private static UiImage Fade(UiImage image)
    {
        image.AlphaMode = UiAlphaMode.Fade;
        return image;
    }

    /// <summary>A red vignette at the edges of the screen; hidden until something shows it.</summary>
    private static UiImage Blood(Simulation sim, SceneObject root, string name, float alpha)
    {
        var image = Fade(MenuUi.Cover(sim, name, root, vignette.Value, new Color(0.55f, 0.02f, 0.02f, alpha), BloodOrder, blocksTouches: false));
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>A day's title over the black screen: the fade image carries the heading and its line.</summary>
    private static (UiImage, SceneObject) TitleCard(Simulation sim, SceneObject parent, string name, string heading, string line)
    {
        var image = Fade(MenuUi.Image(sim, name, parent, MenuUi.Centre, new Vector2(0f, 20f), new Vector2(900f, 220f), MenuUi.Centre,
            tint: Color.Black.WithAlpha(0f), order: TitleOrder));
        var big = MenuUi.Label(sim, name + "Heading", image.SceneObject, MenuUi.Centre, new Vector2(0f, 50f), new Vector2(900f, 110f), MenuUi.Centre,
            heading, 96f, TitleInk, TextAlignment.Center, TitleOrder);
        var small = MenuUi.Label(sim, name + "Line", image.SceneObject, MenuUi.Centre, new Vector2(0f, -40f), new Vector2(900f, 50f), MenuUi.Centre,
            line, 30f, SubtitleInk, TextAlignment.Center, TitleOrder);
        var caption = image.SceneObject.AddComponent<FadeCaption>();
        caption.image = image;
        caption.labels = [big, small];
        image.SceneObject.SetActive(true);
        return (image, image.SceneObject);
    }

    /// <summary>A line across the upper middle of the screen, hidden until something shows it.</summary>
    private static SceneObject Message(Simulation sim, SceneObject root, string name, string text)
    {
        var label = MenuUi.Label(sim, name, root, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(1000f, 60f), MenuUi.Centre,
            text, 30f, SubtitleInk, TextAlignment.Center, TitleOrder);
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>Clear in the middle, thickening to a dark red towards the edges and corners.</summary>
    private static Color Vignette(float u, float v)
    {
        float dx = (u - 0.5f) * 2f, dy = (v - 0.5f) * 2f;
        float r = MathF.Sqrt(dx * dx * 0.8f + dy * dy);
        float a = Math.Clamp((r - 0.45f) / 0.75f, 0f, 1f);
        return new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
    }
}
