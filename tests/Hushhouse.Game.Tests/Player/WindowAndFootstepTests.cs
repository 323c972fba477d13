/*
 * Covers climbing through the window and the link between floor, head bob and footstep sounds.
 * WindowAt adds a window and its two background sounds to the fixture, and the climb tests then
 * watch the player vanish, the cameras and sounds switch, and the landing. The footstep tests read
 * the sounds recorded by the headless output, clearing the record between phases so that each
 * check sees its own stretch of walking.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Player;

public class WindowAndFootstepTests
{
    /// <summary>
    /// The window stands at z = −6, with the indoor side towards larger z. The player's openDoors
    /// has to be given the window's controller before the step, as the fixture's player is built
    /// without this window.
    /// </summary>
    private static (PlayerFixture, WindowRig, backgroundSound Out, backgroundSound In) WindowAt(Vector3 feet)
    {
        var f = new PlayerFixture(feet);
        var soundOut = f.Sim.CreateObject("SoundOut");
        var soundIn = f.Sim.CreateObject("SoundIn");
        var window = WindowRig.Build(f.Sim, f.Rig, new Vector3(0f, 0f, -6f), 0f, soundOut, soundIn);
        f.Rig.Player.GetComponent<openDoors>()!.winController = window.Controller.SceneObject;
        f.Step();
        return (f, window, soundOut.AddComponent<backgroundSound>(), soundIn.AddComponent<backgroundSound>());
    }

    [Fact]
    public void Standing_at_the_window_offers_the_climb_and_walking_away_withdraws_it()
    {
        var (f, _, _, _) = WindowAt(new Vector3(0f, 0f, -5f));
        f.Step(2);
        var doors = f.Rig.Player.GetComponent<openDoors>()!;
        Assert.True(doors.canJumpOut);
        f.Stick(0f, 1f);
        // Forty frames at 5 m/s take him about 4 m from the window.
        f.Step(40);
        Assert.False(doors.canJumpOut);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_climb_hides_the_player_for_its_length_and_lands_him_on_the_other_side(bool outward)
    {
        var (f, window, soundOut, soundIn) = WindowAt(new Vector3(0f, 0f, outward ? -4.5f : -7.5f));
        var c = window.Controller;
        // Both are set against the expected result: the climb must clear seePlayer at once, and
        // the crouch button must be back after the landing.
        f.Enemy.seePlayer = true;
        f.Rig.CrouchButton.SetActive(false);
        if (outward)
            c.jumpOut();
        else
            c.jumpIn();
        var climbCamera = outward ? c.camIndoor : c.camOutdoor;
        float seconds = outward ? PlayerWindowController.OutSeconds : PlayerWindowController.InSeconds;

        Assert.False(f.Enemy.seePlayer);
        Assert.False(f.Rig.Player.ActiveSelf);
        Assert.True(climbCamera.ActiveSelf && c.holeCollider.ActiveSelf);
        Assert.True(c.window.GetComponent<Animation>()!.IsPlaying(PlayerWindowController.WindowAnimation));
        // The sounds cross-fade: the side he leaves goes down while the side he enters comes up.
        Assert.True((outward ? soundOut.fadeDown && soundIn.fadeUp : soundIn.fadeDown && soundOut.fadeUp));

        // Stops two frames before the climb's full length, where he must still be hidden; the
        // three frames below end one past it. The two checks together pin the duration closely.
        f.Step((int)(seconds / PlayerFixture.Frame) - 2);
        Assert.False(f.Rig.Player.ActiveSelf);
        f.Step(3);
        Assert.True(f.Rig.Player.ActiveSelf);
        Assert.False(climbCamera.ActiveSelf || c.holeCollider.ActiveSelf);
        Assert.True(f.Rig.CrouchButton.ActiveSelf);
        var landing = outward ? c.PlayerOutPos : c.PlayerInPos;
        Assert.Equal(landing.Position.Z, f.Rig.Player.Transform.Position.Z, 2);
        Assert.Equal(0f, GameMath.DeltaAngle(outward ? 180f : 0f, f.Rig.Player.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void Footsteps_follow_the_surface_the_ray_sees_under_the_feet()
    {
        var f = new PlayerFixture(new Vector3(3f, 0f, 0f));
        f.Settle();
        f.Stick(1f, 0f);
        // From x = 3 these 0.6 seconds bring him about to the edge of the indoor floor at x = 6;
        // the 60 frames after that put him well onto the gravel.
        f.Step(30);
        Assert.False(f.Rig.Footsteps.walkGrus);
        Assert.Contains(f.Sounds.Played, s => s.Clip.StartsWith("footstepConcrete", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Sounds.Played, s => s.Clip.StartsWith("footstepGrus", StringComparison.Ordinal));

        f.Step(60);
        Assert.True(f.Rig.Footsteps.walkGrus);
        // Drops the sounds of the indoor floor and the crossing, so the check below covers gravel
        // alone.
        f.Sounds.Clear();
        f.Step(50);
        Assert.NotEmpty(f.Sounds.Played);
        Assert.All(f.Sounds.Played, s => Assert.StartsWith("footstepGrus", s.Clip, StringComparison.Ordinal));

        // Standing still stops the head-bob, so no more steps sound.
        f.Stick(0f, 0f);
        f.Step(2);
        f.Sounds.Clear();
        f.Step(100);
        Assert.Empty(f.Sounds.Played);
    }

    [Fact]
    public void A_surface_of_another_kind_keeps_the_last_footstep_set()
    {
        var f = new PlayerFixture(new Vector3(20f, 0f, 0f));
        // The gravel ends at x = 16, so this untagged rug is the floor under him. Its tag matches
        // neither footstep set, and walkGrus, set by hand, must stay as it was.
        f.Solid("Rug", new Vector3(20f, -0.1f, 0f), new Vector3(3f, 0.2f, 3f), "Untagged");
        f.Rig.Footsteps.walkGrus = true;
        f.Settle();
        Assert.True(f.Rig.Footsteps.walkGrus);
    }

    [Fact]
    public void The_hurt_jolt_keeps_the_head_bob_from_starting()
    {
        var f = new PlayerFixture();
        var animation = f.Rig.MainCamera.GetComponent<Animation>()!;
        animation.Play(PlayerAnimations.Hurt);
        f.Stick(0f, 1f);
        // The stick is already forward, so the hurt animation is what holds the bob back. After 40
        // more frames it has run out and the bob starts without new input.
        f.Step(3);
        Assert.False(animation.IsPlaying(HeadBobVariant.First));
        f.Step(40);
        Assert.True(animation.IsPlaying(HeadBobVariant.First));
    }
}
