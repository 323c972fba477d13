using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Keeps the player out of the enemy's hands: while the enemy sees him, hunts him or stands close on
/// his floor, it runs to the waypoint of the house that puts the most way between them (the player
/// is faster than the enemy's walk), and gives the controls back once the enemy has lost him for a while.
/// </summary>
public sealed class Evasion
{
    private const float Close = 6f;
    private const float Seen = 20f;
    private const float Hunted = 12f;
    private const float CalmSeconds = 3f;
    private const float ChooseAgain = 2f;

    private readonly PlayerPaths paths;
    private readonly Walker walker;
    private readonly List<Vector3> scratch = [];
    private bool fleeing;
    private float calm, sinceChoice;

    public Evasion(PlayerPaths paths, Walker walker)
    {
        this.paths = paths;
        this.walker = walker;
    }

    /// <summary>Times it started running.</summary>
    public int Flights { get; private set; }

    /// <summary>True while it holds the controls.</summary>
    public bool Tick(Simulation simulation, BotView view, BotControls controls, float dt)
    {
        var enemy = simulation.FindComponent<EnemyAIVorkla>();
        if (enemy == null)
            return Release();
        var at = enemy.Transform.Position;
        bool near = MathF.Abs(at.Y - view.Feet.Y) < 2.5f && BotView.Flat(at, view.Feet) < Close;
        // Its flags can outlast a day's end; far off, on another floor, it is no danger yet.
        float distance = Vector3.Distance(at, view.Feet);
        bool danger = near || (enemy.seePlayer || enemy.attackingPlayer) && distance < Seen || enemy.huntPlayer && distance < Hunted;
        if (!danger && !fleeing)
            return false;
        calm = danger ? 0f : calm + dt;
        if (calm > CalmSeconds)
            return Release();
        if (!fleeing)
        {
            fleeing = true;
            Flights++;
            sinceChoice = ChooseAgain;
        }
        // Arrived and still in danger: on to the next refuge.
        if ((sinceChoice += dt) >= ChooseAgain || walker.State != WalkState.Walking)
        {
            sinceChoice = 0f;
            if ((Refuge(simulation, view.Feet, at, ClearOfEnemy) ?? Refuge(simulation, view.Feet, at, 0f)) is { } refuge)
                walker.Go(refuge, within: 1f);
        }
        walker.Tick(simulation, view, controls, dt);
        return true;
    }

    private bool Release()
    {
        if (fleeing)
            walker.Stop();
        fleeing = false;
        calm = 0f;
        return false;
    }

    /// <summary>
    /// The reachable waypoint that puts the most way between them, on a path that keeps <paramref name="clear"/>
    /// metres from the enemy (it is never run past on the way); with none, one whose way at least starts away from it.
    /// </summary>
    private Vector3? Refuge(Simulation simulation, Vector3 player, Vector3 enemy, float clear)
    {
        Vector3? best = null;
        float bestScore = float.MinValue;
        foreach (var waypoint in HouseLayout.Waypoints)
        {
            if (paths.NearestFloor(waypoint.Position) is not { } floor || !paths.Plan(simulation, player, floor, scratch))
                continue;
            float length = 0f, nearest = float.MaxValue;
            for (int i = 1; i < scratch.Count; i++)
            {
                var a = scratch[i - 1];
                var b = scratch[i];
                float piece = Vector3.Distance(a, b);
                length += piece;
                for (float t = 0f; t <= piece; t += 0.5f)
                    nearest = MathF.Min(nearest, Vector3.Distance(Vector3.Lerp(a, b, piece > 0f ? t / piece : 0f), enemy));
            }
            if (nearest < MathF.Min(clear, Vector3.Distance(player, enemy) + 0.5f))
                continue;
            // At the least the first steps lead away from it.
            if (scratch.Count > 1 && Vector3.Distance(scratch[1], enemy) < Vector3.Distance(player, enemy) - 0.2f && clear == 0f)
                continue;
            float score = Vector3.Distance(floor, enemy) - 0.3f * length;
            if (score > bestScore)
                (best, bestScore) = (floor, score);
        }
        return best;
    }

    private const float ClearOfEnemy = 4f;
}
