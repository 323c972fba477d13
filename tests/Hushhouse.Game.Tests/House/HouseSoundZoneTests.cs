using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.House;

/// <summary>
/// The player carried through the real house at walking pace, one physics step at a time: the volumes
/// he passes move the ambience, as the faders' volumes and the headless output show.
/// </summary>
public class HouseSoundZoneTests
{
    private const float Step = 0.02f;
    private const float Pace = 4f;

    private readonly Simulation sim = new(new SimulationOptions { Seed = 5, Scenes = GameScenes.CreateCatalog() });
    private readonly float standHeight;

    public HouseSoundZoneTests()
    {
        // The day start brings the house ambience up.
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        // The walks measure the ambience, not a capture on the way.
        sim.Find(HouseEnemy.EnemyName)!.GetComponent<EnemyAIVorkla>()!.Enabled = false;
        for (int i = 0; i < 30; i++)
            sim.Step(Step);
        // Where the controller holds him above his feet once he stands on the start bedroom's floor.
        standHeight = Player.Position.Y - HouseLayout.Place("PlayerSpawn").Position.Y;
    }

    private Transform Player => sim.Find("Player")!.Transform;

    private HeadlessSoundOutput Output => (HeadlessSoundOutput)sim.Audio.Output;

    private float Volume(string name) => sim.FindIncludingInactive(name)!.GetComponent<AudioSource>()!.Volume;

    /// <summary>Carries the player's feet along the points at walking pace, then lets the fades settle.</summary>
    private void Walk(params Vector3[] feet)
    {
        var at = Player.Position - new Vector3(0f, standHeight, 0f);
        foreach (var to in feet)
        {
            while (Vector3.Distance(at, to) > 1e-3f)
            {
                var toward = to - at;
                at += toward * MathF.Min(1f, Pace * Step / toward.Length());
                Player.Position = at + new Vector3(0f, standHeight, 0f);
                sim.Step(Step);
            }
        }
        Wait(1f);
    }

    private void Wait(float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step); i++)
            sim.Step(Step);
    }

    [Fact]
    public void Walking_out_of_the_back_door_brings_the_night_up_and_the_house_down_and_the_forest_on_round_the_house()
    {
        // Seven seconds into the scene the crickets began to rise, while the player still lay in bed.
        Assert.InRange(Volume("Crickets"), 0.5f, 1f);
        // From beside the start bed through door1, down the main stairs, along the ground corridor and out of the back hall.
        Walk(new(10.5f, 3.6f, 3f), new(11.25f, 3.6f, 6.5f), new(11.25f, 3.6f, 9.3f), new(16f, 3.6f, 9.3f), new(16f, 3.6f, 19f),
            new(14f, 3.6f, 19f), new(14f, 3.6f, 18f), new(14f, 0f, 12f), new(14f, 0f, 11.2f), new(16f, 0f, 11.2f),
            new(16f, 0f, 9.3f), new(2f, 0f, 9.3f), new(2f, 0f, 19.5f), new(2f, 0f, 24f));
        Assert.Equal(0f, Volume("SoundHouse"));
        Assert.Equal(0.1f, Volume("SoundOutside"), 1e-4f);
        Assert.Equal(0.4f, Volume("NightSound"), 1e-4f);
        Assert.True(sim.Find("Crickets")!.GetComponent<AudioSource>()!.IsPlaying);

        Walk(new Vector3(2f, 0f, 15f));
        Assert.Equal(0.1f, Volume("SoundHouse"), 1e-4f);
        Assert.Equal(0f, Volume("SoundOutside"));
        Assert.Equal(0.15f, Volume("NightSound"), 1e-4f);

        Assert.False(Output.HasPlayed("forest"));
        Walk(new(2f, 0f, 24f), new(-7f, 0f, 24f), new(-7f, 0f, 16f));
        Assert.Equal(0.4f, Volume("NightSound"), 1e-4f);
        Assert.True(sim.Find("ForestSound")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, Output.CountOf("forest"));
        Wait(30f);
        Assert.False(sim.FindIncludingInactive("ForestSound")!.ActiveSelf);
    }

    [Fact]
    public void Down_the_cellar_stairs_the_cellar_takes_the_ambience_and_the_landing_sounds_once_per_descent()
    {
        Player.Position = new Vector3(18f, standHeight, 9.5f);
        Wait(1f);
        Assert.Equal(0.1f, Volume("SoundHouse"), 1e-4f);
        var down = new Vector3[] { new(18f, 0f, 12f), new(18f, -3.6f, 18f), new(18f, -3.6f, 21f) };

        Walk(down);
        Assert.Equal(0f, Volume("SoundHouse"));
        Assert.Equal(0.1f, Volume("SoundCellar"), 1e-4f);
        Assert.Equal(1, Output.CountOf("landBRSound"));
        Assert.False(sim.FindIncludingInactive("LandSoundTrigger")!.ActiveSelf);

        Walk(new(18f, -3.6f, 18f), new(18f, 0f, 12f), new(18f, 0f, 9.5f));
        Assert.Equal(0.1f, Volume("SoundHouse"), 1e-4f);
        Assert.Equal(0f, Volume("SoundCellar"));

        Walk(down);
        Assert.Equal(0.1f, Volume("SoundCellar"), 1e-4f);
        Assert.Equal(2, Output.CountOf("landBRSound"));
    }

    [Fact]
    public void Up_the_attic_stairs_the_attic_takes_the_ambience_and_coming_down_the_house_takes_it_back()
    {
        Player.Position = new Vector3(18f, 3.6f + standHeight, 9.5f);
        Wait(1f);
        Assert.Equal(0.1f, Volume("SoundHouse"), 1e-4f);
        Assert.Equal(0f, Volume("SoundAttic"));
        var up = new Vector3[] { new(18f, 3.6f, 12f), new(18f, 7.2f, 18f), new(18f, 7.2f, 19.3f) };

        Walk(up);
        Assert.Equal(0f, Volume("SoundHouse"));
        Assert.Equal(0.1f, Volume("SoundAttic"), 1e-4f);

        Walk(new(18f, 7.2f, 18f), new(18f, 3.6f, 12f), new(18f, 3.6f, 9.5f));
        Assert.Equal(0.1f, Volume("SoundHouse"), 1e-4f);
        Assert.Equal(0f, Volume("SoundAttic"));

        // The volumes stay armed: a second climb hands the ambience over again.
        Walk(up);
        Assert.Equal(0f, Volume("SoundHouse"));
        Assert.Equal(0.1f, Volume("SoundAttic"), 1e-4f);
    }

    [Fact]
    public void Walking_into_the_wing_releases_the_bats_sets_the_second_enemy_hunting_and_arms_the_next_volume()
    {
        Player.Position = new Vector3(25.5f, standHeight, 18f);
        Wait(0.5f);
        Walk(new Vector3(25.5f, 0f, 21f));
        var pursuer = sim.Find("NOS")!.GetComponent<Hushhouse.Game.Enemies.AIfollow>()!;
        Assert.True(pursuer.seePlayer && pursuer.FollowPlayer);
        Assert.False(sim.FindIncludingInactive("batsTrigger")!.ActiveSelf);
        Assert.True(sim.Find("batsNextTrigger") != null);
        Assert.Equal(1, Output.CountOf("batsFlap"));
        // The bats fly a little over two seconds, then are gone.
        Wait(2f);
        Assert.False(sim.FindIncludingInactive("bats")!.ActiveSelf);
    }

    [Fact]
    public void The_player_dropped_below_the_world_lands_on_his_feet_at_the_reset_point()
    {
        Player.Position = new Vector3(6f, -12f, 20f);
        Wait(3f);
        var reset = HouseLayout.Place("PlayerResetPos").Position;
        var feet = Player.Position - new Vector3(0f, standHeight, 0f);
        Assert.True(Vector2.Distance(new(feet.X, feet.Z), new(reset.X, reset.Z)) < 0.05f, $"the player is at {Player.Position}");
        Assert.InRange(feet.Y, reset.Y - 0.05f, reset.Y + 0.1f);
    }
}
