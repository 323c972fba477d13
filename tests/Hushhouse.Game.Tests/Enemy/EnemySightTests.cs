using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>The enemy's eye in the ground corridor of the real house, the brain switched off so the enemy stands.</summary>
public class EnemySightTests
{
    /// <summary>The far end of the corridor, less the player's radius, from the enemy at its west end.</summary>
    private const float CorridorReach = 26f;

    private static EnemyHouse Watching(Difficulty level)
    {
        var house = new EnemyHouse(level: level);
        house.Brain.Enabled = false;
        house.PlaceEnemy(new Vector3(0.8f, 0f, 9.3f), 90f);
        house.Agent.Stop();
        house.PutPlayerAway();
        house.Step();
        return house;
    }

    /// <summary>Puts the player down the corridor so his body is the given distance from the enemy's eye.</summary>
    private static void PlayerAt(EnemyHouse house, float distance)
    {
        var eye = house.Brain.vorklaEye!.Position;
        float dy = eye.Y - (Scenes.Player.PlayerRig.StandingOriginHeight + 0.02f);
        float along = MathF.Sqrt(distance * distance - dy * dy);
        house.PlacePlayer(new Vector3(eye.X + along, 0f, eye.Z), -90f);
    }

    public static TheoryData<Difficulty, bool, bool, float> Ranges => new()
    {
        { Difficulty.Normal, true, true, 300f }, { Difficulty.Normal, true, false, 500f }, { Difficulty.Normal, false, true, 500f }, { Difficulty.Normal, false, false, 700f },
        { Difficulty.Easy, true, true, 100f }, { Difficulty.Easy, false, true, 150f }, { Difficulty.Easy, false, false, 200f },
        { Difficulty.Hard, true, true, 400f }, { Difficulty.Hard, true, false, 600f }, { Difficulty.Hard, false, false, 800f },
        { Difficulty.Extreme, true, true, 400f }, { Difficulty.Extreme, false, true, 600f }, { Difficulty.Extreme, false, false, 800f },
    };

    /// <summary>
    /// The squared sight limit by level and posture; where the corridor is long enough, a player just
    /// inside it is noticed and one just beyond it is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ranges))]
    public void The_sight_limit_follows_the_level_and_the_posture(Difficulty level, bool crouched, bool hidden, float squaredRange)
    {
        var house = Watching(level);
        var eye = house.Brain.vorklaEye!.SceneObject.GetComponent<EnemyEye>()!;
        house.Sim.FindIncludingInactive("PlayerHukarSigButton")!.GetComponent<playerCrawl>()!.PlayerHukarSig = crouched;
        house.Brain.playerHiding = hidden;
        house.Step();
        Assert.Equal(squaredRange, eye.seeRange);

        float range = MathF.Sqrt(squaredRange);
        if (range + 0.5f > CorridorReach)
            return;
        PlayerAt(house, range + 0.5f);
        house.Step(0.1f);
        Assert.False(house.Brain.seePlayer, $"noticed at {range + 0.5f:0.0}");
        PlayerAt(house, range - 0.5f);
        house.Step(0.1f);
        Assert.True(house.Brain.seePlayer, $"not noticed at {range - 0.5f:0.0}");
    }

    [Fact]
    public void A_seen_player_stays_seen_out_of_range_until_a_wall_comes_between()
    {
        var house = Watching(Difficulty.Easy);
        PlayerAt(house, 12f);
        house.Step(0.1f);
        Assert.True(house.Brain.seePlayer);
        PlayerAt(house, 20f);
        house.Step(0.5f);
        Assert.True(house.Brain.seePlayer);
        // Into the small bedroom north of the corridor, behind its wall.
        house.PlacePlayer(new Vector3(8f, 0f, 13f));
        house.Step(0.1f);
        Assert.False(house.Brain.seePlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_in_a_hole_or_the_cell_is_not_newly_noticed_nor_is_an_earlier_sighting_cleared(bool inHole)
    {
        var house = Watching(Difficulty.Normal);
        house.Brain.playerInHole = inHole;
        house.Brain.playerInPrison = !inHole;
        PlayerAt(house, 8f);
        house.Step(0.2f);
        Assert.False(house.Brain.seePlayer);
        house.Brain.seePlayer = true;
        house.Step(0.2f);
        Assert.True(house.Brain.seePlayer);
    }

    [Fact]
    public void A_player_behind_the_enemy_is_not_in_view()
    {
        var house = Watching(Difficulty.Normal);
        PlayerAt(house, 8f);
        house.Step(0.1f);
        Assert.True(house.Brain.seePlayer);
        house.Enemy.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        house.Step(0.1f);
        Assert.False(house.Brain.seePlayer);
    }

    /// <summary>
    /// Pressed against the enemy, the player is below its gaze, so the eye clears the sighting every
    /// frame; the close-range volume must still have him seen, and caught, rather than stood over.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    public void A_player_right_in_front_of_the_enemy_below_its_gaze_is_caught(float apart)
    {
        var house = new EnemyHouse();
        house.PlaceEnemy(new Vector3(2f, 0f, 9.3f), 90f);
        house.Agent.Stop();
        house.PlacePlayer(new Vector3(2f + apart, 0f, 9.3f), -90f);
        var eye = house.Brain.vorklaEye!.SceneObject.GetComponent<Camera>()!;
        Assert.True(eye.WorldToViewportPoint(house.Player.Transform.Position, EnemyEye.ViewAspect).Y < 0f, "the player is in the eye's view");
        Assert.NotNull(house.StepUntil(() => house.Brain.playerGetCaught, 2f));
    }
}
