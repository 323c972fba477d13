using System.Diagnostics;
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// The real house stepped headless, one 0.02 s physics step per frame, with the enemy patrolling and
/// with it switched off, in alternating blocks so both see the same machine load. The difference per
/// step is what the enemy's brain, eye, agent and bodies cost; allocation is counted over the
/// patrolling house's measured steps.
/// </summary>
public sealed class EnemyBenchmark : IBenchmarkCase
{
    private const float Step = 0.02f;
    private const int WarmUpFrames = 3000;
    private const int BlockFrames = 500;
    private const int Blocks = 30;

    public string Name => "enemy";

    public void Run(TextWriter output)
    {
        var walking = House(enemy: true);
        var still = House(enemy: false);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            walking.Step(Step);
            still.Step(Step);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();

        double withEnemy = 0, without = 0;
        long allocated = 0, allocatedWithout = 0;
        for (int b = 0; b < Blocks; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            withEnemy += Time(walking);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            without += Time(still);
            allocatedWithout += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int frames = Blocks * BlockFrames;
        double msWith = withEnemy / frames, msWithout = without / frames;
        output.WriteLine($"enemy: brain, eye and agent {msWith - msWithout:F3} ms per physics step (target 0.1), " +
                         $"{allocated / (double)frames:F1} bytes allocated per step with the enemy walking (target 0), {allocatedWithout / (double)frames:F1} without");
        output.WriteLine($"enemy: headless house {Step * 1000.0 / msWith:F0}x real time with the enemy walking, {Step * 1000.0 / msWithout:F0}x without");
        var brain = walking.Find("VorklaParent")!.Transform.Position;
        output.WriteLine($"enemy: after {(WarmUpFrames + frames) * Step:F0} s of patrol it stands at ({brain.X:F1}, {brain.Y:F1}, {brain.Z:F1})");
    }

    private static double Time(Simulation sim)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < BlockFrames; i++)
            sim.Step(Step);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static Simulation House(bool enemy)
    {
        var sim = new PlayedHouse().Sim;
        // The player waits in the attic store, out of the enemy's way, so it only patrols.
        sim.Find("Player")!.Transform.Position = new Vector3(25f, 8.6f, 17f);
        if (!enemy)
            sim.Find("VorklaParent")!.SetActive(false);
        return sim;
    }
}
