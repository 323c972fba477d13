/*
 * Lays out three view options down one column of an option screen: a tick box, a stepped slider
 * and a button to the controls screen. The caller passes in the controls screen already built, and
 * ControlsScreen.Build in turn needs the option screen to return to, so the order is option
 * screen, controls, then these rows. Positions are window fractions for the rows and fixed offsets
 * within a row.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The view's options, in the right-hand column of both option screens: invert look, the field of
/// view (caption, − and +, and a track to drag) and the button to the controls screen.
/// </summary>
internal static class LookRows
{
    private const float Column = 0.72f;
    private const float InvertRow = 0.75f;
    private const float FieldOfViewCaptionRow = 0.68f;
    private const float FieldOfViewRow = 0.62f;
    private const float ControlsRow = 0.39f;
    private const float TrackWidth = 180f;
    private static readonly Vector2 StepSize = new(40f, 40f);

    public static void Build(Simulation sim, SceneObject screen, SceneObject controls, SceneObject? clickHolder, int order = 0)
    {
        var at = new Vector2(Column, InvertRow);
        var label = MenuUi.Label(sim, "invertLookCaption", screen, at, Vector2.Zero, new Vector2(180f, 46f), ContentPanel.RowPivot, "Invert look", 26f, order: order);
        // Starts 190 from the column edge, 10 past the 180 wide caption.
        var box = MenuUi.Image(sim, "invertLookBox", screen, at, new Vector2(190f, 0f), new Vector2(46f, 46f), ContentPanel.RowPivot, MenuArt.TickBoxOff, order: order);
        box.SceneObject.AddComponent<PadFocusable>();
        // ButtonLook takes the image from its own object, so it must sit on the box. It then
        // recolours the box and the caption every frame.
        box.SceneObject.AddComponent<ButtonLook>().label = label;
        var invert = box.SceneObject.AddComponent<InvertLookOnOff>();
        invert.OnOffButton = box;
        invert.OnTexture = MenuArt.TickBoxOn;
        invert.OffTexture = MenuArt.TickBoxOff;

        var caption = MenuUi.Label(sim, "fieldOfViewCaption", screen, new Vector2(Column, FieldOfViewCaptionRow), Vector2.Zero, new Vector2(260f, 40f),
            ContentPanel.RowPivot, "Field of view", 24f, order: order);
        var row = new Vector2(Column, FieldOfViewRow);
        // The slider lives on an object of its own and is made first, because the step buttons
        // capture it; its track, fill and caption are assigned as they are created.
        var holder = sim.CreateObject("fieldOfViewSlider", screen.Transform);
        var slider = holder.AddComponent<FieldOfViewSlider>();
        MenuUi.ActionButton(sim, "fieldOfViewLess", screen, row, Vector2.Zero, StepSize, ContentPanel.RowPivot, "-", () => slider.Step(-1), 26f, order);
        var trackAt = new Vector2(StepSize.X + 8f, 0f);
        var trackSize = new Vector2(TrackWidth, 14f);
        // Nearly invisible at alpha 0.01 and 40 high, so the slider gets a taller area to drag on
        // than the 14 high groove drawn in the same place.
        slider.track = MenuUi.Image(sim, "fieldOfViewTrack", screen, row, trackAt, new Vector2(TrackWidth, 40f), ContentPanel.RowPivot,
            tint: new Color(0.1f, 0.09f, 0.1f, 0.01f), order: order);
        MenuUi.Image(sim, "fieldOfViewGroove", screen, row, trackAt, trackSize, ContentPanel.RowPivot, tint: new Color(0.1f, 0.09f, 0.1f, 0.95f), order: order);
        slider.fill = MenuUi.Image(sim, "fieldOfViewFill", screen, row, trackAt, trackSize, ContentPanel.RowPivot, tint: new Color(0.75f, 0.18f, 0.14f), order: order);
        // The track runs from 48 to 228, so this button starts at 236, with the same gap of 8 as
        // on the left.
        MenuUi.ActionButton(sim, "fieldOfViewMore", screen, row, new Vector2(StepSize.X + TrackWidth + 16f, 0f), StepSize, ContentPanel.RowPivot,
            "+", () => slider.Step(1), 26f, order);
        slider.caption = caption;

        ControlsScreen.OpenButton(sim, screen, controls, new Vector2(Column, ControlsRow), clickHolder, order);
    }
}
