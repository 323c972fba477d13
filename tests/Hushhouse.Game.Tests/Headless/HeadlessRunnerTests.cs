/*
 * Runs scripts through the headless runner and checks the exit code, the JSON records and the
 * error text. ScriptRun.Game plays a script in the real game with a settings folder, while
 * ScriptRun.Against plays it in the small world that Build makes, with objects such as Lamp and
 * Button. The exit codes tell the outcomes apart: 2 for a line that cannot be carried out, 3 for
 * an expect that does not hold, and 1 for an exception in game code.
 */
using System.Text.Json;
using Hushhouse.Desktop;
using Hushhouse.Desktop.Headless;
using static Hushhouse.Game.Tests.Headless.TestWorld;

namespace Hushhouse.Game.Tests.Headless;

public sealed class HeadlessRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a folder name of
    /// its own and tests cannot see one another's settings.
    /// </summary>
    private readonly string settingsDir = Path.Combine(Path.GetTempPath(), "hushhouse-runner-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Many tests here never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(settingsDir))
            Directory.Delete(settingsDir, recursive: true);
    }

    [Fact]
    public void A_script_that_loads_the_menu_waits_and_dumps_prints_one_JSON_object_a_line()
    {
        var run = ScriptRun.Game("""
            # the menu, half a second in
            load "Menu"
            wait 0.5
            scene
            settings
            """, settingsDir);
        Assert.True(run.ExitCode == HeadlessRunner.Success, run.Error);
        var records = run.Records;
        Assert.Equal(2, records.Count);
        // Both records carry the same 0.5 s because scene and settings print without letting game
        // time pass.
        Assert.All(records, r => Assert.Equal(0.5, r.GetProperty("t").GetDouble(), 3));
        var objects = records[0].GetProperty("objects").EnumerateArray().ToList();
        Assert.NotEmpty(objects);
        Assert.All(objects, o => Assert.Equal(3, o.GetProperty("position").GetArrayLength()));
        Assert.Equal(JsonValueKind.Object, records[1].GetProperty("settings").ValueKind);

        // Dump whatever the menu's first object is, by name.
        var name = objects[0].GetProperty("name").GetString()!;
        // This script has no load line, so it depends on the game starting in a scene that holds
        // the same object. The quotes let the name contain spaces.
        var dump = ScriptRun.Game($"dump \"{name}\"\nfind \"{name}\"", settingsDir);
        Assert.True(dump.ExitCode == HeadlessRunner.Success, dump.Error);
        Assert.Equal(name, dump.Records[0].GetProperty("name").GetString());
        Assert.True(dump.Records[1].GetProperty("exists").GetBoolean());
    }

    [Theory]
    [InlineData("frames 2\nframes x", 2, "line 2: N must be a whole number")]
    [InlineData("frames 1\n\n# note\nfrobnicate", 2, "line 4: unknown command \"frobnicate\"")]
    [InlineData("frames", 2, "line 1: usage: frames N")]
    [InlineData("dump \"Nope\"", 2, "line 1: no object \"Nope\" in the scene")]
    [InlineData("dump @Nothing", 2, "line 1: no object @Nothing in the scene")]
    [InlineData("find Lamp", 2, "line 1: an object is written")]
    [InlineData("find \"Lamp", 2, "line 1: quoted text is not closed")]
    [InlineData("dump \"Lamp\" Lamp.nothing", 2, "line 1: Lamp has no public field nothing")]
    [InlineData("dump \"Lamp\" Door.open", 2, "line 1: \"Lamp\" has no Door component")]
    [InlineData("dump \"Lamp\" colour", 2, "line 1: a field is written Component.field")]
    [InlineData("set \"Lamp\" Lamp.brightness bright", 2, "line 1: \"bright\" is not a Single")]
    [InlineData("set \"Lamp\" Lamp.target \"Nope\"", 2, "line 1: no object \"Nope\"")]
    [InlineData("call \"Lamp\" Lamp.missing", 2, "line 1: Lamp has no public method missing")]
    [InlineData("touch up", 2, "line 1: finger 0 is not down")]
    [InlineData("touch down 1 2\ntouch down 3 4", 2, "line 2: finger 0 is already down")]
    [InlineData("key Q press", 2, "line 1: no control is bound to key Q")]
    [InlineData("tap \"Behind\"", 2, "line 1: \"Behind\" is behind the camera")]
    [InlineData("load \"Nowhere\"", 2, "line 1: no scene is called \"Nowhere\"")]
    [InlineData("expect \"Lamp\" Lamp.brightness 0.7", 3, "line 1: expected \"Lamp\" Lamp.brightness to be 0.7, but it is 0.5")]
    [InlineData("frames 1\nexpect #Untagged name \"Button\"", 3, "line 2: expected #Untagged name to be \"Button\", but it is \"Lamp\"")]
    [InlineData("wait 1e30", 2, "line 1: wait 1e30 is longer than the 3600 s one line may run")]
    [InlineData("frames 999999999", 2, "line 1: frames 999999999 is more than 3600 s of game time")]
    [InlineData("set \"Lamp\" Lamp.offset [1e39, 0, 0]", 2, "line 1: [1e39, 0, 0] is not a Vector3")]
    [InlineData("set \"Lamp\" Lamp.brightness -1e39", 2, "line 1: -1e39 is not a Single")]
    [InlineData("axis Bogus 1", 2, "line 1: no axis is called \"Bogus\"")]
    [InlineData("play \"Dancer\" NoSuchClip", 2, "line 1: \"Dancer\" has no animation \"NoSuchClip\"")]
    [InlineData("dump \"Lamp\" Lamp.Glow", 2, "line 1: Lamp.Glow is a ReadOnlySpan`1 view, which a script cannot read")]
    [InlineData("call \"Lamp\" Lamp.Boom", 1, "the lamp broke")]
    [InlineData("set \"Lamp\" Lamp.explode true\nframes 3", 1, "the lamp exploded")]
    public void A_bad_line_stops_the_run_with_its_number_and_exit_code(string script, int code, string message)
    {
        // Every row gets a newly built world, since some scripts change the lamp before they fail.
        var run = ScriptRun.Against(Build(), script);
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(message, run.Error);
    }

    [Fact]
    public void An_exception_in_game_code_prints_the_stack_trace_of_the_game_code()
    {
        var run = ScriptRun.Against(Build(), "frames 1\ncall \"Lamp\" Lamp.Boom\nframes 1");
        Assert.Equal(HeadlessRunner.GameError, run.ExitCode);
        Assert.Contains("line 2: the game failed", run.Error);
        Assert.Contains("System.InvalidOperationException: the lamp broke", run.Error);
        Assert.Contains("Lamp.Boom()", run.Error);
        // A method called by reflection has its exception wrapped in this type; the report must
        // show the game's own exception instead of the wrapper.
        Assert.DoesNotContain("TargetInvocationException", run.Error);
    }

    [Fact]
    public void Dump_of_every_field_describes_what_it_cannot_read_and_carries_on()
    {
        // Naming Lamp.Glow in a dump stops the run with code 2, as the table above shows. A dump
        // of the whole object must instead put the reason in as that field's value and go on to
        // the rest.
        var run = ScriptRun.Against(Build(), "dump \"Lamp\"\nplay \"Dancer\" Spin");
        Assert.True(run.ExitCode == HeadlessRunner.Success, run.Error);
        // There is one record because dump prints and play does not; the play line also proves
        // that the script went on after the unreadable fields.
        var lamp = Assert.Single(run.Records);
        Assert.Equal(0.5, lamp.GetProperty("Lamp.brightness").GetDouble());
        Assert.Contains("cannot read", lamp.GetProperty("Lamp.Glow").GetString(), StringComparison.Ordinal);
        Assert.Contains("the fuse is not lit", lamp.GetProperty("Lamp.Fuse").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_file_that_cannot_be_opened_is_a_usage_error()
    {
        Directory.CreateDirectory(settingsDir);
        var path = Path.Combine(settingsDir, "locked.txt");
        File.WriteAllText(path, "frames 1\n");
        // Held for writing with no sharing, the file cannot be opened for reading (as an unreadable file cannot).
        using var holder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        // HeadlessRunner.Run is called directly because opening the script file is its own work.
        // The holder is closed when the method ends, before Dispose deletes the folder, which an
        // open file could prevent.
        var options = new LaunchOptions { Headless = true, ScriptPath = path, SettingsDir = settingsDir };
        Assert.Equal(HeadlessRunner.UsageError, HeadlessRunner.Run(options));
    }

    [Fact]
    public void Output_before_a_failing_line_is_kept()
    {
        // The first find leaves its record, the second line stops the run, and the third never
        // runs; two records would mean that the script went on after the error.
        var run = ScriptRun.Against(Build(), "find \"Lamp\"\nbogus\nfind \"Lamp\"");
        Assert.Equal(HeadlessRunner.UsageError, run.ExitCode);
        Assert.Single(run.Records);
    }
}
