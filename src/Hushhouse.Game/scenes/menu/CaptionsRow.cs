using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The sound-captions row, a caption and its tick box: the menu's options and the pause overlay carry the same row.</summary>
internal static class CaptionsRow
{
    public static CaptionsOnOff Build(Simulation sim, SceneObject screen, float row, int order = 0)
    {
        MenuUi.Label(sim, "captionsCaption", screen, ContentPanel.At(row), Vector2.Zero, new Vector2(420f, 40f), ContentPanel.RowPivot,
            "Sound captions", 24f, order: order);
        var box = MenuUi.Image(sim, "captionsBox", screen, new Vector2(OptionsScreen.BoxColumn, row), Vector2.Zero, OptionsScreen.BoxSize, ContentPanel.RowPivot,
            MenuArt.TickBoxOff, order: order);
        var toggle = box.SceneObject.AddComponent<CaptionsOnOff>();
        toggle.OnOffButton = box;
        toggle.OnTexture = MenuArt.TickBoxOn;
        toggle.OffTexture = MenuArt.TickBoxOff;
        return toggle;
    }
}
