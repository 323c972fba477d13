/*
 * Aims at, presses and checks targets in the real house. The constructor loads the scene, plays
 * through the intro and keeps the hand and the exit door's checker for the test. A typical test
 * calls Hold to set the item in the hand, then Use, which readies the target, aims at it and steps
 * one frame with the press set. Results are read from the target's tag, colliders or body, the
 * hand's fields and the exit's flags and counter. Aiming has to come before pressing, because the
 * press acts on what the hand's ray meets.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Items;

/// <summary>
/// Every target of the real house, aimed at from close by: without its item the press only shows the
/// hint of what is missing; with it the target reacts and retires. One fresh house per test.
/// </summary>
public class TargetTests
{
    private const float Frame = 1f / 50f;

    private readonly Simulation sim;
    private readonly pickUp hand;
    private readonly CheckExitDoor exit;

    /// <summary>
    /// The components are looked up only after the house is loaded and the intro is over, since
    /// they belong to that scene. xUnit runs this once per test case, so a target destroyed by one
    /// row is whole again for the next.
    /// </summary>
    public TargetTests()
    {
        sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        hand = sim.FindComponent<pickUp>()!;
        exit = sim.FindComponent<CheckExitDoor>()!;
    }

    /// <summary>Target, the item it needs (none: it needs nothing), the hint without it, and what it is after use.</summary>
    public static TheoryData<string, string, string, string> Rows => new()
    {
        { "blueKabel", "avbitare", "NeedAvbitarTongText", "destroyed" },
        { "blueKabelCellar", "avbitare", "NeedAvbitarTongText", "destroyed" },
        { "KabelVind", "avbitare", "NeedAvbitarTongText", "destroyed" },
        { "doorPlanka", "hammer", "NeedhammerText", "planka" },
        { "PlankaVind2", "hammer", "NeedhammerText", "plankawalk" },
        { "hangLock", "hanglockkey", "NeedhangLockKeyText", "Untagged" },
        { "phPadlock", "playhousekey", "NeedplayhouseKeyText", "Untagged" },
        { "extraLock", "dpadlockCode", "NeedpadlockCodeText", "Untagged" },
        { "extraLockHard", "battery", "NeedbatteryText", "Untagged" },
        { "safeDoor", "safekey", "NeedsafeKeyText", "Untagged" },
        { "vapenskapDoor", "weaponkey", "NeedweaponKeyText", "Untagged" },
        { "Screw1", "screwdriver", "NeedscrewdriverText", "Untagged" },
        { "Screw2", "screwdriver", "NeedscrewdriverText", "Untagged" },
        { "kamera", "hammer", "NeedhammerText", "Untagged" },
        { "giljoCutArea", "melon", "cutThingsHereText", "hidden" },
        { "stortKugg", "kugg2", "SomethingMissingHereText", "stortkugg" },
        { "brunn", "brunnsvevpickup", "NeedWinchhandleText", "passed over" },
        { "ScrewOut1", "screwdriver", "NeedscrewdriverText", "Untagged" },
        { "ScrewOut2", "screwdriver", "NeedscrewdriverText", "Untagged" },
        { "ScrewOut3", "screwdriver", "NeedscrewdriverText", "Untagged" },
        { "ScrewOut4", "screwdriver", "NeedscrewdriverText", "Untagged" },
        { "spak", "", "", "Untagged" },
        { "Sprint1", "", "", "Untagged" },
        { "Sprint2", "", "", "Untagged" },
        { "lockMotor", "hammer", "NeedFindSwitchText", "lockmotor" },
        { "exitDoor", "exitkey", "NeedHusnyckelText", "exitdoor" },
    };

    /// <summary>
    /// Items that leave the hand when used. The table test expects the others, such as the hammer
    /// or a key, to be held still after the press.
    /// </summary>
    private static readonly HashSet<string> UsedUp = ["battery", "melon", "kugg1", "kugg2", "brunnsvevpickup"];

    /// <summary>
    /// Runs one row in two halves from a single aim: first a press with the wrong item, then one
    /// with the right item. The last column is normally the tag expected afterwards, while
    /// "destroyed", "hidden" and "passed over" select other checks. For example, doorPlanka keeps
    /// its tag "planka" after one strike, because it takes two to come off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_target_answers_without_its_item_with_a_hint_and_with_it_reacts(string name, string item, string hint, string after)
    {
        var target = Ready(name);
        string tag = target.Tag;
        Aim(target);

        if (hint.Length > 0)
        {
            // The message serves as the wrong item: the target must show its hint, keep its tag
            // and leave the message in the hand. Rows with an empty hint need no item and skip
            // this half.
            Hold("message");
            Press();
            Assert.True(Field(hint).ActiveSelf, $"{hint} is not shown");
            Assert.Equal(tag, target.Tag);
            Assert.True(hand.havemessage, "the item in hand stays");
        }
        // This target is checked for its hint alone; the use with an item is not run for it.
        if (name == "lockMotor")
            return;

        if (item.Length > 0)
            Hold(item);
        Press();
        sim.Step(Frame);

        switch (after)
        {
            case "destroyed":
                Assert.False(SceneObject.Exists(target));
                break;
            case "hidden":
                Assert.False(target.ActiveSelf);
                break;
            case "passed over":
                Assert.All(target.GetComponents<Collider>(), c => Assert.False(c.Enabled));
                break;
            default:
                Assert.Equal(after, target.Tag);
                break;
        }
        // For giljoCutArea the melon is in UsedUp, so Held must be false; for hangLock the key is
        // not, so Held must be true.
        if (item.Length > 0)
            Assert.Equal(!UsedUp.Contains(item), ItemRows.ByTag[item].Held(hand));
    }

    /// <summary>
    /// One cutter does all three cuts, as it is not used up. The attic cable goes first so that the
    /// counter can be seen to stay at 0 before the two door cables bring it to 2.
    /// </summary>
    [Fact]
    public void Cutting_the_cables_turns_the_lamps_green_and_counts_but_the_attic_cable_only_stops_the_fan()
    {
        Hold("avbitare");
        Use("KabelVind");
        Assert.Equal(0f, exit.counter);
        Assert.False(hand.fan!.GetComponent<Animation>()!.IsPlaying("FanSpinn"));
        Assert.True(hand.avklipptKabelVind!.ActiveSelf);

        Use("blueKabel");
        Use("blueKabelCellar");
        Assert.True(exit.lampa1ok && exit.lampa2ok);
        Assert.Equal(2f, exit.counter);
        Assert.Equal(new Color(0f, 1f, 0f), hand.LampaDoor1!.GetComponentInChildren<MeshRenderer>()!.Material.Color);
        Assert.True(hand.avklipptKabel!.ActiveSelf && hand.avklipptKabelCellar!.ActiveSelf);
    }

    /// <summary>
    /// The first strike frees the body but leaves the hinge, so the plank hangs and swings; the
    /// second removes the hinge. The counter moves only then, from 0 to 1, and the tag is cleared
    /// so that the plank is no longer a target.
    /// </summary>
    [Fact]
    public void The_door_plank_swings_on_its_first_strike_and_only_the_second_tears_it_off_and_counts()
    {
        var plank = sim.Find("doorPlanka")!;
        Hold("hammer");
        Use("doorPlanka");
        Assert.True(exit.planka1Bort);
        Assert.False(exit.planka2Bort);
        Assert.False(plank.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.NotNull(plank.GetComponent<HingeJoint>());
        Assert.Equal(0f, exit.counter);

        // Use takes a fresh aim, which matters here because the freed plank may have moved since
        // the first strike.
        Use("doorPlanka");
        Assert.True(exit.planka2Bort);
        Assert.Null(plank.GetComponent<HingeJoint>());
        Assert.Equal(1f, exit.counter);
        Assert.Equal("Untagged", plank.Tag);
    }

    [Fact]
    public void The_padlock_counts_and_lets_the_bar_fall_but_the_extra_locks_do_not_count()
    {
        Hold("hanglockkey");
        Use("hangLock");
        Assert.True(exit.hangLockBort);
        Assert.Equal(1f, exit.counter);
        Assert.False(sim.Find("Bom")!.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.False(sim.Find("hangLock")!.GetComponent<PhysicsBody>()!.IsKinematic);

        Hold("dpadlockCode");
        Use("extraLock");
        Ready("extraLockHard");
        Hold("battery");
        Use("extraLockHard");
        Use("spak");
        Assert.True(exit.DpadlockBort && exit.batteryLockOk && exit.extremeLockOk);
        // Still the 1 from the padlock: the code lock, the battery lock and the lever set their
        // own flags without adding to the counter.
        Assert.Equal(1f, exit.counter);
        Assert.True(hand.batteryOnPlace!.ActiveInHierarchy);
        Assert.True(hand.extremeLockOff!.ActiveSelf && !hand.extremeLockOn!.ActiveSelf);
    }

    /// <summary>
    /// Both orders run the same steps. After the first wheel the hatch must stay shut and the big
    /// wheel must keep its tag, or the second wheel would have no target to go on.
    /// </summary>
    [Theory]
    [InlineData("kugg1", "kugg2")]
    [InlineData("kugg2", "kugg1")]
    public void The_toy_hatch_opens_with_the_second_cogwheel_in_either_order(string first, string second)
    {
        var hatch = hand.playHouseLucka!.GetComponent<Animation>()!;
        Hold(first);
        Use("stortKugg");
        Assert.False(hatch.IsPlaying("openToyLock"));
        Assert.Equal("stortkugg", sim.Find("stortKugg")!.Tag);
        Hold(second);
        Use("stortKugg");
        Assert.True(hatch.IsPlaying("openToyLock"));
        Assert.True(hand.kugg1OK && hand.kugg2OK);
        Assert.Equal("Untagged", sim.Find("stortKugg")!.Tag);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_smashed_camera_stops_watching_the_cell_unless_the_player_is_already_in_it(bool inPrison)
    {
        hand.playerInPrison = inPrison;
        var seeing = hand.kameraSeeTrigger!.ActiveSelf;
        Hold("hammer");
        Use("kamera");
        Assert.False(hand.kamera!.ActiveSelf);
        Assert.True(hand.kameraBroken!.ActiveSelf);
        // With the player in the cell the trigger keeps the state it had before the strike;
        // otherwise it must be off.
        Assert.Equal(inPrison ? seeing : false, hand.kameraSeeTrigger.ActiveSelf);
    }

    [Fact]
    public void The_painting_asks_for_its_pieces_until_they_are_all_in_place()
    {
        var painting = sim.Find("tavla")!;
        Aim(painting);
        Press();
        Assert.True(hand.missinTavelbitarText!.ActiveSelf);
        // The aim still rests on the painting, so the button and ring go away because of this flag
        // and not because the ray left the target.
        sim.FindComponent<startNewDay>()!.allaTavelbitarOnPlace = true;
        sim.Step(Frame);
        Assert.False(hand.pickUpButton!.ActiveSelf);
        Assert.False(hand.mittenRing!.ActiveSelf);
    }

    [Fact]
    public void The_locked_cell_door_hides_the_ring_and_drops_the_press()
    {
        var door = sim.Find("prisonDoor")!;
        door.Tag = "prisondoorlocked";
        Aim(door);
        // Ring and press are both switched on by hand first, so finding them off after one frame
        // shows that the locked door cleared them.
        hand.mittenRing!.SetActive(true);
        hand.PickUp = true;
        sim.Step(Frame);
        Assert.False(hand.PickUp);
        Assert.False(hand.mittenRing.ActiveSelf);
    }

    [Fact]
    public void The_screws_drop_their_plate_a_second_after_the_last_one()
    {
        var plate = sim.Find("skruvPlatta")!;
        Hold("screwdriver");
        Use("Screw1");
        // Sixty frames of 1/50 second make 1.2 seconds, just past the one-second delay. Waiting as
        // long after the first screw rules out a late fall that an immediate check would miss.
        for (int i = 0; i < 60; i++)
            sim.Step(Frame);
        Assert.True(plate.GetComponent<PhysicsBody>()!.IsKinematic, "one screw out leaves the plate on");
        Use("Screw2");
        for (int i = 0; i < 60; i++)
            sim.Step(Frame);
        Assert.False(plate.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.Null(sim.Find("Screw1"));
    }

    /// <summary>Shows a target that waits hidden (the extra locks) and arms one that waits for its moment (the cell's pins).</summary>
    private SceneObject Ready(string name)
    {
        // Parents are switched on as well, because an active object under an inactive parent still
        // does not take part in the scene. The pins get their lower-case name as tag, so Sprint1
        // becomes "sprint1". The closing frame lets the scene take up these changes before anyone
        // aims.
        var target = sim.FindIncludingInactive(name)!;
        for (var t = target.Transform; t != null; t = t.Parent)
            t.SceneObject.SetActive(true);
        if (name.StartsWith("Sprint", StringComparison.Ordinal))
            target.Tag = name.ToLowerInvariant();
        sim.Step(Frame);
        return target;
    }

    private void Use(string name)
    {
        Aim(Ready(name));
        Press();
    }

    /// <summary>Puts the aim just off the target on whichever side the ray meets it first.</summary>
    private void Aim(SceneObject target)
    {
        // Tries the target's own front and back first, then above and the four world directions.
        // Each start point is 0.8 from the collider's centre, tilted slightly upwards: for UnitX
        // the offset is about (0.77, 0.23, 0). A side counts only if the ray's first hit is the
        // target or something beneath it, so a wall in between rejects that side. The mask ~256
        // leaves out layer 8. When no side works the test fails here, rather than later with a
        // misleading result.
        var box = target.GetComponentInChildren<Collider>()!.Bounds;
        var centre = box.Center;
        // One helper object is reused for every aim, so repeated calls move it instead of adding
        // more.
        var aim = sim.Find("TestAim") ?? sim.CreateObject("TestAim");
        foreach (var side in new[] { target.Transform.Forward, -target.Transform.Forward, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var from = centre + Vector3.Normalize(side + new Vector3(0f, 0.3f, 0f)) * 0.8f;
            if (!sim.Physics.Raycast(from, Vector3.Normalize(centre - from), out var hit, 2f, ~256) || !IsPartOf(hit.SceneObject, target))
                continue;
            aim.Transform.Position = from;
            aim.Transform.LookAt(centre);
            hand.SeeRay = aim;
            return;
        }
        Assert.Fail($"{target.Name} cannot be aimed at from any side");
    }

    private static bool IsPartOf(SceneObject hit, SceneObject target)
    {
        // Climbs from the hit object to the root, so a collider on a child counts as the target,
        // but one on the target's parent does not.
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.SceneObject == target)
                return true;
        return false;
    }

    /// <summary>Only this item in the hand.</summary>
    private void Hold(string tag)
    {
        foreach (var row in ItemRows.All)
        {
            // Held returns a reference to the hand's own flag, so this assignment writes to the
            // hand. Every row is set, which clears whatever was held before, and the hand model is
            // kept in step with the flag.
            row.Held(hand) = row.Tag == tag;
            row.HandModel(hand)!.SetActive(row.Tag == tag);
        }
    }

    /// <summary>
    /// Sets the press and runs one frame, in which the hand handles it; the aim must already be in
    /// place.
    /// </summary>
    private void Press()
    {
        hand.PickUp = true;
        sim.Step(Frame);
    }

    /// <summary>
    /// Looks up a public field of the hand by the name in the table, so a misspelt or renamed hint
    /// makes the test throw instead of passing.
    /// </summary>
    private SceneObject Field(string name) => (SceneObject)typeof(pickUp).GetField(name)!.GetValue(hand)!;
}
