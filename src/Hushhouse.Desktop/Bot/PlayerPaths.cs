using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// The player's own walkable graphs, baked from the house once it stands: one for the crouched body
/// (which crawls through the holes and the duct) and one for the standing body, which tells where he
/// must crouch. Doors are left open in both (their leaves are obstacles the bake skips); a locked door
/// is closed off before a plan.
/// </summary>
public sealed class PlayerPaths
{
    private const float Cell = 0.25f;
    // A little under the mover's radius, so a 1.2 m crawl hole stays open on the grid; the walker keeps to the middle.
    private const float Radius = 0.3f;
    // Room under the lowest headroom of a crawl hole, and under a doorway for the standing body.
    private const float CrouchedBody = playerCrawl.CrouchedHeight - 0.05f;
    private const float StandingBody = playerCrawl.StandingHeight - 0.06f;
    // Round the middle of a door leaf, down to the floor under it.
    private static readonly Vector3 LockedDoorHalf = new(0.9f, 2f, 0.9f);

    private readonly NavMap crouched;
    private readonly NavMap standing;
    private readonly List<DoorComponent> closedDoors = [];
    private readonly List<(Vector3 At, Vector3 Half)> refused = [];
    private readonly List<Passage> passages = [];
    // Creaking boards and the clock's floor: walked over only when no quiet way is left.
    private readonly List<(Vector3 At, Vector3 Half)> noisy = [];

    private PlayerPaths(NavMap crouched, NavMap standing)
    {
        this.crouched = crouched;
        this.standing = standing;
    }

    public static PlayerPaths Bake(Simulation simulation)
    {
        var paths = new PlayerPaths(Map(simulation, CrouchedBody), Map(simulation, StandingBody));
        // A door that never opens is left out of the bake like every leaf; the plan of the house says which.
        foreach (var opening in HouseLayout.Openings)
            if (opening.Blocked)
                paths.Refuse(opening.Centre + new Vector3(0f, 0.1f, 0f));
        foreach (var maker in simulation.FindComponents<VorklaHear>().Cast<Component>().Concat(simulation.FindComponents<klockaTrigger>()))
            if (Sighting.Bounds(maker.SceneObject) is { } box)
                paths.noisy.Add((box.Center, box.Size / 2f + new Vector3(Radius + 0.1f, 0.4f, Radius + 0.1f)));
        paths.Quiet(true);
        foreach (var opening in HouseLayout.Openings)
            if (opening.Kind == OpeningKind.Window && Passage.Window(simulation, paths, opening) is { } window)
                paths.passages.Add(window);
        return paths;
    }

    /// <summary>The ways between parts of the graph that are climbed, not walked (the window).</summary>
    public IReadOnlyList<Passage> Passages => passages;

    private static NavMap Map(Simulation simulation, float height) => NavMap.Bake(simulation.Physics, new NavBakeSettings
    {
        CellSize = Cell,
        AgentRadius = Radius,
        AgentHeight = height,
        MaxClimb = PlayerRig.StepOffset + 0.05f,
    });

    public int CrouchedNodes => crouched.NodeCount;

    /// <summary>Whether the last plan found no quiet way and crosses a spot that calls the enemy.</summary>
    public bool Noisy { get; private set; }

    /// <summary>The way from one floor point to another, a quiet one where there is one; false when the destination cannot be reached.</summary>
    public bool Plan(Simulation simulation, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        CloseLockedDoors(simulation);
        Noisy = false;
        if (PlanOpen(from, to, corners))
            return true;
        if (noisy.Count == 0)
            return false;
        Quiet(false);
        Noisy = PlanOpen(from, to, corners);
        Quiet(true);
        return Noisy;
    }

    /// <summary>How far along a way it first steps on a spot that calls the enemy; null if it never does.</summary>
    public float? FirstNoise(List<Vector3> way)
    {
        float along = 0f;
        for (int i = 1; i < way.Count; i++)
        {
            float piece = Vector3.Distance(way[i - 1], way[i]);
            for (float t = 0f; t <= piece; t += Cell, along += Cell)
            {
                var p = Vector3.Lerp(way[i - 1], way[i], piece > 0f ? t / piece : 0f);
                foreach (var (at, half) in noisy)
                {
                    var d = Vector3.Abs(p - at);
                    if (d.X <= half.X && d.Y <= half.Y && d.Z <= half.Z)
                        return along;
                }
            }
        }
        return null;
    }

    private void Quiet(bool on)
    {
        foreach (var (at, half) in noisy)
        {
            if (on)
                crouched.Close(at, half);
            else
                crouched.Open(at, half);
        }
    }

    private bool PlanOpen(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (crouched.FindPath(from, to, corners, out bool reaches) && reaches)
            return true;
        // Standing in a doorway that was closed off, the way starts from the nearest open floor.
        if (crouched.NearestFloor(from) is not { } open || Vector3.Distance(open, from) < 0.05f
            || !crouched.FindPath(open, to, corners, out reaches) || !reaches)
            return false;
        corners.Insert(0, from);
        return true;
    }

    /// <summary>Whether the standing body has no room at this floor point, where the crouched one has.</summary>
    public bool MustCrouch(Vector3 floor) => !standing.IsOnGraph(floor) && crouched.IsOnGraph(floor);

    public bool CanStand(Vector3 floor) => standing.IsOnGraph(floor);

    public bool OnFloor(Vector3 floor) => crouched.IsOnGraph(floor);

    public Vector3? NearestFloor(Vector3 point) => crouched.NearestFloor(point);

    /// <summary>A floor point inside an area at a floor height, the one nearest its middle.</summary>
    public Vector3? FloorIn(float minX, float minZ, float maxX, float maxZ, float floorY)
    {
        Vector3? best = null;
        var middle = new Vector3((minX + maxX) / 2f, floorY, (minZ + maxZ) / 2f);
        for (float x = minX + 0.4f; x <= maxX - 0.4f; x += Cell)
        for (float z = minZ + 0.4f; z <= maxZ - 0.4f; z += Cell)
        {
            var p = new Vector3(x, floorY, z);
            if (crouched.IsOnGraph(p) && (best == null || Vector3.Distance(p, middle) < Vector3.Distance(best.Value, middle)))
                best = p;
        }
        return best is { } b ? crouched.NearestFloor(b) : null;
    }

    /// <summary>A door that stayed shut when pressed: its doorway is left out of the plans from now on.</summary>
    public void Refuse(Vector3 doorway)
    {
        Close(doorway, LockedDoorHalf);
    }

    private void Close(Vector3 at, Vector3 half)
    {
        refused.Add((at, half));
        crouched.Close(at, half);
        standing.Close(at, half);
    }

    /// <summary>Closes the doorways of locked doors; reopened once they unlock.</summary>
    private void CloseLockedDoors(Simulation simulation)
    {
        bool same = true;
        int n = 0;
        foreach (var door in simulation.FindComponents<DoorComponent>())
        {
            if (!door.doorLocked || door.DoorOpen)
                continue;
            same &= n < closedDoors.Count && closedDoors[n] == door;
            n++;
        }
        if (same && n == closedDoors.Count)
            return;
        closedDoors.Clear();
        crouched.OpenAll();
        standing.OpenAll();
        foreach (var (at, half) in refused)
        {
            crouched.Close(at, half);
            standing.Close(at, half);
        }
        Quiet(true);
        foreach (var door in simulation.FindComponents<DoorComponent>())
        {
            if (!door.doorLocked || door.DoorOpen)
                continue;
            closedDoors.Add(door);
            var doorway = Walker.DoorCentre(door);
            crouched.Close(doorway, LockedDoorHalf);
            standing.Close(doorway, LockedDoorHalf);
        }
    }
}
