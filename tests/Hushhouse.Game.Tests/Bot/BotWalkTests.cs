using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>
/// The bot walks the player through the house with his own keys and mouse: from the start bed (after
/// the intro) to every room open to him on day 1, down the stairs, through the crawl holes and the
/// duct crouched, opening the shut doors on the way and climbing out of the living-room window.
/// </summary>
public class BotWalkTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Rooms behind something the first walk does not open: an item, a puzzle, or a door only the second enemy opens.</summary>
    private static readonly HashSet<string> BehindLocks =
    [
        "PrisonCell", "GunRoom", "GuillotineRoom", "MotherRoom", "WardrobeRoom", "SecretRoom",
        "AtticPassage", "AtticLoft", "AtticStore", "Playhouse", "Garage", "Outhouse",
    ];

    [Fact]
    public void From_the_bed_the_bot_walks_to_every_open_room()
    {
        var sim = HouseWithoutEnemies();
        var paths = PlayerPaths.Bake(sim);
        var aiming = new Aiming();
        var walker = new Walker(paths, aiming, seed: 1) { Refused = door => paths.Refuse(Walker.DoorCentre(door)) };
        var controls = new BotControls();
        var view = new BotView();
        var failures = new List<string>();
        foreach (var room in HouseLayout.Rooms.Where(r => !BehindLocks.Contains(r.Id)))
        {
            var a = room.Area;
            var to = paths.FloorIn(a.MinX, a.MinZ, a.MaxX, a.MaxZ, room.FloorY);
            if (to == null)
            {
                failures.Add($"{room.Id}: no floor on the player's graph");
                continue;
            }
            walker.Go(to.Value, within: 0.5f);
            for (float t = 0f; t < 90f && walker.State == WalkState.Walking; t += Frame)
            {
                view.Read(sim);
                aiming.Observe(view);
                walker.Tick(sim, view, controls, Frame);
                controls.Apply(sim, Frame);
                sim.Step(Frame);
            }
            view.Read(sim);
            if (walker.State != WalkState.Arrived)
                failures.Add($"{room.Id}: {walker.State} at {view.Feet}, heading for {to} ");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// A door locked for the day is no way for the player, however long ago its handle last rattled:
    /// the plan out of the start bedroom with `door1` locked takes the duct. The rattle flag alone
    /// closed it off only while the handle shook, so the bot walked into it again every few seconds.
    /// </summary>
    [Fact]
    public void A_door_locked_for_the_day_is_planned_round()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        var paths = PlayerPaths.Bake(sim);
        var door = sim.Find("door1")!;
        var doorway = Walker.DoorCentre(door.GetComponent<DoorComponent>()!);
        var from = FloorOf(paths, "StartBedroom");
        var to = FloorOf(paths, "UpperCorridor");
        var corners = new List<Vector3>();

        Assert.True(paths.Plan(sim, from, to, corners));
        Assert.Contains(corners, c => BotView.Flat(c, doorway) < 1f);

        door.Tag = DoorKind.LockedTag;
        sim.Step(Frame);
        Assert.True(paths.Plan(sim, from, to, corners));
        Assert.DoesNotContain(corners, c => BotView.Flat(c, doorway) < 1f);
    }

    /// <summary>
    /// The boards of either set leave a quiet way along the north side of the corridors and past the
    /// foot of the stairs, and the walker keeps to it: the mover's whole body stays off the boards,
    /// corners included. The boards were closed off only by the graph's own radius, a little under the
    /// body's, so the way ran along their edge and the body brushed them about every time the bot
    /// left the room; and the walker, near a corner, made for the one after it straight from where it
    /// stood, cutting inside the way by up to half a metre (onto the upstairs west board on Extreme).
    /// </summary>
    [Theory]
    [InlineData("StartBedroom", "StairLanding", Difficulty.Normal)]
    [InlineData("StartBedroom", "Study", Difficulty.Normal)]
    [InlineData("StartBedroom", "Bedroom2", Difficulty.Normal)]
    [InlineData("StartBedroom", "Bedroom1", Difficulty.Extreme)]
    [InlineData("Bedroom1", "Study", Difficulty.Extreme)]
    [InlineData("Study", "Bedroom1", Difficulty.Extreme)]
    [InlineData("Bedroom3", "Bedroom1", Difficulty.Extreme)]
    [InlineData("StairLanding", "Hall", Difficulty.Extreme)]
    [InlineData("Hall", "StairLanding", Difficulty.Extreme)]
    [InlineData("StairLanding", "CellarHall", Difficulty.Extreme)]
    public void Walks_past_the_creaking_boards_step_on_none(string fromRoom, string toRoom, Difficulty level)
    {
        var settings = new MemorySettingsStore();
        settings.ChooseDifficulty(level);
        var sim = new Simulation(new SimulationOptions { Seed = 1, Settings = settings, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        var enemy = sim.FindComponent<EnemyAIVorkla>()!;
        enemy.Enabled = false;
        var paths = PlayerPaths.Bake(sim);
        var aiming = new Aiming();
        var walker = new Walker(paths, aiming, seed: 1);
        var controls = new BotControls();
        var view = new BotView();
        sim.Find("Player")!.Transform.Position = FloorOf(paths, fromRoom) + new Vector3(0f, PlayerRig.StandingOriginHeight, 0f);
        sim.Step(Frame);
        walker.Go(FloorOf(paths, toRoom), within: 0.5f);
        bool heard = false;
        for (float t = 0f; t < 60f && walker.State == WalkState.Walking; t += Frame)
        {
            view.Read(sim);
            aiming.Observe(view);
            walker.Tick(sim, view, controls, Frame);
            controls.Apply(sim, Frame);
            sim.Step(Frame);
            heard |= enemy.vorklaHearObject;
        }
        Assert.Equal(WalkState.Arrived, walker.State);
        Assert.False(heard, "a creaking board called the enemy");
    }

    /// <summary>
    /// Round the corners of its way the walker keeps within a fifth of a metre of the way planned,
    /// inside the 0.3 m the plans leave between the body and a creaking board. It used to make for the
    /// next corner straight from wherever it stood once within a third of a metre of the one before,
    /// cutting inside each corner (0.21 to 0.25 m on these ways) and more where corners came close
    /// together; it heads for a point a little along the way from beside him now.
    /// </summary>
    [Theory]
    [InlineData("Bedroom1")]
    [InlineData("Hall")]
    [InlineData("Bedroom3")]
    [InlineData("Gallery")]
    [InlineData("Study")]
    [InlineData("Parlour")]
    public void Round_its_corners_the_walker_keeps_to_the_way_planned(string roomId)
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        sim.FindComponent<EnemyAIVorkla>()!.Enabled = false;
        var paths = PlayerPaths.Bake(sim);
        var aiming = new Aiming();
        var walker = new Walker(paths, aiming, seed: 1);
        var controls = new BotControls();
        var view = new BotView();
        // From the stair landing every way to these rooms runs through open archways.
        var landing = FloorOf(paths, "StairLanding");
        sim.Find("Player")!.Transform.Position = landing + new Vector3(0f, PlayerRig.StandingOriginHeight, 0f);
        sim.Step(Frame);
        view.Read(sim);
        var to = FloorOf(paths, roomId);
        var way = new List<Vector3>();
        Assert.True(paths.Plan(sim, view.Feet, to, way));
        walker.Go(to, within: 0.5f);
        float worst = 0f;
        for (float t = 0f; t < 60f && walker.State == WalkState.Walking; t += Frame)
        {
            view.Read(sim);
            aiming.Observe(view);
            walker.Tick(sim, view, controls, Frame);
            controls.Apply(sim, Frame);
            sim.Step(Frame);
            worst = MathF.Max(worst, Off(way, view.Feet));
        }
        Assert.Equal(WalkState.Arrived, walker.State);
        Assert.True(worst < 0.2f, $"{worst:0.00} m off the way");
    }

    /// <summary>The flat distance from a point to the nearest leg of a way.</summary>
    /// <summary>The house past the intro with both enemies still: the walk is the subject, and they would end the day or stand in the way.</summary>
    private static Simulation HouseWithoutEnemies()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        sim.FindComponent<EnemyAIVorkla>()!.Enabled = false;
        var second = sim.FindComponent<AIfollow>()!;
        second.Enabled = false;
        second.SceneObject.GetComponent<NavAgent>()!.Enabled = false;
        return sim;
    }

    private static float Off(List<Vector3> way, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < way.Count; i++)
        {
            var a = new Vector2(way[i - 1].X, way[i - 1].Z);
            var b = new Vector2(way[i].X, way[i].Z);
            var q = new Vector2(p.X, p.Z);
            var ab = b - a;
            float f = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + f * ab));
        }
        return best;
    }

    /// <summary>
    /// The walk down the kitchen along its west wall passes the painting there with the body's width
    /// to spare: the plans knew of the boards and the clock, not of what hangs on the walls, and the
    /// bot brushed the kitchen's painting down about once a game.
    /// </summary>
    [Fact]
    public void A_walk_along_the_kitchen_wall_leaves_its_painting_hanging()
    {
        var house = new Traps.TrapHouse();
        house.Stand(new Vector3(16.9f, 0f, 2f), yaw: 0f);
        house.Step(5);
        var painting = house.Sim.Find("TavlaKitchen")!;
        var hangs = painting.Transform.Position;
        var walker = WalkInTrapHouse(house, new Vector3(16.9f, 0f, 7.3f), within: 0.4f, seconds: 20f);
        house.StepSeconds(1f);
        Assert.Equal(WalkState.Arrived, walker.State);
        Assert.True(Vector3.Distance(hangs, painting.Transform.Position) < 0.01f, "the painting fell");
    }

    /// <summary>An armed bear trap the enemy dropped across the kitchen is walked round, not into.</summary>
    [Fact]
    public void An_armed_bear_trap_on_the_way_is_walked_round()
    {
        var house = new Traps.TrapHouse();
        var trapAt = new Vector3(18f, 0f, 4f);
        var trap = house.DropTrap(trapAt);
        house.Stand(trapAt + new Vector3(0f, 0f, 3f), yaw: 180f);
        house.Step(25);
        var walker = WalkInTrapHouse(house, trapAt - new Vector3(0f, 0f, 2.5f), within: 0.3f, seconds: 20f);
        Assert.Equal(WalkState.Arrived, walker.State);
        Assert.Equal(BearTrap.ArmedTag, trap.Tag);
    }

    /// <summary>
    /// Caught in a bear trap on his way, the walker looks down at it and holds the remove key until
    /// it opens, then walks on. It used to press the walking key against the trap for the rest of
    /// the day (seen for twenty minutes in the west yard on Extreme).
    /// </summary>
    [Fact]
    public void Caught_in_a_bear_trap_the_walker_opens_it_and_walks_on()
    {
        var house = new Traps.TrapHouse();
        var trapAt = new Vector3(12f, 0f, 3f);
        var trap = house.DropTrap(trapAt);
        // Walked into, the trap holds him at its edge.
        house.Stand(trapAt + new Vector3(0f, 0f, 0.75f), yaw: 0f);
        house.Step(3);
        Assert.True(trap.GetComponent<BearTrap>()!.playerStuck);
        float freedAt = -1f;
        var walker = WalkInTrapHouse(house, paths => FloorOf(paths, "Kitchen"), within: 0.5f, seconds: 40f, eachFrame: t =>
        {
            if (freedAt < 0f && trap.IsDestroyed)
                freedAt = t;
        });
        Assert.InRange(freedAt, 0f, 5f);
        Assert.Equal(WalkState.Arrived, walker.State);
    }

    /// <summary>
    /// From the ground corridor into the crawl space: the walker opens the small door and crawls in
    /// beside its open leaf. Standing where the leaf's floor was closed off, the way used to start
    /// from the floor above him (the nearest open floor the search found), so it ran him along the
    /// corridor, under the stairs where the way upstairs had been, and back: 15 s for a 4 m crawl.
    /// </summary>
    [Fact]
    public void Through_the_crawl_space_door_it_opens_the_walker_crawls_straight_in()
    {
        var sim = HouseWithoutEnemies();
        var paths = PlayerPaths.Bake(sim);
        var aiming = new Aiming();
        var walker = new Walker(paths, aiming, seed: 1);
        var controls = new BotControls();
        var view = new BotView();
        var player = sim.Find("Player")!;
        player.Transform.Position = new Vector3(14f, PlayerRig.StandingOriginHeight, 9.3f);
        sim.Step(Frame);
        var door = sim.Find("door5")!.Transform.Position;
        walker.Go(new Vector3(12.4f, 0f, 13.4f), within: 0.5f);
        float farthest = 0f;
        for (float t = 0f; t < 20f && walker.State == WalkState.Walking; t += Frame)
        {
            view.Read(sim);
            aiming.Observe(view);
            walker.Tick(sim, view, controls, Frame);
            controls.Apply(sim, Frame);
            sim.Step(Frame);
            farthest = MathF.Max(farthest, BotView.Flat(player.Transform.Position, door));
        }
        Assert.Equal(WalkState.Arrived, walker.State);
        Assert.True(farthest < 3f, $"{farthest:0.0} m from the door on the way");
    }

    /// <summary>The bot's walker, planning on the house as it stands, walking there until it stops or the time is up.</summary>
    private static Walker WalkInTrapHouse(Traps.TrapHouse house, Vector3 to, float within, float seconds) =>
        WalkInTrapHouse(house, _ => to, within, seconds);

    private static Walker WalkInTrapHouse(Traps.TrapHouse house, Func<PlayerPaths, Vector3> to, float within, float seconds, Action<float>? eachFrame = null)
    {
        var paths = PlayerPaths.Bake(house.Sim);
        var aiming = new Aiming();
        var walker = new Walker(paths, aiming, seed: 1);
        var controls = new BotControls();
        var view = new BotView();
        walker.Go(to(paths), within);
        for (float t = 0f; t < seconds && walker.State == WalkState.Walking; t += Traps.TrapHouse.Frame)
        {
            view.Read(house.Sim);
            aiming.Observe(view);
            walker.Tick(house.Sim, view, controls, Traps.TrapHouse.Frame);
            controls.Apply(house.Sim, Traps.TrapHouse.Frame);
            house.Step();
            eachFrame?.Invoke(t);
        }
        return walker;
    }

    private static Vector3 FloorOf(PlayerPaths paths, string roomId)
    {
        var room = HouseLayout.Rooms.Single(r => r.Id == roomId);
        var a = room.Area;
        return paths.FloorIn(a.MinX, a.MinZ, a.MaxX, a.MaxZ, room.FloorY)!.Value;
    }
}
