using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>Hiding from the enemy on the real house: under bed 1 seen and unseen, the stairs' catch distance, the crawl space.</summary>
public class EnemyHidingTests
{
    /// <summary>The player beside bed 1, where its hide button shows; the enemy in the corridor outside bedroom 1.</summary>
    private static EnemyHouse BesideBed1()
    {
        var house = new EnemyHouse();
        house.PlaceEnemy(new Vector3(3.5f, 3.6f, 10.2f), 0f);
        house.PlacePlayer(new Vector3(3.5f, 3.6f, 4.3f), 180f);
        Assert.NotNull(house.StepUntil(() => house.Sim.Find("BedButton1") != null, 1f));
        return house;
    }

    [Fact]
    public void A_player_seen_sliding_under_a_bed_is_looked_for_there_after_3_s()
    {
        var house = BesideBed1();
        house.PlaceEnemy(house.Feet, 180f);
        Assert.NotNull(house.StepUntil(() => house.Brain.vorklaIsFollow, 0.5f));
        house.Tap("H");
        Assert.True(house.Brain.hidingUnderBed1 && house.Brain.playerHidingUnderBed);
        Assert.False(house.Brain.playerGetCaught);

        var atBed = house.StepUntil(() => house.Brain.distanceWaypoint < EnemyAIVorkla.ReachedDistance && house.Agent.Speed == 0f, 4f);
        Assert.NotNull(atBed);
        Assert.Same(house.Brain.bedtargetTemp1, house.Brain.target);
        var looked = house.StepUntil(() => house.Brain.vorklaLookUnderBed, 4f);
        Assert.InRange(looked!.Value, 2.95f, 3.05f);
        house.Step();
        Assert.True(house.Model.IsPlaying("lookBed"));
        Assert.True(house.Sim.FindIncludingInactive("BedCam1")!.GetComponent<BedCamera>()!.lookAtVorkla);
        Assert.False(house.Brain.allBedButtons!.ActiveSelf);
        Assert.False(house.Brain.playerGetCaught);
    }

    [Fact]
    public void A_player_who_hid_unseen_is_not_looked_for()
    {
        var house = BesideBed1();
        house.Tap("H");
        Assert.True(house.Brain.playerHidingUnderBed);
        // The enemy comes into the bedroom and stands right at the bed's look point.
        house.Brain.target = house.Brain.bedtargetTemp1;
        Assert.NotNull(house.StepUntil(() => Vector3.Distance(house.Feet, house.Brain.bedtargetTemp1!.Position) < 1f, 8f));
        Assert.Null(house.StepUntil(() => house.Brain.vorklaLookUnderBed || house.Brain.timerBed > 0f, 8f));
        Assert.False(house.Brain.vorklaLookUnderBed);
        Assert.False(house.Brain.vorklaIsFollow);
        Assert.Equal(0f, house.Brain.timerBed);
        Assert.False(house.Model.IsPlaying("lookBed"));
    }

    /// <summary>
    /// Seen hiding in a coffin or the car, the player is pulled out and caught, and the day ends. The
    /// plain grab (every catch, as nothing sets the strike) only handed the capture to the player's
    /// object, which is off while he hides: the capture never ran, and the enemy stood at the spot
    /// for the rest of the game, starting its catch every 3 s.
    /// </summary>
    [Theory]
    [InlineData("CoffinTrigger", "CoffinButton", "PlayerCoffinPos", 0.5f, 26.6f, 6.3f)]
    [InlineData("CoffinBYTrigger", "CoffinButtonBackyard", "PlayerCoffinBYPos", 1.5f, -1.5f, 28f)]
    [InlineData("CarTrigger", "CarButton", "PlayerCarPos", 0.5f, -15f, 8f)]
    public void A_player_seen_hiding_in_a_coffin_or_the_car_is_pulled_out_and_caught(string besideIt, string button, string pulledTo, float stepIn, float enemyX, float enemyZ)
    {
        var house = new EnemyHouse();
        // Where he would be put back out, a step in toward the spot: inside its volume, clear of it.
        var outside = house.Sim.Find(pulledTo)!.Transform.Position;
        var toward = house.Sim.Find(besideIt)!.Transform.Position with { Y = outside.Y };
        var beside = outside + Vector3.Normalize(toward - outside) * stepIn;
        house.PlacePlayer(beside);
        Assert.NotNull(house.StepUntil(() => house.Sim.Find(button) != null, 1f));
        // The enemy in the same room, out of its reach, looking at him.
        var enemyAt = new Vector3(enemyX, beside.Y, enemyZ);
        house.PlaceEnemy(enemyAt, Hushhouse.Desktop.Bot.BotView.YawTo(enemyAt, beside));
        Assert.NotNull(house.StepUntil(() => house.Brain.vorklaIsFollow, 1f));
        house.Tap("H");
        Assert.False(house.Player.ActiveSelf);
        var days = house.Sim.FindComponent<Hushhouse.Game.Days.startNewDay>()!;
        Assert.NotNull(house.StepUntil(() => house.Player.ActiveSelf, 10f));
        Assert.True(Vector3.Distance(house.Player.Transform.Position, house.Sim.Find(pulledTo)!.Transform.Position) < 2f);
        Assert.NotNull(house.StepUntil(() => days.daysCounter > 1, 30f));
    }

    /// <summary>
    /// A seen player 4.2 units from the enemy's eyes: caught where the stairs lengthen the reach to 4.5,
    /// not on the floor, where it is 4.0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_catch_reaches_further_on_the_stairs(bool onStairs)
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        // Half-way up the main stairs, or on the stair hall's floor beside them, facing up the flight.
        house.PlaceEnemy(onStairs ? new Vector3(14f, 1.8f, 15f) : new Vector3(16.5f, 0f, 13f), 0f);
        house.Step(0.1f);
        Assert.Equal(onStairs ? EnemyAIVorkla.StairsAttackDistance : EnemyAIVorkla.FloorAttackDistance, house.Brain.attackDistance);
        Assert.Equal(onStairs, house.Brain.seeStairs);

        var eye = house.Brain.vorklaEye!.Position;
        var camera = house.Brain.playerPos!;
        var feetToCamera = camera.Position - house.Player.Transform.Position + new Vector3(0f, Scenes.Player.PlayerRig.StandingOriginHeight + 0.02f, 0f);
        var forward = Vector3.Normalize(new Vector3(house.Enemy.Transform.Forward.X, 0f, house.Enemy.Transform.Forward.Z));
        // Far enough up the flight (or the floor) that the eyes and the camera are 4.2 apart.
        var feet = house.Feet + forward * 3f;
        float along = 3f;
        for (int i = 0; i < 30; i++)
        {
            float d = Vector3.Distance(eye, Ground(house, feet) + feetToCamera);
            along += 4.2f - d;
            feet = house.Feet + forward * along;
        }
        house.PlacePlayer(Ground(house, feet), 180f);
        house.Brain.Enabled = false;
        house.Step();
        house.Brain.seePlayer = true;
        house.Brain.Enabled = true;
        house.Step();
        Assert.InRange(house.Brain.distance, 4.1f, 4.3f);
        Assert.Equal(onStairs, house.Brain.playerGetCaught);
        // A plain grab hands the player to the capture sequence.
        var caught = house.Player.GetComponent<Game.Days.playerCaught>()!;
        Assert.Equal(onStairs, caught.vorklaTakePlayer && caught.startFOV);
        Assert.Equal(onStairs, house.Brain.attackingPlayer);
    }

    private static Vector3 Ground(EnemyHouse house, Vector3 at)
    {
        house.Sim.Physics.Raycast(new Vector3(at.X, at.Y + 3f, at.Z), -Vector3.UnitY, out var hit, 6f);
        return hit.Point;
    }

    [Fact]
    public void A_player_in_the_crawl_space_is_never_caught_even_at_the_enemy_s_side()
    {
        var house = new EnemyHouse();
        var hole = house.Sim.Find("CrawlHoleTrigger")!.Transform.Position;
        house.PlacePlayer(new Vector3(hole.X, 0f, hole.Z));
        house.Step(0.2f);
        Assert.True(house.Brain.playerInHole);
        house.PlaceEnemy(new Vector3(hole.X, 0f, 10f), 0f);
        for (int i = 0; i < 200; i++)
        {
            house.Brain.seePlayer = true;
            house.Step();
            Assert.False(house.Brain.playerGetCaught);
        }
        Assert.InRange(house.Brain.distance, 0f, 4f);
    }
}
