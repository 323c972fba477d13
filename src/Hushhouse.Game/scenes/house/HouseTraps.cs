/*
 * Wires the house's traps into a simulation whose scene objects already exist under fixed names.
 * Build takes the pickUp from the hand holder and hands it to three builders that do not depend on
 * each other: the bear trap's button and bar, the weak floor with its plank, and the guillotine.
 * Each one looks its objects up through Find, adds components and fills their fields with
 * references, so the trap behaviour itself runs in those components. The rays and buttons taken
 * from the hand are read during Build, so the pickUp has to be set up beforehand.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;
using static Hushhouse.Game.Scenes.House.TargetLooks;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The traps: the remove button and its bar for a player held by a bear trap (the day end's too),
/// the weak attic floor with the ghost and the laid plank,
/// the fall timer in the drop shaft, and the guillotine's volume with the melon and the key it hides.
/// </summary>
internal static class HouseTraps
{
    private static readonly Color Plank = new(0.5f, 0.36f, 0.2f);
    private static readonly Vector3 PlankSize = new(0.5f, 0.05f, 2.4f);

    public static void Build(Simulation sim, PlayerRig rig)
    {
        // The hand holder must already carry a pickUp; the "!" only quiets the compiler and checks
        // nothing at run time.
        var hand = rig.HandHolder.GetComponent<pickUp>()!;
        RemoveButton(sim, rig, hand);
        WeakFloor(sim, rig, hand);
        Guillotine(sim, hand);
    }

    private static void RemoveButton(Simulation sim, PlayerRig rig, pickUp hand)
    {
        // The exit door's escape hides these two: they are the ones its sequence knows.
        var button = Find(sim, "trapButton");
        // The object is made active but its image is disabled further down, so the components on
        // it are in place while nothing is drawn yet.
        button.SetActive(true);
        var image = button.AddComponent<UiImage>();
        image.Place(Vector2.Zero, new Vector2(200f, 380f), new Vector2(150f, 150f), new Vector2(0.5f, 0.5f));
        image.Texture = ButtonTextures.Knob;
        image.Tint = new Color(0.95f, 0.35f, 0.3f, 0.8f);
        image.Enabled = false;
        button.AddComponent(new KeyBinding { Controls = [removeBeartrap.Key], Description = "Hold to open the bear trap you are caught in" });

        var barObject = Find(sim, "trapBar");
        barObject.SetActive(true);
        // Unlike the button, which gets a new image, the bar object must already have its UiImage.
        var bar = barObject.GetComponent<UiImage>()!;
        // Same x as the button and 90 lower: the button's 150 height spans 305 to 455 and the
        // bar's 20 spans 280 to 300, so a gap of 5 keeps them apart.
        bar.Place(Vector2.Zero, new Vector2(200f, 290f), new Vector2(300f, 20f), new Vector2(0.5f, 0.5f));
        bar.Tint = new Color(0.9f, 0.15f, 0.1f, 0.9f);
        bar.FillAmount = 0f;

        // The day end and the capture hide and reset them.
        if (sim.FindComponent<endDay>() is { } dayEnd)
            (dayEnd.trapButtonGUI, dayEnd.trapButton, dayEnd.trapBar) = (image, button, barObject);
        // Both hookups are optional: with no endDay in the scene, or no playerCaught on the
        // player, the assignment is skipped and the rest is still built.
        if (rig.Player.GetComponent<playerCaught>() is { } capture)
            (capture.removeBar, capture.trapButton, capture.trapBar) = (bar, button, barObject);

        // removeBeartrap sits on the button and seeBearTrap on the hand holder; they share one bar
        // image, so a change to its fill by either shows in both.
        var remove = button.AddComponent<removeBeartrap>();
        remove.removeBar = bar;
        remove.rayHolder = rig.HandHolder;

        var aim = rig.HandHolder.AddComponent<seeBearTrap>();
        (aim.button, aim.removeBar, aim.SeeRay) = (image, bar, hand.SeeRay);
        (aim.player, aim.joystick, aim.crawlButton, aim.allBedButtons) = (rig.Player, rig.JoystickParent, rig.CrouchButtonParent, rig.AllBedButtons);
        aim.removeBeartrapSound = SoundLibrary.Get("removeBeartrapSound");
    }

    /// <summary>
    /// Sets up the floor in two linked parts: triggerFallFloor gets the boards and the plank's edge
    /// object, and placePlanka on that same edge object gets the ghost plank and the place button.
    /// </summary>
    private static void WeakFloor(Simulation sim, PlayerRig rig, pickUp hand)
    {
        var weak = Find(sim, "triggerFallFloor").AddComponent<triggerFallFloor>();
        (weak.bit1, weak.bit2, weak.bit3, weak.bit4) = (Bit(sim, "bit1"), Bit(sim, "bit2"), Bit(sim, "bit3"), Bit(sim, "bit4"));
        weak.soundHolder = rig.SoundEffects;
        var edge = Find(sim, "placePlanka");
        weak.placePlankTrigger = edge;

        var ghost = Find(sim, "highlightedPlanka");
        // The centre is raised by half the thickness, 0.05 / 2 = 0.025, so the plank's underside
        // rests at the object's origin.
        Box(ghost, PlankSize, new Vector3(0f, PlankSize.Y / 2f, 0f), Plank.WithAlpha(0.35f), new Color(0.2f, 0.2f, 0.1f));
        ghost.SetActive(false);
        var laid = Find(sim, "plankaHole");
        Box(laid, PlankSize, new Vector3(0f, PlankSize.Y / 2f, 0f), Plank);
        // Only the laid plank gets a solid, matching its drawn box; the ghost is a picture without
        // one.
        Solid(laid, PlankSize, new Vector3(0f, PlankSize.Y / 2f, 0f));
        laid.SetActive(false);

        var place = edge.AddComponent<placePlanka>();
        (place.holdingPlanka, place.highlightPlanka, place.PlaceButton) = (rig.HandHolder, ghost, hand.placeObjectButton);
        place.text = HandTexts.Label(sim, rig, "plankHoleText", "The floor gave way. A plank could bridge the hole.", new Vector2(0f, 170f), 30f);

        Find(sim, "plankaHitSpot").AddComponent<plankaHitSpot>();
        var fall = Find(sim, "stratFallTimer").AddComponent<stratFallTimer>();
        (fall.player, fall.Sound1, fall.Sound2) = (rig.Player, Find(sim, "SoundAttic"), Find(sim, "SoundCellar"));
    }

    /// <summary>A loose board: it bears the player, held still until the weak floor gives way.</summary>
    private static SceneObject Bit(Simulation sim, string name)
    {
        // PlaceModels draws the boards under these same four names, so a rename has to be made in
        // both places.
        var bit = Find(sim, name);
        Kinematic(bit, 6f);
        return bit;
    }

    private static void Guillotine(Simulation sim, pickUp hand)
    {
        var volume = Find(sim, "giljotinTrigger");
        volume.AddComponent<AudioSource>();
        var blade = volume.AddComponent<giljotinTrigger>();
        blade.melon = Find(sim, "melonInPlace");
        // The cut melon comes back already inactive, so at the start only the whole one is left as
        // the scene has it.
        blade.deladMelon = CutMelon(sim);
        blade.Vorkla = Find(sim, "VorklaParent");
        blade.ParentObject = Find(sim, "giljotin");
        blade.ObjectLjud = SoundLibrary.Get("melonCut");
        blade.spak = Find(sim, "giljotinSpak");
        blade.keyShow = Find(sim, "ItemWeaponKey");
        // Hidden only after the blade holds the reference, through which the key can be reached
        // while inactive.
        blade.keyShow.SetActive(false);
        hand.giljotin = volume;
    }

    /// <summary>The two halves of the melon, fallen apart on the block.</summary>
    private static SceneObject CutMelon(Simulation sim)
    {
        var cut = Find(sim, "deladMelon");
        // The sign mirrors the halves: -1 gives x = -0.1 and a roll of -80 degrees, 1 gives x =
        // 0.1 and a roll of 80.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var half = sim.CreateObject("Half", cut.Transform);
            half.Transform.LocalPosition = new Vector3(0.1f * side, 0f, 0f);
            half.Transform.LocalEulerAngles = new Vector3(0f, 0f, 80f * side);
            ItemModels.Build(half, ItemRows.Melon);
            // The thin red slab is the cut face; it is placed in the half's own space and so tilts
            // with it.
            Box(half, new Vector3(0.22f, 0.01f, 0.3f), new Vector3(0f, 0.12f, 0f), new Color(0.85f, 0.15f, 0.15f));
        }
        cut.SetActive(false);
        return cut;
    }

    /// <summary>
    /// Inactive objects are searched too, since several of these start hidden, and a missing name
    /// stops the build with an error that tells which one it was.
    /// </summary>
    private static SceneObject Find(Simulation sim, string name) =>
        sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"The house has no \"{name}\".");
}
