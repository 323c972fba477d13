/*
 * Drives the end of a day on the simulated house and checks what is put back and what the next day
 * starts with. Each test builds its own DayHouse, so the tests share only the constant list of
 * names. A test first sets house, player or enemy to a state that differs from the start of a day,
 * then sets off a capture, a fatal fall or the furniture clean-up alone. It steps the simulation
 * until a visible sign of the reset, often the player object going inactive, and checks the state
 * there. Playing on through the intro then shows who has been handed back control.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.Days;

/// <summary>The captures on the real house: what the day end puts back, and how the next day takes over.</summary>
public class CaptureTests
{
    /// <summary>
    /// Names as the pieces bear them while standing. A piece that is down is found under its name
    /// plus "(Clone)", so the same strings serve to look for both states.
    /// </summary>
    private static readonly string[] Fallen = ["LitetBordVR", "ChairSR1", "Tallrik2"];

    /// <summary>Knocks a piece over; its falling member hears the floor and marks it for the reset.</summary>
    private static void KnockOver(DayHouse house, string name)
    {
        var piece = house.Object(name);
        // Only the transform is changed: about 0.72 m along the floor and tipped by 85 degrees.
        // The piece counts as fallen only after the simulation has run on, so a caller must step
        // the house before expecting its clone.
        piece.Transform.Position += new Vector3(0.6f, 0f, 0.4f);
        piece.Transform.EulerAngles = new Vector3(85f, 30f, 0f);
    }

    /// <summary>
    /// A bare object with a trap's name and the given tag, without a trap component. Two of them
    /// differ in nothing but the tag, so whichever is cleared away was chosen by its tag.
    /// </summary>
    private static SceneObject Trap(DayHouse house, string tag)
    {
        var trap = house.Sim.CreateObject("BearTrap(Clone)");
        trap.Tag = tag;
        return trap;
    }

    [Fact]
    public void A_capture_in_the_open_puts_the_house_back_and_the_next_day_hands_the_player_his_controls()
    {
        var house = new DayHouse();
        foreach (var name in Fallen)
            KnockOver(house, name);
        house.Get<Animation>("door3").Play("InnerdoorOpen");
        house.Get<Animation>("loda4").Play("Loda2Open");
        house.Get<Animation>("kitchenDoor5").Play("KitchenDoor2Open");
        var armed = Trap(house, endDay.ArmedTrapTag);
        var unarmed = Trap(house, "Untagged");
        // Enemy and player are both moved off their start places and the hunting flags set, so
        // that finding them back at the start later proves the reset and not an untouched house.
        house.Enemy.Transform.Position = HouseLayout.Place("VorklaStartPos2").Position;
        house.Enemy.huntPlayer = true;
        house.Enemy.attackingPlayer = true;
        house.Player.Transform.Position += new Vector3(0f, 0f, 3f);
        // Three seconds let the knocked pieces land and the opening animations run out. The tag
        // check after it makes sure the door really stood open before the capture, or its closing
        // would prove nothing.
        house.Seconds(3f);
        Assert.Equal("innerdoorOpen", house.Object("door3").Tag);

        house.CatchInTheOpen();
        house.Step();
        // The controls go at once and the held item is dropped.
        Assert.False(house.Object("JoystickParent").ActiveSelf);
        Assert.False(house.Object("optionButton").ActiveSelf);
        Assert.Equal(0f, house.Controller.forwardSpeed);
        Assert.True(house.Get<pickUp>("HandHolder").dropObject);
        Assert.True(house.Get<openDoors>("Player").playerTaken);

        Assert.True(house.RunUntil(() => !house.Player.ActiveSelf, 10f));
        // The pieces return one after another from this moment, so the clock is read before any
        // further step; the timing check below is measured from it.
        double resetAt = house.Sim.Clock.Time;
        // A piece knocked over can bring down what stood on it: every piece down now goes back.
        var down = house.Get<furnitureControlls>("GameController").Pieces
            .Select(p => p.Name).Where(n => house.Sim.Find(n + "(Clone)") != null).ToArray();
        // The first set is the one that must be contained: the three pieces named above have to be
        // among those down, and more are allowed.
        Assert.Superset(Fallen.ToHashSet(), down.ToHashSet());
        Assert.Equal(HouseLayout.Place("PlayerStartPos").Position, house.Player.Transform.Position);
        Assert.True(house.Object("playerInBed").ActiveInHierarchy);
        Assert.Equal(HouseLayout.Place("VorklaStartPos").Position, house.Enemy.Transform.Position);
        Assert.False(house.Enemy.Enabled);
        Assert.False(house.Enemy.huntPlayer || house.Enemy.attackingPlayer || house.Enemy.playerGetCaught);
        Assert.Equal((5f, 4f, 5f), (house.Controller.forwardSpeed, house.Controller.backwardSpeed, house.Controller.sidestepSpeed));
        Assert.False(house.Get<pickUp>("HandHolder").dropObject || house.Get<openDoors>("Player").playerTaken);
        // The traps and the door's closing animation are looked at one frame after the reset. The
        // trap without the armed tag must survive it.
        house.Step();
        Assert.True(armed.IsDestroyed);
        Assert.False(unarmed.IsDestroyed);
        Assert.True(house.Get<Animation>("door3").IsPlaying("InnerdoorClose"));

        // One piece goes back every half second, alongside the new day's intro.
        Assert.True(house.RunUntil(() => down.All(n => house.Sim.Find(n) != null), 5f));
        // With three pieces down the last is back between 1.0 and 1.6 s after the reset: two to
        // three gaps of half a second, plus 0.1 s for the frames.
        Assert.InRange(house.Sim.Clock.Time - resetAt, 0.5f * (down.Length - 1), 0.5f * down.Length + 0.1f);
        foreach (var name in down)
        {
            // Back home means both that the fallen clone is gone and that the piece answers to its
            // plain name again; either alone could leave a double or a gap.
            Assert.Null(house.Sim.Find(name + "(Clone)"));
            var piece = house.Object(name);
            var home = house.Get<furnitureControlls>("GameController").Pieces.Single(p => p.Name == name).Home!;
            Assert.True(Vector3.Distance(home.Position, piece.Transform.Position) < 0.05f, $"{name} is not back home");  // a body settles by millimetres
            Assert.True(piece.GetComponent<MeshRenderer>() != null || piece.Transform.Children.Count > 0, $"{name} came back without its model");
        }
        Assert.Equal(2f, house.Days.daysCounter);
        Assert.True(house.Object("day2Text").ActiveInHierarchy);

        DayPlay.ThroughTheIntro(house.Sim);
        Assert.True(house.Player.ActiveSelf);
        Assert.False(house.Object("playerInBed").ActiveSelf);
        Assert.True(house.Enemy.Enabled);
        Assert.True(house.Object("JoystickParent").ActiveSelf && house.Object("PlayerHukarSigButton").ActiveInHierarchy);
        Assert.True(house.Object("optionButton").ActiveSelf && house.Object("AllBedButtons").ActiveSelf);
        Assert.Equal(0.5f, house.Get<UiImage>("JoystickKnob").Alpha);
        Assert.Equal(200f, house.Get<EnemyEye>("VorklaEyes").seeRange);
        // The doors rest closed again; the day-2 intro then locked the first room's door.
        Assert.Equal("innerdoorClosed", house.Object("door3").Tag);
        Assert.Equal("loda2Closed", house.Object("loda4").Tag);
        Assert.Equal("innerdoorLocked", house.Object("door1").Tag);
        Assert.True(house.Controller.day2 && house.Get<Footsteps>("Main Camera").day2);
        Assert.Contains("Day2 start", house.Log.Lines);
    }

    [Fact]
    public void A_lamp_that_fell_off_its_shoved_table_goes_back_onto_the_table_and_stays_quiet()
    {
        var house = new DayHouse();
        // Held still: walking up to the noise, the enemy would shove the table about itself.
        house.Enemy.Enabled = false;
        var table = house.Object("LitetBordVR");
        var furniture = house.Get<furnitureControlls>("GameController");
        // The home places are noted before the shove and compared at the end, when table and lamp
        // are looked up afresh by name.
        var homes = furniture.Pieces.ToDictionary(p => p.Name, p => p.Home!);
        table.Transform.Position += new Vector3(0f, 0f, 0.7f);
        Assert.True(house.RunUntil(() => house.Sim.Find("LampaVR(Clone)") != null, 10f), "the lamp did not fall off the shoved table");

        // The lamp's first fall may already have been heard and played. Clearing the flag and
        // counting the sounds so far leaves only what the clean-up itself causes to be judged.
        house.Enemy.vorklaHearObject = false;
        int soundsBefore = ((HeadlessSoundOutput)house.Sim.Audio.Output).Played.Count;
        // The clean-up is started by itself, without a capture, so no day change takes part in
        // putting the pieces back.
        furniture.StartSequence(furniture.cleanUp());
        house.Seconds(8f);

        var heard = ((HeadlessSoundOutput)house.Sim.Audio.Output).Played.Skip(soundsBefore).Select(s => s.Clip).ToArray();
        Assert.DoesNotContain("glassFall", heard);
        Assert.False(house.Enemy.vorklaHearObject, "the lamp put back fell again and was heard");
        foreach (var name in new[] { "LitetBordVR", "LampaVR" })
            Assert.True(Vector3.Distance(homes[name].Position, house.Object(name).Transform.Position) < 0.05f, $"{name} is not back home");
    }

    [Fact]
    public void Only_the_first_capture_after_the_house_loads_zooms_the_view()
    {
        var house = new DayHouse();
        house.CatchInTheOpen();
        Assert.True(house.RunUntil(() => house.MainCamera.FieldOfView <= 30f, 1f), "the first capture did not zoom");
        Assert.True(house.Caught.stopFOV);
        house.ThroughTheNextDay();
        Assert.Equal(60f, house.MainCamera.FieldOfView);

        house.CatchInTheOpen();
        // Starts at the resting 60 degrees and keeps the smallest value of 120 frames, so a dip
        // lasting a single frame would still fail the test.
        float narrowest = 60f;
        for (int i = 0; i < 120; i++)
        {
            house.Step();
            narrowest = MathF.Min(narrowest, house.MainCamera.FieldOfView);
        }
        Assert.Equal(60f, narrowest);
    }

    [Fact]
    public void A_second_catch_during_a_capture_ends_the_day_once()
    {
        var house = new DayHouse();
        house.CatchInTheOpen();
        // One second in, the first capture is still under way when the second catch comes. The
        // five seconds after the next day has begun give a second day end time to show, which
        // would leave the counter at 3.
        house.Seconds(1f);
        house.CatchInTheOpen();
        house.ThroughTheNextDay();
        house.Seconds(5f);
        Assert.Equal(2f, house.Days.daysCounter);
    }

    [Fact]
    public void Found_under_a_bed_the_player_comes_out_from_under_it_and_wakes_in_his_own_bed()
    {
        var house = new DayHouse();
        // Hidden under bed 1 as its button leaves him, with the enemy staring in.
        house.Player.SetActive(false);
        house.Object("AllBedButtons").SetActive(true);
        var button = house.Get<bedButton>("BedButton1");
        button.SceneObject.SetActive(true);
        button.PlayerHiding = true;
        house.Object("underBed1").SetActive(true);
        house.Seconds(0.1f);
        var eyes = house.Get<bedEyes>("BedCam1");
        eyes.lookAtVorkla = true;
        house.Enemy.hidingUnderBed1 = true;
        house.Enemy.playerHidingUnderBed = true;
        house.Enemy.vorklaLookUnderBed = true;
        house.Seconds(0.5f);
        // Checked while the enemy stares in, so that finding the script enabled again after the
        // reset is a real change.
        Assert.False(eyes.playerStopscript.Enabled);

        var underBed = house.Get<playerCaughtUnderBed>("GameController");
        underBed.StartSequence(underBed.EndDayUnderBed());
        house.Seconds(1.6f);
        Assert.False(house.Object("dayBlackScreen").ActiveSelf);
        // The player object has been inactive since he hid, so it cannot mark the reset here; his
        // figure in the bed does.
        Assert.True(house.RunUntil(() => house.Object("playerInBed").ActiveSelf, 10f));
        Assert.False(house.Object("underBed1").ActiveSelf);
        Assert.False(eyes.lookAtVorkla);
        Assert.True(eyes.playerStopscript.Enabled);
        // A quaternion and its negative are the same turn, hence the absolute value. Above 0.9999
        // the two rotations differ by less than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.FromEuler(0f, -90f, 0f), eyes.Transform.LocalRotation)) > 0.9999f);
        Assert.False(button.PlayerHiding || button.SceneObject.ActiveSelf);
        Assert.False(house.Enemy.hidingUnderBed1 || house.Enemy.playerHidingUnderBed || house.Enemy.vorklaLookUnderBed);
        Assert.False(house.Enemy.Enabled);
        Assert.False(house.Player.ActiveSelf);
        Assert.Equal(HouseLayout.Place("PlayerStartPos").Position, house.Player.Transform.Position);
        Assert.Equal(2f, house.Days.daysCounter);

        DayPlay.ThroughTheIntro(house.Sim);
        Assert.True(house.Enemy.Enabled);
        Assert.True(house.Object("AllBedButtons").ActiveSelf);
    }

    [Fact]
    public void A_fatal_fall_while_the_enemy_is_knocked_out_calls_it_back_and_ends_the_day()
    {
        var house = new DayHouse();
        house.Enemy.ragdollSpawn = true;
        // Over the backyard, high enough for a long fall.
        house.Player.Transform.Position = new Vector3(3f, 14f, 24f);
        // The fall timer is started by hand, as he is placed in the air and did not step off an
        // edge. A forward speed of zero is then the sign that the landing killed him.
        house.Controller.fallTimerStarted = true;
        Assert.True(house.RunUntil(() => house.Controller.forwardSpeed == 0f, 5f), "the fall was not fatal");
        Assert.True(house.Get<vorklaRestart>("GameController").playerFallDead);
        Assert.True(house.Get<playerInBeartrap>("GameController").bloodHitON);
        Assert.True(house.Object("bloodScreenHit").ActiveSelf);
        Assert.True(house.Get<Animation>("Main Camera").IsPlaying(playerCaught.DieAnimation));
        Assert.False(house.Object("JoystickParent").ActiveSelf);

        house.ThroughTheNextDay();
        Assert.Equal(2f, house.Days.daysCounter);
        Assert.False(house.Enemy.playerFallDeath);
    }

    [Fact]
    public void A_capture_in_the_cell_opens_it_for_the_next_day()
    {
        var house = new DayHouse();
        house.Enemy.playerInPrison = true;
        house.Enemy.prisondoorClosed = true;
        house.Object("prisonDoor").Tag = "prisondoorLocked";
        var bars = house.Object("galler").GetComponent<Collider>()!;
        bars.Enabled = false;
        house.Object("gallerColliders").SetActive(true);

        house.CatchInTheOpen();
        Assert.True(house.RunUntil(() => !house.Player.ActiveSelf, 10f));
        Assert.False(house.Enemy.playerInPrison || house.Enemy.prisondoorClosed);
        Assert.Equal("Untagged", house.Object("prisonDoor").Tag);
        Assert.True(bars.Enabled);
        Assert.False(house.Object("gallerColliders").ActiveSelf);
        Assert.False(house.Object("kameraSeeTrigger").ActiveSelf || house.Object("prisonDoorTrigger").ActiveSelf);
    }
}
