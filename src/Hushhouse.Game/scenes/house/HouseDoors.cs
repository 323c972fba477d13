using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Every door, drawer, cupboard, car lid, the garage door and the sauna's switch and bar, built on
/// their places with the layout's names and starting tags, and the open-door button's fixtures wired
/// to them. A room door's leaf fills its doorway; a wardrobe door covers its wardrobe's front.
/// </summary>
internal static class HouseDoors
{
    private static readonly Leaf Wardrobe = Leaf.WardrobeDoor with { Width = 1.5f, Height = 2.2f };

    private delegate SceneObject Rig(Simulation sim, HousePlace place);

    private static readonly IReadOnlyList<(string Name, Rig Build)> Rigs =
    [
        .. Range("door", 1, 4, Room<OpenCloseDoors>),
        ("bastuDoor", Room<OpenCloseDoors>),
        ("outhouseDoor", Room<OpenCloseDoors>),
        // Inert while padlocked: the padlock's fall gives it its closed tag.
        ("playhouseDoor", (sim, p) => Retagged(Room<OpenCloseDoors>(sim, p), DoorKind.Untagged)),
        ("backDoor", Room<OpenCloseBackdoor>),
        // Open at first; only once it has closed behind the player does it lock itself.
        ("vindDoor", (sim, p) => Retagged(Room<OpenCloseDoorVind>(sim, p), DoorKind.RoomDoor.ClosedTag)),
        ("oldDoor1", (sim, p) => OldDoor<OpenCloseOldDoor>(sim, p)),
        ("oldDoorLeft", (sim, p) => OldDoor<OpenCloseLeftOldDoor>(sim, p)),
        ("oldDoorBlocked", BlockedDoor),
        ("door5", Small),
        ("door6", Small),
        .. Range("door", 7, 10, (sim, p) => Cupboard<OpenCloseGarde1>(sim, p, Wardrobe, raise: true)),
        ("loda1", Drawer<OpenCloseLoda1>),
        ("loda2", Drawer<OpenCloseLoda1>),
        .. Range("loda", 3, 12, Drawer<OpenCloseLoda2>),
        ("kylDoor", (sim, p) => Cupboard<OpenCloseKyl>(sim, p, Leaf.Fridge, raise: true)),
        .. Range("kitchenDoor", 1, 4, (sim, p) => Cupboard<OpenCloseKitchenDoor1>(sim, p, Leaf.WallCupboard)),
        .. Range("kitchenDoor", 5, 6, (sim, p) => Cupboard<OpenCloseKitchenDoor2>(sim, p, Leaf.BaseCupboard)),
        ("vitrinDoor1", (sim, p) => Cupboard<openCloseVitrindoorVRL>(sim, p, Leaf.CabinetGlass)),
        ("vitrinDoor2", (sim, p) => Cupboard<openCloseVitrindoorVRR>(sim, p, Leaf.CabinetGlass)),
        ("vitrinDoor3", (sim, p) => Cupboard<openCloseVitrindoorL>(sim, p, Leaf.CabinetGlass)),
        ("vitrinDoor4", (sim, p) => Cupboard<openCloseVitrindoorR>(sim, p, Leaf.CabinetGlass)),
        ("baklucka", (sim, p) => CarLid<openCloseBaklucka>(sim, p, locked: true)),
        ("motorhuv", (sim, p) => CarLid<openCloseMotorhuv>(sim, p, locked: false)),
        ("garagePort", (sim, p) => DoorRigs.GarageDoor(sim, p.Name, "garagePortHandle", p.Position, p.Yaw)),
        ("bastuSpak", (sim, p) => DoorRigs.Lever(sim, p.Name, p.Position, p.Yaw, p.Tag!, "BastuSpakOn", "BastuSpakOff")),
        ("bastuBom", (sim, p) => DoorRigs.Bar(sim, p.Name, p.Position, p.Yaw, p.Tag!, SaunaBarLength, "BastuBomNer", "BastuBomUpp")),
    ];

    /// <summary>The places these rigs build (the garage door's handle among them), so no marker is made for them.</summary>
    public static readonly IReadOnlyList<string> Places = [.. Rigs.Select(r => r.Name), "garagePortHandle"];

    /// <summary>The sauna bar spans its doorway with a hand's width over either side.</summary>
    private static readonly float SaunaBarLength = HouseLayout.Openings.First(o => o.Door == "bastuDoor").Width + 0.4f;

    /// <summary>Height of a car lid's hinge above the floor: just over the body, so the aim meets the lid.</summary>
    private const float CarLidHeight = 1.13f;

    /// <summary>Depth of a car lid from its hinge.</summary>
    private const float CarLidDepth = 1.0f;

    public static void Build(Simulation sim, PlayerRig player, WindowRig window)
    {
        foreach (var (name, build) in Rigs)
            build(sim, HouseLayout.Place(name));
        WireOpenDoors(sim, player, window);
    }

    private static void WireOpenDoors(Simulation sim, PlayerRig player, WindowRig window)
    {
        var doors = player.Player.GetComponent<openDoors>()!;
        HousePlayer.WirePlayerFixtures(sim, player, doors);
        doors.winController = window.Controller.SceneObject;
        doors.garageportAnimHolder = sim.Find("garagePort");
        doors.microSparks = Hidden(sim, "microSparks");
        doors.giljotin = sim.Find("giljotin");
        doors.secretDoor = sim.Find("secretDoor");
        doors.secretDoorTrigger = Hidden(sim, "secretDoorTrigger");

        doors.bastuSpak = sim.Find("bastuSpak");
        doors.bastuBom = sim.Find("bastuBom");
        var sauna = sim.Find("bastuDoor")!;
        doors.bastuDoor = sauna;
        doors.bastuDoorCarv = sauna.GetComponent<DoorComponent>()!.Innerdoor;
        doors.noiceObjectBastu = Hidden(sim, "noiceObjectBastu");
        var steam = sim.Find("bastuSteam")!.AddComponent<ParticleEmitter>();
        steam.EmissionEnabled = false;
        steam.RatePerSecond = 20f;
        steam.Lifetime = 2.5f;
        doors.bastuSteam = steam.SceneObject;

        doors.doorLockedLjud = SoundLibrary.Get("doorLockedLjud");
        doors.microDoor = SoundLibrary.Get("microDoor");
        doors.fingerFan = SoundLibrary.Get("fingerFan");
        doors.giljotinLjud = SoundLibrary.Get("giljotinLjud");
        doors.secretDoorButton = SoundLibrary.Get("secretDoorButton");
        doors.garagePortSound = SoundLibrary.Get("garagePortSound");
        doors.bakluckaLocked = SoundLibrary.Get("bakluckaLocked");
        doors.brokenCarDoor = SoundLibrary.Get("brokenCarDoor");
        doors.switchOnOff = SoundLibrary.Get("switchOnOff");
        doors.bastuBomNer = SoundLibrary.Get("bastuBomNer");
    }

    private static SceneObject Hidden(Simulation sim, string name)
    {
        var obj = sim.Find(name)!;
        obj.SetActive(false);
        return obj;
    }

    private static IEnumerable<(string, Rig)> Range(string prefix, int first, int last, Rig build)
    {
        for (int i = first; i <= last; i++)
            yield return (prefix + i, build);
    }

    private static SceneObject Retagged(SceneObject door, string tag)
    {
        door.Tag = tag;
        return door;
    }

    private static SceneObject Room<T>(Simulation sim, HousePlace place) where T : DoorComponent, new() =>
        DoorRigs.RoomDoor<T>(sim, place.Name, place.Position, place.Yaw, leaf: DoorwayLeaf(place.Name)).SceneObject;

    private static SceneObject Small(Simulation sim, HousePlace place) =>
        DoorRigs.SmallDoor(sim, place.Name, place.Position, place.Yaw).SceneObject;

    /// <summary>A room door filling its doorway, less a finger's gap round it.</summary>
    private static Leaf DoorwayLeaf(string door)
    {
        var opening = HouseLayout.Openings.First(o => o.Door == door);
        return Leaf.RoomDoor with { Width = opening.Width - 0.06f, Height = opening.Height - 0.04f };
    }

    /// <summary>
    /// An old door and its door stop, which carves the graph where the open leaf rests against the wall
    /// (beside the doorway, on the side it swings to) while the door stands open, so the way through stays free.
    /// </summary>
    private static SceneObject OldDoor<T>(Simulation sim, HousePlace place) where T : DoorComponent, new()
    {
        var door = Room<T>(sim, place);
        var stop = sim.CreateObject(place.Name + "Stop");
        stop.Transform.Position = place.Position;
        stop.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
        var obstacle = stop.AddComponent<NavObstacle>();
        float width = HouseLayout.Openings.First(o => o.Door == place.Name).Width;
        obstacle.Size = new Vector3(0.3f, HouseLayout.DoorHeight, width);
        obstacle.Center = new Vector3(-width / 2f - 0.15f, HouseLayout.DoorHeight / 2f, width / 2f + 0.1f);
        stop.AddComponent<enableDisableCarve>();
        switch (door.GetComponent<DoorComponent>())
        {
            case OpenCloseOldDoor old:
                old.doorStop = stop;
                break;
            case OpenCloseLeftOldDoor left:
                left.doorStop = stop;
                break;
        }
        return door;
    }

    private static SceneObject BlockedDoor(Simulation sim, HousePlace place)
    {
        var door = OldDoor<OpenCloseOldDoor>(sim, place);
        door.GetComponent<OpenCloseOldDoor>()!.DoorBlocked = true;
        // The planks close the doorway to the graph for good; the door stop would only ever carve beside it.
        var planks = sim.CreateObject(place.Name + "Planks");
        planks.Transform.Position = place.Position;
        planks.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
        var boarded = planks.AddComponent<NavObstacle>();
        boarded.Size = new Vector3(HouseLayout.Openings.First(o => o.Door == place.Name).Width, HouseLayout.DoorHeight, 0.3f);
        boarded.Center = new Vector3(0f, HouseLayout.DoorHeight / 2f, 0f);
        boarded.Carving = true;
        return Retagged(door, DoorKind.BlockedTag);
    }

    /// <summary>
    /// A cupboard-like leaf at its place; with <paramref name="raise"/> the place is the floor under
    /// the leaf (fridge, wardrobes), otherwise the leaf's centre.
    /// </summary>
    private static SceneObject Cupboard<T>(Simulation sim, HousePlace place, Leaf leaf, bool raise = false) where T : DoorComponent, new()
    {
        var centre = raise ? place.Position + new Vector3(0f, leaf.Height / 2f + 0.02f, 0f) : place.Position;
        return DoorRigs.Cupboard<T>(sim, place.Name, centre, place.Yaw, leaf).SceneObject;
    }

    private static SceneObject Drawer<T>(Simulation sim, HousePlace place) where T : DoorComponent, new() =>
        DoorRigs.Drawer<T>(sim, place.Name, place.Position, place.Yaw).SceneObject;

    /// <summary>
    /// A car lid whose outer edge is at its place: the hinge lies a lid's depth in from it, towards
    /// the middle of the car, and just over the body.
    /// </summary>
    private static SceneObject CarLid<T>(Simulation sim, HousePlace place, bool locked) where T : DoorComponent, new()
    {
        var facing = Rotations.FromEuler(0f, place.Yaw, 0f);
        var hinge = place.Position - Vector3.Transform(Vector3.UnitZ, facing) * CarLidDepth;
        hinge.Y = HouseLayout.Room(place.Room).FloorY + CarLidHeight;
        return DoorRigs.CarLid<T>(sim, place.Name, hinge, place.Yaw, locked).SceneObject;
    }
}
