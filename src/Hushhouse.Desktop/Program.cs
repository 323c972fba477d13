/*
 * Parses the command line once and hands the options to a single mode, whose return value becomes
 * the process exit code.
 */
using Hushhouse.Desktop.Headless;
using Hushhouse.Desktop.Headless.Soak;
using Hushhouse.Desktop.Window;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Hushhouse: {error}. Run with --help for the options.");
            return HeadlessRunner.UsageError;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Help);
            return 0;
        }
        if (options.ExportSoundsDir != null)
            return SoundExport.Run(options.ExportSoundsDir);
        // Has to precede the final choice, which would send a headless bot game to HeadlessRunner.
        // A bot without Headless falls through to the soak or the window.
        if (options.Bot && options.Headless)
            return Bot.BotRun.Run(options);
        if (options.SoakMinutes != null)
            return SoakRunner.Run(options);
        return options.Headless ? HeadlessRunner.Run(options) : WindowHost.Run(options);
    }
}
