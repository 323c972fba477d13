/*
 * Fires the crossbow and the shotgun at an enemy placed at a fixed spot and checks the hit, the
 * spent weapon and the noise. A test calls FaceEnemy to place the player and aim, then loads a
 * weapon, then calls Fire, which needs the button that loading has shown. The waits that follow
 * are counted against the dart's two seconds in the enemy. The enemy's brain is off except in the
 * last test, which builds a second setup with it running.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Tests.Traps;

/// <summary>The crossbow and the shotgun fired down the ground corridor of the real house at the enemy standing at its east end.</summary>
public class WeaponTests
{
    private static readonly Vector3 EnemyAt = new(25f, 0f, 9.3f);

    private readonly TrapHouse house;

    /// <summary>
    /// xUnit needs a single public constructor it can call without arguments. The private one lets
    /// a test ask for a thinking enemy.
    /// </summary>
    public WeaponTests() : this(enemyThinks: false)
    {
    }

    private WeaponTests(bool enemyThinks)
    {
        house = new TrapHouse(enemyThinks);
        house.Enemy.Transform.Position = EnemyAt;
        house.Step();
    }

    private Vector3 Chest => EnemyAt + new Vector3(0f, 1.4f, 0f);

    /// <summary>The player <paramref name="distance"/> west of the enemy, aiming at its chest.</summary>
    private void FaceEnemy(float distance)
    {
        house.Stand(EnemyAt - new Vector3(distance, 0f, 0f), yaw: 90f);
        // The player settles for five frames before the rays are set, so that his own movement
        // does not disturb the aim. For a distance of 6 the ray runs level from (19, 1.4, 9.3) to
        // (25, 1.4, 9.3).
        house.Step(5);
        house.Aim(Chest - new Vector3(distance, 0f, 0f), Chest);
    }

    private void LoadCrossbow()
    {
        // Hold comes first because it clears the held flags and hides the hand models of the other
        // items; the dart's state is set on top of that.
        house.Hold(ItemRows.Crossbow);
        (house.Hand.haveArrow, house.Hand.armborstArrowOK) = (true, true);
        pickUp.Show(house.Hand.arrowButton, house.Hand.Armborstladdad, house.Hand.arrowArmborst);
        pickUp.Hide(house.Hand.ArmborstOladdad);
    }

    private void LoadShotgun()
    {
        house.Hold(ItemRows.Shotgun);
        house.Hand.oldShotgunLoaded = true;
        pickUp.Show(house.Hand.shootButton);
    }

    private void Fire(SceneObject button)
    {
        // A touch on a hidden button would do nothing and the test would fail later for no clear
        // reason, so the failure is named here.
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is hidden");
        house.Touch(button, TouchPhase.Began);
        house.Lift();
    }

    /// <summary>
    /// Searched anew at each use and without destroyed objects, so the list follows darts that
    /// appear or are picked up. A dart in flight has another name and is not counted.
    /// </summary>
    private IReadOnlyList<SceneObject> LooseDarts => house.Named("arrow(Clone)");

    [Fact]
    public void A_dart_knocks_the_enemy_out_once_sticks_for_two_seconds_and_drops_off_as_a_loose_dart_that_is_heard_and_taken_again()
    {
        FaceEnemy(6f);
        LoadCrossbow();
        Fire(house.Hand.arrowButton!);
        house.Step(15);

        Assert.True(house.Enemy.hitByArrow);
        Assert.True(house.Sounds.HasPlayed("crossbowShoot"));
        Assert.False(house.Hand.arrowButton!.ActiveSelf || house.Hand.Armborstladdad!.ActiveSelf || house.Hand.arrowArmborst!.ActiveSelf);
        Assert.True(house.Hand.ArmborstOladdad!.ActiveSelf);
        Assert.False(house.Hand.haveArrow || house.Hand.armborstArrowOK);
        var stuck = house.Named("arrowFlying(Clone)").Single();
        Assert.Equal(house.Enemy.Transform, stuck.Transform.Parent);

        // The stuck dart touches nothing more: the knock-out is not dealt twice.
        house.Enemy.hitByArrow = false;
        // At most 37 frames, or 0.74 s, have passed since the shot, so the dart is still stuck and
        // could strike again if it were able to.
        house.Step(20);
        Assert.False(house.Enemy.hitByArrow);

        // With these 90 frames at least 110, or 2.2 s, have passed since the hit was checked,
        // which is beyond the two seconds.
        house.StepSeconds(1.8f);
        Assert.False(SceneObject.Exists(stuck));
        var loose = Assert.Single(LooseDarts);
        Assert.Equal(ItemRows.Arrow, loose.Tag);
        house.StepSeconds(2f);
        Assert.True(house.Sounds.HasPlayed("arrowFall"));
        Assert.True(house.Enemy.vorklaHearObject);
        Assert.NotNull(house.Marker);

        // The position is read after two seconds of falling and settling, since the aim must meet
        // the dart where it lies.
        var at = loose.Transform.Position;
        house.Aim(at + new Vector3(-1.5f, 1.2f, 0f), at + new Vector3(0f, 0.02f, 0f));
        house.Hand.PickUp = true;
        house.Step(2);
        Assert.True(house.Hand.haveArrow, "the loose dart loads the crossbow again");
        Assert.Empty(LooseDarts);
    }

    [Fact]
    public void A_dart_that_misses_lies_where_it_lands_and_is_not_replaced()
    {
        FaceEnemy(6f);
        // This replaces the aim at the chest with a point on the floor at (23, 0, 10.5), two units
        // short of the enemy and 1.2 to its side.
        house.Aim(Chest - new Vector3(6f, 0f, 0f), EnemyAt + new Vector3(-2f, 0f, 1.2f));
        LoadCrossbow();
        Fire(house.Hand.arrowButton!);
        // Three seconds is longer than a stuck dart lasts, so a missed one that is still there has
        // not been swapped for a loose dart.
        house.StepSeconds(3f);
        Assert.False(house.Enemy.hitByArrow);
        Assert.Single(house.Named("arrowFlying(Clone)"));
        Assert.Empty(LooseDarts);
    }

    /// <summary>
    /// The distances lie one unit either side of the limit of thirteen. The shot empties the gun
    /// and leaves a single noise marker in both cases.
    /// </summary>
    [Theory]
    [InlineData(12f, true)]
    [InlineData(14f, false)]
    public void The_shotgun_knocks_the_enemy_out_within_thirteen_units_and_every_shot_empties_it_and_is_heard(float distance, bool hit)
    {
        FaceEnemy(distance);
        LoadShotgun();
        Fire(house.Hand.shootButton!);

        Assert.Equal(hit, house.Enemy.hitByGun);
        Assert.False(house.Hand.oldShotgunLoaded);
        Assert.False(house.Hand.shootButton!.ActiveSelf);
        Assert.True(house.Sounds.HasPlayed("gunShot"));
        Assert.Single(house.Named(NoiseMarker.TemplateName + "(Clone)"));
        Assert.True(house.Hand.oldShotgun!.GetComponent<Animation>()!.IsPlaying("Shoot") || house.Hand.oldShotgun.FindChild("MuzzleFlash") != null);
    }

    [Fact]
    public void A_hidden_fire_button_cannot_fire()
    {
        FaceEnemy(6f);
        house.Hold(ItemRows.Shotgun);
        // Fire would refuse a hidden button, so the finger is put by hand on the place where the
        // button would be.
        var at = house.Hand.shootButton!.GetComponent<UiImage>()!.GetRect(house.Sim.Input.ScreenSize).Center;
        house.Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Began)]);
        house.Step(2);
        Assert.False(house.Enemy.hitByGun);
        Assert.False(house.Sounds.HasPlayed("gunShot"));
    }

    [Theory]
    [InlineData(ItemRows.Crossbow)]
    [InlineData(ItemRows.Shotgun)]
    public void Either_hit_knocks_the_thinking_enemy_out(string weapon)
    {
        // The enemy must think from the start, so the test builds its own setup and leaves the one
        // made by xUnit alone.
        var shooter = new WeaponTests(enemyThinks: true);
        shooter.FaceEnemy(6f);
        if (weapon == ItemRows.Crossbow)
        {
            shooter.LoadCrossbow();
            shooter.Fire(shooter.house.Hand.arrowButton!);
        }
        else
        {
            shooter.LoadShotgun();
            shooter.Fire(shooter.house.Hand.shootButton!);
        }
        shooter.house.Step(20);
        // The hit flags are set by the weapon even when the brain is off; ragdollSpawn shows that
        // the running brain acted on them within 20 frames.
        Assert.True(shooter.house.Enemy.ragdollSpawn, "the brain took the hit");
        Assert.True(shooter.house.Enemy.hitByArrow || shooter.house.Enemy.hitByGun);
    }
}
