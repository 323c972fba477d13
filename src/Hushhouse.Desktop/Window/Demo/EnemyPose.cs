using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>
/// The enemy held in one pose for a view: its brain switched off, standing at its feet' place facing
/// the yaw, playing one of its named animations, and walking towards <paramref name="WalkTo"/> if given.
/// </summary>
internal readonly record struct EnemyPose(Vector3 Feet, float Yaw, string Animation, Vector3? WalkTo = null)
{
    public void Apply(Simulation sim)
    {
        if (sim.Find(Hushhouse.Game.Enemies.Hearing.NoiseMarker.EnemyName) is not { } enemy || enemy.GetComponent<EnemyAIVorkla>() is not { } brain)
            return;
        brain.Enabled = false;
        var agent = enemy.GetComponent<NavAgent>()!;
        agent.Warp(Feet);
        enemy.Transform.EulerAngles = new Vector3(0f, Yaw, 0f);
        if (WalkTo is { } to)
        {
            agent.Speed = EnemyAIVorkla.PatrolSpeed;
            agent.SetDestination(to);
        }
        var animation = brain.animationHolder!.GetComponent<Engine.Animation>()!;
        animation.Play(Animation);
        if (animation["Walk"] is { } walk)
            walk.Speed = EnemyAIVorkla.PatrolWalkSpeed;
    }
}
