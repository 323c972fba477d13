using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>What the trap, puzzle and weapon views set up in the house for their screenshots.</summary>
internal static class TrapViews
{
    /// <summary>Two traps in the hall, one armed and one sprung, and the remove button and bar of a player held by a third.</summary>
    public static void BearTraps(Simulation sim, Engine.Camera camera)
    {
        sim.CreateCopy(BearTrapRig.Template, new Vector3(12.3f, 0.1f, 3.6f), Quaternion.Identity);
        var sprung = sim.CreateCopy(BearTrapRig.Template, new Vector3(13.7f, 0.1f, 3.6f), Rotations.FromEuler(0f, 30f, 0f));
        sprung.GetComponent<BearTrap>()!.beartrapShot = true;
        // The bleed is the day screen's, which house views keep out of the shot.
        sim.Find(Hushhouse.Game.Days.RagdollFade.GameControllerName)!.GetComponent<playerInBeartrap>()!.playerStuck();
        sim.FindIncludingInactive("trapButton")!.GetComponent<UiImage>()!.Enabled = true;
        sim.FindIncludingInactive("trapBar")!.GetComponent<UiImage>()!.FillAmount = 0.6f;
        // Held still for the shot: the bar is not drained by a finger that is not there.
        sim.FindIncludingInactive("trapButton")!.GetComponent<removeBeartrap>()!.Enabled = false;
    }

    /// <summary>The weak floor given way behind the nailed planks, the ghost plank over the hole.</summary>
    public static void WeakFloor(Simulation sim, Engine.Camera camera)
    {
        foreach (var bit in new[] { "bit2", "bit3" })
            sim.Find(bit)!.GetComponent<PhysicsBody>()!.IsKinematic = false;
        sim.FindIncludingInactive("highlightedPlanka")!.SetActive(true);
    }

    public static void Guillotine(Simulation sim, Engine.Camera camera) => sim.FindIncludingInactive("melonInPlace")!.SetActive(true);

    public static void Well(Simulation sim, Engine.Camera camera) => sim.FindIncludingInactive("brunnsvevInPlace")!.SetActive(true);

    public static void Picture(Simulation sim, Engine.Camera camera)
    {
        sim.FindIncludingInactive("tb1Ram")!.SetActive(true);
        sim.FindIncludingInactive("tb4Ram")!.SetActive(true);
    }

    public static void GunTable(Simulation sim, Engine.Camera camera)
    {
        sim.FindIncludingInactive("shotgunPart1Table")!.SetActive(true);
        sim.FindIncludingInactive("shotgunPart3Table")!.SetActive(true);
    }

    public static void Cradle(Simulation sim, Engine.Camera camera) => sim.FindIncludingInactive("kastorvel")!.SetActive(true);

    /// <summary>The player in the ground corridor with the loaded crossbow, firing down it at the enemy again and again.</summary>
    public static void Crossbow(Simulation sim, Engine.Camera camera) => Armed(sim, camera, ItemRows.Crossbow);

    /// <summary>As the crossbow, with the shotgun.</summary>
    public static void Shotgun(Simulation sim, Engine.Camera camera) => Armed(sim, camera, ItemRows.Shotgun);

    private static void Armed(Simulation sim, Engine.Camera camera, string weapon)
    {
        var enemy = sim.Find("VorklaParent")!;
        enemy.Transform.Position = new Vector3(26f, 0f, 9.3f);
        enemy.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        // The view is the player's own: his hand and what it holds stand in front of it.
        // Up at once: the shot does not wait for the day's intro to let him out of bed.
        sim.FindIncludingInactive("Player")!.SetActive(true);
        camera.SceneObject.Transform.SetParent(sim.FindIncludingInactive("Main Camera")!.Transform, keepWorldPlacement: false);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalEulerAngles = Vector3.Zero;
        sim.FindIncludingInactive("HandHolder")!.AddComponent(new RepeatFire { Weapon = weapon });
    }
}

/// <summary>Keeps the weapon in hand loaded and fires it every <see cref="Every"/> frames.</summary>
internal sealed class RepeatFire : Component
{
    public string Weapon { get; init; } = ItemRows.Shotgun;
    public int Every { get; init; } = 40;

    private int frames;

    protected override void Update()
    {
        // After the controller's start has put him in bed: he stands in the corridor, facing east down it.
        if (frames < 3)
        {
            var player = Simulation.Find("Player")!;
            player.Transform.Position = new Vector3(20.5f, 1.4f, 9.3f);
            player.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        }
        var hand = GetComponent<pickUp>()!;
        var row = ItemRows.All.First(r => r.Tag == Weapon);
        row.Held(hand) = true;
        row.HandModel(hand)!.SetActive(true);
        if (frames++ % Every != 0)
            return;
        if (Weapon == ItemRows.Shotgun)
        {
            hand.oldShotgunLoaded = true;
            GetComponent<shootGun>()!.shooting = true;
            return;
        }
        (hand.haveArrow, hand.armborstArrowOK) = (true, true);
        hand.Armborstladdad!.SetActive(true);
        hand.arrowArmborst!.SetActive(true);
        GetComponent<ShootArrow>()!.shooting = true;
    }
}
