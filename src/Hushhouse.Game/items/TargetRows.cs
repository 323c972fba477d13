/*
 * Maps each fixture tag to a handler that takes the hand and the fixture aimed at. Most handlers
 * are built by Needs, Free or Refuses, which go through Pressed first, so one press does its work
 * once. The methods behind them change the fixture, set flags on the exit door, the cell door or
 * the hand, and play a clip or animation. Progress lives in those objects and in the fixtures'
 * tags, not in this class.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Items;

/// <summary>
/// What the held item does to the fixtures of the house, by the fixture's tag. Most rows share one
/// shape (<see cref="Needs"/>): the button and ring show, and a press either uses the item or shows
/// the hint of what is missing. A used fixture is retired to "Untagged" so the aim passes over it.
/// </summary>
internal static class TargetRows
{
    /// <summary>
    /// This must never become a key of ByTag, or used fixtures would get a handler again.
    /// </summary>
    public const string Retired = "Untagged";

    private static readonly Color Green = new(0f, 1f, 0f);

    /// <summary>
    /// The handlers are built once and receive the hand as an argument, so they hold nothing of a
    /// particular hand. The index form of the initialiser lets a repeated tag replace the earlier
    /// row without an error.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<pickUp, SceneObject>> ByTag = new Dictionary<string, Action<pickUp, SceneObject>>(StringComparer.Ordinal)
    {
        ["bluekabel"] = Needs(h => ref h.haveAvbitare, (h, cable) => CutLampCable(h, cable, h.LampaDoor1, h.avklipptKabel, d => d.lampa1ok = true), h => h.NeedAvbitarTongText),
        ["bluekabelcellar"] = Needs(h => ref h.haveAvbitare, (h, cable) => CutLampCable(h, cable, h.LampaDoor2, h.avklipptKabelCellar, d => d.lampa2ok = true), h => h.NeedAvbitarTongText),
        ["bluekabelvind"] = Needs(h => ref h.haveAvbitare, CutFanCable, h => h.NeedAvbitarTongText),
        ["planka"] = Needs(h => ref h.haveHammare, StrikeDoorPlank, h => h.NeedhammerText),
        ["plankavind"] = Needs(h => ref h.haveHammare, LoosenAtticPlank, h => h.NeedhammerText),
        ["exitdoor"] = Needs(h => ref h.haveexitKey, (h, _) => h.ExitDoor?.Let(d => h.StartSequence(d.openExitdoor())), h => h.NeedHusnyckelText,
            h => h.PlayClip(h.doorLocked)),
        ["hanglock"] = Needs(h => ref h.havehanglockKey, OpenPadlock, h => h.NeedhangLockKeyText),
        ["phpadlock"] = Needs(h => ref h.haveplayhouseKey, OpenPlayhousePadlock, h => h.NeedplayhouseKeyText),
        ["dpadlock"] = Needs(h => ref h.havepadlockCode, OpenCodeLock, h => h.NeedpadlockCodeText),
        ["batteryholder"] = Needs(h => ref h.havebattery, PutInBattery, h => h.NeedbatteryText,
            h => pickUp.Play(h.batterySpak, "BattSpakNotOK")),
        ["safedoor"] = Needs(h => ref h.havesafeKey, (h, door) => OpenDoor(h, door, "safeDoorOpen", h.safeDoorOpen), h => h.NeedsafeKeyText,
            h => h.PlayClip(h.safeDoordoorLocked)),
        ["vapenskopdoor"] = Needs(h => ref h.haveweaponKey, (h, door) => OpenDoor(h, door, "VapenDoorOpen", h.vapenDoorOpen), h => h.NeedweaponKeyText,
            h => h.PlayClip(h.safeDoordoorLocked)),
        ["tavelbitar"] = Painting,
        ["screw1"] = Needs(h => ref h.havescrewdriver, (h, screw) => TurnOut(h, screw, "Screw1Open", h.skruvPlatta?.GetComponent<skruvplatta>(), 1), h => h.NeedscrewdriverText),
        ["screw2"] = Needs(h => ref h.havescrewdriver, (h, screw) => TurnOut(h, screw, "Screw2Open", h.skruvPlatta?.GetComponent<skruvplatta>(), 2), h => h.NeedscrewdriverText),
        ["camera"] = Needs(h => ref h.haveHammare, SmashCamera, h => h.NeedhammerText),
        ["giljocutarea"] = Needs(h => ref h.havemelon, PutMelon, h => h.cutThingsHereText),
        ["stortkugg"] = Needs(h => ref h.havekugg1, h => ref h.havekugg2, PutCogwheel, h => h.SomethingMissingHereText),
        ["brunn"] = Needs(h => ref h.havebrunnsvev, PutCrank, h => h.NeedWinchhandleText),
        ["screwout1"] = OutsideScrew(1),
        ["screwout2"] = OutsideScrew(2),
        ["screwout3"] = OutsideScrew(3),
        ["screwout4"] = OutsideScrew(4),
        ["spak"] = Free(PullLever),
        ["lockmotor"] = Refuses(h => h.NeedFindSwitchText),
        ["sprint1"] = Free((h, pin) => PullPin(h, pin, d => d.sprint1Bort = true)),
        ["prisondoorlocked"] = LockedCellDoor,
        ["sprint2"] = Free((h, pin) => PullPin(h, pin, d => d.sprint2Bort = true)),
    };

    /// <summary>
    /// The one-item form passes the same flag twice, which turns the either-or test into a plain
    /// test of that flag.
    /// </summary>
    private static Action<pickUp, SceneObject> Needs(HeldFlag need, Action<pickUp, SceneObject> use, Func<pickUp, SceneObject?> hint, Action<pickUp>? refused = null) =>
        Needs(need, need, use, hint, refused);

    /// <summary>The shared shape, for a target that takes either of two items.</summary>
    private static Action<pickUp, SceneObject> Needs(HeldFlag need, HeldFlag orElse, Action<pickUp, SceneObject> use, Func<pickUp, SceneObject?> hint, Action<pickUp>? refused = null) =>
        (h, target) =>
        {
            if (!Pressed(h))
                return;
            // The action is not told which flag matched; PutCogwheel, the one that takes two
            // items, reads the hand again.
            if (need(h) || orElse(h))
            {
                use(h, target);
                return;
            }
            // The press is already consumed here, so a refusal sounds and shows its hint once per
            // press, not on every call.
            refused?.Invoke(h);
            h.ShowHint(hint(h));
        };

    /// <summary>A target nothing in the hand works on: every press only shows its hint.</summary>
    private static Action<pickUp, SceneObject> Refuses(Func<pickUp, SceneObject?> hint) =>
        (h, _) =>
        {
            if (Pressed(h))
                h.ShowHint(hint(h));
        };

    /// <summary>
    /// For fixtures that need no item: the press alone does the work, and there is no hint.
    /// </summary>
    private static Action<pickUp, SceneObject> Free(Action<pickUp, SceneObject> use) =>
        (h, target) =>
        {
            if (Pressed(h))
                use(h, target);
        };

    /// <summary>Shows the button and ring; true when a press is pending, which it consumes.</summary>
    private static bool Pressed(pickUp h)
    {
        // Shown on every call, pressed or not, so an action that wants the button or ring gone has
        // to hide it after this.
        pickUp.Show(h.pickUpButton, h.mittenRing);
        if (!h.PickUp)
            return false;
        h.PickUp = false;
        return true;
    }

    /// <summary>
    /// Handlers are found by tag, so the change of tag is what keeps a finished fixture from being
    /// used twice.
    /// </summary>
    private static void Retire(SceneObject target) => target.Tag = Retired;

    /// <summary>
    /// A kinematic body is not moved by forces; switching that off lets the loosened part fall. A
    /// null object or one without a body is left as it is.
    /// </summary>
    private static void Unlock(SceneObject? obj)
    {
        if (obj?.GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = false;
    }

    private static void CutLampCable(pickUp h, SceneObject cable, SceneObject? lamp, SceneObject? cut, Action<CheckExitDoor> flag)
    {
        h.PlayClip(h.klippKabel);
        if (lamp?.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } light)
        {
            light.Material.Color = Green;
            light.Material.Emission = new Color(0f, 0.6f, 0f);
        }
        if (h.ExitDoor is { } door)
        {
            flag(door);
            // The counter gets 1 from each lamp cable, from the second strike on the door plank
            // and from the padlock; the code lock, battery and lever set only their own flags.
            door.counter += 1f;
        }
        h.Simulation.Destroy(cable);
        pickUp.Show(cut);
    }

    /// <summary>
    /// This cable leaves the exit door's flags and counter alone: its effect is to stop the fan and
    /// hide the fan's collider.
    /// </summary>
    private static void CutFanCable(pickUp h, SceneObject cable)
    {
        h.PlayClip(h.klippKabel);
        h.fan?.GetComponent<Animation>()?.Stop("FanSpinn");
        pickUp.Hide(h.fanCollider);
        h.Simulation.Destroy(h.KabelVind);
        pickUp.Show(h.avklipptKabelVind);
    }

    /// <summary>The first strike lets the plank swing down on its hinge; only the second, which tears it off, counts.</summary>
    private static void StrikeDoorPlank(pickUp h, SceneObject plank)
    {
        var door = h.ExitDoor;
        h.PlayClip(h.taBortPlanka);
        // The pattern also matches a null door, so below this block the door is known to exist.
        // The first strike finds planka1Bort false, frees the plank, sets the flag and returns
        // with the counter unchanged. The plank keeps its tag, so a second strike can reach the
        // code below, which adds 1 and retires it.
        if (door is not { planka1Bort: true })
        {
            Unlock(plank);
            door?.Let(d => d.planka1Bort = true);
            return;
        }
        h.Simulation.Destroy(plank.GetComponent<HingeJoint>());
        door.planka2Bort = true;
        door.counter += 1f;
        Retire(plank);
    }

    private static void LoosenAtticPlank(pickUp h, SceneObject plank)
    {
        Unlock(plank);
        h.PlayClip(h.taBortPlanka);
        // Retagged instead of retired: ItemRows has a row for this tag, so the plank can now be
        // picked up.
        plank.Tag = ItemRows.Plank;
    }

    private static void OpenPadlock(pickUp h, SceneObject padlock)
    {
        Unlock(padlock);
        Unlock(h.Bom);
        if (h.ExitDoor is { } door)
        {
            door.hangLockBort = true;
            door.counter += 1f;
        }
        h.PlayClip(h.klippKabel);
        Retire(padlock);
    }

    /// <summary>
    /// Nothing is reported to the exit door; the lasting result is the new tag on the playhouse
    /// door.
    /// </summary>
    private static void OpenPlayhousePadlock(pickUp h, SceneObject padlock)
    {
        Unlock(padlock);
        if (h.playhouseDoor != null)
            h.playhouseDoor.Tag = "innerdoorClosed";
        h.PlayClip(h.klippKabel);
        Retire(padlock);
    }

    private static void OpenCodeLock(pickUp h, SceneObject codeLock)
    {
        Unlock(codeLock);
        pickUp.Play(h.DdoorLock, "DlockAnim");
        h.ExitDoor?.Let(d => d.DpadlockBort = true);
        h.PlayClip(h.klippKabel);
        Retire(codeLock);
    }

    private static void PutInBattery(pickUp h, SceneObject holder)
    {
        pickUp.Play(holder, "BatteryLockOpen");
        h.ExitDoor?.Let(d => d.batteryLockOk = true);
        pickUp.Play(h.batterySpak, "BattSpakOK");
        // The battery stays in the holder, so it leaves the hand and the drop button is hidden
        // with it.
        h.UseUp(ItemRows.ByTag["battery"]);
        pickUp.Show(h.batteryOnPlace);
        pickUp.Hide(h.dropObjectButton);
        h.PlayClip(h.placeBattery);
        Retire(holder);
    }

    /// <summary>
    /// Shared by the safe and the weapon cabinet. The key is not used up and stays in the hand.
    /// </summary>
    private static void OpenDoor(pickUp h, SceneObject door, string animation, AudioClip? clip)
    {
        pickUp.Play(door, animation);
        Retire(door);
        h.PlayClip(clip);
    }

    /// <summary>
    /// Only gives a hint, since tavelbitTrigger is what places the pieces. It handles the press
    /// itself because Pressed would show the button and ring even when the picture is complete.
    /// </summary>
    private static void Painting(pickUp h, SceneObject painting)
    {
        if (h.Days is { allaTavelbitarOnPlace: true })
        {
            pickUp.Hide(h.pickUpButton, h.mittenRing);
            return;
        }
        pickUp.Show(h.pickUpButton, h.mittenRing);
        if (!h.PickUp)
            return;
        h.PickUp = false;
        h.AddHint(h.missinTavelbitarText);
    }

    private static void TurnOut(pickUp h, SceneObject screw, string animation, ScrewPlate? plate, int number)
    {
        pickUp.Play(screw, animation);
        // Retired before the plate is checked, so a screw turns only once even when there is no
        // plate to tell.
        Retire(screw);
        if (plate == null)
            return;
        plate.TurnedOut(number);
        h.StartSequence(plate.ScrewBort(number));
    }

    /// <summary>
    /// The number is fixed per row, while the plate is looked up on the hand at each use, not when
    /// the table is built.
    /// </summary>
    private static Action<pickUp, SceneObject> OutsideScrew(int number) =>
        Needs(h => ref h.havescrewdriver, (h, screw) => TurnOut(h, screw, "ELscrew", h.skruvPlattaOutside?.GetComponent<skruvplattaOutside>(), number), h => h.NeedscrewdriverText);

    private static void SmashCamera(pickUp h, SceneObject camera)
    {
        pickUp.Hide(h.kamera);
        pickUp.Show(h.kameraBroken);
        // With the player already in the cell, the trigger and the bars are left as they are.
        if (!h.playerInPrison)
        {
            // Broken before the cell is shut, it can no longer trip the cell: the bars stand solid for good.
            pickUp.Hide(h.kameraSeeTrigger, h.gallerColliders);
            if (h.galler?.GetComponentInChildren<Collider>(includeInactive: true) is { } bars)
                bars.Enabled = true;
        }
        Retire(camera);
        h.PlayClip(h.hitCam);
    }

    /// <summary>The item is used up: it leaves the hand without a copy, and the hand has nothing to drop.</summary>
    private static void Consume(pickUp h, string tag)
    {
        // The tag must have a row in ItemRows, or the lookup throws before anything is cleared.
        h.UseUp(ItemRows.ByTag[tag]);
        h.PickUp = false;
        // Also drops a pending drop request, which would otherwise outlive the item it was meant
        // for.
        h.dropObject = false;
        pickUp.Hide(h.dropObjectButton, h.mittenRing);
    }

    private static void PutMelon(pickUp h, SceneObject area)
    {
        pickUp.Hide(h.giljoCutArea);
        pickUp.Show(h.melonInPlace);
        h.giljotin?.GetComponent<giljotinTrigger>()?.Let(g => g.meloninPlace = true);
        h.PlayClip(h.placeMelon);
        Consume(h, ItemRows.Melon);
    }

    private static void PutCogwheel(pickUp h, SceneObject wheel)
    {
        // Read once, before Consume takes the item, so that the later steps agree on which wheel
        // it was. With both wheels held, kugg1 goes in first.
        bool first = h.havekugg1;
        pickUp.Show(first ? h.kugg1inPlace : h.kugg2inPlace);
        if (first)
            h.kugg1OK = true;
        else
            h.kugg2OK = true;
        h.PlayClip(h.placebrunnsvev);
        Consume(h, first ? "kugg1" : "kugg2");
        // Tests the other wheel. If kugg1 goes in first, kugg2OK is still false and the fixture
        // keeps its tag; when kugg2 follows, kugg1OK is true, so the hatch animation plays and the
        // fixture is retired.
        if (first ? h.kugg2OK : h.kugg1OK)
        {
            pickUp.Play(h.playHouseLucka, "openToyLock");
            Retire(wheel);
        }
    }

    /// <summary>
    /// The well keeps its tag; switching its colliders off takes the place of retiring it.
    /// </summary>
    private static void PutCrank(pickUp h, SceneObject well)
    {
        pickUp.Show(h.brunnsvevInPlace);
        pickUp.Hide(h.pickUpButton);
        h.brunnsvevsHolder?.GetComponent<playerVevar>()?.Let(v => v.vevInPlace = true);
        // Every box of the curb carries the well's tag; with them off the aim no longer meets the well.
        foreach (var curb in well.GetComponents<Collider>())
            curb.Enabled = false;
        h.PlayClip(h.placebrunnsvev);
        Consume(h, "brunnsvevpickup");
    }

    /// <summary>
    /// The lever works once: it sets the exit door's extremeLockOk and swaps the "on" object for
    /// the "off" one.
    /// </summary>
    private static void PullLever(pickUp h, SceneObject lever)
    {
        pickUp.Play(lever, "Spak");
        Retire(lever);
        h.ExitDoor?.Let(d => d.extremeLockOk = true);
        pickUp.Hide(h.extremeLockOn);
        pickUp.Show(h.extremeLockOff);
        h.PlayClip(h.drarIspak);
    }

    private static void PullPin(pickUp h, SceneObject pin, Action<prisonDoorOpenClose> flag)
    {
        // sprintScript watches for this animation and then drops and removes the pin; the flag
        // passed in tells the cell door which pin is out.
        pickUp.Play(pin, "sprintAnim");
        Retire(pin);
        h.prisonDoor?.GetComponent<prisonDoorOpenClose>()?.Let(flag);
    }

    private static void LockedCellDoor(pickUp h, SceneObject door)
    {
        pickUp.Hide(h.mittenRing);
        // Discards the press, so it cannot carry over to the next thing aimed at.
        h.PickUp = false;
    }

    /// <summary>
    /// Lets a null-conditional call carry an assignment: in h.ExitDoor?.Let(d =&gt; d.DpadlockBort
    /// = true) the lambda is skipped when there is no door.
    /// </summary>
    private static void Let<T>(this T value, Action<T> act) => act(value);
}
