/*
 * Drives the crouch toggle through a simulated finger on its button and through direct calls to
 * standUp, then checks that every part of the player rig agrees on the stance. AssertStance is the
 * shared check, and PlayerFixture.Release supplies the input. The last test walks the player
 * through a trigger volume and reads the enemy's flags inside and beyond it.
 */
using System.Numerics;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Player;

public class CrouchTests
{
    /// <summary>
    /// A stance is spread over the crawl script, the controller, the mover, the head and the button
    /// image, so a change that updates just some of them fails here. Crouched, the three speeds are
    /// all 1; standing, backward is 4 against 5 for the others.
    /// </summary>
    private static void AssertStance(PlayerFixture f, bool crouched)
    {
        Assert.Equal(crouched, f.Rig.Crawl.PlayerHukarSig);
        Assert.Equal(crouched, f.Controller.playerCrouch);
        Assert.Equal(crouched ? playerCrawl.CrouchedHeight : playerCrawl.StandingHeight, f.Rig.Mover.Height);
        Assert.Equal(crouched ? 1f : 5f, f.Controller.forwardSpeed);
        Assert.Equal(crouched ? 1f : 4f, f.Controller.backwardSpeed);
        Assert.Equal(crouched ? 1f : 5f, f.Controller.sidestepSpeed);
        Assert.Equal(crouched ? playerCrawl.CrouchedHead : playerCrawl.StandingHead, f.Rig.Head.Transform.LocalPosition);
        Assert.Same(crouched ? ButtonTextures.Crouch : ButtonTextures.Stand, f.Rig.Crawl.button.Texture);
    }

    [Fact]
    public void Each_release_on_the_crouch_button_toggles_the_stance()
    {
        var f = new PlayerFixture();
        f.Release(f.Rig.Crawl.button);
        AssertStance(f, crouched: true);
        f.Release(f.Rig.Crawl.button);
        AssertStance(f, crouched: false);
    }

    [Fact]
    public void Two_releases_in_one_frame_leave_the_stance_unchanged()
    {
        var f = new PlayerFixture();
        // Both fingers lift in the same frame and each counts as a toggle, so standing goes to
        // crouched and back.
        f.Release(f.Rig.Crawl.button, count: 2);
        AssertStance(f, crouched: false);
    }

    [Fact]
    public void Stand_up_forces_the_standing_stance_and_the_crouched_player_sinks_to_the_floor()
    {
        var f = new PlayerFixture();
        f.Settle();
        f.Release(f.Rig.Crawl.button);
        f.Settle();
        Assert.Equal(playerCrawl.CrouchedHeight / 2f, f.Rig.Player.Transform.Position.Y, 1);
        f.Rig.Crawl.standUp();
        f.Step();
        AssertStance(f, crouched: false);
        // Called again while already standing: standUp sets the stance and does not toggle it.
        f.Rig.Crawl.standUp();
        f.Step();
        AssertStance(f, crouched: false);
    }

    [Fact]
    public void A_crawl_hole_hides_the_player_and_the_crouch_button_until_he_leaves()
    {
        var f = new PlayerFixture();
        var hole = f.Sim.CreateObject("CrawlHoleTrigger");
        hole.Transform.Position = new Vector3(0f, 1f, 5f);
        var volume = hole.AddComponent<Hushhouse.Engine.BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = true;
        var trigger = hole.AddComponent<crawlHoleTrigger>();
        trigger.vorkla = f.Vorkla;
        trigger.vorklaEyes = f.Vorkla;
        trigger.crouchButton = f.Rig.CrouchButtonParent;
        f.Enemy.seePlayer = true;

        // At 5 m/s the first 50 frames bring him to about z = 5, inside the volume's 4 to 6; the
        // next 50 take him to about z = 10, past it and short of the wall.
        f.Stick(0f, 1f);
        f.Step(50);
        Assert.True(f.Enemy.playerInHole && f.Enemy.playerHiding);
        Assert.False(f.Enemy.seePlayer);
        Assert.False(f.Rig.CrouchButtonParent.ActiveSelf);

        f.Step(50);
        Assert.False(f.Enemy.playerInHole || f.Enemy.playerHiding);
        Assert.True(f.Rig.CrouchButtonParent.ActiveSelf);
    }
}
