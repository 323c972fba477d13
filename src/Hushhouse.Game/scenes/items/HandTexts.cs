/*
 * Creates the hand's on-screen texts hidden and hands each one to the public `pickUp` field whose
 * name stands beside it in a table. Build walks the two tables, makes a label under the rig's Hud
 * for each row and stores it by reflection, so the strings must match the field names exactly,
 * including case. The car hint is instead looked up by object name, so that object has to exist
 * before Build runs. Nothing here shows a text; code holding the field switches it on.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.Items;

/// <summary>
/// The hand's words on screen: the name of the item under the aim just below the centre ring, and
/// the hints across the upper middle. Each is an object named after the hand's field that holds it.
/// </summary>
public static class HandTexts
{
    /// <summary>
    /// To add a name, add a public field to `pickUp` as well. A field listed twice would keep only
    /// the later label, leaving the earlier one hidden under the Hud with no reference from that
    /// field.
    /// </summary>
    public static readonly IReadOnlyList<(string Field, string Text)> Names =
    [
        ("AvbitarTongText", "Wire cutter"), ("hammerText", "Hammer"), ("safeKeyText", "Safe key"), ("HusnyckelText", "House key"),
        ("hangLockKeyText", "Padlock key"), ("padlockCodeText", "A note with a code"), ("CrossbowText", "Crossbow"),
        ("TranquilizerDartText", "Tranquilizer dart"), ("weaponKeyText", "Weapon cabinet key"), ("screwdriverText", "Screwdriver"),
        ("plankText", "Plank"), ("batteryText", "Battery"), ("tavelbitText", "A piece of a painting"), ("playhouseKeyText", "Playhouse key"),
        ("melonText", "Melon"), ("teddyText", "Teddy bear"), ("cogwheelText", "Cogwheel"), ("winchhandleText", "Crank handle"),
        ("PartOfShotgunText", "Part of a shotgun"), ("ShotgunText", "Shotgun"), ("AmmoText", "Shotgun shell"), ("carKeyText", "Car key"),
    ];

    /// <summary>
    /// These share one screen position, so two hints active together would be drawn over each
    /// other.
    /// </summary>
    public static readonly IReadOnlyList<(string Field, string Text)> Hints =
    [
        ("NeedhangLockKeyText", "The padlock needs its key."),
        ("NeedpadlockCodeText", "The code lock needs its code. Find the note."),
        ("NeedhammerText", "It is nailed tight. You need a hammer."),
        ("NeedsafeKeyText", "The safe is locked. You need its key."),
        ("NeedAvbitarTongText", "You need something to cut this cable with."),
        ("NeedHusnyckelText", "The door is locked. You need the house key."),
        ("NeedCrossbowText", "A dart. You need the crossbow to use it."),
        ("NeedweaponKeyText", "The weapon cabinet is locked. You need its key."),
        ("NeedscrewdriverText", "The screw is tight. You need a screwdriver."),
        ("NeedbatteryText", "The lock has no power. It needs a battery."),
        ("NeedplayhouseKeyText", "The playhouse is padlocked. You need its key."),
        ("cutThingsHereText", "Something could be cut here."),
        ("NeedWinchhandleText", "The well has no crank handle."),
        ("NeedFindSwitchText", "The motor runs from somewhere else. Find its switch."),
        ("missinTavelbitarText", "Pieces of the painting are missing."),
        ("CantopenDoorYetText", "There are still locks on the door."),
        ("NeedShotgunText", "A shell. You need the shotgun to load it."),
        ("ShotgunLoadedText", "The shotgun is already loaded."),
        ("SomethingMissingHereText", "Something is missing here."),
        ("somethingInsideMelonText", "It is heavy... something seems to be inside the melon."),
    ];

    public static void Build(Simulation sim, PlayerRig rig, pickUp h)
    {
        // Positive y is up. The label is 50 high and centred at -48, so it spans -23 to -73, just
        // clear of the ring, whose 44 pixel image ends at -22.
        foreach (var (field, text) in Names)
            Set(h, field, Label(sim, rig, field, text, new Vector2(0f, -48f), 26f));
        foreach (var (field, text) in Hints)
            Set(h, field, Label(sim, rig, field, text, new Vector2(0f, 170f), 30f));
        // The car boot's hint is the open-door button's; the hand's group hides it with the others.
        h.NeedcarKeyText = sim.FindIncludingInactive("needCarkeyText");
    }

    /// <summary>
    /// The compiler can't check these names: renaming a `pickUp` field still builds, then stops
    /// scene building here with the missing field's name.
    /// </summary>
    private static void Set(pickUp h, string field, SceneObject text) =>
        (typeof(pickUp).GetField(field) ?? throw new MissingFieldException(nameof(pickUp), field)).SetValue(h, text);

    /// <summary>A hidden line of text on the player's screen, <paramref name="fromCentre"/> pixels from its centre.</summary>
    internal static SceneObject Label(Simulation sim, PlayerRig rig, string name, string text, Vector2 fromCentre, float size)
    {
        var label = sim.CreateObject(name, rig.Hud.Transform).AddComponent<UiText>();
        label.Place(new Vector2(0.5f, 0.5f), fromCentre, new Vector2(1000f, 50f), new Vector2(0.5f, 0.5f));
        label.Text = text;
        label.FontSize = size;
        // Hiding the object rather than clearing its text lets the holder show the finished line
        // with SetActive alone.
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }
}
