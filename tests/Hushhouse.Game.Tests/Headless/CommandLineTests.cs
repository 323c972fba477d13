/*
 * Pins down what the command line accepts and how it refuses the rest. CommandLine.Parse returns
 * the options with a null error, or null with a message, and the first tests check both sides of
 * that. Program.Main is then called in-process for its exit codes, and WindowHost.RenderScale for
 * how it reads the text of an environment variable.
 */
using Hushhouse.Desktop;

namespace Hushhouse.Game.Tests.Headless;

public class CommandLineTests
{
    [Fact]
    public void Every_flag_reaches_its_option()
    {
        // The values "-" and "-4" show that a leading dash does not turn an argument into a flag
        // when the flag before it expects a value.
        var o = CommandLine.Parse(
            ["--headless", "--script", "-", "--fps", "30", "--seed", "-4", "--settings-dir", "cfg",
             "--size", "800x600", "--scene", "Scene", "--no-ads", "--export-sounds", "wav"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless);
        Assert.Equal("-", o.ScriptPath);
        Assert.Equal(30, o.Fps);
        Assert.Equal(-4, o.Seed);
        Assert.Equal("cfg", o.SettingsDir);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal("Scene", o.StartScene);
        Assert.True(o.NoAds);
        Assert.Equal("wav", o.ExportSoundsDir);

        // A soak run needs no --script, although plain --headless does: it plays by itself, and
        // the table below refuses the two together.
        var soak = CommandLine.Parse(["--headless", "--soak-minutes", "60", "--soak-level", "3", "--seed", "7"], out error);
        Assert.Null(error);
        Assert.Equal((60, 3, 7), (soak!.SoakMinutes, soak.SoakLevel, soak.Seed));

        var bot = CommandLine.Parse(["--headless", "--bot", "--bot-level", "3", "--bot-group", "5", "--bot-minutes", "30"], out error);
        Assert.Null(error);
        Assert.Equal((true, 3, 5, 30), (bot!.Bot, bot.BotLevel, bot.BotGroup, bot.BotMinutes));
        // With --bot alone the other bot options take their defaults, level 0, group 1 and 120
        // minutes, and the run need not be headless.
        var attract = CommandLine.Parse(["--bot"], out error);
        Assert.Null(error);
        Assert.Equal((0, 1, 120), (attract!.BotLevel, attract.BotGroup, attract.BotMinutes));

        // Options for the window, parsed without --headless; the table below shows --screenshot
        // and --prelude refused in a headless run.
        var w = CommandLine.Parse(["--fullscreen", "--screenshot", "a.png", "--frames", "5", "--demo-room", "--bench-render", "--prelude", "p.txt"], out error);
        Assert.Null(error);
        Assert.True(w!.Fullscreen && w.DemoRoom && w.BenchRender);
        Assert.Equal(("a.png", 5, "p.txt"), (w.ScreenshotPath, w.Frames, w.PreludePath));
    }

    /// <summary>
    /// The rows cover unknown and repeated flags, missing or malformed values, numbers out of
    /// range, and flags that need or exclude another. For example, --bot-group takes 1 to 5, so 0
    /// fails at the lower end and 6 at the upper, with different messages. A new row should be
    /// wrong in one way, or another check may answer first.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("--headless", "--headless needs --script")]
    [InlineData("--script x.txt", "--script is only for --headless runs")]
    [InlineData("--headless --script - --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--headless --script - --house-view hall", "--house-view needs the window")]
    [InlineData("--headless --script - --prelude p.txt", "--prelude needs the window")]
    [InlineData("--headless --script - --fps 0", "--fps needs a whole number of at least 1")]
    [InlineData("--headless --script", "--script needs a value")]
    [InlineData("--size 800", "--size needs WIDTHxHEIGHT")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--scene Nope", "--scene: no scene is called \"Nope\" (there are: \"Menu\", \"Scene\", \"EndScene\")")]
    [InlineData("--strict", "--strict is only for --headless runs")]
    [InlineData("--soak-minutes 5", "--soak-minutes is only for --headless runs")]
    [InlineData("--headless --soak-minutes 0", "--soak-minutes needs a whole number of at least 1")]
    [InlineData("--headless --soak-minutes 5 --script -", "--soak-minutes plays by itself")]
    [InlineData("--headless --soak-minutes 5 --soak-level 4", "--soak-level needs 0, 1, 2 or 3, not 4")]
    [InlineData("--headless --script - --soak-level 1", "--soak-level needs --soak-minutes N")]
    [InlineData("--headless --bot --bot-level 4", "--bot-level needs 0, 1, 2 or 3, not 4")]
    [InlineData("--headless --bot --bot-group 0", "--bot-group needs a whole number of at least 1")]
    [InlineData("--headless --bot --bot-group 6", "--bot-group needs a number of at most 5, not 6")]
    [InlineData("--headless --script - --bot-level 1", "--bot-level needs --bot")]
    [InlineData("--headless --bot --script -", "--bot plays by itself")]
    [InlineData("--bot --bot-minutes 5", "--bot-minutes is only for --headless runs")]
    [InlineData("--headless --script - --bot-lose", "--bot-lose needs --bot")]
    [InlineData("--bot-teddy", "--bot-teddy needs --bot")]
    public void Wrong_arguments_are_usage_errors(string args, string message)
    {
        // The row is split at single spaces, so an argument in this table cannot contain a space
        // itself. Contains lets the error carry more text around the message.
        Assert.Null(CommandLine.Parse(args.Split(' '), out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_settings_folder_that_is_empty_or_a_file_is_a_usage_error()
    {
        // GetTempFileName also creates the file, so this path exists and is not a folder; the
        // finally block removes it even when a check fails.
        var file = Path.GetTempFileName();
        try
        {
            // These go in as an array because splitting a line at spaces, as the table test does,
            // could not deliver the blank name as one argument.
            foreach (var folder in new[] { "", "  ", file })
            {
                Assert.Null(CommandLine.Parse(["--headless", "--script", "-", "--settings-dir", folder], out var error));
                Assert.Contains("--settings-dir needs a folder", error);
            }
            // The counter-check: an existing folder is accepted, so the refusals above come from
            // the value and not from the flag.
            Assert.NotNull(CommandLine.Parse(["--settings-dir", Path.GetTempPath()], out _));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_program_exits_2_on_an_unknown_flag_or_scene_and_0_on_help()
    {
        // Main runs inside the test process, so these cases must return before a window opens or a
        // game starts. The unknown scene is tried with and without --headless, and both must give
        // 2.
        Assert.Equal(2, Program.Main(["--frobnicate"]));
        Assert.Equal(2, Program.Main(["--scene", "Nope"]));
        Assert.Equal(2, Program.Main(["--headless", "--script", "-", "--scene", "Nope"]));
        Assert.Equal(0, Program.Main(["--help"]));
    }

    /// <summary>
    /// An unset variable gives 0.75 without a warning. Numbers are held to 0.25 to 1, so 0.1
    /// becomes 0.25 and 3 becomes 1, silently. NaN and Infinity would parse as floats but are
    /// refused like plain words: the result is 0.75 with a warning.
    /// </summary>
    [Theory]
    [InlineData(null, 0.75f, false)]
    [InlineData("0.5", 0.5f, false)]
    [InlineData("0.1", 0.25f, false)]
    [InlineData("3", 1f, false)]
    [InlineData("NaN", 0.75f, true)]
    [InlineData("Infinity", 0.75f, true)]
    [InlineData("half", 0.75f, true)]
    public void The_render_scale_variable_is_held_to_its_range_and_anything_but_a_number_is_refused(string? text, float scale, bool warned)
    {
        var warnings = new List<string>();
        // The warnings go to a list through the callback, so the test can check that the refused
        // text is quoted back to the user.
        Assert.Equal(scale, Hushhouse.Desktop.Window.WindowHost.RenderScale(text, warnings.Add));
        Assert.Equal(warned, warnings.Count == 1);
        if (warned)
            Assert.Contains("HUSHHOUSE_RENDER_SCALE=" + text, warnings[0], StringComparison.Ordinal);
    }
}
