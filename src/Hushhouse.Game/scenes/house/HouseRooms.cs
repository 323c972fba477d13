/*
 * Describes the building as plain data: one list of rooms, one of the openings between them, one
 * of the stairs, tied together by room id strings. Small private factories fill in the fields that
 * rooms or openings of a kind share, so an entry mostly states what sets it apart, and a few
 * unusual entries call the constructors directly. Positions are written out in house coordinates
 * instead of being derived from each other. Moving a wall therefore means editing the neighbouring
 * room, the openings on that wall and any stairs or floor cutouts there by hand.
 */
using System.Numerics;
using static Hushhouse.Game.Scenes.House.HouseLayout;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Rooms, openings and stairs. The main house is 28 m by 20 m (x 0..28, z 0..20) on three storeys and
/// an attic, with a corridor 2.6 m wide through the middle of the ground and upper floors; the old wing
/// of the second enemy lies north of its east half (x 14..28, z 20..36); the cellar lies under the
/// middle; gravel yards run round the west side to the backyard, with the garage west of the west yard.
/// </summary>
public static class HouseRooms
{
    /// <summary>
    /// Each area reads min x, min z, max x, max z. Rooms on one storey touch but never overlap, so
    /// a shared wall has the same number on both sides: LivingRoom ends at x 10, where Hall begins.
    /// DropShaft stands on the cellar floor but is AtticY - CellarY tall, so the strip x 11.5..13,
    /// z 16..20 must stay free on the ground and upper floors; CrawlSpace and LinenCloset stop at z
    /// 16 for that reason. The cutout in AtticPassage repeats the shaft's rectangle exactly, and
    /// the two must change together.
    /// </summary>
    public static readonly IReadOnlyList<HouseRoom> All =
    [
        // Cellar: stone, dark. The cellar stairs come down the middle of the hall.
        Indoor("CellarHall", "Cellar hall", Storey.Cellar, new(13, 6, 21, 25), Surface.Stone, Surface.Concrete, Surface.Concrete, Lighting.Dim,
            "the cellar's central hall: the cellar cable, the weapon cabinet, the lever of the extra lock"),
        Indoor("Sauna", "Sauna", Storey.Cellar, new(7, 6, 13, 12), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "the sauna the enemy can be shut in and heated out"),
        Indoor("CoffinRoom", "Coffin room", Storey.Cellar, new(21, 6, 27, 12), Surface.Stone, Surface.Stone, Surface.Stone, Lighting.Dark,
            "the house coffin, a hiding place"),
        Indoor("PrisonCell", "Prison cell", Storey.Cellar, new(21, 14, 27, 20), Surface.Stone, Surface.Concrete, Surface.Concrete, Lighting.Dark,
            "the cell with its camera, bars and pinned door"),
        Indoor("CellarTunnel", "Cellar tunnel", Storey.Cellar, new(5, 22, 13, 24.4f), Surface.Stone, Surface.Stone, Surface.Stone, Lighting.Dark,
            "a low tunnel behind a hatch that gives way", CrawlHeight),
        new("DropShaft", "Drop shaft", Storey.Cellar, new(11.5f, 16, 13, 20), CellarY, AtticY - CellarY, FloorKind.Golv,
            Surface.Stone, Surface.Stone, Surface.Stone, Lighting.Dark,
            "an old chimney shaft from the attic floor down to the cellar; falling its length is fatal"),

        // Ground floor, south band: living room, hall, kitchen, a small bedroom.
        Indoor("LivingRoom", "Living room", Storey.Ground, new(0, 0, 10, 8), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "display cabinet, bureau, and the window to the front yard"),
        Indoor("Hall", "Hall", Storey.Ground, new(10, 0, 16, 8), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Bright,
            "the exit door with its locks and two lamps, the hall display cabinet"),
        Indoor("Kitchen", "Kitchen", Storey.Ground, new(16, 0, 24, 8), Surface.Tiles, Surface.Tiles, Surface.Plaster, Lighting.Dim,
            "cupboards, fridge, microwave, drawers"),
        Indoor("BedroomSR3", "Small bedroom 3", Storey.Ground, new(24, 0, 28, 8), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "a small bedroom with a dresser"),
        Indoor("GroundCorridor", "Ground corridor", Storey.Ground, new(0, 8, 28, 10.6f), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the corridor joining every ground-floor room"),

        // Ground floor, north band.
        Indoor("BackHall", "Back hall", Storey.Ground, new(0, 10.6f, 4, 20), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the self-locking back door to the backyard"),
        Indoor("BedroomSR1", "Small bedroom 1", Storey.Ground, new(4, 10.6f, 8, 20), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "a small bedroom"),
        Indoor("BedroomSR2", "Small bedroom 2", Storey.Ground, new(8, 10.6f, 11.5f, 20), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "a small bedroom with the crawl hole"),
        Indoor("CrawlSpace", "Crawl space", Storey.Ground, new(11.5f, 10.6f, 13, 16), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "a crawl space behind a small door, a hiding place", CrawlHeight),
        Indoor("StairHall", "Stair hall", Storey.Ground, new(13, 10.6f, 19, 20), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the stairs up (west) and down to the cellar (east)") with { FloorCutouts = [new(17.2f, 12, 18.8f, 18)] },
        Indoor("ClockRoom", "Clock room", Storey.Ground, new(19, 10.6f, 23, 20), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the ringing clock and the indoor screw plate"),
        Indoor("Parlour", "Parlour", Storey.Ground, new(23, 10.6f, 28, 20), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "the old parlour; its archway leads into the old wing"),

        // The old wing, the second enemy's ground.
        Indoor("WingHall", "Wing hall", Storey.Ground, new(14, 20, 28, 24), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "the wing's hall with the pressure plate before the sliding door"),
        Indoor("GunRoom", "Gun room", Storey.Ground, new(14, 24, 23, 30), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "behind the sliding door: the table for the shotgun parts"),
        Indoor("GuillotineRoom", "Guillotine room", Storey.Ground, new(23, 24, 28, 30), Surface.Stone, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "the guillotine, its lever and the melon's place"),
        Indoor("WardrobeRoom", "Wardrobe room", Storey.Ground, new(14, 30, 22, 36), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "the double wardrobe the player can shut himself in, and the teddy"),
        Indoor("MotherRoom", "Mother's room", Storey.Ground, new(22, 30, 28, 36), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "the second enemy's room: the mannequin and the head"),

        // Outside on gravel, and the buildings on its edges.
        Outdoor("FrontYard", "Front yard", new(-14, -12, 36, 0), "gravel before the house: the exit door and the window open on it"),
        Outdoor("WestYard", "West yard", new(-14, 0, 0, 20), "gravel between the house and the garage"),
        Outdoor("Backyard", "Backyard", new(-14, 20, 14, 48), "the backyard coffin and the well; the playhouse and the outhouse on its north edge"),
        Indoor("Garage", "Garage", Storey.Ground, new(-24, 4, -14, 14), Surface.Concrete, Surface.Concrete, Surface.Concrete, Lighting.Dim,
            "the car, a workbench, a locker and the generator"),
        Indoor("Playhouse", "Playhouse", Storey.Ground, new(-12, 48, -8, 52), Surface.WoodPanel, Surface.Planks, Surface.Planks, Lighting.Dim,
            "the padlocked playhouse with the big cogwheel and the toy lock", 3.4f),
        Indoor("Outhouse", "Outhouse", Storey.Ground, new(8, 48, 10.4f, 50.4f), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "the outhouse, a place to hide", 3.4f),

        // Upper floor: the bedrooms with the hiding beds and the start bed.
        Indoor("Bedroom1", "Bedroom 1", Storey.Upper, new(0, 0, 7, 8), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "hiding bed 1 and a wardrobe"),
        Indoor("VentDuct", "Ventilation duct", Storey.Upper, new(7, 0, 8.5f, 8), Surface.Concrete, Surface.Concrete, Surface.Concrete, Lighting.Dark,
            "the duct from the start bedroom to bedroom 1, the way out when the start bedroom is locked", CrawlHeight),
        Indoor("StartBedroom", "Start bedroom", Storey.Upper, new(8.5f, 0, 14, 8), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the bed the player wakes in every day"),
        Indoor("Nursery", "Nursery", Storey.Upper, new(14, 0, 20, 8), Surface.FadedWallpaper, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "the cradle for the teddy"),
        Indoor("Bedroom2", "Bedroom 2", Storey.Upper, new(20, 0, 28, 8), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "hiding bed 2 and a wardrobe"),
        Indoor("UpperCorridor", "Upper corridor", Storey.Upper, new(0, 8, 28, 10.6f), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the corridor joining every upper room"),
        Indoor("Bedroom3", "Bedroom 3", Storey.Upper, new(0, 10.6f, 7, 20), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "hiding bed 3 and a wardrobe"),
        Indoor("Gallery", "Gallery", Storey.Upper, new(7, 10.6f, 11.5f, 20), Surface.Wallpaper, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the picture with the missing pieces"),
        Indoor("LinenCloset", "Linen closet", Storey.Upper, new(11.5f, 10.6f, 13, 16), Surface.Planks, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "a walk-in closet"),
        Indoor("StairLanding", "Stair landing", Storey.Upper, new(13, 10.6f, 19, 20), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the main stairs arrive in the west; the attic stairs climb in the east") with { FloorCutouts = [new(13.2f, 12, 14.8f, 18)] },
        Indoor("Study", "Study", Storey.Upper, new(19, 10.6f, 28, 16), Surface.WoodPanel, Surface.Planks, Surface.Plaster, Lighting.Dim,
            "the safe, the sliding tiles and the bookcase with the secret button"),
        Indoor("SecretRoom", "Secret room", Storey.Upper, new(19, 16, 28, 20), Surface.Stone, Surface.Planks, Surface.Plaster, Lighting.Dark,
            "behind the secret door"),

        // Attic: planks, dark, lower roof.
        Indoor("AtticLanding", "Attic landing", Storey.Attic, new(13, 10, 21, 20), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "the top of the attic stairs; nailed planks bar the passage west", 3.4f) with { FloorCutouts = [new(17.2f, 12, 18.8f, 18)] },
        Indoor("AtticPassage", "Attic passage", Storey.Attic, new(7, 16, 13, 20), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "its first stretch is the weak floor over the drop shaft", 3.4f) with { FloorCutouts = [new(11.5f, 16, 13, 20)] },
        Indoor("AtticLoft", "Attic loft", Storey.Attic, new(0, 8, 7, 20), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "the fan and the attic cable", 3.4f),
        Indoor("AtticStore", "Attic store", Storey.Attic, new(21, 10, 28, 20), Surface.Planks, Surface.Planks, Surface.Planks, Lighting.Dark,
            "behind the self-locking attic door; a crawl hole leads back out", 3.4f),
    ];

    /// <summary>
    /// An opening's centre lies on the wall line its two rooms share: CellarHall-Sauna sits at x
    /// 13, where Sauna (7..13) meets CellarHall (13..21). Its y is the height of the lower edge, so
    /// doorways use the storey's floor and the window starts 0.9 above it. Half the width must fit
    /// on both sides of the centre: the crawl hole at x 12.25 covers 11.65..12.85 of CrawlSpace's
    /// 11.5..13. Ids join the two room ids; AtticLanding and AtticStore share two openings, kept
    /// distinct by reversing the order. The OpenEdge entries are 14 wide, the full edge the yards
    /// share.
    /// </summary>
    public static readonly IReadOnlyList<HouseOpening> Openings =
    [
        // Cellar.
        Door("CellarHall-Sauna", "CellarHall", "Sauna", new(13, CellarY, 9), "bastuDoor"),
        Arch("CellarHall-CoffinRoom", "CellarHall", "CoffinRoom", new(21, CellarY, 9), 1.4f),
        Door("CellarHall-PrisonCell", "CellarHall", "PrisonCell", new(21, CellarY, 17), "prisonDoor"),
        Arch("CellarHall-DropShaft", "CellarHall", "DropShaft", new(13, CellarY, 18), 1.4f),
        Crawl("CellarHall-CellarTunnel", "CellarHall", "CellarTunnel", new(13, CellarY, 23.2f)),

        // Ground floor.
        Door("Hall-FrontYard", "Hall", "FrontYard", new(13, GroundY, 0), "exitDoor") with { Blocked = true },
        new("LivingRoom-FrontYard", OpeningKind.Window, "LivingRoom", "FrontYard", new(5, GroundY + 0.9f, 0), 1.4f, 1.6f, "window"),
        Arch("LivingRoom-Hall", "LivingRoom", "Hall", new(10, GroundY, 4), 2.0f),
        Arch("LivingRoom-GroundCorridor", "LivingRoom", "GroundCorridor", new(5, GroundY, 8), 1.4f),
        Arch("Hall-GroundCorridor", "Hall", "GroundCorridor", new(13, GroundY, 8), 2.4f),
        Arch("Kitchen-GroundCorridor", "Kitchen", "GroundCorridor", new(20, GroundY, 8), 1.4f),
        Arch("BedroomSR3-GroundCorridor", "BedroomSR3", "GroundCorridor", new(26, GroundY, 8), 1.4f),
        Arch("BackHall-GroundCorridor", "BackHall", "GroundCorridor", new(2, GroundY, 10.6f), 1.4f),
        Door("BackHall-Backyard", "BackHall", "Backyard", new(2, GroundY, 20), "backDoor"),
        Arch("BedroomSR1-GroundCorridor", "BedroomSR1", "GroundCorridor", new(6, GroundY, 10.6f), 1.4f),
        Arch("BedroomSR2-GroundCorridor", "BedroomSR2", "GroundCorridor", new(9.75f, GroundY, 10.6f), 1.4f),
        Crawl("CrawlSpace-GroundCorridor", "CrawlSpace", "GroundCorridor", new(12.25f, GroundY, 10.6f), "door5"),
        Crawl("CrawlSpace-BedroomSR2", "CrawlSpace", "BedroomSR2", new(11.5f, GroundY, 14.5f)),
        Arch("StairHall-GroundCorridor", "StairHall", "GroundCorridor", new(16, GroundY, 10.6f), 2.4f),
        Door("ClockRoom-GroundCorridor", "ClockRoom", "GroundCorridor", new(21, GroundY, 10.6f), "door4"),
        Arch("Parlour-GroundCorridor", "Parlour", "GroundCorridor", new(25.5f, GroundY, 10.6f), 1.4f),

        // The wing.
        Arch("Parlour-WingHall", "Parlour", "WingHall", new(25.5f, GroundY, 20), 2.4f),
        Door("WingHall-GunRoom", "WingHall", "GunRoom", new(20.6f, GroundY, 24), "slidingDoor"),
        Door("WingHall-GuillotineRoom", "WingHall", "GuillotineRoom", new(25, GroundY, 24), "oldDoor1"),
        Door("GuillotineRoom-MotherRoom", "GuillotineRoom", "MotherRoom", new(25, GroundY, 30), "oldDoorLeft"),
        Door("GunRoom-WardrobeRoom", "GunRoom", "WardrobeRoom", new(17, GroundY, 30), "oldDoorBlocked") with { Blocked = true },
        Arch("WardrobeRoom-MotherRoom", "WardrobeRoom", "MotherRoom", new(22, GroundY, 33), 1.4f),

        // Outside.
        new("FrontYard-WestYard", OpeningKind.OpenEdge, "FrontYard", "WestYard", new(-7, GroundY, 0), 14, DoorHeight),
        new("WestYard-Backyard", OpeningKind.OpenEdge, "WestYard", "Backyard", new(-7, GroundY, 20), 14, DoorHeight),
        new("WestYard-Garage", OpeningKind.Doorway, "WestYard", "Garage", new(-14, GroundY, 9), 3.0f, DoorHeight, "garagePort"),
        Door("Backyard-Playhouse", "Backyard", "Playhouse", new(-10, GroundY, 48), "playhouseDoor", 1.2f),
        Door("Backyard-Outhouse", "Backyard", "Outhouse", new(9.2f, GroundY, 48), "outhouseDoor", 1.2f),

        // Upper floor.
        Arch("Bedroom1-UpperCorridor", "Bedroom1", "UpperCorridor", new(3.5f, UpperY, 8), 1.4f),
        Crawl("VentDuct-Bedroom1", "VentDuct", "Bedroom1", new(7, UpperY, 1.5f)),
        Crawl("VentDuct-StartBedroom", "VentDuct", "StartBedroom", new(8.5f, UpperY, 6.5f), "door6"),
        Door("StartBedroom-UpperCorridor", "StartBedroom", "UpperCorridor", new(11.25f, UpperY, 8), "door1"),
        Arch("Nursery-Bedroom2", "Nursery", "Bedroom2", new(20, UpperY, 4), 1.4f),
        Door("Nursery-UpperCorridor", "Nursery", "UpperCorridor", new(17, UpperY, 8), "door2"),
        Door("Bedroom2-UpperCorridor", "Bedroom2", "UpperCorridor", new(24, UpperY, 8), "door3"),
        Arch("Bedroom3-UpperCorridor", "Bedroom3", "UpperCorridor", new(3.5f, UpperY, 10.6f), 1.4f),
        Arch("Gallery-UpperCorridor", "Gallery", "UpperCorridor", new(9.25f, UpperY, 10.6f), 2.0f),
        Arch("LinenCloset-UpperCorridor", "LinenCloset", "UpperCorridor", new(12.25f, UpperY, 10.6f), 1.2f),
        Arch("StairLanding-UpperCorridor", "StairLanding", "UpperCorridor", new(16, UpperY, 10.6f), 2.4f),
        Arch("Study-UpperCorridor", "Study", "UpperCorridor", new(23.5f, UpperY, 10.6f), 1.4f),
        Door("Study-SecretRoom", "Study", "SecretRoom", new(24, UpperY, 16), "secretDoor"),

        // Attic. The passage doorway is nailed shut with the three attic planks until they come loose.
        Arch("AtticLanding-AtticPassage", "AtticLanding", "AtticPassage", new(13, AtticY, 18), 2.0f),
        Arch("AtticPassage-AtticLoft", "AtticPassage", "AtticLoft", new(7, AtticY, 18), 1.4f),
        Door("AtticLanding-AtticStore", "AtticLanding", "AtticStore", new(21, AtticY, 14), "vindDoor"),
        Crawl("AtticStore-AtticLanding", "AtticStore", "AtticLanding", new(21, AtticY, 19)),
    ];

    /// <summary>
    /// Each flight names its lower room first, then its upper room, with the foot and the head in
    /// the same order. A flight needs a matching cutout in the floor of its upper room: x plus or
    /// minus half the width, over the z range of the run. CellarStairs at x 18 and 1.6 wide gives
    /// 17.2..18.8 by 12..18, which is the cutout of StairHall. MainStairs likewise matches
    /// StairLanding (13.2..14.8), and AtticStairs matches AtticLanding (17.2..18.8). Move a flight
    /// without its cutout and its head ends under solid floor.
    /// </summary>
    public static readonly IReadOnlyList<HouseStairs> Stairs =
    [
        new("MainStairs", "StairHall", "StairLanding", new(14, GroundY, 12), new(14, UpperY, 18), 1.6f),
        new("CellarStairs", "CellarHall", "StairHall", new(18, CellarY, 18), new(18, GroundY, 12), 1.6f),
        new("AtticStairs", "StairLanding", "AtticLanding", new(18, UpperY, 12), new(18, AtticY, 18), 1.6f),
    ];

    /// <summary>
    /// Takes the floor height from the storey through FloorYOf, so an entry can't disagree with its
    /// own storey. The three surfaces run walls, floor, ceiling and have the same type, so swapping
    /// two still compiles: LivingRoom has wallpapered walls, a plank floor and a plaster ceiling.
    /// Height comes last because it is optional; the low crawl rooms pass CrawlHeight, while the
    /// attic rooms and the two small outbuildings pass 3.4. Cutouts are not a parameter here:
    /// entries that need them add them to the result using a with expression.
    /// </summary>
    private static HouseRoom Indoor(
        string id, string name, Storey storey, PlanRect area, Surface walls, Surface floor, Surface ceiling, Lighting lighting,
        string purpose, float height = StoreyHeight) =>
        new(id, name, storey, area, FloorYOf(storey), height, FloorKind.Golv, walls, floor, ceiling, lighting, purpose);

    /// <summary>
    /// Makes a yard: fixed to the ground storey, with gravel for walls and floor, the Grus floor
    /// kind where Indoor gives Golv, and dark lighting. The ceiling is null because a yard is open
    /// to the sky, so code that reads a room's ceiling must allow for null. A yard still carries
    /// StoreyHeight as its height, although nothing closes it at the top. The garage, playhouse and
    /// outhouse stand among the yards but have walls and a ceiling, so they are made by Indoor.
    /// </summary>
    private static HouseRoom Outdoor(string id, string name, PlanRect area, string purpose) =>
        new(id, name, Storey.Ground, area, GroundY, StoreyHeight, FloorKind.Grus, Surface.Gravel, Surface.Gravel, null, Lighting.Dark, purpose);

    /// <summary>
    /// Makes a doorway that carries a door name. It has the same opening kind and height as an
    /// Arch, so the name is what tells the two apart. The names are separate from the opening ids:
    /// StartBedroom-UpperCorridor holds door1. The default width of 1.4 suits the house, and the
    /// playhouse and outhouse pass 1.2; in the outhouse, 2.4 wide, that leaves 0.6 of wall on each
    /// side of the centre at x 9.2. Entries that start out blocked set that flag on the result,
    /// since it is not a parameter here.
    /// </summary>
    private static HouseOpening Door(string id, string a, string b, Vector3 centre, string door, float width = 1.4f) =>
        new(id, OpeningKind.Doorway, a, b, centre, width, DoorHeight, door);

    /// <summary>
    /// Makes a doorway with no door name, for a passage between two rooms that has no door leaf of
    /// its own. Width has no default, unlike in Door, because these passages vary from 1.2 at the
    /// linen closet to 2.4 at the halls, and it must fit the narrower of the two rooms: LinenCloset
    /// is only 1.5 wide, so the usual 1.4 would leave 0.05 of wall on each side.
    /// </summary>
    private static HouseOpening Arch(string id, string a, string b, Vector3 centre, float width) =>
        new(id, OpeningKind.Doorway, a, b, centre, width, DoorHeight);

    /// <summary>
    /// Makes a low opening with a fixed width of 1.2 and the height CrawlHeight, the same height as
    /// the crawl rooms, so the hole reaches exactly to the ceiling of CellarTunnel, CrawlSpace and
    /// VentDuct. The door name is optional: door5 and door6 close one end each of CrawlSpace and
    /// VentDuct, while the other end of both passes null and has no door. Any room given such a
    /// hole needs a wall stretch of at least 1.2 there.
    /// </summary>
    private static HouseOpening Crawl(string id, string a, string b, Vector3 centre, string? door = null) =>
        new(id, OpeningKind.CrawlHole, a, b, centre, 1.2f, CrawlHeight, door);

    /// <summary>
    /// Maps a storey to the y of its floor, for Indoor. The last arm catches whatever is not named
    /// above it, so the attic gets AtticY without being listed. A storey added to the enum would
    /// also land there, at attic height and without an error, until it has an arm of its own.
    /// DropShaft and the yards bypass this method and pass their floor height directly, as do the
    /// openings and stairs, so a change here does not move them.
    /// </summary>
    private static float FloorYOf(Storey storey) => storey switch
    {
        Storey.Cellar => CellarY,
        Storey.Ground => GroundY,
        Storey.Upper => UpperY,
        _ => AtticY,
    };
}
