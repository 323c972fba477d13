/*
 * Puts the player into beds, coffins and the car by lifting a finger on the place's button, and
 * takes him out by the same button. Build makes the place and Flags picks the enemy fields that
 * belong to it, so one theory covers all six. The remaining tests deal with the keyboard keys, the
 * coffin lid, the distance at which a bed offers its button, and the bed camera's turn towards the
 * enemy. Buttons are mostly switched on by hand, since the player does not stand beside the place.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Player;

public class HidingTests
{
    /// <summary>
    /// A new value needs its own arm in both Build and Flags, because their last arm takes whatever
    /// is not listed and would treat it as the car.
    /// </summary>
    public enum Place { Bed1, Bed2, Bed3, Coffin, CoffinBackyard, Car }

    /// <summary>
    /// Bed 1 already stands in the fixture and is reused; the others are built on demand at spots
    /// of their own.
    /// </summary>
    private static HidingPlaceRig Build(PlayerFixture f, Place place) => place switch
    {
        Place.Bed1 => f.Bed,
        Place.Bed2 => HidingPlaces.Bed(f.Sim, f.Rig, 2, new Vector3(3f, 0f, 6f), 0f),
        Place.Bed3 => HidingPlaces.Bed(f.Sim, f.Rig, 3, new Vector3(6f, 0f, 6f), 0f),
        Place.Coffin => HidingPlaces.Coffin(f.Sim, f.Rig, backyard: false, new Vector3(-3f, 0f, -4f), 0f),
        Place.CoffinBackyard => HidingPlaces.Coffin(f.Sim, f.Rig, backyard: true, new Vector3(3f, 0f, -4f), 0f),
        _ => HidingPlaces.Car(f.Sim, f.Rig, new Vector3(-8f, 0f, 4f), 0f),
    };

    /// <summary>The place's own flag and its kind's flag, as the enemy reads them.</summary>
    private static (bool Place, bool Kind) Flags(EnemyAIVorkla e, Place place) => place switch
    {
        Place.Bed1 => (e.hidingUnderBed1, e.playerHidingUnderBed),
        Place.Bed2 => (e.hidingUnderBed2, e.playerHidingUnderBed),
        Place.Bed3 => (e.hidingUnderBed3, e.playerHidingUnderBed),
        Place.Coffin => (e.hidingInCoffin4, e.playerHidingInCoffin),
        Place.CoffinBackyard => (e.hidingInCoffinBY, e.playerHidingInCoffinBackyard),
        _ => (e.hidingInCar, e.playerHidingInCar),
    };

    /// <summary>
    /// The yaws are the hidden camera's local yaw and the player's world yaw after leaving. The
    /// three beds share a camera yaw but differ in the way they turn him out.
    /// </summary>
    [Theory]
    [InlineData(Place.Bed1, -90f, 90f)]
    [InlineData(Place.Bed2, -90f, 0f)]
    [InlineData(Place.Bed3, -90f, -90f)]
    [InlineData(Place.Coffin, 180f, 0f)]
    [InlineData(Place.CoffinBackyard, 180f, 0f)]
    [InlineData(Place.Car, 0f, 0f)]
    public void Hiding_sets_the_places_flags_and_leaving_clears_them(Place place, float cameraYaw, float exitYaw)
    {
        var f = new PlayerFixture();
        var rig = Build(f, place);
        // These three start visible so that the later checks prove hiding switched them off; left
        // inactive, the checks would pass without any work done.
        f.Rig.PickUpButton.SetActive(true);
        f.Rig.OpenDoorButton.SetActive(true);
        f.Rig.MittenRing.SetActive(true);
        var image = rig.Button.button;
        image.SceneObject.SetActive(true);
        f.Enemy.playerNearVorkla = true;
        // No row expects 33 degrees on leaving, so the exit check cannot pass on a heading that
        // was merely kept.
        f.Rig.Player.Transform.EulerAngles = new Vector3(0f, 33f, 0f);
        f.Step();

        f.Release(image);
        Assert.True(rig.Button.PlayerHiding);
        // The enemy keeps one flag for the exact place and one for its kind, and both have to
        // change together.
        Assert.Equal((true, true), Flags(f.Enemy, place));
        Assert.False(f.Enemy.playerNearVorkla);
        Assert.False(f.Rig.Player.ActiveSelf);
        Assert.True(rig.HiddenView.ActiveSelf);
        Assert.Same(rig.Camera.GetComponentInChildren<Camera>(), Camera.Active(f.Sim));
        // DeltaAngle compares around the circle, so −90 and 270 count as the same yaw.
        Assert.Equal(0f, GameMath.DeltaAngle(cameraYaw, rig.Camera.Transform.LocalEulerAngles.Y), 1);
        Assert.False(f.Rig.JoystickParent.ActiveSelf || f.Rig.CrouchButtonParent.ActiveSelf || f.Rig.DropButtonHolder.ActiveSelf);
        Assert.False(f.Rig.PickUpButton.ActiveSelf || f.Rig.OpenDoorButton.ActiveSelf || f.Rig.MittenRing.ActiveSelf);
        Assert.Same(ButtonTextures.Unhide, image.Texture);

        // The same image now acts as the way out: what a release does depends on PlayerHiding, not
        // on a second button.
        f.Release(image);
        Assert.False(rig.Button.PlayerHiding);
        Assert.Equal((false, false), Flags(f.Enemy, place));
        Assert.True(f.Rig.Player.ActiveSelf);
        Assert.False(rig.HiddenView.ActiveSelf);
        Assert.Equal(0f, GameMath.DeltaAngle(exitYaw, f.Rig.Player.Transform.EulerAngles.Y), 1);
        Assert.True(f.Rig.JoystickParent.ActiveSelf && f.Rig.CrouchButtonParent.ActiveSelf && f.Rig.ShootGunButtonHolder.ActiveSelf);
        // Their own components show these again when something is aimed at.
        Assert.False(f.Rig.PickUpButton.ActiveSelf || f.Rig.OpenDoorButton.ActiveSelf || f.Rig.MittenRing.ActiveSelf);
        Assert.Same(ButtonTextures.Hide, image.Texture);
    }

    [Fact]
    public void Beside_a_bed_with_the_open_door_button_up_F_presses_only_that_button_and_H_hides()
    {
        var f = new PlayerFixture();
        var hide = (HidingPlaceButton)f.Bed.Button;
        hide.button.SceneObject.SetActive(true);
        f.Rig.OpenDoorButton.SetActive(true);
        var desktop = new DesktopInput();
        var frame = new DesktopInputFrame { DeltaTime = PlayerFixture.Frame };
        // A press takes two frames, one with the key held and one with it let go, so that the next
        // press starts from a key that is up.
        void Press(string key)
        {
            frame.HeldControls.Add(key);
            desktop.Apply(f.Sim, frame);
            f.Step();
            frame.HeldControls.Clear();
            desktop.Apply(f.Sim, frame);
            f.Step();
        }
        // With both buttons showing, F must go to the door and leave the player where he is; H
        // then hides him, which also proves the hide button was usable all along.
        Press("F");
        Assert.False(hide.PlayerHiding);
        Press("H");
        Assert.True(hide.PlayerHiding);
    }

    [Fact]
    public void The_coffin_lid_closes_over_the_player_and_opens_as_he_leaves()
    {
        var f = new PlayerFixture();
        var rig = Build(f, Place.Coffin);
        var button = (CoffinHidingButton)rig.Button;
        button.button.SceneObject.SetActive(true);
        f.Release(button.button);
        // Comparing with the named lid angles by DeltaAngle keeps the check independent of how the
        // engine wraps Euler angles.
        Assert.Equal(0f, GameMath.DeltaAngle(HidingPlaces.LidClosed, button.coffinLock.Transform.LocalEulerAngles.X), 1);
        f.Release(button.button);
        Assert.Equal(0f, GameMath.DeltaAngle(HidingPlaces.LidOpen, button.coffinLock.Transform.LocalEulerAngles.X), 1);
    }

    [Fact]
    public void The_bed_button_shows_while_the_player_stands_by_the_bed()
    {
        var f = new PlayerFixture();
        var button = f.Bed.Button.button.SceneObject;
        Assert.False(button.ActiveSelf);
        // Bed 1 is centred on x = −3, so x = −4.2 is just beside it. The player is placed there
        // directly and the button must follow from his position, with no touch involved.
        f.Rig.Player.Transform.Position = new Vector3(-4.2f, PlayerRig.StandingOriginHeight, 4f);
        f.Step(2);
        Assert.True(button.ActiveSelf);
        f.Rig.Player.Transform.Position = new Vector3(2f, PlayerRig.StandingOriginHeight, 0f);
        f.Step(2);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_bed_camera_turns_to_the_enemy_and_takes_the_look_away()
    {
        var f = new PlayerFixture();
        var button = f.Bed.Button.button;
        button.SceneObject.SetActive(true);
        f.Release(button);
        var eyes = f.Bed.Camera.GetComponent<bedEyes>()!;
        // Set by hand here, so the turn is tested without the enemy having to come near.
        eyes.lookAtVorkla = true;
        f.Step(200);
        var toEnemy = Vector3.Normalize(f.Vorkla.Transform.Position - f.Bed.Camera.Transform.Position);
        // A dot product above 0.999 means the camera points within about 2.6 degrees of the enemy
        // after 4 seconds of turning.
        Assert.True(Vector3.Dot(f.Bed.Camera.Transform.Forward, toEnemy) > 0.999f);
        Assert.False(eyes.playerStopscript.Enabled);
    }
}
