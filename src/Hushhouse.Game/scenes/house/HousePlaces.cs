/*
 * Describes the house as plain data: one list of objects, each with its room, kind, position, yaw,
 * behaviour text and purpose, and one list of patrol points. Private methods build the objects
 * area by area with small helpers that fix what entries of one kind share, and the list All joins
 * their results once, when the class is initialised. After that nothing here changes, so the code
 * keeps no running state and only the order of initialisation matters. Positions are absolute,
 * built from the floor heights in HouseLayout, so objects that belong together, such as a drawer
 * and the key in it, are tied only by matching numbers. Whoever moves one of them has to move the
 * other by hand.
 */
using System.Numerics;
using Hushhouse.Game.House;
using static Hushhouse.Game.Scenes.House.HouseLayout;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Every named object of the house with its place. Naming: an object that a behaviour reaches by name
/// keeps that exact name ("Sprint1", "BedCam1"); an object that a behaviour holds in a field is named
/// after that field ("prisonDoor", "bastuBom", "door1"); loose items are "Item" + the item ("ItemHammer");
/// everything else is named for what it is. Positions are world metres at the object's base.
/// </summary>
public static partial class HousePlaces
{
    /// <summary>
    /// The spreads run from top to bottom, so the cellar's entries come first and the reset floor
    /// last. Static fields are initialised in the order they are written, and this one comes before
    /// Waypoints: a method called here that read Waypoints, or another static readonly field
    /// written further down, would still find null or a default. The values the helpers share are
    /// constants and do not have that problem. Names are not checked for duplicates while the list
    /// is built. Some differ only in case, such as "Kastorvel" in the gun room and "kastorvel" in
    /// the nursery, so a lookup by name must be case-sensitive.
    /// </summary>
    public static readonly IReadOnlyList<HousePlace> All =
    [
        .. Cellar(),
        .. GroundFloor(),
        .. Wing(),
        .. Outside(),
        .. UpperFloor(),
        .. Attic(),
        .. PlacementGroups(),
        .. World(),
    ];

    /// <summary>
    /// "Nav1".."Nav16" are the main enemy's patrol; the second enemy patrols "Nav1".."Nav7" and, after a
    /// lost chase, any of all nineteen, so the first seven lie on the ground floor near the wing and
    /// "Nav17".."Nav19" inside it. Neighbouring points are more than 4 m apart (the reach radius).
    /// </summary>
    public static readonly IReadOnlyList<HouseWaypoint> Waypoints =
    [
        new("Nav1", "GroundCorridor", new(3, GroundY, 9.3f), "west end of the ground corridor, by the back hall"),
        new("Nav2", "Hall", new(13, GroundY, 4.5f), "the hall before the exit door"),
        new("Nav3", "Kitchen", new(20, GroundY, 3.5f), "the kitchen"),
        new("Nav4", "LivingRoom", new(5, GroundY, 4), "the living room"),
        new("Nav5", "StairHall", new(16, GroundY, 19), "the foot of both stairs"),
        new("Nav6", "Parlour", new(25.5f, GroundY, 15), "the parlour before the wing"),
        new("Nav7", "ClockRoom", new(20.5f, GroundY, 15), "the clock room"),
        new("Nav8", "UpperCorridor", new(6.5f, UpperY, 9.3f), "west end of the upper corridor"),
        new("Nav9", "UpperCorridor", new(24, UpperY, 9.3f), "east end of the upper corridor"),
        new("Nav10", "StartBedroom", new(11, UpperY, 5.5f), "the start bedroom"),
        new("Nav11", "Bedroom3", new(4, UpperY, 13.5f), "bedroom 3"),
        new("Nav12", "Study", new(26.5f, UpperY, 12.5f), "the study"),
        new("Nav13", "AtticLanding", new(15, AtticY, 15), "the attic landing"),
        new("Nav14", "CellarHall", new(16, CellarY, 9), "south end of the cellar hall, by the sauna"),
        new("Nav15", "CellarHall", new(15, CellarY, 21), "north end of the cellar hall, by the cell"),
        new("Nav16", "Backyard", new(0, GroundY, 32), "the backyard between the well and the coffin"),
        new("Nav17", "WingHall", new(18, GroundY, 23), "the wing's hall"),
        new("Nav18", "MotherRoom", new(25, GroundY, 33), "mother's room"),
        new("Nav19", "WardrobeRoom", new(18.5f, GroundY, 32), "the wardrobe room"),
    ];

    /// <summary>
    /// The general helper, for entries that the narrower helpers below do not fit. It packs the
    /// three coordinates into a Vector3 and leaves Tag and Size unset; an entry that needs them
    /// adds them with a "with" expression, which yields a changed copy of the record. Yaw is in
    /// degrees: 0 looks along +z (north) and 90 along +x (east), so the enemy's mark at x 22.8 uses
    /// 90 to face the coffin at x 25. Yaws are not normalised. BedCam3 has 270 where BedCam1 and
    /// BedCam2 have -90, which is the same heading but not an equal number.
    /// </summary>
    private static HousePlace P(string name, string room, PlaceKind kind, float x, float y, float z, float yaw, string behaviour, string purpose) =>
        new(name, room, kind, new Vector3(x, y, z), yaw, behaviour, purpose);

    // The creaking boards across a corridor leave 1.2 m along its north wall: a careful player can step round them.
    private const float CreakingWidth = 1.4f;
    /// <summary>
    /// The z of the corridors' south wall, shared by the ground and upper corridors; the upstairs
    /// bedroom doors door1, door2 and door3 stand on the same line but write their 8 out as a
    /// literal. With boards 1.4 m deep and the 1.2 m left free, the north wall comes to 8 + 1.4 +
    /// 1.2 = 10.6, which is the z of door4 and door5. Changing this constant moves the boards only,
    /// so the doors, the corridor patrol points at z 9.3 and the free strip have to be checked with
    /// it.
    /// </summary>
    private const float CorridorSouthWall = 8f;
    /// <summary>
    /// The z of the middle of a board volume that touches the south wall. A volume is placed by its
    /// centre, so half the width is added to the wall: 8 + 1.4 / 2 = 8.7, and the box then runs
    /// from z 8.0 to z 9.4. Because it is derived from CreakingWidth, a wider board still starts at
    /// the wall and grows only towards the north, eating into the free strip. Boards that do not
    /// lie along a corridor, in the hall and at the foot of the stairs, give their own z instead.
    /// </summary>
    private const float Creaking = CorridorSouthWall + CreakingWidth / 2f;

    /// <summary>
    /// Builds a box that behaviours react to when something enters it. Unlike objects that stand on
    /// the floor, a volume is given by its centre, and size holds the full lengths along x, y and
    /// z: a box at y + 1.4 that is 2.8 high reaches from the floor to 2.8 m. Changing a height
    /// therefore means changing the y offset by half as much, or the box lifts off the floor or
    /// sinks into it. Yaw is fixed at 0, so the boxes stay parallel to the axes, and a wide doorway
    /// on a north-south wall needs its long side in z.
    /// </summary>
    private static HousePlace Volume(string name, string room, float x, float y, float z, Vector3 size, string behaviour, string purpose) =>
        new(name, room, PlaceKind.Volume, new Vector3(x, y, z), 0, behaviour, purpose) { Size = size };

    /// <summary>
    /// Builds a loose thing the player can take. The behaviour is fixed to "pickUp" and the yaw to
    /// 0, while the tag is a required argument because it tells which sort of item this is. The
    /// name marks the single object and the tag the sort, so several entries may share a tag:
    /// ItemHammer and ItemHammer2 to ItemHammer5 are all "hammer", and ItemAmmo and moreAmmo are
    /// both "ammo". Spots where an item may turn up are not built here but with P as ItemPlace, and
    /// some of those, like the crowbar's and the can's, carry no tag.
    /// </summary>
    private static HousePlace Item(string name, string room, float x, float y, float z, string tag, string purpose) =>
        new(name, room, PlaceKind.Item, new Vector3(x, y, z), 0, "pickUp", purpose) { Tag = tag };

    /// <summary>
    /// Builds a drawer in its closed state, since the tag it receives is the ClosedTag of its
    /// drawer kind. The kind is not a parameter but follows from the name: loda1 and loda2, the
    /// bureau in the living room, are of the first kind and the other names fall to the second.
    /// Renaming a bureau drawer therefore also changes its behaviour and tag without any error, and
    /// a further drawer of the first kind has to be added to the name test. What lies in a drawer
    /// is a separate entry with its own position, so a moved drawer leaves its contents behind.
    /// </summary>
    private static HousePlace Drawer(string name, string room, float x, float y, float z, float yaw, string purpose)
    {
        // Compares the whole name, case included, with two constants. That matters because loda10,
        // loda11 and loda12 begin with the same letters as loda1: a test on the start of the name
        // would pull the shoe cabinet's lower drawer and the nightstand of small bedroom 1 into
        // the first kind. A name that matches neither constant, even a misspelt one, gives false
        // and is treated as the second kind.
        var first = name is "loda1" or "loda2";
        // The behaviour text and the tag are both chosen by the same flag and have to stay a
        // matching pair, because the tag is the closed state of the very drawer kind the behaviour
        // handles. For example, loda2 gets "OpenCloseLoda1, resetDay" with the closed tag of
        // Drawer1, while loda7 gets "OpenCloseLoda2, resetDay" with the closed tag of Drawer2.
        // Both variants name resetDay, so a third kind would need its own behaviour, its own
        // DoorKind and that same addition.
        return new HousePlace(name, room, PlaceKind.Drawer, new Vector3(x, y, z), yaw,
            first ? "OpenCloseLoda1, resetDay" : "OpenCloseLoda2, resetDay", purpose)
        {
            Tag = (first ? DoorKind.Drawer1 : DoorKind.Drawer2).ClosedTag,
        };
    }

    /// <summary>
    /// Builds a piece of furniture without a tag or size. The behaviour is passed in because
    /// furniture differs in this: loose pieces take one of the shared texts below, heavy ones such
    /// as the kitchen table, the narrow beds and the workbench say "none", and a few name a
    /// behaviour of their own, like the bureau and the cradle. The kind does not depend on this
    /// helper: ShotgunTable and ManikinDoll are Furniture too but are written with P, so a search
    /// for calls of this method does not find the whole of that kind.
    /// </summary>
    private static HousePlace Furniture(string name, string room, float x, float y, float z, float yaw, string behaviour, string purpose) =>
        new(name, room, PlaceKind.Furniture, new Vector3(x, y, z), yaw, behaviour, purpose);

    /// <summary>
    /// The behaviour text shared by ordinary loose pieces such as chairs, plates, small tables and
    /// the pedestal. It is also given to lamps that can be knocked over, which are written with P
    /// because their kind is Lamp, so a change here reaches beyond furniture. It does not reach
    /// GallerDoor, Galge and ManikinDoll: they combine the same two names with a further one and
    /// therefore spell the list out themselves. When a name in this text changes, those three
    /// entries have to be changed by hand.
    /// </summary>
    private const string Fallen = "objectFallFloor, furnitureControlls";
    /// <summary>
    /// The behaviour text for paintings that can come off a wall. It differs from the plain one in
    /// two ways: its first name is objectsFallFloorTavla instead of objectFallFloor, and
    /// rivNerTavla is added. The paintings in the living room, kitchen, small bedrooms and clock
    /// room and the three small ones in the gallery use it. The gallery's big picture, "tavla",
    /// does not: it is a Target that takes the missing pieces, so it lists startNewDay and the
    /// painting row of pickUp and must not be given this text just because it hangs on a wall too.
    /// </summary>
    private const string FallenPicture = "objectsFallFloorTavla, rivNerTavla, furnitureControlls";
    /// <summary>
    /// The behaviour text for the three candlesticks, one in the cellar hall and two in the hall.
    /// They have a falling behaviour of their own in place of objectFallFloor but share
    /// furnitureControlls with the other loose pieces. The text names its behaviour letter for
    /// letter, so its spelling belongs to the data and is not a matter of style.
    /// </summary>
    private const string FallenCandle = "ljusstakeFallFloar, furnitureControlls";
    /// <summary>
    /// Shared by the four wardrobe doors, door7 to door10, which also start with the same closed
    /// tag. What follows the semicolon is a sentence for the reader and not a behaviour name, so
    /// the behaviour text as a whole cannot be taken for a clean comma-separated list. Each door
    /// goes with a volume inside its wardrobe, but the numbers do not run in step: door7, door8 and
    /// door9 belong to GardeTrigger1, 2 and 3, while door10 belongs to GardeTrigger4. A moved
    /// wardrobe needs both entries changed.
    /// </summary>
    private const string Wardrobe = "OpenCloseGarde1, resetDay; the enemy opens it on a hidden player";

    /// <summary>
    /// Several entries here work only through their order along a path. Coming down the stairs the
    /// player crosses FadeBGSoundsCellar (z 18.2 to 18.8) before LandSoundTrigger (z 19.8 to 21.0),
    /// and the 1 m between them keeps the two apart. At the sauna, TriggerBastuOn lies inside the
    /// door at x 13 and TriggerBastuOff outside it, so whichever is crossed last decides about the
    /// steam. The cell door carries the Untagged value instead of a closed tag because it starts
    /// open. Moving a doorway or stair means moving its volumes and keeping their order.
    /// </summary>
    private static IEnumerable<HousePlace> Cellar()
    {
        // Heights below are written as offsets from this floor, so the level moves as one when
        // CellarY changes. Three entries do not follow it. The fourth noise object stands on the
        // ground floor and uses GroundY, and the two volumes of the drop shaft hang from AtticY,
        // because a fall begins up there. Falling, one passes plankaHitSpot first, from 0.2 to 0.8
        // m below the attic floor, and then stratFallTimer, from 0.9 to 1.5 m below it. They must
        // stay in that order and keep the x and z of the weak floor above.
        const float y = CellarY;
        return
        [
            // Cellar hall.
            Item("ItemHammer", "CellarHall", 14, y + 1.8f, 6.6f, "hammer", "group 1: the hammer, on top of the shelf by the sauna door"),
            P("blueKabelCellar", "CellarHall", PlaceKind.Target, 20.9f, y + 1.6f, 8, -90, "pickUp (cable rows), CheckExitDoor",
                "the second blue cable; cutting it turns LampaDoor2 green") with { Tag = "bluekabelcellar" },
            P("avklipptKabelCellar", "CellarHall", PlaceKind.Marker, 20.9f, y + 1.6f, 8.2f, -90, "pickUp", "the cut cellar cable, shown after cutting"),
            P("spak", "CellarHall", PlaceKind.Target, 20.9f, y + 1.3f, 22, -90, "pickUp (lever row), CheckExitDoor",
                "the lever that releases the extra lock of the exit door") with { Tag = "spak" },
            P("vapenskapDoor", "CellarHall", PlaceKind.Target, 13.1f, y + 1.2f, 14, 90, "pickUp (weapon cabinet row)",
                "the weapon cabinet's door (\"VapenDoorOpen\")") with { Tag = "vapenskopdoor" },
            Item("ItemArmborst", "CellarHall", 13.3f, y + 1.0f, 14, "armborst", "the crossbow inside the weapon cabinet"),
            Item("ItemArrow1", "CellarHall", 13.3f, y + 0.6f, 14.4f, "arrow", "a dart inside the weapon cabinet"),
            Furniture("LjusstakeCellar", "CellarHall", 20.5f, y + 1.0f, 12.5f, 0, FallenCandle, "candlestick on a crate"),
            Furniture("WoodenBox", "CellarHall", 14, y, 24, 0, Fallen, "a wooden box"),
            Furniture("GallerDoor", "CellarHall", 16.5f, y, 24.6f, 0, "objectFallFloor, rivNerTavla, furnitureControlls", "a loose barred gate leaning on the wall"),
            P("vorklaOverPlayer", "CellarHall", PlaceKind.Marker, 15, y, 14.4f, 180, "playerDead", "the enemy bending over the player in the first game over (\"VorklaEnd\")"),
            P("cam1", "CellarHall", PlaceKind.Camera, 15, y + 0.8f, 7, 15, "playerDead", "first game over: the player's eyes, slumped against the wall, looking up at the enemy"),
            P("cam2", "CellarHall", PlaceKind.Camera, 15, y + 0.3f, 13, 0, "playerDead", "first game over: the player's eyes, lying on the floor, looking up"),
            P("VorklaEndPos", "CellarHall", PlaceKind.SpawnPoint, 16, y, 11, 180, "playerDead", "where the enemy stands in the first game over"),
            P("VorklaStartPos", "CellarHall", PlaceKind.SpawnPoint, 15, y, 16, 180, "endDay, playerCaughtUnderBed, teddyInVagga",
                "where the enemy starts every day"),
            P("VorklaStartPos1", "CellarHall", PlaceKind.SpawnPoint, 15, y, 10, 0, "vorklaRestart", "first return place of a knocked-out enemy"),
            // Coming down, the foot's volume hands the ambience to the cellar before the landing sounds;
            // going up, the top's volume hands it back, so the last one passed always wins. The landing
            // lies a body's width beyond the foot's volume, so arming it on the way up cannot sound it.
            Volume("FadeBGSoundsCellar", "CellarHall", 18, y + 1.4f, 18.5f, new(1.6f, 2.8f, 0.6f), "fadeBGsoundsBR",
                "at the foot of the cellar stairs: hands the ambience to the cellar and arms LandSoundTrigger"),
            Volume("LandSoundTrigger", "CellarHall", 18, y + 1.4f, 20.4f, new(1.6f, 2.8f, 1.2f), "playerLandBR",
                "landing sound at the foot of the cellar stairs, armed by FadeBGSoundsCellar"),
            P("SoundCellar", "CellarHall", PlaceKind.Marker, 17, y + 2.5f, 15, 0, "backgroundSound", "cellar ambience (Sound1)"),
            P("pipeWater", "CellarHall", PlaceKind.Marker, 13.2f, y + 2.8f, 20, 90, "WaterMovement", "water running in an old pipe"),
            P("padlockCodePL3", "CellarHall", PlaceKind.ItemPlace, 20.5f, y + 0.9f, 18.5f, 0, "CheckExitDoor", "third place of the code note") with { Tag = "dpadlockCode" },
            P("battery3", "CellarHall", PlaceKind.ItemPlace, 14, y + 0.9f, 19, 0, "CheckExitDoor", "third place of the battery") with { Tag = "battery" },
            P("tavelBitPlace2", "CellarHall", PlaceKind.ItemPlace, 13.5f, y + 0.1f, 24.5f, 0, "startNewDay", "second place of the loose picture piece") with { Tag = "tb4" },
            P("dunkPlace1", "CellarHall", PlaceKind.ItemPlace, 20, y, 6.5f, 0, "RandomDunkPlace", "first place of the can"),

            // Sauna.
            P("bastuDoor", "Sauna", PlaceKind.Door, 13, y, 9, -90, "OpenCloseDoors, openDoors (sauna rows), EnemyAIVorkla",
                "the sauna door; barred it is \"bastudoorLocked\"") with { Tag = DoorKind.RoomDoor.ClosedTag },
            P("bastuBom", "CellarHall", PlaceKind.Mechanism, 13.15f, y + 1.4f, 9, 90, "openDoors (bar rows), bomDestroyTrigger",
                "the bar outside the sauna door (\"BastuBomNer\", \"BastuBomUpp\")") with { Tag = "bastubomUppe" },
            P("bastuSpak", "CellarHall", PlaceKind.Mechanism, 13.15f, y + 1.5f, 10.6f, 90, "openDoors (switch rows)",
                "the heater switch (\"BastuSpakOn\", \"BastuSpakOff\")") with { Tag = "bastuspakOff" },
            P("bastuSteam", "Sauna", PlaceKind.Mechanism, 9, y + 1.2f, 9, 0, "openDoors, TriggerBastuOn, TriggerBastuOff", "the steam emitter over the heater"),
            P("bastuSteamHolder", "Sauna", PlaceKind.Marker, 9, y + 1.0f, 9, 0, "endDay, playerCaughtUnderBed", "holder of the steam, hidden at day end"),
            P("noiceObjectBastu", "Sauna", PlaceKind.Marker, 10, y + 1, 9, 0, "openDoors", "noise object switched on when the enemy is barred in"),
            Volume("BastuTrigger", "Sauna", 10, y + 1.5f, 9, new(5.6f, 3, 5.6f), "BastuTrigger", "the sauna's room volume"),
            Volume("TriggerBastuOn", "Sauna", 11.5f, y + 1.4f, 9, new(1.2f, 2.8f, 2), "TriggerBastuOn", "steam on as the player steps in"),
            Volume("TriggerBastuOff", "CellarHall", 14, y + 1.4f, 9, new(1, 2.8f, 2), "TriggerBastuOff", "steam off as the player leaves"),
            Furniture("SaunaBench", "Sauna", 8, y, 9, 90, "none", "the bench"),

            // Coffin room.
            P("coffin", "CoffinRoom", PlaceKind.HidingPlace, 25, y, 9, 90, "coffinButton, EnemyAIVorkla", "the house coffin"),
            P("coffinLock", "CoffinRoom", PlaceKind.Mechanism, 25, y + 0.8f, 9, 90, "coffinButton, EnemyAIVorkla", "its lid latch"),
            P("inCoffin", "CoffinRoom", PlaceKind.Camera, 25, y + 0.5f, 9, 90, "coffinButton", "hidden-view rig inside the coffin"),
            P("coffinHead1", "CoffinRoom", PlaceKind.Camera, 25, y + 0.5f, 9.1f, 90, "EnemyAIVorkla", "the player's view object in the coffin"),
            Volume("CoffinTrigger", "CoffinRoom", 23.5f, y + 1.4f, 9, new(1.6f, 2.8f, 2.4f), "bedTrigger", "shows the coffin's hide button"),
            P("coffintargetTemp4", "CoffinRoom", PlaceKind.Marker, 22.8f, y, 9, 90, "EnemyAIVorkla", "where the enemy stands to face the coffin"),
            P("PlayerCoffinPos", "CoffinRoom", PlaceKind.SpawnPoint, 23.5f, y, 10, 90, "EnemyAIVorkla", "where the player is put when pulled out"),
            Item("ItemTb1", "CoffinRoom", 26.5f, y + 0.05f, 11.5f, "tb1", "picture piece 1, in the corner behind the coffin"),

            // Prison cell.
            P("prisonDoor", "PrisonCell", PlaceKind.Door, 21, y, 17, -90, "prisonDoorOpenClose, cameraSeeTrigger, endDay",
                "the cell door; it starts open") with { Tag = DoorKind.Untagged },
            P("Sprint1", "PrisonCell", PlaceKind.Target, 21.1f, y + 2.2f, 16.4f, -90, "sprintScript, pickUp (pin rows)", "upper pin of the cell door"),
            P("Sprint2", "PrisonCell", PlaceKind.Target, 21.1f, y + 0.4f, 16.4f, -90, "sprintScript, pickUp (pin rows)", "lower pin of the cell door"),
            P("Sparkle1", "PrisonCell", PlaceKind.Marker, 21.1f, y + 2.2f, 16.5f, -90, "sprintScript", "sparkle on the upper pin"),
            P("Sparkle2", "PrisonCell", PlaceKind.Marker, 21.1f, y + 0.4f, 16.5f, -90, "sprintScript", "sparkle on the lower pin"),
            P("galler", "PrisonCell", PlaceKind.Mechanism, 21.2f, y, 15, -90, "prisonDoorOpenClose, pickUp (camera row), endDay",
                "the bars beside the cell door"),
            P("gallerColliders", "PrisonCell", PlaceKind.Mechanism, 21.3f, y, 15, -90, "prisonDoorOpenClose, pickUp, endDay", "further colliders of the bars"),
            P("kamera", "PrisonCell", PlaceKind.Target, 26.7f, y + 3.2f, 19.7f, -135, "pickUp (camera row)",
                "the surveillance camera high in the corner") with { Tag = "camera" },
            P("kameraBroken", "PrisonCell", PlaceKind.Marker, 26.7f, y + 3.2f, 19.7f, -135, "pickUp", "the smashed camera"),
            P("Kameralampa", "PrisonCell", PlaceKind.Lamp, 26.5f, y + 3.0f, 19.8f, 180, "camLampBlink", "the camera's alarm lamp (cameraAlarm, camSound)"),
            Volume("kameraSeeTrigger", "PrisonCell", 24, y + 1.4f, 17, new(5, 2.8f, 5), "cameraSeeTrigger", "the camera's sight volume"),
            Volume("prisonDoorTrigger", "PrisonCell", 21.8f, y + 1.4f, 17, new(1.2f, 2.8f, 1.8f), "prisonDoorOpenClose, endDay",
                "the door's volume (doorTrigger); the enemy entering it reopens the cell"),
            Volume("VorklaClosePrisondoor", "CellarHall", 19.5f, y + 1.4f, 17, new(2.4f, 2.8f, 3), "vorklaClosePrisondoor",
                "the enemy's stop before the shut cell"),
            Volume("ClosePrisonDoorSimple", "PrisonCell", 25.5f, y + 1.4f, 15, new(2.4f, 2.8f, 1.6f), "closePrisonDoorSimple",
                "the far corner of the cell counts as hidden"),
            P("noiceObject1", "PrisonCell", PlaceKind.Marker, 24, y + 0.5f, 19.5f, 0, "cameraSeeTrigger", "first noise object after the camera trips"),
            P("noiceObject2", "CellarHall", PlaceKind.Marker, 16, y + 0.5f, 14, 0, "cameraSeeTrigger", "second noise object (15 s)"),
            P("noiceObject3", "CellarHall", PlaceKind.Marker, 16, y + 0.5f, 7, 0, "cameraSeeTrigger", "third noise object (30 s)"),
            P("noiceObject4", "StairHall", PlaceKind.Marker, 16, GroundY + 0.5f, 17, 0, "cameraSeeTrigger", "fourth noise object (45 s)"),
            P("noiceObjects", "CellarHall", PlaceKind.Marker, 19, y + 0.5f, 19, 0, "vorklaClosePrisondoor", "the cell's noise objects, off once the enemy came"),

            // Drop shaft and tunnel.
            Volume("plankaHitSpot", "DropShaft", 12.25f, AtticY - 0.5f, 18, new(1.5f, 0.6f, 4), "plankaHitSpot", "inside the hole, under the weak floor"),
            Volume("stratFallTimer", "DropShaft", 12.25f, AtticY - 1.2f, 18, new(1.5f, 0.6f, 4), "stratFallTimer",
                "just below the attic floor: from here the fall is timed (over 0.5 s kills)"),
            P("moveTunnellock", "CellarTunnel", PlaceKind.Mechanism, 9, y, 23.2f, 90, "moveTunnellock", "a hatch in the tunnel that gives way (\"TunnelLock\")"),
            Volume("HideCrouchButton", "CellarTunnel", 9, y + 1, 23.2f, new(8, 2, 2.4f), "hideCrouchButton", "no standing up in the low tunnel"),
            Item("ItemAmmo", "CellarTunnel", 5.5f, y + 0.05f, 23.2f, "ammo", "a shotgun shell at the end of the tunnel"),
        ];
    }

    /// <summary>
    /// Things in drawers and cupboards are placed by copying coordinates: the car key sits at x 18,
    /// y + 0.75 because loda4 is at x 18, y + 0.72, and battery1, padlockCodePL2 and keyPlace1
    /// follow loda7, loda9 and loda11 in the same way. The parts of the exit door share one plane
    /// near z 0.3, where variants of one lock are set 2 cm apart, as with extraLockExtreme,
    /// extremeLockOn and extremeLockOff at 0.30, 0.32 and 0.34. The four wall cupboards share one
    /// closed tag and the two base cupboards another, so only the name tells them apart.
    /// </summary>
    private static IEnumerable<HousePlace> GroundFloor()
    {
        // Heights in this method count from the ground floor, except for three board volumes that
        // lie in the upper corridor and use UpperY: KnarrandeGolv3, KnarrandeGolvExtreme2 and
        // KnarrandeGolvExtreme4. They are kept here because the boards are grouped by difficulty
        // set and not by storey, so a search for upstairs objects must look here as well. Each
        // board volume is centred 0.3 m above its floor and is 0.6 m high, so it starts exactly at
        // the boards and reaches about to the knee.
        const float y = GroundY;
        return
        [
            // Hall and the exit door with its locks.
            P("exitDoor", "Hall", PlaceKind.Door, 13, y, 0, 0, "pickUp (exit door row), CheckExitDoor", "the exit door; opening it is the escape")
                with { Tag = "exitdoor" },
            P("LampaDoor1", "Hall", PlaceKind.Lamp, 11.9f, y + 2.4f, 0.15f, 0, "pickUp (cable row)", "left lamp by the exit door, red until its cable is cut"),
            P("LampaDoor2", "Hall", PlaceKind.Lamp, 14.1f, y + 2.4f, 0.15f, 0, "pickUp (cellar cable row)", "right lamp by the exit door, red until the cellar cable is cut"),
            P("blueKabel", "Hall", PlaceKind.Target, 11.4f, y + 1.8f, 0.1f, 0, "pickUp (cable row), CheckExitDoor",
                "the blue cable from the left lamp to the door") with { Tag = "bluekabel" },
            P("avklipptKabel", "Hall", PlaceKind.Marker, 11.4f, y + 1.8f, 0.12f, 0, "pickUp", "the cut cable, shown after cutting"),
            P("doorPlanka", "Hall", PlaceKind.Target, 13, y + 1.6f, 0.25f, 0, "pickUp (plank row), CheckExitDoor",
                "the plank nailed across the exit door, on a hinge; two strikes") with { Tag = "planka" },
            P("hangLock", "Hall", PlaceKind.Target, 13.5f, y + 1.2f, 0.3f, 0, "pickUp (padlock row), CheckExitDoor", "the padlock") with { Tag = "hanglock" },
            P("Bom", "Hall", PlaceKind.Mechanism, 13, y + 1.2f, 0.3f, 0, "pickUp", "the bar held by the padlock"),
            P("extraLock", "Hall", PlaceKind.Target, 12.4f, y + 1.2f, 0.3f, 0, "CheckExitDoor, pickUp (code lock row)",
                "the code lock (DdoorLock, \"DlockAnim\"), hidden until placed") with { Tag = "dpadlock" },
            P("extraLockHard", "Hall", PlaceKind.Target, 13.6f, y + 1.9f, 0.3f, 0, "CheckExitDoor, pickUp (battery row)",
                "the battery lock (\"BatteryLockOpen\"), hidden until placed") with { Tag = "batteryholder" },
            P("batterySpak", "Hall", PlaceKind.Mechanism, 13.9f, y + 1.9f, 0.3f, 0, "pickUp", "the battery lock's lever (\"BattSpakOK\", \"BattSpakNotOK\")"),
            P("batteryOnPlace", "Hall", PlaceKind.Marker, 13.6f, y + 1.9f, 0.32f, 0, "pickUp", "the battery shown in its holder"),
            P("extraLockExtreme", "Hall", PlaceKind.Mechanism, 13, y + 2.3f, 0.3f, 0, "CheckExitDoor", "the lever-released lock, hidden until placed"),
            P("extremeLockOn", "Hall", PlaceKind.Marker, 13, y + 2.3f, 0.32f, 0, "pickUp", "the extra lock, closed"),
            P("extremeLockOff", "Hall", PlaceKind.Marker, 13, y + 2.3f, 0.34f, 0, "pickUp", "the extra lock, released"),
            P("lockMotor", "Hall", PlaceKind.Target, 12.6f, y + 2.3f, 0.3f, 0, "pickUp (lock motor row)", "the extra lock's motor; never usable")
                with { Tag = "lockmotor" },
            P("vitrinDoor3", "Hall", PlaceKind.Cupboard, 15.6f, y + 1.0f, 2.6f, -90, "openCloseVitrindoorL, resetDay", "hall display cabinet, left door")
                with { Tag = DoorKind.CabinetHallLeft.ClosedTag },
            P("vitrinDoor4", "Hall", PlaceKind.Cupboard, 15.6f, y + 1.0f, 3.4f, -90, "openCloseVitrindoorR, resetDay", "hall display cabinet, right door")
                with { Tag = DoorKind.CabinetHallRight.ClosedTag },
            Item("ItemVas2", "Hall", 15.6f, y + 1.0f, 3.0f, "vas2", "a vase in the hall display cabinet"),
            Furniture("LjusstakeHall", "Hall", 10.5f, y + 1.0f, 6.5f, 90, FallenCandle, "candlestick on the west hall table"),
            Furniture("LjusstakeHall2", "Hall", 15.5f, y + 1.0f, 6.5f, -90, FallenCandle, "candlestick on the east hall table"),
            Item("ItemMessage", "Hall", 10.5f, y + 1.0f, 7, "message", "a message on the hall table"),
            P("ObjectResetPoint", "Hall", PlaceKind.Marker, 13, y + 1.0f, 5, 0, "HandObjectFalls, arrowFalls, teddyFalls, KartongMakeSound",
                "where a dropped item that fell out of the world comes back"),
            P("PlayerResetPos", "Hall", PlaceKind.SpawnPoint, 13, y, 6, 0, "playerResetFloor", "where the player comes back if he falls out of the world"),
            Volume("NeedToGetOuttrigger", "Hall", 13, y + 1.4f, 6.5f, new(5, 2.8f, 2), "NeedToGetOuttrigger", "the first look at the exit door shows the hint, once"),
            P("SoundHouse", "Hall", PlaceKind.Marker, 13, y + 3, 4, 0, "backgroundSound", "house ambience (soundHolder2, Sound2, SoundIn)"),

            // Living room.
            P("vitrinDoor1", "LivingRoom", PlaceKind.Cupboard, 0.4f, y + 1.0f, 3.6f, 90, "openCloseVitrindoorVRL, resetDay", "living-room display cabinet, left door")
                with { Tag = DoorKind.CabinetLivingLeft.ClosedTag },
            P("vitrinDoor2", "LivingRoom", PlaceKind.Cupboard, 0.4f, y + 1.0f, 4.4f, 90, "openCloseVitrindoorVRR, resetDay", "living-room display cabinet, right door")
                with { Tag = DoorKind.CabinetLivingRight.ClosedTag },
            Furniture("Byra", "LivingRoom", 0.5f, y, 6.5f, 90, "objectIsMoving", "the bureau; its drawer bodies are named \"ByroLoda\""),
            Drawer("loda1", "LivingRoom", 0.5f, y + 0.9f, 6.5f, 90, "bureau, upper drawer"),
            Drawer("loda2", "LivingRoom", 0.5f, y + 0.5f, 6.5f, 90, "bureau, lower drawer"),
            Item("ItemVas", "LivingRoom", 0.5f, y + 1.3f, 7, "vas", "a vase on the bureau"),
            // In the corner by the hall, off the ways between the room's openings: the enemies' graph
            // does not know a loose body, and walked them through the table in the middle of the room.
            Furniture("LitetBordVR", "LivingRoom", 8.8f, y, 7, 0, Fallen, "a small table"),
            P("LampaVR", "LivingRoom", PlaceKind.Lamp, 8.8f, y + 0.9f, 7, 0, Fallen, "the lamp on the small table"),
            Furniture("TavlaVR", "LivingRoom", 9.9f, y + 1.8f, 1.5f, -90, FallenPicture, "a painting on the east wall"),
            P("window", "LivingRoom", PlaceKind.Mechanism, 5, y + 0.9f, 0, 0, "PlayerWindowController (\"WindowOpenClose\"), openDoors",
                "the window the player climbs through") with { Tag = "window" },
            P("holeCollider", "LivingRoom", PlaceKind.Mechanism, 5, y + 0.9f, 0.05f, 0, "PlayerWindowController", "blocks the window during a climb"),
            Volume("CanJumpOut", "LivingRoom", 5, y + 1.4f, 1, new(2.4f, 2.8f, 1.6f), "CanJumpOut", "inside the window: the climb out is offered"),
            P("camIndoor", "LivingRoom", PlaceKind.Camera, 5, y + 2.3f, 1.5f, 180, "PlayerWindowController (\"CamInToOut\")", "camera rig of the climb out"),
            P("PlayerInPos", "LivingRoom", PlaceKind.SpawnPoint, 5, y, 2, 0, "PlayerWindowController", "where the player lands climbing in"),
            Volume("TriggerNightSoundLow", "LivingRoom", 5, y + 1.4f, 3, new(3, 2.8f, 1), "TriggerNightSoundLow", "night ambience down, back inside"),

            // Kitchen.
            P("kitchenDoor1", "Kitchen", PlaceKind.Cupboard, 17, y + 2.0f, 0.45f, 0, "OpenCloseKitchenDoor1, resetDay", "wall cupboard 1") with { Tag = DoorKind.KitchenDoor1.ClosedTag },
            P("kitchenDoor2", "Kitchen", PlaceKind.Cupboard, 18, y + 2.0f, 0.45f, 0, "OpenCloseKitchenDoor1, resetDay", "wall cupboard 2") with { Tag = DoorKind.KitchenDoor1.ClosedTag },
            P("kitchenDoor3", "Kitchen", PlaceKind.Cupboard, 20, y + 2.0f, 0.45f, 0, "OpenCloseKitchenDoor1, resetDay", "wall cupboard 3") with { Tag = DoorKind.KitchenDoor1.ClosedTag },
            P("kitchenDoor4", "Kitchen", PlaceKind.Cupboard, 21, y + 2.0f, 0.45f, 0, "OpenCloseKitchenDoor1, resetDay", "wall cupboard 4") with { Tag = DoorKind.KitchenDoor1.ClosedTag },
            P("kitchenDoor5", "Kitchen", PlaceKind.Cupboard, 21.5f, y + 0.4f, 0.7f, 0, "OpenCloseKitchenDoor2, resetDay", "base cupboard 1") with { Tag = DoorKind.KitchenDoor2.ClosedTag },
            P("kitchenDoor6", "Kitchen", PlaceKind.Cupboard, 22.5f, y + 0.4f, 0.7f, 0, "OpenCloseKitchenDoor2, resetDay", "base cupboard 2") with { Tag = DoorKind.KitchenDoor2.ClosedTag },
            Drawer("loda3", "Kitchen", 17, y + 0.72f, 0.7f, 0, "counter drawer 1"),
            Drawer("loda4", "Kitchen", 18, y + 0.72f, 0.7f, 0, "counter drawer 2"),
            Drawer("loda5", "Kitchen", 20, y + 0.72f, 0.7f, 0, "counter drawer 3"),
            Drawer("loda6", "Kitchen", 21, y + 0.72f, 0.7f, 0, "counter drawer 4"),
            Item("ItemCarKey", "Kitchen", 18, y + 0.75f, 0.55f, "carkey", "the car key, in counter drawer 2"),
            P("microwave", "Kitchen", PlaceKind.Mechanism, 19, y + 1.1f, 0.4f, 0, "openDoors (microwave row, \"MicroDoorOpen\")", "the microwave")
                with { Tag = "microdoor" },
            P("microSparks", "Kitchen", PlaceKind.Marker, 19, y + 1.2f, 0.45f, 0, "openDoors", "sparks in the opened microwave"),
            P("kylDoor", "Kitchen", PlaceKind.Cupboard, 23.6f, y, 1.2f, -90, "OpenCloseKyl, resetDay", "the fridge door") with { Tag = DoorKind.Fridge.ClosedTag },
            Item("ItemMelon", "Kitchen", 23.3f, y + 1.0f, 1.2f, "melon", "the melon, in the fridge"),
            Furniture("KitchenTable", "Kitchen", 20, y, 5, 0, "none", "the kitchen table"),
            // Well in from the table's ends: the enemies' bodies sweep over its edge as they walk by.
            // Well in from the table's ends: the enemies' bodies sweep over its edge as they walk by.
            Furniture("Tallrik1", "Kitchen", 19.6f, y + 0.9f, 5, 0, Fallen, "a plate on the table"),
            Furniture("Tallrik2", "Kitchen", 20, y + 0.9f, 5, 0, Fallen, "a plate on the table"),
            Furniture("Tallrik3", "Kitchen", 20.4f, y + 0.9f, 5, 0, Fallen, "a plate on the table"),
            Furniture("TavlaKitchen", "Kitchen", 16.1f, y + 1.8f, 5, 90, FallenPicture, "a painting on the west wall"),
            P("VorklaStartPos2", "Kitchen", PlaceKind.SpawnPoint, 22, y, 6, -90, "vorklaRestart", "second return place of a knocked-out enemy"),
            P("padlockCodePL1", "Kitchen", PlaceKind.ItemPlace, 20, y + 0.9f, 5.4f, 0, "CheckExitDoor", "first place of the code note: the kitchen table") with { Tag = "dpadlockCode" },

            // Small bedroom 3.
            Furniture("LitetBordSR3", "BedroomSR3", 26, y, 6.5f, 0, Fallen, "a small table"),
            Furniture("TavlaSR3", "BedroomSR3", 27.9f, y + 1.8f, 4, -90, FallenPicture, "a painting"),
            Drawer("loda7", "BedroomSR3", 24.4f, y + 0.9f, 2, 90, "dresser, upper drawer"),
            Drawer("loda8", "BedroomSR3", 24.4f, y + 0.5f, 2, 90, "dresser, lower drawer"),
            P("battery1", "BedroomSR3", PlaceKind.ItemPlace, 24.4f, y + 0.85f, 2, 90, "CheckExitDoor", "first place of the battery: in the dresser") with { Tag = "battery" },
            P("kofotPlace1", "BedroomSR3", PlaceKind.ItemPlace, 27, y + 0.05f, 1, 0, "RandomKofotPlace", "first place of the crowbar"),

            // Corridor: creaking boards (VorklaHear volumes in two sets).
            P("KnarrandeGolv", "GroundCorridor", PlaceKind.Marker, 8, y, 9.3f, 0, "startNewDay", "the set of creaking boards of the Normal and Hard levels"),
            Volume("KnarrandeGolv1", "GroundCorridor", 8, y + 0.3f, Creaking, new(1.4f, 0.6f, CreakingWidth), "VorklaHear", "creaking boards outside the small bedrooms"),
            Volume("KnarrandeGolv2", "Hall", 13, y + 0.3f, 2, new(2, 0.6f, 1.4f), "VorklaHear", "creaking boards before the exit door"),
            Volume("KnarrandeGolv3", "UpperCorridor", 14, UpperY + 0.3f, Creaking, new(1.4f, 0.6f, CreakingWidth), "VorklaHear", "creaking boards outside the start bedroom"),
            P("KnarrandeGolvExtreme", "GroundCorridor", PlaceKind.Marker, 18, y, 9.3f, 0, "startNewDay", "the set of creaking boards of the Extreme level"),
            Volume("KnarrandeGolvExtreme1", "GroundCorridor", 18, y + 0.3f, Creaking, new(2.4f, 0.6f, CreakingWidth), "VorklaHear", "creaking boards mid-corridor"),
            Volume("KnarrandeGolvExtreme2", "UpperCorridor", 6, UpperY + 0.3f, Creaking, new(2.4f, 0.6f, CreakingWidth), "VorklaHear", "creaking boards upstairs west"),
            // Back from the corridor wall by more than the body, so the arch is reached round them.
            Volume("KnarrandeGolvExtreme3", "StairHall", 16, y + 0.3f, 12.5f, new(2.4f, 0.6f, 1.4f), "VorklaHear", "creaking boards at the foot of the stairs"),
            Volume("KnarrandeGolvExtreme4", "UpperCorridor", 22, UpperY + 0.3f, Creaking, new(2.4f, 0.6f, CreakingWidth), "VorklaHear", "creaking boards upstairs east"),

            // Back hall and the small bedrooms.
            P("backDoor", "BackHall", PlaceKind.Door, 2, y, 20, 0, "OpenCloseBackdoor (\"BackDoorOpen\", \"BackDoorClose\", \"BackDoorLocked\")",
                "the back door; it closes and locks itself") with { Tag = "innerdoorLocked" },
            Furniture("Galge", "BackHall", 0.3f, y + 1.9f, 15, 90, "objectFallFloor, rivNerTavla, furnitureControlls", "a coat hanger on the wall"),
            Drawer("loda9", "BackHall", 3.6f, y + 0.9f, 13, -90, "shoe cabinet, upper drawer"),
            Drawer("loda10", "BackHall", 3.6f, y + 0.5f, 13, -90, "shoe cabinet, lower drawer"),
            P("padlockCodePL2", "BackHall", PlaceKind.ItemPlace, 3.6f, y + 0.85f, 13, -90, "CheckExitDoor", "second place of the code note: the shoe cabinet") with { Tag = "dpadlockCode" },
            Volume("TeleportAwayTrigger", "BackHall", 2, y + 1.4f, 18.5f, new(3, 2.8f, 2), "teleportAwayTrigger", "the second enemy is sent back to its room from here"),
            Volume("FadeBGSoundsBackHall", "BackHall", 2, y + 1.4f, 16.5f, new(3, 2.8f, 1), "TriggerNightSoundLow, fadeBGsounds",
                "back in from the backyard: the night ambience down, the yard's ambience handed back to the house"),
            Furniture("BedSR1", "BedroomSR1", 6.5f, y, 17.5f, 0, "none", "a narrow bed"),
            Furniture("TavlaSR1", "BedroomSR1", 6, y + 1.8f, 19.9f, 180, FallenPicture, "a painting on the north wall"),
            Furniture("ChairSR1", "BedroomSR1", 5, y, 15, 45, Fallen, "a chair"),
            Drawer("loda11", "BedroomSR1", 7.5f, y + 0.6f, 19.4f, 180, "nightstand, upper drawer"),
            Drawer("loda12", "BedroomSR1", 7.5f, y + 0.3f, 19.4f, 180, "nightstand, lower drawer"),
            P("keyPlace1", "BedroomSR1", PlaceKind.ItemPlace, 7.5f, y + 0.75f, 19.4f, 180, "RandomKeyPlace", "first place of the safe key: the nightstand") with { Tag = "safekey" },
            Furniture("BedSR2", "BedroomSR2", 9.75f, y, 17.5f, 0, "none", "a narrow bed"),
            P("LampaSR2", "BedroomSR2", PlaceKind.Lamp, 9, y, 12, 0, Fallen, "a floor lamp"),

            // Crawl space.
            P("door5", "CrawlSpace", PlaceKind.Door, 12.25f, y, 10.6f, 180, "OpenCloseSmallDoors, resetDay", "the small door of the crawl space")
                with { Tag = DoorKind.SmallDoor.ClosedTag },
            Volume("CrawlHoleTrigger", "CrawlSpace", 12.25f, y + 1, 13.3f, new(1.5f, 2, 5.4f), "crawlHoleTrigger", "the crawl space hides the player"),
            Item("ItemScrewdriver", "CrawlSpace", 12.25f, y + 0.05f, 15.3f, "screwdriver", "the screwdriver at the back of the crawl space"),

            // Stair hall.
            P("cellarDoor", "StairHall", PlaceKind.Door, 18.9f, y, 11.6f, -90, "playerDead", "the open cellar door at the top of the cellar stairs"),
            Volume("FadeBGSoundsHouse", "StairHall", 18, y + 1.4f, 11.3f, new(1.6f, 2.8f, 1.2f), "fadeBGsounds",
                "at the top of the cellar stairs: hands the ambience back from the cellar to the house"),

            // Clock room.
            P("door4", "ClockRoom", PlaceKind.Door, 21, y, 10.6f, 180, "OpenCloseDoors, resetDay", "the clock room's door") with { Tag = DoorKind.RoomDoor.ClosedTag },
            P("klocka", "ClockRoom", PlaceKind.Mechanism, 22.6f, y, 18.5f, -90, "klockaRinger (\"Klocka\")", "the grandfather clock (ljudHolder)"),
            Volume("KlockaTrigger", "ClockRoom", 21.5f, y + 1.4f, 18.5f, new(2, 2.8f, 2.4f), "klockaTrigger", "stepping before the clock makes it ring"),
            Furniture("RumBVTavla", "ClockRoom", 19.1f, y + 1.8f, 15, 90, FallenPicture, "a painting on the west wall"),
            P("RumBVLampa", "ClockRoom", PlaceKind.Lamp, 22.3f, y, 11.5f, 0, Fallen, "a floor lamp"),
            P("skruvPlatta", "ClockRoom", PlaceKind.Mechanism, 22.9f, y + 1.2f, 14, -90, "skruvplatta", "a plate with two screws over a niche"),
            P("Screw1", "ClockRoom", PlaceKind.Target, 22.85f, y + 1.5f, 13.7f, -90, "pickUp (screw rows), skruvplatta", "upper screw (\"Screw1Open\")") with { Tag = "screw1" },
            P("Screw2", "ClockRoom", PlaceKind.Target, 22.85f, y + 0.9f, 14.3f, -90, "pickUp (screw rows), skruvplatta", "lower screw (\"Screw2Open\")") with { Tag = "screw2" },
            Item("ItemShotgunPart2", "ClockRoom", 22.86f, y + 1.2f, 14, "shotgunp2", "shotgun part 2, in the niche behind the plate"),

            // Parlour.
            Furniture("Pedistal", "Parlour", 27, y, 12, 0, Fallen, "a pedestal with a bust"),
            P("keyPlace2", "Parlour", PlaceKind.ItemPlace, 27, y + 1.2f, 12, 0, "RandomKeyPlace", "second place of the safe key: on the pedestal") with { Tag = "safekey" },
            P("battery2", "Parlour", PlaceKind.ItemPlace, 24, y + 0.05f, 19, 0, "CheckExitDoor", "second place of the battery") with { Tag = "battery" },
        ];
    }

    /// <summary>
    /// The triggers are laid out in the order the player meets them. In the gun room,
    /// KastorvelTrigger covers z 26.3 to 27.5 and deactivateKastorvel z 28.0 to 28.6, with the
    /// apparition behind both at 29.3, so walking up from the sliding door wakes her before it
    /// dispels her. In mother's room the head's trigger at z 30.8 likewise comes before the face's
    /// at 33.2. The sliding door's x is its shut end, so it starts shut; its travel of about 4.3 m
    /// is more than its 3.2 m width, which clears the opening.
    /// </summary>
    private static IEnumerable<HousePlace> Wing()
    {
        // The wing stands on the same level as the ground floor, and the patrol points inside it
        // use GroundY too, so the two must not drift apart if the wing is ever given a height of
        // its own. Doors and furniture pass y unchanged because they stand on the floor, and
        // things on a table add its height, about 0.95 m for the shotgun parts. The sliding door,
        // the pressure plate and the guillotine have a Size but are placed by their base, unlike
        // the entries made with Volume, which are placed by their centre.
        const float y = GroundY;
        return
        [
            Volume("batsTrigger", "WingHall", 25.5f, y + 1.4f, 21, new(2.4f, 2.8f, 1.6f), "batsTrigger",
                "walking into the wing releases the bats and sets the second enemy hunting"),
            P("bats", "WingHall", PlaceKind.Marker, 22, y + 3.2f, 22, 0, "batsTrigger, destroyBats", "the bats, off until released"),
            P("tryckplatta", "WingHall", PlaceKind.Mechanism, 20.6f, y, 22.6f, 0, "tryckplatta", "the pressure plate before the sliding door")
                with { Size = new Vector3(1.2f, 0.3f, 1.2f) },
            P("slidingDoor", "WingHall", PlaceKind.Door, 20.60735f, y, 24, 0, "doorSlide",
                "the sliding door; it slides along x between 16.31 (open) and 20.60735 (shut)") with { Size = new Vector3(3.2f, DoorHeight, 0.15f) },
            P("teleportPoint", "WingHall", PlaceKind.Marker, 15, y, 22, 90, "TeleportMonster", "where the second enemy appears when the player reaches the gun room"),
            P("oldDoor1", "GuillotineRoom", PlaceKind.Door, 25, y, 24, 180, "OpenCloseOldDoor, enableDisableCarve, AIfollow", "old door to the guillotine room")
                with { Tag = DoorKind.OldDoor.ClosedTag },

            P("ShotgunTable", "GunRoom", PlaceKind.Furniture, 16, y, 28, 0, "DeliverShotgunParts", "the table the shotgun parts go on"),
            Volume("DeliverShotgunParts", "GunRoom", 16, y + 1.4f, 26.8f, new(3, 2.8f, 1.6f), "DeliverShotgunParts", "before the table"),
            P("shotgunPart1Table", "GunRoom", PlaceKind.Marker, 15.4f, y + 0.95f, 28, 0, "DeliverShotgunParts", "part 1 on the table"),
            P("shotgunPart2Table", "GunRoom", PlaceKind.Marker, 16, y + 0.95f, 28, 0, "DeliverShotgunParts", "part 2 on the table"),
            P("shotgunPart3Table", "GunRoom", PlaceKind.Marker, 16.6f, y + 0.95f, 28, 0, "DeliverShotgunParts", "part 3 on the table"),
            Item("Shotgun", "GunRoom", 16, y + 0.95f, 28.2f, "shotgun", "the assembled shotgun, shown once all parts lie on the table"),
            Item("moreAmmo", "GunRoom", 16.8f, y + 0.95f, 28.3f, "ammo", "more shells, shown with the shotgun"),
            Volume("TeleportMonsterTrigger", "GunRoom", 20.6f, y + 1.4f, 25.5f, new(2.4f, 2.8f, 1.4f), "TeleportMonster", "inside the sliding door"),
            P("oldDoorBlocked", "GunRoom", PlaceKind.Door, 17, y, 30, 0, "OpenCloseOldDoor (DoorBlocked), haveObjects (plankaDoorHolder)",
                "a planked old door that does not open") with { Tag = DoorKind.BlockedTag },
            P("dunkPlace2", "GunRoom", PlaceKind.ItemPlace, 21, y, 29, 0, "RandomDunkPlace", "second place of the can"),
            Volume("KastorvelTrigger", "GunRoom", 19.5f, y + 1.4f, 26.9f, new(2, 2.8f, 1.2f), "PlayerEnterCue", "stepping past the door wakes Kastorvel's apparition"),
            Volume("deactivateKastorvel", "GunRoom", 19.5f, y + 1.4f, 28.3f, new(2, 2.8f, 0.6f), "deactivateKastorvel", "walking up to Kastorvel dispels her"),
            P("Kastorvel", "GunRoom", PlaceKind.Marker, 19.5f, y, 29.3f, 180, "kastorvelAppear, soundEffects2", "Kastorvel's apparition by the planked door, off until woken"),

            P("giljotin", "GuillotineRoom", PlaceKind.Mechanism, 25, y, 28, 180, "openDoors (\"giljotinOn\"), playerDead",
                "the guillotine; its blade is tagged \"giljotinklinga\"") with { Size = new Vector3(1.4f, 3.2f, 1.0f) },
            P("giljotinSpak", "GuillotineRoom", PlaceKind.Mechanism, 23.5f, y + 1.2f, 28.5f, 90, "openDoors, giljotinTrigger", "the guillotine's lever")
                with { Tag = "giljotinspak" },
            P("giljoCutArea", "GuillotineRoom", PlaceKind.Target, 25, y + 0.9f, 27.6f, 180, "pickUp (melon row)", "where the melon goes under the blade")
                with { Tag = "giljocutarea" },
            P("melonInPlace", "GuillotineRoom", PlaceKind.Marker, 25, y + 0.95f, 27.6f, 0, "pickUp, giljotinTrigger", "the melon under the blade"),
            P("deladMelon", "GuillotineRoom", PlaceKind.Marker, 25, y + 0.9f, 27.6f, 0, "giljotinTrigger", "the cut melon"),
            Item("ItemWeaponKey", "GuillotineRoom", 25.4f, y + 0.62f, 27.65f, "weaponkey", "the weapon cabinet key the cut melon reveals (keyShow)"),
            Volume("giljotinTrigger", "GuillotineRoom", 25, y + 0.9f, 27.6f, new(0.8f, 0.6f, 0.8f), "giljotinTrigger", "under the blade"),
            P("endScene2", "GuillotineRoom", PlaceKind.Marker, 25, y, 26, 180, "playerDead", "set-piece of the second game over"),
            P("oldDoorLeft", "GuillotineRoom", PlaceKind.Door, 25, y, 30, 0, "OpenCloseLeftOldDoor, enableDisableCarve, AIfollow", "old door to mother's room")
                with { Tag = DoorKind.OldLeftDoor.ClosedTag },

            P("garderobDoorV", "WardrobeRoom", PlaceKind.Door, 16.3f, y, 34.8f, 180, "IfgarderobDoorOpens, triggerCloseGarderobdoor, AIfollow",
                "left wardrobe door (\"VgarderobDoorOpen\", \"VgarderobDoorClose\")"),
            P("garderobDoorH", "WardrobeRoom", PlaceKind.Door, 17.7f, y, 34.8f, 180, "IfHgarderobDoorOpens, triggerCloseGarderobdoor, AIfollow",
                "right wardrobe door (\"HgarderobDoorOpen\", \"HgarderobDoorClose\")"),
            Volume("triggerCloseGarderobdoor", "WardrobeRoom", 17, y + 1.4f, 35.4f, new(2.4f, 2.8f, 1), "triggerCloseGarderobdoor", "inside the wardrobe"),
            P("garderobDoorOpener", "WardrobeRoom", PlaceKind.Target, 17, y + 1.5f, 35.9f, 180, "SeeDooropener", "the inside handle (doorButton)")
                with { Tag = "dooropener" },
            Item("Teddy", "WardrobeRoom", 20.5f, y + 0.8f, 31, "teddy", "the teddy on a chair; reset here every day unless it is in the cradle"),
            P("TeddyPos", "WardrobeRoom", PlaceKind.SpawnPoint, 20.5f, y + 0.8f, 31, 0, "startNewDay", "the teddy's home"),
            Volume("batsNextTrigger", "WardrobeRoom", 18, y + 1.4f, 31, new(2.4f, 2.8f, 1.4f), "batsTrigger", "the second bats trigger (nextTrigger)"),
            P("momTeleportPoint", "WardrobeRoom", PlaceKind.Marker, 15, y, 34, 90, "MomTeleport", "where the pursuer is put from mother's room"),
            Item("ItemShotgunPart3", "WardrobeRoom", 21.5f, y + 0.05f, 35.5f, "shotgunp3", "shotgun part 3, in the corner"),

            P("ManikinDoll", "MotherRoom", PlaceKind.Furniture, 27, y, 35, 225, "manikinMove, objectFallFloor, furnitureControlls", "the mannequin that turns to watch"),
            Volume("ManikinTrigger", "MotherRoom", 25, y + 1.4f, 32.5f, new(4, 2.8f, 3), "manikinMove", "entering it wakes the mannequin"),
            P("momHead", "MotherRoom", PlaceKind.Marker, 27.5f, y + 2.2f, 31, -90, "MomHead", "mother's flying head, off until shown; its face flashes once"),
            Volume("MomHeadTrigger", "MotherRoom", 25, y + 1.4f, 30.8f, new(1.6f, 2.8f, 0.8f), "PlayerEnterCue, startMomHead (momHeadShow)", "stepping in from the guillotine room shows the head 5 s later"),
            Volume("MomFaceTrigger", "MotherRoom", 26.5f, y + 1.4f, 33.2f, new(2, 2.8f, 2), "PlayerEnterCue, selfDestructMomFly (momHeadRemove)", "near the bed the face flashes and the head is gone a second later"),
            P("HeadPortrait", "MotherRoom", PlaceKind.Marker, 27.9f, y + 1.7f, 33.2f, -90, "movHead", "a portrait whose eyes turn right and left"),
            Volume("MomTeleportTrigger", "MotherRoom", 24, y + 1.4f, 35, new(3, 2.8f, 1.6f), "MomTeleport", "by the bed"),
            P("NOSStartPos", "MotherRoom", PlaceKind.SpawnPoint, 26, y, 33, -90, "AIfollow", "where the second enemy starts"),
            P("teleportPointNOS", "MotherRoom", PlaceKind.Marker, 26.5f, y, 34.5f, -90, "teleportAwayTrigger", "where the second enemy is sent back to"),
            P("kofotPlace2", "MotherRoom", PlaceKind.ItemPlace, 22.5f, y + 0.05f, 35.5f, 0, "RandomKofotPlace", "second place of the crowbar"),
        ];
    }

    /// <summary>
    /// Some entries are one half of a pair whose other half is in GroundFloor. CanJumpIn covers z
    /// -1.8 to -0.2 and CanJumpOut z 0.2 to 1.8, both at x 5, so the window's wall at z 0 lies
    /// between them and the player is never in both. FadeBGSoundsBackyard at z 22.5 answers
    /// FadeBGSoundsBackHall at z 16.5, with the back door at z 20 between them: the last one passed
    /// sets the ambience. If the window or the back door moves, both halves have to move with it,
    /// or a climb or a change of sound starts on the wrong side.
    /// </summary>
    private static IEnumerable<HousePlace> Outside()
    {
        // The yards, the garage, the playhouse and the outhouse share the ground floor's height,
        // so there is no step between them and the house. The car, the garage door and the well
        // carry a Size but stand on y by their base; their trigger volumes are raised to their
        // centre. Parts fixed to one another use offsets from a common middle: the four outside
        // screws lie 0.3 m above or below and 0.3 m to either side of their plate at y + 1.3, z 6,
        // so a moved plate needs all four screws and the cogwheel moved by the same amount.
        const float y = GroundY;
        return
        [
            // Front yard.
            Volume("CanJumpIn", "FrontYard", 5, y + 1.4f, -1, new(2.4f, 2.8f, 1.6f), "CanJumpIn", "outside the window: the climb in is offered"),
            P("camOutdoor", "FrontYard", PlaceKind.Camera, 5, y + 2.3f, -1.5f, 0, "PlayerWindowController (\"CamOutToIn\")", "camera rig of the climb in"),
            P("PlayerOutPos", "FrontYard", PlaceKind.SpawnPoint, 5, y, -2, 180, "PlayerWindowController", "where the player lands climbing out"),
            P("SoundOutside", "FrontYard", PlaceKind.Marker, 10, y + 2, -6, 0, "backgroundSound", "outdoor ambience (SoundOut)"),
            P("NightSound", "FrontYard", PlaceKind.Marker, 10, y + 3, -10, 0, "FadeNightSound", "the night ambience"),
            P("Crickets", "FrontYard", PlaceKind.Marker, -5, y + 0.5f, -10, 0, "fadecrickers", "crickets in the grass"),
            Volume("TriggerNightSoundHigh", "FrontYard", 5, y + 1.4f, -3.5f, new(4, 2.8f, 1), "TriggerNightSoundHigh", "night ambience up, outside"),

            // West yard, the garage's outside.
            P("garageportAnimHolder", "WestYard", PlaceKind.Marker, -13.9f, y + 2.9f, 9, 90, "openDoors", "the roller of the garage door (\"garageportOpen\")"),
            P("garagePortHandle", "WestYard", PlaceKind.Target, -13.8f, y + 1.0f, 10.3f, 90, "openDoors (garage row)", "the handle of the garage door")
                with { Tag = "garageport" },
            P("skruvPlattaOutside", "WestYard", PlaceKind.Mechanism, -13.9f, y + 1.3f, 6, 90, "skruvplattaOutside", "a plate with four screws on the garage wall"),
            P("ScrewOut1", "WestYard", PlaceKind.Target, -13.85f, y + 1.6f, 5.7f, 90, "pickUp (outside screw rows), skruvplattaOutside", "screw (\"ELscrew\")") with { Tag = "screwout1" },
            P("ScrewOut2", "WestYard", PlaceKind.Target, -13.85f, y + 1.6f, 6.3f, 90, "pickUp (outside screw rows), skruvplattaOutside", "screw") with { Tag = "screwout2" },
            P("ScrewOut3", "WestYard", PlaceKind.Target, -13.85f, y + 1.0f, 5.7f, 90, "pickUp (outside screw rows), skruvplattaOutside", "screw") with { Tag = "screwout3" },
            P("ScrewOut4", "WestYard", PlaceKind.Target, -13.85f, y + 1.0f, 6.3f, 90, "pickUp (outside screw rows), skruvplattaOutside", "screw") with { Tag = "screwout4" },
            Item("ItemKugg2", "WestYard", -13.85f, y + 1.3f, 6, "kugg2", "cogwheel 2, behind the outside plate"),
            Volume("TriggerForestSound", "WestYard", -7, y + 1.4f, 19, new(14, 2.8f, 1.6f), "triggerForestSound", "the forest sound as the player rounds the house"),
            P("VorklaStartPos4", "WestYard", PlaceKind.SpawnPoint, -6, y, 10, 0, "vorklaRestart", "fourth return place of a knocked-out enemy"),
            P("dunkPlace3", "WestYard", PlaceKind.ItemPlace, -2, y, 2, 0, "RandomDunkPlace", "third place of the can"),

            // Garage and the car.
            P("garagePort", "Garage", PlaceKind.Door, -14, y, 9, 90, "openDoors", "the garage door, rolls up") with { Size = new Vector3(0.1f, DoorHeight, 3.0f) },
            P("car", "Garage", PlaceKind.HidingPlace, -19, y, 9, 90, "insideCarButton, EnemyAIVorkla", "the car, bonnet east") with { Size = new Vector3(4.2f, 1.5f, 1.9f) },
            P("baklucka", "Garage", PlaceKind.Mechanism, -21.1f, y + 1.0f, 9, -90, "openCloseBaklucka, openDoors (boot row)", "the car's boot, locked")
                with { Tag = "bakluckaLocked" },
            Item("ItemBrunnsvev", "Garage", -20.6f, y + 0.8f, 9, "brunnsvevpickup", "the well's crank handle, in the boot"),
            P("motorhuv", "Garage", PlaceKind.Mechanism, -16.9f, y + 1.0f, 9, 90, "openCloseMotorhuv", "the car's bonnet") with { Tag = DoorKind.CarBonnet.ClosedTag },
            P("brokenCarDoor", "Garage", PlaceKind.Mechanism, -19.5f, y + 0.8f, 9.95f, 0, "openDoors, destroyCarDoor", "the loose driver's door")
                with { Tag = "brokencardoor" },
            P("handskfack", "Garage", PlaceKind.Mechanism, -18.2f, y + 0.9f, 8.6f, -90, "openDoors (\"handskfackOpen\")", "the glove box, its lid facing the seats") with { Tag = "handskfack" },
            Item("ItemTb2", "Garage", -18.12f, y + 0.97f, 8.6f, "tb2", "picture piece 2, in the glove box"),
            P("inCar", "Garage", PlaceKind.Camera, -18.8f, y + 1.2f, 8.6f, 90, "insideCarButton", "hidden-view rig inside the car"),
            P("carHead", "Garage", PlaceKind.Camera, -18.8f, y + 1.2f, 8.7f, 90, "EnemyAIVorkla", "the player's view object in the car"),
            Volume("CarTrigger", "Garage", -19, y + 1.4f, 11, new(3, 2.8f, 1.6f), "bedTrigger", "shows the car's hide button"),
            P("cartargetTemp", "Garage", PlaceKind.Marker, -19, y, 12, 180, "EnemyAIVorkla", "where the enemy stands to face the car"),
            P("PlayerCarPos", "Garage", PlaceKind.SpawnPoint, -19.8f, y, 11.3f, 180, "EnemyAIVorkla", "where the player is put when pulled out of the car"),
            P("carBumber", "Garage", PlaceKind.Mechanism, -16.8f, y + 0.4f, 9, 90, "carbumberTrigger", "the loose bumper that drops as the player passes"),
            P("looseExhaust", "Garage", PlaceKind.Mechanism, -21.3f, y + 0.3f, 8.4f, -90, "disableKinematic", "the loose exhaust that falls with a clatter"),
            P("lockerDoor", "Garage", PlaceKind.Mechanism, -23.6f, y + 1.0f, 5, 90, "lockerdoorscript (\"LockerDoorOpen\", \"LockerDoorClose\")", "a tool locker"),
            Furniture("Workbench", "Garage", -23.4f, y, 12, 90, "none", "the workbench"),
            Item("ItemAvbitare", "Garage", -23.4f, y + 0.95f, 12, "avbitare", "group 1: the wire cutter on the workbench"),
            Item("ItemArrow2", "Garage", -23.4f, y + 0.95f, 12.6f, "arrow", "a dart on the workbench"),
            P("generator", "Garage", PlaceKind.Mechanism, -15, y, 5, 0, "generatorSound", "the generator"),
            P("battery4", "Garage", PlaceKind.ItemPlace, -23.4f, y + 0.95f, 11.4f, 0, "CheckExitDoor", "fourth place of the battery: the workbench") with { Tag = "battery" },
            P("padlockCodePL4", "Garage", PlaceKind.ItemPlace, -15, y + 1.2f, 13.5f, 0, "CheckExitDoor", "fourth place of the code note") with { Tag = "dpadlockCode" },

            // Backyard.
            P("coffinBackyard", "Backyard", PlaceKind.HidingPlace, -8, y, 28, 0, "coffinButtonBackyard, EnemyAIVorkla", "the backyard coffin"),
            P("coffinLockBY", "Backyard", PlaceKind.Mechanism, -8, y + 0.8f, 28, 0, "coffinButtonBackyard, EnemyAIVorkla", "its lid latch"),
            P("inCoffinBackyard", "Backyard", PlaceKind.Camera, -8, y + 0.5f, 28, 0, "coffinButtonBackyard", "hidden-view rig inside the coffin"),
            P("coffinHead2", "Backyard", PlaceKind.Camera, -8, y + 0.5f, 28.1f, 0, "EnemyAIVorkla", "the player's view object in the backyard coffin"),
            Volume("FadeBGSoundsBackyard", "Backyard", 2, y + 1.4f, 22.5f, new(3, 2.8f, 1), "TriggerNightSoundHigh, fadeBGsounds",
                "out of the back door: the night ambience up, the house's ambience handed to the yard's"),
            Volume("CoffinBYTrigger", "Backyard", -6.5f, y + 1.4f, 28, new(1.6f, 2.8f, 2.4f), "bedTrigger", "shows the backyard coffin's hide button"),
            P("coffintargetTempBY", "Backyard", PlaceKind.Marker, -5.8f, y, 28, -90, "EnemyAIVorkla", "where the enemy stands to face the coffin"),
            P("PlayerCoffinBYPos", "Backyard", PlaceKind.SpawnPoint, -6.5f, y, 29.5f, 90, "EnemyAIVorkla", "where the player is put when pulled out"),
            P("brunn", "Backyard", PlaceKind.Target, -2, y, 38, 0, "pickUp (well row), playerVevar", "the well") with { Tag = "brunn", Size = new Vector3(2, 1, 2) },
            P("brunnsvevInPlace", "Backyard", PlaceKind.Mechanism, -0.8f, y + 1.0f, 38, 90, "pickUp, playerVevar, stopRopeTrigger",
                "the mounted crank, hidden until the handle is put on") with { Tag = "brunnsvev" },
            P("winch", "Backyard", PlaceKind.Mechanism, -2, y + 1.6f, 38, 90, "playerVevar", "the winch drum"),
            P("rope", "Backyard", PlaceKind.Mechanism, -2, y + 0.2f, 38, 0, "playerVevar", "the rope; its end is tagged \"stoprope\""),
            Volume("stopRopeTrigger", "Backyard", -2, y + 1.4f, 38, new(0.4f, 0.3f, 0.4f), "stopRopeTrigger", "the rope's end stops here"),
            Item("ItemKugg1", "Backyard", -2, y + 0.1f, 38, "kugg1", "cogwheel 1, in the bucket that comes up with the rope"),
            P("waterSurface", "Backyard", PlaceKind.Marker, -2, y + 0.05f, 38, 0, "WaterMovement", "the water in the well"),
            P("phPadlock", "Backyard", PlaceKind.Target, -10.5f, y + 1.2f, 47.9f, 180, "pickUp (playhouse padlock row)", "the playhouse padlock")
                with { Tag = "phpadlock" },
            P("VorklaStartPos3", "Backyard", PlaceKind.SpawnPoint, 4, y, 26, 180, "vorklaRestart", "third return place of a knocked-out enemy"),
            P("battery5", "Backyard", PlaceKind.ItemPlace, -12, y + 0.05f, 24, 0, "CheckExitDoor", "fifth place of the battery") with { Tag = "battery" },
            P("keyPlace3", "Backyard", PlaceKind.ItemPlace, 12, y + 0.05f, 44, 0, "RandomKeyPlace", "third place of the safe key") with { Tag = "safekey" },
            P("dunkPlace4", "Backyard", PlaceKind.ItemPlace, 10, y, 24, 0, "RandomDunkPlace", "fourth place of the can"),

            // Playhouse and outhouse.
            P("playhouseDoor", "Playhouse", PlaceKind.Door, -10, y, 48, 180, "OpenCloseDoors, pickUp (retagged when the padlock falls)",
                "the playhouse door; inert while padlocked") with { Tag = DoorKind.Untagged },
            P("stortKugg", "Playhouse", PlaceKind.Target, -11.7f, y + 1.2f, 50, 90, "pickUp (big cogwheel row)", "the big cogwheel") with { Tag = "stortkugg" },
            P("kugg1inPlace", "Playhouse", PlaceKind.Marker, -11.65f, y + 1.4f, 49.8f, 90, "pickUp", "cogwheel 1 on the big cogwheel"),
            P("kugg2inPlace", "Playhouse", PlaceKind.Marker, -11.65f, y + 1.0f, 50.2f, 90, "pickUp", "cogwheel 2 on the big cogwheel"),
            P("playHouseLucka", "Playhouse", PlaceKind.Mechanism, -10, y + 1.0f, 51.7f, 180, "pickUp (\"openToyLock\")", "the toy lock hatch"),
            Item("ItemHangLockKey", "Playhouse", -10, y + 1.0f, 51.8f, "hanglockkey", "group 5: the padlock key, behind the hatch"),
            P("outhouseDoor", "Outhouse", PlaceKind.Door, 9.2f, y, 48, 180, "OpenCloseDoors", "the outhouse door") with { Tag = DoorKind.RoomDoor.ClosedTag },
            Furniture("MetalCanOuthouse", "Outhouse", 9.8f, y + 0.5f, 50, 0, Fallen, "a metal can on the seat"),
            Item("ItemPlayhouseKey", "Outhouse", 9.2f, y + 0.9f, 50.1f, "playhousekey", "the playhouse key on the shelf"),
            Volume("HideTrigger", "Outhouse", 9.2f, y + 1.4f, 49.4f, new(2, 2.8f, 2), "hideTrigger", "inside the outhouse the player is hidden"),
            P("padlockCodePL5", "Outhouse", PlaceKind.ItemPlace, 8.4f, y + 0.9f, 50.1f, 0, "CheckExitDoor", "fifth place of the code note") with { Tag = "dpadlockCode" },
        ];
    }

    /// <summary>
    /// Each hiding bed is a cluster with fixed offsets. For beds 1 and 2 the trigger lies 1.8 m and
    /// the enemy's mark 2.7 m north of the bed, at z 4.3 and 5.2 for a bed at z 2.5, and the mark
    /// has yaw 180 to look back at it. Bed 3 stands at the room's north end, so the same distances
    /// run south, z 15.2 and 14.3 for a bed at z 17, and the yaw is 0. The bed's two cameras and
    /// its sound marker share its x and z. Copy the whole cluster when adding a bed.
    /// </summary>
    private static IEnumerable<HousePlace> UpperFloor()
    {
        // Heights count from the upper floor, though the creaking boards of the upper corridor are
        // listed with the ground floor's. Two groups are regular grids around a middle point. The
        // tiles stand 0.5 m apart at x 21, 21.5 and 22 and z 12.5, 13 and 13.5 around the board at
        // (21.5, 13); eight are listed, which leaves the cell at (22, 13.5) free for sliding. The
        // four pieces in the frame sit 0.45 m to either side of the picture and 0.3 m above or
        // below it. A moved board or picture takes its grid along.
        const float y = UpperY;
        return
        [
            // Start bedroom.
            Furniture("StartBed", "StartBedroom", 12, y, 2.5f, 0, "startNewDay", "the bed the player wakes in"),
            P("playerInBed", "StartBedroom", PlaceKind.Camera, 12, y + 1.0f, 1.5f, 0, "startNewDay, endDay (\"PlayerInBed\", \"PlayerInBed2\", \"PlayerInBed3\")",
                "the in-bed camera rig (playerInBedCam, playerBedAnim)"),
            P("bloodOnBed", "StartBedroom", PlaceKind.Marker, 12, y + 0.7f, 2.5f, 0, "startNewDay", "blood on the bed from day 4"),
            P("PlayerStartPos", "StartBedroom", PlaceKind.SpawnPoint, 10.5f, y, 3, 0, "endDay, playerCaughtUnderBed", "where the player stands up every day"),
            P("PlayerSpawn", "StartBedroom", PlaceKind.SpawnPoint, 10.5f, y, 3, 0, "FPSControllerNEW", "where the player controller puts the player at start"),
            P("door1", "StartBedroom", PlaceKind.Door, 11.25f, y, 8, 180, "OpenCloseDoors, resetDay; startNewDay locks it on day 2 (doorRoom1)",
                "the start bedroom's door") with { Tag = DoorKind.RoomDoor.ClosedTag },
            P("door6", "StartBedroom", PlaceKind.Door, 8.5f, y, 6.5f, 90, "OpenCloseSmallDoors, resetDay", "the vent hatch into the duct")
                with { Tag = DoorKind.SmallDoor.ClosedTag },
            P("door10", "StartBedroom", PlaceKind.Door, 13.4f, y, 5.5f, -90, Wardrobe, "the start bedroom's wardrobe") with { Tag = DoorKind.WardrobeDoor.ClosedTag },
            Volume("GardeTrigger4", "StartBedroom", 13.7f, y + 1.4f, 5.5f, new(0.6f, 2.8f, 1.4f), "gardeTrigger", "inside the start bedroom's wardrobe"),
            P("tavelBitPlace1", "StartBedroom", PlaceKind.ItemPlace, 9, y + 0.05f, 1, 0, "startNewDay", "first place of the loose picture piece: under the window") with { Tag = "tb4" },
            Volume("CrawlVentilTrumma", "VentDuct", 7.75f, y + 1, 4, new(1.5f, 2, 8), "crawlVentilTrumma", "the duct hides the player"),

            // Bedroom 1 with hiding bed 1.
            P("bed1", "Bedroom1", PlaceKind.HidingPlace, 3.5f, y, 2.5f, 90, "bedButton", "hiding bed 1; leaving faces east"),
            P("underBed1", "Bedroom1", PlaceKind.Camera, 3.5f, y + 0.3f, 2.5f, -90, "bedButton", "the under-bed rig of bed 1"),
            P("BedCam1", "Bedroom1", PlaceKind.Camera, 3.5f, y + 0.3f, 2.5f, -90, "bedEyes, CameraFollowExample", "the camera under bed 1"),
            Volume("Bed1Trigger", "Bedroom1", 3.5f, y + 1.4f, 4.3f, new(3.4f, 2.8f, 1.4f), "bedTrigger", "beside bed 1: shows its hide button"),
            P("bedtargetTemp1", "Bedroom1", PlaceKind.Marker, 3.5f, y, 5.2f, 180, "EnemyAIVorkla", "where the enemy stands to look under bed 1"),
            P("bedSounds1", "Bedroom1", PlaceKind.Marker, 3.5f, y + 0.5f, 2.5f, 0, "soundEffectsBeds", "soundHolder1"),
            P("door7", "Bedroom1", PlaceKind.Door, 0.4f, y, 6, 90, Wardrobe, "bedroom 1's wardrobe") with { Tag = DoorKind.WardrobeDoor.ClosedTag },
            Volume("GardeTrigger1", "Bedroom1", 0.6f, y + 1.4f, 6, new(0.8f, 2.8f, 1.4f), "gardeTrigger", "inside bedroom 1's wardrobe"),

            // Nursery.
            Furniture("vagga", "Nursery", 17, y, 2, 0, "teddyInVagga", "the cradle"),
            Volume("teddyInVagga", "Nursery", 17, y + 0.7f, 2, new(1, 0.6f, 0.6f), "teddyInVagga", "the cradle's volume: a teddy dropped in it is taken"),
            P("kastorvel", "Nursery", PlaceKind.Marker, 18.5f, y, 5, 200, "kastorvelAppear, deactivateKastorvel", "the apparition, shown once the teddy is in the cradle"),
            Volume("DeactivateKastorvel", "Nursery", 17, y + 1.4f, 7, new(3, 2.8f, 1.2f), "deactivateKastorvel", "walking up to it ends the apparition"),
            P("door2", "Nursery", PlaceKind.Door, 17, y, 8, 180, "OpenCloseDoors, resetDay; startNewDay locks it on day 3 (doorRoom2)",
                "the nursery's door") with { Tag = DoorKind.RoomDoor.ClosedTag },

            // Bedroom 2 with hiding bed 2.
            P("bed2", "Bedroom2", PlaceKind.HidingPlace, 24, y, 2.5f, 90, "bedButton2", "hiding bed 2; leaving faces north"),
            P("underBed2", "Bedroom2", PlaceKind.Camera, 24, y + 0.3f, 2.5f, -90, "bedButton2", "the under-bed rig of bed 2"),
            P("BedCam2", "Bedroom2", PlaceKind.Camera, 24, y + 0.3f, 2.5f, -90, "bedEyes2, CameraFollowExample", "the camera under bed 2"),
            Volume("Bed2Trigger", "Bedroom2", 24, y + 1.4f, 4.3f, new(3.4f, 2.8f, 1.4f), "bedTrigger", "beside bed 2: shows its hide button"),
            P("bedtargetTemp2", "Bedroom2", PlaceKind.Marker, 24, y, 5.2f, 180, "EnemyAIVorkla", "where the enemy stands to look under bed 2"),
            P("bedSounds2", "Bedroom2", PlaceKind.Marker, 24, y + 0.5f, 2.5f, 0, "soundEffectsBeds", "soundHolder2"),
            P("door3", "Bedroom2", PlaceKind.Door, 24, y, 8, 180, "OpenCloseDoors, resetDay", "bedroom 2's door") with { Tag = DoorKind.RoomDoor.ClosedTag },
            P("door8", "Bedroom2", PlaceKind.Door, 27.6f, y, 5.5f, -90, Wardrobe, "bedroom 2's wardrobe") with { Tag = DoorKind.WardrobeDoor.ClosedTag },
            Volume("GardeTrigger2", "Bedroom2", 27.4f, y + 1.4f, 5.5f, new(0.8f, 2.8f, 1.4f), "gardeTrigger", "inside bedroom 2's wardrobe"),

            // Bedroom 3 with hiding bed 3.
            P("bed3", "Bedroom3", PlaceKind.HidingPlace, 3.5f, y, 17, 90, "bedButton3", "hiding bed 3; leaving faces west"),
            P("underBed3", "Bedroom3", PlaceKind.Camera, 3.5f, y + 0.3f, 17, -90, "bedButton3", "the under-bed rig of bed 3"),
            P("BedCam3", "Bedroom3", PlaceKind.Camera, 3.5f, y + 0.3f, 17, 270, "bedEyes3, CameraFollowExample", "the camera under bed 3"),
            Volume("Bed3Trigger", "Bedroom3", 3.5f, y + 1.4f, 15.2f, new(3.4f, 2.8f, 1.4f), "bedTrigger", "beside bed 3: shows its hide button"),
            P("bedtargetTemp3", "Bedroom3", PlaceKind.Marker, 3.5f, y, 14.3f, 0, "EnemyAIVorkla", "where the enemy stands to look under bed 3"),
            P("bedSounds3", "Bedroom3", PlaceKind.Marker, 3.5f, y + 0.5f, 17, 0, "soundEffectsBeds", "soundHolder3"),
            P("door9", "Bedroom3", PlaceKind.Door, 0.4f, y, 12.5f, 90, Wardrobe, "bedroom 3's wardrobe") with { Tag = DoorKind.WardrobeDoor.ClosedTag },
            Volume("GardeTrigger3", "Bedroom3", 0.6f, y + 1.4f, 12.5f, new(0.8f, 2.8f, 1.4f), "gardeTrigger", "inside bedroom 3's wardrobe"),

            // Gallery with the picture.
            P("tavla", "Gallery", PlaceKind.Target, 9.25f, y + 1.8f, 19.9f, 180, "startNewDay, pickUp (painting row)",
                "the picture with four missing pieces (Easy and Normal only)") with { Tag = "tavelbitar" },
            P("tb1Ram", "Gallery", PlaceKind.Marker, 8.8f, y + 2.1f, 19.85f, 180, "tavelbitTrigger", "piece 1 in the frame"),
            P("tb2Ram", "Gallery", PlaceKind.Marker, 9.7f, y + 2.1f, 19.85f, 180, "tavelbitTrigger", "piece 2 in the frame"),
            P("tb3Ram", "Gallery", PlaceKind.Marker, 8.8f, y + 1.5f, 19.85f, 180, "tavelbitTrigger", "piece 3 in the frame"),
            P("tb4Ram", "Gallery", PlaceKind.Marker, 9.7f, y + 1.5f, 19.85f, 180, "tavelbitTrigger", "piece 4 in the frame"),
            Volume("tavelbitTrigger", "Gallery", 9.25f, y + 1.4f, 18.5f, new(3, 2.8f, 2), "tavelbitTrigger", "before the picture: carried pieces go in"),
            Furniture("LitenTavla1", "Gallery", 7.1f, y + 1.8f, 12.5f, 90, FallenPicture, "a small painting"),
            Furniture("LitenTavla2", "Gallery", 7.1f, y + 1.8f, 14.5f, 90, FallenPicture, "a small painting"),
            Furniture("LitenTavla3", "Gallery", 7.1f, y + 1.8f, 16.5f, 90, FallenPicture, "a small painting"),
            P("kofotPlace3", "LinenCloset", PlaceKind.ItemPlace, 12.25f, y + 0.05f, 15.5f, 0, "RandomKofotPlace", "third place of the crowbar"),

            // Study and secret room.
            P("safeDoor", "Study", PlaceKind.Target, 27.9f, y + 1.0f, 13, -90, "pickUp (safe row, \"safeDoorOpen\")", "the safe's door") with { Tag = "safedoor" },
            Item("ItemExitKey", "Study", 27.8f, y + 1.0f, 13, "exitkey", "the house key, in the safe"),
            P("movePlatta", "Study", PlaceKind.Mechanism, 21.5f, y + 0.9f, 13, 0, "movePlatta", "the sliding-tile board on the desk"),
            P("platta1", "Study", PlaceKind.Mechanism, 21, y + 0.95f, 12.5f, 0, "plattaflyttas", "tile 1 (tag \"platta\", side volumes TriggerU/H/N/V)") with { Tag = "platta" },
            P("platta2", "Study", PlaceKind.Mechanism, 21.5f, y + 0.95f, 12.5f, 0, "plattaflyttas", "tile 2") with { Tag = "platta" },
            P("platta3", "Study", PlaceKind.Mechanism, 22, y + 0.95f, 12.5f, 0, "plattaflyttas", "tile 3") with { Tag = "platta" },
            P("platta4", "Study", PlaceKind.Mechanism, 21, y + 0.95f, 13, 0, "plattaflyttas", "tile 4") with { Tag = "platta" },
            P("platta5", "Study", PlaceKind.Mechanism, 21.5f, y + 0.95f, 13, 0, "plattaflyttas", "tile 5") with { Tag = "platta" },
            P("platta6", "Study", PlaceKind.Mechanism, 22, y + 0.95f, 13, 0, "plattaflyttas", "tile 6") with { Tag = "platta" },
            P("platta7", "Study", PlaceKind.Mechanism, 21, y + 0.95f, 13.5f, 0, "plattaflyttas", "tile 7") with { Tag = "platta" },
            P("platta8", "Study", PlaceKind.Mechanism, 21.5f, y + 0.95f, 13.5f, 0, "plattaflyttas", "tile 8; the ninth place is free") with { Tag = "platta" },
            P("secretDoorButton", "Study", PlaceKind.Mechanism, 26, y + 1.4f, 15.9f, 180, "openDoors (secret button row)", "a book that is a button")
                with { Tag = "secretdoorbutton" },
            P("secretDoor", "SecretRoom", PlaceKind.Door, 24, y, 16, 0, "openDoors (\"SecretDoorOpenLittle\"), openSecretDoorTrigger (\"SecretDoorOpen\")",
                "the bookcase that opens"),
            Volume("secretDoorTrigger", "Study", 24, y + 1.4f, 15.2f, new(2, 2.8f, 1.2f), "openSecretDoorTrigger", "before the bookcase, switched on by the button"),

            // Stair landing.
            Volume("FadeBGSoundsFromAttic", "StairLanding", 18, y + 1.4f, 11.3f, new(1.6f, 2.8f, 1.2f), "fadeBGsounds",
                "at the foot of the attic stairs: hands the ambience back from the attic to the house"),
        ];
    }

    /// <summary>
    /// The weak floor is several entries that must cover the same patch. The four boards lie at z
    /// 16.5 to 19.5, 1 m apart, and triggerFallFloor covers them with x 11.5 to 13.0 and z 16 to
    /// 20. The two volumes of the fall underneath have that same outline but are listed in Cellar.
    /// Coming from the landing, the player meets the nailed planks at x 13.1 first, then the
    /// boards, and reaches placePlanka (x 10 to 11) only on the far side. The three nailed planks
    /// share one tag, as do the boards, so the name tells single ones apart.
    /// </summary>
    private static IEnumerable<HousePlace> Attic()
    {
        // Heights count from the attic floor, so the loose boards lie exactly on y, and
        // triggerFallFloor, centred 0.5 m up and 1 m high, begins right on top of them. The laid
        // plank and its ghost lie 0.05 m higher and take the boards' middle, x 12.25 and z 18. The
        // volumes of the fall in Cellar are tied to AtticY as well and therefore follow a change
        // of this level, but the volume that hands the attic's ambience back stands at the foot of
        // the stairs, is listed in UpperFloor and follows UpperY.
        const float y = AtticY;
        return
        [
            P("vindDoor", "AtticStore", PlaceKind.Door, 21, y, 14, -90, "OpenCloseDoorVind", "the attic store's door; it closes and locks itself behind the player")
                with { Tag = DoorKind.RoomDoor.ClosedTag },
            P("PlankaVind", "AtticLanding", PlaceKind.Target, 13.1f, y + 0.8f, 18, -90, "pickUp (attic plank row), stopVorkla, cameraSeeTrigger",
                "lowest plank nailed across the passage (planka1)") with { Tag = "plankavind" },
            P("PlankaVind2", "AtticLanding", PlaceKind.Target, 13.1f, y + 1.5f, 18, -90, "pickUp (attic plank row), stopVorkla, cameraSeeTrigger",
                "middle plank (planka2)") with { Tag = "plankavind" },
            P("PlankaVind3", "AtticLanding", PlaceKind.Target, 13.1f, y + 2.2f, 18, -90, "pickUp (attic plank row), stopVorkla, cameraSeeTrigger",
                "top plank (planka3)") with { Tag = "plankavind" },
            Volume("stopVorkla", "AtticLanding", 14, y + 1.4f, 18, new(1.6f, 2.8f, 2.4f), "stopVorkla", "the enemy walking through breaks the planks loose"),
            // Like the cellar's pair: going up, the top's volume hands the ambience to the attic; coming
            // down, the foot's hands it back, so the last one passed always wins.
            Volume("FadeBGSoundsAttic", "AtticLanding", 18, y + 1.4f, 18.5f, new(1.6f, 2.8f, 0.6f), "fadeBGsounds",
                "at the top of the attic stairs: hands the ambience from the house to the attic"),
            P("SoundAttic", "AtticLanding", PlaceKind.Marker, 17, y + 2.5f, 15, 0, "backgroundSound", "attic ambience (Sound3)"),
            P("tavelBitPlace3", "AtticLanding", PlaceKind.ItemPlace, 20.5f, y + 0.05f, 10.5f, 0, "startNewDay", "third place of the loose picture piece") with { Tag = "tb4" },

            // The weak floor: four loose boards over the drop shaft.
            Volume("triggerFallFloor", "AtticPassage", 12.25f, y + 0.5f, 18, new(1.5f, 1, 4), "triggerFallFloor", "stepping on the weak floor brings it down"),
            P("bit1", "AtticPassage", PlaceKind.Mechanism, 12.25f, y, 16.5f, 0, "triggerFallFloor", "loose floor board 1") with { Tag = "golv" },
            P("bit2", "AtticPassage", PlaceKind.Mechanism, 12.25f, y, 17.5f, 0, "triggerFallFloor", "loose floor board 2") with { Tag = "golv" },
            P("bit3", "AtticPassage", PlaceKind.Mechanism, 12.25f, y, 18.5f, 0, "triggerFallFloor", "loose floor board 3") with { Tag = "golv" },
            P("bit4", "AtticPassage", PlaceKind.Mechanism, 12.25f, y, 19.5f, 0, "triggerFallFloor", "loose floor board 4") with { Tag = "golv" },
            Volume("placePlanka", "AtticPassage", 10.5f, y + 1.4f, 18, new(1, 2.8f, 4), "placePlanka",
                "the far edge of the hole (placePlankTrigger, highlightedPlankaTrigger): a held plank can be laid"),
            P("highlightedPlanka", "AtticPassage", PlaceKind.Marker, 12.25f, y + 0.05f, 18, 90, "placePlanka, pickUp", "the ghost plank over the hole"),
            P("plankaHole", "AtticPassage", PlaceKind.Marker, 12.25f, y + 0.05f, 18.01f, 90, "pickUp", "the plank laid over the hole") with { Tag = "golv" },

            // Loft.
            P("fan", "AtticLoft", PlaceKind.Mechanism, 1, y + 1.6f, 12, 90, "pickUp (\"FanSpinn\"), openDoors (fan row)", "the wall fan") with { Tag = "fanhurt" },
            P("fanCollider", "AtticLoft", PlaceKind.Mechanism, 1.2f, y + 1.6f, 12, 90, "pickUp", "the fan's harmful collider"),
            P("KabelVind", "AtticLoft", PlaceKind.Target, 0.2f, y + 1.0f, 13, 90, "pickUp (attic cable row)", "the fan's cable") with { Tag = "bluekabelvind" },
            P("avklipptKabelVind", "AtticLoft", PlaceKind.Marker, 0.2f, y + 1.0f, 13.2f, 90, "pickUp", "the cut attic cable"),
            Item("ItemShotgunPart1", "AtticLoft", 1, y + 0.05f, 9, "shotgunp1", "shotgun part 1, behind the fan"),
            Item("ItemTb3", "AtticLoft", 5, y + 0.05f, 19.5f, "tb3", "picture piece 3"),

            // Store.
            Volume("TurnOffGeyes", "AtticStore", 24.5f, y + 1.4f, 15, new(7, 2.8f, 10), "turnOffGeyes", "the store volume"),
        ];
    }

    /// <summary>
    /// The base-lock tools' places in the other placement groups (group 1 uses "ItemHammer",
    /// "ItemAvbitare" and "ItemHangLockKey1"; the playhouse's "ItemHangLockKey" is group 5's).
    /// Each group's extra darts and shells lie on the spots other groups use for their tools.
    /// </summary>
    private static IEnumerable<HousePlace> PlacementGroups() =>
    [
        Item("ItemHangLockKey1", "Kitchen", 17.5f, GroundY + 0.05f, 6.5f, "hanglockkey", "group 1: the padlock key on the kitchen floor"),
        Item("ItemHammer2", "Kitchen", 22, GroundY + 0.05f, 3.5f, "hammer", "group 2: the hammer by the fridge"),
        Item("ItemAvbitare2", "LivingRoom", 3, GroundY + 0.05f, 2.5f, "avbitare", "group 2: the wire cutter under the window"),
        Item("ItemHangLockKey2", "BackHall", 1.5f, GroundY + 0.05f, 12.5f, "hanglockkey", "group 2: the padlock key by the back door"),
        Item("ItemHammer3", "BedroomSR3", 26.5f, GroundY + 0.05f, 3.5f, "hammer", "group 3: the hammer in small bedroom 3"),
        Item("ItemAvbitare3", "CellarHall", 15, CellarY + 0.05f, 21, "avbitare", "group 3: the wire cutter at the north end of the cellar hall"),
        Item("ItemHangLockKey3", "Hall", 12, GroundY + 0.05f, 4.5f, "hanglockkey", "group 3: the padlock key in the hall"),
        Item("ItemHammer4", "Parlour", 25.5f, GroundY + 0.05f, 16, "hammer", "group 4: the hammer in the parlour"),
        Item("ItemAvbitare4", "BedroomSR1", 5.5f, GroundY + 0.05f, 12, "avbitare", "group 4: the wire cutter in small bedroom 1"),
        Item("ItemHangLockKey4", "BedroomSR2", 9.5f, GroundY + 0.05f, 14.5f, "hanglockkey", "group 4: the padlock key in small bedroom 2"),
        Item("ItemHammer5", "GroundCorridor", 4, GroundY + 0.05f, 9.3f, "hammer", "group 5: the hammer at the west end of the ground corridor"),
        Item("ItemAvbitare5", "WestYard", -6, GroundY + 0.05f, 10, "avbitare", "group 5: the wire cutter in the west yard"),
    ];

    /// <summary>
    /// Holds the one object that belongs to no room. It calls the constructor directly to set a tag
    /// and a size in one initialiser, as the Volume helper takes no tag. Centred on x 6, z 20 and
    /// 80 m wide both ways, it spans x -34 to 46 and z -20 to 60, which leaves room around the
    /// listed places, from the tool locker at x -23.6 to the playhouse hatch near z 52. Its height
    /// of -20 is a plain number, not tied to CellarY. If the grounds grow or the cellar sinks,
    /// check that it still lies below and beyond everything that can fall.
    /// </summary>
    private static IEnumerable<HousePlace> World() =>
    [
        new("resetfloor", BelowTheHouse, PlaceKind.Volume, new Vector3(6, -20, 20), 0, "playerResetFloor, HandObjectFalls, arrowFalls, teddyFalls",
            "a floor far below the world that catches whatever falls out of it") { Tag = "resetfloor", Size = new Vector3(80, 1, 80) },
    ];
}
