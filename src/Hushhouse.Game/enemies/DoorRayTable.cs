using Hushhouse.Game.House;

namespace Hushhouse.Game.Enemies;

/// <summary>How the enemy treats a door its door ray meets.</summary>
internal enum DoorReaction
{
    /// <summary>Stands 2 s before it, then opens it.</summary>
    Closed,
    /// <summary>A wardrobe: opened only on a chase whose player hid.</summary>
    Wardrobe,
    /// <summary>Rattles it, opens it from 4 s, gives up at 10 s.</summary>
    Locked,
    /// <summary>The barred sauna door: waits, walks on from 4 s, gives up at 10 s.</summary>
    SaunaLocked,
}

/// <summary>
/// The door ray's table: the resting tag of a door as the door family leaves it, what the enemy does
/// about it and the animation it plays on the door. Tags not listed change nothing.
/// </summary>
internal static class DoorRayTable
{
    /// <summary>The sauna door while its bar is down.</summary>
    public const string SaunaLockedTag = "bastudoorLocked";

    private static readonly (string Tag, DoorReaction Reaction, string? Animation)[] Rows =
    [
        (DoorKind.RoomDoor.ClosedTag, DoorReaction.Closed, DoorKind.RoomDoor.OpenAnimation),
        (DoorKind.SmallDoor.ClosedTag, DoorReaction.Closed, DoorKind.SmallDoor.OpenAnimation),
        (DoorKind.WardrobeDoor.ClosedTag, DoorReaction.Wardrobe, DoorKind.WardrobeDoor.OpenAnimation),
        (DoorKind.LockedTag, DoorReaction.Locked, DoorKind.RoomDoor.OpenAnimation),
        (SaunaLockedTag, DoorReaction.SaunaLocked, null),
    ];

    /// <summary>The rattle played on a locked door while the enemy first stands before it.</summary>
    public static string RattleAnimation => DoorKind.RoomDoor.LockedAnimation!;

    public static bool TryGet(string tag, out DoorReaction reaction, out string? openAnimation)
    {
        foreach (var row in Rows)
        {
            if (row.Tag != tag)
                continue;
            reaction = row.Reaction;
            openAnimation = row.Animation;
            return true;
        }
        reaction = default;
        openAnimation = null;
        return false;
    }
}
