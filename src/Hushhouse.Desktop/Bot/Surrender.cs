using System.Numerics;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Loses on purpose: every day it walks the player up to the enemy wherever it goes, and stands
/// facing it once there, until the enemy takes him; the last day's capture loses the game.
/// </summary>
public sealed class Surrender : IErrand
{
    // The enemy walks on; the way to it is looked at this often, and planned again once it has
    // moved this far from where the walk is heading (a new plan every look would leave the walker
    // no time to notice it is stuck).
    private const float ReplanSeconds = 1f;
    private const float MovedFar = 3f;
    private const float CloseEnough = 1.2f;

    private float sincePlan = ReplanSeconds;

    public bool Evades => false;

    public bool Tick(BotTurn turn)
    {
        var (controls, walker, view) = (turn.Controls, turn.Walker, turn.View);
        var enemy = turn.Simulation.FindComponent<EnemyAIVorkla>();
        controls.Walk = 0;
        controls.Step = 0;
        if (enemy == null)
            return true;
        var at = enemy.Transform.Position;
        if ((sincePlan += turn.Dt) >= ReplanSeconds)
        {
            sincePlan = 0f;
            if (turn.Paths.NearestFloor(at) is { } floor && BotView.Flat(view.Feet, floor) > CloseEnough
                && (walker.State != WalkState.Walking || Vector3.Distance(walker.Goal, floor) > MovedFar))
                walker.Go(floor, CloseEnough);
        }
        if (walker.State == WalkState.Walking)
            walker.Tick(turn.Simulation, view, controls, turn.Dt);
        else
            turn.Aiming.At(view, controls, at + new Vector3(0f, 1.8f, 0f));
        return true;
    }
}
