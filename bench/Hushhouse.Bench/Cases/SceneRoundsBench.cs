using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// Whether a long headless run keeps what it unloaded: 300 rounds of menu, house (one second of
/// play) and menu again, as a script that walks in and out of the house would run them, with the
/// heap measured after a full collection at the first round and the last.
/// </summary>
public sealed class SceneRoundsBench : IBenchmarkCase
{
    private const int Rounds = 300;
    private const float Frame = 1f / 60f;

    public string Name => "scene-rounds";

    public void Run(TextWriter output)
    {
        var sim = GameBootstrap.Start(1, new MemorySettingsStore(), new NullLog(), new HeadlessHostActions());
        long first = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            sim.SceneManager.LoadImmediately(GameScenes.House);
            for (int i = 0; i < 60; i++)
                sim.Step(Frame);
            sim.SceneManager.LoadImmediately(GameScenes.Menu);
            sim.Step(Frame);
            if (round == 1)
                first = HeapAfterCollection();
        }
        long last = HeapAfterCollection();
        output.WriteLine($"scene-rounds: heap after a full collection {first / 1e6:F1} MB after round 1, {last / 1e6:F1} MB after round {Rounds} (target: no growth beyond noise, under 2 MB)");
    }

    private static long HeapAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private sealed class NullLog : ILogSink
    {
        public void Write(string line) { }
    }
}
