/*
 * Ties each item tag to the fields of the hand that belong to it, so that code can treat the kinds
 * alike. A row's Held, HandModel and DropTemplate return references into the pickUp they are
 * given, so a caller can both read and write that hand's own fields. The rows keep no state
 * themselves, and one table serves any hand. TargetRows finds a row through ByTag when a fixture
 * uses an item up.
 */
namespace Hushhouse.Game.Items;

/// <summary>
/// The item vocabulary: every kind the hand can hold, in the order the aim compares the tags. The
/// dart and the shell are not held; they load the crossbow and the shotgun (see <see cref="pickUp"/>).
/// </summary>
public static class ItemRows
{
    /// <summary>
    /// Arrow and Ammo are in Tags but have no row in All, so indexing ByTag with either of them
    /// throws.
    /// </summary>
    public const string Arrow = "arrow";
    public const string Ammo = "ammo";
    /// <summary>
    /// TargetRows gives this tag to a loosened attic plank, which turns the fixture into an item
    /// the hand can hold.
    /// </summary>
    public const string Plank = "plankawalk";
    public const string Crossbow = "armborst";
    public const string Melon = "melon";
    public const string Teddy = "teddy";
    public const string Shotgun = "shotgun";

    /// <summary>
    /// A new kind needs a row here and three fields in pickUp: a held flag, a hand model and a drop
    /// template. The held flags share one type, so a row that names another item's flag still
    /// compiles. The text function may return null, as for vas, vas2 and message, and rows may
    /// share a text, as tb1 to tb4 do.
    /// </summary>
    public static readonly IReadOnlyList<ItemRow> All =
    [
        new("avbitare", h => ref h.haveAvbitare, h => ref h.avbitare, h => ref h.newAvbitare, h => h.AvbitarTongText, PickUpSound.Object),
        new("hammer", h => ref h.haveHammare, h => ref h.hammare, h => ref h.newHammare, h => h.hammerText, PickUpSound.Object),
        new("vas", h => ref h.havevas, h => ref h.vas, h => ref h.newvas, _ => null, PickUpSound.Object),
        new("vas2", h => ref h.havevas2, h => ref h.vas2, h => ref h.newvas2, _ => null, PickUpSound.Object),
        new("safekey", h => ref h.havesafeKey, h => ref h.safeKey, h => ref h.newsafeKey, h => h.safeKeyText, PickUpSound.Key),
        new("exitkey", h => ref h.haveexitKey, h => ref h.exitKey, h => ref h.newexitKey, h => h.HusnyckelText, PickUpSound.Key),
        new("hanglockkey", h => ref h.havehanglockKey, h => ref h.hanglockKey, h => ref h.newhanglockKey, h => h.hangLockKeyText, PickUpSound.Key),
        new("dpadlockCode", h => ref h.havepadlockCode, h => ref h.padlockCode, h => ref h.newpadlockCode, h => h.padlockCodeText, PickUpSound.Object),
        new(Crossbow, h => ref h.havearmborst, h => ref h.armborst, h => ref h.newarmborst, h => h.CrossbowText, PickUpSound.Crossbow),
        new("weaponkey", h => ref h.haveweaponKey, h => ref h.weaponKey, h => ref h.newweaponKey, h => h.weaponKeyText, PickUpSound.Object),
        new("screwdriver", h => ref h.havescrewdriver, h => ref h.screwdriver, h => ref h.newscrewdriver, h => h.screwdriverText, PickUpSound.Object),
        new(Plank, h => ref h.haveplanka, h => ref h.planka, h => ref h.newplanka, h => h.plankText, PickUpSound.Object),
        new("battery", h => ref h.havebattery, h => ref h.battery, h => ref h.newbattery, h => h.batteryText, PickUpSound.Object),
        new("tb1", h => ref h.havetb1, h => ref h.tb1, h => ref h.newtb1, h => h.tavelbitText, PickUpSound.Object),
        new("tb2", h => ref h.havetb2, h => ref h.tb2, h => ref h.newtb2, h => h.tavelbitText, PickUpSound.Object),
        new("tb3", h => ref h.havetb3, h => ref h.tb3, h => ref h.newtb3, h => h.tavelbitText, PickUpSound.Object),
        new("tb4", h => ref h.havetb4, h => ref h.tb4, h => ref h.newtb4, h => h.tavelbitText, PickUpSound.Object),
        new("playhousekey", h => ref h.haveplayhouseKey, h => ref h.playhouseKey, h => ref h.newplayhouseKey, h => h.playhouseKeyText, PickUpSound.Key),
        new(Melon, h => ref h.havemelon, h => ref h.melon, h => ref h.newmelon, h => h.melonText, PickUpSound.Object),
        new(Teddy, h => ref h.haveteddy, h => ref h.teddy, h => ref h.newteddy, h => h.teddyText, PickUpSound.Teddy),
        new("kugg1", h => ref h.havekugg1, h => ref h.kugg1, h => ref h.newkugg1, h => h.cogwheelText, PickUpSound.Object),
        new("kugg2", h => ref h.havekugg2, h => ref h.kugg2, h => ref h.newkugg2, h => h.cogwheelText, PickUpSound.Object),
        new("message", h => ref h.havemessage, h => ref h.message, h => ref h.newmessage, _ => null, PickUpSound.Object),
        new("brunnsvevpickup", h => ref h.havebrunnsvev, h => ref h.brunnsvev, h => ref h.newbrunnsvev, h => h.winchhandleText, PickUpSound.Object),
        new(Shotgun, h => ref h.haveoldShotgun, h => ref h.oldShotgun, h => ref h.newoldShotgun, h => h.ShotgunText, PickUpSound.Object),
        new("shotgunp1", h => ref h.havegunDel1, h => ref h.gunDel1, h => ref h.newgunDel1, h => h.PartOfShotgunText, PickUpSound.Object),
        new("shotgunp2", h => ref h.havegunDel2, h => ref h.gunDel2, h => ref h.newgunDel2, h => h.PartOfShotgunText, PickUpSound.Object),
        new("shotgunp3", h => ref h.havegunDel3, h => ref h.gunDel3, h => ref h.newgunDel3, h => h.PartOfShotgunText, PickUpSound.Object),
        new("carkey", h => ref h.havecarKey, h => ref h.carKey, h => ref h.newcarKey, h => h.carKeyText, PickUpSound.Object),
    ];

    /// <summary>Every tag a player can pick up or load with, the dart and the shell included.</summary>
    public static IEnumerable<string> Tags => All.Select(r => r.Tag).Append(Arrow).Append(Ammo);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below All; above it, All would
    /// still be null and building the dictionary would throw. A tag used by two rows also throws
    /// here. Ordinal comparison makes the lookup case-sensitive: "battery" is found, "Battery" is
    /// not.
    /// </summary>
    internal static readonly IReadOnlyDictionary<string, ItemRow> ByTag = All.ToDictionary(r => r.Tag, StringComparer.Ordinal);
}
