using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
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
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        // The walk is the subject here; the enemies would end the day, or stand in the way.
        sim.FindComponent<EnemyAIVorkla>()!.Enabled = false;
        var second = sim.FindComponent<AIfollow>()!;
        second.Enabled = false;
        second.SceneObject.GetComponent<NavAgent>()!.Enabled = false;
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

    private static Vector3 FloorOf(PlayerPaths paths, string roomId)
    {
        var room = HouseLayout.Rooms.Single(r => r.Id == roomId);
        var a = room.Area;
        return paths.FloorIn(a.MinX, a.MinZ, a.MaxX, a.MaxZ, room.FloorY)!.Value;
    }
}
