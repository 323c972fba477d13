using System.Diagnostics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Desktop.Window;

/// <summary>
/// With HUSHHOUSE_BENCH_STARTUP set, the window reports how long after the process started its first
/// frame was drawn and whether that frame showed anything; then, the menu left to settle for two
/// seconds as a player would read it, asks for the house as Play does and reports the time to the
/// house's first drawn frame, and closes.
/// </summary>
internal sealed class StartupBenchmark
{
    public const string Variable = "HUSHHOUSE_BENCH_STARTUP";

    private static readonly TimeSpan MenuSeconds = TimeSpan.FromSeconds(2);

    private long firstFrame;
    private long houseAsked;
    private bool houseLoaded;

    public static StartupBenchmark? FromEnvironment() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) ? null : new StartupBenchmark();

    public void Loaded(string scene) => houseLoaded |= scene == GameScenes.House && houseAsked != 0;

    /// <summary>Called with each frame drawn and not yet shown; true once the measurement is over.</summary>
    public bool FrameDrawn(Simulation simulation, int frameNumber)
    {
        if (frameNumber == 1)
        {
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            var brightness = Screenshot.MeasureScreen();
            Console.WriteLine($"startup: first frame {since.TotalMilliseconds:F0} ms after the process started, luminance mean {brightness?.Mean:F1} spread {brightness?.Spread:F1}");
            firstFrame = Stopwatch.GetTimestamp();
            return false;
        }
        if (houseAsked == 0)
        {
            if (Stopwatch.GetElapsedTime(firstFrame) >= MenuSeconds)
            {
                houseAsked = Stopwatch.GetTimestamp();
                simulation.SceneManager.Load(GameScenes.House);
            }
            return false;
        }
        if (!houseLoaded)
            return false;
        Console.WriteLine($"startup: play to first house frame {Stopwatch.GetElapsedTime(houseAsked).TotalMilliseconds:F0} ms");
        return true;
    }
}
