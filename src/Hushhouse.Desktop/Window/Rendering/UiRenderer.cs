/*
 * Draws one frame of screen-space interface through raylib, in two passes. The first walks the
 * elements that UiDrawList collects, flips each rectangle to raylib's top-left origin and picks a
 * drawing method by the element's type. The second runs the simulation's Gui commands, which
 * therefore land on top. Images and command backgrounds get their GPU textures from the shared
 * cache, while text is measured and drawn by the font set; neither is disposed here.
 */
using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Draws the screen layer at full window resolution over the 3D view: images, labels and drop-downs in
/// drawing order, then whatever the immediate-mode controls laid out this frame.
/// </summary>
internal sealed class UiRenderer
{
    /// <summary>
    /// Triangles in a full turn, so each spans at most 7.5 degrees; a partial fill uses
    /// proportionally fewer.
    /// </summary>
    private const int RadialSegments = 48;

    private readonly TextureCache textures;
    private readonly FontSet fonts;
    /// <summary>
    /// Kept between frames and handed to UiDrawList.Collect on each Draw, so the list itself is not
    /// allocated anew.
    /// </summary>
    private readonly List<UiElement> elements = [];

    public UiRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    public void Draw(Simulation simulation, Vector2 screen)
    {
        UiDrawList.Collect(simulation, elements);
        float scale = UiLayout.Scale(screen);
        foreach (var e in elements)
        {
            var rect = ToTopLeft(e.GetRect(screen), screen.Y);
            switch (e)
            {
                case UiImage image:
                    DrawImage(image, rect);
                    // Drawn straight after its own image, so the badge lies over the button but
                    // under elements that come later in the order.
                    if (image.SceneObject.GetComponent<KeyBinding>() is { ShowsKeyBadge: true, BadgeText: { } key })
                        DrawKeyBadge(key, rect, scale);
                    break;
                case UiText text:
                    DrawText(text.Characters, rect, text.FontSize * scale, text.Alignment, text.Color.ToRaylib());
                    break;
                case UiDropDown dropDown:
                    DrawDropDown(dropDown, rect, screen, scale);
                    break;
            }
        }
        var gui = simulation.Gui;
        for (int i = 0; i < gui.Commands.Count; i++)
            DrawCommand(gui.Commands[i]);
    }

    /// <summary>The key that presses a thumb button, in a small plate on its top right.</summary>
    private void DrawKeyBadge(string key, Rectangle button, float scale)
    {
        float size = 20f * scale;
        // Widens with the key's text but never below 1.3 times its size: at scale 1 the plate is
        // at least 26 pixels wide, and a text 30 wide makes it 42.
        float width = MathF.Max(size * 1.3f, fonts.Measure(key, size).X + size * 0.6f);
        // A fifth of the plate's width sticks out past the button's right edge, and 0.3 of the
        // text size above its top.
        var plate = new Rectangle(button.X + button.Width - width * 0.8f, button.Y - size * 0.3f, width, size * 1.3f);
        Raylib.DrawRectangleRounded(plate, 0.35f, 6, new Raylib_cs.Color(20, 18, 20, 220));
        Raylib.DrawRectangleRoundedLinesEx(plate, 0.35f, 6, MathF.Max(1f, scale), new Raylib_cs.Color(230, 222, 210, 200));
        DrawText(key, plate, size, Engine.TextAlignment.Center, new Raylib_cs.Color(235, 228, 215, 255));
    }

    private void DrawImage(UiImage image, Rectangle rect)
    {
        float opacity = image.Opacity;
        // An unfilled image draws nothing, but FillAmount counts only when a fill method is set,
        // so a plain image with amount 0 still shows.
        if (opacity <= 0f || (image.FillAmount <= 0f && image.FillMethod != FillMethod.None))
            return;
        var tint = image.Tint.WithAlpha(opacity).ToRaylib();
        var texture = textures.Get(image.Texture);
        float fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                DrawPart(texture, rect, 0f, 0f, fill, 1f, tint);
                break;
            case FillMethod.Vertical:
                // Fills from the bottom up: v is measured from the top, so a fill of 0.25 starts
                // at 0.75 and draws the lowest quarter.
                DrawPart(texture, rect, 0f, 1f - fill, 1f, fill, tint);
                break;
            // A full radial image drops to the default case, where one rectangle does instead of a
            // fan and CropToFill applies.
            case FillMethod.Radial when fill < 1f:
                DrawRadial(texture, rect, fill, tint);
                break;
            default:
                if (image.CropToFill)
                    DrawCropped(texture, rect, tint);
                else
                    DrawPart(texture, rect, 0f, 0f, 1f, 1f, tint);
                break;
        }
    }

    /// <summary>The middle of the image with the rectangle's proportions, stretched over all of it.</summary>
    private static void DrawCropped(Texture2D texture, Rectangle rect, Raylib_cs.Color tint)
    {
        // The floors of 1 here and below keep a zero height from dividing by zero.
        float imageAspect = (float)texture.Width / Math.Max(1, texture.Height);
        float rectAspect = rect.Width / MathF.Max(1f, rect.Height);
        // Fractions of the image kept across and down.
        float w = rectAspect < imageAspect ? rectAspect / imageAspect : 1f;
        // Only the dimension with too much image is cut. A 200 by 100 texture in a square
        // rectangle has aspects 2 and 1, so w is 0.5 and h is 1, and the source runs from x 50 to
        // 150 at full height.
        float h = rectAspect < imageAspect ? 1f : imageAspect / rectAspect;
        var source = new Rectangle((1f - w) / 2f * texture.Width, (1f - h) / 2f * texture.Height, w * texture.Width, h * texture.Height);
        Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, tint);
    }

    /// <summary>A sub-rectangle of an image, given as fractions from its top left.</summary>
    private static void DrawPart(Texture2D texture, Rectangle rect, float u, float v, float w, float h, Raylib_cs.Color tint)
    {
        var source = new Rectangle(u * texture.Width, v * texture.Height, w * texture.Width, h * texture.Height);
        // Source and destination take the same fractions, so a partly filled image is uncovered in
        // place rather than squeezed.
        var dest = new Rectangle(rect.X + u * rect.Width, rect.Y + v * rect.Height, w * rect.Width, h * rect.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>A pie of the image sweeping clockwise from twelve o'clock, as a textured fan.</summary>
    private static void DrawRadial(Texture2D texture, Rectangle rect, float fill, Raylib_cs.Color tint)
    {
        // Rounded up so the steps never get coarser than a full turn's: a fill of 0.1 gives 4.8,
        // hence 5 triangles. At least one keeps the division below valid.
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fill));
        float sweep = fill * MathF.Tau;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(sweep * i / segments);
            // Screen y runs down, so counter-clockwise for OpenGL is centre, next, previous.
            Vertex(new Vector2(0.5f, 0.5f));
            Vertex(next);
            Vertex(previous);
            previous = next;
        }
        Rlgl.End();
        // Unbinds the image so that later untextured drawing does not sample it.
        Rlgl.SetTexture(0);

        void Vertex(Vector2 f)
        {
            // One fraction serves as both texture coordinate and position in the rectangle, which
            // keeps the image still while the pie grows.
            Rlgl.TexCoord2f(f.X, f.Y);
            Rlgl.Vertex2f(rect.X + f.X * rect.Width, rect.Y + f.Y * rect.Height);
        }
    }

    /// <summary>Where a ray from the centre at an angle clockwise from straight up leaves the unit square.</summary>
    private static Vector2 EdgePoint(float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        // Scales the direction until its longer component is 0.5, which puts the point on the
        // square's edge. Angle 0 gives (0.5, 0), the top middle, and 45 degrees gives (1, 0), the
        // top right corner. A unit direction never has both components zero, so the divisor is
        // positive.
        float reach = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + dir * reach;
    }

    private void DrawText(ReadOnlySpan<char> text, Rectangle rect, float size, Engine.TextAlignment alignment, Raylib_cs.Color color)
    {
        if (text.Length == 0 || color.A == 0)
            return;
        var measured = fonts.Measure(text, size);
        // Unlisted alignments are centred; vertically the text is centred whatever the alignment.
        float x = alignment switch
        {
            Engine.TextAlignment.Left => rect.X,
            Engine.TextAlignment.Right => rect.X + rect.Width - measured.X,
            _ => rect.X + (rect.Width - measured.X) / 2f,
        };
        fonts.Draw(text, new Vector2(x, rect.Y + (rect.Height - measured.Y) / 2f), size, color);
    }

    private void DrawDropDown(UiDropDown dropDown, Rectangle rect, Vector2 screen, float scale)
    {
        float size = dropDown.FontSize * scale;
        var textColor = dropDown.TextColor.ToRaylib();
        Raylib.DrawRectangleRec(rect, dropDown.Background.ToRaylib());
        // Leaves half a text size on the left and one and a half on the right, where the arrow's
        // centre sits one size from the edge.
        var inner = new Rectangle(rect.X + size * 0.5f, rect.Y, rect.Width - size * 2f, rect.Height);
        DrawText(dropDown.SelectedText ?? "", inner, size, Engine.TextAlignment.Left, textColor);
        float ax = rect.X + rect.Width - size, ay = rect.Y + rect.Height / 2f, a = size * 0.3f;
        // Left, bottom, right is counter-clockwise on screen, the order raylib needs for the
        // triangle to show.
        Raylib.DrawTriangle(new Vector2(ax - a, ay - a * 0.5f), new Vector2(ax, ay + a * 0.5f), new Vector2(ax + a, ay - a * 0.5f), textColor);
        if (!dropDown.IsExpanded)
            return;
        for (int i = 0; i < dropDown.Options.Count; i++)
        {
            // Entry rectangles come with the same bottom-left origin as the element's own, so they
            // are flipped too.
            var item = ToTopLeft(dropDown.GetItemRect(i, screen), screen.Y);
            // The open list covers what lies beneath it: its entries are drawn opaque.
            Raylib.DrawRectangleRec(item, (i == dropDown.Value ? dropDown.Highlight : dropDown.Background).WithAlpha(1f).ToRaylib());
            var label = new Rectangle(item.X + size * 0.5f, item.Y, item.Width - size, item.Height);
            DrawText(dropDown.Options[i], label, size, Engine.TextAlignment.Left, textColor);
        }
    }

    private void DrawCommand(GuiCommand command)
    {
        var style = command.Style;
        // Taken over unflipped and unscaled: command rectangles and font sizes are used directly
        // as top-left window pixels.
        var rect = new Rectangle(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height);
        // With a texture, the background colour becomes its tint; without one it is a plain fill,
        // skipped when fully transparent.
        if (style.Texture != null)
            DrawPart(textures.Get(style.Texture), rect, 0f, 0f, 1f, 1f, style.Background.ToRaylib());
        else if (style.Background.A > 0f)
            Raylib.DrawRectangleRec(rect, style.Background.ToRaylib());
        if (command.Text != null)
            DrawText(command.Text, rect, style.FontSize, style.Alignment, style.TextColor.ToRaylib());
    }

    /// <summary>
    /// Turns a rectangle measured up from the bottom into one measured down from the top: in a
    /// window 1080 high, Y 100 and height 50 give a top of 930.
    /// </summary>
    private static Rectangle ToTopLeft(ScreenRect r, float screenHeight) =>
        new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);
}
