using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Keeps the player out of the enemy's hands: while the enemy sees him, hunts him or stands close on
/// his floor, it hides under a bed when one is a short run away that keeps clear of the enemy, and
/// otherwise runs to the waypoint of the house that puts the most way between them (the player is
/// faster than the enemy's walk). It comes out, and gives the controls back, once the enemy has lost
/// him for a while.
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
    private float calm, sinceChoice, pressWait;
    private Vector3? hideAt;
    private const float HideWithin = 10f;
    private const float ComeOutAfter = 6f;
    private const float MostHidden = 45f;
    private float hiddenFor;
    private bool wentToHide;

    public Evasion(PlayerPaths paths, Walker walker)
    {
        this.paths = paths;
        this.walker = walker;
    }

    /// <summary>
    /// Whether he lies in the place he went to hide in, read afresh: once he is in, the controls are
    /// gone and only the evasion's own ticks, which need this first, can take him out again.
    /// </summary>
    public bool LiesHidden(Simulation simulation) => simulation.FindComponent<EnemyAIVorkla>() is { } enemy && LiesHidden(enemy);

    private bool LiesHidden(EnemyAIVorkla enemy) => wentToHide && (enemy.playerHiding || enemy.playerHidingUnderBed);

    /// <summary>True while it holds the controls.</summary>
    public bool Tick(Simulation simulation, BotView view, BotControls controls, float dt)
    {
        var enemy = simulation.FindComponent<EnemyAIVorkla>();
        if (enemy == null)
            return Release();
        var at = enemy.Transform.Position;
        // Crawl spaces and the duct hide him too, but those he walks through; only a place he hid in holds him.
        if (LiesHidden(enemy))
            return StayHidden(simulation, view, controls, enemy, dt);
        hiddenFor = 0f;
        if (hideAt == null)
            wentToHide = false;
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
            sinceChoice = ChooseAgain;
        }
        // Arrived and still in danger: on to the next refuge.
        if (hideAt is { } bed)
        {
            if (BotView.Flat(view.Feet, bed) < 0.6f && walker.State != WalkState.Walking)
            {
                controls.Walk = 0;
                if ((pressWait -= dt) <= 0f)
                {
                    controls.Press(PlayerKeys.Hide, simulation.Settings);
                    pressWait = 1f;
                    wentToHide = true;
                }
                return true;
            }
            if (walker.State == WalkState.Failed)
                hideAt = null;
        }
        // The ways to every bed and waypoint are planned afresh every few seconds, or when a run ends.
        else if ((sinceChoice += dt) >= ChooseAgain || walker.State != WalkState.Walking)
        {
            sinceChoice = 0f;
            if (HidingSpot(simulation, view.Feet, at) is { } spot)
            {
                hideAt = spot;
                walker.Go(spot, within: 0.4f);
            }
            else if ((Refuge(simulation, view.Feet, at, ClearOfEnemy) ?? Refuge(simulation, view.Feet, at, 0f)) is { } refuge)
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
        hideAt = null;
        calm = 0f;
        return false;
    }

    /// <summary>Lies still until the enemy has been away and calm a while, then presses hide again to come out.</summary>
    private bool StayHidden(Simulation simulation, BotView view, BotControls controls, EnemyAIVorkla enemy, float dt)
    {
        controls.Walk = 0;
        // The hunt flag outlasts the hunt; out of sight and off a way, the enemy has lost him.
        bool away = !enemy.seePlayer && Vector3.Distance(enemy.Transform.Position, view.Feet) > 8f;
        calm = away ? calm + dt : 0f;
        hiddenFor += dt;
        if ((calm > ComeOutAfter || hiddenFor > MostHidden) && (pressWait -= dt) <= 0f)
        {
            controls.Press(PlayerKeys.Hide, simulation.Settings);
            pressWait = 1f;
        }
        return true;
    }

    /// <summary>The floor beside a hiding bed a short run away, the way there clear of the enemy; none when the enemy is upon him.</summary>
    private Vector3? HidingSpot(Simulation simulation, Vector3 player, Vector3 enemy)
    {
        if (Vector3.Distance(player, enemy) < 4f)
            return null;
        Vector3? best = null;
        float bestLength = HideWithin;
        foreach (var trigger in simulation.FindComponents<bedTrigger>())
        {
            if (paths.NearestFloor(trigger.Transform.Position - new Vector3(0f, 1.4f, 0f)) is not { } floor
                || Vector3.Distance(floor, enemy) < 5f || !paths.Plan(simulation, player, floor, scratch))
                continue;
            float length = 0f, nearest = float.MaxValue;
            for (int i = 1; i < scratch.Count; i++)
            {
                length += Vector3.Distance(scratch[i - 1], scratch[i]);
                nearest = MathF.Min(nearest, Vector3.Distance(scratch[i], enemy));
            }
            if (length < bestLength && nearest > 3f)
                (best, bestLength) = (floor, length);
        }
        return best;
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
