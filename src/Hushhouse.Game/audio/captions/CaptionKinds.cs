/*
 * Turns the name of a starting clip into the caption kind that decides its words and how its line
 * behaves. SoundCaptions.Heard passes each started clip to Of, which drops the trailing digits and
 * looks the rest up by span; Heard ignores a null result, and a kind that is not shown. Heard
 * finds a sound's existing line by comparing kinds, so families given the same kind share one
 * line, one count and one bearing. Static fields initialise in textual order, so the kinds must
 * stay above the table and the table above its span lookup; a kind moved below the table would be
 * stored in it as null.
 */
namespace Hushhouse.Game.Audio.Captions;

/// <summary>
/// Every clip family of the sound library and the caption kind it belongs to. A family is a clip's
/// name without the number of its variant ("footstepVorkla3" is "footstepVorkla").
/// </summary>
public static class CaptionKinds
{
    /// <summary>
    /// Two families share this, so steps that change from one to the other keep a single line.
    /// Being Enemy, a step arriving at a gain of 0.01 is captioned though it is under the 0.02
    /// limit; being Steady, each step resets the line's age and leaves its count at 1, so no "×2"
    /// appears.
    /// </summary>
    private static readonly CaptionKind HeavySteps = new("heavy footsteps", Enemy: true, Steady: true);
    /// <summary>
    /// Listed although never shown: Of still returns a kind for these clips, so null keeps meaning
    /// a clip the table lacks. Heard stops at Shown before touching its lines, so the player's
    /// walking cannot push another caption off the screen.
    /// </summary>
    private static readonly CaptionKind OwnSteps = new("your footsteps", Steady: true, Shown: false);
    private static readonly CaptionKind Click = new("a click", Shown: false);
    /// <summary>
    /// Not marked Enemy, so a door is captioned only from a gain of 0.02 up, whoever opens it.
    /// Three openings, each within 4 seconds of the last, read "×3"; once the line has run out, the
    /// next one starts again from 1.
    /// </summary>
    private static readonly CaptionKind DoorCreaks = new("a door creaks");
    /// <summary>
    /// Kept apart from the creak, so a door opened and then shut gives two lines, the shutting on
    /// top.
    /// </summary>
    private static readonly CaptionKind DoorShuts = new("a door shuts");
    /// <summary>
    /// The single-door and double-door families both map here, so one of each in quick succession
    /// reads as "×2" on one line.
    /// </summary>
    private static readonly CaptionKind WardrobeCreaks = new("a wardrobe creaks open");
    private static readonly CaptionKind WardrobeShuts = new("a wardrobe shuts");
    /// <summary>
    /// Pulling out and pushing in share this kind, unlike a door's opening and shutting: a drawer
    /// opened and closed within the line's time is one line with "×2".
    /// </summary>
    private static readonly CaptionKind Drawer = new("a drawer slides");
    private static readonly CaptionKind CarLid = new("a car lid opens");
    /// <summary>
    /// Takes the closing of both lids. A locked bakluckaLocked is not a slam and goes to the
    /// general locked kind instead.
    /// </summary>
    private static readonly CaptionKind CarSlam = new("a car lid slams");
    private static readonly CaptionKind CarDoor = new("a car door");
    /// <summary>
    /// Reached from two separate groups of the table, bearTrapSnap among the falling things and
    /// bearTrap among the interface sounds, so a change of wording here alters both.
    /// </summary>
    private static readonly CaptionKind TrapSnaps = new("a trap snaps shut");
    private static readonly CaptionKind Rustle = new("clothes rustle");
    /// <summary>
    /// Boxes landing in different places still share one line; its count rises, and its bearing is
    /// that of the latest one to land.
    /// </summary>
    private static readonly CaptionKind BoxThumps = new("a box thumps down");
    /// <summary>
    /// Shared by four families, from house doors to the safe, so the words must suit them all. The
    /// exit door's "doorLocked" has its own entry about chains and does not come here.
    /// </summary>
    private static readonly CaptionKind Locked = new("something locked rattles");
    /// <summary>
    /// Enemy but not Steady: heard however faint, and each repeat while the line is up adds to the
    /// count, unlike the enemy's footsteps.
    /// </summary>
    private static readonly CaptionKind Laugh = new("a deep laugh", Enemy: true);

    /// <summary>
    /// Keys are matched by exact case and must not end in a digit, since Of strips those first:
    /// "footstepVorkla12" is looked up as "footstepVorkla". A key written twice raises no error;
    /// the later entry silently replaces the earlier. CaptionKind is a record and compares by
    /// value, so two entries built separately with the same text and flags also fall on one line;
    /// give them different words to keep them apart. The ordinal comparer also supports lookup by
    /// character span, which the lookup below relies on.
    /// </summary>
    private static readonly Dictionary<string, CaptionKind> byFamily = new(StringComparer.Ordinal)
    {
        // Steps
        ["footstepConcrete"] = OwnSteps,
        ["footstepGrus"] = OwnSteps,
        ["footstepVorkla"] = HeavySteps,
        ["footstepGrusVorkla"] = HeavySteps,
        ["maniacFootstepsWalk"] = new("dragging footsteps", Enemy: true, Steady: true),
        ["maniacFootstepsFollow"] = new("running footsteps", Enemy: true, Steady: true),

        // Doors and lids
        ["doorOpen"] = DoorCreaks,
        ["doorClose"] = DoorShuts,
        ["doorLockedLjud"] = Locked,
        ["doorUnLockedLjud"] = new("a lock turns, a door creaks"),
        ["smallDoorOpen"] = new("a hatch squeaks open"),
        ["smallDoorClose"] = new("a hatch claps shut"),
        ["gardeDoorOpen"] = WardrobeCreaks,
        ["gardeDoorsOpen"] = WardrobeCreaks,
        ["gardeDoorClose"] = WardrobeShuts,
        ["gardeDoorsClose"] = WardrobeShuts,
        ["kitchenDoor"] = new("a cupboard clicks"),
        ["kylDoor"] = new("the fridge opens"),
        ["vitrinDoor"] = new("a glass door rattles"),
        ["LodaUt"] = Drawer,
        ["LodaIn"] = Drawer,
        ["bakluckaOpen"] = CarLid,
        ["motorhuvOpen"] = CarLid,
        ["bakluckaClose"] = CarSlam,
        ["motorhuvClose"] = CarSlam,
        ["bakluckaLocked"] = Locked,
        ["prisonDoorOpen"] = new("iron bars squeal"),
        ["prisonDoorClose"] = new("iron bars clang shut"),
        ["prisonDoorLocked"] = Locked,
        ["slidingDoor"] = new("stone grinds"),
        ["exitDoorOpen"] = new("the exit door groans open"),
        ["secretDoorOpen"] = new("a wall panel grinds open"),
        ["secretDoorButton"] = new("a mechanism clunks"),
        ["garagePortSound"] = new("the garage door rattles up"),
        ["brokenCarDoor"] = new("metal tears and crashes"),
        ["microDoor"] = new("the microwave sparks"),
        ["tunnelLock"] = new("an iron bar scrapes"),

        // Items, locks and puzzles
        ["plockaUppObject"] = new("something picked up"),
        ["plockaUppNyckel"] = new("keys jingle"),
        ["plockaUppCrossbow"] = new("a bowstring hums"),
        ["pickUpTeddy"] = new("a music box plinks"),
        ["klippKabel"] = new("a wire snaps"),
        ["padlockOff"] = new("a padlock drops"),
        ["taBortPlanka"] = new("nails squeal, a plank comes loose"),
        ["doorLocked"] = new("chains jolt on the exit door"),
        ["safeDoordoorLocked"] = Locked,
        ["safeDoorOpen"] = new("a safe swings open"),
        ["vapenDoorOpen"] = new("a cabinet door rattles open"),
        ["hitCam"] = new("a camera smashes"),
        ["placeBattery"] = new("a battery clicks in"),
        ["placebrunnsvev"] = new("metal clunks onto an axle"),
        ["placeMelon"] = new("a soft thud"),
        ["drarIspak"] = new("a lever ratchets"),
        ["placeObjectSound"] = new("metal set on wood"),
        ["placeTavelbit"] = new("a picture piece clicks in"),
        ["tryckplattaLjud"] = new("a pressure plate clunks"),
        ["flyttaPlatta"] = new("stone scrapes"),
        ["removeBeartrapSound"] = new("a trap spring creaks"),
        ["loosePartFall"] = new("wood cracks and falls"),

        // Weapons
        ["crossbowShoot"] = new("a crossbow twangs"),
        ["crossbowLoad"] = new("a crossbow is drawn"),
        ["gunShot"] = new("a shotgun blast"),
        ["shotgunLoad"] = new("a shotgun racks"),
        ["shotgunEmpty"] = new("a dry click"),
        ["pickUpLoaded"] = new("a shotgun snaps shut"),

        // Things that fall
        ["arrowFall"] = new("a bolt clatters"),
        ["glassFall"] = new("glass shatters"),
        ["vaseFall"] = new("a vase shatters"),
        ["plateFall"] = new("a plate breaks"),
        ["candlestickFall"] = new("metal clangs"),
        ["paintingFall"] = new("a painting falls"),
        ["furnitureFall"] = new("a chair topples"),
        ["boxFall"] = BoxThumps,
        ["cardboardFall"] = BoxThumps,
        ["planksFall"] = new("planks clatter"),
        ["itemDrop"] = new("something fell"),
        ["ragdollFall"] = new("a body collapses", Enemy: true),
        ["bearTrapSnap"] = TrapSnaps,
        ["BeartrapOnFloor"] = new("a trap clanks down"),
        ["floorCreak"] = new("a floorboard groans"),

        // Mechanisms
        ["klockljud"] = new("a clock rings"),
        ["melonCut"] = new("a blade chops"),
        ["generatorStart"] = new("an engine sputters to life"),
        ["generatorRun"] = new("an engine chugs"),
        ["vevLjud"] = new("a crank clicks"),
        ["giljotinLjud"] = new("a blade slams down"),
        ["switchOnOff"] = new("a switch clacks"),
        ["bastuBomNer"] = new("a wooden bar thunks down"),
        ["fingerFan"] = new("a fan whirs"),
        ["batsFlap"] = new("wings flutter", Steady: true),

        // The player
        ["PCaught"] = new("a violent stab of music"),
        ["playerHit"] = new("a blow and a grunt"),
        ["hukaSig"] = Rustle,
        ["stand"] = Rustle,
        ["bedNer"] = new("bed springs squeak"),
        ["bedUpp"] = new("a scrape under the bed"),
        ["kliverUrBed"] = new("bed springs creak"),
        ["manakin"] = new("a wooden joint creaks"),
        ["inCoffin"] = new("a coffin lid thuds shut"),
        ["OutCoffin"] = new("a coffin lid scrapes"),
        ["landSound"] = new("a sickening crack"),
        ["landBRSound"] = new("a thump of landing"),
        ["fallFloor"] = new("the floor collapses"),
        ["inCar"] = CarDoor,
        ["outCar"] = CarDoor,

        // The enemies' voices and blows
        ["vorklaLaugh"] = Laugh,
        ["skratt"] = new("mad cackling", Enemy: true),
        ["breathSlow"] = new("slow, wet breathing", Enemy: true),
        ["breathFast"] = new("harsh panting", Enemy: true),
        ["hurt"] = new("a pained groan", Enemy: true),
        ["freezed"] = new("shuddering breaths", Enemy: true),
        ["seePlayerSound"] = new("a furious shout", Enemy: true),
        ["hitSword"] = new("steel rings", Enemy: true),
        ["scream"] = new("a shriek", Enemy: true),
        ["smashSound"] = new("a heavy blow", Enemy: true),
        ["sword"] = new("a blade swishes", Enemy: true),
        ["pain"] = new("a howling wail", Enemy: true),
        ["die"] = new("a dying wail", Enemy: true),

        // Interface and stings
        ["buttonclick"] = Click,
        ["knappLjud"] = Click,
        ["bearTrap"] = TrapSnaps,
        ["startText"] = new("a deep boom"),
        ["scarySound"] = new("a warped music box"),
        ["pipljud"] = new("an alarm beeps"),
        ["playerEnd"] = new("a heartbeat slows and stops"),

        // Music
        ["menuMusic"] = new("eerie music"),
        ["houseMusic"] = new("low piano music"),
        ["huntingMusic"] = new("tense hunting music"),
        ["fightKastorvelMusic"] = new("fast, heavy fight music"),
        ["headHuntMusic"] = new("a heartbeat and screeching strings"),
        ["bookMusic"] = new("a choir rises"),
        ["teddyMusic"] = new("a music-box lullaby"),
        ["endMusic"] = new("calm piano music"),

        // Ambience
        ["houseAmbience"] = new("the house settles"),
        ["nightAmbience"] = new("wind outside"),
        ["crickets"] = new("crickets chirp"),
        ["forest"] = new("birds and wind in the leaves"),
        ["fallWindSound"] = new("rushing air"),
    };

    // Looked up by the clip name's span without its digits: every sound that starts asks, and trimming
    // the string would make a new one each time.
    private static readonly Dictionary<string, CaptionKind>.AlternateLookup<ReadOnlySpan<char>> byFamilySpan =
        byFamily.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The kind of a clip, or null for a clip the table does not know.</summary>
    public static CaptionKind? Of(string clip) =>
        byFamilySpan.TryGetValue(clip.AsSpan().TrimEnd("0123456789"), out var kind) ? kind : null;
}
