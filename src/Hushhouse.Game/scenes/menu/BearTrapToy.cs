/*
 * Puts a small toy together from an invisible image and two pictures that share its corner, offset
 * and size. Build leaves the open picture showing, hides the shut one, and hands both with the
 * button sounds to a clickBeartrapMenu on the invisible parent. Picture works out each texture
 * point by point and returns at the first shape that matches, so the order of its tests decides
 * what covers what.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The menu's toy bear trap in the lower right corner: jaws open until it is touched, then shut for good.</summary>
internal static class BearTrapToy
{
    private static readonly Color Steel = new(0.55f, 0.55f, 0.58f);
    private static readonly Color Dark = new(0.18f, 0.17f, 0.17f);
    private static readonly Vector2 Size = new(150f, 150f);
    private static readonly Vector2 At = new(-120f, 120f);

    public static void Build(Simulation sim, MenuObjects m)
    {
        var corner = new Vector2(1f, 0f);
        var area = MenuUi.Image(sim, "beartrapMenu", m.Menu, corner, At, Size, MenuUi.Centre, tint: Color.Clear, order: 5);
        var open = MenuUi.Image(sim, "beartrapOpen", area.SceneObject, corner, At, Size, MenuUi.Centre, Picture("beartrap-open", shut: false), order: 6);
        var shut = MenuUi.Image(sim, "beartrapClose", area.SceneObject, corner, At, Size, MenuUi.Centre, Picture("beartrap-close", shut: true), order: 6);
        // The two pictures lie on the same spot, so only one may be active to begin with.
        shut.SceneObject.SetActive(false);
        var toy = area.SceneObject.AddComponent<clickBeartrapMenu>();
        (toy.beartrapOpen, toy.beartrapClose, toy.SoundHolder) = (open.SceneObject, shut.SceneObject, m.buttonSounds);
    }

    /// <summary>Seen from above: the plate with its pan, and the toothed jaws spread round it or slammed shut across it.</summary>
    private static Texture Picture(string name, bool shut) => ProceduralTextures.Paint(name, 96, 96, (u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f, r = MathF.Sqrt(x * x + y * y);
        float angle = MathF.Atan2(y, x);
        if (r < 0.07f)
            return Steel;
        // Pan and plate are tested before the jaws, so in both pictures the jaws show only outside
        // radius 0.2.
        if (r < 0.2f)
            return Dark;
        if (!shut)
        {
            // A triangle wave with 20 teeth round the circle: 0 at angle 0, 1 at π/20, 0 again at
            // π/10. Adding 1 folds the negative remainders that C# gives for negative angles back
            // into 0 to 1.
            float tooth = 1f - MathF.Abs((angle * 10f / MathF.PI % 1f + 1f) % 1f * 2f - 1f);
            if (r > 0.38f && r < 0.44f)
                return Steel;
            // The inner edge of the ring moves from 0.38 between teeth to 0.29 at a tip.
            if (r > 0.38f - 0.09f * tooth && r <= 0.38f)
                return Steel;
            return Color.Clear;
        }
        // The same wave along x, repeating every 1/14 of the width; it swells the closed band's
        // half height from 0.04 to 0.09.
        float zig = 1f - MathF.Abs((x * 14f % 1f + 1f) % 1f * 2f - 1f);
        if (MathF.Abs(y) < 0.04f + 0.05f * zig && MathF.Abs(x) < 0.42f)
            return Steel;
        if (MathF.Abs(x) > 0.4f && MathF.Abs(x) < 0.46f && MathF.Abs(y) < 0.1f)
            return Dark;
        return Color.Clear;
    });
}
