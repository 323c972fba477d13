using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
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
    // How far below an open leaf's bottom edge the floor it stands over may lie.
    private const float LeafBelow = 0.5f;
    // How far out from a doorway the straight run through its middle begins, the longest that has floor.
    private static readonly float[] DoorwayRun = [0.7f, 0.45f, 0.25f];
    private const int KeptPlans = 64;
    // How far a spot that calls the enemy is kept from the way: the mover's whole body, and room for
    // the walker's cut corners and its drift while it turns; where that leaves no way, the body with
    // a little to spare (the foot of the stairs on Extreme), before walking over it.
    private static readonly float[] NoisyClearances = [PlayerRig.MoverRadius + 0.3f, PlayerRig.MoverRadius + 0.15f];
    // Deeper than the highest a piece on a wall hangs above its floor, short of the storey above.
    private const float BrushAboveFloor = 2.5f;

    private readonly NavMap crouched;
    private readonly NavMap standing;
    private readonly List<DoorComponent> carving = [];
    private readonly List<DoorComponent> carved = [];
    private readonly List<DoorComponent> doorLeaves = [];
    private readonly List<BoundingBox> traps = [];
    private readonly List<BoundingBox> trapsClosed = [];
    // Every door of the house, which builds them all as it loads.
    private readonly List<DoorComponent> doors = [];
    private long carvedInFrame = -1;
    private readonly List<Doorway> doorways = [];
    private readonly List<(float At, Doorway Doorway, float Side)> crossings = [];
    private readonly List<Vector3> route = [];
    private readonly List<Vector3> leg = [];
    private readonly Dictionary<((int, int, int), Vector3, int), (List<Vector3>? Corners, bool Noisy)> kept = [];
    private readonly Queue<((int, int, int), Vector3, int)> keptOrder = new();
    // Counts the changes to what is closed off, which make every kept plan stale.
    private int version;
    private readonly List<(Vector3 At, Vector3 Half)> refused = [];
    private readonly List<Passage> passages = [];
    // Creaking boards and the clock's floor: walked over only when no quiet way is left.
    private readonly List<(Vector3 At, Vector3 Half)> noisy = [];
    // The clearance the crouched graph keeps round them now; null while they are open.
    private float? quietClearance;

    private PlayerPaths(NavMap crouched, NavMap standing)
    {
        this.crouched = crouched;
        this.standing = standing;
    }

    public static PlayerPaths Bake(Simulation simulation)
    {
        var paths = new PlayerPaths(Map(simulation, CrouchedBody), Map(simulation, StandingBody));
        paths.doors.AddRange(simulation.FindComponents<DoorComponent>(includeInactive: true));
        // A door that never opens is left out of the bake like every leaf; the plan of the house says which.
        foreach (var opening in HouseLayout.Openings)
            if (opening.Blocked)
                paths.Refuse(opening.Centre + new Vector3(0f, 0.1f, 0f));
        foreach (var maker in simulation.FindComponents<VorklaHear>().Cast<Component>().Concat(simulation.FindComponents<klockaTrigger>()))
            if (Sighting.Bounds(maker.SceneObject) is { } box)
                paths.noisy.Add((box.Center, box.Size / 2f + new Vector3(0f, 0.4f, 0f)));
        // A painting or hanger on the wall comes down when brushed, heard like a board: the floor under
        // what feels him is kept off (the volume itself hangs above the floor the plans walk).
        foreach (var piece in simulation.FindComponents<rivNerTavla>())
            if (Sighting.Bounds(piece.SceneObject) is { } box)
            {
                var floor = new BoundingBox(box.Min - new Vector3(0f, BrushAboveFloor, 0f), box.Max);
                paths.noisy.Add((floor.Center, floor.Size / 2f));
            }
        paths.Quiet(NoisyClearances[0]);
        foreach (var opening in HouseLayout.Openings)
        {
            if (opening.Kind == OpeningKind.Window && Passage.Window(simulation, paths, opening) is { } window)
                paths.passages.Add(window);
            if (opening.Blocked || opening.Kind is not (OpeningKind.Doorway or OpeningKind.CrawlHole))
                continue;
            paths.doorways.Add(Doorway.Of(opening));
            if (opening.Door != null && simulation.Find(opening.Door)?.GetComponent<DoorComponent>() is { } door)
                paths.doorLeaves.Add(door);
        }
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

    /// <summary>
    /// The way from one floor point to another, a quiet one where there is one, through the middle of
    /// every doorway it crosses (a straight run in and out, so an open leaf beside the doorway or a jamb
    /// is never clipped); false when the destination cannot be reached.
    /// </summary>
    public bool Plan(Simulation simulation, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        CarveDoors(simulation);
        // From about the same spot (a quarter-metre cell) to exactly the same point.
        var key = (Quarter(from), to, version);
        if (kept.TryGetValue(key, out var known))
        {
            corners.Clear();
            Noisy = known.Noisy;
            if (known.Corners == null)
                return false;
            corners.AddRange(known.Corners);
            corners[0] = from;
            return true;
        }
        Noisy = false;
        bool found = Search(from, to, corners);
        if (!found && noisy.Count > 0)
        {
            for (int i = 1; i < NoisyClearances.Length && !found; i++)
            {
                Quiet(NoisyClearances[i]);
                found = Search(from, to, corners);
            }
            if (!found)
            {
                Quiet(null);
                found = Noisy = Search(from, to, corners);
            }
            Quiet(NoisyClearances[0]);
        }
        if (found)
            ThroughMiddles(to, corners);
        Keep(key, (found ? [.. corners] : null, Noisy));
        return found;
    }

    private static (int, int, int) Quarter(Vector3 p) => ((int)MathF.Round(p.X / Cell), (int)MathF.Round(p.Y / Cell), (int)MathF.Round(p.Z / Cell));

    /// <summary>Keeps the latest plans, so the same question from the same spot (every refuge tried twice) is answered once.</summary>
    private void Keep(((int, int, int), Vector3, int) key, (List<Vector3>? Corners, bool Noisy) plan)
    {
        if (keptOrder.Count >= KeptPlans)
            kept.Remove(keptOrder.Dequeue());
        kept[key] = plan;
        keptOrder.Enqueue(key);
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
                    if (d.X <= half.X + PlayerRig.MoverRadius && d.Y <= half.Y && d.Z <= half.Z + PlayerRig.MoverRadius)
                        return along;
                }
            }
        }
        return null;
    }

    /// <summary>Closes the spots that call the enemy off the crouched graph by a clearance round them, or opens them (null).</summary>
    private void Quiet(float? clearance)
    {
        foreach (var (at, half) in noisy)
        {
            if (quietClearance is { } open)
                crouched.Open(at, half + new Vector3(open, 0f, open));
            if (clearance is { } close)
                crouched.Close(at, half + new Vector3(close, 0f, close));
        }
        quietClearance = clearance;
    }

    private bool Search(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        // Ways that do not exist are told by the graph's parts, without searching all of it.
        if (crouched.Connected(from, to) && crouched.FindPath(from, to, corners, out bool reaches) && reaches)
            return true;
        // Standing in a doorway that was closed off, the way starts from the nearest open floor.
        if (crouched.NearestFloor(from) is not { } open || Vector3.Distance(open, from) < 0.05f || !crouched.Connected(open, to)
            || !crouched.FindPath(open, to, corners, out reaches) || !reaches)
            return false;
        corners.Insert(0, from);
        return true;
    }

    private void ThroughMiddles(Vector3 to, List<Vector3> corners)
    {
        crossings.Clear();
        foreach (var doorway in doorways)
            doorway.Crossings(corners, crossings);
        if (crossings.Count == 0)
            return;
        crossings.Sort((a, b) => a.At.CompareTo(b.At));
        route.Clear();
        var at = corners[0];
        route.Add(at);
        foreach (var (_, doorway, side) in crossings)
        {
            var before = Beside(doorway, -side, at);
            var after = Beside(doorway, side, to);
            foreach (var point in new[] { before, doorway.Middle, after })
            {
                if (point is not { } p)
                    continue;
                if (!Leg(at, p))
                    return;
                at = p;
            }
        }
        if (!Leg(at, to))
            return;
        corners.Clear();
        corners.AddRange(route);
    }

    /// <summary>Adds the way from the end of the route to a point; false when it does not get there.</summary>
    private bool Leg(Vector3 from, Vector3 to)
    {
        if (!Search(from, to, leg))
            return false;
        for (int i = 1; i < leg.Count; i++)
            route.Add(leg[i]);
        return true;
    }

    /// <summary>
    /// The floor point straight out from the doorway's middle on one side, where the run through it
    /// starts or ends; none where the route's own end lies closer to the wall on that side.
    /// </summary>
    private Vector3? Beside(Doorway doorway, float side, Vector3 end)
    {
        float endOut = Vector3.Dot(end - doorway.Middle, doorway.Across) * side;
        foreach (float distance in DoorwayRun)
        {
            if (endOut >= -0.05f && endOut < distance + 0.05f && MathF.Abs(end.Y - doorway.Middle.Y) < 1f)
                return null;
            var spot = doorway.Middle + doorway.Across * (side * distance);
            if (crouched.NearestFloor(spot) is { } floor && BotView.Flat(floor, spot) < 0.15f && MathF.Abs(floor.Y - spot.Y) < 0.4f)
                return floor;
        }
        return null;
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
        version++;
        refused.Add((at, half));
        crouched.Close(at, half);
        standing.Close(at, half);
    }

    /// <summary>
    /// Closes the doorways of locked doors (reopened once they unlock), the floor where an open leaf
    /// of a doorway rests, which the bake left walkable like every leaf, and the floor round an armed
    /// bear trap.
    /// </summary>
    private void CarveDoors(Simulation simulation)
    {
        // Doors move in the house's step, not between the plans of one frame.
        if (simulation.Clock.FrameCount == carvedInFrame)
            return;
        carvedInFrame = simulation.Clock.FrameCount;
        carving.Clear();
        foreach (var door in doors)
            if (!door.IsDestroyed && door.IsActiveAndEnabled && !door.DoorOpen && CannotOpen(door))
                carving.Add(door);
        foreach (var door in doorLeaves)
            if (!door.IsDestroyed && door.DoorOpen && !door.DoorMoving)
                carving.Add(door);
        traps.Clear();
        // By tag, not by a walk of every component: the carving is checked every frame.
        foreach (var armed in simulation.FindAllWithTag(BearTrap.ArmedTag))
            if (armed.GetComponent<BearTrap>() is { IsActiveAndEnabled: true } && Sighting.Bounds(armed) is { } box)
                traps.Add(box);
        if (carving.SequenceEqual(carved) && traps.SequenceEqual(trapsClosed))
            return;
        version++;
        carved.Clear();
        carved.AddRange(carving);
        trapsClosed.Clear();
        trapsClosed.AddRange(traps);
        crouched.OpenAll();
        standing.OpenAll();
        foreach (var (at, half) in refused)
        {
            crouched.Close(at, half);
            standing.Close(at, half);
        }
        quietClearance = null;
        Quiet(NoisyClearances[0]);
        foreach (var door in carved)
        {
            var (at, half) = door.DoorOpen ? LeafBox(door) : (Walker.DoorCentre(door), LockedDoorHalf);
            crouched.Close(at, half);
            standing.Close(at, half);
        }
        // An armed trap the enemy dropped holds whoever steps into its volume: round it by the body.
        foreach (var box in trapsClosed)
        {
            var half = box.Size / 2f + new Vector3(NoisyClearances[^1], 0.5f, NoisyClearances[^1]);
            crouched.Close(box.Center, half);
            standing.Close(box.Center, half);
        }
    }

    /// <summary>
    /// A door the player cannot open: locked for the day or planked (its tag says so; only the enemy
    /// opens a locked one), or rattling this moment. The rattle flag alone is up only while the handle
    /// shakes, so a locked door went back into the plans a second after every try.
    /// </summary>
    public static bool CannotOpen(DoorComponent door) =>
        door.doorLocked || door.SceneObject.Tag is DoorKind.LockedTag or DoorKind.BlockedTag;

    /// <summary>Round the resting leaf by the body's radius, down to the floor under it.</summary>
    private static (Vector3 At, Vector3 Half) LeafBox(DoorComponent door)
    {
        var box = Walker.SolidBounds(door.Transform) ?? new BoundingBox(door.Transform.Position, door.Transform.Position);
        var half = (box.Max - box.Min) / 2f + new Vector3(Radius, LeafBelow, Radius);
        return (box.Center, half);
    }

    /// <summary>An opening of the plan the player walks through: its floor middle, the way across it and along its wall.</summary>
    private sealed record Doorway(Vector3 Middle, Vector3 Across, Vector3 Along, float HalfWidth)
    {
        private const float InPlane = 0.05f;

        public static Doorway Of(HouseOpening opening)
        {
            var along = opening.Along;
            return new Doorway(opening.Centre, new Vector3(along.Z, 0f, along.X), along, opening.Width / 2f);
        }

        /// <summary>Where the path passes from one side of the doorway to the other, with the side it ends on.</summary>
        public void Crossings(List<Vector3> corners, List<(float At, Doorway Doorway, float Side)> found)
        {
            int last = -1;
            float lastSide = 0f;
            for (int j = 0; j < corners.Count; j++)
            {
                float s = Out(corners[j]);
                if (MathF.Abs(s) <= InPlane)
                    continue;
                if (last >= 0 && MathF.Sign(s) != MathF.Sign(lastSide) && Through(corners, last, j) is { } at)
                    found.Add((at, this, MathF.Sign(s)));
                last = j;
                lastSide = s;
            }
        }

        private float Out(Vector3 p) => Vector3.Dot(p - Middle, Across);

        /// <summary>The path position (segment and fraction) where it meets the wall between two corners, if that is in the doorway.</summary>
        private float? Through(List<Vector3> corners, int from, int to)
        {
            for (int k = from; k < to; k++)
            {
                float a = Out(corners[k]), b = Out(corners[k + 1]);
                if (a * b > 0f || a == b)
                    continue;
                float t = a / (a - b);
                var p = Vector3.Lerp(corners[k], corners[k + 1], t);
                bool inside = MathF.Abs(Vector3.Dot(p - Middle, Along)) <= HalfWidth + 0.15f && MathF.Abs(p.Y - Middle.Y) < 1f;
                return inside ? k + t : null;
            }
            return null;
        }
    }
}
