/*
 * Runs the same expectations over a whole family of door components: tags, timers, sounds, carving
 * of the walkable graph and colliders. Members builds a door by its component name, and Family
 * lists what that door should do; the two tables meet through the name. A test makes a fresh
 * DoorFixture, builds one door in it, starts a clip with DoorFixture.Play and steps time. The door
 * answers the clip that is playing, so no test calls an open or close method. Later tests cover
 * the exceptions: locked, self-locking, blocked and old doors, and who may pass through a moving
 * leaf.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Game.Tests.Doors;

public sealed class DoorFamilyTests
{
    /// <summary>
    /// Away from the origin on x and z; tests that place a player or crate work out their positions
    /// from here.
    /// </summary>
    private static readonly Vector3 At = new(2f, 0f, 3f);

    /// <summary>
    /// Holds builders, not doors, because a door belongs to the simulation it was made in and every
    /// test has its own. A name used in Family or in an InlineData row must have an entry here, or
    /// the lookup throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<Simulation, DoorComponent>> Members = new()
    {
        [nameof(OpenCloseDoors)] = s => DoorRigs.RoomDoor<OpenCloseDoors>(s, "door1", At, 90f),
        [nameof(OpenCloseDoorVind)] = s => DoorRigs.RoomDoor<OpenCloseDoorVind>(s, "doorVind", At, 0f),
        [nameof(OpenCloseBackdoor)] = s => DoorRigs.RoomDoor<OpenCloseBackdoor>(s, "backDoor", At, 0f),
        [nameof(OpenCloseSmallDoors)] = s => DoorRigs.SmallDoor(s, "door5", At, 180f),
        [nameof(openCloseBaklucka)] = s => DoorRigs.CarLid<openCloseBaklucka>(s, "baklucka", At, 0f),
        [nameof(openCloseMotorhuv)] = s => DoorRigs.CarLid<openCloseMotorhuv>(s, "motorhuv", At, 0f),
        [nameof(OpenCloseGarde1)] = s => DoorRigs.Cupboard<OpenCloseGarde1>(s, "door7", At, 0f, Leaf.WardrobeDoor),
        [nameof(OpenCloseKitchenDoor1)] = s => DoorRigs.Cupboard<OpenCloseKitchenDoor1>(s, "kitchenDoor1", At, 0f, Leaf.WallCupboard),
        [nameof(OpenCloseKitchenDoor2)] = s => DoorRigs.Cupboard<OpenCloseKitchenDoor2>(s, "kitchenDoor5", At, 0f, Leaf.BaseCupboard),
        [nameof(OpenCloseKyl)] = s => DoorRigs.Cupboard<OpenCloseKyl>(s, "kylDoor", At, -90f, Leaf.Fridge),
        [nameof(OpenCloseLoda1)] = s => DoorRigs.Drawer<OpenCloseLoda1>(s, "loda1", At, 90f),
        [nameof(OpenCloseLoda2)] = s => DoorRigs.Drawer<OpenCloseLoda2>(s, "loda3", At, 0f),
        [nameof(openCloseVitrindoorR)] = s => DoorRigs.Cupboard<openCloseVitrindoorR>(s, "vitrinDoor4", At, 0f, Leaf.CabinetGlass),
        [nameof(openCloseVitrindoorL)] = s => DoorRigs.Cupboard<openCloseVitrindoorL>(s, "vitrinDoor3", At, 0f, Leaf.CabinetGlass),
        [nameof(openCloseVitrindoorVRL)] = s => DoorRigs.Cupboard<openCloseVitrindoorVRL>(s, "vitrinDoor1", At, 0f, Leaf.CabinetGlass),
        [nameof(openCloseVitrindoorVRR)] = s => DoorRigs.Cupboard<openCloseVitrindoorVRR>(s, "vitrinDoor2", At, 0f, Leaf.CabinetGlass),
        [nameof(OpenCloseOldDoor)] = s => DoorRigs.RoomDoor<OpenCloseOldDoor>(s, "oldDoor", At, 0f),
        [nameof(OpenCloseLeftOldDoor)] = s => DoorRigs.RoomDoor<OpenCloseLeftOldDoor>(s, "oldLeftDoor", At, 0f),
    };

    // member, open animation, resting open tag, close animation, resting closed tag, open / close seconds, open sound, close sound
    public static TheoryData<string, string, string, string, string, float, float, string?, string?> Family => new()
    {
        { nameof(OpenCloseDoors), "InnerdoorOpen", "innerdoorOpen", "InnerdoorClose", "innerdoorClosed", 1f, 1f, "doorOpen", "doorClose" },
        { nameof(OpenCloseDoorVind), "InnerdoorOpen", "innerdoorOpen", "InnerdoorClose", "innerdoorLocked", 1f, 1f, "doorUnLockedLjud", "doorClose" },
        { nameof(OpenCloseBackdoor), "BackDoorOpen", "innerdoorOpen", "BackDoorClose", "innerdoorLocked", 1f, 1f, "doorUnLockedLjud", "doorClose" },
        { nameof(OpenCloseSmallDoors), "SmallDoorOpen", "smalldoorOpen", "SmallDoorClose", "smalldoorClosed", 1f, 1f, "smallDoorOpen", "smallDoorClose" },
        { nameof(openCloseBaklucka), "bakluckaOpen", "bakluckaOpen", "bakluckaClose", "bakluckaClosed", 1f, 1f, "bakluckaOpen", "bakluckaClose" },
        { nameof(openCloseMotorhuv), "motorhuvOpen", "motorhuvOpen", "motorhuvClose", "motorhuvClosed", 1f, 1f, "motorhuvOpen", "motorhuvClose" },
        { nameof(OpenCloseGarde1), "Garde1Open", "garde1Open", "Garde1Close", "garde1Closed", 0.5f, 0.5f, "gardeDoorOpen", "gardeDoorClose" },
        { nameof(OpenCloseKitchenDoor1), "KitchenDoor1Open", "kitchenDoor1Open", "KitchenDoor1Close", "kitchenDoor1Closed", 0.5f, 0.5f, "kitchenDoor", "kitchenDoor" },
        { nameof(OpenCloseKitchenDoor2), "KitchenDoor2Open", "kitchenDoor2Open", "KitchenDoor2Close", "kitchenDoor2Closed", 0.5f, 0.5f, "kitchenDoor", "kitchenDoor" },
        { nameof(OpenCloseKyl), "KylOpen", "kylOpen", "KylClose", "kylClosed", 0.5f, 0.5f, "kylDoor", "kylDoor" },
        { nameof(OpenCloseLoda1), "Loda1Open", "loda1Open", "Loda1Close", "loda1Closed", 0.5f, 0.5f, "LodaUt", "LodaIn" },
        { nameof(OpenCloseLoda2), "Loda2Open", "loda2Open", "Loda2Close", "loda2Closed", 0.5f, 0.5f, "LodaUt", "LodaIn" },
        { nameof(openCloseVitrindoorR), "VitrindoorHallOpen", "vitrindoorRopen", "VitrindoorHallClose", "vitrindoorRclosed", 1f, 1f, "vitrinDoor", "vitrinDoor" },
        { nameof(openCloseVitrindoorL), "VitrindoorHallLOpen", "vitrindoorLopen", "VitrindoorHallLClose", "vitrindoorLclosed", 1f, 1f, "vitrinDoor", "vitrinDoor" },
        { nameof(openCloseVitrindoorVRL), "VitrindoorVRLOpen", "vitrindoorVRLopen", "VitrindoorVRLClose", "vitrindoorVRLclosed", 1f, 1f, "vitrinDoor", "vitrinDoor" },
        { nameof(openCloseVitrindoorVRR), "VitrindoorVRROpen", "vitrindoorVRRopen", "VitrindoorVRRClose", "vitrindoorVRRclosed", 1f, 1f, "vitrinDoor", "vitrinDoor" },
        { nameof(OpenCloseOldDoor), "InnerdoorOpen", "doorOpen", "InnerdoorClose", "doorClosed", 2f, 2f, null, null },
        { nameof(OpenCloseLeftOldDoor), "InnerdoorLeftOpen", "doorLeftOpen", "InnerdoorLeftClose", "doorLeftClosed", 2f, 2f, null, null },
    };

    /// <summary>
    /// Follows one door through a full cycle. While it moves the tag is Untagged; the resting tag
    /// returns only when the timer ends. For a 1 s door the opening is checked at 0.92 s, still
    /// Untagged, and at 1.12 s, open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void Opening_and_closing_rest_in_their_tags_only_after_the_timer(string member, string openAnimation, string openTag,
        string closeAnimation, string closedTag, float openSeconds, float closeSeconds, string? openSound, string? closeSound)
    {
        var f = new DoorFixture();
        var door = Members[member](f.Sim);
        var obj = door.SceneObject;
        f.Step();
        Assert.Equal(closedTag, obj.Tag);

        DoorFixture.Play(obj, openAnimation);
        f.Step();
        Assert.Equal("Untagged", obj.Tag);
        // DoorOpen changes as soon as the opening clip is noticed, and back as soon as the closing
        // clip is. Only DoorMoving and the tag wait for the timer.
        Assert.True(door.DoorOpen);
        Assert.True(door.DoorMoving);
        f.StepSeconds(openSeconds - 0.1f);
        Assert.Equal("Untagged", obj.Tag);
        f.StepSeconds(0.2f);
        Assert.Equal(openTag, obj.Tag);
        Assert.False(door.DoorMoving);

        // Closing starts about 0.1 s after the opening time, well inside the four seconds after
        // which the self-locking doors would shut on their own, so those doors fit the same test.
        DoorFixture.Play(obj, closeAnimation);
        f.Step();
        Assert.Equal("Untagged", obj.Tag);
        Assert.False(door.DoorOpen);
        f.StepSeconds(closeSeconds + 0.1f);
        Assert.Equal(closedTag, obj.Tag);
        Assert.False(door.DoorMoving);

        // In Family a missing open sound always comes with a missing close sound, so these doors
        // must have played nothing at all, and the close sound is known to be present further
        // down.
        if (openSound == null)
        {
            Assert.Empty(f.Sounds.Played);
            return;
        }
        // A door with the same sound both ways is counted twice under one name: the fridge gives
        // two of kylDoor, while a room door gives one doorOpen and one doorClose.
        Assert.Equal(openSound == closeSound ? 2 : 1, f.Sounds.CountOf(openSound));
        Assert.Equal(openSound == closeSound ? 2 : 1, f.Sounds.CountOf(closeSound!));
    }

    /// <summary>
    /// Guards against a clip that plays but drives no part of the rig. The Panel child must travel
    /// more than 0.2 units when opening and come back to within 0.01 when closing, so small
    /// rounding is accepted but drift is not.
    /// </summary>
    [Fact]
    public void Every_member_animation_moves_its_leaf()
    {
        foreach (var (member, build) in Members)
        {
            var f = new DoorFixture();
            var door = build(f.Sim);
            var moving = door.SceneObject.FindChild("Panel")!.Transform;
            var before = moving.Position;
            DoorFixture.Play(door.SceneObject, door.Kind.OpenAnimation);
            f.StepSeconds(door.Kind.OpenSeconds + 0.1f);
            Assert.True(Vector3.Distance(before, moving.Position) > 0.2f, $"{member}: the leaf did not move");
            DoorFixture.Play(door.SceneObject, door.Kind.CloseAnimation);
            f.StepSeconds(door.Kind.CloseSeconds + 0.1f);
            Assert.True(Vector3.Distance(before, moving.Position) < 0.01f, $"{member}: the leaf did not come back");
        }
    }

    [Theory]
    [InlineData(nameof(OpenCloseDoors), 1f)]
    [InlineData(nameof(OpenCloseDoorVind), 1.3f)]
    [InlineData(nameof(OpenCloseBackdoor), 1.3f)]
    public void A_locked_door_rattles_at_most_once_per_latch(string member, float latch)
    {
        var f = new DoorFixture();
        var door = (LockableDoor)Members[member](f.Sim);
        // Set by hand because OpenCloseDoors rests unlocked, in innerdoorClosed; the same trial
        // can then run on all three doors.
        door.SceneObject.Tag = "innerdoorLocked";
        // Tried every frame for 3 s: one rattle at the start and one each time the latch runs out.
        for (int i = 0; i < 150; i++)
        {
            DoorFixture.Play(door.SceneObject, door.Kind.LockedAnimation!);
            f.Step();
        }
        // One frame is added to the latch for the frame in which it is found to have run out. With
        // 0.02 s frames, a latch of 1 gives 3 / 1.02 = 2.94, so 2 + 1 = 3 rattles; a latch of 1.3
        // gives 3 / 1.32 = 2.27, also 3.
        int expected = (int)MathF.Floor(3f / (latch + DoorFixture.Frame)) + 1;
        Assert.Equal(expected, f.Sounds.CountOf("doorLockedLjud"));
        Assert.Equal("innerdoorLocked", door.Tag);
        Assert.False(door.DoorOpen);
    }

    /// <summary>
    /// The tag at the moment of opening picks the sound: from locked it is the unlocking sound and
    /// not doorOpen, even for OpenCloseDoors, whose usual opening sound is doorOpen.
    /// </summary>
    [Theory]
    [InlineData(nameof(OpenCloseDoors))]
    [InlineData(nameof(OpenCloseDoorVind))]
    [InlineData(nameof(OpenCloseBackdoor))]
    public void Opening_from_locked_sounds_the_unlock(string member)
    {
        var f = new DoorFixture();
        var door = Members[member](f.Sim);
        door.SceneObject.Tag = "innerdoorLocked";
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        f.StepSeconds(1.1f);
        Assert.Equal(1, f.Sounds.CountOf("doorUnLockedLjud"));
        Assert.Equal(0, f.Sounds.CountOf("doorOpen"));
        Assert.Equal("innerdoorOpen", door.Tag);
    }

    /// <summary>
    /// Sets the plain room door apart from the self-locking ones: its lock is spent by the first
    /// opening, and closing leads to innerdoorClosed, where the others return to innerdoorLocked.
    /// </summary>
    [Fact]
    public void A_room_door_opened_from_locked_is_no_longer_locked_after_closing()
    {
        var f = new DoorFixture();
        var door = Members[nameof(OpenCloseDoors)](f.Sim);
        door.SceneObject.Tag = "innerdoorLocked";
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        f.StepSeconds(1.1f);
        DoorFixture.Play(door.SceneObject, "InnerdoorClose");
        f.StepSeconds(1.1f);
        Assert.Equal("innerdoorClosed", door.Tag);
    }

    [Theory]
    [InlineData(nameof(OpenCloseDoorVind))]
    [InlineData(nameof(OpenCloseBackdoor))]
    public void A_self_locking_door_left_open_shuts_and_locks_itself_four_seconds_after_it_began_to_open(string member)
    {
        var f = new DoorFixture();
        var door = Members[member](f.Sim);
        door.SceneObject.Tag = "innerdoorLocked";
        // Through the relay for the back door: the button and the enemy play the room door's names.
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        // The four seconds run from the start of the opening, not from its end. At 3.9 s the door
        // rests open, at 4.1 s it is already swinging shut, and at 5.2 s the 1 s closing is over
        // and the door is locked.
        f.StepSeconds(3.9f);
        Assert.Equal("innerdoorOpen", door.Tag);
        f.StepSeconds(0.2f);
        Assert.Equal("Untagged", door.Tag);
        f.StepSeconds(1.1f);
        Assert.Equal("innerdoorLocked", door.Tag);
        Assert.Equal(1, f.Sounds.CountOf("doorClose"));
    }

    [Fact]
    public void A_self_locking_door_closed_by_hand_does_not_swing_again()
    {
        var f = new DoorFixture();
        var door = Members[nameof(OpenCloseDoorVind)](f.Sim);
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        f.StepSeconds(2f);
        DoorFixture.Play(door.SceneObject, "InnerdoorClose");
        // Seven seconds after the opening began, the four-second mark is long past. No clip
        // playing and a single doorClose show that closing by hand also called off the automatic
        // closing.
        f.StepSeconds(5f);
        Assert.Equal("innerdoorLocked", door.Tag);
        Assert.False(door.SceneObject.GetComponent<Animation>()!.IsPlaying());
        Assert.Equal(1, f.Sounds.CountOf("doorClose"));
    }

    [Theory]
    [InlineData(nameof(OpenCloseDoors), true)]
    [InlineData(nameof(OpenCloseSmallDoors), true)]
    [InlineData(nameof(OpenCloseKyl), true)]
    [InlineData(nameof(OpenCloseKitchenDoor2), false)]
    [InlineData(nameof(OpenCloseLoda1), false)]
    public void Doors_carve_the_walkable_graph_from_the_opening_until_the_close_timer(string member, bool carves)
    {
        var f = new DoorFixture();
        var door = Members[member](f.Sim);
        // Innerdoor is the obstacle a door carves with. Doors that should not carve must have
        // none, so null is the expected result and there is nothing further to follow.
        Assert.Equal(carves, door.Innerdoor != null);
        if (!carves)
            return;
        DoorFixture.Play(door.SceneObject, door.Kind.OpenAnimation);
        f.Step();
        Assert.True(door.Innerdoor!.Carving);
        f.StepSeconds(door.Kind.OpenSeconds + 0.1f);
        DoorFixture.Play(door.SceneObject, door.Kind.CloseAnimation);
        // Carving must outlast the start of the closing: it is still on 0.1 s before the close
        // timer ends and off 0.1 s after. Ending it sooner would open the path while the leaf is
        // still in the way.
        f.StepSeconds(door.Kind.CloseSeconds - 0.1f);
        Assert.True(door.Innerdoor.Carving);
        f.StepSeconds(0.2f);
        Assert.False(door.Innerdoor.Carving);
    }

    /// <summary>
    /// Here the obstacle sits on a separate object that the door reaches through doorStop, with
    /// enableDisableCarve beside it. The link is set by the test, since the rig is built before the
    /// stop exists.
    /// </summary>
    [Fact]
    public void Old_doors_carve_through_their_door_stop()
    {
        var f = new DoorFixture();
        var door = (OpenCloseOldDoor)Members[nameof(OpenCloseOldDoor)](f.Sim);
        var stop = f.Sim.CreateObject("doorStop");
        var obstacle = stop.AddComponent<NavObstacle>();
        stop.AddComponent<enableDisableCarve>();
        door.doorStop = stop;
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        // Two frames are allowed for the opening to travel from the door to the obstacle on the
        // stop.
        f.Step(2);
        Assert.True(obstacle.Carving);
        f.StepSeconds(2.1f);
        DoorFixture.Play(door.SceneObject, "InnerdoorClose");
        f.StepSeconds(2.1f);
        Assert.False(obstacle.Carving);
    }

    [Fact]
    public void A_blocked_old_door_keeps_its_no_key_tag_and_only_brings_its_collider_back_after_closing()
    {
        var f = new DoorFixture();
        var door = (OpenCloseOldDoor)Members[nameof(OpenCloseOldDoor)](f.Sim);
        // Set before the first step, which is what puts the no-key tag on the door. From then on
        // opening and closing leave that tag alone, unlike the Untagged and resting tags of an
        // ordinary door.
        door.DoorBlocked = true;
        f.Step();
        Assert.Equal("doorLockedNoKey", door.Tag);
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        f.StepSeconds(2.1f);
        Assert.Equal("doorLockedNoKey", door.Tag);
        var leaf = door.Transform.FindLeafCollider();
        DoorFixture.Play(door.SceneObject, "InnerdoorClose");
        f.Step();
        Assert.False(leaf.Enabled);
        // With the frame before it this makes about 1.07 s. The collider is back and DoorMoving is
        // false well before the 2 s an unblocked old door takes to close.
        f.StepSeconds(1.05f);
        Assert.True(leaf.Enabled);
        Assert.False(door.DoorMoving);
        Assert.Equal("doorLockedNoKey", door.Tag);
    }

    /// <summary>
    /// Covers a fridge and a wardrobe door with half-second swings and a cabinet door that takes 1
    /// s. The wait comes from the door's own OpenSeconds, so the collider is expected back just
    /// after whichever time applies.
    /// </summary>
    [Theory]
    [InlineData(nameof(OpenCloseKyl))]
    [InlineData(nameof(OpenCloseGarde1))]
    [InlineData(nameof(openCloseVitrindoorR))]
    public void Cupboard_doors_switch_their_collider_off_while_they_swing(string member)
    {
        var f = new DoorFixture();
        var door = Members[member](f.Sim);
        var leaf = door.Transform.FindLeafCollider();
        DoorFixture.Play(door.SceneObject, door.Kind.OpenAnimation);
        f.Step();
        Assert.False(leaf.Enabled);
        f.StepSeconds(door.Kind.OpenSeconds + 0.05f);
        Assert.True(leaf.Enabled);
    }

    [Fact]
    public void Drawers_keep_their_collider_while_they_slide()
    {
        var f = new DoorFixture();
        var door = Members[nameof(OpenCloseLoda2)](f.Sim);
        // Found before the drawer moves, so the check below looks at the same solid collider that
        // was there at rest.
        var box = door.Transform.FindLeafCollider();
        DoorFixture.Play(door.SceneObject, "Loda2Open");
        f.Step(3);
        Assert.True(box.Enabled);
        // The Loda child carries a box too, and that one has to be a trigger, so the drawer's
        // solid part is only the collider checked above.
        Assert.True(door.SceneObject.FindChild("Loda")!.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_swinging_room_door_passes_through_the_player_and_a_still_one_blocks_him_again()
    {
        var f = new DoorFixture();
        var door = Members[nameof(OpenCloseDoors)](f.Sim);
        var leaf = door.Transform.FindLeafCollider();
        // Starts 6 units off, out of reach of the leaf, so that nothing touches before the door is
        // moving.
        var player = f.Player(At + new Vector3(0f, 1.5f, 6f));
        f.Step();
        DoorFixture.Play(door.SceneObject, "InnerdoorOpen");
        f.Step();
        // Brought to 0.8 units from the door while it still swings. Two frames later the leaf and
        // the player must be set to ignore each other.
        player.Transform.Position = At + new Vector3(0f, 1.5f, 0.8f);
        f.Step(2);
        Assert.True(f.Sim.Physics.IsCollisionIgnored(leaf, player));

        // Moved off again until the 1 s opening is over, then brought back to the same spot. Only
        // the door's state differs from the first approach, so the pair must now collide.
        player.Transform.Position = At + new Vector3(0f, 1.5f, 6f);
        f.StepSeconds(1.1f);
        player.Transform.Position = At + new Vector3(0f, 1.5f, 0.8f);
        f.Step(2);
        Assert.False(f.Sim.Physics.IsCollisionIgnored(leaf, player));
    }

    [Fact]
    public void A_small_door_lets_only_the_player_mover_through()
    {
        var f = new DoorFixture();
        var door = Members[nameof(OpenCloseSmallDoors)](f.Sim);
        var leaf = door.Transform.FindLeafCollider();
        var crate = f.Sim.CreateObject("Crate");
        // Carries the player's tag without being the player's mover. If the door went by the tag
        // alone, the crate would be let through and the last check would fail.
        crate.Tag = "Player";
        crate.Transform.Position = At + new Vector3(0f, 5f, 0.5f);
        var crateBox = crate.AddComponent<BoxCollider>();
        // Gravity is off so that the crate stays where the test puts it, first 5 units up and
        // clear of the door, then close to the moving leaf.
        crate.AddComponent<PhysicsBody>().UseGravity = false;
        f.Step();
        DoorFixture.Play(door.SceneObject, "SmallDoorOpen");
        f.Step();
        crate.Transform.Position = At + new Vector3(0f, 0.7f, 0.6f);
        f.Step(2);
        Assert.False(f.Sim.Physics.IsCollisionIgnored(leaf, crateBox));
    }
}

/// <summary>
/// Lets the tests reach the part that blocks movement without knowing how a given rig is put
/// together.
/// </summary>
internal static class DoorRigQueries
{
    /// <summary>The solid collider of a rig's moving part (leaf, lid or drawer box).</summary>
    public static Collider FindLeafCollider(this Transform root)
    {
        // Takes the first box that is not a trigger, so a rig with several solid boxes is judged
        // by the first alone. Having none throws at once, which names the cause where a null would
        // fail later in the test.
        foreach (var c in root.SceneObject.GetComponents<BoxCollider>())
            if (!c.IsTrigger)
                return c;
        throw new InvalidOperationException("no leaf collider");
    }
}
