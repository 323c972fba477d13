namespace Hushhouse.Game.House;

/// <summary>How a door lets the player through while it swings.</summary>
public enum MotionPassage
{
    /// <summary>A player body entering the door's volume stops colliding with the door while it moves; a still door collides again with whatever enters.</summary>
    IgnorePlayer,
    /// <summary>As <see cref="IgnorePlayer"/>, but only the player's character mover counts, both ways.</summary>
    IgnorePlayerMover,
    /// <summary>The door's collider is off from the start of the motion until its timer ends.</summary>
    ColliderOff,
    /// <summary>The collider stays on (drawers push what lies in front of them).</summary>
    ColliderOn,
}

/// <summary>Who closes the walkable graph while the door stands open.</summary>
public enum DoorCarving
{
    None,
    /// <summary>The door's own obstacle carves from the opening until the close timer ends.</summary>
    WhileOpen,
    /// <summary>The old doors switch the carving of a separate door-stop object.</summary>
    ThroughDoorStop,
}

/// <summary>
/// What sets one member of the door family apart: the animations it watches, the tags it rests in,
/// its timers and how it treats the player and the navigation graph while it moves.
/// </summary>
public sealed record DoorKind(
    string OpenAnimation,
    string OpenTag,
    string CloseAnimation,
    string ClosedTag,
    float OpenSeconds,
    MotionPassage Passage,
    DoorCarving Carving)
{
    public const string Untagged = "Untagged";
    public const string LockedTag = "innerdoorLocked";
    public const string BlockedTag = "doorLockedNoKey";

    public float CloseSeconds { get; init; } = OpenSeconds;

    /// <summary>The rattle of a locked door, or null for members without a locked state.</summary>
    public string? LockedAnimation { get; init; }

    /// <summary>How long one rattle keeps the next one from sounding.</summary>
    public float RattleSeconds { get; init; } = 1f;

    /// <summary>Seconds after coming to rest open before the door plays <see cref="SelfCloseAnimation"/> on itself.</summary>
    public float? SelfCloseAfter { get; init; }

    public string SelfCloseAnimation { get; init; } = "InnerdoorClose";

    /// <summary>Old doors: while blocked the tag reads "doorLockedNoKey" and the close timer only brings the collider back.</summary>
    public bool CanBeBlocked { get; init; }

    /// <summary>
    /// Whether the open-door button plays this member's own animations on its resting tags. The
    /// self-locking doors rest in the room door's open tag (the button closes them as room doors) and
    /// in the locked tag (a rattle of its own); the old doors are the second enemy's alone.
    /// </summary>
    public bool OperatedByButton { get; init; } = true;

    public static readonly DoorKind RoomDoor =
        new("InnerdoorOpen", "innerdoorOpen", "InnerdoorClose", "innerdoorClosed", 1f, MotionPassage.IgnorePlayer, DoorCarving.WhileOpen)
        { LockedAnimation = "InnerdoorLocked" };

    public static readonly DoorKind SelfLockingDoor = RoomDoor with { ClosedTag = LockedTag, RattleSeconds = 1.3f, SelfCloseAfter = 3f, OperatedByButton = false };

    public static readonly DoorKind BackDoor = SelfLockingDoor with
    {
        OpenAnimation = "BackDoorOpen",
        CloseAnimation = "BackDoorClose",
        LockedAnimation = "BackDoorLocked",
    };

    public static readonly DoorKind SmallDoor =
        new("SmallDoorOpen", "smalldoorOpen", "SmallDoorClose", "smalldoorClosed", 1f, MotionPassage.IgnorePlayerMover, DoorCarving.WhileOpen);

    public static readonly DoorKind CarBoot =
        new("bakluckaOpen", "bakluckaOpen", "bakluckaClose", "bakluckaClosed", 1f, MotionPassage.IgnorePlayer, DoorCarving.None);

    public static readonly DoorKind CarBonnet =
        new("motorhuvOpen", "motorhuvOpen", "motorhuvClose", "motorhuvClosed", 1f, MotionPassage.IgnorePlayer, DoorCarving.None);

    public static readonly DoorKind WardrobeDoor =
        new("Garde1Open", "garde1Open", "Garde1Close", "garde1Closed", 0.5f, MotionPassage.ColliderOff, DoorCarving.WhileOpen);

    public static readonly DoorKind KitchenDoor1 =
        new("KitchenDoor1Open", "kitchenDoor1Open", "KitchenDoor1Close", "kitchenDoor1Closed", 0.5f, MotionPassage.ColliderOff, DoorCarving.WhileOpen);

    public static readonly DoorKind KitchenDoor2 =
        new("KitchenDoor2Open", "kitchenDoor2Open", "KitchenDoor2Close", "kitchenDoor2Closed", 0.5f, MotionPassage.ColliderOff, DoorCarving.None);

    public static readonly DoorKind Fridge =
        new("KylOpen", "kylOpen", "KylClose", "kylClosed", 0.5f, MotionPassage.ColliderOff, DoorCarving.WhileOpen);

    public static readonly DoorKind Drawer1 =
        new("Loda1Open", "loda1Open", "Loda1Close", "loda1Closed", 0.5f, MotionPassage.ColliderOn, DoorCarving.None);

    public static readonly DoorKind Drawer2 =
        new("Loda2Open", "loda2Open", "Loda2Close", "loda2Closed", 0.5f, MotionPassage.ColliderOn, DoorCarving.None);

    public static readonly DoorKind CabinetHallRight = Cabinet("VitrindoorHall", "vitrindoorR");
    public static readonly DoorKind CabinetHallLeft = Cabinet("VitrindoorHallL", "vitrindoorL");
    public static readonly DoorKind CabinetLivingLeft = Cabinet("VitrindoorVRL", "vitrindoorVRL");
    public static readonly DoorKind CabinetLivingRight = Cabinet("VitrindoorVRR", "vitrindoorVRR");

    public static readonly DoorKind OldDoor =
        new("InnerdoorOpen", "doorOpen", "InnerdoorClose", "doorClosed", 2f, MotionPassage.ColliderOff, DoorCarving.ThroughDoorStop)
        { CanBeBlocked = true, OperatedByButton = false };

    public static readonly DoorKind OldLeftDoor = OldDoor with
    {
        OpenAnimation = "InnerdoorLeftOpen",
        OpenTag = "doorLeftOpen",
        CloseAnimation = "InnerdoorLeftClose",
        ClosedTag = "doorLeftClosed",
    };

    /// <summary>Every member of the family above (declared last: static fields start in the order written).</summary>
    public static IReadOnlyList<DoorKind> All { get; } = typeof(DoorKind)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.FieldType == typeof(DoorKind))
        .Select(f => (DoorKind)f.GetValue(null)!)
        .ToArray();

    private static DoorKind Cabinet(string animation, string tag) =>
        new(animation + "Open", tag + "open", animation + "Close", tag + "closed", 1f, MotionPassage.ColliderOff, DoorCarving.WhileOpen);
}
