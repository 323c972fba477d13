using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The two weapons on the hand holder: the crossbow with its fire button, the bolt it looses and the
/// loose dart that drops off the enemy; the shotgun with its fire button, muzzle flash, the kick of
/// the hand and the shot's noise marker. The fire buttons carry the player's fire key (and the
/// gamepad's right trigger) and the captured left mouse button, so they fire only while shown: while
/// the weapon in hand is loaded.
/// </summary>
internal static class HouseWeapons
{
    private static readonly Vector3 DartVolume = new(0.3f, 0.3f, 0.8f);
    private static readonly Color Flash = new(1f, 0.85f, 0.4f);

    /// <summary>The dart that lies about: taken again to load the crossbow, heard when it lands.</summary>
    public static Template LooseDart { get; } = new("arrow", LooseDartCopy);

    public static void Build(Simulation sim, PlayerRig rig)
    {
        var hand = rig.HandHolder.GetComponent<pickUp>()!;
        hand.newArrow = LooseDart;
        Crossbow(sim, rig, hand);
        Shotgun(sim, rig, hand);
    }

    private static void Crossbow(Simulation sim, PlayerRig rig, pickUp hand)
    {
        var bow = rig.HandHolder.AddComponent<ShootArrow>();
        bow.SeeRay = hand.shootArrowRay;
        bow.arrow = new Template("arrowFlying", FlyingDart);
        bow.bulletSpawn = HouseItems.Child(sim, "bulletSpawn", hand.armborst!, new Vector3(0f, 0.08f, 0.35f));
        (bow.shootButton, bow.arrowCheckHolder, bow.soundHolder) = (hand.arrowButton, rig.HandHolder, rig.SoundEffects);
        (bow.laddad, bow.Oladdad, bow.Arrow) = (hand.Armborstladdad, hand.ArmborstOladdad, hand.arrowArmborst);
        FireButton(hand.arrowButton!, new Vector2(-250f, 400f), "Shoot", "Shoot the crossbow").AddComponent<shootArrowButton>().shootHolder = rig.HandHolder;
    }

    /// <summary>The bolt in flight: a falling body with a solid to land on and a wide volume that meets the enemy.</summary>
    private static void FlyingDart(SceneObject dart)
    {
        dart.Tag = ItemRows.Arrow;
        ItemModels.Build(dart, ItemRows.Arrow);
        var body = dart.AddComponent<PhysicsBody>();
        body.Mass = 0.1f;
        var solid = dart.AddComponent<BoxCollider>();
        solid.Size = ItemModels.Size(ItemRows.Arrow);
        solid.Navigation = NavigationRole.Ignored;
        var volume = dart.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = DartVolume;
        volume.Navigation = NavigationRole.Ignored;
        dart.AddComponent(new arrowHit { arrow = LooseDart });
    }

    private static void LooseDartCopy(SceneObject dart)
    {
        ItemTemplates.SetUpDroppedCopy(dart, ItemRows.Arrow);
        var volume = dart.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = ItemModels.Size(ItemRows.Arrow) + new Vector3(0.06f);
        volume.Center = new Vector3(0f, volume.Size.Y / 2f - 0.04f, 0f);
        volume.Navigation = NavigationRole.Ignored;
        dart.AddComponent<AudioSource>();
        dart.AddComponent(new arrowFalls { ObjectLjud = SoundLibrary.Get("arrowFall") });
    }

    private static void Shotgun(Simulation sim, PlayerRig rig, pickUp hand)
    {
        var model = hand.oldShotgun!;
        var flash = sim.CreateObject("MuzzleFlash", model.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 0.06f, 0.55f);
        flash.Transform.LocalScale = Vector3.Zero;
        var glow = flash.AddComponent<MeshRenderer>();
        glow.Mesh = Primitives.Sphere(0.5f, 10, 6);
        glow.Material = new Material(Flash) { Emission = Flash };
        var rest = model.Transform.LocalEulerAngles;
        model.GetComponent<Animation>()!.AddClip(new AnimationClip("Shoot")
            .Add(AnimationTrack.Scale("MuzzleFlash", [(0f, new Vector3(0.22f, 0.22f, 0.4f)), (0.06f, new Vector3(0.3f, 0.3f, 0.5f)), (0.12f, Vector3.Zero)]))
            .Add(AnimationTrack.EulerAngles("", [(0f, rest), (0.05f, rest + new Vector3(-12f, 0f, 0f)), (0.35f, rest)])));

        var kick = rig.HandHolder.AddComponent<Animation>();
        kick.PlayAutomatically = false;
        var home = rig.HandHolder.Transform.LocalPosition;
        kick.AddClip(new AnimationClip("shootGun").Add(AnimationTrack.Position("",
            [(0f, home), (0.05f, home + new Vector3(0f, 0.03f, -0.1f)), (0.3f, home)], Interpolation.Smooth)));

        var gun = rig.HandHolder.AddComponent<shootGun>();
        (gun.SeeRay1, gun.Vorkla, gun.playerShootAnim, gun.shotgunAnim) = (hand.shootRay, rig.Vorkla, rig.HandHolder, model);
        (gun.shootButton, gun.ammoCheckHolder, gun.soundHolder) = (hand.shootButton, rig.HandHolder, rig.SoundEffects);
        gun.vorklaHearSound = NoiseMarker.Template;
        gun.noiceDP = HouseItems.Child(sim, "noiceDP", rig.Player, Vector3.Zero);
        FireButton(hand.shootButton!, new Vector2(-250f, 400f), "Fire", "Fire the shotgun").AddComponent<shootGunButton>().shootHolder = rig.HandHolder;
    }

    private static SceneObject FireButton(SceneObject button, Vector2 at, string caption, string description)
    {
        var image = button.AddComponent<UiImage>();
        image.Place(new Vector2(1f, 0f), at, new Vector2(130f, 130f), new Vector2(0.5f, 0.5f));
        image.Texture = ButtonTextures.Knob;
        image.Tint = new Color(0.95f, 0.45f, 0.3f, 0.8f);
        var label = button.Simulation.CreateObject(button.Name + "Label", button.Transform).AddComponent<UiText>();
        label.Place(new Vector2(1f, 0f), at, new Vector2(130f, 40f), new Vector2(0.5f, 0.5f));
        label.Text = caption;
        label.FontSize = 26f;
        label.Color = new Color(0.1f, 0.1f, 0.1f);
        button.AddComponent(new KeyBinding { Controls = [ControlNames.MouseLeftCaptured], Action = PlayerKeys.Fire, Description = description, ShowsKeyBadge = true });
        return button;
    }
}
