using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Player;
using static Hushhouse.Game.Scenes.Player.RigParts;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// Builds the six hiding places at a floor position and a facing (yaw in degrees; each place's own +z
/// is its length). The volume that offers the hide button lies on the place's −x side, where the
/// hidden view looks out. The player leaves facing the fixed world direction of his button.
/// </summary>
public static class HidingPlaces
{
    private static readonly Color Wood = new(0.36f, 0.24f, 0.15f);
    private static readonly Color DarkWood = new(0.2f, 0.13f, 0.08f);
    private static readonly Color Linen = new(0.75f, 0.72f, 0.66f);
    private static readonly Color Paint = new(0.32f, 0.38f, 0.34f);
    private static readonly Color Glass = new(0.12f, 0.14f, 0.16f);
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.06f);

    /// <summary>Lid latch angles of the coffins: shut over the player, and standing open.</summary>
    public const float LidClosed = 0f;
    public const float LidOpen = -75f;

    /// <summary>Bed 1, 2 or 3: a bed with room under it and "BedCam"+number looking out sideways.</summary>
    public static HidingPlaceRig Bed(Simulation sim, PlayerRig player, int number, Vector3 floor, float yaw)
    {
        var bed = Place(sim, "Bed" + number, floor, yaw);
        Block(sim, "Frame", bed.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.2f, 2.1f), Wood);
        Block(sim, "Mattress", bed.Transform, new Vector3(0f, 0.62f, 0f), new Vector3(1.0f, 0.15f, 2.0f), Linen);
        Block(sim, "Headboard", bed.Transform, new Vector3(0f, 0.75f, 1.02f), new Vector3(1.1f, 1.1f, 0.08f), DarkWood);
        foreach (var (x, z) in new[] { (-0.5f, -1f), (0.5f, -1f), (-0.5f, 1f), (0.5f, 1f) })
            Block(sim, "Leg", bed.Transform, new Vector3(x, 0.175f, z), new Vector3(0.07f, 0.35f, 0.07f), DarkWood, solid: false);

        var underBed = Group(sim, "UnderBed" + number, bed.Transform, new Vector3(0f, 0.18f, 0f), active: false);
        var bedCam = Group(sim, "BedCam" + number, underBed.Transform, Vector3.Zero);
        var lens = Group(sim, "BedCam" + number + "Lens", bedCam.Transform, Vector3.Zero);
        Camera(lens);
        var look = bedCam.AddComponent<CameraFollowExample>();
        look.player = bedCam.Transform;
        look.playerHead = lens.Transform;
        look.playerActive = underBed;
        BedCamera eyes = number switch
        {
            1 => bedCam.AddComponent<bedEyes>(),
            2 => bedCam.AddComponent<bedEyes2>(),
            _ => bedCam.AddComponent<bedEyes3>(),
        };
        eyes.vorkla = player.Vorkla.Transform;
        eyes.speed = 1.5f;

        BedHidingButton button;
        var image = player.HideButton(sim, "BedButton" + number);
        button = number switch
        {
            1 => image.SceneObject.AddComponent<bedButton>(),
            2 => image.SceneObject.AddComponent<bedButton2>(),
            _ => image.SceneObject.AddComponent<bedButton3>(),
        };
        button.underBed = underBed;
        player.Link(button, image, bedCam);
        return new HidingPlaceRig(bed, underBed, bedCam, button, Offer(sim, "BedTrigger" + number, bed, image.SceneObject));
    }

    /// <summary>The house coffin ("coffinLock", "inCoffin", "coffinHead1") or the backyard one ("coffinLockBY", "inCoffinBackyard", "coffinHead2").</summary>
    public static HidingPlaceRig Coffin(Simulation sim, PlayerRig player, bool backyard, Vector3 floor, float yaw)
    {
        var coffin = Place(sim, backyard ? "coffinBackyard" : "coffin", floor, yaw);
        Block(sim, "Base", coffin.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.1f, 2f), DarkWood);
        Block(sim, "SideLeft", coffin.Transform, new Vector3(-0.37f, 0.35f, 0f), new Vector3(0.06f, 0.6f, 2f), Wood);
        Block(sim, "SideRight", coffin.Transform, new Vector3(0.37f, 0.35f, 0f), new Vector3(0.06f, 0.6f, 2f), Wood);
        Block(sim, "Foot", coffin.Transform, new Vector3(0f, 0.35f, -0.97f), new Vector3(0.8f, 0.6f, 0.06f), Wood);
        Block(sim, "HeadEnd", coffin.Transform, new Vector3(0f, 0.35f, 0.97f), new Vector3(0.8f, 0.6f, 0.06f), Wood);
        // The lid hinges on its foot edge; the latch angle turns it about x.
        var latch = Group(sim, backyard ? "coffinLockBY" : "coffinLock", coffin.Transform, new Vector3(0f, 0.68f, -1f));
        latch.Transform.LocalEulerAngles = new Vector3(LidOpen, 0f, 0f);
        Block(sim, "Lid", latch.Transform, new Vector3(0f, 0.03f, 1f), new Vector3(0.84f, 0.06f, 2.04f), DarkWood, solid: false);

        var inside = Group(sim, backyard ? "inCoffinBackyard" : "inCoffin", coffin.Transform, new Vector3(0f, 0.3f, 0f), active: false);
        var head = Group(sim, backyard ? "coffinHead2" : "coffinHead1", inside.Transform, new Vector3(0f, 0f, 0.1f));
        Camera(head).NearClip = 0.02f;

        var image = player.HideButton(sim, backyard ? "CoffinButtonBackyard" : "CoffinButton");
        CoffinHidingButton button = backyard ? image.SceneObject.AddComponent<coffinButtonBackyard>() : image.SceneObject.AddComponent<coffinButton>();
        button.inCoffin = inside;
        button.coffinLock = latch;
        button.lockRotXNer = LidClosed;
        button.lockRotXUpp = LidOpen;
        player.Link(button, image, head);
        return new HidingPlaceRig(coffin, inside, head, button, Offer(sim, backyard ? "CoffinBYTrigger" : "CoffinTrigger", coffin, image.SceneObject));
    }

    /// <summary>The car, bonnet along its +z, with the driver's view "carHead" inside "inCar".</summary>
    public static HidingPlaceRig Car(Simulation sim, PlayerRig player, Vector3 floor, float yaw)
    {
        var car = Place(sim, "car", floor, yaw);
        CarShell(sim, car.Transform);
        foreach (var (x, z) in new[] { (-0.9f, -1.3f), (0.9f, -1.3f), (-0.9f, 1.3f), (0.9f, 1.3f) })
            Block(sim, "Wheel", car.Transform, new Vector3(x, 0.32f, z), new Vector3(0.25f, 0.64f, 0.64f), Tyre, solid: false);

        var inside = Group(sim, "inCar", car.Transform, new Vector3(-0.4f, 1.25f, -0.2f), active: false);
        var head = Group(sim, "carHead", inside.Transform, new Vector3(0f, 0f, 0.1f));
        Camera(head);

        var image = player.HideButton(sim, "CarButton");
        var button = image.SceneObject.AddComponent<insideCarButton>();
        button.inCoffin = inside;
        player.Link(button, image, head);
        return new HidingPlaceRig(car, inside, head, button, Offer(sim, "CarTrigger", car, image.SceneObject, sideOffset: 1.9f));
    }

    /// <summary>
    /// The car's body, hollow above the chassis so the glove box in the dashboard can be aimed at
    /// through the driver's door gap and the glassless windows. The loose driver's door and the
    /// glove box lid are rigs of their own that fill the gaps left here.
    /// </summary>
    private static void CarShell(Simulation sim, Transform car)
    {
        const float waist = 0.75f, sill = 1.1f, roof = 1.5f;
        float upper = sill - waist, upperMid = (waist + sill) / 2f;
        Block(sim, "Chassis", car, new Vector3(0f, 0.525f, 0f), new Vector3(1.9f, 0.45f, 4.2f), Paint);
        Block(sim, "Bonnet", car, new Vector3(0f, upperMid, 1.575f), new Vector3(1.9f, upper, 1.05f), Paint);
        // The boot is open above, under its lid (a rig of its own), so what lies in it can be reached once the lid lifts.
        Block(sim, "BootRear", car, new Vector3(0f, upperMid, -2.075f), new Vector3(1.9f, upper, 0.05f), Paint);
        Block(sim, "BootLeft", car, new Vector3(-0.9f, upperMid, -1.7f), new Vector3(0.1f, upper, 0.8f), Paint);
        Block(sim, "BootRight", car, new Vector3(0.9f, upperMid, -1.7f), new Vector3(0.1f, upper, 0.8f), Paint);
        Block(sim, "SeatBack", car, new Vector3(0f, (waist + roof) / 2f, -1.325f), new Vector3(1.7f, roof - waist, 0.05f), Paint);
        Block(sim, "PassengerSide", car, new Vector3(0.9f, upperMid, -0.125f), new Vector3(0.1f, upper, 2.35f), Paint);
        // The driver's side leaves the loose door's gap (local z -1.05 to 0.05) open.
        Block(sim, "DriverSideRear", car, new Vector3(-0.9f, upperMid, -1.175f), new Vector3(0.1f, upper, 0.25f), Paint);
        Block(sim, "DriverSideFront", car, new Vector3(-0.9f, upperMid, 0.55f), new Vector3(0.1f, upper, 1.0f), Paint);
        // The dashboard, with the glove compartment open behind its lid at local x 0.2 to 0.6.
        Block(sim, "DashLeft", car, new Vector3(-0.325f, upperMid, 0.925f), new Vector3(1.05f, upper, 0.25f), Paint);
        Block(sim, "DashRight", car, new Vector3(0.725f, upperMid, 0.925f), new Vector3(0.25f, upper, 0.25f), Paint);
        Block(sim, "DashBelowGloveBox", car, new Vector3(0.4f, 0.825f, 0.925f), new Vector3(0.4f, 0.15f, 0.25f), Paint);
        Block(sim, "GloveCompartmentBack", car, new Vector3(0.4f, 1.0f, 1.0f), new Vector3(0.4f, 0.2f, 0.1f), Paint);
        Block(sim, "Roof", car, new Vector3(0f, roof + 0.025f, -0.3f), new Vector3(1.7f, 0.05f, 2.1f), Paint);
        foreach (var (x, z) in new[] { (-0.82f, -1.32f), (0.82f, -1.32f), (-0.82f, 0.72f), (0.82f, 0.72f) })
            Block(sim, "Pillar", car, new Vector3(x, (sill + roof) / 2f, z), new Vector3(0.06f, roof - sill, 0.06f), Paint);
        var glass = Glass.WithAlpha(0.35f);
        Block(sim, "Windscreen", car, new Vector3(0f, (sill + roof) / 2f, 0.74f), new Vector3(1.6f, roof - sill, 0.02f), glass, solid: false);
        Block(sim, "RearWindow", car, new Vector3(0f, (sill + roof) / 2f, -1.34f), new Vector3(1.6f, roof - sill, 0.02f), glass, solid: false);
    }

    private static SceneObject Place(Simulation sim, string name, Vector3 floor, float yaw)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = floor;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return obj;
    }

    private static bedTrigger Offer(Simulation sim, string name, SceneObject place, SceneObject button, float sideOffset = 1.2f)
    {
        var volume = Volume(sim, name, place.Transform, new Vector3(-sideOffset, 1.4f, 0f), new Vector3(1.6f, 2.8f, 2.4f));
        var trigger = volume.SceneObject.AddComponent<bedTrigger>();
        trigger.button = button;
        return trigger;
    }
}
