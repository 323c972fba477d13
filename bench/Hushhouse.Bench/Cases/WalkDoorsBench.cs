namespace Hushhouse.Bench.Cases;

/// <summary>
/// What walking and opening doors allocate: the door tour (both enemies off) for ten minutes of game
/// time on each of a few seeds, the bytes of each game frame counted on their own (the tour's
/// thinking is the bot's, not the game's). The first frames after the load are the warm-up and are
/// counted apart; what is left should be nothing.
/// </summary>
public sealed class WalkDoorsBench : IBenchmarkCase
{
    private const int Frames = 30_000; // 600 s at 0.02 s a frame
    private const int WarmUpFrames = 600;
    private static readonly int[] Seeds = [7, 8, 9];

    public string Name => "walk-doors";

    public void Run(TextWriter output)
    {
        foreach (int seed in Seeds)
        {
            var tour = new DoorTour(seed);
            long warmUp = 0, bytes = 0;
            int allocating = 0;
            for (int f = 0; f < Frames; f++)
            {
                tour.Think();
                long before = GC.GetAllocatedBytesForCurrentThread();
                tour.Step();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (f < WarmUpFrames)
                    warmUp += allocated;
                else if (allocated > 0)
                {
                    bytes += allocated;
                    allocating++;
                }
            }
            int counted = Frames - WarmUpFrames;
            output.WriteLine($"walk-doors: seed {seed}: {bytes / (double)counted:F2} bytes allocated per frame, on {100.0 * allocating / counted:F2} % of frames " +
                             $"({bytes / 1024.0:F1} KB on {allocating} of {counted}; target 0); warm-up {warmUp / 1024.0:F1} KB in the first {WarmUpFrames} frames");
            output.WriteLine($"walk-doors: seed {seed}: {tour.DoorsWorked} doors shut and opened, {tour.DoorsMissed} missed, enemies on for {tour.EnemyFrames} frames");
        }
    }
}
