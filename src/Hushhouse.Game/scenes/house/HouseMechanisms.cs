using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The one-off mechanisms on their places: the cell door with its pins, sparkles and bars, the
/// wardrobe's double doors with the button that lets the player out, the sliding door, the bookcase
/// door and its book, the guillotine with its lever, the microwave and its sparks, the tunnel hatch,
/// the car's loose door and glove box, the tool locker, and the exit and cellar doors that never move.
/// Runs before <see cref="HouseDoors"/>, which hands the open-door button the ones it operates.
/// </summary>
internal static class HouseMechanisms
{
    private static readonly Color Gold = new(1f, 0.85f, 0.3f);
    private static readonly Color DarkWood = new(0.22f, 0.14f, 0.09f);

    /// <summary>The places these rigs build, so no marker is made for them.</summary>
    public static readonly IReadOnlyList<string> Places =
    [
        "prisonDoor", "Sprint1", "Sprint2", "galler", "gallerColliders",
        "garderobDoorV", "garderobDoorH",
        "slidingDoor",
        "secretDoor", "secretDoorButton",
        "giljotin", "giljotinSpak",
        "microwave",
        "moveTunnellock",
        "brokenCarDoor", "handskfack",
        "lockerDoor",
        "exitDoor", "cellarDoor",
    ];

    public static void Build(Simulation sim, PlayerRig player)
    {
        CellDoor(sim, player);
        Wardrobe(sim, player);
        SlidingDoor(sim);
        SecretDoor(sim);
        Guillotine(sim);
        Microwave(sim);
        TunnelHatch(sim);
        Car(sim);
        Locker(sim);
        FixedDoors(sim);
    }

    private static void CellDoor(Simulation sim, PlayerRig player)
    {
        var place = HouseLayout.Place("prisonDoor");
        var width = Opening("prisonDoor").Width - 0.06f;
        var hinge = place.Position - Right(place.Yaw) * (width / 2f);
        var door = MechanismRigs.CellDoor(sim, place.Name, hinge, place.Yaw, width, HouseLayout.DoorHeight - 0.04f);
        door.Tag = place.Tag!;
        var cell = door.AddComponent<prisonDoorOpenClose>();
        (cell.doorOpen, cell.doorClose, cell.doorLockedLjud) = (SoundLibrary.Get("prisonDoorOpen"), SoundLibrary.Get("prisonDoorClose"), SoundLibrary.Get("prisonDoorLocked"));
        cell.vorkla = player.Vorkla;

        (cell.sprint1, cell.sparcle1) = Pin(sim, "Sprint1", "Sparkle1");
        (cell.sprint2, cell.sparcle2) = Pin(sim, "Sprint2", "Sparkle2");

        var bars = HouseLayout.Place("galler");
        cell.galler = MechanismRigs.Bars(sim, bars.Name, bars.Position, bars.Yaw, 1.8f, HouseLayout.DoorHeight, solid: false);
        var barColliders = HouseLayout.Place("gallerColliders");
        cell.gallerColliders = MechanismRigs.Bars(sim, barColliders.Name, barColliders.Position, barColliders.Yaw, 1.8f, HouseLayout.DoorHeight, solid: true);

        // The volume only counts once the cell has been shut; the close timer switches it on.
        var volume = sim.Find("prisonDoorTrigger")!;
        volume.AddComponent<prisonDoorVolume>().door = cell;
        volume.SetActive(false);
        cell.doorTrigger = volume;
        cell.camSeeTrigger = sim.Find("kameraSeeTrigger");
        cell.camSound = sim.Find("Kameralampa");
    }

    private static (SceneObject Pin, SceneObject Sparkle) Pin(Simulation sim, string name, string sparkleName)
    {
        var place = HouseLayout.Place(name);
        var pin = MechanismRigs.Pin(sim, name, place.Position, place.Yaw);
        var sparkle = sim.Find(sparkleName)!;
        MechanismRigs.Sparks(sparkle, rate: 10f, Gold);
        sparkle.SetActive(false);
        pin.AddComponent<sprintScript>().sparcle1 = sparkle;
        return (pin, sparkle);
    }

    private static void Wardrobe(Simulation sim, PlayerRig player)
    {
        // The two leaves meet between their places and hang on the wardrobe's outer edges.
        var left = HouseLayout.Place("garderobDoorV");
        var right = HouseLayout.Place("garderobDoorH");
        var middle = (left.Position + right.Position) / 2f;
        float width = Vector3.Distance(left.Position, middle) * 2f - 0.02f;
        var leaf = new MechanismRigs.HingedLeaf(width, 2.35f, 0.04f, RunsRight: false, new Color(0.3f, 0.22f, 0.15f));
        var doorV = MechanismRigs.WardrobeDoor(sim, left.Name, middle + (left.Position - middle) * 2f, left.Yaw, leaf,
            IfgarderobDoorOpens.OpenAnimation, IfgarderobDoorOpens.CloseAnimation);
        var doorH = MechanismRigs.WardrobeDoor(sim, right.Name, middle + (right.Position - middle) * 2f, right.Yaw, leaf with { RunsRight = true },
            IfHgarderobDoorOpens.OpenAnimation, IfHgarderobDoorOpens.CloseAnimation);

        var pursuer = sim.Find("NOS")!;
        var button = player.HideButton(sim, "wardrobeDoorButton");
        button.SceneObject.AddComponent<WardrobeDoorButton>().door = doorV;

        var watchLeft = doorV.AddComponent<IfgarderobDoorOpens>();
        watchLeft.gardeDoorH = doorH;
        watchLeft.gardeDoorsOpen = SoundLibrary.Get("gardeDoorsOpen");
        var watchRight = doorH.AddComponent<IfHgarderobDoorOpens>();
        watchRight.gardeDoorV = doorV;
        foreach (var watch in new WardrobeDoorWatcher[] { watchLeft, watchRight })
            (watch.doorButton, watch.nos, watch.doorV, watch.doorH, watch.player) = (button.SceneObject, pursuer, doorV, doorH, player.Player);

        var inside = sim.Find("triggerCloseGarderobdoor")!.AddComponent<triggerCloseGarderobdoor>();
        (inside.doorV, inside.doorH, inside.doorButton, inside.nos, inside.player) = (doorV, doorH, button.SceneObject, pursuer, player.Player);
        inside.gardeDoorsClose = SoundLibrary.Get("gardeDoorsClose");

        var handle = sim.Find("garderobDoorOpener")!;
        handle.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.05f);
        var look = handle.AddComponent<SeeDooropener>();
        look.yellowRay1 = player.MainCamera;
        look.hitDoorButton = button.SceneObject;
    }

    private static void SlidingDoor(Simulation sim)
    {
        var place = HouseLayout.Place("slidingDoor");
        // On the wing hall's side of the wall, clear of both walls' faces.
        float wallOffset = -(HouseShell.WallThickness + place.Size!.Value.Z / 2f + 0.02f);
        var door = MechanismRigs.SlidingDoor(sim, place.Name, place.Position, place.Size.Value, wallOffset);
        // It stands shut at its end stop, so it does not creep past it on the first frame.
        door.AddComponent(new doorSlide { slidingDoor = SoundLibrary.Get("slidingDoor"), maxV = true });
    }

    private static void SecretDoor(Simulation sim)
    {
        var place = HouseLayout.Place("secretDoor");
        float width = Opening("secretDoor").Width - 0.04f;
        var hinge = place.Position - Right(place.Yaw) * (width / 2f);
        var door = MechanismRigs.Bookcase(sim, place.Name, hinge, place.Yaw, width, HouseLayout.DoorHeight - 0.04f, SoundLibrary.Get("secretDoorOpen"));

        var trigger = sim.Find("secretDoorTrigger")!;
        var opener = trigger.AddComponent<openSecretDoorTrigger>();
        (opener.door, opener.doorljud, opener.doorTrigger) = (door, sim.FindIncludingInactive(place.Name + "Sound"), trigger);

        var button = HouseLayout.Place("secretDoorButton");
        MechanismRigs.Book(sim, button.Name, button.Position, button.Yaw, outOfShelf: 0.4f).Tag = button.Tag!;
    }

    private static void Guillotine(Simulation sim)
    {
        var place = HouseLayout.Place("giljotin");
        var lever = HouseLayout.Place("giljotinSpak");
        MechanismRigs.Guillotine(sim, place.Name, place.Position, place.Yaw, place.Size!.Value.Y, lever.Name, lever.Position, lever.Yaw, lever.Tag!);
    }

    private static void Microwave(Simulation sim)
    {
        var place = HouseLayout.Place("microwave");
        // It stands on the counter against the wall behind its place.
        MechanismRigs.Microwave(sim, place.Name, place.Position, place.Yaw, standsBelow: 0.2f, backBehind: 0.3f).Tag = place.Tag!;
        MechanismRigs.Sparks(sim.Find("microSparks")!, rate: 40f, new Color(0.75f, 0.85f, 1f));
    }

    private static void TunnelHatch(Simulation sim)
    {
        var place = HouseLayout.Place("moveTunnellock");
        var tunnel = HouseLayout.Room(place.Room);
        var hatch = MechanismRigs.TunnelHatch(sim, place.Name, place.Position, place.Yaw, tunnel.Area.MaxZ - tunnel.Area.MinZ - 0.25f, tunnel.Height - 0.1f);
        hatch.AddComponent<moveTunnellock>().ObjectLjud = SoundLibrary.Get("tunnelLock");
    }

    private static void Car(Simulation sim)
    {
        var door = HouseLayout.Place("brokenCarDoor");
        var loose = MechanismRigs.LooseCarDoor(sim, door.Name, door.Position, door.Yaw, outOfBody: 0.04f, new Color(0.28f, 0.32f, 0.3f));
        loose.Tag = door.Tag!;
        loose.AddComponent<destroyCarDoor>();

        var glove = HouseLayout.Place("handskfack");
        MechanismRigs.GloveBox(sim, glove.Name, glove.Position, glove.Yaw).Tag = glove.Tag!;
    }

    private static void Locker(Simulation sim)
    {
        // The door closes the front of the locker's carcass, hinged on its left edge.
        const float width = 1.16f, height = 1.96f;
        var place = HouseLayout.Place("lockerDoor");
        var front = place.Position + Vector3.Transform(new Vector3(0f, 0f, 0.33f), Rotations.FromEuler(0f, place.Yaw, 0f));
        var hinge = (front - Right(place.Yaw) * (width / 2f)) with { Y = HouseLayout.Room(place.Room).FloorY + 0.02f };
        MechanismRigs.LockerDoor(sim, place.Name, hinge, place.Yaw, width, height).AddComponent<lockerdoorscript>();
    }

    private static void FixedDoors(Simulation sim)
    {
        var exit = HouseLayout.Place("exitDoor");
        var opening = Opening("exitDoor");
        MechanismRigs.FixedDoor(sim, exit.Name, exit.Position, exit.Yaw, new Vector3(opening.Width - 0.04f, opening.Height - 0.04f, 0.08f),
            new Vector3(0f, 0f, HouseShell.WallThickness / 2f), DarkWood).Tag = exit.Tag!;

        // It stands open, flat against the wall at the head of the cellar stairs.
        var cellar = HouseLayout.Place("cellarDoor");
        MechanismRigs.FixedDoor(sim, cellar.Name, cellar.Position, cellar.Yaw, new Vector3(1.0f, 2.6f, 0.05f), new Vector3(0f, 0f, 0.035f), DarkWood);
    }

    private static HouseOpening Opening(string door) => HouseLayout.Openings.First(o => o.Door == door);

    private static Vector3 Right(float yaw) => Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0f, yaw, 0f));
}
