using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Days;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The items and what they are used on: every item lying in the house, the five placement groups
/// (hidden until the day sequencer activates one), the item places the exit door and the pickers
/// show, the hand with its models, buttons, names and hints, the targets' physics and looks, and the
/// game controller with the exit door's lock keeper. Runs after <see cref="HouseDoors"/>.
/// </summary>
internal static class HouseItems
{
    public const string PlacementGroupsName = "PlacementGroups";

    /// <summary>Where the item in hand sits in front of the view.</summary>
    private static readonly Vector3 InHand = new(0.28f, -0.3f, 0.6f);

    /// <summary>The placement groups: each object holds the items named by their places.</summary>
    public static readonly IReadOnlyList<(int Group, string Name, string[] Items)> Groups =
    [
        (1, "OP1", ["ItemHammer"]), (1, "OP1_2", ["ItemAvbitare"]), (1, "OP1_5", ["ItemHangLockKey1"]),
        (1, "OP1_6", ["arrow@ItemHammer2"]), (1, "OP1_7", ["ammo@ItemAvbitare2"]),
        (2, "OP2", ["ItemHammer2"]), (2, "OP2_3", ["ItemAvbitare2"]), (2, "OP2_4", ["ItemHangLockKey2"]),
        (3, "OP3", ["ItemHammer3"]), (3, "OP3_2", ["ItemAvbitare3"]), (3, "OP3_3", ["ItemHangLockKey3"]),
        (3, "OP3_4", ["arrow@ItemHammer4"]), (3, "OP3_5", ["ammo@ItemAvbitare4"]),
        (4, "OP4", ["ItemHammer4"]), (4, "OP4_2", ["ItemAvbitare4"]), (4, "OP4_3", ["ItemHangLockKey4"]),
        (4, "OP4_4", ["arrow@ItemHammer5"]), (4, "OP4_5", ["ammo@ItemAvbitare5"]),
        (5, "OP5", ["ItemHammer5"]), (5, "OP5_2", ["ItemAvbitare5"]), (5, "OP5_3", ["ItemHangLockKey"]),
        (5, "OP5_4", ["arrow@ItemHammer3"]),
    ];

    /// <summary>Item places that stay hidden until something shows one, with the item they hold.</summary>
    private static readonly (string Prefix, int Count)[] ShownPlaces =
    [
        ("padlockCodePL", 5),
        ("battery", 5),
        ("keyPlace", 3),
        ("tavelBitPlace", 3),
    ];

    /// <summary>Every place this builder makes instead of a marker.</summary>
    public static IEnumerable<string> Places =>
        HouseLayout.Places.Where(p => p.Kind == PlaceKind.Item).Select(p => p.Name)
            .Concat(ShownPlaces.SelectMany(s => Enumerable.Range(1, s.Count).Select(i => s.Prefix + i)));

    public static void Build(Simulation sim, PlayerRig rig)
    {
        var grouped = Groups.SelectMany(g => g.Items).Where(i => !i.Contains('@')).ToHashSet(StringComparer.Ordinal);
        foreach (var place in HouseLayout.Places.Where(p => p.Kind == PlaceKind.Item && !grouped.Contains(p.Name)))
            ItemTemplates.Place(sim, place.Name, place.Tag!, place.Position, place.Yaw, DrawerAround(sim, place));
        foreach (var (prefix, count) in ShownPlaces)
        {
            for (int i = 1; i <= count; i++)
            {
                var place = HouseLayout.Place(prefix + i);
                ItemTemplates.Place(sim, place.Name, place.Tag!, place.Position, place.Yaw, DrawerAround(sim, place)).SetActive(false);
            }
        }
        BuildGroups(sim);

        var controller = sim.Find(HouseDays.GameControllerName)!;
        var keyPicker = sim.CreateObject("RandomKeyPlace").AddComponent<RandomKeyPlace>();
        (keyPicker.keyPlace1, keyPicker.keyPlace2, keyPicker.keyPlace3) = (Find(sim, "keyPlace1"), Find(sim, "keyPlace2"), Find(sim, "keyPlace3"));

        var hand = Hand(sim, rig, controller);
        ExitDoorLocks.Build(sim, rig, hand, controller);
        HouseTargets.Build(sim, rig, hand);
    }

    /// <summary>The drawer an item lies in, if any: it comes out with the drawer.</summary>
    private static Transform? DrawerAround(Simulation sim, HousePlace item)
    {
        foreach (var drawer in HouseLayout.Places.Where(p => p.Kind == PlaceKind.Drawer && p.Room == item.Room))
        {
            var d = item.Position - drawer.Position;
            if (MathF.Abs(d.Y) < 0.15f && new Vector2(d.X, d.Z).Length() < 0.35f)
                return sim.Find(drawer.Name)?.Transform;
        }
        return null;
    }

    /// <summary>The groups under "PlacementGroups", switched off; the day sequencer switches one on.</summary>
    private static void BuildGroups(Simulation sim)
    {
        var root = sim.CreateObject(PlacementGroupsName);
        foreach (var (_, name, items) in Groups)
        {
            var group = sim.CreateObject(name, root.Transform);
            foreach (var item in items)
            {
                // "tag@place": an extra of that kind lying on another group's spot.
                var split = item.Split('@');
                var place = HouseLayout.Place(split[^1]);
                string tag = split.Length == 2 ? split[0] : place.Tag!;
                string itemName = split.Length == 2 ? $"Item{char.ToUpperInvariant(tag[0])}{tag[1..]}{name}" : place.Name;
                ItemTemplates.Place(sim, itemName, tag, place.Position, place.Yaw, group.Transform);
            }
            group.SetActive(false);
        }
    }

    internal static pickUp Hand(Simulation sim, PlayerRig rig, SceneObject controller)
    {
        var holder = rig.HandHolder;
        holder.AddComponent<AudioSource>();
        var h = holder.AddComponent<pickUp>();
        holder.AddComponent<playerVevar>();
        h.SeeRay = Child(sim, "SeeRay", rig.MainCamera, Vector3.Zero);
        h.dropPoint = Child(sim, "dropPoint", rig.MainCamera, new Vector3(0f, -0.2f, 0.7f));
        h.dropPointPlanka = Child(sim, "dropPointPlanka", rig.MainCamera, new Vector3(0f, -0.4f, 1.0f));
        h.Vorkla = rig.Vorkla;
        h.soundHolder = rig.SoundEffects;
        h.gameController = controller;

        foreach (var row in ItemRows.All)
        {
            row.HandModel(h) = ItemTemplates.Held(sim, "Hand " + row.Tag, row.Tag, holder.Transform, InHand);
            row.DropTemplate(h) = ItemTemplates.Drop(row.Tag);
        }
        h.newArrow = ItemTemplates.Drop(ItemRows.Arrow);
        Weapons(sim, rig, h);

        HandControls.Build(sim, rig, h);
        HandTexts.Build(sim, rig, h);

        h.plockaUppObject = SoundLibrary.Get("plockaUppObject");
        h.plockaUppNyckel = SoundLibrary.Get("plockaUppNyckel");
        h.plockaUppCrossbow = SoundLibrary.Get("plockaUppCrossbow");
        h.pickUpTeddy = SoundLibrary.Get("pickUpTeddy");
        return h;
    }

    /// <summary>The crossbow's loaded and unloaded looks with its dart, and the shotgun's shell and its two animations.</summary>
    private static void Weapons(Simulation sim, PlayerRig rig, pickUp h)
    {
        var crossbow = h.armborst!;
        h.ArmborstOladdad = Child(sim, "ArmborstOladdad", crossbow, Vector3.Zero);
        h.Armborstladdad = Child(sim, "Armborstladdad", crossbow, Vector3.Zero);
        h.Armborstladdad.SetActive(false);
        var dart = ItemTemplates.Held(sim, "arrowArmborst", ItemRows.Arrow, crossbow.Transform, new Vector3(0f, 0.08f, 0.1f));
        dart.Transform.LocalEulerAngles = Vector3.Zero;
        h.arrowArmborst = dart;
        h.shootArrowRay = Child(sim, "shootArrowRay", rig.MainCamera, Vector3.Zero);
        h.shootArrowRay.SetActive(false);
        h.arrowButton = Child(sim, "arrowButton", rig.ShootButtonHolder, Vector3.Zero);
        h.arrowButton.SetActive(false);

        var gun = h.oldShotgun!;
        h.oldShotgunAnim = gun;
        var animation = gun.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("Load").Add(AnimationTrack.EulerAngles("", [(0f, new Vector3(25f, -20f, 0f)), (0.4f, new Vector3(0f, -20f, 0f))])));
        animation.AddClip(new AnimationClip("OpenEmpty").Add(AnimationTrack.EulerAngles("", [(0f, new Vector3(0f, -20f, 0f)), (0.4f, new Vector3(25f, -20f, 0f))])));
        h.ammo = ItemTemplates.Held(sim, "ammo", ItemRows.Ammo, gun.Transform, new Vector3(0f, 0.1f, -0.05f));
        h.ammo.Transform.LocalEulerAngles = Vector3.Zero;
        h.shootRay = Child(sim, "shootRay", rig.MainCamera, Vector3.Zero);
        h.shootRay.SetActive(false);
        h.shootButton = Child(sim, "shootButton", rig.ShootGunButtonHolder, Vector3.Zero);
        h.shootButton.SetActive(false);
    }

    internal static SceneObject Child(Simulation sim, string name, SceneObject parent, Vector3 at)
    {
        var obj = sim.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        return obj;
    }

    internal static SceneObject? Find(Simulation sim, string name) => sim.FindIncludingInactive(name);
}
