/*
 * Operates the one-off mechanisms in the loaded house and checks their animations, tags, colliders
 * and sounds. The constructor loads the scene, plays through the intro and swaps the open-door
 * button's ray for an object the tests place themselves. Many tests then call AimAt, Press and
 * Step in that order; others play an animation, set a flag or move the player into a trigger. Pose
 * and Moved compare a rig before and after, and Blocks probes whether a door closes its doorway.
 * Nothing happens between steps, so the waits decide which state an assertion sees.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.House;

/// <summary>The house's one-off mechanisms, each operated in the real house scene.</summary>
public class HouseMechanismTests
{
    private const float Frame = 1f / 60f;
    private const float StandHeight = 1.43f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// house, and a door destroyed in one test is present again in the next.
    /// </summary>
    private readonly Simulation sim = new(new SimulationOptions { Seed = 5, Scenes = GameScenes.CreateCatalog() });
    private readonly openDoors doors;
    private readonly SceneObject aim;

    public HouseMechanismTests()
    {
        // The order matters: the player exists only once the house is loaded, and the ray is
        // replaced after the intro so that the intro runs with the scene's own ray.
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        doors = sim.Find("Player")!.GetComponent<openDoors>()!;
        // The open-door button's ray, held still where each test puts it instead of following the look.
        aim = sim.CreateObject("TestAim");
        doors.doorRay = aim;
    }

    private Transform Player => sim.Find("Player")!.Transform;

    /// <summary>
    /// Runs whole frames until the time is used up, so a wait is rounded up to the next frame: 1.1
    /// seconds is about 66 steps.
    /// </summary>
    private void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            sim.Step(Frame);
    }

    /// <summary>Stands the aim <paramref name="distance"/> in front of the collider the button reads, looking at it.</summary>
    private void AimAt(SceneObject target, float distance)
    {
        // The target needs a BoxCollider on itself, not on a child. The aim stands on the side its
        // forward axis points to, so this works only for objects whose forward faces the user.
        var centre = target.GetComponent<BoxCollider>()!.Bounds.Center;
        aim.Transform.Position = centre + target.Transform.Forward * distance;
        aim.Transform.LookAt(centre);
    }

    /// <summary>What the open-door button does when the finger lifts off it.</summary>
    private void Press()
    {
        // Sets the component's fields directly and runs a single frame, so checks made right after
        // see the animation just started. The aim must already be in place.
        doors.openTheDoor = true;
        doors.playSound = false;
        sim.Step(Frame);
    }

    /// <summary>
    /// World position and rotation of the root and all its descendants, parents before children.
    /// The fixed order lets two snapshots be compared part by part, as long as the hierarchy has
    /// not changed between them.
    /// </summary>
    private static (Vector3, Quaternion)[] Pose(SceneObject root)
    {
        var parts = new List<(Vector3, Quaternion)>();
        void Walk(Transform t)
        {
            parts.Add((t.Position, t.Rotation));
            foreach (var child in t.Children)
                Walk(child);
        }
        Walk(root.Transform);
        return [.. parts];
    }

    /// <summary>
    /// True when any one part shifted by more than 5 cm or turned by more than about 16 degrees.
    /// The dot product is the cosine of half the angle, and its absolute value is taken because a
    /// quaternion and its negative are the same rotation.
    /// </summary>
    private static bool Moved((Vector3 P, Quaternion R)[] before, (Vector3 P, Quaternion R)[] after) =>
        before.Zip(after).Any(p => Vector3.Distance(p.First.P, p.Second.P) > 0.05f || MathF.Abs(Quaternion.Dot(p.First.R, p.Second.R)) < 0.99f);

    /// <summary>
    /// Casts a 1.2 m line through the doorway, 1.2 m above its bottom edge, and is true only if the
    /// first thing hit belongs to the rig. Another object in the way gives false as well.
    /// </summary>
    private bool Blocks(string opening, string rig)
    {
        var o = HouseLayout.Openings.First(x => x.Id == opening);
        var c = o.Centre + new Vector3(0f, 1.2f, 0f);
        // The line must run through the wall, not along it. The cell's doorway is crossed along X
        // and the others used here along Z, so a new doorway in a wall facing X needs its own
        // case.
        var across = o.Id switch { "CellarHall-PrisonCell" => Vector3.UnitX, _ => Vector3.UnitZ };
        return sim.Physics.Linecast(c - across * 0.6f, c + across * 0.6f, out var hit) && PartOf(hit.Collider.SceneObject, rig);
    }

    /// <summary>
    /// Climbs from the object to the top of its hierarchy, so a collider on a child, such as a door
    /// leaf, counts as part of the named rig.
    /// </summary>
    private static bool PartOf(SceneObject obj, string rig)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == rig)
                return true;
        return false;
    }

    /// <summary>
    /// Aimed at, pressed: the row plays its animation on the part that moves, the aimed object goes
    /// inert. The glove box is aimed at from the seats, the side it faces.
    /// </summary>
    [Theory]
    [InlineData("microwave", "microwave", "MicroDoorOpen", 1.0f)]
    [InlineData("giljotinSpak", "giljotin", "giljotinOn", 0.8f)]
    [InlineData("secretDoorButton", "secretDoor", "SecretDoorOpenLittle", 1.0f)]
    [InlineData("handskfack", "handskfack", "handskfackOpen", 0.4f)]
    public void An_aimed_press_plays_the_mechanism_and_leaves_the_aimed_object_inert(string aimed, string moving, string animation, float distance)
    {
        // For the microwave and the glove box these are the same object; for the guillotine and
        // the bookcase, a lever or a book moves a separate rig.
        var target = sim.Find(aimed)!;
        var part = sim.Find(moving)!;
        var before = Pose(part);
        AimAt(target, distance);
        // The button is shown by the scene in response to the aim, so a frame has to pass before
        // it can be checked.
        sim.Step(Frame);
        Assert.True(doors.openDoorButton!.ActiveSelf, $"the button is not shown before {aimed}");

        Press();
        Assert.True(part.GetComponent<Animation>()!.IsPlaying(animation));
        Assert.Equal("Untagged", target.Tag);
        Step(1.1f);
        Assert.True(Moved(before, Pose(part)), $"{moving} did not move");
        Assert.False(doors.openDoorButton.ActiveSelf);
    }

    [Fact]
    public void The_glove_box_can_be_aimed_at_by_a_crouched_player_at_the_drivers_window()
    {
        var lid = sim.Find("handskfack")!;
        var centre = lid.GetComponent<BoxCollider>()!.Bounds.Center;
        // The eye is given in the car's own space and turned into a world position, so the test
        // still holds if the car is moved or rotated in the layout.
        var eye = sim.Find("car")!.Transform.TransformPoint(new Vector3(-1.5f, 1.35f, 0.1f));
        sim.Step(Frame);
        // The ray takes the first hit within 4 m, so a door frame or seat in front of the glove
        // box would fail the test. The mask ~256 leaves out the layer of bit 8.
        Assert.True(sim.Physics.Raycast(eye, Vector3.Normalize(centre - eye), out var hit, 4f, ~256), "nothing is hit on the way to the glove box");
        Assert.True(PartOf(hit.SceneObject, "handskfack"), $"the aim at the glove box stops at {hit.SceneObject.Name}");
    }

    [Fact]
    public void The_microwave_sparks_and_the_guillotine_blade_falls_through_the_volume_under_it()
    {
        AimAt(sim.Find("microwave")!, 1f);
        Press();
        Step(0.5f);
        var sparks = sim.Find("microSparks")!;
        Assert.True(sparks.GetComponent<ParticleEmitter>()!.ParticleCount > 0);

        AimAt(sim.Find("giljotinSpak")!, 0.8f);
        Press();
        Step(1f);
        var blade = sim.Find("giljotin")!.FindChild("Blade")!;
        Assert.Equal("giljotinklinga", blade.Tag);
        var under = sim.Find("giljotinTrigger")!.GetComponent<BoxCollider>()!.Bounds;
        var edge = blade.GetComponent<BoxCollider>()!.Bounds;
        // Two ranges overlap when each starts below the other's end. Only height is compared: the
        // blade must have come to rest level with the volume, neither above nor below it.
        Assert.True(edge.Min.Y < under.Max.Y && edge.Max.Y > under.Min.Y, $"the blade rests at {edge.Min.Y}..{edge.Max.Y}");
    }

    [Fact]
    public void The_book_sets_the_bookcase_ajar_and_walking_up_to_it_swings_it_wide_with_its_creak()
    {
        var bookcase = sim.Find("secretDoor")!;
        AimAt(sim.Find("secretDoorButton")!, 1f);
        Press();
        Step(1.1f);
        var trigger = sim.Find("secretDoorTrigger");
        Assert.NotNull(trigger);

        // Puts the player 0.03 m (1.43 - 1.4) above the trigger's position, which sets it off as
        // if he had walked in.
        Player.Position = trigger!.Transform.Position + new Vector3(0f, StandHeight - 1.4f, 0f);
        Step(0.1f);
        Assert.True(bookcase.GetComponent<Animation>()!.IsPlaying("SecretDoorOpen"));
        Assert.True(sim.Find("secretDoorSound")!.GetComponent<AudioSource>()!.IsPlaying);
        // The trigger is gone after its first use, so walking up again cannot restart the swing.
        Assert.False(SceneObject.Exists(trigger));
        Step(1.5f);
        // Checked only after the wide swing has had 1.5 seconds to play; ajar is not enough, the
        // doorway must be free.
        Assert.False(Blocks("Study-SecretRoom", "secretDoor"), "the bookcase still closes its doorway");
    }

    [Fact]
    public void The_loose_car_door_falls_off_when_pulled_and_is_gone_twenty_seconds_later()
    {
        var door = sim.Find("brokenCarDoor")!;
        float hanging = door.Transform.Position.Y;
        AimAt(door, 1f);
        Press();
        // The tag is lost in the same frame as the press, so the falling door can no longer be
        // aimed at and pulled again.
        Assert.Equal("Untagged", door.Tag);
        Step(1.5f);
        Assert.True(door.Transform.Position.Y < hanging - 0.2f, $"the door stays at {door.Transform.Position.Y}");
        // Together with the 1.5 seconds above, 20.5 seconds have passed since the press, just over
        // the twenty the door is given.
        Step(19f);
        Assert.False(SceneObject.Exists(door));
    }

    [Fact]
    public void The_cell_door_starts_open_shuts_locked_rattles_and_breaks_loose_once_both_pins_are_out()
    {
        var door = sim.Find("prisonDoor")!;
        var cell = door.GetComponent<prisonDoorOpenClose>()!;
        Assert.False(Blocks("CellarHall-PrisonCell", "prisonDoor"), "the cell door does not start open");
        // The trigger stays off while the door stands open and is switched on once it has shut, as
        // checked further down.
        Assert.False(cell.doorTrigger!.ActiveSelf);

        // The camera's volume shuts the player in.
        door.GetComponent<Animation>()!.Play("prisondoorClose");
        // Slightly longer than the closing takes: the locked tag, the pins' tags and the trigger
        // are all read after it has ended.
        Step(1.1f);
        Assert.Equal("prisondoorlocked", door.Tag);
        Assert.True(Blocks("CellarHall-PrisonCell", "prisonDoor"), "the shut cell door leaves its doorway open");
        Assert.Equal("sprint1", sim.Find("Sprint1")!.Tag);
        Assert.Equal("sprint2", sim.Find("Sprint2")!.Tag);
        Assert.True(cell.doorTrigger.ActiveSelf);

        AimAt(door, 1f);
        Press();
        Assert.True(door.GetComponent<Animation>()!.IsPlaying("prisondoorLocked"));
        Step(0.5f);

        // Starts the pins' animations and sets the flags by hand, in place of the player pulling
        // them. Both flags must be set before the door can come loose.
        foreach (var (pin, isFirst) in new[] { ("Sprint1", true), ("Sprint2", false) })
        {
            sim.Find(pin)!.GetComponent<Animation>()!.Play("sprintAnim");
            if (isFirst)
                cell.sprint1Bort = true;
            else
                cell.sprint2Bort = true;
        }
        // Read before the next step, while the pin is still in place, so the drop is measured from
        // its seat.
        var pinHeight = sim.Find("Sprint1")!.Transform.Position.Y;
        Step(2.5f);
        Assert.True(sim.Find("Sprint1")!.Transform.Position.Y < pinHeight - 0.3f, "the pulled pin does not drop");
        Assert.True(cell.doorFree);
        // Once free, the door collides through the single box on galler while the separate
        // gallerColliders are switched off, and a physics body lets it fall.
        Assert.True(cell.galler!.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(cell.gallerColliders!.ActiveSelf);
        Assert.NotNull(door.GetComponent<PhysicsBody>());
        Step(5f);
        Assert.False(SceneObject.Exists(sim.Find("Sprint1")));
        Assert.False(sim.Find("VorklaParent")!.GetComponent<EnemyAIVorkla>()!.playerInPrison);
        // 23.5 seconds after the pins were pulled, the fallen door has been removed; the pins were
        // already gone after 7.5.
        Step(16f);
        Assert.False(SceneObject.Exists(door));
    }

    [Fact]
    public void The_sliding_door_opens_while_its_plate_is_held_and_shuts_when_let_go()
    {
        var door = sim.Find("slidingDoor")!;
        var slide = door.GetComponent<doorSlide>()!;
        Assert.True(Blocks("WingHall-GunRoom", "slidingDoor"));
        var shutX = door.Transform.Position.X;

        // Does what the pressure plate would: sets the held flag and then starts the sound.
        // Letting go below repeats the two calls with the flag cleared.
        slide.plattaTryck = true;
        slide.StartSound();
        Step(2f);
        // maxH marks the open end stop. The door has to get there within 2 seconds, a way of about
        // 4.3 m, and its sound ends on arrival.
        Assert.True(slide.maxH);
        Assert.True(door.Transform.Position.X <= 16.31f);
        Assert.False(Blocks("WingHall-GunRoom", "slidingDoor"), "the open sliding door still closes its doorway");
        Assert.False(door.GetComponent<AudioSource>()!.IsPlaying);

        slide.plattaTryck = false;
        slide.StartSound();
        Step(0.5f);
        // Half a second into closing the panel is still on its way, so the sound must be heard
        // here, unlike at the end stop.
        Assert.True(door.GetComponent<AudioSource>()!.IsPlaying);
        Step(1.5f);
        Assert.True(slide.maxV);
        // The door moves in steps and may come to rest a little past the shut position, so up to 6
        // cm beyond where it started is accepted.
        Assert.InRange(door.Transform.Position.X, 20.60735f, shutX + 0.06f);
        Assert.True(Blocks("WingHall-GunRoom", "slidingDoor"));
    }

    [Fact]
    public void Stepping_into_the_wardrobe_shuts_both_doors_and_its_button_lets_the_player_out_of_both()
    {
        var left = sim.Find("garderobDoorV")!;
        var right = sim.Find("garderobDoorH")!;
        var controller = sim.Find("Player")!.GetComponent<FPSControllerNEW>()!;
        var pursuer = sim.Find("NOS")!.GetComponent<AIfollow>()!;
        // Taken before the player is moved in, since the doors start shutting as soon as he
        // touches the trigger.
        var open = (Pose(left), Pose(right));

        Player.Position = sim.Find("triggerCloseGarderobdoor")!.Transform.Position + new Vector3(0f, StandHeight - 1.4f, 0f);
        Step(0.1f);
        Assert.True(left.GetComponent<Animation>()!.IsPlaying("VgarderobDoorClose"));
        Assert.True(right.GetComponent<Animation>()!.IsPlaying("HgarderobDoorClose"));
        Assert.Equal(("garderobDoorV", "garderobDoorH"), (left.Tag, right.Tag));
        // Shut in, the player counts as hiding from the pursuer and his forward speed is down to
        // 1. Both are undone when the doors open, which puts the speed back to 8.
        Assert.True(pursuer.playerHiding);
        Assert.Equal(1f, controller.forwardSpeed);
        Step(1f);
        Assert.True(Moved(open.Item1, Pose(left)) && Moved(open.Item2, Pose(right)), "the wardrobe doors did not shut");

        // The player looks at the inside handle; its button opens the left door and the right follows.
        var button = sim.FindIncludingInactive("wardrobeDoorButton")!;
        var handle = sim.Find("garderobDoorOpener")!;
        var input = new DesktopInput();
        var frame = new DesktopInputFrame { ScreenSize = new Vector2(1280, 720), DeltaTime = Frame };
        // The handle reads a ray of its own, not the one on openDoors, so the test's aim has to be
        // put in here too. Without this the button would follow the player's look.
        handle.GetComponent<SeeDooropener>()!.yellowRay1 = aim;
        aim.Transform.Position = handle.Transform.Position + handle.Transform.Forward * 0.5f;
        aim.Transform.LookAt(handle.Transform.Position);
        sim.Step(Frame);
        Assert.True(button.ActiveSelf, "the wardrobe's button is not shown at its handle");

        // One tap of H through the desktop input: one frame held, then two frames with nothing
        // held, so the release is seen and acted on before the checks.
        void TapH()
        {
            foreach (var held in new[] { new[] { "H" }, [], [] })
            {
                frame.HeldControls.Clear();
                frame.HeldControls.AddRange(held);
                input.Apply(sim, frame);
                sim.Step(Frame);
            }
        }
        TapH();
        Assert.True(left.GetComponent<Animation>()!.IsPlaying("VgarderobDoorOpen"));
        Assert.True(right.GetComponent<Animation>()!.IsPlaying("HgarderobDoorOpen"));
        Assert.Equal(("Untagged", "Untagged"), (left.Tag, right.Tag));
        Assert.False(pursuer.playerHiding);
        Assert.Equal(8f, controller.forwardSpeed);

        // Still looking at the handle, the open wardrobe's button does nothing.
        Step(1f);
        // Taken after the opening has finished; otherwise its last movement would look like an
        // effect of the second tap.
        var opened = Pose(left);
        TapH();
        Assert.False(left.GetComponent<Animation>()!.IsPlaying("VgarderobDoorOpen"));
        Assert.False(Moved(opened, Pose(left)));
    }

    [Fact]
    public void The_tunnel_hatch_tips_over_once_in_front_of_the_crawling_player()
    {
        var hatch = sim.Find("moveTunnellock")!;
        var standing = Pose(hatch);
        // Stands the player 0.8 m out on the hatch's front side and 0.95 m above its origin, close
        // enough to set it off without a button.
        Player.Position = hatch.Transform.Position + hatch.Transform.Forward * 0.8f + new Vector3(0f, 0.95f, 0f);
        Step(0.1f);
        Assert.True(hatch.GetComponent<moveTunnellock>()!.LockMoved);
        Assert.True(hatch.GetComponent<Animation>()!.IsPlaying("TunnelLock"));
        Step(1f);
        Assert.True(Moved(standing, Pose(hatch)));
        var lying = hatch.GetComponent<BoxCollider>()!.Bounds;
        // Compares the top of the collider with the hatch's origin: lying down it may rise at most
        // 0.3 m, low enough to show it is no longer upright.
        Assert.True(lying.Max.Y < hatch.Transform.Position.Y + 0.3f, $"the hatch stands up to {lying.Max.Y}");
    }

    [Fact]
    public void The_tool_locker_opens_for_good()
    {
        var locker = sim.Find("lockerDoor")!;
        var shut = Pose(locker);
        // Plays the opening directly, with no button. One frame is enough for the script to mark
        // the locker open and drop its tag, while the visible movement is checked only after a
        // further 0.7 seconds.
        locker.GetComponent<Animation>()!.Play("LockerDoorOpen");
        sim.Step(Frame);
        Assert.True(locker.GetComponent<lockerdoorscript>()!.doorOpen);
        Assert.Equal("Untagged", locker.Tag);
        Step(0.7f);
        Assert.True(Moved(shut, Pose(locker)));
    }
}
