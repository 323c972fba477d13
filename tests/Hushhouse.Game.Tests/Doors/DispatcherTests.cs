/*
 * Checks how the dispatcher answers what the player aims at: which tags bring up the open-door
 * button, and what a press then plays, sounds or changes. A test builds a DispatcherFixture and
 * places a rig or a plain tagged box in the line of aim. It steps at least once so that the
 * dispatcher can see the target and set the button, then presses, then steps on through the
 * timers. That order matters, because a hidden button cannot be pressed. Results are read from
 * tags, sound counts and the flags on the dispatcher, enemy and player components.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Game.Tests.Doors;

public sealed class DispatcherTests
{
    /// <summary>
    /// Lies at floor level, while the aim is 2.38 up (player 1.38 plus camera 1). Smaller rigs
    /// therefore add an offset to come into the line of aim; room doors are placed as they are.
    /// </summary>
    private static readonly Vector3 DoorAt = DispatcherFixture.Ahead;

    [Fact]
    public void The_button_shows_on_a_closed_door_and_a_press_opens_it()
    {
        var f = new DispatcherFixture();
        var door = DoorRigs.RoomDoor<OpenCloseDoors>(f.Sim, "door1", DoorAt, 0f);
        f.Step(2);
        Assert.True(f.Button.ActiveSelf);
        f.Press();
        f.Step(2);
        Assert.Equal("Untagged", door.Tag);
        // The request is used up once the door starts to move, so it cannot act again when the
        // door comes to rest in its open tag.
        Assert.False(f.Doors.openTheDoor);
        f.StepSeconds(1.1f);
        Assert.Equal("innerdoorOpen", door.Tag);
        Assert.Equal(1, f.Sounds.CountOf("doorOpen"));
    }

    [Fact]
    public void A_press_during_the_motion_does_nothing()
    {
        var f = new DispatcherFixture();
        var door = DoorRigs.Drawer<OpenCloseLoda2>(f.Sim, "loda3", DoorAt + new Vector3(0f, 2.38f, 0f), 180f);
        f.Step(2);
        Assert.True(f.Button.ActiveSelf);
        f.Press();
        f.Step(2);
        Assert.Equal("Untagged", door.Tag);
        Assert.False(f.Button.ActiveSelf);
        // The hidden button cannot be pressed; a finger lifted where it was changes nothing.
        f.Press();
        // The frames spent in Step and the second Press come on top of this half second, which
        // takes the drawer past its 0.5 s opening time.
        f.StepSeconds(0.5f);
        Assert.Equal("loda2Open", door.Tag);
        Assert.False(f.Doors.openTheDoor);
        // No closing sound means the second press was not kept and played once the drawer had
        // opened.
        Assert.Equal(0, f.Sounds.CountOf("LodaIn"));
    }

    [Fact]
    public void A_locked_door_rattles_once_per_press()
    {
        var f = new DispatcherFixture();
        var door = DoorRigs.RoomDoor<OpenCloseDoors>(f.Sim, "door2", DoorAt, 0f, locked: true);
        f.Step();
        f.Press();
        // The request is still set after 1.5 s, yet only one rattle has sounded. A pending request
        // must not rattle again by itself; it takes a new press to reach a count of two.
        f.StepSeconds(1.5f);
        Assert.True(f.Doors.openTheDoor);
        Assert.Equal(1, f.Sounds.CountOf("doorLockedLjud"));
        f.Press();
        f.Step(2);
        Assert.Equal(2, f.Sounds.CountOf("doorLockedLjud"));
        Assert.Equal("innerdoorLocked", door.Tag);
    }

    [Fact]
    public void The_car_boot_opens_only_with_the_car_key_and_otherwise_shows_the_hint_for_three_seconds()
    {
        var f = new DispatcherFixture();
        var boot = DoorRigs.CarLid<openCloseBaklucka>(f.Sim, "baklucka", DoorAt + new Vector3(0f, 2.38f, 0.5f), 0f, locked: true);
        f.Step();
        f.Press();
        Assert.True(f.HintText.ActiveSelf);
        Assert.Equal(1, f.Sounds.CountOf("bakluckaLocked"));
        Assert.Equal("bakluckaLocked", boot.Tag);
        // The hint is up at 2.9 s and gone at 3.1 s. The boot keeps its locked tag meanwhile, so
        // the same boot can be tried again with the key.
        f.StepSeconds(2.9f);
        Assert.True(f.HintText.ActiveSelf);
        f.StepSeconds(0.2f);
        Assert.False(f.HintText.ActiveSelf);

        f.Hand.havecarKey = true;
        f.Press();
        f.StepSeconds(1.2f);
        Assert.Equal("bakluckaOpen", boot.Tag);
        Assert.Equal(1, f.Sounds.CountOf("bakluckaOpen"));
    }

    [Fact]
    public void The_sauna_bar_goes_down_only_while_the_sauna_door_is_closed()
    {
        var f = new DispatcherFixture();
        var bar = DoorRigs.Lever(f.Sim, "bastuBom", DoorAt + new Vector3(0f, 2.38f, 0f), 180f, "bastubomUppe", "BastuBomNer", "BastuBomUpp");
        var saunaDoor = f.Sim.CreateObject("bastuDoor");
        saunaDoor.Tag = "innerdoorOpen";
        var carve = saunaDoor.AddComponent<NavObstacle>();
        var noise = f.Sim.CreateObject("noiceObjectBastu");
        noise.SetActive(false);
        (f.Doors.bastuBom, f.Doors.bastuDoor, f.Doors.bastuDoorCarv, f.Doors.noiceObjectBastu) = (bar, saunaDoor, carve, noise);
        f.Enemy.vorklaInBastu = true;
        f.Step();
        // With the door open the button stays hidden, so the press below finds nothing to act on
        // and the bar keeps its upper tag.
        Assert.False(f.Button.ActiveSelf);
        f.Press();
        f.Step();
        Assert.Equal("bastubomUppe", bar.Tag);

        saunaDoor.Tag = "innerdoorClosed";
        f.Step();
        f.Press();
        // The door's tag, the carving, the enemy's flag and the noise object change with the press
        // itself; the bar's own tag follows only when its motion has ended.
        Assert.Equal("bastudoorLocked", saunaDoor.Tag);
        Assert.True(carve.Carving);
        Assert.True(f.Enemy.bastuBomNere);
        Assert.True(noise.ActiveSelf);
        f.StepSeconds(1.1f);
        Assert.Equal("bastubomNere", bar.Tag);
        Assert.False(noise.ActiveSelf);

        // Lifting the bar undoes the carving and the enemy's flag at once. After the motion the
        // sauna door is back to its closed tag, not the open one it had at the start.
        f.Press();
        Assert.False(carve.Carving);
        Assert.False(f.Enemy.bastuBomNere);
        f.StepSeconds(1.1f);
        Assert.Equal("bastubomUppe", bar.Tag);
        Assert.Equal("innerdoorClosed", saunaDoor.Tag);
    }

    [Fact]
    public void The_sauna_switch_toggles_the_heater_and_its_steam()
    {
        var f = new DispatcherFixture();
        var lever = DoorRigs.Lever(f.Sim, "bastuSpak", DoorAt + new Vector3(0f, 2.38f, 0f), 180f, "bastuspakOff", "BastuSpakOn", "BastuSpakOff");
        var steam = f.Sim.CreateObject("bastuSteam").AddComponent<ParticleEmitter>();
        // Switched off first, so that emission after the press can only come from the lever.
        steam.EmissionEnabled = false;
        (f.Doors.bastuSpak, f.Doors.bastuSteam) = (lever, steam.SceneObject);
        f.Step();
        f.Press();
        Assert.Equal("bastuspakOn", lever.Tag);
        Assert.True(steam.EmissionEnabled);
        Assert.True(f.Enemy.bastuswitchOn);
        // Extra frames without a press show that one request flips the lever once and does not
        // flip it back.
        f.Step(3);
        Assert.Equal("bastuspakOn", lever.Tag);
        f.Press();
        Assert.Equal("bastuspakOff", lever.Tag);
        Assert.False(steam.EmissionEnabled);
        Assert.Equal(20f, f.Enemy.bastuTimer);
        Assert.Equal(2, f.Sounds.CountOf("switchOnOff"));
    }

    [Fact]
    public void The_fan_hurts_only_once_per_scene()
    {
        var f = new DispatcherFixture();
        f.Thing("fan", "fanhurt");
        f.Step();
        Assert.True(f.Button.ActiveSelf);
        f.Press();
        Assert.True(f.Blood.bloodHitON);
        Assert.False(f.Button.ActiveSelf);
        // Cleared by hand so that a second hit would be visible. The fan is still ahead, but the
        // button stays hidden and neither the flag nor the sound comes again.
        f.Blood.bloodHitON = false;
        f.Press();
        f.Step(3);
        Assert.False(f.Blood.bloodHitON);
        Assert.Equal(1, f.Sounds.CountOf("fingerFan"));
        Assert.False(f.Button.ActiveSelf);
    }

    [Fact]
    public void The_garage_handle_rolls_the_garage_door_up_and_is_gone()
    {
        var f = new DispatcherFixture();
        var garage = DoorRigs.GarageDoor(f.Sim, "garageport", "garageHandle", DoorAt + new Vector3(0f, 1.38f, 0.1f), 180f);
        f.Doors.garageportAnimHolder = garage;
        var panel = garage.FindChild("Panel")!;
        // Taken before any frame runs, as the closed height against which the roll-up is measured.
        var closedY = panel.Transform.Position.Y;
        f.Step();
        f.Press();
        Assert.Null(f.Sim.Find("garageHandle"));
        f.StepSeconds(2.6f);
        Assert.True(panel.Transform.Position.Y > closedY + 1.2f);
        // Rolled up, it leaves the doorway to a standing player and his step.
        float ground = garage.Transform.Position.Y;
        // The lowest point of the collider is what a player would bump into, so clearance is
        // measured from there and not from the panel's centre.
        float lowest = panel.GetComponent<Collider>()!.Bounds.Min.Y;
        Assert.True(lowest - ground >= playerCrawl.StandingHeight + PlayerRig.StepOffset, $"the rolled-up door hangs {lowest - ground:0.00} m above the floor");
        Assert.Equal(1, f.Sounds.CountOf("garagePortSound"));
    }

    /// <summary>
    /// Collects the names of the public static DoorKind fields by reflection, so a newly added
    /// field is tested without touching this list. A kind exposed as a property would not be found.
    /// Names are passed instead of the objects, and the test looks the field up again.
    /// </summary>
    public static TheoryData<string> DoorMembers()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(DoorKind).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (field.FieldType == typeof(DoorKind))
                data.Add(field.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(DoorMembers))]
    public void A_press_plays_each_door_members_own_animation_on_its_closed_and_open_tags(string member)
    {
        // Three cases follow. A kind worked by the button expects its own two clips; one that can
        // be blocked expects no answer on either tag; any other expects nothing when closed and
        // the room door's closing clip when open.
        var kind = (DoorKind)typeof(DoorKind).GetField(member)!.GetValue(null)!;
        // The self-locking doors open from the locked row's unlocking and close by the room door's rows.
        var (onClosed, onOpen) = kind.OperatedByButton ? (kind.OpenAnimation, kind.CloseAnimation)
            : kind.CanBeBlocked ? ((string?)null, (string?)null)
            : (null, DoorKind.RoomDoor.CloseAnimation);
        foreach (var (tag, expected) in new[] { (kind.ClosedTag, onClosed), (kind.OpenTag, onOpen) })
        {
            // A kind whose closed tag is the shared locked tag is passed over here, since that tag
            // does not lead to the kind's own opening clip.
            if (tag == DoorKind.LockedTag)
                continue;
            var f = new DispatcherFixture();
            // The room door's closing clip is added so that kinds falling back to it have
            // something to play. Distinct keeps a name from being added twice, as would happen for
            // RoomDoor itself.
            var thing = f.Thing("door", tag, new[] { kind.OpenAnimation, kind.CloseAnimation, DoorKind.RoomDoor.CloseAnimation }.Distinct().ToArray());
            f.Step();
            Assert.Equal(expected != null, f.Button.ActiveSelf);
            if (expected == null)
                continue;
            f.Press();
            var played = thing.GetComponent<Animation>()!;
            Assert.True(played.IsPlaying(expected), $"{member} tagged \"{tag}\" should play \"{expected}\"");
        }
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, false, false)]
    public void The_window_offers_the_climb_only_standing_where_the_player_can_climb(bool crouched, bool canJumpOut, bool shown, bool climbs)
    {
        var f = new DispatcherFixture();
        f.Thing("window", "window");
        f.Crawl.PlayerHukarSig = crouched;
        f.Doors.canJumpOut = canJumpOut;
        // Standing, the button starts hidden, so showing it must be the dispatcher's doing.
        // Crouched, it starts visible and must stay so: the dispatcher leaves it as it was, which
        // is why the check below accepts shown or crouched.
        f.Button.SetActive(crouched);
        f.Step();
        Assert.Equal(shown || crouched, f.Button.ActiveSelf);
        if (shown)
            f.Press();
        Assert.Equal(climbs, f.Climb.camIndoor.ActiveSelf);
        if (climbs)
        {
            Assert.False(f.Doors.canJumpOut);
            Assert.False(f.Button.ActiveSelf);
        }
    }

    [Fact]
    public void Aiming_at_an_item_leaves_the_button_and_the_request_as_they_were()
    {
        var f = new DispatcherFixture();
        var door = DoorRigs.RoomDoor<OpenCloseDoors>(f.Sim, "door3", DoorAt, 0f);
        f.Step();
        Assert.True(f.Button.ActiveSelf);
        var hammer = f.Thing("ItemHammer", "hammer");
        // At z 0.5 the hammer stands between the aim at z -0.5 and the door at z 2, so it is what
        // the aim meets first.
        hammer.Transform.Position = new Vector3(0f, 2.38f, 0.5f);
        f.Step();
        Assert.True(f.Button.ActiveSelf);
        // With playerTaken set the button must go, even though the aim still rests on an item that
        // otherwise leaves it alone.
        f.Doors.playerTaken = true;
        f.Step();
        Assert.False(f.Button.ActiveSelf);
        Assert.Equal("innerdoorClosed", door.Tag);
    }

    [Fact]
    public void The_F_key_is_bound_to_the_open_door_button()
    {
        var f = new DispatcherFixture();
        // The fixture gets this button from DoorControls.OpenDoorButton, so the bindings made
        // there are what is checked.
        var binding = f.Button.GetComponent<KeyBinding>()!;
        Assert.True(binding.IsBoundTo("F"));
        Assert.True(binding.IsBoundTo(ControlNames.GamepadX));
    }
}
