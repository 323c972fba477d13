using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Days;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// What the enemy hears: the creaking floorboards in their two sets, the clock and the stand before
/// it, the loose furniture that falls (the pieces the day-end reset puts back), and the enemy's
/// return after a knock-out on the game controller. Runs after every other builder, so the places,
/// the enemy and the game controller exist.
/// </summary>
internal static class HouseNoiseMakers
{
    /// <summary>How a piece of furniture rests before it falls.</summary>
    public enum Rest
    {
        /// <summary>On a table or shelf: any side may land on the floor.</summary>
        Raised,
        /// <summary>On the floor: only its top reaches the floor, once it has toppled.</summary>
        Standing,
        /// <summary>On the wall: held until the player brushes past or an arrow hits it.</summary>
        Hanging,
        /// <summary>On the floor, leaning on the wall: held as a hanging piece, heard as a standing one.</summary>
        Leaning,
    }

    /// <summary>
    /// A falling piece of furniture: its member of the family, its clip (a family of variants for
    /// paintings), how it rests and, for a piece that stands on another loose piece, that piece.
    /// </summary>
    public sealed record Piece(string Name, Type Member, string Clip, Rest Rest, float Mass, string? StandsOn = null);

    private static readonly Type Fall = typeof(objectFallFloor);
    private static readonly Type Picture = typeof(objectsFallFloorTavla);
    private static readonly Type Candle = typeof(ljusstakeFallFloar);
    private const string Paintings = "paintingFall";

    /// <summary>Every piece the day-end reset puts back, in its order.</summary>
    public static readonly IReadOnlyList<Piece> Furniture =
    [
        new("LitetBordVR", Fall, "furnitureFall", Rest.Standing, 8f),
        new("LampaVR", Fall, "glassFall", Rest.Raised, 1.5f, StandsOn: "LitetBordVR"),
        new("TavlaVR", Picture, Paintings, Rest.Hanging, 3f),
        new("RumBVTavla", Picture, Paintings, Rest.Hanging, 3f),
        new("RumBVLampa", Fall, "glassFall", Rest.Standing, 4f),
        new("LjusstakeHall", Candle, "candlestickFall", Rest.Raised, 1f),
        new("LjusstakeHall2", Candle, "candlestickFall", Rest.Raised, 1f),
        new("LjusstakeCellar", Candle, "candlestickFall", Rest.Raised, 1f),
        new("LitenTavla1", Picture, Paintings, Rest.Hanging, 1.5f),
        new("LitenTavla2", Picture, Paintings, Rest.Hanging, 1.5f),
        new("LitenTavla3", Picture, Paintings, Rest.Hanging, 1.5f),
        new("TavlaSR1", Picture, Paintings, Rest.Hanging, 3f),
        new("ChairSR1", Fall, "furnitureFall", Rest.Standing, 5f),
        new("Galge", Fall, "itemDrop", Rest.Hanging, 0.5f),
        new("LampaSR2", Fall, "glassFall", Rest.Standing, 4f),
        new("LitetBordSR3", Fall, "furnitureFall", Rest.Standing, 8f),
        new("TavlaSR3", Picture, Paintings, Rest.Hanging, 3f),
        new("TavlaKitchen", Picture, Paintings, Rest.Hanging, 3f),
        new("Tallrik1", Fall, "plateFall", Rest.Raised, 0.5f),
        new("Tallrik2", Fall, "plateFall", Rest.Raised, 0.5f),
        new("Tallrik3", Fall, "plateFall", Rest.Raised, 0.5f),
        new("GallerDoor", Fall, "candlestickFall", Rest.Leaning, 20f),
        new("WoodenBox", Fall, "planksFall", Rest.Standing, 10f),
        new("Pedistal", Fall, "vaseFall", Rest.Standing, 15f),
        new("ManikinDoll", Fall, "furnitureFall", Rest.Standing, 12f),
        new("MetalCanOuthouse", Fall, "candlestickFall", Rest.Raised, 2f),
    ];

    /// <summary>The two sets of creaking boards and their boards; the day start shows the set of the level.</summary>
    public static readonly IReadOnlyList<(string Set, string[] Boards, bool Shown)> Floorboards =
    [
        ("KnarrandeGolv", ["KnarrandeGolv1", "KnarrandeGolv2", "KnarrandeGolv3"], true),
        ("KnarrandeGolvExtreme", ["KnarrandeGolvExtreme1", "KnarrandeGolvExtreme2", "KnarrandeGolvExtreme3", "KnarrandeGolvExtreme4"], false),
    ];

    /// <summary>The places built here rather than as plain markers.</summary>
    public static IEnumerable<string> Places => Furniture.Select(p => p.Name);

    public const string FloorTouchName = "FloorTouch";
    public const string PendulumName = "Pendulum";

    /// <summary>How far a piece's floor volume reaches past its body, so a piece lying on the floor is inside it.</summary>
    private const float Reach = 0.05f;
    /// <summary>The part of a standing piece's height, from the top, that its floor volume covers.</summary>
    private const float StandingTop = 0.25f;
    /// <summary>How far out from its face a hanging piece feels the player brushing past.</summary>
    private const float BrushDepth = 0.6f;

    public static void Build(Simulation sim)
    {
        var enemy = sim.Find(NoiseMarker.EnemyName)!;
        foreach (var (set, boards, shown) in Floorboards)
            CreakingBoards(sim, enemy, set, boards, shown);
        Clock(sim, enemy);
        foreach (var piece in Furniture)
            LooseFurniture(sim, piece);
        Restart(sim, enemy);
    }

    private static void CreakingBoards(Simulation sim, SceneObject enemy, string setName, string[] boards, bool shown)
    {
        var set = sim.Find(setName)!;
        foreach (var name in boards)
        {
            var board = sim.Find(name)!;
            board.Transform.SetParent(set.Transform);
            Source(board);
            var hear = board.AddComponent<VorklaHear>();
            hear.Vorkla = enemy;
            hear.PlayerLjud = SoundLibrary.Get("floorCreak");
        }
        set.SetActive(shown);
    }

    private static void Clock(Simulation sim, SceneObject enemy)
    {
        var clock = sim.Find("klocka")!;
        var pendulum = sim.CreateObject(PendulumName, clock.Transform);
        pendulum.Transform.LocalPosition = new Vector3(0f, 1.45f, 0.23f);
        var g = new BoxGeometry();
        g.Box(new(-0.01f, -0.9f, -0.005f), new(0.01f, 0f, 0.005f), 1f, solid: false);
        g.Box(new(-0.07f, -1.0f, -0.01f), new(0.07f, -0.86f, 0.01f), 1f, solid: false);
        g.Attach(pendulum, HouseSurfaces.Metal.Material, isStatic: false);

        Source(clock);
        clock.AddComponent<Animation>().AddClip(Ringing());
        clock.AddComponent<klockaRinger>().klockljud = SoundLibrary.Get("klockljud");

        var trigger = sim.Find("KlockaTrigger")!.AddComponent<klockaTrigger>();
        trigger.Vorkla = enemy;
        trigger.ljudHolder = clock;
    }

    /// <summary>"Klocka": the pendulum swinging hard while the bell rings, then coming to rest.</summary>
    private static AnimationClip Ringing()
    {
        var keys = new List<(float, Vector3)>();
        const float swing = 0.5f;
        for (int i = 0; i <= 7; i++)
            keys.Add((i * swing, new Vector3(0f, 0f, i == 7 ? 0f : (i % 2 == 0 ? 14f : -14f) * (1f - i / 8f))));
        return new AnimationClip(klockaRinger.RingAnimation)
            .Add(AnimationTrack.EulerAngles(PendulumName, [.. keys], Interpolation.Smooth));
    }

    /// <summary>
    /// A piece as a loose body: its stand-in model below a root that sits at the model's middle (a
    /// body turns and balances about its origin, so a lamp standing on its foot would never topple),
    /// a hull where the model has none down to its base, and the volume its member of the falling
    /// family sits on.
    /// </summary>
    private static void LooseFurniture(Simulation sim, Piece piece)
    {
        var place = HouseLayout.Place(piece.Name);
        var obj = sim.CreateObject(place.Name);
        obj.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
        var middle = Fill(obj, piece);
        obj.Transform.Position = place.Position + Vector3.Transform(middle, obj.Transform.Rotation);
    }

    /// <summary>
    /// The template the day-end reset builds a fallen piece again from, at the pose the house first
    /// gave it; null for a name that is not a loose piece.
    /// </summary>
    public static Template? PieceTemplate(string name) =>
        Furniture.FirstOrDefault(p => p.Name == name) is { } piece
            ? new Template(name, root => Fill(root, piece))
            : null;

    /// <summary>
    /// Builds a piece on its root: the model centred on the root (a body balances about its origin,
    /// so a root at the base would stand every piece back up), its solid boxes, its body and the
    /// floor volume of its falling member. Returns where the model's middle lies from its place.
    /// </summary>
    private static Vector3 Fill(SceneObject obj, Piece piece)
    {
        var sim = obj.Simulation;
        var place = HouseLayout.Place(piece.Name);
        var model = sim.CreateObject(place.Name + "Model", obj.Transform);
        PlaceModels.Attach(model, place);
        var bounds = model.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var middle = bounds.Center;
        model.Transform.LocalPosition = -middle;
        bounds = new BoundingBox(bounds.Min - middle, bounds.Max - middle);

        // The model's own solid boxes stay; where none reaches down to its base (a mannequin on its
        // pole, a plate), a box round the whole model carries it.
        float lowest = float.MaxValue;
        foreach (var c in model.GetComponents<BoxCollider>())
            lowest = MathF.Min(lowest, c.Center.Y - middle.Y - c.Size.Y / 2f);
        if (lowest > bounds.Min.Y + 0.01f)
        {
            var hull = obj.AddComponent<BoxCollider>();
            hull.Size = bounds.Size;
        }
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = piece.Mass;
        if (piece.Rest is Rest.Hanging or Rest.Leaning)
        {
            body.IsKinematic = true;
            // Felt before the piece only: behind it stands its wall, and another room beyond that.
            var brush = obj.AddComponent<BoxCollider>();
            brush.IsTrigger = true;
            brush.Size = bounds.Size + new Vector3(0f, 0f, BrushDepth);
            brush.Center = new Vector3(0f, 0f, IntoTheRoom(place) * BrushDepth / 2f);
            obj.AddComponent<rivNerTavla>();
        }

        var touch = sim.CreateObject(FloorTouchName, obj.Transform);
        var volume = touch.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        var min = bounds.Min - new Vector3(Reach);
        var max = bounds.Max + new Vector3(Reach);
        if (piece.Rest is Rest.Standing or Rest.Leaning)
            min.Y = bounds.Max.Y - bounds.Size.Y * StandingTop;
        volume.Center = (min + max) / 2f;
        volume.Size = max - min;
        Source(touch);

        var member = (FallingObject)Activator.CreateInstance(piece.Member)!;
        touch.AddComponent(member);
        member.ParentObject = obj;
        switch (member)
        {
            case objectsFallFloorTavla painting:
                painting.ObjectLjud = SoundLibrary.Variants(piece.Clip);
                break;
            case OneClipFallingObject single:
                single.ObjectLjud = SoundLibrary.Get(piece.Clip);
                break;
        }
        return middle;
    }

    /// <summary>Which way along its own depth (+1 its facing, -1 its back) a piece on a wall looks into its room.</summary>
    private static float IntoTheRoom(HousePlace place)
    {
        var room = HouseLayout.Room(place.Room).Area;
        float yaw = place.Yaw * MathF.PI / 180f;
        var toMiddle = new Vector2((room.MinX + room.MaxX) / 2f - place.Position.X, (room.MinZ + room.MaxZ) / 2f - place.Position.Z);
        return Vector2.Dot(new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)), toMiddle) >= 0f ? 1f : -1f;
    }

    private static void Restart(Simulation sim, SceneObject enemy)
    {
        var restart = sim.Find(HouseDays.GameControllerName)!.AddComponent<vorklaRestart>();
        restart.Vorkla = enemy;
        // The figure a knock-out hides, shown again on the return.
        restart.VorklaBody = enemy.GetComponent<EnemyAIVorkla>()!.vorklaDisaper;
        restart.VorklaStartPos1 = sim.Find("VorklaStartPos1");
        restart.VorklaStartPos2 = sim.Find("VorklaStartPos2");
        restart.VorklaStartPos3 = sim.Find("VorklaStartPos3");
        restart.VorklaStartPos4 = sim.Find("VorklaStartPos4");
    }

    private static void Source(SceneObject obj)
    {
        var source = obj.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 40f;
    }
}
