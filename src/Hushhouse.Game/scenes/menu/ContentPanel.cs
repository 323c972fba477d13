using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The area right of the button column where the difficulty, help and options screens open. Rows
/// are anchored at fractions of the window so they line up with the sensitivity slider, which is
/// laid out in window fractions too.
/// </summary>
internal static class ContentPanel
{
    public const float Left = 0.345f;
    public const float Right = 0.94f;
    public const float HeaderRow = 0.85f;
    public const float ButtonRow = 0.16f;

    public static readonly Vector2 RowPivot = new(0f, 0.5f);
    public static readonly Vector2 RightPivot = new(1f, 0.5f);

    public static Vector2 At(float row) => new(Left, row);

    public static Vector2 AtRight(float row) => new(Right, row);

    /// <summary>
    /// The shade and panel behind a screen, and its heading. The shade dims the main column and takes
    /// every touch that misses the screen's own buttons, so one screen is live at a time.
    /// </summary>
    public static void Frame(Simulation sim, SceneObject screen, string heading, string? subheading = null, int order = 0)
    {
        MenuUi.Cover(sim, screen.Name + "Shade", screen, null, MenuUi.Shade, order);
        // Below the points, which sit in the top right corner above every screen.
        MenuUi.Panel(sim, screen.Name + "Panel", screen, new Vector2(0.33f, 0.08f), new Vector2(0.96f, 0.9f), order);
        MenuUi.Label(sim, screen.Name + "Heading", screen, At(HeaderRow), Vector2.Zero, new Vector2(560f, 56f), RowPivot, heading, 42f, order: order);
        if (subheading != null)
            MenuUi.Label(sim, screen.Name + "Subheading", screen, At(HeaderRow - 0.07f), Vector2.Zero, new Vector2(700f, 30f), RowPivot,
                subheading, 22f, MenuUi.Dim, order: order);
    }
}
