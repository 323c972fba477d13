using System.Numerics;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// Where the house's thumb buttons sit, in reference pixels from the bottom-right corner, by their
/// centres: crouch in the corner, the open-door button above it, the hiding-place slot to its left;
/// the hand's buttons: take above the open-door button, drop left of the hiding slot, lay above drop.
/// Any two of them can show at once, so no two rectangles meet (30 px apart at least).
/// </summary>
internal static class HudLayout
{
    public static readonly Vector2 Corner = new(1f, 0f);
    public static readonly Vector2 ButtonSize = new(110f, 110f);
    public static readonly Vector2 OpenDoorSize = new(130f, 130f);

    public static readonly Vector2 Crouch = new(-110f, 110f);
    public static readonly Vector2 OpenDoor = new(-110f, 260f);
    public static readonly Vector2 Hide = new(-260f, 110f);
    public static readonly Vector2 Take = new(-110f, 410f);
    public static readonly Vector2 Drop = new(-410f, 110f);
    public static readonly Vector2 Lay = new(-410f, 260f);
}
