using System.Diagnostics;
using System.Numerics;
using Hushhouse.Desktop.Audio;
using Hushhouse.Desktop.Window.Demo;
using Hushhouse.Desktop.Window.Rendering;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Raylib_cs;

namespace Hushhouse.Desktop.Window;

/// <summary>
/// --bench-render: the drawing test scene and the house (touring its first views) in one window,
/// each drawn in alternate blocks of frames so both see the same machine load. Per scene it reports
/// the frame's median and 95th percentile (step, draw and swap, vsync off); the CPU time of the 3D
/// pass (choosing what to draw and the draw calls, where software GL shades vertices: the thread's
/// own CPU time, so none of the waits for rasterising) and its wall time with those waits, both
/// before the swap; the CPU time of the whole process per frame (the rasterising threads' too, so
/// the fragment work shows whatever the machine's load); the medians of the step, the screen layer
/// and the swap; bytes allocated per frame and the last frame's draw counts; then the house's ratio
/// to the boxes. With a house view named, the house holds that view instead of touring.
/// </summary>
internal static class RenderBench
{
    private const int BlockFrames = 60;
    private const int MeasuredBlocks = 10;

    public static int Run(LaunchOptions options, LitShader shader, TextureCache textures, UiRenderer ui, float renderScale)
    {
        var log = new StandardErrorLog();
        var host = new WindowHostActions(log);
        var settings = options.OpenSettings(log);
        int seed = options.Seed ?? Environment.TickCount;

        var boxes = new Simulation(new SimulationOptions
        {
            Seed = seed,
            Settings = settings,
            Log = log,
            Host = host,
            Scenes = new SceneCatalog().Add(RenderBenchmark.SceneName, 0, RenderBenchmark.Build),
        });
        boxes.SceneManager.LoadImmediately(RenderBenchmark.SceneName);

        HouseView? held = null;
        if (options.HouseView != null)
        {
            if (!HouseViews.TryFind(options.HouseView, out var found))
            {
                Console.Error.WriteLine($"Hushhouse: no house view \"{options.HouseView}\" (there are: {string.Join(", ", HouseViews.Names)})");
                return 1;
            }
            held = found;
        }
        var house = GameBootstrap.Create(seed, settings, log, host, adsEnabled: false);
        house.SceneManager.Loaded += (name, _) =>
        {
            if (name != GameScenes.House)
                return;
            var camera = HouseViews.Place(house, held ?? HouseViews.All[0]);
            if (held == null)
                camera.SceneObject.AddComponent<HouseViewTour>();
        };
        house.SceneManager.LoadImmediately(GameScenes.House);
        using var sound = new RaylibSoundOutput();
        sound.Start(house);

        using var boxesView = new SceneRenderer(shader, textures) { RenderScale = renderScale };
        using var houseView = new SceneRenderer(shader, textures) { RenderScale = renderScale };
        Subject[] subjects = [new("boxes", boxes, boxesView), new("house", house, houseView)];

        // The first block of each warms up (compiling, uploading, building the merged meshes) and is not counted.
        for (int block = 0; block <= MeasuredBlocks && !Raylib.WindowShouldClose(); block++)
            foreach (var subject in subjects)
                for (int i = 0; i < BlockFrames; i++)
                    subject.Frame(ui, measured: block > 0);

        foreach (var subject in subjects)
        {
            subject.Simulation.Shutdown();
            Console.WriteLine($"bench-render {subject.Name}: {subject.Report()} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, render scale {renderScale:0.##}");
        }
        if (subjects[0].Frames.Count > 0 && subjects[1].Frames.Count > 0)
            Console.WriteLine($"bench-render house/boxes: {Median(subjects[1].Frames) / Median(subjects[0].Frames):0.00}x median, {Percentile(subjects[1].Frames, 0.95) / Percentile(subjects[0].Frames, 0.95):0.00}x 95th percentile");
        return 0;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * fraction))];
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private sealed class Subject(string name, Simulation simulation, SceneRenderer renderer)
    {
        private readonly Stopwatch clock = new();
        private long allocated;
        private TimeSpan processCpu;

        public string Name => name;
        public Simulation Simulation => simulation;
        // Sized for every measured frame, so that the bench's own lists allocate nothing it counts.
        public List<double> Frames { get; } = new(MeasuredBlocks * BlockFrames);
        public List<double> Draws { get; } = new(MeasuredBlocks * BlockFrames);
        public List<double> Submits { get; } = new(MeasuredBlocks * BlockFrames);
        public List<double> Steps { get; } = new(MeasuredBlocks * BlockFrames);
        public List<double> Screens { get; } = new(MeasuredBlocks * BlockFrames);
        public List<double> Swaps { get; } = new(MeasuredBlocks * BlockFrames);

        public void Frame(UiRenderer ui, bool measured)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpuStart = CpuClock.Process();
            clock.Restart();
            simulation.Step(1f / 60f);
            long stepEnd = clock.ElapsedTicks;
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            long drawStart = clock.ElapsedTicks;
            renderer.Draw(simulation, w, h);
            long drawEnd = clock.ElapsedTicks;
            ui.Draw(simulation, new Vector2(w, h));
            long screenEnd = clock.ElapsedTicks;
            Raylib.EndDrawing();
            if (!measured)
                return;
            Frames.Add(clock.Elapsed.TotalMilliseconds);
            Draws.Add(Milliseconds(drawEnd - drawStart));
            Steps.Add(Milliseconds(stepEnd));
            Screens.Add(Milliseconds(screenEnd - drawEnd));
            Swaps.Add(Milliseconds(clock.ElapsedTicks - screenEnd));
            Submits.Add(renderer.LastSubmitCpuTime?.TotalMilliseconds ?? double.NaN);
            processCpu += (CpuClock.Process() - cpuStart) ?? TimeSpan.Zero;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        public string Report() => Frames.Count == 0 ? "no frames measured"
            : $"median {Median(Frames):0.00} ms, 95th percentile {Percentile(Frames, 0.95):0.00} ms over {Frames.Count} frames; " +
              $"3D pass CPU median {Median(Submits):0.00} ms (95th percentile {Percentile(Submits, 0.95):0.00} ms), {Median(Draws):0.00} ms with its waits; " +
              $"process CPU {processCpu.TotalMilliseconds / Frames.Count:0.0} ms a frame (mean, all threads); " +
              $"medians of the step {Median(Steps):0.00} ms, the screen layer {Median(Screens):0.00} ms, the swap {Median(Swaps):0.00} ms; " +
              $"{allocated / Frames.Count} bytes allocated per frame; last frame {renderer.LastCounts}";
    }
}
