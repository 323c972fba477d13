/*
 * Checks when the hand's hint texts appear and vanish, by stepping simulated time through
 * HandFixture rather than waiting. Hints are raised directly with ShowHint, by taking an item, or
 * by running the exit door's sequence, and are then read back as active or inactive objects. xUnit
 * creates the class anew for each test, so every test starts with its own hand and timer.
 */
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Tests.Items;

/// <summary>The hand's hint timer: a fully shown hint clears the others and restarts it; an added one rides on it.</summary>
public class HintTests
{
    private readonly HandFixture f = new();

    [Fact]
    public void A_fully_shown_hint_hides_the_other_common_hints_and_goes_three_seconds_later()
    {
        f.Hand.NeedhammerText!.SetActive(true);
        f.Hand.ShowHint(f.Hand.NeedHusnyckelText);
        f.Step();
        Assert.False(f.Hand.NeedhammerText.ActiveSelf);
        Assert.True(f.Hand.NeedHusnyckelText!.ActiveSelf);

        // These two waits bracket the three seconds: the hint is still up after 2.9 and gone by
        // 3.1.
        f.StepSeconds(2.9f);
        Assert.True(f.Hand.NeedHusnyckelText.ActiveSelf);
        f.StepSeconds(0.2f);
        Assert.False(f.Hand.NeedHusnyckelText.ActiveSelf);
        Assert.False(f.Hand.textTimerOnOff);
        Assert.Equal(0f, f.Hand.textTimer);
    }

    [Fact]
    public void An_added_hint_does_not_restart_the_timer_and_goes_with_the_others()
    {
        f.Hand.ShowHint(f.Hand.NeedhammerText);
        f.StepSeconds(2f);
        f.Take(ItemRows.Arrow);
        Assert.True(f.Hand.NeedCrossbowText!.ActiveSelf);
        Assert.True(f.Hand.NeedhammerText!.ActiveSelf, "an added hint leaves the others");

        // The first hint is now 3.1 seconds old but the added one only 1.1, so both vanishing
        // shows that the arrow did not restart the timer.
        f.StepSeconds(1.1f);
        Assert.False(f.Hand.NeedCrossbowText.ActiveSelf);
        Assert.False(f.Hand.NeedhammerText.ActiveSelf);
    }

    [Fact]
    public void The_melon_says_something_is_inside_only_the_first_time()
    {
        f.Take(ItemRows.Melon);
        Assert.True(f.Hand.somethingInsideMelonText!.ActiveSelf);
        f.StepSeconds(3.2f);
        Assert.False(f.Hand.somethingInsideMelonText.ActiveSelf);

        f.Drop();
        f.Sim.Destroy(f.Copies(ItemRows.Melon)[0]);
        f.Take(ItemRows.Melon);
        // Proves the second take succeeded, so the missing hint cannot come from a failed pick-up.
        Assert.True(f.Hand.havemelon);
        Assert.False(f.Hand.somethingInsideMelonText.ActiveSelf);
    }

    [Fact]
    public void The_locked_exit_door_is_refused_until_every_lock_is_off()
    {
        f.Hand.NeedhammerText!.SetActive(true);
        f.Hand.StartSequence(f.Exit.openExitdoor());
        Assert.True(f.Exit.CantopenDoorYetText!.ActiveSelf);
        Assert.True(f.Hand.textTimerOnOff);
        Assert.False(f.Hand.playerTaken);
        f.StepSeconds(3.2f);
        Assert.False(f.Exit.CantopenDoorYetText.ActiveSelf);
    }
}
