/*
 * Fills the OptionsMenu group with its controls and wires them to the rest of the menu. Build
 * makes the tick rows first, because the boxes they return are handed both to the difficulty list
 * and to the level label. Fog and locks each have a live box and a greyed twin on the same spot,
 * while music has a live box only. The groups in MenuObjects must exist beforehand, and its
 * difficultyList should already be filled in, since it is read only while building.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The options screen: fog, two extra locks and music as tick boxes (the first two greyed while
/// Extreme forces them), the look sensitivity, the view's options and the controls screen beside
/// them, the chosen level, privacy and the links.
/// </summary>
internal static class OptionsScreen
{
    /// <summary>
    /// Row positions are fractions of the window height. The three tick rows lie 0.08 apart, 57.6
    /// reference pixels, which leaves about 12 between boxes 46 high.
    /// </summary>
    private const float FogRow = 0.75f;
    private const float LocksRow = 0.67f;
    private const float MusicRow = 0.59f;
    private const float CaptionsRowAt = 0.405f;
    private const float LevelRow = 0.34f;
    private const float LinkRow = 0.2f;
    internal const float BoxColumn = 0.66f;
    internal static readonly Vector2 BoxSize = new(46f, 46f);

    public static void Build(Simulation sim, MenuObjects m)
    {
        var screen = m.OptionsMenu;
        ContentPanel.Frame(sim, screen, "Options");

        // The options key and the gamepad's B press this button while it is shown, so closing by
        // key takes the same path as a tap.
        var close = MenuUi.Button(sim, "optionsCloseButton", screen, ContentPanel.AtRight(ContentPanel.HeaderRow), Vector2.Zero, new Vector2(170f, 54f),
            ContentPanel.RightPivot, "Close", description: "Close options", action: PlayerKeys.Options, keys: ControlNames.GamepadB);
        var closeButton = close.AddComponent<ClickCloseButton>();
        closeButton.OptionsMenu = screen;
        closeButton.MenuButtons = m.menuButtons;
        closeButton.ljudHolder = m.buttonSounds;

        // The greyed twin is null only for a row built with greyable off, which is why fogGreyed
        // and locksGreyed can be used with a null-forgiving mark below.
        var (fog, fogGreyed) = TickRow(sim, screen, "fog", FogRow, "Fog: the house closes in");
        var fogToggle = fog.SceneObject.AddComponent<FogOnOff>();
        Toggle(fogToggle, fog);
        var (locks, locksGreyed) = TickRow(sim, screen, "twoLocks", LocksRow, "Two extra locks on the exit door");
        Toggle(locks.SceneObject.AddComponent<LocksOnOff>(), locks);
        var (musicBox, _) = TickRow(sim, screen, "music", MusicRow, "Music", greyable: false);
        // TickRow hands out each box unticked, so music is set to the ticked picture here as its
        // starting look.
        musicBox.Texture = MenuArt.TickBoxOn;
        var music = musicBox.SceneObject.AddComponent<ClickOnOffMusic>();
        music.OnOffButton = musicBox;
        music.OnTexture = MenuArt.TickBoxOn;
        music.OffTexture = MenuArt.TickBoxOff;
        music.musicOnOffHolder = m.musicHolder;

        // The list is filled in while another screen is built, so that has to happen before this
        // call; with no list yet, the four boxes are not handed over and the rest of the screen is
        // still built.
        if (m.difficultyList is { } list)
        {
            list.originalBock = fog.SceneObject;
            list.grayedBock = fogGreyed!;
            list.twoLocksoriginalBock = locks.SceneObject;
            list.twoLocksgrayedBock = locksGreyed!;
        }

        SensitivityRow.Build(sim, screen);
        CaptionsRow.Build(sim, screen, CaptionsRowAt);
        // Must precede LookRows, which takes the controls screen returned here. It is parented to
        // optionMenu, not to this screen.
        var controls = ControlsScreen.Build(sim, m.optionMenu, screen, m.buttonSounds, MenuUi.ScreenOrder);
        LookRows.Build(sim, screen, controls, m.buttonSounds);
        BuildLevel(sim, screen, fog.SceneObject, fogGreyed!, locks.SceneObject, locksGreyed!);
        BuildLinks(sim, m, screen);
    }

    /// <summary>
    /// Serves the fog and locks toggles alike through their shared base type; the toggle sits on
    /// the same object as the box image it is given.
    /// </summary>
    private static void Toggle(SettingToggle toggle, UiImage box)
    {
        toggle.OnOffButton = box;
        toggle.OnTexture = MenuArt.TickBoxOn;
        toggle.OffTexture = MenuArt.TickBoxOff;
    }

    /// <summary>A caption and its tick box; the greyed box, shown in its place while Extreme rules, explains itself.</summary>
    private static (UiImage box, SceneObject? greyed) TickRow(Simulation sim, SceneObject screen, string name, float row, string caption, bool greyable = true)
    {
        var label = MenuUi.Label(sim, name + "Caption", screen, ContentPanel.At(row), Vector2.Zero, new Vector2(420f, 46f), ContentPanel.RowPivot, caption, 26f);
        var box = MenuUi.Image(sim, name + "Box", screen, new Vector2(BoxColumn, row), Vector2.Zero, BoxSize, ContentPanel.RowPivot, MenuArt.TickBoxOff);
        box.SceneObject.AddComponent<PadFocusable>();
        // The caption lights up with the box under the pointer or the pad's focus.
        box.SceneObject.AddComponent<ButtonLook>().label = label;
        if (!greyable)
            return (box, null);
        // Same anchor, size and pivot as the live box, so swapping them moves nothing. It gets
        // neither a toggle nor pad focus, and its note is a child, so both show and hide together.
        var greyed = MenuUi.Image(sim, name + "BoxGreyed", screen, new Vector2(BoxColumn, row), Vector2.Zero, BoxSize, ContentPanel.RowPivot, MenuArt.TickBoxGreyed).SceneObject;
        MenuUi.Label(sim, name + "Forced", greyed, new Vector2(BoxColumn, row), new Vector2(60f, 0f), new Vector2(220f, 40f), ContentPanel.RowPivot,
            "set by Extreme", 18f, MenuUi.Dim);
        greyed.SetActive(false);
        return (box, greyed);
    }

    /// <summary>The slider lays itself out in window fractions; its caption sits on its top edge and the number at its right end.</summary>

    private static void BuildLevel(Simulation sim, SceneObject screen, SceneObject fog, SceneObject fogGreyed, SceneObject locks, SceneObject locksGreyed)
    {
        MenuUi.Label(sim, "levelCaption", screen, ContentPanel.At(LevelRow), Vector2.Zero, new Vector2(160f, 44f), ContentPanel.RowPivot, "Level", 26f);
        // The four level names share one position, so only one may be active at a time; Normal is
        // the one shown at the start.
        SceneObject Level(string name, string text, Color color, bool shown)
        {
            var label = MenuUi.Label(sim, name, screen, ContentPanel.At(LevelRow), new Vector2(120f, 0f), new Vector2(300f, 44f), ContentPanel.RowPivot, text, 30f, color);
            label.SceneObject.SetActive(shown);
            return label.SceneObject;
        }
        var check = sim.CreateObject("levelLabel", screen.Transform).AddComponent<DiffEasyTextCheck>();
        check.diffNormalText = Level("diffNormalText", "Normal", MenuUi.Ink, shown: true);
        check.diffEasyText = Level("diffEasyText", "Easy", new Color(0.6f, 0.75f, 0.6f), shown: false);
        check.diffHardText = Level("diffHardText", "Hard", new Color(0.9f, 0.6f, 0.35f), shown: false);
        check.diffExtremeText = Level("diffExtremeText", "Extreme", MenuUi.Blood, shown: false);
        // These are the same four boxes the difficulty list receives, so both components refer to
        // one set of objects.
        check.originalBock = fog;
        check.grayedBock = fogGreyed;
        check.originalTwoLocksBock = locks;
        check.grayedtwoExtraLocks = locksGreyed;
    }

    private static void BuildLinks(Simulation sim, MenuObjects m, SceneObject screen)
    {
        // Buttons 220 wide placed at 0, 236 and 472 leave gaps of 16; a new width means new
        // offsets.
        var size = new Vector2(220f, 52f);
        var privacy = MenuUi.Button(sim, "privacyButton", screen, ContentPanel.At(LinkRow), Vector2.Zero, size, ContentPanel.RowPivot, "Privacy", 24f);
        var privacyButton = privacy.AddComponent<clickPrivacyOption>();
        privacyButton.GDPRmenu = m.GDPRmenu;
        privacyButton.menuButtons = m.menuButtons;
        privacyButton.optionMenu = m.optionMenu;

        var info = MenuUi.Button(sim, "moreInfoButton", screen, ContentPanel.At(LinkRow), new Vector2(236f, 0f), size, ContentPanel.RowPivot, "About", 24f);
        info.AddComponent<clickMoreInfo>().moreInfoLink = MenuScene.MoreInfoLink;

        // Captured once for the click below: a list assigned to MenuObjects later is not seen, and
        // with none the click does nothing.
        var list = m.difficultyList;
        MenuUi.ActionButton(sim, "websiteButton", screen, ContentPanel.At(LinkRow), new Vector2(472f, 0f), size, ContentPanel.RowPivot,
            "Website", () => list?.openURL(MenuScene.WebsiteLink), 24f);
    }
}
