/*
 * Drives a fresh house per test through simulated time, so nothing carries over from one test to
 * the next. Each test puts the bodies in place, points the brain at an object inside the volume
 * when the enemy has to go there, and steps until a flag on the brain or a change in the scene
 * shows the effect. StepUntil gives the seconds that passed, or null when its limit ran out, and
 * the timing checks rest on that value. Both sauna tests start from InSauna and differ in the
 * heater.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>The volumes of the real house that act on the enemy: the sauna, the prison cell, the attic planks.</summary>
public class EnemyVolumeTests
{
    /// <summary>The enemy stood inside the sauna, the door shut behind it and the bar down (as the open-door button leaves it).</summary>
    private static EnemyHouse InSauna(bool heaterOn)
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        house.PlaceEnemy(new Vector3(10f, -3.6f, 9f), 90f);
        house.Brain.target = house.Sim.Find("SaunaBench")!.Transform;
        // The enemy has to be registered as inside before the bar goes down. The heat timer is
        // still full after this step, so the countdown measured by the caller starts from its
        // whole length.
        house.Step(0.2f);
        Assert.True(house.Brain.vorklaInBastu);
        Assert.Equal(EnemyAIVorkla.BastuHeatSeconds, house.Brain.bastuTimer);
        house.Brain.bastuBomNere = true;
        house.Brain.bastuswitchOn = heaterOn;
        house.Brain.bastuDoor!.Tag = DoorRayTable.SaunaLockedTag;
        // Barring the door with the enemy inside closes the doorway to it.
        house.Brain.bastuDoorCarv!.Carving = true;
        return house;
    }

    [Fact]
    public void The_heated_barred_sauna_knocks_the_enemy_out_when_its_timer_runs_out()
    {
        var house = InSauna(heaterOn: true);
        var out_ = house.StepUntil(() => house.Brain.bastuKilled, 16f);
        // A null result fails this pattern too, so running into the 16 s limit is reported along
        // with the timer's value.
        Assert.True(out_ is > 14.9f and < 15.05f, $"knocked out after {out_} s, timer {house.Brain.bastuTimer}");
        Assert.False(house.Brain.vorklaInBastu);
        Assert.NotNull(house.StepUntil(() => house.Sim.Find(playerDead.LimpBodyName) != null, 3.2f));
    }

    [Fact]
    public void Barred_but_cold_the_sauna_door_locks_after_20_s_and_opens_30_s_later_and_lifting_the_bar_resets_it()
    {
        var house = InSauna(heaterOn: false);
        // Five seconds of the door countdown pass before the bar is lifted for one step. Without
        // the reset, the lock would come about 15 s after the bar is back, outside the range
        // checked below.
        house.Step(5f);
        house.Brain.bastuBomNere = false;
        house.Step();
        Assert.Equal(EnemyAIVorkla.BastuDoorSeconds, house.Brain.bastuDoorTimer);
        house.Brain.bastuBomNere = true;

        var locked = house.StepUntil(() => house.Brain.bastuTimeOff, 21f);
        Assert.InRange(locked!.Value, 19.9f, 20.05f);
        Assert.Equal(DoorKind.LockedTag, house.Brain.bastuDoor!.Tag);
        // Once the door timer has run out, the doorway is no longer carved shut for the enemy,
        // although the door now has the locked tag.
        Assert.False(house.Brain.bastuDoorCarv!.Carving);
        Assert.True(house.Brain.StartbastuSafeTimer);
        var door = house.Brain.bastuDoor.GetComponent<Animation>()!;
        var opened = house.StepUntil(() => door.IsPlaying(DoorKind.RoomDoor.OpenAnimation), 31f);
        Assert.NotNull(opened);
        Assert.False(house.Brain.bastuKilled);
    }

    [Fact]
    public void The_enemy_walking_into_the_attic_passage_breaks_the_planks_loose_once()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        // The planks are looked up once and kept, so the later checks look at the same objects
        // after their tag has changed.
        var planks = stopVorkla.PlankNames.Select(n => house.Sim.Find(n)!).ToArray();
        Assert.All(planks, p => Assert.True(p.GetComponent<PhysicsBody>()!.IsKinematic));
        house.PlaceEnemy(new Vector3(16.5f, 7.2f, 18f), -90f);
        house.Brain.target = house.Sim.Find("stopVorkla")!.Transform;
        // The trigger object can no longer be found after it has acted, which is what keeps the
        // planks from being broken loose a second time.
        Assert.NotNull(house.StepUntil(() => house.Sim.Find("stopVorkla") == null, 5f));
        Assert.All(planks, p => Assert.False(p.GetComponent<PhysicsBody>()!.IsKinematic));
        Assert.All(planks, p => Assert.Equal(stopVorkla.LooseTag, p.Tag));
        house.Step(2f);
        // Being non-kinematic is not enough: after 2 s each plank must also have dropped below
        // 7.9, which is 0.7 above the height the enemy was placed at.
        Assert.All(planks, p => Assert.True(p.Transform.Position.Y < 7.9f, $"{p.Name} hangs at {p.Transform.Position.Y}"));
    }

    [Fact]
    public void The_cell_camera_shuts_the_player_in_once_and_the_enemy_coming_to_the_cell_stands_4_s_and_laughs()
    {
        var house = new EnemyHouse();
        house.PlaceEnemy(new Vector3(15f, 0f, 4f), 0f);
        // With the brain off, the enemy takes no part while the camera shuts the cell; it is
        // switched on again below.
        house.Brain.Enabled = false;
        house.PlacePlayer(new Vector3(24f, -3.6f, 17f));
        house.Step(0.2f);
        var camera = house.Sim.Find("kameraSeeTrigger")!.GetComponent<cameraSeeTrigger>()!;
        Assert.True(camera.camSee && house.Brain.playerInPrison && house.Brain.playerHiding);
        Assert.True(house.Sim.Find("prisonDoor")!.GetComponent<Animation>()!.IsPlaying("prisondoorClose"));
        Assert.True(camera.camActivated);
        Assert.True(camera.noiceObject1!.ActiveSelf && !camera.noiceObject2!.ActiveSelf);
        Assert.All(stopVorkla.PlankNames, n => Assert.Null(house.Sim.Find(n)));
        // Together with the 0.2 s already stepped, this passes the change from the first noise
        // object to the second, but not yet the one to the third.
        house.Step(15.1f);
        Assert.True(camera.noiceObject2.ActiveSelf && !camera.noiceObject3!.ActiveSelf);

        house.Brain.Enabled = true;
        house.PlaceEnemy(new Vector3(17.5f, -3.6f, 17f), 90f);
        house.Brain.target = house.Sim.Find("VorklaClosePrisondoor")!.Transform;
        var arrived = house.StepUntil(() => house.Brain.prisondoorClosed, 4f);
        Assert.NotNull(arrived);
        Assert.True(house.Brain.waypointStop && house.Brain.startTimerSearch);
        var laugh = house.StepUntil(() => !house.Brain.startTimerSearch, 5f);
        Assert.InRange(laugh!.Value, 3.9f, 4.05f);
        // The player is 6.5 units from where the enemy was placed, yet the visit to the closed
        // cell must not end in a catch.
        Assert.False(house.Brain.playerGetCaught);
    }
}
