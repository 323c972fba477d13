using System.Numerics;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The floor plan of the house scene as plain data: rooms, the openings between them, stairs, every
/// named place and the enemies' waypoints. Metres; +X east, +Y up, +Z north; yaw in degrees, 0 facing
/// north and positive turning east. The scene builders read this; nothing here touches the engine.
/// </summary>
public static partial class HouseLayout
{
    /// <summary>Floor heights of the four storeys.</summary>
    public const float CellarY = -3.6f;
    public const float GroundY = 0f;
    public const float UpperY = 3.6f;
    public const float AtticY = 7.2f;

    /// <summary>Clear height of a full storey; the standing player is 2.76 m.</summary>
    public const float StoreyHeight = 3.6f;

    /// <summary>Crawl spaces fit the crouched player (1.8 m) but not the standing one.</summary>
    public const float CrawlHeight = 2.0f;

    /// <summary>
    /// The standing player (2.76 m) lifts by his step offset (0.35 m) at every stride to climb what he
    /// meets, so a doorway has to clear 3.11 m or its lintel stops him under it.
    /// </summary>
    public const float DoorHeight = 3.2f;

    /// <summary>Every floor collider carries this name; the enemy's ground ray resets its catch distance on it.</summary>
    public const string FloorColliderName = "Golv";

    /// <summary>Every stair collider carries this name; the enemy's catch distance grows on it.</summary>
    public const string StairColliderName = "StairColliderC";

    /// <summary>Pseudo room of the places that lie below the whole house (the reset floor).</summary>
    public const string BelowTheHouse = "BelowTheHouse";

    /// <summary>The navigation grid the enemies' agents are baked on.</summary>
    public const float NavigationCell = 0.5f;

    public static IReadOnlyList<HouseRoom> Rooms => HouseRooms.All;
    public static IReadOnlyList<HouseOpening> Openings => HouseRooms.Openings;
    public static IReadOnlyList<HouseStairs> Stairs => HouseRooms.Stairs;
    public static IReadOnlyList<HousePlace> Places => HousePlaces.All;
    public static IReadOnlyList<HouseWaypoint> Waypoints => HousePlaces.Waypoints;

    public static HouseRoom Room(string id)
    {
        foreach (var room in HouseRooms.All)
        {
            if (room.Id == id)
            {
                return room;
            }
        }

        throw new KeyNotFoundException($"No room '{id}' in the house.");
    }

    public static HousePlace Place(string name)
    {
        foreach (var place in HousePlaces.All)
        {
            if (place.Name == name)
            {
                return place;
            }
        }

        throw new KeyNotFoundException($"No place '{name}' in the house.");
    }
}

public enum Storey
{
    Cellar,
    Ground,
    Upper,
    Attic,
}

/// <summary>The floor tag the footstep and enemy ground rays read.</summary>
public enum FloorKind
{
    Golv,
    Grus,
}

public enum Surface
{
    Wallpaper,
    FadedWallpaper,
    WoodPanel,
    Planks,
    Stone,
    Tiles,
    Concrete,
    Plaster,
    Gravel,
}

/// <summary>How much light the room's own lamps give; the fog and the dark rooms are what make the house frightening.</summary>
public enum Lighting
{
    Bright,
    Dim,
    Dark,
}

/// <summary>A rectangle of the plan, on the X–Z plane.</summary>
public readonly record struct PlanRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Centre => new((MinX + MaxX) / 2f, (MinZ + MaxZ) / 2f);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    public bool Contains(PlanRect other) =>
        other.MinX >= MinX && other.MaxX <= MaxX && other.MinZ >= MinZ && other.MaxZ <= MaxZ;

    /// <summary>True when the interiors overlap (touching edges do not count).</summary>
    public bool Overlaps(PlanRect other) =>
        other.MinX < MaxX && other.MaxX > MinX && other.MinZ < MaxZ && other.MaxZ > MinZ;
}

/// <summary>
/// One room or outdoor area. Indoor rooms get four walls (with their openings cut out), a floor
/// collider named <see cref="HouseLayout.FloorColliderName"/> tagged by <see cref="Floor"/>, and a
/// ceiling; outdoor areas get only the gravel floor. <see cref="FloorCutouts"/> are left open in the
/// floor (stairwells, the collapsing attic floor).
/// </summary>
public sealed record HouseRoom(
    string Id,
    string Name,
    Storey Storey,
    PlanRect Area,
    float FloorY,
    float Height,
    FloorKind Floor,
    Surface Walls,
    Surface FloorSurface,
    Surface? Ceiling,
    Lighting Lighting,
    string Purpose)
{
    public bool Outdoor => Ceiling is null;

    public IReadOnlyList<PlanRect> FloorCutouts { get; init; } = [];

    public float CeilingY => FloorY + Height;

    public string FloorTag => Floor == FloorKind.Golv ? FallingObject.FloorTag : FallingObject.GravelTag;
}

public enum OpeningKind
{
    /// <summary>A walk-through opening, with or without a door leaf.</summary>
    Doorway,

    /// <summary>A low hole only the crouched player fits through; the enemies do not use it.</summary>
    CrawlHole,

    /// <summary>A window; only the climbing player passes it.</summary>
    Window,

    /// <summary>No wall at all: two outdoor areas, or an outdoor area and an open-sided building.</summary>
    OpenEdge,
}

/// <summary>
/// An opening in the wall shared by two rooms. <see cref="Centre"/> is on that wall, at the height of
/// the opening's bottom edge. <see cref="Door"/> names the door place that fills it, if any.
/// </summary>
public sealed record HouseOpening(
    string Id,
    OpeningKind Kind,
    string RoomA,
    string RoomB,
    Vector3 Centre,
    float Width,
    float Height,
    string? Door = null)
{
    /// <summary>Blocked openings (a door that never opens) exist in the walls but join nothing.</summary>
    public bool Blocked { get; init; }

    public bool EnemyCanPass => !Blocked && Kind is OpeningKind.Doorway or OpeningKind.OpenEdge;

    public bool PlayerCanPass => !Blocked;

    /// <summary>The way its wall runs: along Z where the opening lies on a room's west or east edge, else along X.</summary>
    public Vector3 Along
    {
        get
        {
            var a = HouseLayout.Room(RoomA);
            var walled = a.Outdoor ? HouseLayout.Room(RoomB) : a;
            return MathF.Abs(Centre.X - walled.Area.MinX) < 0.01f || MathF.Abs(Centre.X - walled.Area.MaxX) < 0.01f
                ? Vector3.UnitZ : Vector3.UnitX;
        }
    }
}

/// <summary>
/// A straight flight of stairs as one ramp collider named <see cref="HouseLayout.StairColliderName"/>.
/// The flight lies inside <see cref="LowerRoom"/>; <see cref="UpperRoom"/> leaves its footprint open.
/// </summary>
public sealed record HouseStairs(string Id, string LowerRoom, string UpperRoom, Vector3 Bottom, Vector3 Top, float Width)
{
    public PlanRect Footprint
    {
        get
        {
            var half = Width / 2f;
            return Bottom.X == Top.X
                ? new PlanRect(Bottom.X - half, MathF.Min(Bottom.Z, Top.Z), Bottom.X + half, MathF.Max(Bottom.Z, Top.Z))
                : new PlanRect(MathF.Min(Bottom.X, Top.X), Bottom.Z - half, MathF.Max(Bottom.X, Top.X), Bottom.Z + half);
        }
    }
}

public enum PlaceKind
{
    Door,
    Drawer,
    Cupboard,
    Item,
    ItemPlace,
    Target,
    Mechanism,
    HidingPlace,
    Volume,
    Lamp,
    Camera,
    SpawnPoint,
    Furniture,
    Marker,
}

/// <summary>
/// A named object of the house. <see cref="Name"/> is the scene object's exact name; <see cref="Tag"/>
/// its tag at scene start where a behaviour reads it; <see cref="Behaviour"/> the component (or
/// components) that use the object; <see cref="Size"/> the extent of volumes and large furniture.
/// </summary>
public sealed record HousePlace(
    string Name,
    string Room,
    PlaceKind Kind,
    Vector3 Position,
    float Yaw,
    string Behaviour,
    string Purpose)
{
    public string? Tag { get; init; }

    public Vector3? Size { get; init; }
}

/// <summary>A patrol waypoint ("Nav1".."Nav19"); the first sixteen are the main enemy's.</summary>
public sealed record HouseWaypoint(string Name, string Room, Vector3 Position, string Purpose);
