/*
 * Measures the engine's bookkeeping with components that do next to nothing, so that dispatching
 * updates and resuming sequences makes up much of the cost. Run fills a simulation with objects,
 * hands a single 1/60 s step to FrameStatistics.Measure, and prints the result against the
 * targets. Drifter, Spinner and Counter each exercise a different update phase, and Blinker keeps
 * a sequence alive on the first 50 objects.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Bench;

/// <summary>
/// The engine's own cost per frame: 1,000 active objects with three trivial components each
/// (per-step, per-frame and late work) and 50 timed sequences waiting on frames and seconds.
/// Targets: a median under 0.2 ms and nothing allocated per frame once warm.
/// </summary>
public sealed class EngineFrameCase : IBenchmarkCase
{
    private const int Objects = 1000;
    private const int Sequences = 50;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 5000;
    private const double TargetMilliseconds = 0.2;

    public string Name => "engine";

    private sealed class Drifter : Component
    {
        public Vector3 Velocity = new(0.1f, 0f, 0.05f);

        protected override void PhysicsUpdate() => Transform.LocalPosition += Velocity * Time.DeltaTime;
    }

    private sealed class Spinner : Component
    {
        public float DegreesPerSecond = 30f;

        protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
    }

    private sealed class Counter : Component
    {
        public int Frames;

        protected override void LateUpdate() => Frames++;
    }

    private sealed class Blinker : Component
    {
        // Waits are immutable, so a behaviour keeps the ones it reuses.
        private static readonly Wait Pause = Wait.Seconds(0.25f);
        public int Blinks;

        protected override void Start() => StartSequence(Blink());

        private IEnumerator Blink()
        {
            // The loop has no exit, so the sequence stays in the running count for the whole
            // measurement. Each round waits one frame and then 0.25 s, about 15 frames at 60 fps,
            // so on most frames it is only being waited on.
            while (true)
            {
                Blinks++;
                yield return null;
                yield return Pause;
            }
        }
    }

    public void Run(TextWriter output)
    {
        var simulation = new Simulation(new SimulationOptions { Seed = 1, Log = new CapturedLog() });
        simulation.BuildBatch(() =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var obj = simulation.CreateObject($"object {i}");
                obj.Transform.Position = new Vector3(i % 40, 0f, i / 40);
                obj.AddComponent<Drifter>();
                obj.AddComponent<Spinner>();
                obj.AddComponent<Counter>();
                // Adds 50 components to the 3 x 1,000 above, 3,050 in all.
                if (i < Sequences)
                    obj.AddComponent<Blinker>();
            }
        });

        var stats = FrameStatistics.Measure(() => simulation.Step(1f / 60f), WarmUpFrames, MeasuredFrames);

        output.WriteLine($"engine: {Objects} objects, {simulation.AllComponents.Count} components, " +
                         $"{simulation.Sequences.RunningCount} sequences; {stats.Frames} frames after {WarmUpFrames} warm-up frames");
        output.WriteLine($"  median {stats.Median:F4} ms per frame (95th percentile {stats.P95:F4} ms), " +
                         $"{stats.BytesPerFrame:F1} bytes allocated per frame ({stats.BytesAllocated} in all)");
        // The allocation target is exact: 24 bytes over all 5,000 frames would print as 0.0 per
        // frame and still count as missed, which is why the line above also gives the total.
        bool met = stats.Median < TargetMilliseconds && stats.BytesPerFrame == 0;
        output.WriteLine($"  targets under {TargetMilliseconds} ms and 0 bytes: {(met ? "met" : "MISSED")}");
    }
}
