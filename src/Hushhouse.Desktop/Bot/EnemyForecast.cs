using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Where the enemy will stand and which way it will face a few seconds from now, read off the way it
/// walks: along the corners of its path at its present pace, facing along each stretch, then standing
/// at the end (a waypoint keeps it ten seconds; where it goes after is a fresh draw nobody knows, so
/// it is taken to stay). While it stands, it keeps its facing, unless it came for a noise or searches:
/// then it looks all round. Whether its eye would find a player at
/// a floor point at such a moment is told as the eye tests it: range, the camera's view, a clear line.
/// </summary>
public sealed class EnemyForecast
{
    // The eye camera is 60 degrees high at 16:9, so about 46 degrees either side; a little more for its turning.
    private const float ViewCos = 0.6f;
    private const float BodyHeight = 1.38f;

    private readonly List<Vector3> corners = [];
    private readonly List<float> reachedAt = [];
    private Vector3 facing;
    private bool looksRound;
    private float eyeHeight;
    private float rangeSquared;
    private int mask;
    private Transform? eye;
    private Simulation? simulation;

    /// <summary>Takes the enemy's present state; false when there is nothing to forecast from.</summary>
    public bool Read(Simulation simulation, EnemyAIVorkla enemy, EnemyEye? sight)
    {
        this.simulation = simulation;
        corners.Clear();
        reachedAt.Clear();
        eye = null;
        if (sight is not { myTransform: { } eyeAt })
            return false;
        eye = eyeAt;
        mask = sight.layerMask;
        rangeSquared = Threat.LongestSight(simulation);
        var at = enemy.Transform.Position;
        eyeHeight = eyeAt.Position.Y - at.Y;
        var forward = enemy.Transform.Forward;
        facing = Flat(forward);
        looksRound = enemy.vorklaHearObject || enemy.startTimerSearch;
        corners.Add(at);
        reachedAt.Add(0f);
        float pace = enemy.navComponent is { } agent ? MathF.Max(agent.Speed, EnemyAIVorkla.PatrolSpeed) : 0f;
        if (pace <= 0f)
            return true;
        float time = 0f;
        // The path starts where it was planned, behind the enemy by now: it walks on from the corner it heads for.
        var route = Threat.RouteOf(enemy);
        for (int i = enemy.navComponent?.NextCorner ?? 0; i < route.Count; i++)
        {
            var corner = route[i];
            float piece = Vector3.Distance(corners[^1], corner);
            if (piece < 0.01f)
                continue;
            time += piece / pace;
            corners.Add(corner);
            reachedAt.Add(time);
        }
        return true;
    }

    /// <summary>
    /// Where it stands and which way it faces so many seconds on (nowhere before a read that found its
    /// eye); no way at all while it stands looking round.
    /// </summary>
    public (Vector3 At, Vector3 Facing) At(float seconds)
    {
        if (corners.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        for (int i = 1; i < corners.Count; i++)
        {
            if (seconds > reachedAt[i])
                continue;
            float span = reachedAt[i] - reachedAt[i - 1];
            var at = Vector3.Lerp(corners[i - 1], corners[i], span > 0f ? (seconds - reachedAt[i - 1]) / span : 1f);
            return (at, Flat(corners[i] - corners[i - 1]));
        }
        var end = corners[^1];
        if (looksRound)
            return (end, Vector3.Zero);
        return (end, corners.Count > 1 ? Flat(end - corners[^2]) : facing);
    }

    /// <summary>Whether the eye, so many seconds on, would see a player standing at a floor point.</summary>
    /// <summary>The player's pace as the look-ahead takes it, in metres a second.</summary>
    public const float PlayerWalks = 4f;
    // He is often slower than his pace (a door, a turn): each spot is judged also this much later.
    private const float Late = 2f;

    /// <summary>Whether the eye would find him at a floor point he reaches after walking so many metres from now, or a little later.</summary>
    public bool SeesArriving(Vector3 floor, float metres)
    {
        float when = metres / PlayerWalks;
        return Sees(floor, when) || Sees(floor, when + Late);
    }

    public bool Sees(Vector3 floor, float seconds)
    {
        if (simulation == null || eye == null)
            return false;
        var (at, facing) = At(seconds);
        var from = at + new Vector3(0f, eyeHeight, 0f);
        var body = floor + new Vector3(0f, BodyHeight, 0f);
        var line = body - from;
        if (line.LengthSquared() >= rangeSquared)
            return false;
        var flat = Flat(line);
        if (flat != Vector3.Zero && facing != Vector3.Zero && Vector3.Dot(flat, facing) < ViewCos)
            return false;
        return !simulation.Physics.Linecast(from, body, out _, mask);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.Zero;
    }
}
