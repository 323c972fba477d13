using System.Diagnostics;
using System.Numerics;
using Hushhouse.Desktop.Audio;
using Hushhouse.Desktop.Window.Demo;
using Hushhouse.Desktop.Window.Rendering;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Scenes;
using Raylib_cs;

namespace Hushhouse.Desktop.Window;

/// <summary>
/// The desktop program's window: opens it, runs the game one engine frame per displayed frame (the
/// engine keeps its own fixed physics step), draws the 3D view and the screen layer, and maps the
/// mouse, keyboard and gamepad onto the game's touches and axes.
/// </summary>
public static class WindowHost
{
    /// <summary>Overrides the 3D view's resolution fraction (0.25 to 1), for tuning on a given machine.</summary>
    public const string RenderScaleVariable = "HUSHHOUSE_RENDER_SCALE";

    /// <summary>Three quarters of the window: the render benchmark keeps a median near 10 ms on software GL with it.</summary>
    public const float DefaultRenderScale = 0.75f;

    public static int Run(LaunchOptions options)
    {
        var assets = HostAssets.Beside(AppContext.BaseDirectory);
        if (assets.FirstMissing() is { } missing)
            return Fail($"a file the window needs is missing: {missing}");

        if (DisplayProbe.Problem() is { } problem)
            return Fail($"could not open a window: {problem}");

        bool bench = options.BenchRender;
        var flags = ConfigFlags.ResizableWindow;
        if (!bench)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        int width = bench ? 1280 : options.Width, height = bench ? 720 : options.Height;
        Raylib.InitWindow(width, height, "Hushhouse");
        if (!Raylib.IsWindowReady())
            return Fail("could not open a window with an OpenGL 3.3 context (no display, or no OpenGL driver; without a screen run it under xvfb-run)");
        try
        {
            return RunWindow(options, assets);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int RunWindow(LaunchOptions options, HostAssets assets)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();

        using var shader = new LitShader();
        if (!shader.TryLoad(assets.VertexShaderPath, assets.FragmentShaderPath, out var shaderError))
            return Fail(shaderError);
        using var fonts = new FontSet(assets.FontPath);
        if (!fonts.TryLoad(out var fontError))
            return Fail(fontError);
        using var textures = new TextureCache();
        textures.Load();
        using var scene = new SceneRenderer(shader, textures) { RenderScale = RenderScaleSetting() };
        var ui = new UiRenderer(textures, fonts);

        var hostActions = new WindowHostActions(new StandardErrorLog());
        // Synthesize every clip on the other cores while the first scene builds; a clip asked for
        // sooner is made on the spot.
        _ = Task.Run(SoundLibrary.Prepare);
        var simulation = CreateSimulation(options, hostActions);
        HouseView? houseView = null;
        if (options.HouseView != null)
        {
            if (!HouseViews.TryFind(options.HouseView, out var found))
                return Fail($"no house view \"{options.HouseView}\" (there are: {string.Join(", ", HouseViews.All.Select(v => v.Name))})");
            houseView = found;
        }
        using var sound = new RaylibSoundOutput();
        sound.Start(simulation);
        var input = new DesktopInput();
        var ads = (HouseAdService)simulation.Ads;
        var adOverlay = new HouseAdOverlay(fonts);
        simulation.SceneManager.Loaded += (name, _) =>
        {
            scene.ForgetScene();
            // Mouse look belongs to walking scenes; menus keep a free pointer for clicking.
            input.CaptureOnClick = name is GameScenes.House or DemoRoom.SceneName;
            input.ReleasePointer();
            if (name == GameScenes.House && (houseView != null || IsHouseBenchmark(options)))
            {
                var camera = HouseViews.Place(simulation, houseView ?? HouseViews.All[0]);
                if (houseView == null)
                    camera.SceneObject.AddComponent<HouseViewTour>();
            }
        };
        simulation.SceneManager.LoadImmediately(StartScene(options));

        using var buttonEdges = X11ButtonEdges.TryOpen();
        var reader = new RaylibInputReader(buttonEdges);
        var frame = new DesktopInputFrame();
        var frameTimes = options.BenchRender ? new List<double>(RenderBenchmark.MeasuredFrames) : null;
        int frameLimit = options.BenchRender ? RenderBenchmark.WarmUpFrames + RenderBenchmark.MeasuredFrames : options.Frames ?? int.MaxValue;
        var clock = Stopwatch.StartNew();
        long allocatedBeforeMeasuring = 0;
        bool captured = false;

        for (int frameNumber = 1; !Raylib.WindowShouldClose() && !hostActions.QuitRequested; frameNumber++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();

            float dt = Raylib.GetFrameTime();
            reader.Read(frame, dt);
            input.Apply(simulation, frame);
            if (input.PointerCaptured != captured)
            {
                captured = input.PointerCaptured;
                if (captured)
                    Raylib.DisableCursor();
                else
                    Raylib.EnableCursor();
            }

            simulation.Step(dt);

            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            scene.Draw(simulation, w, h);
            ui.Draw(simulation, new Vector2(w, h));
            adOverlay.Draw(ads, new Vector2(w, h));
            bool last = frameNumber >= frameLimit;
            if (last && options.ScreenshotPath != null && !TakeScreenshot(options.ScreenshotPath))
            {
                Raylib.EndDrawing();
                return Fail($"could not save the screenshot {options.ScreenshotPath}");
            }
            Raylib.EndDrawing();

            sound.Update();

            if (frameTimes != null && frameNumber > RenderBenchmark.WarmUpFrames)
                frameTimes.Add(clock.Elapsed.TotalMilliseconds);
            else if (frameTimes != null)
                allocatedBeforeMeasuring = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            if (last)
                break;
        }

        if (frameTimes != null)
            ReportBenchmark(frameTimes, scene.RenderScale, GC.GetAllocatedBytesForCurrentThread() - allocatedBeforeMeasuring);
        return 0;
    }

    /// <summary>The game, or the demo and benchmark rooms; the first scene loads once the host has hooked scene loads.</summary>
    private static Simulation CreateSimulation(LaunchOptions options, IHostActions host)
    {
        var log = new StandardErrorLog();
        var settings = options.OpenSettings(log);
        int seed = options.Seed ?? Environment.TickCount;
        if (options.DemoRoom || (options.BenchRender && !IsHouseBenchmark(options)))
        {
            return new Simulation(new SimulationOptions
            {
                Seed = seed,
                Settings = settings,
                Log = log,
                Host = host,
                Scenes = new SceneCatalog().Add(DemoRoom.SceneName, 0, DemoRoom.Build).Add(RenderBenchmark.SceneName, 1, RenderBenchmark.Build),
            });
        }
        return GameBootstrap.Create(seed, settings, log, host, adsEnabled: !options.NoAds);
    }

    /// <summary>--bench-render with --scene Scene measures the house instead of the drawing test scene.</summary>
    private static bool IsHouseBenchmark(LaunchOptions options) => options.BenchRender && options.StartScene == GameScenes.House;

    private static string StartScene(LaunchOptions options) =>
        IsHouseBenchmark(options) || options.HouseView != null ? GameScenes.House
        : options.BenchRender ? RenderBenchmark.SceneName
        : options.DemoRoom ? DemoRoom.SceneName
        : options.StartScene ?? GameScenes.Menu;

    private static float RenderScaleSetting()
    {
        var text = Environment.GetEnvironmentVariable(RenderScaleVariable);
        return float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? Math.Clamp(v, 0.25f, 1f)
            : DefaultRenderScale;
    }

    private static bool TakeScreenshot(string path)
    {
        var spread = Screenshot.Save(path);
        if (spread == null)
            return false;
        Console.WriteLine($"screenshot {path} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} luminance-spread {spread.Value:0.0}");
        return true;
    }

    private static void ReportBenchmark(List<double> frameTimes, float renderScale, long allocatedBytes)
    {
        frameTimes.Sort();
        double median = frameTimes[frameTimes.Count / 2];
        double p95 = frameTimes[(int)(frameTimes.Count * 0.95)];
        Console.WriteLine($"bench-render: median {median:0.00} ms, 95th percentile {p95:0.00} ms over {frameTimes.Count} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, render scale {renderScale:0.##}, {allocatedBytes / frameTimes.Count} bytes allocated per frame");
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"Hushhouse: {message}");
        return 1;
    }
}
