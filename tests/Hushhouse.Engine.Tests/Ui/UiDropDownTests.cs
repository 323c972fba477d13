/*
 * Exercises a drop-down list both through its Value property and through taps on the screen.
 * Difficulty builds a four-entry list in the middle of the screen and records each ValueChanged
 * notification in a list that the tests compare. Tap plays a whole press and release over two
 * steps.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Ui;

public class UiDropDownTests
{
    private static (Simulation Sim, UiDropDown List, List<int> Changes) Difficulty()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var list = sim.CreateObject("dropdownOptions").AddComponent<UiDropDown>();
        list.Options.AddRange(["Extreme", "Hard", "Normal", "Easy"]);
        list.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40), new Vector2(0.5f, 0.5f));
        var changes = new List<int>();
        list.ValueChanged += changes.Add;
        sim.Step(0.02f);
        return (sim, list, changes);
    }

    [Fact]
    public void Setting_the_value_notifies_only_when_it_changes()
    {
        var (_, list, changes) = Difficulty();
        list.Value = 2;
        list.Value = 2;
        list.Value = 0;
        list.Value = 0;
        Assert.Equal([2, 0], changes);
    }

    [Fact]
    public void Values_outside_the_list_are_kept_inside_it_and_silent_sets_do_not_notify()
    {
        var (_, list, changes) = Difficulty();
        // Four options give indices 0 to 3, so 9 is clamped to 3, and the notification carries the
        // clamped value.
        list.Value = 9;
        Assert.Equal(3, list.Value);
        list.SetValueWithoutNotify(1);
        // The silent set already made the value 1, so this is no change and adds nothing to the
        // record.
        list.Value = 1;
        Assert.Equal([3], changes);
        Assert.Equal("Hard", list.SelectedText);
    }

    [Fact]
    public void A_tap_opens_the_list_and_a_tap_on_an_entry_selects_it()
    {
        var (sim, list, changes) = Difficulty();
        Tap(sim, new Vector2(640, 360));
        Assert.True(list.IsExpanded);

        // Entries stack below the box, 40 pixels each: the third one is Normal.
        Tap(sim, new Vector2(640, 360 - 20 - 40 * 2 - 20));
        // The box's lower edge is at 360 - 20 = 340, so entry 2 spans 260 down to 220 and the tap
        // at 240 hits its middle.
        Assert.False(list.IsExpanded);
        Assert.Equal(2, list.Value);
        Assert.Equal([2], changes);
    }

    [Fact]
    public void A_tap_beside_the_open_list_closes_it_unchanged()
    {
        var (sim, list, changes) = Difficulty();
        Tap(sim, new Vector2(640, 360));
        Tap(sim, new Vector2(50, 50));
        Assert.False(list.IsExpanded);
        Assert.Empty(changes);
    }

    private static void Tap(Simulation sim, Vector2 at)
    {
        sim.Input.SetTouches([new Touch(0, at, TouchPhase.Began)]);
        sim.Step(0.02f);
        sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        sim.Step(0.02f);
        sim.Input.ClearTouches();
    }
}
