/*
 * Drives the player's one-item hand through HandFixture, which lays an item in the aim, presses
 * the on-screen buttons and records sounds. The main tests follow an item from the floor into the
 * hand and back out as a newly made copy, then cover the exceptions: planks, darts, shells, the
 * teddy and a capture. Some set the hand's request flags directly, to reach states that a button
 * press would not. Two smaller classes check the key bindings on the buttons and, in the real
 * house, that tilted drops come to rest on the right floor.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Tests.Items;

/// <summary>The one-item hand: taking every kind, swapping, dropping, and the plank, crossbow and shotgun rules.</summary>
public class HandTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case inherits a held item
    /// or recorded sound from another.
    /// </summary>
    private readonly HandFixture f = new();

    /// <summary>The item vocabulary: tag, hand model field, held flag, pick-up clip.</summary>
    public static TheoryData<string, string, string, string> Vocabulary => new()
    {
        { "avbitare", "avbitare", "haveAvbitare", "plockaUppObject" },
        { "hammer", "hammare", "haveHammare", "plockaUppObject" },
        { "vas", "vas", "havevas", "plockaUppObject" },
        { "vas2", "vas2", "havevas2", "plockaUppObject" },
        { "safekey", "safeKey", "havesafeKey", "plockaUppNyckel" },
        { "exitkey", "exitKey", "haveexitKey", "plockaUppNyckel" },
        { "hanglockkey", "hanglockKey", "havehanglockKey", "plockaUppNyckel" },
        { "dpadlockCode", "padlockCode", "havepadlockCode", "plockaUppObject" },
        { "armborst", "armborst", "havearmborst", "plockaUppCrossbow" },
        { "weaponkey", "weaponKey", "haveweaponKey", "plockaUppObject" },
        { "screwdriver", "screwdriver", "havescrewdriver", "plockaUppObject" },
        { "plankawalk", "planka", "haveplanka", "plockaUppObject" },
        { "battery", "battery", "havebattery", "plockaUppObject" },
        { "tb1", "tb1", "havetb1", "plockaUppObject" },
        { "tb2", "tb2", "havetb2", "plockaUppObject" },
        { "tb3", "tb3", "havetb3", "plockaUppObject" },
        { "tb4", "tb4", "havetb4", "plockaUppObject" },
        { "playhousekey", "playhouseKey", "haveplayhouseKey", "plockaUppNyckel" },
        { "melon", "melon", "havemelon", "plockaUppObject" },
        { "teddy", "teddy", "haveteddy", "pickUpTeddy" },
        { "kugg1", "kugg1", "havekugg1", "plockaUppObject" },
        { "kugg2", "kugg2", "havekugg2", "plockaUppObject" },
        { "message", "message", "havemessage", "plockaUppObject" },
        { "brunnsvevpickup", "brunnsvev", "havebrunnsvev", "plockaUppObject" },
        { "shotgun", "oldShotgun", "haveoldShotgun", "plockaUppObject" },
        { "shotgunp1", "gunDel1", "havegunDel1", "plockaUppObject" },
        { "shotgunp2", "gunDel2", "havegunDel2", "plockaUppObject" },
        { "shotgunp3", "gunDel3", "havegunDel3", "plockaUppObject" },
        { "carkey", "carKey", "havecarKey", "plockaUppObject" },
    };

    [Theory]
    [MemberData(nameof(Vocabulary))]
    public void Every_item_goes_into_the_hand_and_falls_at_the_drop_point_with_its_tag(string tag, string model, string flag, string clip)
    {
        // The item passes through three objects: the lying one, destroyed on pick-up; the hand's
        // own model, switched on and off; and a new copy made on the drop. The tag must survive on
        // that copy, or it could not be told apart as the same kind of item.
        var lying = f.Lay(tag);
        Assert.True(f.Hand.pickUpButton!.ActiveSelf, "aiming at an item shows the pick-up button");
        Assert.True(f.Hand.mittenRing!.ActiveSelf);

        f.Press(f.Hand.pickUpButton);

        Assert.False(SceneObject.Exists(lying));
        Assert.True(f.Field<SceneObject>(model).ActiveSelf, $"{model} is not shown in the hand");
        Assert.True(f.Field<bool>(flag));
        Assert.True(f.Sounds.HasPlayed(clip), $"{clip} was not played");
        Assert.True(f.Hand.dropObjectButton!.ActiveSelf);

        f.Drop();

        Assert.False(f.Field<SceneObject>(model).ActiveSelf);
        Assert.False(f.Field<bool>(flag));
        var copy = Assert.Single(f.Copies(tag));
        Assert.Equal(tag, copy.Tag);
        Assert.NotNull(copy.GetComponent<PhysicsBody>());
        // A plank let go with the drop button has its own drop point. When it is swapped out
        // instead, it falls at the ordinary one, as the plank tests below check.
        var dropPoint = (tag == ItemRows.Plank ? f.Hand.dropPointPlanka : f.Hand.dropPoint)!.Transform.Position;
        // The tolerance leaves room for the copy to have begun falling, because Drop steps further
        // frames after the finger is lifted.
        Assert.True(Vector3.Distance(dropPoint, copy.Transform.Position) < 0.3f, $"the copy fell from {copy.Transform.Position}, not from {dropPoint}");
        Assert.False(f.Hand.dropObjectButton.ActiveSelf);
    }

    [Fact]
    public void Taking_the_hammer_with_the_wire_cutter_in_hand_swaps_them()
    {
        f.Take("avbitare");
        f.Take("hammer");

        Assert.True(f.Hand.haveHammare);
        Assert.False(f.Hand.haveAvbitare);
        Assert.False(f.Hand.avbitare!.ActiveSelf);
        Assert.Single(f.Copies("avbitare"));
        // Copies counts only dropped clones by name, so this shows that the hammer went into the
        // hand without also being dropped.
        Assert.Empty(f.Copies("hammer"));
    }

    [Fact]
    public void A_press_with_nothing_in_the_aim_is_discarded()
    {
        // The flag is set directly because the button cannot be pressed while nothing is aimed at.
        // Were the request kept, the hammer laid afterwards would jump into the hand.
        f.Hand.PickUp = true;
        f.Step();
        Assert.False(f.Hand.PickUp);
        f.Lay("hammer");
        f.Step(3);
        Assert.False(f.Hand.haveHammare);
    }

    [Fact]
    public void A_drop_with_nothing_held_stays_pending()
    {
        // Unlike a pick-up request, a drop request is not cleared when it cannot be met, so it is
        // still set three frames later.
        f.Hand.dropObject = true;
        f.Step(3);
        Assert.True(f.Hand.dropObject);
    }

    [Fact]
    public void A_second_plank_falls_at_the_drop_point_and_the_hand_keeps_one()
    {
        f.Take(ItemRows.Plank);
        f.Take(ItemRows.Plank);

        Assert.True(f.Hand.haveplanka);
        var copy = Assert.Single(f.Copies(ItemRows.Plank));
        // This is the ordinary drop point, not dropPointPlanka, although the item is a plank:
        // taking a second one counts as a swap.
        Assert.True(Vector3.Distance(f.Hand.dropPoint!.Transform.Position, copy.Transform.Position) < 0.3f);
    }

    [Fact]
    public void The_plank_is_laid_over_the_hole_only_where_it_can_be()
    {
        f.Take(ItemRows.Plank);
        // The test shows the button itself, because Press refuses a hidden one and the player is
        // not at the hole.
        f.Hand.placeObjectButton!.SetActive(true);
        f.Press(f.Hand.placeObjectButton);
        Assert.True(f.Hand.placeObject, "a place request away from the hole waits");
        Assert.True(f.Hand.haveplanka);

        // Stands in for aiming at the hole. The request left from the earlier press is then met on
        // the next frame, without a second press.
        f.Hand.plankaHighlighted = true;
        f.Step();

        Assert.False(f.Hand.haveplanka);
        Assert.False(f.Hand.planka!.ActiveSelf);
        Assert.True(f.Hand.plankaHole!.ActiveSelf);
        Assert.False(f.Hand.highlightedPlanka!.ActiveSelf);
        Assert.False(f.Hand.highlightedPlankaTrigger!.ActiveSelf);
        Assert.False(f.Hand.placeObject);
        // The plank is used up by the hole, so no copy may be dropped as well.
        Assert.Empty(f.Copies(ItemRows.Plank));
    }

    [Fact]
    public void A_plank_let_go_for_another_item_falls_at_the_drop_point_and_clears_the_place_request()
    {
        f.Take(ItemRows.Plank);
        // A place request left set would lay a later plank as soon as the hole was highlighted, so
        // letting the plank go must clear it.
        f.Hand.placeObject = true;
        f.Take("hammer");

        var copy = Assert.Single(f.Copies(ItemRows.Plank));
        Assert.True(Vector3.Distance(f.Hand.dropPoint!.Transform.Position, copy.Transform.Position) < 0.3f);
        Assert.False(f.Hand.placeObject);
    }

    [Fact]
    public void A_dart_loads_the_crossbow_and_a_second_one_falls_beside_it()
    {
        f.Take(ItemRows.Crossbow);
        Assert.True(f.Hand.ArmborstOladdad!.ActiveSelf);

        f.Take(ItemRows.Arrow);
        Assert.True(f.Hand.haveArrow && f.Hand.armborstArrowOK);
        Assert.True(f.Hand.Armborstladdad!.ActiveSelf && f.Hand.arrowArmborst!.ActiveSelf && f.Hand.arrowButton!.ActiveSelf);
        Assert.False(f.Hand.ArmborstOladdad.ActiveSelf);
        Assert.True(f.Sounds.HasPlayed("crossbowLoad"));

        // The dart does not take the crossbow's place in the hand. With one already loaded, the
        // second leaves the aim and reappears as a dropped copy, while the first stays loaded.
        f.Take(ItemRows.Arrow);
        Assert.Single(f.Copies(ItemRows.Arrow));
        Assert.True(f.Hand.armborstArrowOK);
    }

    [Fact]
    public void A_loaded_crossbow_dropped_leaves_its_dart_beside_it_and_comes_back_unloaded()
    {
        f.Take(ItemRows.Crossbow);
        f.Take(ItemRows.Arrow);
        f.Drop();

        Assert.Single(f.Copies(ItemRows.Crossbow));
        Assert.Single(f.Copies(ItemRows.Arrow));
        Assert.False(f.Hand.haveArrow || f.Hand.armborstArrowOK);
        Assert.False(f.Hand.arrowButton!.ActiveSelf);

        // Take lays a fresh crossbow, not the dropped copy, so the unloaded look comes from the
        // hand's own state having been reset.
        f.Take(ItemRows.Crossbow);
        Assert.True(f.Hand.ArmborstOladdad!.ActiveSelf);
        Assert.False(f.Hand.Armborstladdad!.ActiveSelf);
    }

    /// <summary>A dropped item, and the dart a dropped loaded crossbow leaves, land on the floor where the enemy hears them.</summary>
    [Theory]
    [InlineData("hammer", typeof(HandObjectFalls), "itemDrop")]
    [InlineData(ItemRows.Arrow, typeof(arrowFalls), "arrowFall")]
    public void A_dropped_copy_is_heard_landing(string tag, Type falls, string clip)
    {
        // A dart cannot be taken without the crossbow. The drop then lets both go, and the check
        // below looks at the dart's copy alone.
        if (tag == ItemRows.Arrow)
            f.Take(ItemRows.Crossbow);
        f.Take(tag);
        f.Drop();
        var copy = Assert.Single(f.Copies(tag));
        // The component that reacts to landing sits on a child of the copy, so a search on the
        // copy itself would miss it.
        Assert.Contains(copy.Transform.Children, c => c.SceneObject.GetComponent(falls) != null);
        // Checked while the copy is still in the air, so the flag seen after two seconds must come
        // from the landing and not from the drop.
        Assert.False(f.Enemy.vorklaHearObject);

        f.StepSeconds(2f);
        Assert.True(f.Enemy.vorklaHearObject, "the enemy did not hear the copy land");
        Assert.True(f.Sounds.HasPlayed(clip), $"{clip} was not played");
        Assert.NotNull(f.Sim.Find(NoiseMarker.TemplateName + FallingObject.FallenSuffix));
    }

    [Fact]
    public void A_dart_without_the_crossbow_stays_and_says_so()
    {
        // Take returns the lying object even when the hand refuses it, so its continued existence
        // is the proof of refusal.
        var dart = f.Take(ItemRows.Arrow);
        Assert.True(SceneObject.Exists(dart));
        Assert.True(f.Hand.NeedCrossbowText!.ActiveSelf);
        Assert.False(f.Hand.haveArrow);
    }

    [Fact]
    public void A_shell_loads_the_shotgun_which_keeps_it_on_the_floor()
    {
        var shell = f.Take(ItemRows.Ammo);
        Assert.True(SceneObject.Exists(shell), "a shell without the gun stays");
        Assert.True(f.Hand.NeedShotgunText!.ActiveSelf);
        // The refused shell still lies in the aim and must go, or it would be in the way of the
        // shotgun laid next.
        f.Sim.Destroy(shell);

        f.Take(ItemRows.Shotgun);
        Assert.True(f.Sounds.HasPlayed("shotgunEmpty"));
        Assert.False(f.Hand.shootButton!.ActiveSelf);
        f.Take(ItemRows.Ammo);
        Assert.True(f.Hand.oldShotgunLoaded);
        Assert.True(f.Hand.shootButton.ActiveSelf && f.Hand.ammo!.ActiveSelf);
        Assert.True(f.Hand.oldShotgunAnim!.GetComponent<Animation>()!.IsPlaying("Load"));

        var second = f.Take(ItemRows.Ammo);
        Assert.True(SceneObject.Exists(second), "a shell for a loaded gun stays");
        Assert.True(f.Hand.ShotgunLoadedText!.ActiveSelf);
        f.Sim.Destroy(second);

        f.Drop();
        Assert.False(f.Hand.shootButton.ActiveSelf);
        // Only the shoot button goes with the gun. The loaded flag stays on the hand, unlike the
        // crossbow's, so the next shotgun taken counts as loaded.
        Assert.True(f.Hand.oldShotgunLoaded);
        // Emptying the record makes sure that the loaded pick-up sound comes from the take that
        // follows.
        f.Sounds.Clear();
        f.Take(ItemRows.Shotgun);
        Assert.True(f.Sounds.HasPlayed("pickUpLoaded"));
        Assert.True(f.Hand.shootButton.ActiveSelf);
    }

    [Fact]
    public void The_teddy_tells_the_enemy_while_it_is_held()
    {
        f.Take(ItemRows.Teddy);
        Assert.True(f.Enemy.playerHaveTeddy);
        f.Take("hammer");
        // The swap alone must clear the enemy's flag; no drop button is pressed.
        Assert.False(f.Enemy.playerHaveTeddy);
    }

    [Fact]
    public void A_capture_empties_the_hand_at_the_drop_point_and_stops_the_aim()
    {
        f.Take(ItemRows.Teddy);
        // The hammer puts something in the aim, so the pick-up button being hidden afterwards
        // shows that aiming has stopped, not that there was nothing to take.
        f.Lay("hammer");
        f.Hand.playerTaken = true;
        f.Hand.dropObject = true;
        f.Step();

        Assert.Single(f.Copies(ItemRows.Teddy));
        Assert.False(f.Enemy.playerHaveTeddy);
        Assert.False(f.Hand.pickUpButton!.ActiveSelf);
    }
}

/// <summary>The keys on the hand's buttons.</summary>
public class HandKeyTests
{
    [Theory]
    [InlineData("PickUpButton", "E")]
    [InlineData("PickUpButton", "Gamepad RB")]
    [InlineData("dropObjectButton", "Q")]
    [InlineData("placeObjectButton", "R")]
    public void The_hand_buttons_carry_their_keys(string button, string control)
    {
        var f = new HandFixture();
        // The buttons may be hidden while nothing is aimed at or held, so the search includes
        // inactive objects.
        var binding = f.Sim.FindIncludingInactive(button)!.GetComponent<KeyBinding>()!;
        Assert.True(binding.IsBoundTo(control));
    }
}

/// <summary>Items let fall from the hand in the real house, onto its 15 cm floor slabs.</summary>
public class HouseDropTests
{
    /// <summary>
    /// Dropped with the view tilted (looking down at the floor, or up at the enemy in a capture), the
    /// copy falls tilted and meets the slab at some 7 m/s, 14 cm a step: a corner reaching near the
    /// slab's underside was pushed out below, and the item fell out of the world and came back in
    /// the hall, heard there (more than half the captures of a game of the bot's did so).
    /// </summary>
    [Theory]
    [InlineData("hanglockkey", 5.1f, 0f, 3.2f, 90f, 20f)]
    [InlineData("avbitare", 25.1f, 0f, 32.2f, 0f, -20f)]
    [InlineData("safekey", 16f, -3.6f, 7.5f, 180f, 20f)]
    [InlineData("dpadlockCode", 15f, 0f, 9.3f, 90f, -40f)]
    [InlineData("hanglockkey", 14.6f, 3.6f, 18.6f, 0f, 20f)]
    [InlineData("hammer", 15f, 0f, 9.3f, 90f, 40f)]
    public void A_tilted_drop_lands_on_the_floor_below_the_hand(string tag, float x, float floorY, float z, float yaw, float pitch)
    {
        var house = new Traps.TrapHouse();
        var feet = new Vector3(x, floorY, z);
        house.Stand(feet, yaw, pitch);
        house.Step(5);
        house.Hold(tag);
        house.Hand.dropObject = true;
        house.StepSeconds(3f);

        var copy = Assert.Single(house.Named($"new{tag}(Clone)"));
        var at = copy.Transform.Position;
        // The band is uneven because the copy rests on top of the slab: at floor -3.6 it allows
        // -3.65 to -3.2. A copy that went through the slab falls outside it.
        Assert.InRange(at.Y, floorY - 0.05f, floorY + 0.4f);
        // The height alone would accept a copy that came back elsewhere on the same level, so it
        // must also lie within 2 m of the feet, measured across the floor.
        Assert.InRange(new Vector2(at.X - x, at.Z - z).Length(), 0f, 2f);
    }
}
