using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>The door ray on the real house: the start bedroom's door shut and locked, and the barred sauna door.</summary>
public class EnemyDoorTests
{
    /// <summary>In the upper corridor north of door1, walking to the start bedroom's waypoint.</summary>
    private static EnemyHouse BeforeDoor1(string tag)
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        house.Sim.Find("door1")!.Tag = tag;
        house.PlaceEnemy(new Vector3(11.25f, 3.6f, 12.5f), 180f);
        house.SendTo(10);
        return house;
    }

    [Fact]
    public void A_closed_door_is_opened_after_the_enemy_stood_2_s_before_it()
    {
        var house = BeforeDoor1(DoorKind.RoomDoor.ClosedTag);
        var door = house.Sim.Find("door1")!;
        var seen = house.StepUntil(() => house.Brain.vorklaSeeDoor, 6f);
        Assert.NotNull(seen);
        house.Step(0.5f);
        Assert.Equal(Vector3.Zero, house.Agent.Velocity);
        var opened = house.StepUntil(() => door.GetComponent<Animation>()!.IsPlaying(DoorKind.RoomDoor.OpenAnimation), 3f);
        Assert.InRange(opened!.Value + 0.5f, 1.95f, 2.05f);

        Assert.NotNull(house.StepUntil(() => house.Brain.waypointStop, 8f));
        Assert.InRange(Vector3.Distance(house.Feet, house.Waypoint(10).Position), 0f, EnemyAIVorkla.ReachedDistance);
    }

    /// <summary>
    /// Stopped before the shut door, the enemy is turned off it before its 2 s are up (in play: turning
    /// while it brakes, its way bending off): the free ray lets it walk on, back to the door and through.
    /// It stood where it had stopped until the minute's re-route.
    /// </summary>
    [Fact]
    public void A_door_the_ray_leaves_before_it_opens_holds_the_enemy_no_longer()
    {
        var house = BeforeDoor1(DoorKind.RoomDoor.ClosedTag);
        Assert.NotNull(house.StepUntil(() => house.Brain.vorklaSeeDoor, 6f));
        house.Step(0.5f);
        house.Enemy.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        Assert.NotNull(house.StepUntil(() => !house.Brain.vorklaSeeDoor, 1f));

        Assert.NotNull(house.StepUntil(() => house.Brain.waypointStop, 15f));
        Assert.InRange(Vector3.Distance(house.Feet, house.Waypoint(10).Position), 0f, EnemyAIVorkla.ReachedDistance);
    }

    [Fact]
    public void A_locked_door_is_rattled_for_2_s_and_from_4_s_on_opened()
    {
        var house = BeforeDoor1(DoorKind.LockedTag);
        var animation = house.Sim.Find("door1")!.GetComponent<Animation>()!;
        var locked = house.StepUntil(() => house.Brain.vorklaSeeLockedDoor, 6f);
        Assert.NotNull(locked);
        float rattledUntil = 0f, openedAt = -1f;
        for (float t = 0f; t < 5f && openedAt < 0f; t += EnemyHouse.Frame)
        {
            house.Step();
            if (animation.IsPlaying(DoorKind.RoomDoor.LockedAnimation!))
                rattledUntil = t;
            if (animation.IsPlaying(DoorKind.RoomDoor.OpenAnimation))
                openedAt = t;
        }
        Assert.InRange(rattledUntil, 1.5f, 2.5f);
        Assert.InRange(openedAt, 3.9f, 4.05f);
        Assert.NotNull(house.StepUntil(() => house.Sim.Find("door1")!.CompareTag(DoorKind.RoomDoor.OpenTag), 2f));
    }

    /// <summary>
    /// The sauna barred with its doorway closed to the graph: the enemy waits, walks on from 4 s without
    /// getting through, and at 10 s gives up for a new waypoint; the barred door is looked at again next time.
    /// </summary>
    [Fact]
    public void A_barred_door_that_does_not_give_way_is_given_up_at_10_s()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        var sauna = house.Sim.Find("bastuDoor")!;
        sauna.Tag = DoorRayTable.SaunaLockedTag;
        house.Brain.bastuDoorCarv!.Carving = true;
        house.PlaceEnemy(new Vector3(16f, -3.6f, 9f), -90f);
        // Just inside the door: the nearest the graph lets it come is the hall side of the door.
        var inside = house.Sim.CreateObject("InsideSauna");
        inside.Transform.Position = new Vector3(11.8f, -3.6f, 9f);
        house.Brain.target = inside.Transform;
        house.Brain.vorklaHearObject = true;

        var seen = house.StepUntil(() => house.Brain.vorklaSeeLockedDoor, 6f);
        Assert.NotNull(seen);
        var gaveUp = house.StepUntil(() => !house.Brain.vorklaSeeLockedDoor, 11f);
        Assert.InRange(gaveUp!.Value, 9.9f, 10.05f);
        Assert.StartsWith("Nav", house.Brain.target!.SceneObject.Name);
        Assert.False(house.Brain.vorklaHearObject);
        Assert.False(house.Brain.stopSeeLockedDoor);
        Assert.Equal(0f, house.Brain.seeClosedDoorTimer);
    }
}
