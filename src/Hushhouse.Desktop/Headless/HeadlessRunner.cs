using System.Reflection;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// Runs the game without a window at a fixed frame time, driven by a script, one command a line.
/// Exit codes: 0 done, 1 the game threw, 2 a bad line or usage, 3 an <c>expect</c> did not hold.
/// </summary>
public static class HeadlessRunner
{
    public const int Success = 0;
    public const int GameError = 1;
    public const int UsageError = 2;
    public const int ExpectationFailed = 3;

    /// <summary>Reads the script named by the options ("-" for standard input).</summary>
    public static int Run(LaunchOptions options)
    {
        var path = options.ScriptPath!;
        if (path == "-")
            return Run(options, Console.In, Console.Out, Console.Error);
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"Script file {path} does not exist.");
            return UsageError;
        }
        StreamReader script;
        try
        {
            script = new StreamReader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Script file {path} cannot be read: {e.Message}");
            return UsageError;
        }
        using (script)
            return Run(options, script, Console.Out, Console.Error);
    }

    public static int Run(LaunchOptions options, TextReader script, TextWriter output, TextWriter error)
    {
        var startScene = options.StartScene ?? GameScenes.Menu;
        return Run(options, script, output, error, log => GameBootstrap.Start(
            options.Seed ?? Environment.TickCount,
            options.OpenSettings(log),
            log,
            new HeadlessHostActions(),
            startScene,
            adsEnabled: !options.NoAds));
    }

    /// <summary>Runs a script against the simulation <paramref name="start"/> makes (tests give their own scenes).</summary>
    internal static int Run(LaunchOptions options, TextReader script, TextWriter output, TextWriter error, Func<ILogSink, Simulation> start)
    {
        Simulation simulation;
        try
        {
            simulation = start(new TextWriterLog(error));
        }
        catch (Exception e)
        {
            error.WriteLine("The game failed while starting:");
            error.WriteLine(Unwrapped(e).ToString());
            output.Flush();
            return GameError;
        }
        simulation.Input.ScreenSize = new(options.Width, options.Height);
        return Play(simulation, options.Fps, script, output, error, options.Strict);
    }

    /// <summary>Runs a script's commands on a running game, one line after another; the window plays its prelude this way.</summary>
    internal static int Play(Simulation simulation, int fps, TextReader script, TextWriter output, TextWriter error, bool strict = false)
    {
        int lineNumber = 0;
        try
        {
            var interpreter = new ScriptInterpreter(simulation, fps, output, error, strict);
            while (script.ReadLine() is { } text)
            {
                lineNumber++;
                var line = ScriptLine.Parse(text);
                if (line == null)
                    continue;
                interpreter.LineNumber = lineNumber;
                interpreter.Execute(line);
                if (interpreter.QuitRequested)
                {
                    error.WriteLine($"line {lineNumber}: the game quit; the rest of the script is skipped");
                    break;
                }
            }
            simulation.Shutdown();
            return Success;
        }
        catch (ScriptException e)
        {
            error.WriteLine($"line {lineNumber}: {e.Message}");
            return UsageError;
        }
        catch (ExpectationFailedException e)
        {
            error.WriteLine($"line {lineNumber}: {e.Message}");
            return ExpectationFailed;
        }
        catch (Exception e)
        {
            error.WriteLine($"line {lineNumber}: the game failed:");
            error.WriteLine(Unwrapped(e).ToString());
            return GameError;
        }
        finally
        {
            output.Flush();
        }
    }

    private static Exception Unwrapped(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;
}
