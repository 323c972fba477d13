/*
 * Runs each scare by putting the player, or the pursuer itself, on the floor under a trigger
 * volume, letting simulated time pass and checking what became of the objects. Feet turns a
 * volume's name into that floor position, and the house's Run moves the clock on. Times within a
 * test add up, so a check's moment is the sum of the runs before it, and changing one run shifts
 * all later checks in that test.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Apparitions;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>The wing's scares in the real house: the volumes that move the pursuer and each apparition from its trigger to its end.</summary>
public class ApparitionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with its
    /// own untouched house and clock.
    /// </summary>
    private readonly HearingHouse house = new();

    private SceneObject Nos => house.Sim.Find("NOS")!;
    private AIfollow Brain => Nos.GetComponent<AIfollow>()!;

    [Theory]
    [InlineData("TeleportMonsterTrigger", "teleportPoint", false)]
    [InlineData("TeleportMonsterTrigger", "teleportPoint", true)]
    [InlineData("MomTeleportTrigger", "momTeleportPoint", false)]
    [InlineData("MomTeleportTrigger", "momTeleportPoint", true)]
    public void The_player_entering_a_teleport_volume_puts_the_pursuer_at_its_point_unless_it_hunts(string volume, string point, bool hunting)
    {
        house.Run(0.5f);
        // Begun before the move so that the end of the test can tell whether the move cut it off:
        // left running, it would clear FollowPlayer.
        Brain.StartSequence(Brain.stopfollowPlayer());
        if (hunting)
        {
            Brain.seePlayer = true;
            Brain.playerVisibleTimer = 10f;
        }
        var before = Nos.Transform.Position;
        house.PlacePlayer(Feet(volume));
        house.Run(HearingHouse.Frame * 2);

        var at = house.Sim.Find(point)!.Transform.Position;
        if (hunting)
        {
            // A hunting pursuer must be both away from the point and near where it was; the half
            // metre leaves room for its own walking during the two frames.
            Assert.True(Vector3.Distance(Nos.Transform.Position, at) > 1f);
            Assert.True(Vector3.Distance(Nos.Transform.Position, before) < 0.5f);
            return;
        }
        Assert.True(Vector3.Distance(Nos.Transform.Position, at) < 0.2f, $"{Nos.Transform.Position} is not {at}");
        Assert.True(Nos.ActiveSelf);
        // It walks on from where it was put, not along the path it had before.
        house.Run(HearingHouse.Frame);
        var path = Nos.GetComponent<NavAgent>()!.PathCorners;
        // An empty path passes too; otherwise the first corner must lie by the teleport point,
        // which a path left from the old position would fail.
        Assert.True(path.Count == 0 || Vector3.Distance(path[0], at) < 0.6f);
        // Switched off for the move: the give-up it had begun never gets to clear the chase flag.
        Brain.FollowPlayer = true;
        house.Run(6f);
        Assert.True(Brain.FollowPlayer);
    }

    [Fact]
    public void The_pursuer_walking_into_the_back_hall_volume_is_sent_back_to_its_room()
    {
        house.Run(0.5f);
        // Stopping the agent keeps it from walking on by itself, so the position set next is what
        // brings it into the volume.
        Nos.GetComponent<NavAgent>()!.IsStopped = true;
        Nos.Transform.Position = Feet("TeleportAwayTrigger");
        house.Run(HearingHouse.Frame * 2);
        Assert.True(Vector3.Distance(Nos.Transform.Position, house.Sim.Find("teleportPointNOS")!.Transform.Position) < 0.2f);
        Assert.True(Nos.ActiveSelf);
    }

    [Fact]
    public void Kastorvel_wakes_as_the_player_steps_in_fades_in_out_in_and_out_moaning_and_is_gone_after_21_seconds()
    {
        var ghost = house.Sim.FindIncludingInactive("Kastorvel")!;
        Assert.False(ghost.ActiveSelf);
        house.PlacePlayer(Feet("KastorvelTrigger"));
        house.Run(0.5f);
        Assert.True(ghost.ActiveSelf);
        Assert.True(house.Sounds.HasPlayed("pain"));

        // Counted from the player's arrival, the checks fall at 5 s (alpha near 0.8), 9 s (near
        // 0.16) and 14 s (near 0.95), then at 17.1 s for the mist and 21.1 s for the end.
        house.Run(4.5f);
        Assert.InRange(Alpha(), 0.75f, 0.85f);
        house.Run(4f);
        Assert.InRange(Alpha(), 0.1f, 0.22f);
        house.Run(5f);
        Assert.InRange(Alpha(), 0.9f, 1.0f);
        var mist = house.Sim.Find("KastorvelMist")!.GetComponent<ParticleEmitter>()!;
        Assert.True(mist.EmissionEnabled);
        house.Run(3.1f);
        // The mist stops about four seconds before the ghost goes, so at this point she must still
        // exist.
        Assert.False(mist.EmissionEnabled);
        Assert.False(ghost.IsDestroyed);
        house.Run(4f);
        Assert.True(ghost.IsDestroyed);

        float Alpha() => house.Sim.Find("kastorvelTexture")!.GetComponent<MeshRenderer>()!.Material.Color.A;
    }

    [Fact]
    public void Walking_up_to_Kastorvel_dispels_her_and_removes_its_own_volume()
    {
        house.PlacePlayer(Feet("KastorvelTrigger"));
        // She starts inactive, so she needs this second to wake; without it the inactive check
        // below would pass even if nothing had dispelled her.
        house.Run(1f);
        house.PlacePlayer(Feet("deactivateKastorvel"));
        house.Run(0.1f);
        Assert.False(house.Sim.FindIncludingInactive("Kastorvel")!.ActiveSelf);
        // The lookup covers inactive objects as well, so null means the volume is gone and not
        // just switched off.
        Assert.Null(house.Sim.FindIncludingInactive("deactivateKastorvel"));
    }

    [Fact]
    public void Mothers_head_shows_5_seconds_after_the_player_enters_and_by_the_bed_its_face_flashes_once_and_the_head_is_gone()
    {
        var head = house.Sim.FindIncludingInactive("momHead")!;
        var face = house.Sim.FindIncludingInactive("momFaceScare")!;
        house.PlacePlayer(Feet("MomHeadTrigger"));
        // 4.9 s and then 0.2 s more bracket the 5 second delay from both sides.
        house.Run(4.9f);
        Assert.False(head.ActiveSelf);
        house.Run(0.2f);
        Assert.True(head.ActiveSelf);
        Assert.True(house.Sounds.HasPlayed("breathFast"));

        house.PlacePlayer(Feet("MomFaceTrigger"));
        // The flash is brief: the face must be up after three frames and down again 0.1 s later,
        // so a longer run here could miss it.
        house.Run(HearingHouse.Frame * 3);
        Assert.True(face.ActiveSelf);
        Assert.True(house.Sounds.HasPlayed("scream"));
        house.Run(0.1f);
        Assert.False(face.ActiveSelf);
        Assert.True(head.GetComponent<MomHead>()!.faceNot);
        house.Run(1f);
        Assert.True(head.IsDestroyed);
        // Checked again once the head is gone, to show that the face has not come back in the last
        // second.
        Assert.False(face.ActiveSelf);
    }

    [Fact]
    public void The_mannequin_turns_to_watch_the_player_for_5_seconds_creaks_once_and_is_gone_35_seconds_after()
    {
        var doll = house.Sim.Find("ManikinDoll")!;
        // Off to one side of where it stands looking.
        var feet = Feet("ManikinTrigger") + new Vector3(1.5f, 0f, -1f);
        // Facing measures against the fixed point feet, not the player's live position, so this
        // reading, taken before he is placed, compares directly with the later ones.
        float before = Facing();
        house.PlacePlayer(feet);
        house.Run(5f);
        float turned = Facing();
        Assert.True(turned < before - 20f, $"facing off by {before}° before, {turned}° after");
        Assert.Equal(1, house.Sounds.CountOf("manakin"));
        house.Run(5f);
        // Five seconds on, the angle may differ by one degree at most, which shows that the
        // turning has ended.
        Assert.InRange(Facing(), turned - 1f, turned + 1f);
        Assert.False(doll.IsDestroyed);
        // Brings the total to 35.5 s after the player was placed, half a second past the expected
        // end.
        house.Run(25.5f);
        Assert.True(doll.IsDestroyed);

        // How far the doll's face is turned away from the player, about the vertical.
        float Facing()
        {
            var to = feet - doll.Transform.Position;
            var forward = doll.Transform.Forward;
            float a = MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(to.X, to.Z);
            // The remainder wraps the difference into half a turn either way: a yaw of 170°
            // against -170° gives 340°, which wraps to -20° and returns 20°.
            return MathF.Abs(MathF.IEEERemainder(a, 2f * MathF.PI)) * 180f / MathF.PI;
        }
    }

    [Fact]
    public void The_portrait_looks_right_then_left_every_10_seconds_for_as_long_as_it_hangs()
    {
        var portrait = house.Sim.Find("HeadPortrait")!.GetComponent<movHead>()!;
        var looks = new List<string>();
        // Starting 5 s in puts the samples at 5, 15, 25, 35 and 45 s, midway between the changes,
        // so small timing shifts cannot flip a reading.
        house.Run(5f);
        for (int i = 0; i < 5; i++)
        {
            looks.Add(portrait.head!.Material.Texture!.Name);
            house.Run(10f);
        }
        Assert.Equal(["headR", "headL", "headR", "headL", "headR"], looks);
    }

    /// <summary>The floor under a volume's middle.</summary>
    private Vector3 Feet(string volume) => house.Sim.FindIncludingInactive(volume)!.Transform.Position with { Y = 0f };
}
