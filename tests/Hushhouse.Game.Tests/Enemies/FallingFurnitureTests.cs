using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>The loose furniture of the real house: it stands still until knocked, then falls and is heard.</summary>
public class FallingFurnitureTests
{
    public static TheoryData<string> Pieces => [.. HouseNoiseMakers.Furniture.Select(p => p.Name)];

    [Fact]
    public void Left_alone_nothing_moves_and_nothing_is_heard()
    {
        var house = new HearingHouse();
        var start = HouseNoiseMakers.Furniture.ToDictionary(p => p.Name, p => house.Sim.Find(p.Name)!.Transform.Position);
        house.Run(4f);
        Assert.True(house.Current == null, $"a noise at {house.Current?.Transform.Position}: " + string.Join(", ", house.Sounds.Played.Select(s => s.Clip + "@" + s.Source.Transform.Parent?.SceneObject.Name)));
        Assert.False(house.Enemy.vorklaHearObject);
        foreach (var piece in HouseNoiseMakers.Furniture)
        {
            var obj = house.Sim.Find(piece.Name)!;
            var moved = Vector3.Distance(obj.Transform.Position, start[piece.Name]);
            Assert.True(moved < 0.05f, $"{piece.Name} moved {moved:0.00} m by itself");
        }
    }

    /// <summary>
    /// The second enemy on its own rounds of the ground floor knocks nothing off or over. Its graph
    /// keeps its middle half a cell from fixed furniture, under its body's 0.45 m: walking by the
    /// kitchen table it swept over the table's end and shoved a plate off on its first round, before
    /// the player was even up, and again each day after the reset put the plate back.
    /// </summary>
    [Fact]
    public void The_second_enemy_walking_its_rounds_knocks_no_furniture_off()
    {
        var house = new HearingHouse();
        house.Enemy.Enabled = false;
        var pursuer = house.Sim.Find("NOS")!.GetComponent<AIfollow>()!;
        var moved = Tour(house, [1, 2, 3, 4, 5, 6, 7, 1, 2, 3, 4, 5, 6, 7], pursuer.Transform, to => pursuer.target = to);
        Assert.True(moved.Count == 0, string.Join(", ", moved));
    }

    /// <summary>
    /// The enemy walking out from the living room to each other waypoint of the ground floor knocks
    /// nothing off or over. Its graph knows nothing of a loose piece: it walked from the living room
    /// to the hall straight through the small table in the middle of the room, and the lamp fell.
    /// </summary>
    [Fact]
    public void The_enemy_walking_out_of_the_living_room_knocks_no_furniture_off()
    {
        var house = new HearingHouse();
        house.Enemy.Enabled = false;
        house.Sim.Find("NOS")!.GetComponent<AIfollow>()!.Enabled = false;
        var agent = house.EnemyObject.GetComponent<NavAgent>()!;
        var moved = Tour(house, [4, 1, 4, 2, 4, 3, 4, 5, 4, 6, 4, 7, 4], agent.Transform, to => agent.SetDestination(to.Transform.Position));
        Assert.True(moved.Count == 0, string.Join(", ", moved));
        Assert.False(house.Enemy.vorklaHearObject);
    }

    /// <summary>Walks an enemy to each waypoint in turn; the pieces of furniture that moved, with the leg they moved on.</summary>
    private static List<string> Tour(HearingHouse house, int[] waypoints, Transform walker, Action<SceneObject> head)
    {
        var start = HouseNoiseMakers.Furniture.ToDictionary(p => p.Name, p => house.Sim.Find(p.Name)!.Transform.Position);
        var moved = new Dictionary<string, string>();
        int from = 0;
        foreach (int n in waypoints)
        {
            var waypoint = house.Sim.Find("Nav" + n)!;
            for (float t = 0f; t < 40f && BotView.Flat(walker.Position, waypoint.Transform.Position) > 1.5f; t += HearingHouse.Frame)
            {
                head(waypoint);
                house.Run(HearingHouse.Frame);
            }
            foreach (var piece in HouseNoiseMakers.Furniture)
                if (Vector3.Distance(house.Sim.Find(piece.Name)!.Transform.Position, start[piece.Name]) > 0.05f)
                    moved.TryAdd(piece.Name, $"{piece.Name} (Nav{from} to Nav{n})");
            from = n;
        }
        return [.. moved.Values];
    }

    public static TheoryData<string> OnTheWall =>
        [.. HouseNoiseMakers.Furniture.Where(p => p.Rest is HouseNoiseMakers.Rest.Hanging or HouseNoiseMakers.Rest.Leaning).Select(p => p.Name)];

    /// <summary>
    /// What brushes a piece on the wall down is felt in its own room only: the volume reached as far
    /// behind it as before it, through the wall, so the player walking along the hall brought down
    /// the living room's and the kitchen's paintings, and the west yard the back hall's coat hanger.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnTheWall))]
    public void A_piece_on_the_wall_is_brushed_from_its_own_room_only(string name)
    {
        var house = new HearingHouse();
        var piece = house.Sim.Find(name)!;
        var room = HouseLayout.Room(HouseLayout.Place(name).Room).Area;
        foreach (var volume in piece.GetComponents<Collider>().Where(c => c.IsTrigger))
        {
            var box = volume.Bounds;
            Assert.True(box.Min.X >= room.MinX - 0.01f && box.Max.X <= room.MaxX + 0.01f && box.Min.Z >= room.MinZ - 0.01f && box.Max.Z <= room.MaxZ + 0.01f,
                $"{name}'s volume {box.Min}..{box.Max} reaches out of its room");
        }
    }

    [Fact]
    public void Walking_along_the_hall_leaves_the_living_room_painting_on_its_wall()
    {
        var house = new HearingHouse();
        var start = house.Sim.Find("TavlaVR")!.Transform.Position;
        // The hall side of the living room's east wall, the body's edge against it.
        float x = HouseLayout.Room("Hall").Area.MinX + PlayerRig.MoverRadius + 0.05f;
        for (float z = 0.6f; z <= 3f; z += 0.1f)
        {
            house.PlacePlayer(new Vector3(x, 0f, z));
            house.Run(HearingHouse.Frame * 2);
        }
        house.Run(1f);
        Assert.False(house.Enemy.vorklaHearObject);
        Assert.True(Vector3.Distance(start, house.Sim.Find("TavlaVR")!.Transform.Position) < 0.01f);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_knocked_over_falls_to_the_floor_is_heard_and_is_marked_fallen(string name)
    {
        var house = new HearingHouse();
        var piece = HouseNoiseMakers.Furniture.Single(p => p.Name == name);
        var obj = house.Sim.Find(name)!;
        var member = obj.GetComponentInChildren<FallingObject>()!;
        Assert.IsType(piece.Member, member);
        house.Enemy.timerSearch = 3f;
        house.Enemy.VorklaSearching = true;
        house.Enemy.startTimerSearch = true;

        Knock(obj, piece);
        float took = house.RunUntilHeard(6f);
        Assert.True(house.Enemy.vorklaHearObject, $"{name} was not heard within 6 s; it lies at {obj.Transform.Position}");
        Assert.Equal(0f, house.Enemy.timerSearch);
        Assert.False(house.Enemy.VorklaSearching || house.Enemy.startTimerSearch);
        var marker = house.Current!;
        Assert.Equal(NoiseMarker.NoiseTag, marker.Tag);
        Assert.True(Vector3.Distance(marker.Transform.Position, obj.Transform.Position) < 1.5f, "the marker is not where the piece fell");
        Assert.True(took < 6f);

        house.Run(7f);
        int heard = house.Sounds.Played.Count(s => s.Source.Name == HouseNoiseMakers.FloorTouchName && s.Source.Transform.Parent == obj.Transform);
        if (member.Rule.OnceOnly)
            Assert.True(heard == 1, string.Join(", ", house.Sounds.Played.Select(s => $"{s.Clip}@{s.Source.Transform.Parent?.SceneObject.Name} {s.Time:0.00}")));
        else
            Assert.True(heard >= 1);
        Assert.Equal(name + FallingObject.FallenSuffix, obj.Name);
        Assert.True(obj.GetComponent<PhysicsBody>()!.IsKinematic);
    }

    [Fact]
    public void The_player_brushing_past_the_kitchen_painting_brings_it_down_and_the_enemy_hears_it()
    {
        var house = new HearingHouse();
        var player = house.Sim.Find("Player")!;
        house.PlacePlayer(new Vector3(18f, 0f, 5f));
        player.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        var keys = new DesktopInput();
        var frame = new DesktopInputFrame { ScreenSize = new Vector2(1280, 720), DeltaTime = HearingHouse.Frame };
        frame.HeldControls.Add("W");
        for (int i = 0; i < 90 && !house.Enemy.vorklaHearObject; i++)
        {
            keys.Apply(house.Sim, frame);
            house.Sim.Step(HearingHouse.Frame);
        }
        frame.HeldControls.Clear();
        keys.Apply(house.Sim, frame);
        house.RunUntilHeard(3f);

        Assert.True(house.Enemy.vorklaHearObject, $"the painting was not heard; the player stands at {player.Transform.Position}");
        Assert.Contains(house.Sounds.Played, s => s.Clip.StartsWith("paintingFall", StringComparison.Ordinal));
        Assert.False(house.Sim.FindIncludingInactive("TavlaKitchen")!.GetComponent<PhysicsBody>()!.IsKinematic);
    }

    /// <summary>
    /// What knocks a piece down: a hanging one is let go as when brushed; a standing one is tipped
    /// over towards its most open side; a raised one is shoved off its table or shelf towards the
    /// middle of the room.
    /// </summary>
    private static void Knock(SceneObject obj, HouseNoiseMakers.Piece piece)
    {
        var body = obj.GetComponent<PhysicsBody>()!;
        body.IsKinematic = false;
        if (obj.GetComponentInChildren<FallingObject>() is objectsFallFloorTavla)
            return;
        var p = obj.Transform.Position;
        var centre = HouseLayout.Room(HouseLayout.Place(piece.Name).Room).Area.Centre;
        var inwards = Vector3.Normalize(new Vector3(centre.X - p.X, 0f, centre.Y - p.Z));
        if (piece.Rest == HouseNoiseMakers.Rest.Raised)
        {
            body.Velocity = inwards * 2f;
            return;
        }
        // Tipped past its balance, lifted clear of the floor so no corner starts inside it; a thin
        // leaning piece goes over at a slight tilt, before its top can sweep into the wall.
        bool leaning = piece.Rest == HouseNoiseMakers.Rest.Leaning;
        var towards = leaning ? inwards : OpenSide(obj.Simulation, p);
        obj.Transform.Position = p + new Vector3(0f, 0.1f, 0f);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, towards), leaning ? 0.3f : MathF.PI / 3f) * obj.Transform.Rotation;
    }

    /// <summary>Of eight ways round the piece, the one with the most room before a wall or other furniture.</summary>
    private static Vector3 OpenSide(Simulation sim, Vector3 middle)
    {
        var best = Vector3.UnitX;
        float room = -1f;
        for (int i = 0; i < 8; i++)
        {
            var way = new Vector3(MathF.Cos(i * MathF.PI / 4f), 0f, MathF.Sin(i * MathF.PI / 4f));
            var from = middle + way * 0.6f;
            float free = sim.Physics.Raycast(from, way, out var hit, 3f) ? hit.Distance : 3f;
            if (free > room)
                (best, room) = (way, free);
        }
        return best;
    }
}
