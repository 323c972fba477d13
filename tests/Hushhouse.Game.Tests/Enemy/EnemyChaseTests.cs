/*
 * Drives the enemy through its alert states in the loaded house and checks what it targets, how
 * fast it moves and how long each state lasts. Each test builds its own EnemyHouse, places the
 * figures or sets flags on Brain, then alternates Step and StepUntil. StepUntil counts from 0 at
 * each call, so a stage is timed from where the previous call stopped, and any seconds stepped in
 * between have to be added to its result by hand. MakeNoise is the shared way to plant a noise
 * marker.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>Noise, chase, loss, search and the bear trap after it, in the ground corridor of the real house.</summary>
public class EnemyChaseTests
{
    /// <summary>Behind the nailed attic planks: far from the corridor and out of every line of sight.</summary>
    private static readonly Vector3 AtticLoft = new(2f, 7.2f, 12f);

    /// <summary>
    /// The constructor writes the difficulty to the settings before it loads the house, so each row
    /// needs a house of its own. The last two columns rise together: chase speed 3.0 goes with Walk
    /// playback 1.5, and 7.0 with 3.3.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 3.0f, 1.5f)]
    [InlineData(Difficulty.Normal, 4.3f, 2.0f)]
    [InlineData(Difficulty.Hard, 5.0f, 2.7f)]
    [InlineData(Difficulty.Extreme, 7.0f, 3.3f)]
    public void A_seen_player_is_chased_at_the_level_speed_lost_5_s_after_the_last_sight_searched_8_s_and_a_trap_follows(
        Difficulty level, float speed, float walkPlayback)
    {
        var house = new EnemyHouse(level: level);
        // Yaw 90 looks along +X and -90 along -X, so the two face each other 11 units apart on one
        // line.
        house.PlaceEnemy(new Vector3(2f, 0f, 9.3f), 90f);
        house.PlacePlayer(new Vector3(13f, 0f, 9.3f), -90f);
        Assert.NotNull(house.StepUntil(() => house.Brain.vorklaIsFollow, 1f));
        Assert.Equal("Player", house.Brain.target!.SceneObject.Name);
        house.Step(0.04f);
        Assert.Equal(speed, house.Agent.Speed);
        Assert.Equal(walkPlayback, house.Model["Walk"]!.Speed);
        Assert.NotNull(house.StepUntil(() => house.Agent.Velocity.Length() > speed * 0.98f, 1.5f));
        Assert.False(house.Brain.playerGetCaught);

        house.PlacePlayer(AtticLoft);
        // Waiting for seePlayer to drop first makes the 5 s below count from the last sight, not
        // from the moment the player is moved.
        var sightLost = house.StepUntil(() => !house.Brain.seePlayer, 0.5f);
        Assert.NotNull(sightLost);
        var lost = house.StepUntil(() => !house.Brain.vorklaIsFollow, 6f);
        Assert.InRange(lost!.Value, 4.95f, 5.05f);
        Assert.True(house.Brain.VorklaSearching && house.Brain.startTimerSearch);
        // It brakes to a stand (at most 7 m/s at 8 m/s²) and looks round.
        house.Step(1f);
        Assert.Equal(0f, house.Agent.Speed);
        Assert.Equal(Vector3.Zero, house.Agent.Velocity);
        Assert.True(house.Model.IsPlaying("Look"));

        var searched = house.StepUntil(() => !house.Brain.VorklaSearching, 8f);
        // The search had already run for the 1 s stepped above, so a wait of about 7 s here makes
        // up the 8 s.
        Assert.InRange(searched!.Value + 1f, 7.95f, 8.05f);
        Assert.StartsWith("Nav", house.Brain.target!.SceneObject.Name);
        Assert.True(house.Agent.Speed is EnemyAIVorkla.PatrolSpeed or 0f);

        // Counted from the end of the search: about 10 s until the drop begins, 1 s more until the
        // trap exists, and at most 1.1 s after that until the drop is over.
        var dropping = house.StepUntil(() => house.Brain.droppingBeartrap, 11f);
        Assert.InRange(dropping!.Value, 9.95f, 10.05f);
        Assert.Equal(0f, house.Agent.Speed);
        var trap = house.StepUntil(() => house.Sim.Find("bearTrap(Clone)") != null, 1.5f);
        Assert.InRange(trap!.Value, 0.95f, 1.05f);
        Assert.InRange(Vector3.Distance(house.Sim.Find("bearTrap(Clone)")!.Transform.Position, house.Feet), 0f, 1f);
        Assert.NotNull(house.StepUntil(() => !house.Brain.droppingBeartrap, 1.1f));
        Assert.False(house.Brain.playerGetCaught);
    }

    [Fact]
    public void A_noise_marker_is_walked_to_at_the_level_speed_and_searched_for_8_s()
    {
        var house = new EnemyHouse(level: Difficulty.Hard);
        house.PutPlayerAway();
        house.PlaceEnemy(new Vector3(2f, 0f, 9.3f), 90f);
        var spot = new Vector3(22f, 0f, 9.3f);
        // The marker lies 20 units off, about 4 s at the Hard speed of 5.0, which fits the 8 s
        // allowed for the walk below.
        MakeNoise(house, spot);

        house.Step(0.1f);
        Assert.Equal(EnemyAIVorkla.MarkerName, house.Brain.target!.SceneObject.Name);
        Assert.Equal(5.0f, house.Agent.Speed);
        var there = house.StepUntil(() => house.Brain.VorklaSearching, 8f);
        Assert.NotNull(there);
        Assert.InRange(Vector3.Distance(house.Feet, spot), 0f, EnemyAIVorkla.ReachedDistance);
        Assert.True(house.Brain.startTimerSearch);
        // The noise still draws it on at its speed: it walks up to the marker itself, then stands and looks round.
        var standing = house.StepUntil(() => house.Agent.Velocity == Vector3.Zero, 3f);
        Assert.NotNull(standing);
        house.Step(0.4f);
        Assert.True(house.Model.IsPlaying("Look"));
        var done = house.StepUntil(() => !house.Brain.VorklaSearching, 9f);
        // The search began before the enemy stood still, so all three waits count: if it took 1.2
        // s to stand, the last wait must be about 6.4 s.
        Assert.InRange(standing.Value + 0.4f + done!.Value, 7.95f, 8.05f);
        Assert.False(house.Brain.vorklaHearObject);
        Assert.StartsWith("Nav", house.Brain.target!.SceneObject.Name);
    }

    [Fact]
    public void With_an_old_marker_left_the_enemy_takes_the_current_one_or_else_the_first_waypoint()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        var old = MakeNoise(house, new Vector3(5f, 0f, 9.3f));
        // Both markers are copies of one template, so this new name is all that tells the old one
        // from the current one.
        old.Name = EnemyAIVorkla.OldMarkerName;
        var current = MakeNoise(house, new Vector3(20f, 0f, 9.3f));
        house.Step();
        Assert.Same(current.Transform, house.Brain.target);

        // The noise flag is not cleared here, so the enemy is still alerted but has only the old
        // marker left; it must fall back to Nav1 and not walk to that.
        house.Sim.Destroy(current);
        house.Step();
        house.Step();
        Assert.Equal("Nav1", house.Brain.target!.SceneObject.Name);
    }

    /// <summary>A noise as the noise makers make it: the alert flags, then a copy of the marker template at the spot.</summary>
    internal static SceneObject MakeNoise(EnemyHouse house, Vector3 spot)
    {
        // Clearing the search flags and the timer lets a new noise break off a running search and
        // get its full time. The brain reacts only once the caller steps the house; the returned
        // marker can be renamed or destroyed.
        house.Brain.vorklaHearObject = true;
        house.Brain.startTimerSearch = false;
        house.Brain.VorklaSearching = false;
        house.Brain.timerSearch = 0f;
        return house.Sim.CreateCopy(new Template("TempNavObjects", _ => { }), spot, Quaternion.Identity);
    }

    [Fact]
    public void The_teddy_turns_the_eyes_red_and_starts_a_chase_without_sight_until_7_s_after_it_is_let_go()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        var eyes = house.Brain.vorklaEyeColor!.GetComponent<MeshRenderer>()!.Material;
        var music = house.Brain.teddyMusicHolder!.GetComponent<Hushhouse.Game.Audio.fadeUpDownTeddyMusic>()!;
        Assert.Equal(EnemyAIVorkla.NormalEyeColour, eyes.Color);

        // With the player up in the attic store seePlayer stays false, so the chase can come only
        // from this flag.
        house.Brain.playerHaveTeddy = true;
        house.Step(2f);
        Assert.Equal(EnemyAIVorkla.TeddyEyeColour, eyes.Color);
        Assert.True(music.startFade);
        Assert.True(house.Brain.vorklaIsFollow && house.Brain.huntPlayer);
        Assert.False(house.Brain.seePlayer);
        Assert.Equal("Player", house.Brain.target!.SceneObject.Name);

        house.Brain.playerHaveTeddy = false;
        // The eyes must still be red 6.9 s after the release and change within the next 0.3 s,
        // which brackets the 7 s.
        house.Step(6.9f);
        Assert.Equal(EnemyAIVorkla.TeddyEyeColour, eyes.Color);
        var grey = house.StepUntil(() => eyes.Color == EnemyAIVorkla.NormalEyeColour, 0.3f);
        Assert.NotNull(grey);
        Assert.False(music.startFade);
    }
}
