using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Puts the teddy into the cradle before the escape, so the escape plays the other ending: takes the
/// teddy from its chair in the old wing (or wherever a dropped one lies), carries it to the nursery,
/// stands where the hand's drop point is over the cradle and lets go. A teddy that misses is taken
/// up again. Done once the cradle took one, in this game or any before.
/// </summary>
public sealed class TeddyErrand : IErrand
{
    public const string CradleVolume = "teddyInVagga";
    // After a way that failed, the escape goes on for a while before the next try.
    private const float RestAfterFailing = 30f;
    private const float StandingEye = 2.166f;
    private const float SpotReach = 0.2f;
    private const float LetGoAfter = 1f;

    private Reach? fetch;
    private Vector3? dropSpot;
    private float rest, aimTime, afterDrop;
    private bool carrying;

    /// <summary>
    /// Not with the teddy in hand: carrying it sets the enemy after the player wherever he is, so
    /// running from it would never end; he outruns it to the cradle instead.
    /// </summary>
    public bool Evades => !carrying;

    public static bool Placed(Simulation simulation) =>
        simulation.Settings.TeddyEverPlaced() || simulation.FindComponent<startNewDay>() is { kastorvelAppeard: true };

    public bool Tick(BotTurn turn)
    {
        var simulation = turn.Simulation;
        var hand = simulation.FindComponent<pickUp>();
        carrying = hand != null && ExitPlan.Held(hand) == ItemRows.Teddy;
        if (Placed(simulation) || (rest -= turn.Dt) > 0f || hand == null)
            return false;
        if ((afterDrop -= turn.Dt) > 0f)
        {
            turn.Controls.Walk = 0;
            return true;
        }
        if (ExitPlan.Held(hand) == ItemRows.Teddy)
        {
            fetch = null;
            return Deliver(turn, hand);
        }
        dropSpot = null;
        return Fetch(turn, hand);
    }

    private bool Fetch(BotTurn turn, pickUp hand)
    {
        if (fetch is { State: ReachState.Failed })
            return GiveUpForAWhile();
        if (fetch is null or { State: ReachState.Done })
        {
            var root = turn.View.Player?.Transform.Root;
            var teddy = turn.Simulation.FindAllWithTag(ItemRows.Teddy).Where(t => t.Transform.Root != root)
                .OrderBy(t => Vector3.Distance(t.Transform.Position, turn.View.Feet)).FirstOrDefault();
            if (teddy == null)
                return GiveUpForAWhile();
            var spots = Sighting.Spots(turn.Simulation, turn.Paths, teddy, turn.View.Feet).Where(s => s.Clear).ToList();
            if (spots.Count == 0)
                return GiveUpForAWhile();
            fetch = new Reach(teddy, PlayerKeys.Take, spots, () => teddy.IsDestroyed || ExitPlan.Held(hand) == ItemRows.Teddy);
        }
        fetch.Tick(turn.Simulation, turn.View, turn.Controls, turn.Walker, turn.Aiming, turn.Dt);
        return true;
    }

    private bool Deliver(BotTurn turn, pickUp hand)
    {
        var (simulation, view, controls, walker) = (turn.Simulation, turn.View, turn.Controls, turn.Walker);
        if (Cradle(simulation) is not { } cradle || hand.dropPoint is not { } drop)
            return GiveUpForAWhile();
        if (dropSpot == null)
        {
            dropSpot = StandingSpot(simulation, turn.Paths, cradle, drop.Transform.LocalPosition, view.Feet);
            if (dropSpot == null)
                return GiveUpForAWhile();
            walker.Go(dropSpot.Value, SpotReach);
            aimTime = 0f;
        }
        if (walker.State == WalkState.Walking)
        {
            walker.Tick(simulation, view, controls, turn.Dt);
            return true;
        }
        if (walker.State == WalkState.Failed)
            return GiveUpForAWhile();
        controls.Walk = 0;
        float error = turn.Aiming.Toward(view, controls, BotView.YawTo(view.Feet, cradle.Center), 0f);
        aimTime += turn.Dt;
        // Let go once the drop point hangs over the cradle (or, failing a perfect aim, after a while).
        if (error < 2f && Over(cradle, drop.Transform.Position) || aimTime > 4f)
        {
            controls.Press(PlayerKeys.Drop, simulation.Settings);
            afterDrop = LetGoAfter;
            dropSpot = null;
        }
        return true;
    }

    private bool GiveUpForAWhile()
    {
        fetch = null;
        dropSpot = null;
        rest = RestAfterFailing;
        return false;
    }

    private static BoundingBox? Cradle(Simulation simulation) =>
        simulation.Find(CradleVolume)?.GetComponent<BoxCollider>()?.Bounds;

    private static bool Over(BoundingBox box, Vector3 p, float margin = 0.05f) =>
        p.X > box.Min.X + margin && p.X < box.Max.X - margin && p.Z > box.Min.Z + margin && p.Z < box.Max.Z - margin && p.Y > box.Min.Y;

    /// <summary>
    /// A floor spot from which, looking level at the cradle, the drop point (given in the view's own
    /// frame) hangs over it with nothing in between; the one nearest the player.
    /// </summary>
    private static Vector3? StandingSpot(Simulation simulation, PlayerPaths paths, BoundingBox cradle, Vector3 dropInView, Vector3 player)
    {
        var centre = cradle.Center;
        Vector3? best = null;
        for (float radius = 0.4f; radius <= 1.6f; radius += 0.1f)
        {
            for (int i = 0; i < 24; i++)
            {
                float angle = i * MathF.Tau / 24f;
                var probe = new Vector3(centre.X + radius * MathF.Sin(angle), cradle.Min.Y, centre.Z + radius * MathF.Cos(angle));
                if (paths.NearestFloor(probe) is not { } floor || BotView.Flat(floor, probe) > 0.15f || !paths.CanStand(floor))
                    continue;
                var eye = floor + new Vector3(0f, StandingEye, 0f);
                var ahead = Vector3.Normalize(new Vector3(centre.X - eye.X, 0f, centre.Z - eye.Z));
                var dropAt = eye + ahead * dropInView.Z + new Vector3(0f, dropInView.Y, 0f);
                if (!Over(cradle, dropAt, 0.1f) || Sighting.FirstHit(simulation, eye, dropAt) != null)
                    continue;
                if (best == null || Vector3.Distance(floor, player) < Vector3.Distance(best.Value, player))
                    best = floor;
            }
        }
        return best;
    }
}
