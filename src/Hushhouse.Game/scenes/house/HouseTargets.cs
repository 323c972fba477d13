/*
 * Gives the house's named objects their visible boxes, solid shapes and animation clips, and
 * stores many of them in the fields of the pickUp it is handed. Build calls one method per area,
 * then handles the lever, the painting, the well, the cell door and the clips itself. The named
 * objects must exist before Build runs, because Find throws on a missing name. Objects that show a
 * later state, such as the cut cable, the broken camera and the placed melon, are dressed here and
 * then switched off.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;
using static Hushhouse.Game.Scenes.House.TargetLooks;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The targets away from the exit door, dressed with the shape, physics and clips their rows expect:
/// the attic cable and fan, the surveillance camera, the safe and the weapon cabinet, the two screw
/// plates, the attic planks, the guillotine's cut area, the well, the playhouse's padlock, big cogwheel
/// and toy hatch, the extra lock's lever and the painting; and the clips the hand plays on them.
/// </summary>
internal static class HouseTargets
{
    private static readonly Color Iron = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Steel = new(0.6f, 0.62f, 0.66f);
    private static readonly Color Wood = new(0.45f, 0.3f, 0.16f);
    /// <summary>
    /// Shared by the whole cable and its cut end, so the two match.
    /// </summary>
    private static readonly Color Blue = new(0.15f, 0.3f, 0.95f);

    /// <summary>How far the two screw plates stand out from their walls (the outer one covers a cogwheel lying flat).</summary>
    private const float InsideStandOff = 0.1f;
    /// <summary>
    /// Goes to the plate and to its screws alike; changing it for only one of them would leave the
    /// screws buried or floating.
    /// </summary>
    private const float OutsideStandOff = 0.3f;

    public static void Build(Simulation sim, PlayerRig rig, pickUp h)
    {
        Attic(sim, h);
        Cell(sim, h);
        Doors(sim);
        Plates(sim, h);
        Guillotine(sim, h);
        Playhouse(sim, h);

        // The box is 0.4 tall and centred at 0.2, so its foot lies at the object's origin and its
        // top at 0.4. The solid shape is twice as wide as the visible lever.
        var lever = Find(sim, "spak");
        Box(lever, new Vector3(0.06f, 0.4f, 0.06f), new Vector3(0f, 0.2f, 0.05f), new Color(0.7f, 0.1f, 0.08f));
        Solid(lever, new Vector3(0.12f, 0.45f, 0.12f), new Vector3(0f, 0.2f, 0.05f));
        Clips(lever, Turn(lever, "Spak", new Vector3(110f, 0f, 0f)));

        var painting = Find(sim, "tavla");
        Box(painting, new Vector3(1.1f, 0.9f, 0.04f), Vector3.Zero, new Color(0.35f, 0.28f, 0.2f));
        Solid(painting, new Vector3(1.1f, 0.9f, 0.05f), Vector3.Zero);

        // The model is built first and the object then switched off, so showing it later only
        // takes switching it on.
        h.brunnsvevInPlace = Find(sim, "brunnsvevInPlace");
        ItemModels.Build(h.brunnsvevInPlace, "brunnsvevpickup");
        h.brunnsvevInPlace.SetActive(false);
        h.brunnsvevsHolder = rig.HandHolder;

        h.prisonDoor = Find(sim, "prisonDoor");
        h.galler = Find(sim, "galler");
        h.gallerColliders = Find(sim, "gallerColliders");
        // Looked up without Find, so a missing name leaves the field null here, whereas the three
        // names above throw.
        h.kameraSeeTrigger = sim.FindIncludingInactive("kameraSeeTrigger");

        // Fields are set by name through reflection, so the compiler does not check these strings.
        // GetField sees only public fields here; renaming one in pickUp without changing its
        // string makes this loop fail with a null reference while the house is being built. The
        // second string is the clip's name in the sound library.
        foreach (var (field, clip) in new[]
        {
            ("klippKabel", "klippKabel"), ("taBortPlanka", "taBortPlanka"), ("doorLocked", "doorLocked"), ("safeDoordoorLocked", "safeDoordoorLocked"),
            ("safeDoorOpen", "safeDoorOpen"), ("vapenDoorOpen", "vapenDoorOpen"), ("hitCam", "hitCam"), ("placeBattery", "placeBattery"),
            ("placebrunnsvev", "placebrunnsvev"), ("placeMelon", "placeMelon"), ("drarIspak", "drarIspak"),
        })
            typeof(pickUp).GetField(field)!.SetValue(h, SoundLibrary.Get(clip));
    }

    private static void Attic(Simulation sim, pickUp h)
    {
        // The whole cable spans -0.6 to 0.6 in height and the cut piece 0.3 to 0.6, so both end at
        // the same height above their own origins.
        var cable = Find(sim, "KabelVind");
        Box(cable, new Vector3(0.05f, 1.2f, 0.05f), Vector3.Zero, Blue);
        Solid(cable, new Vector3(0.14f, 1.2f, 0.14f), Vector3.Zero);
        h.KabelVind = cable;
        h.avklipptKabelVind = Find(sim, "avklipptKabelVind");
        Box(h.avklipptKabelVind, new Vector3(0.05f, 0.3f, 0.05f), new Vector3(0f, 0.45f, 0f), Blue);
        h.avklipptKabelVind.SetActive(false);

        var fan = Find(sim, "fan");
        // The keys start from the fan's placed angles, so it keeps its facing. With a starting z
        // of 20 they are 20, 200 and 380; 380 is the same pose as 20, so the loop closes without a
        // jump, and the even spacing keeps the speed constant.
        var spin = new AnimationClip("FanSpinn", WrapMode.Loop).Add(AnimationTrack.EulerAngles("",
            [(0f, fan.Transform.LocalEulerAngles), (0.5f, fan.Transform.LocalEulerAngles + new Vector3(0f, 0f, 180f)), (1f, fan.Transform.LocalEulerAngles + new Vector3(0f, 0f, 360f))]));
        // An Animation already on the fan is reused, so it does not get a second one.
        var animation = fan.GetComponent<Animation>() ?? fan.AddComponent<Animation>();
        animation.AddClip(spin);
        animation.Clip = spin;
        h.fan = fan;
        h.fanCollider = Find(sim, "fanCollider");

        // The attic planks are the enemy's (solid across the passage, broken loose by him); the hammer strikes the same ones.
        h.highlightedPlanka = sim.FindIncludingInactive("highlightedPlanka");
        h.plankaHole = sim.FindIncludingInactive("plankaHole");
        // Field and object names differ here: the trigger is the object called placePlanka.
        h.highlightedPlankaTrigger = sim.FindIncludingInactive("placePlanka");
    }

    private static void Cell(Simulation sim, pickUp h)
    {
        var camera = Find(sim, "kamera");
        Box(camera, new Vector3(0.16f, 0.14f, 0.3f), Vector3.Zero, new Color(0.85f, 0.85f, 0.82f));
        // The dark front piece spans 0.14 to 0.18 in depth and the body ends at 0.15, so it stands
        // out by 0.03. The solid shape, 0.36 deep, ends level with it at 0.18.
        Box(camera, new Vector3(0.1f, 0.1f, 0.04f), new Vector3(0f, 0f, 0.16f), new Color(0.05f, 0.05f, 0.08f));
        Solid(camera, new Vector3(0.2f, 0.2f, 0.36f), Vector3.Zero);
        var broken = Find(sim, "kameraBroken");
        Box(broken, new Vector3(0.16f, 0.08f, 0.22f), new Vector3(0f, -0.05f, 0f), new Color(0.5f, 0.5f, 0.48f));
        broken.SetActive(false);
        (h.kamera, h.kameraBroken) = (camera, broken);
    }

    /// <summary>
    /// Takes no pickUp, since these two doors get only shapes and clips and are not stored in its
    /// fields.
    /// </summary>
    private static void Doors(Simulation sim)
    {
        var safe = Find(sim, "safeDoor");
        // The door shuts the safe's front round the house key; it swings open on its left edge.
        Box(safe, new Vector3(0.6f, 0.6f, 0.06f), new Vector3(0f, 0.1f, 0.2f), Iron);
        // Reaches from 0.225 to 0.255 while the door's face is at 0.23, so it sits slightly sunk
        // in the door with no gap.
        Box(safe, new Vector3(0.1f, 0.1f, 0.03f), new Vector3(0.15f, 0.1f, 0.24f), Steel);
        Solid(safe, new Vector3(0.6f, 0.6f, 0.06f), new Vector3(0f, 0.1f, 0.2f));
        Clips(safe, Turn(safe, "safeDoorOpen", new Vector3(0f, 100f, 0f), 1.2f));

        var cabinet = Find(sim, "vapenskapDoor");
        Box(cabinet, new Vector3(1.2f, 1.6f, 0.04f), new Vector3(0f, -0.1f, 0.5f), new Color(0.35f, 0.38f, 0.3f));
        Solid(cabinet, new Vector3(1.2f, 1.6f, 0.05f), new Vector3(0f, -0.1f, 0.5f));
        // The door is 1.2 wide, so a slide of 1.25 clears its own opening with 0.05 to spare.
        Clips(cabinet, Slide(cabinet, "VapenDoorOpen", new Vector3(-1.25f, 0f, 0f), 1f));
    }

    private static void Plates(Simulation sim, pickUp h)
    {
        // Each plate stands off its wall on a frame, so the niche behind it holds what it hides.
        var inside = Find(sim, "skruvPlatta");
        Cover(inside, new Vector3(0.7f, 0.8f, 0.03f), InsideStandOff);
        Kinematic(inside);
        var plate = inside.AddComponent<skruvplatta>();
        (plate.Screw1, plate.Screw2) = (Screw(sim, "Screw1", "Screw1Open", InsideStandOff), Screw(sim, "Screw2", "Screw2Open", InsideStandOff));
        h.skruvPlatta = inside;

        var outside = Find(sim, "skruvPlattaOutside");
        Cover(outside, new Vector3(0.8f, 0.8f, 0.03f), OutsideStandOff);
        Kinematic(outside);
        // The four outer screws share one clip name, but each Screw call builds a clip for its own
        // screw. The two inner screws have a name each.
        var outer = outside.AddComponent<skruvplattaOutside>();
        (outer.Screw1, outer.Screw2, outer.Screw3, outer.Screw4) =
            (Screw(sim, "ScrewOut1", "ELscrew", OutsideStandOff), Screw(sim, "ScrewOut2", "ELscrew", OutsideStandOff),
             Screw(sim, "ScrewOut3", "ELscrew", OutsideStandOff), Screw(sim, "ScrewOut4", "ELscrew", OutsideStandOff));
        h.skruvPlattaOutside = outside;
    }

    /// <summary>
    /// The visible plate and its solid shape use the same size and offset. With the outer stand-off
    /// of 0.3 and a thickness of 0.03, the back of the plate is at 0.285, which is the depth left
    /// free behind it.
    /// </summary>
    private static void Cover(SceneObject plate, Vector3 size, float standOff)
    {
        Box(plate, size, new Vector3(0f, 0f, standOff), Steel);
        Solid(plate, size, new Vector3(0f, 0f, standOff));
    }

    private static SceneObject Screw(Simulation sim, string name, string clip, float standOff)
    {
        var screw = Find(sim, name);
        // Puts the head just proud of the plate: at a stand-off of 0.3 the plate's face is at
        // 0.315 and the head spans 0.31 to 0.35. This relies on the screw's object being placed at
        // the same depth and facing as its plate.
        var head = new Vector3(0f, 0f, standOff + 0.03f);
        Box(screw, new Vector3(0.05f, 0.05f, 0.04f), head, new Color(0.75f, 0.65f, 0.35f));
        // Larger than the head and reaching 0.055 in front of the plate, so something coming from
        // the front meets the screw before the plate.
        Solid(screw, new Vector3(0.1f, 0.1f, 0.08f), head);
        Clips(screw, Slide(screw, clip, new Vector3(0f, 0f, 0.12f), 0.7f));
        return screw;
    }

    private static void Guillotine(Simulation sim, pickUp h)
    {
        var area = Find(sim, "giljoCutArea");
        Box(area, new Vector3(0.4f, 0.02f, 0.4f), Vector3.Zero, new Color(0.4f, 0.25f, 0.2f));
        // Thicker than the visible 0.02 slab: it rises to 0.05 above the origin, where the slab
        // ends at 0.01.
        Solid(area, new Vector3(0.4f, 0.1f, 0.4f), Vector3.Zero);
        h.giljoCutArea = area;
        h.melonInPlace = Find(sim, "melonInPlace");
        ItemModels.Build(h.melonInPlace, ItemRows.Melon);
        h.melonInPlace.SetActive(false);
    }

    private static void Playhouse(Simulation sim, pickUp h)
    {
        var padlock = Find(sim, "phPadlock");
        Box(padlock, new Vector3(0.12f, 0.14f, 0.05f), new Vector3(0f, 0f, 0.04f), new Color(0.55f, 0.5f, 0.3f));
        Solid(padlock, new Vector3(0.14f, 0.2f, 0.08f), new Vector3(0f, 0f, 0.04f));
        Kinematic(padlock, 0.5f);
        h.playhouseDoor = Find(sim, "playhouseDoor");

        var wheel = Find(sim, "stortKugg");
        // Only a solid shape is added to the big wheel here, with no visible box.
        Solid(wheel, new Vector3(0.9f, 0.9f, 0.1f), Vector3.Zero);
        h.kugg1inPlace = Find(sim, "kugg1inPlace");
        h.kugg2inPlace = Find(sim, "kugg2inPlace");
        foreach (var (cog, tag) in new[] { (h.kugg1inPlace, "kugg1"), (h.kugg2inPlace, "kugg2") })
        {
            // The quarter turn goes on a child, so the cog object keeps its own placed angles.
            // Switching the cog off hides the child with it.
            var model = sim.CreateObject("Cog", cog.Transform);
            model.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            ItemModels.Build(model, tag);
            cog.SetActive(false);
        }

        var hatch = Find(sim, "playHouseLucka");
        Box(hatch, new Vector3(0.5f, 0.4f, 0.04f), new Vector3(0f, 0.2f, 0.25f), Wood);
        Solid(hatch, new Vector3(0.5f, 0.4f, 0.04f), new Vector3(0f, 0.2f, 0.25f));
        // The hatch is 0.4 tall and rises 0.45, so its lower edge ends above where its upper edge
        // was.
        Clips(hatch, Slide(hatch, "openToyLock", new Vector3(0f, 0.45f, 0f), 1f));
        h.playHouseLucka = hatch;
    }

    /// <summary>
    /// Finds switched-off objects too, and stops with the missing name instead of letting a null
    /// travel on into the fields.
    /// </summary>
    private static SceneObject Find(Simulation sim, string name) =>
        sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"The house has no \"{name}\".");
}
