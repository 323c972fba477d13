using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// How the enemy stands towards the player this frame, read as a careful player would judge it: it is
/// after him (it sees him or still follows his trail, which it does for a while after a day starts
/// too), it is drawn by a noise or searches near him, it patrols close on his floor, or it has a clear
/// line to him that its eye could take. Calm is the far side of a gap, so hiding and coming out do not
/// flicker at one distance.
/// </summary>
public readonly record struct Threat(bool Danger, bool Calm, bool Chasing, Vector3 At, Vector3? Goal, float Distance, IReadOnlyList<Vector3> Route)
{
    private const float ChaseReach = 30f;
    private const float AlertReach = 12f;
    private const float NearOnFloor = 9f;
    private const float Touching = 6f;
    private const float CalmFar = 18f;
    private const float CalmOtherFloor = 10f;
    private const float StoreyApart = 2.5f;
    // A clear line counts at once up close, further off only while the enemy faces his way.
    private const float ExposedAnyway = 12f;
    private const float FacingCos = 0.35f;
    // A noise he made himself underfoot, the enemy still far: he walks on off the spot it is drawn to, then judges.
    private const float OwnNoise = 3.5f;
    private const float OwnNoiseEnemyFar = 10f;

    // Before a noisy way (a creaking board he cannot walk round) he waits until the enemy is this far.
    private const float NoisyWayFar = 20f;

    /// <param name="noisyAhead">Whether the way he is about to walk steps on a spot that calls the enemy.</param>
    /// <param name="meetsAhead">Whether the way he is about to walk runs into the enemy or across its route.</param>
    public static Threat Read(Simulation simulation, EnemyAIVorkla enemy, EnemyEye? eye, BotView view, bool noisyAhead = false, bool meetsAhead = false)
    {
        var at = enemy.Transform.Position;
        float distance = Vector3.Distance(at, view.Feet);
        bool sameFloor = MathF.Abs(at.Y - view.Feet.Y) < StoreyApart;
        bool chasing = enemy.seePlayer || enemy.vorklaIsFollow || enemy.attackingPlayer;
        Vector3? goal = enemy.target?.Position;
        bool alerted = enemy.vorklaHearObject || enemy.startTimerSearch;
        bool underfoot = enemy.vorklaHearObject && goal is { } spot && Vector3.Distance(spot, view.Feet) < OwnNoise && distance > OwnNoiseEnemyFar;
        bool drawnNear = alerted && !underfoot && (distance < AlertReach || goal is { } g && Vector3.Distance(g, view.Feet) < AlertReach);
        bool exposed = Exposed(simulation, enemy, eye, distance, sameFloor);
        bool danger = chasing && distance < ChaseReach || drawnNear || exposed || meetsAhead || noisyAhead && !underfoot && distance < NoisyWayFar
            || sameFloor && (BotView.Flat(at, view.Feet) < NearOnFloor || distance < Touching);
        bool waitsToCross = noisyAhead && !underfoot;
        bool calm = !danger && distance > (waitsToCross ? NoisyWayFar + 4f : sameFloor ? CalmFar : CalmOtherFloor);
        return new Threat(danger, calm, chasing, at, goal, distance, RouteOf(enemy));
    }

    /// <summary>The square of the eye's longest range on this level, as its sight test compares it.</summary>
    public static float LongestSight(Simulation simulation) =>
        DifficultyLevels.SightLimitsForStored(simulation.Settings.GetInt(SettingsKeys.DiffData)).Neither;

    /// <summary>The cosine between the enemy's facing and a line from it, both seen from above.</summary>
    private static float Facing(EnemyAIVorkla enemy, Vector3 line)
    {
        var facing = enemy.Transform.Forward;
        return Vector3.Dot(Vector3.Normalize(new Vector3(facing.X, 0f, facing.Z)), Vector3.Normalize(new Vector3(line.X, 0f, line.Z)));
    }

    /// <summary>The corners the enemy walks next on its patrol or to a noise; none while it chases or stands.</summary>
    public static IReadOnlyList<Vector3> RouteOf(EnemyAIVorkla enemy) =>
        enemy.navComponent is { HasPath: true } agent && !enemy.vorklaIsFollow && !enemy.seePlayer ? agent.PathCorners : [];

    /// <summary>
    /// Whether the enemy's sight line reaches the player within its longest range on this level, as
    /// its eye would test it; the eye's view is left out, since the enemy turns.
    /// </summary>
    private static bool Exposed(Simulation simulation, EnemyAIVorkla enemy, EnemyEye? sight, float distance, bool sameFloor)
    {
        if (sight is not { myTransform: { } eye, target: { } body })
            return false;
        var line = body.Position - eye.Position;
        if (line.LengthSquared() >= LongestSight(simulation) || !simulation.Physics.Linecast(eye.Position, body.Position, out var hit, sight.layerMask)
            || hit.SceneObject.Name != body.SceneObject.Name)
            return false;
        return sameFloor && distance < ExposedAnyway || Facing(enemy, line) > FacingCos;
    }
}
