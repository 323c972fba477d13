using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>The patrol of the real house: the waypoint draw, the wait at a waypoint, reach of every waypoint.</summary>
public class EnemyPatrolTests
{
    [Theory]
    [InlineData(1, "Nav1")]
    [InlineData(2, "Nav1")]
    [InlineData(3, "Nav2")]
    [InlineData(18, "Nav9")]
    [InlineData(31, "Nav16")]
    [InlineData(32, "Nav16")]
    public void A_draw_picks_its_waypoint(int draw, string waypoint)
    {
        var house = new EnemyHouse();
        house.Brain.number = draw;
        house.Brain.newNav();
        Assert.Equal(waypoint, house.Brain.target!.SceneObject.Name);
    }

    [Fact]
    public void A_draw_outside_1_to_32_keeps_the_target_and_the_draws_are_even()
    {
        var house = new EnemyHouse();
        var before = house.Brain.target;
        house.Brain.number = 33;
        house.Brain.newNav();
        Assert.Same(before, house.Brain.target);

        var counts = new int[17];
        for (int i = 0; i < 16000; i++)
        {
            house.Brain.number = house.Sim.Random.Range(1, 33);
            counts[int.Parse(EnemyAIVorkla.WaypointName(house.Brain.number)[3..])]++;
        }
        Assert.All(counts[1..], c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void At_a_reached_waypoint_the_enemy_stands_10_s_then_heads_for_another()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        house.PlaceEnemy(new Vector3(8f, 0f, 9.3f), -90f);
        house.SendTo(1);
        var arrived = house.StepUntil(() => house.Brain.waypointStop, 20f);
        Assert.NotNull(arrived);
        var nav1 = house.Waypoint(1);
        Assert.InRange(Vector3.Distance(house.Feet, nav1.Position), 0f, EnemyAIVorkla.ReachedDistance);

        var left = house.StepUntil(() => !house.Brain.waypointStop, 12f);
        Assert.InRange(left!.Value, 9.95f, 10.05f);
        Assert.True(house.Brain.waypointStart);
        Assert.Equal(0f, house.Brain.timer);
        Assert.StartsWith("Nav", house.Brain.target!.SceneObject.Name);
    }

    [Fact]
    public void Every_waypoint_can_be_walked_to_from_every_other()
    {
        var house = new EnemyHouse();
        house.Brain.Enabled = false;
        var unreachable = new List<string>();
        for (int from = 1; from <= 16; from++)
        {
            house.Agent.Warp(house.Waypoint(from).Position);
            for (int to = 1; to <= 16; to++)
                if (to != from && !(house.Agent.SetDestination(house.Waypoint(to).Position) && house.Agent.PathReachesDestination))
                    unreachable.Add($"Nav{from} -> Nav{to}");
        }
        Assert.Empty(unreachable);
    }

    /// <summary>
    /// Half an hour of patrol with the player out of the way: every waypoint is reached, on every storey
    /// and in the backyard, and the enemy never stands in one spot for as long as the re-route takes.
    /// Its steps sound as it walks.
    /// </summary>
    [Fact]
    public void Thirty_minutes_of_patrol_reach_every_waypoint_and_never_stick()
    {
        var house = new EnemyHouse(seed: 15);
        house.PutPlayerAway();
        var steps = house.Brain.animationHolder!.GetComponent<AudioSource>()!;
        var reached = new HashSet<int>();
        var anchor = house.Feet;
        float still = 0f, longestStill = 0f;
        bool heardStep = false;
        // Five physics steps a frame: the brain acts per step, so only the per-frame sight and drawing thin out.
        const float frame = 5 * EnemyHouse.Frame;
        for (float t = 0f; t < 30f * 60f; t += frame)
        {
            house.StepCoarse(frame);
            for (int k = 1; k <= 16; k++)
                if (Vector3.Distance(house.Feet, house.Waypoint(k).Position) < EnemyAIVorkla.ReachedDistance)
                    reached.Add(k);
            if (Vector3.Distance(house.Feet, anchor) > 1f)
            {
                anchor = house.Feet;
                still = 0f;
            }
            else
            {
                still += frame;
                longestStill = MathF.Max(longestStill, still);
            }
            heardStep |= steps.IsPlaying;
        }
        Assert.Equal(Enumerable.Range(1, 16), reached.Order());
        Assert.True(longestStill < EnemyAIVorkla.RerouteSeconds, $"the enemy stood {longestStill:0} s in one place");
        Assert.True(heardStep, "the walk never sounded a step");
        Assert.False(house.Brain.playerGetCaught);
    }
}
