using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Walks its object over the walkable graph towards <see cref="Destination"/>, per frame after the
/// updates. Paths are found at once (never pending). A destination that cannot be reached is
/// approached as closely as the graph allows. The object's position is the agent's feet.
/// </summary>
public sealed class NavAgent : Component
{
    // Sized for a long walk's corners when the agent is made, not grown in play.
    private readonly List<Vector3> corners = new(64);
    private Vector3 destination;
    private int corner;
    /// <summary>Where the path was planned from or last walked to; moved elsewhere, the path is stale.</summary>
    private Vector3 onPathAt;
    private float currentSpeed;

    /// <summary>Metres per second at full pace.</summary>
    public float Speed { get; set; } = 3.5f;
    /// <summary>Metres per second squared, both speeding up and braking.</summary>
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second the object turns towards its walking direction.</summary>
    public float AngularSpeed { get; set; } = 120f;
    /// <summary>The agent stands once this close to the end of its path.</summary>
    public float StoppingDistance { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>
    /// Stands before a fixed solid that the graph leaves out (a shut door) instead of walking through
    /// it, until the solid opens or lets it pass.
    /// </summary>
    public bool StopsAtDoors { get; set; }

    /// <summary>Metres per second this frame; exactly zero while standing.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>Paths are found synchronously; kept for callers that wait on it.</summary>
    public bool PathPending => false;

    /// <summary>Whether the current path ends at the destination rather than as near as it could get.</summary>
    public bool PathReachesDestination { get; private set; }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Along the path to its end; infinity without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return float.PositiveInfinity;
            float total = 0f;
            var from = Transform.Position;
            for (int i = corner; i < corners.Count; i++)
            {
                total += Vector3.Distance(from, corners[i]);
                from = corners[i];
            }
            return total;
        }
    }

    public IReadOnlyList<Vector3> PathCorners => corners;

    /// <summary>The index in <see cref="PathCorners"/> of the corner it walks to now; those before it are behind it.</summary>
    public int NextCorner => corner;

    /// <summary>
    /// A destination set again within this many metres of the one the current path was found for keeps
    /// that path, so a caller may follow a moving point every step without a search each time.
    /// </summary>
    public const float ReplanDistance = 0.25f;

    /// <summary>
    /// Heads for a point. A point close to the last keeps the path being walked, unless something else
    /// moved the agent off it: planned afresh from every step, a path down a stair flight can flip
    /// between the flight and the floor under it.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (HasPath && Vector3.DistanceSquared(target, destination) < ReplanDistance * ReplanDistance && Transform.Position == onPathAt)
            return true;
        destination = target;
        return Replan();
    }

    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    public void Resume() => IsStopped = false;

    public void ResetPath()
    {
        HasPath = false;
        corners.Clear();
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    /// <summary>Jumps to a point, dropping the current path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
    }

    internal bool Replan()
    {
        onPathAt = Transform.Position;
        HasPath = Simulation.Navigation.FindPath(Transform.Position, destination, corners, out bool reaches);
        PathReachesDestination = HasPath && reaches;
        corner = corners.Count > 1 ? 1 : 0;
        return HasPath;
    }

    /// <summary>One frame of walking along the corners.</summary>
    internal void Advance(float dt)
    {
        if (!HasPath || IsStopped || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            if (!HasPath || IsStopped)
                currentSpeed = 0f;
            return;
        }
        float remaining = RemainingDistance - StoppingDistance;
        if (remaining <= 1e-4f)
        {
            Velocity = Vector3.Zero;
            currentSpeed = 0f;
            return;
        }
        // Brake in time to stand at the stopping distance.
        float brakeSpeed = MathF.Sqrt(2f * Acceleration * remaining);
        float target = MathF.Min(Speed, brakeSpeed);
        currentSpeed = GameMath.MoveTowards(currentSpeed, target, Acceleration * dt);
        float step = MathF.Min(currentSpeed * dt, remaining);
        if (step <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var start = Transform.Position;
        var pos = start;
        while (step > 0f && corner < corners.Count)
        {
            var to = corners[corner];
            float d = Vector3.Distance(pos, to);
            if (d <= step)
            {
                pos = to;
                step -= d;
                corner++;
            }
            else
            {
                pos += (to - pos) * (step / d);
                step = 0f;
            }
        }
        if (StopsAtDoors && DoorAhead(start, pos))
        {
            Velocity = Vector3.Zero;
            currentSpeed = 0f;
            return;
        }
        Transform.Position = pos;
        onPathAt = Transform.Position;
        Velocity = (pos - start) / dt;

        var flat = new Vector3(Velocity.X, 0f, Velocity.Z);
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(flat), AngularSpeed * dt);
    }

    /// <summary>Waist high, a body's half width ahead of this step: a door leaf the graph ignores, fixed in place.</summary>
    private bool DoorAhead(Vector3 from, Vector3 to)
    {
        const float probeHeight = 1f, clearance = 0.4f;
        var step = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = step.Length();
        if (length < 1e-6f)
            return false;
        var origin = from + new Vector3(0f, probeHeight, 0f);
        return Simulation.Physics.Raycast(origin, step / length, out var hit, length + clearance) &&
            hit.Collider.Navigation == NavigationRole.Ignored && hit.Body == null && hit.Collider is not CharacterMover;
    }

    protected internal override void OnEnable() => Simulation.Navigation.AddAgent(this);

    protected internal override void OnDisable()
    {
        Simulation.Navigation.RemoveAgent(this);
        Velocity = Vector3.Zero;
    }
}
