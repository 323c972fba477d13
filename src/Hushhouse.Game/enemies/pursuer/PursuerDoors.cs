using Hushhouse.Game.House;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>How the pursuer holds itself while its door ray rests on a door.</summary>
[Flags]
public enum DoorHold
{
    None = 0,
    Idle = 1,
    IdleWhileStanding = 2,
    SilentWhileStanding = 4,
    IdleAndSilentInChase = 8,
}

/// <summary>
/// One row of the pursuer's door table: during a hunt or outside one, the tag of the door in its ray,
/// the opening it plays there once its delay has run out, and how it waits meanwhile.
/// Wardrobe rows count on the wardrobe's own delay and start it over at every opening.
/// </summary>
public sealed record PursuerDoor(bool Hunt, string Tag, string Animation, bool Wardrobe, DoorHold Hold);

/// <summary>
/// The doors the pursuer opens. Old doors to the left open only outside a hunt and the wardrobe only
/// during one; the tags and openings are the doors' own.
/// </summary>
public static class PursuerDoors
{
    private const DoorHold HuntRoom = DoorHold.IdleWhileStanding | DoorHold.SilentWhileStanding | DoorHold.IdleAndSilentInChase;
    private const DoorHold HuntWardrobe = DoorHold.IdleWhileStanding | DoorHold.IdleAndSilentInChase;

    public static readonly IReadOnlyList<PursuerDoor> Table =
    [
        new(true, DoorKind.OldDoor.ClosedTag, DoorKind.OldDoor.OpenAnimation, false, HuntRoom),
        new(true, IfgarderobDoorOpens.HiddenTag, IfgarderobDoorOpens.OpenAnimation, true, HuntWardrobe),
        new(true, IfHgarderobDoorOpens.HiddenTag, IfHgarderobDoorOpens.OpenAnimation, true, HuntWardrobe),
        new(false, DoorKind.OldDoor.ClosedTag, DoorKind.OldDoor.OpenAnimation, false, DoorHold.Idle),
        new(false, DoorKind.OldLeftDoor.ClosedTag, DoorKind.OldLeftDoor.OpenAnimation, false, DoorHold.None),
    ];

    public static PursuerDoor? Find(bool hunt, string tag)
    {
        // By index: asked every frame, a foreach over the read-only list would allocate its enumerator.
        for (int i = 0; i < Table.Count; i++)
            if (Table[i] is { } row && row.Hunt == hunt && row.Tag == tag)
                return row;
        return null;
    }
}
