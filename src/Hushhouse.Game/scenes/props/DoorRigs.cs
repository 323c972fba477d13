using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>The leaf of a door rig: its size in metres, the angle it swings to and its colour.</summary>
public readonly record struct Leaf(float Width, float Height, float Thickness, float SwingDegrees, Color Color)
{
    public static readonly Leaf RoomDoor = new(1.0f, 2.8f, 0.06f, 95f, new Color(0.42f, 0.3f, 0.2f));
    public static readonly Leaf SmallDoor = new(0.8f, 1.4f, 0.05f, 100f, new Color(0.36f, 0.28f, 0.2f));
    public static readonly Leaf WardrobeDoor = new(0.6f, 2.0f, 0.04f, 105f, new Color(0.3f, 0.22f, 0.15f));
    public static readonly Leaf WallCupboard = new(0.5f, 0.7f, 0.03f, 110f, new Color(0.8f, 0.78f, 0.7f));
    public static readonly Leaf BaseCupboard = new(0.5f, 0.6f, 0.03f, 110f, new Color(0.8f, 0.78f, 0.7f));
    public static readonly Leaf Fridge = new(0.65f, 1.8f, 0.08f, 110f, new Color(0.9f, 0.9f, 0.88f));
    public static readonly Leaf CabinetGlass = new(0.45f, 1.6f, 0.03f, 100f, new Color(0.7f, 0.85f, 0.9f, 0.4f));
    public static readonly Leaf Drawer = new(0.6f, 0.2f, 0.45f, 0f, new Color(0.45f, 0.32f, 0.22f));
}

/// <summary>
/// Builders of the operable things of the house: a root object carrying the door component, its
/// named animations, its sound source and a trigger volume around the doorway; below it a hinge pivot
/// that the animations turn, and the leaf with its mesh, its collider and the obstacle that carves the
/// walkable graph while the leaf stands open. Every rig starts closed, tagged as its door kind rests.
/// Positions are world metres; yaw in degrees, 0 facing +Z. A door's position is the bottom centre of
/// its closed leaf, a cupboard's or drawer's the centre of its front; hinged leaves hang on their left
/// edge seen from the front and swing towards the front.
/// </summary>
public static class DoorRigs
{
    private const float RattleSeconds = 0.4f;

    /// <param name="leaf">The room door's leaf unless given (a doorway wider than it gets a wider one).</param>
    public static T RoomDoor<T>(Simulation sim, string name, Vector3 position, float yaw, bool locked = false, Leaf? leaf = null)
        where T : DoorComponent, new()
    {
        var door = Hinged<T>(sim, name, position, yaw, leaf ?? Leaf.RoomDoor, bottomAt: 0f);
        if (locked)
            door.SceneObject.Tag = DoorKind.LockedTag;
        if (door is OpenCloseBackdoor)
            AddRelay(door.SceneObject.GetComponent<Animation>()!);
        return door;
    }

    public static OpenCloseSmallDoors SmallDoor(Simulation sim, string name, Vector3 position, float yaw) =>
        Hinged<OpenCloseSmallDoors>(sim, name, position, yaw, Leaf.SmallDoor, bottomAt: 0f);

    /// <summary>Cupboards, the fridge, display cabinets and wardrobe doors: a leaf centred on the position.</summary>
    public static T Cupboard<T>(Simulation sim, string name, Vector3 position, float yaw, Leaf leaf)
        where T : DoorComponent, new() =>
        Hinged<T>(sim, name, position, yaw, leaf, bottomAt: -leaf.Height / 2f);

    /// <summary>
    /// A drawer that slides out along its front by most of its depth. Inside it a trigger box named
    /// "Loda" picks up the loose items lying in it (<see cref="objectIsMoving"/>).
    /// </summary>
    public static T Drawer<T>(Simulation sim, string name, Vector3 position, float yaw) where T : DoorComponent, new()
    {
        var leaf = Leaf.Drawer;
        var root = Root(sim, name, position, yaw);
        var size = new Vector3(leaf.Width, leaf.Height, leaf.Thickness);
        var centre = new Vector3(0f, 0f, -leaf.Thickness / 2f);
        // Solid as an open box, so what lies in it is seen and taken once the drawer is pulled out;
        // drawn as the hollow tray, whose boards share no plane.
        const float board = 0.02f;
        foreach (var (at, piece) in new[]
        {
            (new Vector3(0f, 0f, -board / 2f), size with { Z = board }),
            (new Vector3(0f, 0f, -leaf.Thickness + board / 2f), size with { Z = board }),
            (new Vector3(0f, -leaf.Height / 2f + board / 2f, centre.Z), size with { Y = board }),
            (new Vector3(-leaf.Width / 2f + board / 2f, 0f, centre.Z), size with { X = board }),
            (new Vector3(leaf.Width / 2f - board / 2f, 0f, centre.Z), size with { X = board }),
        })
            Solid(root, at, piece);
        HollowDrawer(sim, root.Transform, size, leaf.Color);
        var inside = sim.CreateObject("Loda", root.Transform);
        var pick = inside.AddComponent<BoxCollider>();
        pick.IsTrigger = true;
        pick.Size = size - new Vector3(0.05f, 0.05f, 0.05f);
        pick.Center = centre + new Vector3(0f, 0.05f, 0f);
        var door = Finish<T>(root, carving: false);
        var kind = door.Kind;
        var pulled = position + root.Transform.Forward * (leaf.Thickness * 0.8f);
        var anim = root.GetComponent<Animation>()!;
        anim.AddClip(AnimationClips.Slide(kind.OpenAnimation, position, pulled, kind.OpenSeconds));
        anim.AddClip(AnimationClips.Slide(kind.CloseAnimation, pulled, position, kind.CloseSeconds));
        return door;
    }

    /// <summary>The car's boot lid or bonnet: a lid hinged along its far edge that lifts upwards. The position is the hinge's middle.</summary>
    public static T CarLid<T>(Simulation sim, string name, Vector3 position, float yaw, bool locked = false)
        where T : DoorComponent, new()
    {
        const float lift = 70f;
        var size = new Vector3(1.4f, 0.05f, 1.0f);
        var root = Root(sim, name, position, yaw);
        var lid = Solid(root, new Vector3(0f, 0f, size.Z / 2f), size);
        Panel(sim, root.Transform, lid.Center, size, new Color(0.25f, 0.3f, 0.35f));
        var door = Finish<T>(root, carving: false);
        if (locked)
            root.Tag = "bakluckaLocked";
        AddSwing(root.GetComponent<Animation>()!, door.Kind, yaw, new Vector3(-lift, 0f, 0f));
        return door;
    }

    /// <summary>
    /// The garage door that rolls up under the ceiling on "garageportOpen", and its handle tagged
    /// "garageport" (the open-door button destroys the handle). Returns the animated door.
    /// </summary>
    public static SceneObject GarageDoor(Simulation sim, string name, string handleName, Vector3 position, float yaw)
    {
        const float width = 3.0f, height = 2.6f;
        var root = Root(sim, name, position, yaw);
        var panel = Part(sim, "Panel", root.Transform, new Vector3(0f, height / 2f, 0f), width, height, 0.08f, new Color(0.55f, 0.55f, 0.5f));
        var anim = root.AddComponent<Animation>();
        // Rolled up it lies flat under the garage ceiling, clear above the doorway's height: lower, the
        // standing player's head meets it and he cannot walk in.
        var up = new Vector3(0f, HouseLayout.DoorHeight + 0.1f, -height / 2f);
        anim.AddClip(new AnimationClip("garageportOpen")
            .Add(AnimationTrack.Position("Panel", [(0f, panel.Transform.LocalPosition), (1.2f, new Vector3(0f, height * 0.8f, -0.6f)), (2.5f, up)], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Panel", [(0f, Vector3.Zero), (1.2f, new Vector3(-45f, 0f, 0f)), (2.5f, new Vector3(-90f, 0f, 0f))], Interpolation.Smooth)));
        var handle = Part(sim, handleName, root.Transform, new Vector3(0f, 1.0f, 0.08f), 0.3f, 0.08f, 0.08f, new Color(0.15f, 0.15f, 0.15f));
        handle.Tag = "garageport";
        return root;
    }

    /// <summary>
    /// A lever on a wall plate whose arm throws down on <paramref name="onAnimation"/> and back up on
    /// <paramref name="offAnimation"/>; the plate carries the tag the open-door button reads.
    /// </summary>
    public static SceneObject Lever(Simulation sim, string name, Vector3 position, float yaw, string tag,
        string onAnimation, string offAnimation)
    {
        const float throwDegrees = 70f;
        var root = Root(sim, name, position, yaw);
        root.Tag = tag;
        var plateSize = new Vector3(0.3f, 0.5f, 0.05f);
        Solid(root, Vector3.Zero, plateSize);
        Panel(sim, root.Transform, Vector3.Zero, plateSize, new Color(0.3f, 0.3f, 0.3f));
        var pivot = sim.CreateObject("Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        Panel(sim, pivot.Transform, new Vector3(0f, 0.2f, 0.03f), new Vector3(0.05f, 0.4f, 0.05f), new Color(0.6f, 0.1f, 0.1f));
        var anim = root.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(onAnimation)
            .Add(AnimationTrack.EulerAngles("Pivot", [(0f, Vector3.Zero), (0.4f, new Vector3(throwDegrees, 0f, 0f))], Interpolation.Smooth)));
        anim.AddClip(new AnimationClip(offAnimation)
            .Add(AnimationTrack.EulerAngles("Pivot", [(0f, new Vector3(throwDegrees, 0f, 0f)), (0.4f, Vector3.Zero)], Interpolation.Smooth)));
        return root;
    }

    /// <summary>
    /// A door bar on the wall beside a doorway, centred on the position when down. It turns about its
    /// end on the wall's normal: down it lies across the doorway on <paramref name="downAnimation"/>,
    /// up it stands on end beside the doorway on <paramref name="upAnimation"/>, clear of whoever walks
    /// through; it starts up. Its collider, on the root that turns, carries the tag the button reads.
    /// </summary>
    public static SceneObject Bar(Simulation sim, string name, Vector3 position, float yaw, string tag, float length,
        string downAnimation, string upAnimation)
    {
        var rotation = Rotations.FromEuler(0f, yaw, 0f);
        var root = Root(sim, name, position - Vector3.Transform(Vector3.UnitX, rotation) * (length / 2f), yaw);
        root.Tag = tag;
        var size = new Vector3(length, 0.12f, 0.1f);
        var bar = Solid(root, new Vector3(length / 2f - 0.06f, 0f, 0f), size);
        Panel(sim, root.Transform, bar.Center, size, new Color(0.38f, 0.27f, 0.17f));
        var down = new Vector3(0f, yaw, 0f);
        var up = new Vector3(0f, yaw, BarRaisedRoll);
        root.Transform.EulerAngles = up;
        var anim = root.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(downAnimation)
            .Add(AnimationTrack.EulerAngles("", [(0f, up), (0.5f, down)], Interpolation.Smooth)));
        anim.AddClip(new AnimationClip(upAnimation)
            .Add(AnimationTrack.EulerAngles("", [(0f, down), (0.5f, up)], Interpolation.Smooth)));
        return root;
    }

    /// <summary>Roll that stands a bar on its wall end with the free end up.</summary>
    private const float BarRaisedRoll = 90f;

    // ---- the parts ----------------------------------------------------------------------------

    // The root object is the leaf: its origin sits on the hinge line, so turning it swings the leaf,
    // and its collider and obstacle move along; the tag the button reads is on the object it hits.
    private static T Hinged<T>(Simulation sim, string name, Vector3 position, float yaw, Leaf leaf, float bottomAt)
        where T : DoorComponent, new()
    {
        var rotation = Rotations.FromEuler(0f, yaw, 0f);
        var root = Root(sim, name, position - Vector3.Transform(Vector3.UnitX, rotation) * (leaf.Width / 2f), yaw);
        var size = new Vector3(leaf.Width, leaf.Height, leaf.Thickness);
        var solid = Solid(root, new Vector3(leaf.Width / 2f, bottomAt + leaf.Height / 2f, 0f), size);
        Panel(sim, root.Transform, solid.Center, size, leaf.Color);
        var door = Finish<T>(root, carving: true);
        // The volume covers the whole circle the leaf sweeps, so whoever steps into the swing enters it.
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Navigation = NavigationRole.Ignored;
        volume.Size = new Vector3(leaf.Width * 2f + 0.4f, leaf.Height, leaf.Width * 2f + 0.4f);
        volume.Center = new Vector3(0f, bottomAt + leaf.Height / 2f, 0f);
        var anim = root.GetComponent<Animation>()!;
        // Negative about the up axis: the free edge comes towards the front.
        AddSwing(anim, door.Kind, yaw, new Vector3(0f, -leaf.SwingDegrees, 0f));
        if (door.Kind.LockedAnimation != null)
            anim.AddClip(Rattle(door.Kind.LockedAnimation, yaw));
        return door;
    }

    private static void AddSwing(Animation anim, DoorKind kind, float yaw, Vector3 openAngles)
    {
        var shut = new Vector3(0f, yaw, 0f);
        var open = shut + openAngles;
        anim.AddClip(new AnimationClip(kind.OpenAnimation)
            .Add(AnimationTrack.EulerAngles("", [(0f, shut), (kind.OpenSeconds, open)], Interpolation.Smooth)));
        anim.AddClip(new AnimationClip(kind.CloseAnimation)
            .Add(AnimationTrack.EulerAngles("", [(0f, open), (kind.CloseSeconds, shut)], Interpolation.Smooth)));
    }

    // The back door's own names differ from the ones the button, the enemy and its own self-close
    // play; its Innerdoor* clips hand over to them, so it operates like every room door.
    private static void AddRelay(Animation anim)
    {
        anim.AddClip(new AnimationClip(DoorKind.RoomDoor.OpenAnimation).AddEvent(0f, nameof(BackDoorRelay.PlayBackDoorOpen)));
        anim.AddClip(new AnimationClip(DoorKind.RoomDoor.CloseAnimation).AddEvent(0f, nameof(BackDoorRelay.PlayBackDoorClose)));
        anim.AddClip(new AnimationClip(DoorKind.RoomDoor.LockedAnimation!).AddEvent(0f, nameof(BackDoorRelay.PlayBackDoorLocked)));
        anim.SceneObject.AddComponent<BackDoorRelay>();
    }

    /// <summary>The leaf shaking a few degrees in its frame, twice.</summary>
    internal static AnimationClip Rattle(string name, float yaw)
    {
        var shut = new Vector3(0f, yaw, 0f);
        var shake = shut + new Vector3(0f, -2.5f, 0f);
        float q = RattleSeconds / 4f;
        return new AnimationClip(name)
            .Add(AnimationTrack.EulerAngles("", [(0f, shut), (q, shake), (2 * q, shut), (3 * q, shake), (4 * q, shut)]));
    }

    internal static SceneObject Root(Simulation sim, string name, Vector3 position, float yaw)
    {
        var root = sim.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        return root;
    }

    private static SceneObject Part(Simulation sim, string name, Transform parent, Vector3 localPosition,
        float width, float height, float depth, Color color)
    {
        var part = sim.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        var size = new Vector3(width, height, depth);
        part.AddComponent<MeshRenderer>().Mesh = Primitives.Box(size);
        part.GetComponent<MeshRenderer>()!.Material = new Material(color);
        var collider = part.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Navigation = NavigationRole.Ignored;
        return part;
    }

    /// <summary>The moving part's collider, on the object the open-door button's ray reads the tag of.</summary>
    internal static BoxCollider Solid(SceneObject root, Vector3 center, Vector3 size)
    {
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        collider.Navigation = NavigationRole.Ignored;
        return collider;
    }

    /// <summary>
    /// A drawer's front with a tray behind it, open at the top: the sides, back and bottom fit inside
    /// the front's outline and under its top edge, so no two of their faces share a plane.
    /// </summary>
    private static void HollowDrawer(Simulation sim, Transform parent, Vector3 size, Color color)
    {
        const float front = 0.02f, board = 0.015f;
        float w = size.X / 2f, h = size.Y / 2f, d = size.Z;
        float inner = w - 0.01f, rim = h - 0.03f;
        Panel(sim, parent, new Vector3(0f, 0f, -front / 2f), new Vector3(size.X, size.Y, front), color);
        float sideHeight = rim + h - 0.01f;
        float sideMiddle = (rim - h + 0.01f) / 2f;
        foreach (float x in new[] { -inner + board / 2f, inner - board / 2f })
            Panel(sim, parent, new Vector3(x, sideMiddle, -(front + d) / 2f), new Vector3(board, sideHeight, d - front), color);
        float between = 2f * (inner - board);
        Panel(sim, parent, new Vector3(0f, -h + 0.01f + board / 2f, -(front + d) / 2f), new Vector3(between, board, d - front), color);
        Panel(sim, parent, new Vector3(0f, sideMiddle + board / 2f, -d + board / 2f), new Vector3(between, sideHeight - board, board), color);
    }

    /// <summary>A box that is only seen.</summary>
    internal static SceneObject Panel(Simulation sim, Transform parent, Vector3 localPosition, Vector3 size, Color color)
    {
        var panel = sim.CreateObject("Panel", parent);
        panel.Transform.LocalPosition = localPosition;
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(size);
        renderer.Material = new Material(color);
        return panel;
    }

    /// <summary>Component, animation, sound and tag on the root, and the obstacle that carves around the open leaf.</summary>
    private static T Finish<T>(SceneObject root, bool carving) where T : DoorComponent, new()
    {
        var door = root.AddComponent<T>();
        root.AddComponent<Animation>();
        root.AddComponent<AudioSource>().SpatialBlend = 1f;
        root.Tag = door.Kind.ClosedTag;
        if (carving && door.Kind.Carving == DoorCarving.WhileOpen)
        {
            var leaf = root.GetComponent<BoxCollider>()!;
            var obstacle = root.AddComponent<NavObstacle>();
            obstacle.Size = leaf.Size + new Vector3(0.1f, 0f, 0.1f);
            obstacle.Center = leaf.Center;
            door.Innerdoor = obstacle;
        }
        AssignSounds(door);
        return door;
    }

    private static void AssignSounds(DoorComponent door)
    {
        static AudioClip S(string name) => SoundLibrary.Get(name);
        switch (door)
        {
            case LockableDoor d:
                (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (S("doorOpen"), S("doorClose"), S("doorLockedLjud"), S("doorUnLockedLjud"));
                break;
            case OpenCloseSmallDoors d:
                (d.doorOpen, d.doorClose) = (S("smallDoorOpen"), S("smallDoorClose"));
                break;
            case openCloseBaklucka d:
                (d.doorOpen, d.doorClose) = (S("bakluckaOpen"), S("bakluckaClose"));
                break;
            case openCloseMotorhuv d:
                (d.doorOpen, d.doorClose) = (S("motorhuvOpen"), S("motorhuvClose"));
                break;
            case OpenCloseGarde1 d:
                (d.doorLjud, d.doorLjud2) = (S("gardeDoorOpen"), S("gardeDoorClose"));
                break;
            case OpenCloseKitchenDoor1 d:
                d.doorLjud = S("kitchenDoor");
                break;
            case OpenCloseKitchenDoor2 d:
                d.doorLjud = S("kitchenDoor");
                break;
            case OpenCloseKyl d:
                d.doorLjud = S("kylDoor");
                break;
            case openCloseVitrindoorR d:
                d.doorLjud = S("vitrinDoor");
                break;
            case openCloseVitrindoorL d:
                d.doorLjud = S("vitrinDoor");
                break;
            case openCloseVitrindoorVRL d:
                d.doorLjud = S("vitrinDoor");
                break;
            case openCloseVitrindoorVRR d:
                d.doorLjud = S("vitrinDoor");
                break;
            case OpenCloseLoda1 d:
                (d.LodaUt, d.LodaIn) = (S("LodaUt"), S("LodaIn"));
                break;
            case OpenCloseLoda2 d:
                (d.LodaUt, d.LodaIn) = (S("LodaUt"), S("LodaIn"));
                break;
        }
    }
}
