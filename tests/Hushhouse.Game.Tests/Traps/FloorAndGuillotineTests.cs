/*
 * Runs the loaded house frame by frame through TrapHouse and checks the attic floor, the plank
 * that bridges its hole and the guillotine. A test puts the player, an item or a flag into the
 * state it needs, lets a counted number of 0.02 s frames pass, then reads flags, active objects
 * and recorded sounds. The floor tests share the edge component, whose holeOpen flag separates the
 * time before the collapse from the time after it. Time spans matter as much as places: the fall,
 * the hint and the lever's return are each checked at two moments.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Tests.Traps;

/// <summary>The weak attic floor and the guillotine of the real house.</summary>
public class FloorAndGuillotineTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a collapse, a spent hint or
    /// a cut melon cannot leak into the next one.
    /// </summary>
    private readonly TrapHouse house = new();

    private placePlanka Edge => house.Obj("placePlanka").GetComponent<placePlanka>()!;

    [Fact]
    public void Stepping_on_the_weak_floor_drops_its_boards_once_and_the_fall_down_the_shaft_kills()
    {
        house.Stand(new Vector3(12.25f, 7.2f, 18f), yaw: -90f);
        house.Step(2);
        foreach (var bit in new[] { "bit1", "bit2", "bit3", "bit4" })
            Assert.False(house.Obj(bit).GetComponent<PhysicsBody>()!.IsKinematic, $"{bit} stays up");
        Assert.True(Edge.holeOpen);
        Assert.True(house.Sounds.HasPlayed("fallFloor"));
        Assert.Null(house.Sim.Find("triggerFallFloor"));

        // 0.6 s is 30 frames, enough to drop below the floor and start the timer. The 200 frames
        // after that let it run out.
        house.StepSeconds(0.6f);
        Assert.True(house.Controller.fallTimerStarted, "the timer starts just below the floor");
        house.StepSeconds(4f);
        Assert.True(house.Enemy.playerFallDeath && house.Enemy.playerGetCaught);
        Assert.True(house.Player.Transform.Position.Y < 0f, "he lies at the bottom of the shaft, in the cellar");
    }

    [Fact]
    public void At_the_far_edge_the_plank_in_hand_shows_its_ghost_and_the_lay_button_and_lays_a_floor_over_the_hole()
    {
        house.Hold(ItemRows.Plank);
        house.Stand(new Vector3(10.5f, 7.2f, 18f), yaw: 90f);
        house.Step(3);
        Assert.True(house.Obj("highlightedPlanka").ActiveSelf);
        Assert.True(house.Hand.plankaHighlighted);
        Assert.True(house.Hand.placeObjectButton!.ActiveSelf);

        // The flag is set directly, so the lay button's visibility is tested above but not its
        // touch handling.
        house.Hand.placeObject = true;
        house.Step(2);
        var laid = house.Obj("plankaHole");
        Assert.True(laid.ActiveSelf);
        Assert.False(house.Hand.haveplanka);
        Assert.False(house.Obj("highlightedPlanka").ActiveSelf);

        // The laid plank bears him over the gap.
        house.Stand(new Vector3(12.25f, 7.25f, 18f), yaw: 90f);
        // These 30 frames are as long as the first test gives the player to fall below the floor.
        // Stand adds half the body height, so a resting player's position is well above 7.2, and a
        // falling one would leave the range.
        house.Step(30);
        Assert.InRange(house.Player.Transform.Position.Y, 7.2f, 9f);
    }

    [Fact]
    public void The_hint_at_the_edge_comes_only_after_the_collapse_once_and_only_while_a_plank_lies_somewhere()
    {
        var hint = Edge.text!;
        house.Stand(new Vector3(10.5f, 7.2f, 18f), yaw: 90f);
        house.StepSeconds(3.5f);
        Assert.False(hint.ActiveSelf, "the floor still holds");

        // Setting the flag opens the hole for the hint logic while the boards stay up, so the
        // player can still be placed around the edge.
        Edge.holeOpen = true;
        house.Stand(new Vector3(8.5f, 7.2f, 18f), yaw: 90f);
        house.Step(3);
        Assert.False(Edge.startText, "no plank lies anywhere yet");
        house.Obj("PlankaVind").Tag = ItemRows.Plank;
        house.Stand(new Vector3(10.5f, 7.2f, 18f), yaw: 90f);
        house.StepSeconds(3.2f);
        Assert.True(hint.ActiveSelf);
        house.StepSeconds(3f);
        Assert.False(hint.ActiveSelf);

        // The move from 8.5 back to 10.5 that brought the hint is repeated with the hole open and
        // the plank still tagged, so what keeps the hint away is that it has been shown before.
        house.Stand(new Vector3(8.5f, 7.2f, 18f), yaw: 90f);
        house.Step(3);
        house.Stand(new Vector3(10.5f, 7.2f, 18f), yaw: 90f);
        house.StepSeconds(3.5f);
        Assert.False(hint.ActiveSelf, "once per scene");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_guillotine_cuts_the_melon_laid_under_it_shows_the_key_is_heard_and_rearms_its_lever(bool melon)
    {
        var blade = house.Obj("giljotinTrigger").GetComponent<giljotinTrigger>()!;
        var lever = house.Obj("giljotinSpak");
        blade.meloninPlace = melon;
        if (melon)
            house.Obj("melonInPlace").SetActive(true);
        // The tag is taken off by hand, so finding LeverTag at the end proves that the blade's run
        // put it back.
        lever.Tag = "Untagged";
        // Playing the clip directly leaves the lever out of the test. The cut is checked after 35
        // frames, the lever after 115, which is 2.3 s.
        house.Obj("giljotin").GetComponent<Animation>()!.Play("giljotinOn");
        house.StepSeconds(0.7f);

        Assert.Equal(melon, house.Obj("deladMelon").ActiveSelf);
        Assert.Equal(melon, house.Obj("ItemWeaponKey").ActiveSelf);
        Assert.False(house.Obj("melonInPlace").ActiveSelf);
        Assert.False(blade.meloninPlace);
        Assert.True(house.Sounds.HasPlayed("melonCut"), "the cut, or the blade's thud that placed a fresh marker");
        Assert.True(house.Enemy.vorklaHearObject, "the falling blade is heard with or without the melon");
        Assert.NotNull(house.Marker);
        Assert.Equal("Untagged", lever.Tag);
        house.StepSeconds(1.6f);
        Assert.Equal(giljotinTrigger.LeverTag, lever.Tag);
    }
}
