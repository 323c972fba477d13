using Hushhouse.Desktop;

namespace Hushhouse.Game.Tests.Headless;

public class CommandLineTests
{
    [Fact]
    public void Every_flag_reaches_its_option()
    {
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

        var w = CommandLine.Parse(["--fullscreen", "--screenshot", "a.png", "--frames", "5", "--demo-room", "--bench-render", "--prelude", "p.txt"], out error);
        Assert.Null(error);
        Assert.True(w!.Fullscreen && w.DemoRoom && w.BenchRender);
        Assert.Equal(("a.png", 5, "p.txt"), (w.ScreenshotPath, w.Frames, w.PreludePath));
    }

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
    public void Wrong_arguments_are_usage_errors(string args, string message)
    {
        Assert.Null(CommandLine.Parse(args.Split(' '), out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_program_exits_2_on_an_unknown_flag_and_0_on_help()
    {
        Assert.Equal(2, Program.Main(["--frobnicate"]));
        Assert.Equal(0, Program.Main(["--help"]));
    }
}
