/*
 * Dresses named placeholder objects of the exit door as locks and wires them to the code that
 * opens them. Build finds each object by name, adds boxes, colliders and clips, and hides whatever
 * must not show at the start. It stores parts on the passed pickUp, then puts a CheckExitDoor on
 * the controller and fills its references from the rig, the pickUp and the locks just made. The
 * placeholders have to exist before Build runs, since Find throws when one is missing.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Player;
using static Hushhouse.Game.Scenes.House.TargetLooks;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The exit door's locks on their places in front of the door: the hinged plank across it, the bar
/// and its padlock, the code lock, the battery lock with its lever, the lever-released lock with its
/// motor, the blue cables to the two lamps; and the lock keeper with the black screen of the escape.
/// </summary>
internal static class ExitDoorLocks
{
    private static readonly Color Iron = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Plank = new(0.45f, 0.3f, 0.16f);
    private static readonly Color Blue = new(0.15f, 0.3f, 0.95f);

    /// <summary>
    /// Both reads from and writes to h: CantopenDoorYetText must already be set when this runs,
    /// whereas Bom, the lock parts, the lamps and the cut cables are filled in here.
    /// </summary>
    public static void Build(Simulation sim, PlayerRig rig, pickUp h, SceneObject controller)
    {
        var plank = Find(sim, "doorPlanka");
        Box(plank, new Vector3(1.5f, 0.22f, 0.05f), Vector3.Zero, Plank);
        Box(plank, new Vector3(0.05f, 0.05f, 0.06f), new Vector3(-0.68f, 0f, 0.01f), Iron);
        Box(plank, new Vector3(0.05f, 0.05f, 0.06f), new Vector3(0.68f, 0f, 0.01f), Iron);
        Solid(plank, new Vector3(1.5f, 0.22f, 0.06f), Vector3.Zero);
        Kinematic(plank, 3f);
        // Nailed at its left end: freed, it swings down round that nail until the second strike tears it off.
        var hinge = plank.AddComponent<HingeJoint>();
        // The same offset as the left iron nail above, so the plank turns about the nail one sees.
        // Move the two together.
        hinge.Anchor = new Vector3(-0.68f, 0f, 0f);
        hinge.Axis = Vector3.UnitZ;

        var bar = Find(sim, "Bom");
        Box(bar, new Vector3(1.4f, 0.1f, 0.06f), Vector3.Zero, new Color(0.4f, 0.4f, 0.44f));
        Solid(bar, new Vector3(1.4f, 0.09f, 0.06f), Vector3.Zero);
        Kinematic(bar, 4f);
        h.Bom = bar;

        var padlock = Find(sim, "hangLock");
        Box(padlock, new Vector3(0.18f, 0.16f, 0.06f), new Vector3(0f, -0.06f, 0.07f), new Color(0.85f, 0.68f, 0.25f));
        Box(padlock, new Vector3(0.025f, 0.12f, 0.025f), new Vector3(-0.06f, 0.07f, 0.07f), new Color(0.8f, 0.8f, 0.82f));
        Box(padlock, new Vector3(0.025f, 0.12f, 0.025f), new Vector3(0.06f, 0.07f, 0.07f), new Color(0.8f, 0.8f, 0.82f));
        // Top of the shackle. Its legs stand at ±0.06 and are 0.025 thick, so 0.12 + 0.025 = 0.145
        // spans them edge to edge.
        Box(padlock, new Vector3(0.145f, 0.025f, 0.025f), new Vector3(0f, 0.13f, 0.07f), new Color(0.8f, 0.8f, 0.82f));
        Box(padlock, new Vector3(0.03f, 0.05f, 0.01f), new Vector3(0f, -0.07f, 0.105f), new Color(0.1f, 0.1f, 0.1f));
        // One collider for body and shackle together: 0.3 high around 0, it reaches from -0.15 to
        // 0.15, while the drawn parts lie between -0.14 and about 0.143.
        Solid(padlock, new Vector3(0.18f, 0.3f, 0.08f), new Vector3(0f, 0f, 0.07f));
        Kinematic(padlock, 0.5f);

        var codeLock = Find(sim, "extraLock");
        // A steel box with a keypad of twelve keys under a dial: a code lock at a glance.
        Box(codeLock, new Vector3(0.24f, 0.32f, 0.07f), new Vector3(0f, 0f, 0.03f), new Color(0.55f, 0.58f, 0.62f));
        // Three columns at x = -0.06, 0 and 0.06, and four rows stepping down by 0.045 from y =
        // -0.03.
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 3; column++)
                Box(codeLock, new Vector3(0.045f, 0.035f, 0.012f), new Vector3((column - 1) * 0.06f, -0.03f - row * 0.045f, 0.07f), new Color(0.92f, 0.92f, 0.88f));
        var dial = Box(codeLock, new Vector3(0.09f, 0.09f, 0.02f), new Vector3(0f, 0.09f, 0.07f), new Color(0.1f, 0.1f, 0.1f));
        // The clip below addresses its track to a child called "Dial", so without this name the
        // dial would not turn.
        dial.Name = "Dial";
        Solid(codeLock, new Vector3(0.24f, 0.32f, 0.09f), new Vector3(0f, 0f, 0.04f));
        Kinematic(codeLock, 0.6f);
        Clips(codeLock, new AnimationClip("DlockAnim").Add(AnimationTrack.EulerAngles("Dial", [(0f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, 270f))])));
        // The code, battery and lever locks all start inactive, unlike plank, bar and padlock.
        // CheckExitDoor gets them below as extraLock, extraLockHard and extraLockExtreme, in that
        // order.
        codeLock.SetActive(false);
        h.DdoorLock = codeLock;

        var batteryLock = Find(sim, "extraLockHard");
        Box(batteryLock, new Vector3(0.22f, 0.28f, 0.07f), new Vector3(0f, 0f, 0.02f), new Color(0.2f, 0.45f, 0.2f));
        Box(batteryLock, new Vector3(0.06f, 0.03f, 0.01f), new Vector3(0f, 0.11f, 0.06f), new Color(0.9f, 0.75f, 0.1f), new Color(0.3f, 0.25f, 0f));
        var lid = Box(batteryLock, new Vector3(0.09f, 0.15f, 0.01f), new Vector3(0f, -0.02f, 0.06f), new Color(0.1f, 0.1f, 0.1f));
        // Named for the "Lid" track of the clip below, which slides it upwards within 0.4 s.
        lid.Name = "Lid";
        Solid(batteryLock, new Vector3(0.18f, 0.24f, 0.09f), new Vector3(0f, 0f, 0.03f));
        Clips(batteryLock, new AnimationClip("BatteryLockOpen").Add(AnimationTrack.Position("Lid", [(0f, new Vector3(0f, 0f, 0.06f)), (0.4f, new Vector3(0f, 0.15f, 0.06f))])));
        // Becomes a child of the lock, so the lever appears and disappears with it and needs no
        // hiding of its own.
        var lever = Under(Find(sim, "batterySpak"), batteryLock);
        Box(lever, new Vector3(0.03f, 0.14f, 0.03f), new Vector3(0f, 0.06f, 0.04f), new Color(0.8f, 0.15f, 0.1f));
        // The empty path in the second clip means the lever itself. A refused pull tips it 20
        // degrees and has it back at zero after 0.3 s, whereas an accepted one turns it 100
        // degrees.
        Clips(lever, Turn(lever, "BattSpakOK", new Vector3(0f, 0f, -100f)),
            new AnimationClip("BattSpakNotOK").Add(AnimationTrack.EulerAngles("", [(0f, Vector3.Zero), (0.15f, new Vector3(0f, 0f, -20f)), (0.3f, Vector3.Zero)])));
        var inHolder = Under(Find(sim, "batteryOnPlace"), batteryLock);
        Hushhouse.Game.Scenes.Items.ItemModels.Build(inHolder, "battery");
        // Hidden separately from the lock, so when the lock appears its holder is still empty.
        inHolder.SetActive(false);
        batteryLock.SetActive(false);
        h.batterySpak = lever;
        h.batteryOnPlace = inHolder;

        var leverLock = Find(sim, "extraLockExtreme");
        Box(leverLock, new Vector3(0.6f, 0.16f, 0.07f), new Vector3(0f, 0f, 0.01f), Iron);
        // The red and green pieces are two states of one bolt: red is visible from the start,
        // green sits 0.25 to the side and is inactive. h keeps both, so one can be swapped for the
        // other.
        var on = Under(Find(sim, "extremeLockOn"), leverLock);
        Box(on, new Vector3(0.3f, 0.06f, 0.03f), new Vector3(0f, 0f, 0.04f), new Color(0.8f, 0.1f, 0.08f), new Color(0.4f, 0.02f, 0.02f));
        var off = Under(Find(sim, "extremeLockOff"), leverLock);
        Box(off, new Vector3(0.3f, 0.06f, 0.03f), new Vector3(0.25f, 0f, 0.02f), new Color(0.1f, 0.8f, 0.15f), new Color(0.02f, 0.4f, 0.05f));
        off.SetActive(false);
        var motor = Under(Find(sim, "lockMotor"), leverLock);
        Box(motor, new Vector3(0.2f, 0.16f, 0.12f), new Vector3(0f, 0f, 0.04f), new Color(0.25f, 0.25f, 0.2f));
        Solid(motor, new Vector3(0.2f, 0.16f, 0.12f), new Vector3(0f, 0f, 0.04f));
        leverLock.SetActive(false);
        h.extremeLockOn = on;
        h.extremeLockOff = off;

        h.LampaDoor1 = Find(sim, "LampaDoor1");
        h.LampaDoor2 = Find(sim, "LampaDoor2");
        // h receives the cut ends, not the whole cable, because Cable returns the hidden object
        // that is to be shown later.
        h.avklipptKabel = Cable(sim, "blueKabel", "avklipptKabel", new Vector3(0.05f, 1.2f, 0.05f));
        h.avklipptKabelCellar = Cable(sim, "blueKabelCellar", "avklipptKabelCellar", new Vector3(0.05f, 1.2f, 0.05f));

        // Added once the locks exist, since its fields take them directly. Some objects fill two
        // roles: rig.Player is both player and dooropener, and rig.MainCamera is both
        // footstepScriptHolder and playerStop.
        var exit = controller.AddComponent<CheckExitDoor>();
        (exit.Vorkla, exit.player, exit.swipe, exit.joystick, exit.crouchButton) = (rig.Vorkla, rig.Player, rig.Swipe, rig.JoystickParent, rig.CrouchButtonParent);
        (exit.footstepScriptHolder, exit.dooropener, exit.seeHolder, exit.soundHolder) = (rig.MainCamera, rig.Player, h.SceneObject, rig.SoundEffects);
        exit.CantopenDoorYetText = h.CantopenDoorYetText;
        exit.gameController = controller;
        (exit.extraLock, exit.extraLockHard, exit.extraLockExtreme) = (codeLock, batteryLock, leverLock);
        (exit.padlockCodePL1, exit.padlockCodePL2, exit.padlockCodePL3, exit.padlockCodePL4, exit.padlockCodePL5) =
            (Find(sim, "padlockCodePL1"), Find(sim, "padlockCodePL2"), Find(sim, "padlockCodePL3"), Find(sim, "padlockCodePL4"), Find(sim, "padlockCodePL5"));
        (exit.battery1, exit.battery2, exit.battery3, exit.battery4, exit.battery5) =
            (Find(sim, "battery1"), Find(sim, "battery2"), Find(sim, "battery3"), Find(sim, "battery4"), Find(sim, "battery5"));

        exit.playerStop = rig.MainCamera;
        exit.playerStopscript = rig.Look;
        // The bear-trap controls the escape hides; they stay hidden until the traps come to use them.
        exit.trapButton = Hidden(sim, rig, "trapButton");
        exit.trapBar = Hidden(sim, rig, "trapBar");
        // The image sits on the trapBar object itself, so hiding or showing the bar does the same
        // to its fill.
        exit.removeBar = exit.trapBar.AddComponent<UiImage>();
        exit.removeBar.FillMethod = FillMethod.Horizontal;

        var black = sim.CreateObject("exitBlackScreen", rig.Hud.Transform).AddComponent<UiImage>();
        black.Stretch();
        // Starts fully transparent, so activating the object does not darken the view at once; the
        // alpha has to be raised for that. CheckExitDoor gets both the image, for its tint, and
        // the object, for switching it on.
        black.Tint = Color.Black.WithAlpha(0f);
        black.AlphaMode = UiAlphaMode.Fade;
        black.DrawOrder = 100;
        black.SceneObject.SetActive(false);
        (exit.blackScreen, exit.blackScreenTexture) = (black, black.SceneObject);

        var news = sim.CreateObject("ExtraLockOnDoorText", rig.Hud.Transform);
        var label = sim.CreateObject("extraLockOnDoorLabel", news.Transform).AddComponent<UiText>();
        label.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(1000f, 50f), new Vector2(0.5f, 0.5f));
        label.Text = "You hear a click from the exit door. Someone has put a new lock on it.";
        label.FontSize = 30f;
        label.SceneObject.SetActive(false);
        // The component goes on the parent, which stays active, because the label it controls
        // starts inactive.
        news.AddComponent<VorklaGoneText>().text = label.SceneObject;
        exit.ExtraLockOnDoorText = news;
    }

    /// <summary>A blue cable hanging from its lamp, and its cut ends, shown once it is cut.</summary>
    private static SceneObject Cable(Simulation sim, string name, string cutName, Vector3 size)
    {
        var cable = Find(sim, name);
        Box(cable, size, Vector3.Zero, Blue, new Color(0.02f, 0.05f, 0.2f));
        // The collider is 0.14 wide around a cable drawn 0.05 thick, which makes so thin a target
        // easier to hit.
        Solid(cable, new Vector3(0.14f, size.Y, 0.14f), Vector3.Zero);
        var cut = Find(sim, cutName);
        // For a length of 1.2 the ends at ±0.45 cover 0.3 to 0.6 on each side, leaving a gap of
        // 0.6 in the middle. The 0.45 is fixed, so another length needs another offset.
        Box(cut, size with { Y = 0.3f }, new Vector3(0f, 0.45f, 0f), Blue);
        Box(cut, size with { Y = 0.3f }, new Vector3(0f, -0.45f, 0f), Blue);
        cut.SetActive(false);
        return cut;
    }

    /// <summary>
    /// Makes a new, empty object on the HUD, unlike Find, which expects one to be there.
    /// </summary>
    private static SceneObject Hidden(Simulation sim, PlayerRig rig, string name)
    {
        var obj = sim.CreateObject(name, rig.Hud.Transform);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Returns the part itself, so a lookup and its new parent fit in one expression.
    /// </summary>
    private static SceneObject Under(SceneObject part, SceneObject parent)
    {
        part.Transform.SetParent(parent.Transform);
        return part;
    }

    /// <summary>
    /// Inactive objects count as found. Throwing here names the missing object while the house is
    /// being built, instead of leaving a null to fail later during play.
    /// </summary>
    private static SceneObject Find(Simulation sim, string name) =>
        sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"The house has no \"{name}\".");
}
