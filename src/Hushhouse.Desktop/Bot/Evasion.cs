using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Keeps the player out of the enemy's hands. When the enemy is a threat (<see cref="Threat"/>), now
/// or where it will be a few seconds on (<see cref="EnemyForecast"/>), it takes the controls and goes
/// to the nearest shelter whose way keeps clear of it and out of its view: the duct or the
/// crawl space, where it can neither see nor take him, even on his trail; or, while it is not after
/// him, a bed, a coffin or the car, which it never searches unless it saw him get in.
/// With no shelter in reach it runs to the waypoint that puts the most way between them, not where
/// the enemy is heading; chased, never into a dead end, and on arrival it runs on. It waits until the
/// enemy has been calm and far a while, then gives the controls back.
/// </summary>
public sealed class Evasion
{
    private const float CalmSeconds = 2.5f;
    private const float ChooseAgain = 1.5f;
    private const float ComeOutAfter = 4f;
    private const float MostHidden = 180f;
    private const float HoleWithin = 40f;
    private const float HideWithin = 25f;
    // A way over a creaking board calls the enemy to it, so it counts as this much further.
    private const float NoisyWay = 30f;
    private const float ClearOfEnemy = 3.5f;
    private const float ChasedKeep = 0.8f;
    // A refuge whose way walks into the enemy's view counts as this much nearer to it.
    private const float InView = 20f;

    private readonly PlayerPaths paths;
    private readonly Walker walker;
    private readonly List<Vector3> scratch = [];
    private readonly EnemyForecast forecast = new();
    private bool active;
    private float calm, sinceChoice, pressWait, hiddenFor;
    private Shelter? shelter;
    private bool wentToHide;

    private sealed record Shelter(Vector3 Floor, bool Hole);

    public Evasion(PlayerPaths paths, Walker walker)
    {
        this.paths = paths;
        this.walker = walker;
    }

    /// <summary>
    /// Whether he lies in the place he went to hide in, read afresh: once he is in, the controls are
    /// gone and only the evasion's own ticks, which need this first, can take him out again.
    /// </summary>
    public bool LiesHidden(Simulation simulation) => Enemy(simulation) is { } enemy && LiesHidden(enemy);

    private EnemyAIVorkla? enemyFound;
    private EnemyEye? eyeFound;

    /// <summary>The enemy while it acts (a day's end switches it off), looked up again only when it stops.</summary>
    private EnemyAIVorkla? Enemy(Simulation simulation)
    {
        if (enemyFound is not { IsActiveAndEnabled: true })
            enemyFound = simulation.FindComponent<EnemyAIVorkla>();
        return enemyFound;
    }

    private EnemyEye? Eye(Simulation simulation)
    {
        if (eyeFound is not { IsActiveAndEnabled: true })
            eyeFound = simulation.FindComponent<EnemyEye>();
        return eyeFound;
    }

    private bool LiesHidden(EnemyAIVorkla enemy) =>
        wentToHide && (enemy.playerHidingUnderBed || enemy.playerHidingInCoffin || enemy.playerHidingInCoffinBackyard || enemy.playerHidingInCar);

    // The enemy runs to a noise at its chase pace; this long on its way gives him the lead to get clear.
    private const float HeardArrives = 3.5f;

    /// <summary>
    /// Whether a noise made at a spot now (an item let fall there) would not call the enemy onto him: it
    /// is not after him, and far enough from the spot at the pace it runs to a noise on this level.
    /// </summary>
    public static bool OutOfEarshot(Simulation simulation, Vector3 spot) =>
        simulation.FindComponent<EnemyAIVorkla>() is not { } enemy
        || !enemy.seePlayer && !enemy.vorklaIsFollow && Vector3.Distance(enemy.Transform.Position, spot) > HeardArrives * MathF.Max(enemy.vorklasVarSpeed, EnemyAIVorkla.PatrolSpeed);

    /// <summary>True while it holds the controls.</summary>
    public bool Tick(Simulation simulation, BotView view, BotControls controls, float dt)
    {
        var enemy = Enemy(simulation);
        if (enemy == null)
            return Release();
        LookAhead(simulation, enemy, view, dt);
        var threat = Threat.Read(simulation, enemy, Eye(simulation), view, noisyAhead, meetsAhead);
        if (LiesHidden(enemy))
            return StayHidden(simulation, controls, threat, dt);
        hiddenFor = 0f;
        // Pressed, he is not in yet while the bed's own sequence takes him under.
        if (shelter == null)
            wentToHide = false;
        if (!active && !threat.Danger)
            return false;
        calm = threat.Calm ? calm + dt : 0f;
        if (calm > CalmSeconds)
            return Release();
        if (!active)
        {
            active = true;
            shelter = null;
            sinceChoice = ChooseAgain;
        }
        if (AtShelter(view) && shelter is { } here)
        {
            controls.Walk = 0;
            controls.Step = 0;
            if (!here.Hole && (pressWait -= dt) <= 0f)
            {
                controls.Press(PlayerKeys.Hide, simulation.Settings);
                pressWait = 1f;
                wentToHide = true;
            }
            return true;
        }
        // Chased, standing still is being caught: on arrival he runs on.
        if ((sinceChoice += dt) >= ChooseAgain || walker.State is WalkState.Failed or WalkState.Idle
            || threat.Chasing && walker.State == WalkState.Arrived)
        {
            sinceChoice = 0f;
            forecast.Read(simulation, enemy, Eye(simulation));
            var chosen = Choose(simulation, enemy, view.Feet, threat);
            if (chosen != null)
            {
                shelter = chosen;
                walker.Go(chosen.Floor, within: 0.4f);
            }
            else
            {
                shelter = null;
                // With nowhere to go, he stands rather than walk on with the errand into the enemy.
                if ((Refuge(simulation, view.Feet, threat, ClearOfEnemy + 0.5f) ?? Refuge(simulation, view.Feet, threat, 0f)) is { } refuge)
                    walker.Go(refuge, within: 1f);
                else
                    walker.Stop();
            }
        }
        walker.Tick(simulation, view, controls, dt);
        return true;
    }

    private bool AtShelter(BotView view) =>
        shelter is { } here && BotView.Flat(view.Feet, here.Floor) < 0.6f && MathF.Abs(view.Feet.Y - here.Floor.Y) < 1.2f;

    private const float LookAheadEvery = 0.5f;
    private const float NoiseAhead = 5f;
    // The stretch of his own way he weighs against the enemy and the stretch of its route.
    private const float OwnWayAhead = 24f;
    private const float MeetsEnemy = 5f;
    private float sinceLookAhead;
    private bool noisyAhead, meetsAhead;
    private Vector3? errandGoal;

    /// <summary>
    /// Looks along the way to where the plan is walking (the goal kept while he shelters, so it also
    /// tells when it is safe to go on), twice a second: whether a creaking board lies a few metres
    /// ahead, and whether the way runs into the enemy, across the route it is walking or into its
    /// view where it will be by the time he gets there.
    /// </summary>
    private void LookAhead(Simulation simulation, EnemyAIVorkla enemy, BotView view, float dt)
    {
        if (!active && walker.State == WalkState.Walking)
            errandGoal = walker.Goal;
        else if (!active)
            errandGoal = null;
        if ((sinceLookAhead += dt) < LookAheadEvery)
            return;
        sinceLookAhead = 0f;
        noisyAhead = meetsAhead = false;
        // Walking, the way he is on (through a window too); sheltering, the way he would take out.
        if (!(active ? errandGoal is { } goal && walker.WayTo(simulation, view.Feet, goal, scratch) : walker.WayAhead(view.Feet, scratch)))
            return;
        noisyAhead = paths.FirstNoise(scratch) < NoiseAhead;
        Trim(scratch, OwnWayAhead);
        Length(scratch, enemy.Transform.Position, out float nearest);
        // Through a floor it is no meeting: the stairs are where the route check sees them.
        bool onItsFloor = MathF.Abs(enemy.Transform.Position.Y - view.Feet.Y) < 2.5f;
        meetsAhead = onItsFloor && nearest < MeetsEnemy || Meets(scratch, enemy)
            || forecast.Read(simulation, enemy, Eye(simulation)) && SeenOnTheWay(scratch);
    }

    private const float PlayerRuns = 5f;
    private const float MeetWindow = 4f;

    /// <summary>
    /// Whether walking his way he would be where the enemy's route takes it at about the same time,
    /// the enemy at the speed it walks now (its patrol pace at the least).
    /// </summary>
    private static bool Meets(List<Vector3> way, EnemyAIVorkla enemy)
    {
        float speed = MathF.Max(enemy.navComponent?.Velocity.Length() ?? 0f, EnemyAIVorkla.PatrolSpeed);
        var from = enemy.Transform.Position;
        float along = 0f;
        foreach (var corner in Threat.RouteOf(enemy))
        {
            float piece = Vector3.Distance(from, corner);
            for (float t = 0f; t <= piece && along <= RouteAhead; t += 1f, along += 1f)
            {
                var p = piece > 0f ? Vector3.Lerp(from, corner, t / piece) : corner;
                if (Reaches(way, p, ClearOfRoute) is { } mine && MathF.Abs(mine / PlayerRuns - along / speed) < MeetWindow)
                    return true;
            }
            from = corner;
        }
        return false;
    }

    /// <summary>How far along a way it first comes within a distance of a point; null if never.</summary>
    private static float? Reaches(List<Vector3> way, Vector3 point, float within)
    {
        float along = 0f;
        for (int i = 1; i < way.Count; i++)
        {
            float piece = Vector3.Distance(way[i - 1], way[i]);
            for (float t = 0f; t <= piece; t += 0.5f)
                if (Vector3.Distance(Vector3.Lerp(way[i - 1], way[i], piece > 0f ? t / piece : 0f), point) < within)
                    return along + t;
            along += piece;
        }
        return null;
    }

    /// <summary>
    /// Whether, walking a way from now at his pace, he would come into the enemy's view where the enemy
    /// will be by then, as a careful player watches where it is heading. Needs a fresh forecast.
    /// </summary>
    private bool SeenOnTheWay(List<Vector3> way)
    {
        float along = 0f;
        for (int i = 1; i < way.Count; i++)
        {
            float piece = Vector3.Distance(way[i - 1], way[i]);
            for (float t = 0.5f; t <= piece; t += 1f)
            {
                var p = Vector3.Lerp(way[i - 1], way[i], t / piece);
                if (forecast.SeesArriving(p, along + t))
                    return true;
            }
            along += piece;
        }
        return false;
    }

    /// <summary>Cuts a way to its first stretch.</summary>
    private static void Trim(List<Vector3> way, float keep)
    {
        for (int i = 1; i < way.Count; i++)
        {
            float piece = Vector3.Distance(way[i - 1], way[i]);
            if (piece >= keep)
            {
                way[i] = Vector3.Lerp(way[i - 1], way[i], keep / piece);
                way.RemoveRange(i + 1, way.Count - i - 1);
                return;
            }
            keep -= piece;
        }
    }

    private bool Release()
    {
        if (active)
            walker.Stop();
        active = false;
        shelter = null;
        calm = 0f;
        return false;
    }

    /// <summary>Lies still until the enemy has been calm and far a while, then presses hide again to come out.</summary>
    private bool StayHidden(Simulation simulation, BotControls controls, Threat threat, float dt)
    {
        controls.Walk = 0;
        calm = threat.Calm ? calm + dt : 0f;
        hiddenFor += dt;
        if ((calm > ComeOutAfter || hiddenFor > MostHidden && !threat.Danger) && (pressWait -= dt) <= 0f)
        {
            controls.Press(PlayerKeys.Hide, simulation.Settings);
            pressWait = 1f;
            shelter = null;
        }
        return true;
    }

    /// <summary>
    /// The nearest shelter the player gets to first, on a way that never comes near the enemy: the duct
    /// and the crawl space at any time, the hiding places only while the enemy is not on his trail and
    /// not drawn to them.
    /// </summary>
    private Shelter? Choose(Simulation simulation, EnemyAIVorkla enemy, Vector3 player, Threat threat)
    {
        Shelter? best = null;
        float bestCost = float.MaxValue;
        foreach (var hole in simulation.FindComponents<CrawlSpaceVolume>())
            Consider(simulation, player, threat, paths.NearestFloor(hole.Transform.Position - new Vector3(0f, 0.9f, 0f)), hole: true, HoleWithin, ref best, ref bestCost);
        if (!threat.Chasing)
            foreach (var place in simulation.FindComponents<bedTrigger>())
            {
                var floor = paths.NearestFloor(place.Transform.Position - new Vector3(0f, 1.4f, 0f));
                if (floor is { } f && threat.Goal is { } goal && enemy.vorklaHearObject && Vector3.Distance(f, goal) < 6f)
                    continue;
                Consider(simulation, player, threat, floor, hole: false, HideWithin, ref best, ref bestCost);
            }
        return best;
    }

    private void Consider(Simulation simulation, Vector3 player, Threat threat, Vector3? floor, bool hole, float within,
        ref Shelter? best, ref float bestCost)
    {
        if (floor is not { } to || !paths.Plan(simulation, player, to, scratch))
            return;
        bool noisy = paths.Noisy;
        float length = Length(scratch, threat.At, out float nearest);
        // The way may start close to the enemy when he already is, but must not close on it; with the
        // enemy after him, it must lead away from it all along, since it runs nearly as fast.
        float keep = threat.Chasing ? threat.Distance * ChasedKeep : MathF.Min(ClearOfEnemy, threat.Distance - 0.5f);
        if (nearest < keep || length > within)
            return;
        // Nor cross the way the enemy is about to walk.
        if (Crosses(scratch, threat.At, threat.Route))
            return;
        // Nor, while it has not seen him, walk into its view on the way.
        if (!threat.Chasing && SeenOnTheWay(scratch))
            return;
        // It must not be there before him.
        if (Vector3.Distance(threat.At, to) < 0.6f * length && Vector3.Distance(threat.At, to) < 8f)
            return;
        float cost = length + (noisy ? NoisyWay : 0f);
        if (cost < bestCost)
            (best, bestCost) = (new Shelter(to, hole), cost);
    }

    private const float RouteAhead = 20f;
    private const float ClearOfRoute = 3f;

    /// <summary>Whether a way comes near the first stretch of the enemy's own route.</summary>
    private static bool Crosses(List<Vector3> way, Vector3 enemy, IReadOnlyList<Vector3> route)
    {
        var from = enemy;
        float left = RouteAhead;
        foreach (var corner in route)
        {
            float piece = Vector3.Distance(from, corner);
            for (float t = 0f; t <= piece && left > 0f; t += 1f, left -= 1f)
            {
                var p = piece > 0f ? Vector3.Lerp(from, corner, t / piece) : corner;
                // The stretch by the enemy itself is kept clear of already.
                if (Vector3.Distance(p, enemy) > ClearOfEnemy)
                {
                    Length(way, p, out float nearest);
                    if (nearest < ClearOfRoute)
                        return true;
                }
            }
            from = corner;
        }
        return false;
    }

    /// <summary>The length of a way and how near it comes to a point, sampled every half metre.</summary>
    private static float Length(List<Vector3> way, Vector3 point, out float nearest)
    {
        float length = 0f;
        nearest = way.Count > 0 ? Vector3.Distance(way[0], point) : float.MaxValue;
        for (int i = 1; i < way.Count; i++)
        {
            var a = way[i - 1];
            var b = way[i];
            float piece = Vector3.Distance(a, b);
            length += piece;
            for (float t = 0.5f; t <= piece; t += 0.5f)
                nearest = MathF.Min(nearest, Vector3.Distance(Vector3.Lerp(a, b, t / piece), point));
            nearest = MathF.Min(nearest, Vector3.Distance(b, point));
        }
        return length;
    }

    // A refuge this near where the enemy is heading is where it will be.
    private const float ClearOfGoal = 8f;
    // Chased, a refuge must take him on at least this far.
    private const float RunOn = 4f;

    /// <summary>
    /// The reachable waypoint that puts the most way between them, on a path that keeps <paramref name="clear"/>
    /// metres from the enemy (it is never run past on the way); with none, one whose way at least starts away from it.
    /// Not where the enemy is heading; chased, not in a dead end, nor the spot he stands on, nor over the window.
    /// </summary>
    private Vector3? Refuge(Simulation simulation, Vector3 player, Threat threat, float clear)
    {
        var enemy = threat.At;
        Vector3? heading = threat.Chasing ? null : threat.Route.Count > 0 ? threat.Route[^1] : threat.Goal;
        Vector3? best = null;
        float bestScore = float.MinValue;
        foreach (var waypoint in HouseLayout.Waypoints)
        {
            // Chased, never through the window: the climb stands him still in its reach.
            if (paths.NearestFloor(waypoint.Position) is not { } floor
                || !(threat.Chasing ? paths.Plan(simulation, player, floor, scratch) : walker.WayTo(simulation, player, floor, scratch)))
                continue;
            if (threat.Chasing && (DeadEnds.Corners(floor) || BotView.Flat(floor, player) < RunOn))
                continue;
            if (heading is { } end && Vector3.Distance(end, floor) < ClearOfGoal)
                continue;
            float length = Length(scratch, enemy, out float nearest);
            if (nearest < MathF.Min(clear, Vector3.Distance(player, enemy) + 0.5f))
                continue;
            // At the least the first steps lead away from it.
            if (scratch.Count > 1 && Vector3.Distance(scratch[1], enemy) < Vector3.Distance(player, enemy) - 0.2f && clear == 0f)
                continue;
            float score = Vector3.Distance(floor, enemy) - 0.3f * length - (paths.Noisy ? NoisyWay : 0f) - (SeenOnTheWay(scratch) ? InView : 0f);
            if (score > bestScore)
                (best, bestScore) = (floor, score);
        }
        return best;
    }
}
