/*
 * Checks how a UiImage turns its placement into screen pixels and how that result decides hit
 * tests, along with opacity, fill and touch blocking. The Image helper creates one image in a
 * simulation with a chosen screen size, and each test then places or stretches it. Rectangles and
 * touch points share a bottom-left origin. Visibility, draw order and covering images can each
 * change whether a point hits.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Ui;

public class UiImageTests
{
    private static (Simulation Sim, UiImage Image) Image(Vector2 screen)
    {
        var sim = new Simulation(new() { Seed = 1 });
        sim.Input.ScreenSize = screen;
        var image = sim.CreateObject("button").AddComponent<UiImage>();
        return (sim, image);
    }

    [Theory]
    // At the reference size offsets are pixels; at twice the size they double; a wide window scales by its height.
    [InlineData(1280, 720, 1080, 20, 180, 60)]
    [InlineData(2560, 1440, 2160, 40, 360, 120)]
    [InlineData(1920, 720, 1720, 20, 180, 60)]
    public void A_box_pinned_to_the_bottom_right_keeps_its_margin_and_scales_with_the_window(
        float w, float h, float x, float y, float width, float height)
    {
        var (_, image) = Image(new Vector2(w, h));
        // At 1280 by 720 the left edge is 1280 - 20 - 180 = 1080. At 1920 by 720 the height gives
        // a scale of 1, so the size stays and the edge moves to 1920 - 200 = 1720.
        image.Place(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(180f, 60f), new Vector2(1f, 0f));
        var rect = image.GetRect(new Vector2(w, h));
        Assert.Equal(new ScreenRect(x, y, width, height), rect);
    }

    [Fact]
    public void A_stretched_image_covers_any_window()
    {
        var (_, image) = Image(new Vector2(800, 600));
        image.Stretch();
        Assert.Equal(new ScreenRect(0, 0, 800, 600), image.GetRect(new Vector2(800, 600)));
        Assert.Equal(new ScreenRect(0, 0, 1920, 1080), image.GetRect(new Vector2(1920, 1080)));
    }

    [Fact]
    public void Hit_test_uses_bottom_left_pixels_and_includes_the_edges()
    {
        var (_, image) = Image(new Vector2(1280, 720));
        image.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(50, 20), Vector2.Zero);
        Assert.True(image.HitTest(new Vector2(100, 100)));
        // The box spans 100 to 150 across and 100 to 120 up, so this is its far corner, and one
        // pixel further right misses.
        Assert.True(image.HitTest(new Vector2(150, 120)));
        Assert.False(image.HitTest(new Vector2(151, 110)));
        // This point is 100 pixels from the top, so it would hit if y were counted downwards.
        Assert.False(image.HitTest(new Vector2(120, 620)));
    }

    [Fact]
    public void Hidden_or_disabled_images_are_never_hit()
    {
        var (sim, image) = Image(new Vector2(1280, 720));
        image.Stretch();
        var centre = new Vector2(640, 360);
        Assert.True(image.HitTest(centre));

        image.Enabled = false;
        Assert.False(image.HitTest(centre));
        Assert.False(image.TryGetScreenRect(sim.Input.ScreenSize, out _));
        image.Enabled = true;

        var parent = sim.CreateObject("panel");
        image.SceneObject.Transform.SetParent(parent.Transform);
        // Only the parent is switched off; the image's own Enabled flag stays true, so the miss
        // comes from the hierarchy.
        parent.SetActive(false);
        Assert.False(image.HitTest(centre));
        parent.SetActive(true);
        Assert.True(image.HitTest(centre));
    }

    [Fact]
    public void A_pixel_rectangle_reads_back_unchanged_at_the_same_window_size()
    {
        var (_, image) = Image(new Vector2(1920, 1080));
        var rect = new ScreenRect(172.8f, 140.4f, 249.6f, 249.6f);
        image.PixelRect = rect;
        var back = image.PixelRect;
        // Three decimals are compared because setting and reading the rectangle goes through
        // floating-point conversions that may not return the exact bits.
        Assert.Equal(rect.X, back.X, 3);
        Assert.Equal(rect.Y, back.Y, 3);
        Assert.Equal(rect.Width, back.Width, 3);
        Assert.Equal(rect.Height, back.Height, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.8f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void Fade_images_show_fully_at_half_alpha(float alpha, float opacity)
    {
        var (_, image) = Image(new Vector2(1280, 720));
        image.AlphaMode = UiAlphaMode.Fade;
        image.Alpha = alpha;
        // Opacity follows twice the alpha, clamped to 0 to 1: 0.25 gives 0.5, 0.8 gives 1 and -0.2
        // gives 0. Alpha itself reads back as it was set, even when negative.
        Assert.Equal(opacity, image.Opacity, 5);
        Assert.Equal(alpha, image.Alpha);
    }

    [Fact]
    public void Normal_images_are_opaque_only_at_full_alpha()
    {
        var (_, image) = Image(new Vector2(1280, 720));
        image.Alpha = 0.5f;
        Assert.Equal(0.5f, image.Opacity, 5);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.3f, 1f)]
    [InlineData(-0.1f, 0f)]
    public void Fill_amount_is_clamped_so_a_full_bar_reads_exactly_one(float set, float read)
    {
        var (_, image) = Image(new Vector2(1280, 720));
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = set;
        // The comparison has no tolerance, so an overfull 1.3 must read as exactly 1.
        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void A_blocking_cover_drawn_above_keeps_touches_from_the_buttons_beneath_but_not_from_its_own()
    {
        var (sim, under) = Image(new Vector2(1280, 720));
        under.Stretch();
        // The cover shares the default draw order with the image beneath and lies above it because
        // it was created later.
        var cover = sim.CreateObject("cover").AddComponent<UiImage>();
        cover.Stretch();
        cover.BlocksTouches = true;
        var own = sim.CreateObject("coverButton", cover.Transform).AddComponent<UiImage>();
        own.Stretch();
        var centre = new Vector2(640, 360);

        Assert.False(under.HitTest(centre));
        Assert.True(own.HitTest(centre));
        Assert.True(cover.HitTest(centre));

        // A lower order puts the cover beneath the first image, so it no longer blocks it even
        // though BlocksTouches is still set.
        cover.DrawOrder = -1;
        Assert.True(under.HitTest(centre));

        cover.DrawOrder = 0;
        // The order is restored first, so that only the cover being inactive can explain the hit
        // that follows.
        cover.SceneObject.SetActive(false);
        Assert.True(under.HitTest(centre));
    }
}
