/*
 * Plays a bear trap's life in the real house, from the drop to its removal. The constructor drops
 * an armed trap for every test; from there the player walks in, an item or a shot springs it, or
 * its timer runs out. Caught is the starting point for the tests of a held player, since the
 * remove button needs both a stuck player and his aim on the trap. Input, aim and time go through
 * the TrapHouse helper, and results show only after a step.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Tests.Traps;

/// <summary>A bear trap dropped in the hall of the real house: the player caught and freeing himself, items and a shot springing it.</summary>
public class BearTrapTests
{
    private static readonly Vector3 TrapAt = new(12f, 0f, 3f);

    private readonly TrapHouse house = new();
    private readonly SceneObject trap;
    private readonly BearTrap component;

    public BearTrapTests()
    {
        // The player starts three units from the trap, so dropping it does not catch him.
        house.Stand(TrapAt + new Vector3(0f, 0f, 3f), yaw: 180f);
        trap = house.DropTrap(TrapAt);
        component = trap.GetComponent<BearTrap>()!;
    }

    private SceneObject Button => house.Obj("trapButton");
    private UiImage Bar => house.Obj("trapBar").GetComponent<UiImage>()!;
    private seeBearTrap Aim => house.Hand.SceneObject.GetComponent<seeBearTrap>()!;

    /// <summary>The player walks into the trap and looks down at it.</summary>
    private void Caught()
    {
        house.Stand(TrapAt, yaw: 180f);
        house.Step(3);
        Assert.True(component.playerStuck);
        LookAtTrap();
    }

    private void LookAtTrap()
    {
        // The camera's position is read here, after the catch, because being held changes the
        // player's height and an earlier position would aim from the wrong place.
        var head = house.Obj("Main Camera").Transform.Position;
        house.Aim(head, trap.Transform.Position);
        house.Step();
    }

    [Fact]
    public void A_dropped_trap_is_armed_and_lands_on_the_floor_with_its_sound()
    {
        Assert.True(component.timerStart);
        Assert.False(component.beartrapOn);
        Assert.Equal(BearTrap.ArmedTag, trap.Tag);
        Assert.True(house.Sounds.HasPlayed("BeartrapOnFloor"));
        Assert.InRange(trap.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void The_player_walking_in_is_held_the_enemy_hears_him_and_the_screen_bleeds()
    {
        Caught();
        Assert.Equal(BearTrap.HoldingTag, trap.Tag);
        Assert.True(trap.GetComponent<PhysicsBody>()!.IsKinematic);
        // The snap may be over by the time Caught has finished its steps, so the sound having
        // played counts as well.
        Assert.True(trap.GetComponent<Animation>()!.IsPlaying(BearTrap.SnapAnimation) || house.Sounds.HasPlayed("bearTrapSnap"));
        Assert.Equal((0f, 0f, 0f), (house.Controller.forwardSpeed, house.Controller.backwardSpeed, house.Controller.sidestepSpeed));
        Assert.Equal(BearTrap.HeldHeight, house.Mover.Height);
        Assert.False(house.Obj("JoystickParent").ActiveSelf);
        Assert.False(house.Obj("CrouchButtonParent").ActiveSelf);
        Assert.False(house.Obj("AllBedButtons").ActiveSelf);
        Assert.True(house.Enemy.vorklaHearObject);
        Assert.False(house.Enemy.VorklaSearching || house.Enemy.startTimerSearch);
        Assert.NotNull(house.Marker);
        var blood = house.Obj("GameController").GetComponent<playerInBeartrap>()!;
        Assert.True(blood.bloodON && blood.bloodScreenTexture!.ActiveSelf);

        // Held, the trap's own timer stands still.
        house.StepSeconds(130f);
        // 130 seconds is more than the two minutes after which an untouched trap vanishes, so a
        // running timer would have removed it.
        Assert.True(SceneObject.Exists(trap));
        Assert.True(blood.bloodScreenTexture.ActiveSelf == blood.bloodON);
        Assert.False(blood.bloodON, "the bleed fades out in some 24 s");
    }

    [Fact]
    public void Holding_the_remove_button_for_two_seconds_opens_the_trap_and_gives_the_player_back_his_legs()
    {
        Caught();
        Assert.True(Button.GetComponent<UiImage>()!.Enabled);
        house.Touch(Button, TouchPhase.Began);
        // Two seconds of holding take about 100 steps; the limit of 150 ends the loop if the trap
        // never opens, and the check below then fails.
        for (int i = 0; i < 150 && SceneObject.Exists(trap); i++)
            house.Touch(Button, TouchPhase.Stationary);
        house.Lift();
        Assert.False(SceneObject.Exists(trap));
        Assert.Equal((5f, 4f, 5f), (house.Controller.forwardSpeed, house.Controller.backwardSpeed, house.Controller.sidestepSpeed));
        Assert.Equal(2.76f, house.Mover.Height);
        Assert.True(house.Obj("JoystickParent").ActiveSelf && house.Obj("CrouchButtonParent").ActiveSelf && house.Obj("AllBedButtons").ActiveSelf);
        Assert.False(Button.GetComponent<UiImage>()!.Enabled);
        Assert.Equal(0f, Bar.FillAmount);
        Assert.True(house.Sounds.HasPlayed("removeBeartrapSound"));
    }

    /// <summary>A second of the finger's story on the button (the bar half full after resting), then a quarter second after it lifts.</summary>
    [Theory]
    [InlineData("slides")]
    [InlineData("rests then slides")]
    [InlineData("rests then lifts on the button")]
    [InlineData("rests then lifts off the button")]
    public void The_bar_fills_only_from_a_resting_finger_and_drains_twice_as_fast_when_lifted_on_the_button(string story)
    {
        // Allows for a few steps of difference in when the filling starts and stops: one step
        // fills about 0.01 of the bar.
        const float slack = 0.05f;
        Caught();
        var button = Button.GetComponent<UiImage>()!.GetRect(house.Sim.Input.ScreenSize);
        var on = button.Center;
        var off = on + new Vector2(0f, 300f);
        void Touch(Vector2 at, TouchPhase phase)
        {
            house.Sim.Input.SetTouches([new Touch(0, at, phase, 1, new Vector2(3f, 0f))]);
            house.Step();
        }

        Touch(on, TouchPhase.Began);
        if (story == "slides")
        {
            // A finger that moves from the start never counts as holding, even though it stays on
            // the button for a second.
            for (int i = 0; i < 50; i++)
                Touch(on, TouchPhase.Moved);
            Assert.Equal(0f, Bar.FillAmount);
            return;
        }
        // A single resting step starts the hold, and movement afterwards does not end it. With the
        // 49 steps that follow this makes 50, one second of the two needed, so the bar is half
        // full.
        Touch(on, TouchPhase.Stationary);
        // In the last story the finger leaves the button after six moving steps, and the bar must
        // go on filling all the same.
        for (int i = 0; i < 49; i++)
            Touch(story.EndsWith("off the button", StringComparison.Ordinal) && i > 5 ? off : on, TouchPhase.Moved);
        Assert.InRange(Bar.FillAmount, 0.5f - slack, 0.5f + slack);
        if (story == "rests then slides")
            return;

        Touch(story.EndsWith("on the button", StringComparison.Ordinal) ? on : off, TouchPhase.Ended);
        house.Sim.Input.ClearTouches();
        house.StepSeconds(0.25f);
        // Lifted on the button, the bar drains by 1 a second: 0.5 - 0.25 = 0.25. Lifted elsewhere,
        // the hold is not released and filling goes on at 0.5 a second: 0.5 + 0.125 = 0.625.
        float expected = story.EndsWith("on the button", StringComparison.Ordinal) ? 0.25f : 0.625f;
        Assert.InRange(Bar.FillAmount, expected - slack, expected + slack);
    }

    [Fact]
    public void Looking_at_the_floor_lets_go_of_the_hold_and_looking_at_anything_else_keeps_it()
    {
        Caught();
        house.Touch(Button, TouchPhase.Began);
        house.Touch(Button, TouchPhase.Stationary);
        Assert.True(Aim.destroyTrap);

        var head = house.Obj("Main Camera").Transform.Position;
        // Only Z changes, so the look is level, along the hall and over the trap.
        house.Aim(head, head with { Z = 0f });
        house.Step();
        Assert.True(Aim.destroyTrap, "the exit door in the aim changes nothing");

        // A point on the floor beside the trap, far enough off that the aim misses the trap
        // itself.
        house.Aim(head, TrapAt + new Vector3(1.5f, 0f, 0f));
        house.Step();
        Assert.False(Aim.destroyTrap);
        Assert.False(Button.GetComponent<UiImage>()!.Enabled);
    }

    [Fact]
    public void A_dropped_vase_springs_the_trap_harmlessly_and_the_trap_is_gone_twenty_seconds_later()
    {
        // The vase starts 0.8 above the trap and falls onto it; the 30 steps, about 0.6 seconds,
        // leave time for the fall and the snap.
        house.Sim.CreateCopy(house.Hand.newvas!, TrapAt + new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        house.Step(30);
        Assert.True(component.beartrapOn);
        Assert.False(component.playerStuck);
        // Springing replaces the two-minute countdown with one of twenty seconds, of which less
        // than two have passed.
        Assert.InRange(component.timer, 18f, 20f);
        Assert.True(house.Enemy.vorklaHearObject);
        Assert.NotNull(house.Marker);

        // A sprung trap catches nobody.
        house.Stand(TrapAt, yaw: 180f);
        house.Step(3);
        Assert.False(component.playerStuck);
        Assert.Equal(5f, house.Controller.forwardSpeed);

        house.StepSeconds(20.5f);
        Assert.False(SceneObject.Exists(trap));
    }

    [Fact]
    public void A_trap_nobody_steps_in_vanishes_after_two_minutes()
    {
        // The two checks, at 115 and 121 seconds, close in on the two-minute limit from both
        // sides.
        house.StepSeconds(115f);
        Assert.True(SceneObject.Exists(trap));
        house.StepSeconds(6f);
        Assert.False(SceneObject.Exists(trap));
    }

    [Fact]
    public void A_shotgun_hit_springs_the_trap_and_it_is_gone_ten_seconds_later()
    {
        house.Hold(ItemRows.Shotgun);
        house.Hand.oldShotgunLoaded = true;
        var from = TrapAt + new Vector3(0f, 1.5f, 3f);
        // Aims slightly above the trap's origin, which lies near the floor, so that the shot meets
        // the trap and not the boards.
        house.Aim(from, trap.Transform.Position + new Vector3(0f, 0.04f, 0f));
        house.Hand.SceneObject.GetComponent<shootGun>()!.shooting = true;
        house.Step(2);
        Assert.True(component.beartrapOn);
        // A shot leaves ten seconds on the timer, where a thrown item leaves twenty.
        Assert.InRange(component.timer, 9f, 10f);
        house.StepSeconds(10.5f);
        Assert.False(SceneObject.Exists(trap));
    }

    [Fact]
    public void The_day_end_removes_the_trap_holding_the_player_and_leaves_one_nobody_stepped_in()
    {
        // The second trap lies 2.5 units to the side, out of reach of the player standing in the
        // first, so it stays armed and shows that the day's end picks by state.
        var other = house.DropTrap(TrapAt + new Vector3(-2.5f, 0f, 0f));
        Caught();
        house.Sim.FindComponent<Hushhouse.Game.Days.endDay>()!.beartrapDestroy();
        house.Step();
        Assert.False(SceneObject.Exists(trap));
        Assert.True(SceneObject.Exists(other));
        Assert.Equal(BearTrap.ArmedTag, other.Tag);
    }
}
