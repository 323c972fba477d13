using System.Diagnostics;
using System.Numerics;
using Hushhouse.Desktop.Audio;
using Hushhouse.Desktop.Bot;
using Hushhouse.Desktop.Headless;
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

        // The clips (read back from the last run where it kept them) and the menu's pictures are made
        // on the other cores while the window and the first scene come up.
        SoundLibrary.UseDiskCache(CacheLocation.Resolve(Environment.GetEnvironmentVariable));
        GameBootstrap.PrepareInBackground();

        bool bench = options.BenchRender;
        var flags = ConfigFlags.ResizableWindow;
        if (!bench)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(NativeAudioLog.WindowHostTraceLevel);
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
        var ui = new UiRenderer(textures, fonts);
        if (options.BenchRender)
            return RenderBench.Run(options, shader, textures, ui, RenderScaleSetting());
        using var scene = new SceneRenderer(shader, textures) { RenderScale = RenderScaleSetting() };

        var hostActions = new WindowHostActions(new StandardErrorLog());
        var simulation = CreateSimulation(options, hostActions);
        HouseView? houseView = null;
        if (options.HouseView != null)
        {
            if (!HouseViews.TryFind(options.HouseView, out var found))
                return Fail($"no house view \"{options.HouseView}\" (there are: {string.Join(", ", HouseViews.Names)})");
            houseView = found;
        }
        using var sound = new RaylibSoundOutput();
        sound.Start(simulation);
        var input = new DesktopInput();
        var ads = (HouseAdService)simulation.Ads;
        var adOverlay = new HouseAdOverlay(fonts);
        var startup = StartupBenchmark.FromEnvironment();
        simulation.SceneManager.Loaded += (name, _) =>
        {
            startup?.Loaded(name);
            scene.ForgetScene();
            // Mouse look belongs to walking scenes; menus keep a free pointer for clicking.
            input.CaptureOnClick = name is GameScenes.House or DemoRoom.SceneName;
            input.ReleasePointer();
            if (name == GameScenes.House && houseView != null)
                HouseViews.Place(simulation, houseView.Value);
        };
        simulation.SceneManager.LoadImmediately(StartScene(options));
        if (options.PreludePath != null && PlayPrelude(simulation, options) is var code and not HeadlessRunner.Success)
            return code;

        using var buttonEdges = X11ButtonEdges.TryOpen();
        var reader = new RaylibInputReader(buttonEdges);
        var frame = new DesktopInputFrame();
        var roomShots = options.RoomShotsDir != null ? new RoomShots(options.RoomShotsDir) : null;
        int frameLimit = options.Frames ?? int.MaxValue;
        bool captured = false;
        var bot = options.Bot ? new BotPlayer(options.Seed ?? 1) : null;

        for (int frameNumber = 1; !Raylib.WindowShouldClose() && !hostActions.QuitRequested; frameNumber++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();

            float dt = Raylib.GetFrameTime();
            reader.Read(frame, dt);
            // In attract mode the bot's keys and mouse take the place of the window's.
            if (bot != null)
                bot.Apply(simulation, dt);
            else
                input.Apply(simulation, frame);
            if (input.PointerCaptured != captured)
            {
                captured = input.PointerCaptured;
                if (captured)
                    Raylib.DisableCursor();
                else
                    Raylib.EnableCursor();
            }

            roomShots?.BeforeFrame(simulation);
            simulation.Step(dt);

            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            scene.Draw(simulation, w, h);
            // Room shots measure the rooms, not the screen controls over them.
            if (roomShots == null)
            {
                ui.Draw(simulation, new Vector2(w, h));
                adOverlay.Draw(ads, new Vector2(w, h));
            }
            if (roomShots != null && !roomShots.AfterDraw())
            {
                Raylib.EndDrawing();
                return Fail($"could not save a room shot in {options.RoomShotsDir}");
            }
            bool last = frameNumber >= frameLimit || roomShots is { Done: true } || (startup?.FrameDrawn(simulation, frameNumber) ?? false);
            if (last && options.ScreenshotPath != null && !TakeScreenshot(options.ScreenshotPath, scene.LastCounts))
            {
                Raylib.EndDrawing();
                return Fail($"could not save the screenshot {options.ScreenshotPath}");
            }
            Raylib.EndDrawing();
            if (last)
                break;
        }
        simulation.Shutdown();
        return 0;
    }

    /// <summary>The game, or the demo and benchmark rooms; the first scene loads once the host has hooked scene loads.</summary>
    private static Simulation CreateSimulation(LaunchOptions options, IHostActions host)
    {
        var log = new StandardErrorLog();
        // The bot's game sets its own level and group, in a store of its own: the player's settings stay as they are.
        var settings = options.Bot ? BotRun.Prepare(new MemorySettingsStore(), options.BotLevel, options.BotGroup) : options.OpenSettings(log);
        int seed = options.Seed ?? Environment.TickCount;
        if (options.DemoRoom)
        {
            return new Simulation(new SimulationOptions
            {
                Seed = seed,
                Settings = settings,
                Log = log,
                Host = host,
                Scenes = new SceneCatalog().Add(DemoRoom.SceneName, 0, DemoRoom.Build),
            });
        }
        return GameBootstrap.Create(seed, settings, log, host, adsEnabled: !options.NoAds);
    }

    /// <summary>The prelude runs at the headless frame rate against the window's screen size, as a finger on this window would.</summary>
    private static int PlayPrelude(Simulation simulation, LaunchOptions options)
    {
        if (!File.Exists(options.PreludePath))
            return Fail($"no prelude script {options.PreludePath}");
        simulation.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var script = new StreamReader(options.PreludePath!);
        return HeadlessRunner.Play(simulation, options.Fps, script, Console.Out, Console.Error);
    }

    private static string StartScene(LaunchOptions options) =>
        options.HouseView != null || options.RoomShotsDir != null ? GameScenes.House
        : options.DemoRoom ? DemoRoom.SceneName
        : options.Bot ? GameScenes.House
        : options.StartScene ?? GameScenes.Menu;

    private static float RenderScaleSetting() =>
        RenderScale(Environment.GetEnvironmentVariable(RenderScaleVariable), message => Console.Error.WriteLine($"Hushhouse: {message}"));

    /// <summary>
    /// The 3D view's resolution fraction from the variable's text, held to 0.25..1. Math.Clamp lets
    /// NaN through (and NaN empties the view), so anything that is not a finite number is refused.
    /// </summary>
    internal static float RenderScale(string? text, Action<string> warn)
    {
        if (string.IsNullOrWhiteSpace(text))
            return DefaultRenderScale;
        if (!float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
        {
            warn($"{RenderScaleVariable}={text} is not a number from 0.25 to 1; using {DefaultRenderScale}");
            return DefaultRenderScale;
        }
        return Math.Clamp(v, 0.25f, 1f);
    }

    private static bool TakeScreenshot(string path, DrawCounts counts)
    {
        var brightness = Screenshot.Save(path);
        if (brightness == null)
            return false;
        Console.WriteLine($"screenshot {path} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} luminance-spread {brightness.Value.Spread:0.0}, {counts}");
        return true;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"Hushhouse: {message}");
        return 1;
    }
}
