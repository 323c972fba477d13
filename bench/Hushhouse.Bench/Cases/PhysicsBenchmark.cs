/*
 * Measures what one physics step costs in a synthetic house that is built the same way on each
 * run. BuildHouse lays out the colliders, bodies, triggers and moving objects and bakes the
 * navigation; Run then steps that simulation through a warm-up, times a longer stretch as one
 * block and divides by the step count. Two private components keep the load going: LoopWalker
 * moves the character and casts rays in the physics step, while Repather hands its agent new
 * destinations in the frame update. Building and baking stay outside the measured stretch.
 */
using System.Diagnostics;
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// A house-sized physics load: 400 static colliders, 40 loose bodies, 60 trigger volumes, a character
/// mover walking a loop with gravity, two navigation agents re-pathing every second and five ray casts
/// per step. Reports the time and the managed allocation of one frame holding one physics step.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmarkCase
{
    private const float Step = 0.02f;
    private const int WarmUpFrames = 500;
    private const int MeasuredFrames = 5000;

    public string Name => "physics";

    public void Run(TextWriter output)
    {
        var sim = BuildHouse();
        for (int i = 0; i < WarmUpFrames; i++)
            sim.Step(Step);

        // The counter sees this thread only. The Stopwatch object itself falls inside the window,
        // but its few dozen bytes spread over 5,000 steps print as 0.0.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++)
            sim.Step(Step);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double msPerStep = clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        output.WriteLine($"physics: {msPerStep:F3} ms per step (target 0.5), {allocated / (double)MeasuredFrames:F1} bytes allocated per step (target 0)");
        output.WriteLine($"physics: {sim.Physics.Colliders.Count} colliders, {sim.Navigation.NodeCount} navigation nodes");
    }

    private static Simulation BuildHouse()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1 });
        sim.BuildBatch(() =>
        {
            var floor = Box(sim, "floor", new Vector3(20f, -0.5f, 20f), new Vector3(40f, 1f, 40f));
            floor.Navigation = NavigationRole.Walkable;

            // 399 more static colliders: short wall pieces on a 2 m grid (every third slot left open), plus the floor.
            int walls = 0;
            for (int z = 0; z < 20 && walls < 399; z++)
            for (int x = 0; x < 20 && walls < 399; x++)
            {
                // Of the 400 slots, 133 have x + z divisible by 3, which leaves 267 wall pieces;
                // the shelf loop below makes up the other 132.
                if ((x + z) % 3 == 0)
                    continue;
                Box(sim, "wall", new Vector3(1f + 2f * x, 1.5f, 1f + 2f * z), new Vector3(0.8f, 3f, 0.2f));
                walls++;
            }
            for (int i = 0; walls < 399; i++, walls++)
                Box(sim, "shelf", new Vector3(1f + (i % 20) * 2f, 2.8f, 0.2f + (i / 20) * 2f), new Vector3(0.5f, 0.1f, 0.3f));

            for (int i = 0; i < 40; i++)
            {
                // Crates sit on even coordinates and walls on odd ones, so they start clear of
                // each other. The underside is at 0.3 - 0.2 = 0.1 m, just above the floor's top at
                // y = 0.
                var crate = Box(sim, "crate", new Vector3(2f + (i % 10) * 4f, 0.3f, 2f + (i / 10) * 8f), new Vector3(0.4f, 0.4f, 0.4f));
                crate.SceneObject.AddComponent<PhysicsBody>();
            }

            for (int i = 0; i < 60; i++)
                Box(sim, "trigger", new Vector3(2f + (i % 10) * 4f, 1f, 4f + (i / 10) * 6f), new Vector3(1.5f, 2f, 1.5f)).IsTrigger = true;

            var player = sim.CreateObject("Player");
            player.Transform.Position = new Vector3(20f, 1.39f, 20f);
            player.AddComponent(new CharacterMover { Height = 2.76f, Radius = 0.5f });
            player.AddComponent<LoopWalker>();

            for (int i = 0; i < 2; i++)
            {
                var enemy = sim.CreateObject("Vorkla");
                enemy.Transform.Position = new Vector3(4f + 30f * i, 0f, 5f);
                enemy.AddComponent(new NavAgent { Speed = 3f });
                enemy.AddComponent<Repather>();
            }
        });
        // Baking comes after the batch, when the floor and walls exist, and before the first step,
        // so the agents have a graph when they first ask for a path.
        sim.Navigation.Bake();
        return sim;
    }

    private static BoxCollider Box(Simulation sim, string name, Vector3 position, Vector3 size)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>Walks the mover round a circle with gravity and casts five rays each step.</summary>
    private sealed class LoopWalker : Component
    {
        private CharacterMover? mover;
        private float angle;

        protected override void Start() => mover = SceneObject.GetComponent<CharacterMover>();

        protected override void PhysicsUpdate()
        {
            angle += Time.DeltaTime * 0.5f;
            var heading = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // The downward speed is a constant 9.81 m/s and does not build up: a 0.02 s step
            // pushes about 0.2 m down. At 4 m/s and 0.5 rad/s the unobstructed path is a circle of
            // 8 m radius.
            mover!.Move((heading * 4f + new Vector3(0f, -9.81f, 0f)) * Time.DeltaTime);
            var physics = Simulation.Physics;
            var eye = Transform.Position + new Vector3(0f, 1f, 0f);
            for (int i = 0; i < 5; i++)
            {
                // The rays fan out one radian apart and dip further with each i, from level to
                // -0.4. Their hits are discarded, as only the cost of casting matters.
                var dir = new Vector3(MathF.Cos(angle + i), -0.1f * i, MathF.Sin(angle + i));
                physics.Raycast(eye, dir, out _, 20f);
            }
        }
    }

    /// <summary>Sends its agent to a new random spot once a second.</summary>
    private sealed class Repather : Component
    {
        private NavAgent? agent;
        private float timer;

        protected override void Start() => agent = SceneObject.GetComponent<NavAgent>();

        protected override void Update()
        {
            // The timer starts at zero, so the first update picks a destination at once. The range
            // 1 to 39 keeps it a metre inside the 40 m floor.
            timer -= Time.DeltaTime;
            if (timer > 0f)
                return;
            timer = 1f;
            agent!.Destination = new Vector3(Random.Range(1f, 39f), 0f, Random.Range(1f, 39f));
        }
    }
}
