using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.State;

namespace Hushhouse.Bench;

/// <summary>
/// The house past its day-1 intro with both enemies switched off, and a player who walks to every
/// door of the plan in turn (the bot's walker: it opens a shut door in its way), then, standing in
/// the doorway, shuts the door and opens it again. Once round, it starts the round again, so the
/// later rounds open doors that have opened before. The tour's own thinking runs in
/// <see cref="Think"/>, apart from the frame the game steps in <see cref="Step"/>.
/// </summary>
public sealed class DoorTour
{
    private const float PressEvery = 1.5f;
    private const float GiveUpSeconds = 40f;
    private const float StandOff = 1.3f;

    private readonly PlayedHouse house;
    private readonly BotView view = new();
    private readonly Aiming aiming = new();
    private readonly BotControls controls = new();
    private readonly PlayerPaths paths;
    private readonly Walker walker;
    private readonly List<(HouseOpening Way, DoorComponent Door)> doors = [];
    private readonly SceneObject[] enemies;
    private int next, presses;
    private float busy, wait;

    public DoorTour(int seed)
    {
        house = new PlayedHouse(seed);
        var sim = house.Sim;
        // The enemies and the volumes that would move the second one back in are switched off.
        enemies = [sim.Find("VorklaParent")!, sim.Find("NOS")!];
        foreach (var name in (string[])["TeleportMonsterTrigger", "MomTeleportTrigger", "TeleportAwayTrigger"])
            sim.Find(name)?.SetActive(false);
        foreach (var enemy in enemies)
            enemy.SetActive(false);
        paths = PlayerPaths.Bake(sim);
        walker = new Walker(paths, aiming, seed) { Refused = door => paths.Refuse(Walker.DoorCentre(door)) };
        foreach (var way in HouseLayout.Openings)
            if (way is { Blocked: false, Kind: OpeningKind.Doorway, Door: { } name } && sim.Find(name)?.GetComponent<DoorComponent>() is { } door)
                doors.Add((way, door));
        // Each seed starts the round at a different door.
        next = seed * 7 % doors.Count;
    }

    public Simulation Sim => house.Sim;

    /// <summary>Doors pressed shut and open again, over all rounds.</summary>
    public int DoorsWorked { get; private set; }

    /// <summary>Doors given up on: out of reach from where he stood, or not reached in time.</summary>
    public int DoorsMissed { get; private set; }

    /// <summary>Frames on which an enemy was found switched on again.</summary>
    public int EnemyFrames { get; private set; }

    /// <summary>Reads the player and sets the keys for the coming frame.</summary>
    public void Think()
    {
        var sim = house.Sim;
        foreach (var enemy in enemies)
            if (enemy.ActiveSelf)
                EnemyFrames++;
        view.Read(sim);
        aiming.Observe(view);
        if (!view.InControl)
        {
            controls.Release();
            walker.Stop();
            controls.Apply(sim, PlayedHouse.Frame);
            return;
        }
        var (way, door) = doors[next];
        busy += PlayedHouse.Frame;
        if (walker.State == WalkState.Idle)
            walker.Go(InFront(way), within: 0.4f);
        if (walker.State == WalkState.Walking)
            walker.Tick(sim, view, controls, PlayedHouse.Frame);
        if (walker.State == WalkState.Failed || walker.State == WalkState.Walking && busy > GiveUpSeconds)
        {
            DoorsMissed++;
            NextDoor();
        }
        else if (walker.State == WalkState.Arrived)
        {
            controls.Walk = 0;
            float error = aiming.At(view, controls, Walker.DoorCentre(door));
            if ((wait -= PlayedHouse.Frame) <= 0f && (error < 8f || presses == 2))
            {
                if (presses == 2)
                {
                    DoorsWorked++;
                    NextDoor();
                }
                else
                {
                    controls.Press(PlayerKeys.Use, sim.Settings);
                    presses++;
                    wait = PressEvery;
                }
            }
        }
        controls.Apply(sim, PlayedHouse.Frame);
    }

    /// <summary>The game's frame.</summary>
    public void Step() => house.Step(PlayedHouse.Frame);

    /// <summary>A step back from the doorway on the side he is on, clear of the leaf's swing.</summary>
    private Vector3 InFront(HouseOpening way)
    {
        var across = Vector3.Cross(way.Along, Vector3.UnitY);
        float side = Vector3.Dot(view.Feet - way.Centre, across) < 0f ? -1f : 1f;
        var spot = way.Centre + across * (side * StandOff);
        return paths.NearestFloor(spot) ?? spot;
    }

    private void NextDoor()
    {
        walker.Stop();
        next = (next + 1) % doors.Count;
        presses = 0;
        busy = 0f;
        wait = 0f;
    }
}
