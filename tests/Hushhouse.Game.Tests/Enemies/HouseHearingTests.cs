using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>The noise makers of the real house: the creaking boards, the clock, a dropped item, the enemy's return.</summary>
public class HouseHearingTests
{
    public static TheoryData<string, string> Boards
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (set, boards, _) in HouseNoiseMakers.Floorboards)
                foreach (var board in boards)
                    data.Add(set, board);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Stepping_on_a_creaking_board_of_the_shown_set_calls_the_enemy_there(string set, string board)
    {
        var house = new HearingHouse();
        var boards = house.Sim.FindIncludingInactive(set)!;
        var volume = house.Sim.FindIncludingInactive(board)!;
        Assert.Same(boards.Transform, volume.Transform.Parent);
        bool shownAtStart = HouseNoiseMakers.Floorboards.Single(s => s.Set == set).Shown;
        Assert.Equal(shownAtStart, boards.ActiveSelf);

        // A hidden set (Easy hides the normal one; only Extreme shows its own) makes no noise.
        boards.SetActive(false);
        Walk(house, volume);
        Assert.False(house.Enemy.vorklaHearObject);

        boards.SetActive(true);
        house.Enemy.timerSearch = 4f;
        house.Enemy.VorklaSearching = true;
        Walk(house, volume);
        Assert.True(house.Enemy.vorklaHearObject);
        Assert.False(house.Enemy.VorklaSearching);
        Assert.Equal(4f, house.Enemy.timerSearch);
        Assert.True(Vector3.Distance(house.Current!.Transform.Position, volume.Transform.Position) < 0.01f);
        Assert.Equal(1, house.Sounds.Played.Count(s => s.Clip == "floorCreak" && s.Source == volume));
    }

    [Theory]
    [InlineData("KnarrandeGolv", "KnarrandeGolv1")]
    [InlineData("KnarrandeGolv", "KnarrandeGolv3")]
    [InlineData("KnarrandeGolvExtreme", "KnarrandeGolvExtreme1")]
    [InlineData("KnarrandeGolvExtreme", "KnarrandeGolvExtreme2")]
    [InlineData("KnarrandeGolvExtreme", "KnarrandeGolvExtreme4")]
    public void A_careful_player_steps_round_the_boards_across_a_corridor_along_its_north_wall(string set, string board)
    {
        var house = new HearingHouse();
        house.Sim.FindIncludingInactive(set)!.SetActive(true);
        var volume = house.Sim.FindIncludingInactive(board)!;
        var place = HouseLayout.Place(board);
        var corridor = HouseLayout.Room(place.Room);
        // Half a metre off the wall: the body's edge stays a tenth clear of it.
        float z = corridor.Area.MaxZ - PlayerRig.MoverRadius - 0.1f;
        for (float dx = -2.5f; dx <= 2.5f; dx += 0.2f)
        {
            house.PlacePlayer(new Vector3(place.Position.X + dx, corridor.FloorY, z));
            house.Run(HearingHouse.Frame * 2);
        }
        Assert.False(house.Enemy.vorklaHearObject);

        // Down the middle he sets them off.
        Walk(house, volume);
        Assert.True(house.Enemy.vorklaHearObject);
    }

    /// <summary>
    /// The Extreme board between the feet of the two flights lies before the stair hall's only way
    /// out, the arch to the corridor; the strip it left along the corridor wall was narrower than the
    /// body, so every way between the stairs and the rest of the house set it creaking. A careful
    /// player keeps half a metre off that wall from either foot to the arch.
    /// </summary>
    [Theory]
    [InlineData(14f)]
    [InlineData(18f)]
    public void From_either_stair_foot_a_careful_player_steps_round_the_board_to_the_corridor(float footX)
    {
        var house = new HearingHouse(Difficulty.Extreme);
        house.Sim.FindIncludingInactive("KnarrandeGolvExtreme")!.SetActive(true);
        var hall = HouseLayout.Room("StairHall");
        var arch = HouseLayout.Openings.Single(o => o.Id == "StairHall-GroundCorridor").Centre;
        float z = hall.Area.MinZ + PlayerRig.MoverRadius + 0.1f;
        // Where the flight meets the floor.
        var foot = new Vector3(footX, hall.FloorY, 11.9f);
        Assert.False(Along(house, foot, new Vector3(footX, hall.FloorY, z), arch with { Z = z }, arch with { Z = arch.Z - 1f }));

        // Straight from the foot to the arch he sets it off.
        Assert.True(Along(house, foot, arch));
    }

    /// <summary>Walks the player along the way a few centimetres a step; whether the enemy heard him on it.</summary>
    private static bool Along(HearingHouse house, params Vector3[] way)
    {
        bool heard = false;
        for (int leg = 1; leg < way.Length; leg++)
            for (float f = 0f; f <= 1f; f += 0.05f)
            {
                house.PlacePlayer(Vector3.Lerp(way[leg - 1], way[leg], f));
                house.Run(HearingHouse.Frame * 2);
                heard |= house.Enemy.vorklaHearObject;
            }
        return heard;
    }

    [Fact]
    public void A_creak_that_only_clears_an_old_marker_still_alerts_but_places_none_and_is_silent()
    {
        var house = new HearingHouse();
        var old = house.Sim.CreateCopy(NoiseMarker.Template, Vector3.Zero, Quaternion.Identity);
        old.Name = NoiseMarker.OldName;
        Walk(house, house.Sim.Find("KnarrandeGolv2")!);
        Assert.True(house.Enemy.vorklaHearObject);
        Assert.True(old.IsDestroyed);
        Assert.Null(house.Current);
        Assert.False(house.Sounds.HasPlayed("floorCreak"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stepping_before_the_clock_rings_it_and_calls_the_enemy(bool onlyAnOldMarker)
    {
        var house = new HearingHouse();
        if (onlyAnOldMarker)
            house.Sim.CreateCopy(NoiseMarker.Template, Vector3.Zero, Quaternion.Identity).Name = NoiseMarker.OldName;
        var clock = house.Sim.Find("klocka")!;
        Walk(house, house.Sim.Find("KlockaTrigger")!);
        house.Sim.Step(HearingHouse.Frame);

        Assert.True(house.Enemy.vorklaHearObject);
        Assert.Equal(1, house.Sounds.Played.Count(s => s.Clip == "klockljud" && s.Source == clock));
        Assert.True(clock.GetComponent<Animation>()!.IsPlaying("Klocka"));
        Assert.Equal(!onlyAnOldMarker, house.Current != null);
    }

    [Fact]
    public void An_item_dropped_in_the_hall_lands_on_the_floor_and_is_heard()
    {
        var house = new HearingHouse();
        var drop = house.Sim.CreateObject("ItemVas(Clone)");
        drop.Transform.Position = new Vector3(13f, 1.2f, 4f);
        drop.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.3f, 0.2f);
        drop.AddComponent<PhysicsBody>();
        var touch = house.Sim.CreateObject("Touch", drop.Transform);
        var volume = touch.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.26f, 0.36f, 0.26f);
        touch.AddComponent<AudioSource>();
        touch.AddComponent<HandObjectFalls>().ObjectLjud = SoundLibrary.Get("vaseFall");

        house.RunUntilHeard(2f);
        Assert.True(house.Enemy.vorklaHearObject);
        Assert.True(Vector3.Distance(house.Current!.Transform.Position, new Vector3(13f, 0.18f, 4f)) < 0.1f);
        Assert.True(house.Sounds.HasPlayed("vaseFall"));
    }

    [Theory]
    [InlineData(Difficulty.Normal, 30f)]
    [InlineData(Difficulty.Easy, 90f)]
    [InlineData(Difficulty.Hard, 0f)]
    [InlineData(Difficulty.Extreme, 0f)]
    public void A_knocked_out_enemy_comes_back_after_the_levels_wait_at_a_return_place(Difficulty level, float wait)
    {
        var house = new HearingHouse(level);
        var restart = house.Sim.Find("GameController")!.GetComponent<vorklaRestart>()!;
        KnockOut(house);
        restart.startTimer = true;
        house.Run(wait - 0.1f);
        Assert.False(house.EnemyObject.ActiveSelf);
        house.Run(0.2f);

        Assert.True(house.EnemyObject.ActiveSelf);
        Assert.False(restart.startTimer);
        // Back and awake, it may already have taken its first stride.
        var back = house.EnemyObject.Transform.Position;
        Assert.Contains(ReturnPlaces(house), place => Vector3.Distance(place, back) < 0.3f);
        var enemy = house.Enemy;
        Assert.False(enemy.hitByArrow || enemy.hitByGun || enemy.bastuKilled || enemy.ragdollSpawn || enemy.vorklaInBastu || enemy.bastuTimeOff);
        Assert.Equal((15f, 20f), (enemy.bastuTimer, enemy.bastuDoorTimer));
        Assert.Equal(wait, restart.timerCount, 0.001f);
    }

    [Fact]
    public void A_player_falling_to_death_brings_the_enemy_back_at_once_and_the_draw_covers_all_four_places()
    {
        var house = new HearingHouse(Difficulty.Easy);
        var restart = house.Sim.Find("GameController")!.GetComponent<vorklaRestart>()!;
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            KnockOut(house);
            restart.startTimer = true;
            restart.playerFallDead = true;
            house.Sim.Step(HearingHouse.Frame);
            Assert.True(house.EnemyObject.ActiveSelf);
            Assert.False(restart.playerFallDead);
            seen.Add(house.EnemyObject.Transform.Position);
        }
        Assert.True(ReturnPlaces(house).SetEquals(seen));
    }

    [Fact]
    public void A_self_clearing_marker_is_gone_5_s_after_it_was_made()
    {
        var house = new HearingHouse();
        var template = new Template(NoiseMarker.TemplateName, root => root.AddComponent<destroyTempNav>());
        var marker = house.Sim.CreateCopy(template, Vector3.Zero, Quaternion.Identity);
        house.Run(4.9f);
        Assert.False(marker.IsDestroyed);
        house.Run(0.2f);
        Assert.True(marker.IsDestroyed);
    }

    private static HashSet<Vector3> ReturnPlaces(HearingHouse house) =>
        [.. Enumerable.Range(1, 4).Select(i => house.Sim.Find($"VorklaStartPos{i}")!.Transform.Position)];

    /// <summary>As a dart leaves it: its flags up and its body hidden.</summary>
    private static void KnockOut(HearingHouse house)
    {
        var enemy = house.Enemy;
        enemy.hitByArrow = enemy.ragdollSpawn = enemy.bastuKilled = enemy.vorklaInBastu = enemy.bastuTimeOff = true;
        enemy.bastuTimer = enemy.bastuDoorTimer = 0f;
        house.EnemyObject.SetActive(false);
    }

    /// <summary>The player walks in from a step away (a volume sees him arrive, not stand there).</summary>
    private static void Walk(HearingHouse house, SceneObject volume)
    {
        var feet = volume.Transform.Position with { Y = HouseLayout.Place(volume.Name).Position.Y - 0.3f };
        house.PlacePlayer(feet + new Vector3(0f, 0f, 3f));
        house.Run(HearingHouse.Frame * 3);
        house.PlacePlayer(feet);
        house.Run(HearingHouse.Frame * 3);
    }
}
