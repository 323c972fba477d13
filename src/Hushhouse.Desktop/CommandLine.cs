/*
 * Reads the arguments in one pass, then checks that the flags given go together. Parse hands each
 * flag to a switch; flags with a value pull it through local functions that move the loop's own
 * index on, and Level, Folder, Scene and Size check the values that have rules of their own. All
 * of these report bad input by throwing FormatException, which Parse turns into its error text, so
 * the first bad argument ends the reading. The checks across flags come after the loop, because
 * flags may stand in any order. The caller gets either options with a null error, or null with a
 * message.
 */
using System.Globalization;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop;

/// <summary>Turns the program's arguments into <see cref="LaunchOptions"/>; anything unknown is a usage error.</summary>
public static class CommandLine
{
    /// <summary>
    /// Plain text that nothing ties to the switch in Parse: an option added, renamed or given
    /// another limit there has to be changed here by hand, and so do the defaults quoted. The
    /// indentation of the closing quotes is cut from every line, so no line of text may start
    /// further left than they do.
    /// </summary>
    public const string Help = """
        Hushhouse: a first-person survival-horror escape game.

        Usage:
          Hushhouse [options]                                  play in a window
          Hushhouse --headless --script FILE [options]         run without a window, driven by a script
          Hushhouse --headless --soak-minutes N [options]      random play without a window (a soak)

        Options:
          --help                 show this text
          --size WxH             window (or headless screen) size in pixels, default 1280x720
          --fullscreen           start fullscreen (window only)
          --seed N               seed of the game's random numbers (default: from the clock)
          --settings-dir DIR     keep settings.json in DIR; otherwise $HUSHHOUSE_SETTINGS_DIR,
                                 else $XDG_CONFIG_HOME/hushhouse, else ~/.config/hushhouse
          --scene NAME           open the scene NAME ("Menu", "Scene", "EndScene") instead of "Menu"
          --no-ads               no ad is ever shown; ad requests are only logged
          --screenshot FILE      save a PNG of the window after --frames frames, then exit (window only)
          --frames N             frames to run before the screenshot (window only)
          --demo-room            open the renderer's test room (window only)
          --bench-render         measure the frame time of a drawing test scene and of the house seen
                                 from its first views (or from --house-view's alone), in alternate
                                 blocks in one window (window only)
          --house-view NAME      open the house ("Scene") seen from a fixed viewpoint: bedroom, hall,
                                 cellar, backyard, sliding, underbed, exitdoor, halltable, or door, drawer, garage and cell
                                 (each opening or shutting as it loads), enemy-hall, enemy-door,
                                 enemy-bed (the enemy walking, in a doorway, looking under a bed),
                                 or pursuer (hunting), kastorvel, head, face and mannequin in the
                                 old wing (window only; for screenshots)
          --prelude FILE         play a headless script on the game before the first frame, then
                                 carry on in the window (window only; to set up a screenshot)
          --room-shots DIR       open the house ("Scene") and save a PNG from the middle of every room
                                 facing north, east, south and west into DIR, print each one's mean
                                 brightness (0 to 255), then exit (window only)
          --export-sounds DIR    write every synthesized sound as a WAV file into DIR and exit
          --headless             run without a window, sound or real time
          --script FILE          the headless script; "-" reads standard input
          --fps N                headless frames per second, default 60 (each frame is 1/N s)
          --strict               headless warnings (a key whose control is hidden) are errors
          --soak-minutes N       play the house for N simulated minutes, the bot's play and random input
                                 by turns (seeded by --seed, default 1), printing one JSON line of
                                 object counts and heap a minute and a summary; a game over starts a
                                 new game
          --soak-level L         the level a soak plays: 0 Normal (default), 1 Easy, 2 Hard, 3 Extreme
          --bot                  the bot plays the house from the bed to the escape with the player's
                                 own keys and mouse; headless it prints one JSON line at the end and
                                 exits 0 when it escaped, 4 when not; in the window it plays at real speed
          --bot-level N          the bot's level: 0 Normal (default), 1 Easy, 2 Hard, 3 Extreme
          --bot-group N          the placement group of the bot's game, 1 to 5 (default 1)
          --bot-minutes N        game minutes a headless bot game may last (default 120)
          --bot-teddy            the bot first takes the teddy from the old wing to the nursery's cradle
          --bot-lose             the bot walks up to the enemy every day until the game is lost; it
                                 exits 0 once a game-over sequence has played and the menu is back

        Headless script: one command a line; blank lines and lines starting with # are skipped.
          load SCENE                      replace the scene now ("Menu", "Scene", "EndScene")
          frames N                        run N frames (at most an hour of game time)
          wait SECONDS                    run the frames that make up SECONDS (at most 3600)
          touch down X Y [FINGER]         put a finger down (pixels, origin bottom left; finger 0)
          touch move X Y [FINGER]         move it
          touch up [FINGER]               lift it
          tap OBJECT                      touch the centre of OBJECT on screen: down one frame, up the next
          axis NAME VALUE                 hold an axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y")
                                          at VALUE until it is set again
          key NAME down|up|press          hold or release key NAME as the keyboard does (every shown
                                          control bound to it, or walking); press is down one frame
                                          and up the next; a key whose control is not shown is a
                                          warning (an error with --strict)
          find OBJECT                     print name, exists, active, tag, layer, position
          dump OBJECT [FIELD ...]         print the FIELDs, or every public field of every component
          scene                           print "objects": the find record of every active object
          set OBJECT FIELD VALUE          change a field
          call OBJECT Component.method    run a method without arguments; a timed sequence is
                                          started as the component's own
          play OBJECT CLIP                play a named animation
          expect OBJECT FIELD VALUE       stop with exit code 3 unless FIELD equals VALUE
          settings                        print "settings": every stored key and its value

        OBJECT is "name" (in double quotes), @Type (the first active object with a component of
        that class) or #tag (the first active object with that tag). FIELD is Component.field (a
        public field or property) or one of name, tag, layer, active, position. VALUE is JSON
        (5, 1.5, true, "text", [1, 2, 3], null) or a bare word read as text; objects are given by
        name. Numbers match within 0.0001. Every printed line is one JSON object with the game
        time "t"; vectors are arrays, references to objects are the objects' names.

        Exit codes: 0 done; 1 the game threw (stack trace on standard error); 2 a usage error,
        an unknown command, a malformed line or an unknown object or field ("line N: ..." on
        standard error); 3 an expect failed (both values on standard error); 5 a soak's object
        counts or heap grew beyond its bounds (listed in the summary's "faults").
        """;

    /// <summary>
    /// The three lists hold flags exactly as the switch in Parse spells them, since they are
    /// compared with what was typed. A flag on neither this list nor the next, such as --seed or
    /// --size, passes with or without --headless.
    /// </summary>
    private static readonly string[] WindowOnly = ["--fullscreen", "--screenshot", "--frames", "--demo-room", "--bench-render", "--house-view", "--prelude", "--room-shots"];
    private static readonly string[] HeadlessOnly = ["--script", "--fps", "--strict", "--soak-minutes", "--soak-level", "--bot-minutes"];
    /// <summary>
    /// A flag may be on two lists: --bot-minutes is also headless only, so it needs both --bot and
    /// --headless.
    /// </summary>
    private static readonly string[] BotOnly = ["--bot-level", "--bot-group", "--bot-minutes", "--bot-teddy", "--bot-lose"];

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        // Remembers which flags were typed, apart from the values they set. The checks after the
        // loop can then refuse --bot-level 0 without --bot, though 0 is also the default level.
        var seen = new List<string>();
        error = null;
        // The index is also advanced by Value, so a flag's value is stepped over and never read as
        // a flag itself.
        for (int i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the argument after the flag, whatever it looks like, so "-" for standard input
            // and a negative seed get through. It has a side effect: each call uses up one
            // argument, so a case must call it, or Number, exactly once.
            string Value()
            {
                if (i + 1 >= args.Count)
                    throw new FormatException($"{flag} needs a value");
                return args[++i];
            }
            // Sets only the upper bound; the lower one comes from the Number call inside it. For
            // --bot-group 6, Number(1) lets 6 through and this refuses it as more than 5.
            int Within(int n, int max) => n <= max ? n : throw new FormatException($"{flag} needs a number of at most {max}, not {n}");
            int Number(int min)
            {
                var text = Value();
                // A number too large for an int fails to parse and gets the same message as a word
                // would. The invariant culture keeps the reading of signs the same on every
                // machine.
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new FormatException($"{flag} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not \"{text}\"");
                return n;
            }

            try
            {
                // Without this the later of two values would silently win. Only flags get here, so
                // a value that happens to repeat is no clash.
                if (seen.Contains(flag))
                    throw new FormatException($"{flag} is given twice");
                seen.Add(flag);
                switch (flag)
                {
                    case "--help" or "-h": options.ShowHelp = true; break;
                    case "--headless": options.Headless = true; break;
                    case "--script": options.ScriptPath = Value(); break;
                    case "--fps": options.Fps = Number(1); break;
                    case "--strict": options.Strict = true; break;
                    case "--soak-minutes": options.SoakMinutes = Number(1); break;
                    case "--soak-level": options.SoakLevel = Level(Number(0), "--soak-level"); break;
                    // Any int is a valid seed. The lowest int as minimum switches the bound off
                    // and also leaves the "of at least" part out of the message.
                    case "--seed": options.Seed = Number(int.MinValue); break;
                    case "--settings-dir": options.SettingsDir = Folder(Value()); break;
                    case "--size": (options.Width, options.Height) = Size(Value()); break;
                    case "--fullscreen": options.Fullscreen = true; break;
                    case "--screenshot": options.ScreenshotPath = Value(); break;
                    case "--frames": options.Frames = Number(1); break;
                    case "--demo-room": options.DemoRoom = true; break;
                    case "--bench-render": options.BenchRender = true; break;
                    case "--no-ads": options.NoAds = true; break;
                    case "--export-sounds": options.ExportSoundsDir = Value(); break;
                    case "--scene": options.StartScene = Scene(Value()); break;
                    case "--house-view": options.HouseView = Value(); break;
                    case "--prelude": options.PreludePath = Value(); break;
                    case "--room-shots": options.RoomShotsDir = Value(); break;
                    case "--bot": options.Bot = true; break;
                    case "--bot-level": options.BotLevel = Level(Number(0), "--bot-level"); break;
                    // The inner call runs first and uses up the value; the outer one only compares
                    // it.
                    case "--bot-group": options.BotGroup = Within(Number(1), 5); break;
                    case "--bot-minutes": options.BotMinutes = Number(1); break;
                    case "--bot-teddy": options.BotTeddy = true; break;
                    case "--bot-lose": options.BotLose = true; break;
                    default: throw new FormatException($"unknown option \"{flag}\"");
                }
            }
            catch (FormatException e)
            {
                // Options already set by earlier arguments are dropped with the null result.
                // Exceptions of other kinds are not caught here and reach the caller.
                error = e.Message;
                return null;
            }
        }

        // Help skips the checks across flags, so --help --strict is accepted without --headless.
        // The loop has still read every argument, so --help with an unknown option is an error.
        if (options.ShowHelp)
            return options;
        // Array.Find goes by the order of the list, not of the command line: with --bot-lose and
        // --bot-level both given, --bot-level is the one named. The message may yet be replaced by
        // one from the checks below.
        if (!options.Bot && Array.Find(BotOnly, seen.Contains) is { } botFlag)
            error = $"{botFlag} needs --bot";
        if (options.Headless)
        {
            // One chain, where the first test that holds gives the message, so the order matters.
            // --headless --soak-level 2 is told that a script, soak or bot is missing; only with
            // --script added does it hear that --soak-level needs --soak-minutes. When no test
            // holds, an error found above stays.
            if (options.Bot && (options.ScriptPath != null || options.SoakMinutes != null))
                error = "--bot plays by itself; it cannot be used with --script or --soak-minutes";
            else if (options.Bot)
                error = null;
            else if (options.ScriptPath != null && options.SoakMinutes != null)
                error = "--soak-minutes plays by itself; it cannot be used with --script";
            else if (options.ScriptPath == null && options.SoakMinutes == null)
                error = "--headless needs --script FILE (or --script - for standard input), --soak-minutes N or --bot";
            else if (seen.Contains("--soak-level") && options.SoakMinutes == null)
                error = "--soak-level needs --soak-minutes N";
            else if (Array.Find(WindowOnly, seen.Contains) is { } windowFlag)
                error = $"{windowFlag} needs the window; it cannot be used with --headless";
        }
        else if (Array.Find(HeadlessOnly, seen.Contains) is { } headlessFlag)
        {
            // Replaces the message about --bot if there was one: --bot-minutes 5 by itself ends up
            // reported as being for headless runs.
            error = $"{headlessFlag} is only for --headless runs";
        }
        return error == null ? options : null;
    }

    /// <summary>An empty name would fall through to the player's own settings, and a file cannot hold them.</summary>
    private static string Folder(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new FormatException("--settings-dir needs a folder, not an empty name");
        // File.Exists is false for a folder and for a path that is not there, so a folder yet to
        // be made passes.
        if (File.Exists(text))
            throw new FormatException($"--settings-dir needs a folder, but \"{text}\" is a file");
        return text;
    }

    /// <summary>
    /// Which levels exist is decided by DifficultyList, while the numbers in the message are
    /// written out and must follow it. The option's name is passed in because two flags share this
    /// check and the flag being read is local to Parse.
    /// </summary>
    private static int Level(int stored, string option) =>
        DifficultyList.FromStored(stored) != null ? stored : throw new FormatException($"{option} needs 0, 1, 2 or 3, not {stored}");

    private static string Scene(string name)
    {
        // Names are checked against the game's own catalog, so a new scene is accepted, and listed
        // in the message, with no change here.
        var scenes = GameScenes.CreateCatalog();
        if (scenes.Get(name) == null)
            throw new FormatException($"--scene: no scene is called \"{name}\" (there are: {string.Join(", ", scenes.Entries.Select(e => $"\"{e.Name}\""))})");
        return name;
    }

    private static (int Width, int Height) Size(string text)
    {
        // Either case of the letter splits, and the count of parts is checked next: "1280x720"
        // gives two, "1280" one and "1x2x3" three, so only the first goes on.
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits alone, so "-5x720", "1280 x 720" and "1280x" all fail to
        // parse. Zero does parse, which is why both sides are also tested to be above it.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w > 0 && h > 0)
            return (w, h);
        throw new FormatException($"--size needs WIDTHxHEIGHT in pixels, such as 1280x720, not \"{text}\"");
    }
}
