using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Pursuer;
using Hushhouse.Game.Scenes.Enemy;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>The second enemy in the real house: its patrol, the hunt the bats release, the doors it opens.</summary>
public class PursuerTests
{
    private readonly HearingHouse house = new();

    private SceneObject Nos => house.Sim.Find("NOS")!;
    private AIfollow Brain => Nos.GetComponent<AIfollow>()!;
    private NavAgent Agent => Nos.GetComponent<NavAgent>()!;
    private Animation Body => house.Sim.Find(ManiacRig.BodyName)!.GetComponent<Animation>()!;
    private SceneObject Cleaver => house.Sim.FindIncludingInactive(ManiacRig.WeaponName)!;

    [Fact]
    public void Without_the_bats_it_walks_out_of_the_wing_through_the_old_doors_and_patrols_the_first_seven_waypoints()
    {
        var targets = new List<string>();
        var tags = new HashSet<string>();
        float nearestToHall = float.MaxValue;
        // The stuck watchdog picks among all nineteen after 40 s without a chase; stop short of it.
        for (float t = 0; t < 39f; t += HearingHouse.Frame)
        {
            house.Sim.Step(HearingHouse.Frame);
            if (Brain.target?.Name is { } name && (targets.Count == 0 || targets[^1] != name))
                targets.Add(name);
            tags.Add(house.Sim.Find("oldDoorLeft")!.Tag);
            tags.Add(house.Sim.Find("oldDoor1")!.Tag);
            nearestToHall = MathF.Min(nearestToHall, Nos.Transform.Position.Z);
            Assert.False(Brain.seePlayer);
            Assert.False(Cleaver.ActiveSelf);
        }

        Assert.True(targets.Count >= 2, string.Join(", ", targets));
        Assert.All(targets.Skip(1), name => Assert.InRange(int.Parse(name[3..]), 1, 7));
        Assert.Contains("doorLeftOpen", tags);
        Assert.Contains("doorOpen", tags);
        Assert.True(nearestToHall < 15f, $"it got no nearer the hall than z {nearestToHall}");
    }

    [Fact]
    public void The_bat_volume_starts_a_hunt_it_chases_attacks_within_reach_and_gives_up_once_the_player_is_out_of_its_ray()
    {
        house.Run(20f);
        var music = house.Sim.Find("HuntMusic")!.GetComponent<FadeHuntMusic>()!;
        house.PlacePlayer(new Vector3(25.5f, 0f, 21f));
        house.Run(0.1f);
        Assert.True(Brain.seePlayer);
        Assert.True(Brain.FollowPlayer);
        Assert.True(Cleaver.ActiveSelf);
        Assert.Equal("Player", Brain.target?.Name);

        Assert.True(RunUntil(() => !Brain.stopFollow, 20f), "the chase never began");
        Assert.Equal(7.6f, Agent.Speed);
        Assert.Equal(4.5f, Agent.StoppingDistance);
        Assert.True(house.Sounds.HasPlayed("seePlayerSound"));
        Assert.Equal("breathFast", house.Sim.Find("ManiacBreath")!.GetComponent<AudioSource>()!.Clip!.Name);
        house.Run(1f);
        Assert.True(music.musicOn);
        Assert.True(house.Sim.FindIncludingInactive("HouseMusic")!.GetComponent<fadeMusic>()!.momHunting);

        // Within reach: the hunt time stands still while it attacks.
        var front = Nos.Transform.Position + Nos.Transform.Forward * 1.5f;
        house.PlacePlayer(front with { Y = Nos.Transform.Position.Y });
        house.Run(0.7f);
        Assert.True(Brain.attackingPlayer);
        Assert.Equal(0f, Agent.Speed);
        Assert.True(Body.IsPlaying(AIfollow.AttackAnimation));
        float left = Brain.playerVisibleTimer;
        house.Run(3f);
        Assert.True(Brain.seePlayer);
        Assert.True(Brain.playerVisibleTimer >= left);
        var musicSource = music.SceneObject.GetComponent<AudioSource>()!;
        Assert.Equal(0.5f, musicSource.Volume);

        // Backing off ends the attack; then out of its sight in the cellar: 10 s of hunt time, and it
        // stands idle and silent, breathing slowly.
        house.PlacePlayer(Nos.Transform.Position + Nos.Transform.Forward * 7f);
        house.Run(HearingHouse.Frame);
        Assert.False(Brain.attackingPlayer);
        house.PlacePlayer(new Vector3(16f, -2.7f, 9f));
        Assert.True(RunUntil(() => !Brain.seePlayer, 10.5f), "the hunt never ended");
        house.Run(0.1f);
        Assert.True(Brain.stopFollow);
        Assert.False(Brain.FollowPlayer);
        Assert.False(Cleaver.ActiveSelf);
        Assert.Equal(0f, Agent.Speed);
        Assert.Equal("breathSlow", house.Sim.Find("ManiacBreath")!.GetComponent<AudioSource>()!.Clip!.Name);
        house.Run(4.5f);
        Assert.Equal(0f, Agent.Speed);
        // 5 s lost and 10 s standing before a new waypoint, unless its waypoint rule picks one sooner.
        house.Run(11f);
        Assert.Equal(3.8f, Agent.Speed);
        Assert.False(Brain.attackingPlayer);
        Assert.False(music.momHunt);
        Assert.True(RunUntil(() => !music.musicOn, 6f), "the hunt music never faded out");
        Assert.Equal(0f, musicSource.Volume);
        Assert.False(musicSource.IsPlaying);
        Assert.False(house.Sim.FindIncludingInactive("HouseMusic")!.GetComponent<fadeMusic>()!.momHunting);
    }

    [Theory]
    [InlineData("oldDoor1", 22.4f, 0f, false, true)]
    [InlineData("oldDoor1", 22.4f, 0f, true, true)]
    [InlineData("oldDoorLeft", 31.6f, 180f, false, true)]
    [InlineData("oldDoorLeft", 31.6f, 180f, true, false)]
    public void An_old_door_in_its_ray_is_opened_after_3_seconds_as_its_door_table_says(string door, float z, float yaw, bool hunting, bool opens)
    {
        var closedTag = house.Sim.Find(door)!.Tag;
        // The player stays far off in the kitchen, so a hunt only ever approaches.
        house.PlacePlayer(new Vector3(20f, 0f, 3.5f));
        Hold(new Vector3(25f, 0f, z), yaw);
        Brain.target = null;
        if (hunting)
            Hunt();

        house.Run(2.8f);
        Assert.Equal(closedTag, house.Sim.Find(door)!.Tag);
        house.Run(opens ? 0.5f : 5f);
        Assert.Equal(opens, house.Sim.Find(door)!.Tag != closedTag);
        Assert.Equal(hunting, Brain.seePlayer);
    }

    [Fact]
    public void A_player_shut_in_the_wardrobe_during_a_hunt_is_let_out_when_its_ray_has_rested_on_the_doors_for_3_seconds()
    {
        Hold(new Vector3(16.65f, 0f, 32.8f), 0f);
        Hunt();
        house.PlacePlayer(new Vector3(17f, 0f, 35.4f));
        house.Run(0.1f);
        Assert.True(Brain.playerHiding);
        // Cut once to 4 s; its ray still sees him through the closing doors and fills it up again.
        Assert.True(Brain.reduseraTimerHiding);

        // The doors swing shut for 0.6 s before its ray rests on the left one.
        house.Run(2.9f);
        Assert.True(Brain.playerHiding);
        Assert.True(RunUntil(() => !Brain.playerHiding, 1f), "the wardrobe never opened");
        Assert.True(house.Sim.Find("garderobDoorV")!.GetComponent<Animation>()!.IsPlaying("VgarderobDoorOpen"));
        Assert.True(Brain.seePlayer);
    }

    [Fact]
    public void The_door_table_takes_its_tags_and_openings_from_the_doors_themselves()
    {
        Assert.Equal("InnerdoorOpen", PursuerDoors.Find(true, "doorClosed")!.Animation);
        Assert.Null(PursuerDoors.Find(true, "doorLeftClosed"));
        Assert.Equal("InnerdoorLeftOpen", PursuerDoors.Find(false, "doorLeftClosed")!.Animation);
        Assert.Null(PursuerDoors.Find(false, "garderobDoorV"));
        Assert.True(PursuerDoors.Find(true, "garderobDoorH")!.Wardrobe);
    }

    /// <summary>Puts the pursuer at a point, facing along a yaw, and keeps its agent from walking.</summary>
    private void Hold(Vector3 feet, float yaw)
    {
        Nos.Transform.Position = feet;
        Nos.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Agent.IsStopped = true;
    }

    private void Hunt()
    {
        Brain.seePlayer = true;
        Brain.FollowPlayer = true;
        Brain.playerVisibleTimer = 10f;
    }

    private bool RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds; t += HearingHouse.Frame)
        {
            if (done())
                return true;
            house.Sim.Step(HearingHouse.Frame);
        }
        return done();
    }
}
