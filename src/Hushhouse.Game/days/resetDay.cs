/*
 * Plays one closing animation on each listed door and drawer, all started in the same call. Doors
 * pairs each field with a clip name, and resetDays walks that list; the list is built anew on
 * every read, so it follows the fields' current values.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>
/// Closes the house's doors and drawers at the end of a day by playing their closing animations.
/// Only the animations: each door's own component keeps its state tag as the motion goes.
/// </summary>
public sealed class resetDay : Component
{
    /// <summary>
    /// The field decides the clip: door1 to door4 play the inner door's, door5 and door6 the small
    /// door's, door7 to door10 Garde1Close. An object put in another group's field is asked for
    /// that group's clip.
    /// </summary>
    public SceneObject? door1;
    public SceneObject? door2;
    public SceneObject? door3;
    public SceneObject? door4;
    public SceneObject? door5;
    public SceneObject? door6;
    public SceneObject? door7;
    public SceneObject? door8;
    public SceneObject? door9;
    public SceneObject? door10;
    /// <summary>
    /// loda1 and loda2 play Loda1Close, the other ten Loda2Close.
    /// </summary>
    public SceneObject? loda1;
    public SceneObject? loda2;
    public SceneObject? loda3;
    public SceneObject? loda4;
    public SceneObject? loda5;
    public SceneObject? loda6;
    public SceneObject? loda7;
    public SceneObject? loda8;
    public SceneObject? loda9;
    public SceneObject? loda10;
    public SceneObject? loda11;
    public SceneObject? loda12;
    public SceneObject? kylDoor;
    public SceneObject? kitchenDoor1;
    public SceneObject? kitchenDoor2;
    public SceneObject? kitchenDoor3;
    public SceneObject? kitchenDoor4;
    public SceneObject? kitchenDoor5;
    public SceneObject? kitchenDoor6;
    /// <summary>
    /// These four each have a clip of their own, so their objects cannot be swapped among the
    /// fields.
    /// </summary>
    public SceneObject? vitrinDoor1;
    public SceneObject? vitrinDoor2;
    public SceneObject? vitrinDoor3;
    public SceneObject? vitrinDoor4;

    /// <summary>Every door and drawer with the closing animation of its family.</summary>
    public IReadOnlyList<(SceneObject? Door, string Closing)> Doors =>
    [
        (door1, "InnerdoorClose"),
        (door2, "InnerdoorClose"),
        (door3, "InnerdoorClose"),
        (door4, "InnerdoorClose"),
        (door5, "SmallDoorClose"),
        (door6, "SmallDoorClose"),
        (door7, "Garde1Close"),
        (door8, "Garde1Close"),
        (door9, "Garde1Close"),
        (door10, "Garde1Close"),
        (loda1, "Loda1Close"),
        (loda2, "Loda1Close"),
        (loda3, "Loda2Close"),
        (loda4, "Loda2Close"),
        (loda5, "Loda2Close"),
        (loda6, "Loda2Close"),
        (loda7, "Loda2Close"),
        (loda8, "Loda2Close"),
        (loda9, "Loda2Close"),
        (loda10, "Loda2Close"),
        (loda11, "Loda2Close"),
        (loda12, "Loda2Close"),
        (kylDoor, "KylClose"),
        (kitchenDoor1, "KitchenDoor1Close"),
        (kitchenDoor2, "KitchenDoor1Close"),
        (kitchenDoor3, "KitchenDoor1Close"),
        (kitchenDoor4, "KitchenDoor1Close"),
        (kitchenDoor5, "KitchenDoor2Close"),
        (kitchenDoor6, "KitchenDoor2Close"),
        (vitrinDoor1, "VitrindoorVRLClose"),
        (vitrinDoor2, "VitrindoorVRRClose"),
        (vitrinDoor3, "VitrindoorHallLClose"),
        (vitrinDoor4, "VitrindoorHallClose"),
    ];

    /// <summary>
    /// Does not ask whether a door is open, so one already shut gets the Play call too. An unset
    /// field or an object without an Animation is skipped and the rest still close. It returns at
    /// once, without waiting for the motions to end.
    /// </summary>
    public void resetDays()
    {
        foreach (var (door, closing) in Doors)
            door?.GetComponent<Animation>()?.Play(closing);
    }
}
