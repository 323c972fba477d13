/*
 * Builds seeded simulations for the physics tests, fills them with boxes, floors, crates and
 * movers, and advances them in fixed steps of Step seconds; Floor and Crate go through Box, and
 * the simulation has to exist first because each builder adds its object to the one it is given.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: a simulation and boxes placed in it.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    public static Simulation Create() => new(new SimulationOptions { Seed = 7 });

    public static BoxCollider Box(Simulation sim, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }

    /// <summary>
    /// The slab is 1 m thick and centred half a metre below y, so its top face lies at y.
    /// </summary>
    public static BoxCollider Floor(Simulation sim, float y = 0f) =>
        Box(sim, "floor", new Vector3(0f, y - 0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static PhysicsBody Crate(Simulation sim, Vector3 position, bool kinematic = false)
    {
        var box = Box(sim, "crate", position, Vector3.One);
        return box.SceneObject.AddComponent(new PhysicsBody { IsKinematic = kinematic });
    }

    public static CharacterMover Mover(Simulation sim, Vector3 position, float height = 2f, float radius = 0.5f)
    {
        var obj = sim.CreateObject("Player");
        obj.Tag = "Player";
        obj.Transform.Position = position;
        return obj.AddComponent(new CharacterMover { Height = height, Radius = radius });
    }

    public static void Run(Simulation sim, float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a step: 0.5 s
        // gives 25 steps.
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
            sim.Step(Step);
    }
}
