/*
 * Taps the toy bear trap in the menu twice and checks which of its two pictures shows and how
 * often its sound was played, as counted by the headless sound output.
 */
using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Tests.Menu;

public class BearTrapToyTests
{
    [Fact]
    public void The_first_touch_on_the_toy_trap_snaps_it_shut_for_good()
    {
        var menu = MenuFixture.PastConsent();
        var sounds = (HeadlessSoundOutput)menu.Sim.Audio.Output;
        Assert.True(menu.Shown("beartrapOpen"));
        Assert.False(menu.Shown("beartrapClose"));

        menu.Tap("beartrapMenu");
        Assert.True(menu.Shown("beartrapClose"));
        Assert.False(menu.Shown("beartrapOpen"));
        Assert.True(menu.Get<clickBeartrapMenu>("beartrapMenu").beartrapOK);
        Assert.Equal(1, sounds.CountOf("bearTrap"));

        // The count is a running total, so still being 1 means the second tap was silent.
        menu.Tap("beartrapMenu");
        Assert.Equal(1, sounds.CountOf("bearTrap"));
        Assert.True(menu.Shown("beartrapClose"));
    }
}
