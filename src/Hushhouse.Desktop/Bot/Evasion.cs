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
        bool danger = enemy.seePlayer || enemy.huntPlayer || enemy.attackingPlayer || near;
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
        if ((sinceChoice += dt) >= ChooseAgain || walker.State != WalkState.Walking)
        {
            sinceChoice = 0f;
            if (Refuge(simulation, view.Feet, at) is { } refuge)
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

    /// <summary>The reachable waypoint farthest from the enemy for its distance from the player, away from the enemy's side.</summary>
    private Vector3? Refuge(Simulation simulation, Vector3 player, Vector3 enemy)
    {
        Vector3? best = null;
        float bestScore = float.MinValue;
        var away = Vector3.Normalize(new Vector3(player.X - enemy.X, 0f, player.Z - enemy.Z) + new Vector3(1e-4f, 0f, 0f));
        foreach (var waypoint in HouseLayout.Waypoints)
        {
            if (paths.NearestFloor(waypoint.Position) is not { } floor)
                continue;
            var to = floor - player;
            // Not past the enemy: the way there must start away from it.
            if (Vector3.Dot(Vector3.Normalize(new Vector3(to.X, 0f, to.Z) + new Vector3(1e-4f, 0f, 0f)), away) < -0.2f)
                continue;
            float score = Vector3.Distance(floor, enemy) - 0.5f * Vector3.Distance(floor, player);
            if (score <= bestScore || !paths.Plan(simulation, player, floor, scratch))
                continue;
            best = floor;
            bestScore = score;
        }
        return best;
    }
}
