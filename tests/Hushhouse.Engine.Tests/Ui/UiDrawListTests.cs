/*
 * Checks which UI elements UiDrawList.Collect gathers from a simulation and in what order.
 * Elements are created through scene objects, and the collected list is compared with the expected
 * one as visibility, draw order and lifetime change.
 */
namespace Hushhouse.Engine.Tests.Ui;

public class UiDrawListTests
{
    [Fact]
    public void Elements_draw_by_order_then_creation_and_hidden_ones_are_left_out()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var fade = sim.CreateObject("fade").AddComponent<UiImage>();
        fade.DrawOrder = 10;
        var first = sim.CreateObject("first").AddComponent<UiImage>();
        var label = sim.CreateObject("label").AddComponent<UiText>();
        var hidden = sim.CreateObject("hidden").AddComponent<UiImage>();
        hidden.SceneObject.SetActive(false);
        var under = sim.CreateObject("under").AddComponent<UiImage>();
        under.DrawOrder = -1;

        var list = new List<UiElement>();
        UiDrawList.Collect(sim, list);

        // The fade was created first but its order of 10 puts it last, while -1 brings the
        // last-created element to the front. The two left at the default order keep their creation
        // order.
        Assert.Equal<UiElement>([under, first, label, fade], list);
    }

    [Fact]
    public void An_element_shown_later_is_drawn_and_hit_and_a_destroyed_one_is_neither()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var later = sim.CreateObject("later");
        later.SetActive(false);
        var image = later.AddComponent<UiImage>();
        var centre = sim.Input.ScreenSize / 2f;
        var list = new List<UiElement>();

        UiDrawList.Collect(sim, list);
        Assert.Equal((0, false), (list.Count, UiImage.AnyShownAt(sim, centre)));

        later.SetActive(true);
        UiDrawList.Collect(sim, list);
        Assert.Equal<UiElement>([image], list);
        Assert.True(UiImage.AnyShownAt(sim, centre));

        sim.Destroy(later);
        sim.Step(0.02f);
        // The list still holds the image from the previous call, so a count of zero also shows
        // that Collect empties it first.
        UiDrawList.Collect(sim, list);
        Assert.Equal((0, false), (list.Count, UiImage.AnyShownAt(sim, centre)));
    }
}
