/*
 * Runs script commands one line at a time against a simulation: driving its input, advancing its
 * time, changing objects and reporting on them. Execute picks the handler by command name. Key,
 * pad and axis lines change the state in devices, and touch lines go to touches; neither reaches
 * the game until Frames applies both and steps the simulation. That state carries over between
 * lines, so a held key stays down until released. Reports go through Print as JSON. Bad lines
 * throw ScriptException, and a failed expect throws ExpectationFailedException.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// Carries out script lines against a running game. Commands that report print one JSON object
/// on a line, always with the game time "t"; the others print nothing.
/// </summary>
public sealed class ScriptInterpreter
{
    private readonly Simulation simulation;
    private readonly TextWriter output;
    private readonly TextWriter error;
    private readonly float frameSeconds;
    private readonly int fps;
    private readonly ScriptTouches touches = new();
    private readonly bool strict;
    // Keys and axes go through the same front end as the window's devices: a scripted press is a player's.
    private readonly DesktopInput desktop = new();
    /// <summary>
    /// One object serves the whole run: what key, pad, axis and padaxis put in it stays until
    /// another line changes it.
    /// </summary>
    private readonly DesktopInputFrame devices = new() { HasMouse = false };

    /// <summary>The longest stretch of game time one <c>frames</c> or <c>wait</c> line may run.</summary>
    public const float MaxRunSeconds = 3600f;

    /// <summary>The axes the game reads; a script naming another would hold a value nothing reads.</summary>
    public static readonly string[] AxisNames = [InputState.Horizontal, InputState.Vertical, InputState.MouseX, InputState.MouseY];

    /// <param name="strict">Makes every warning (a key whose control is not shown) a script error.</param>
    public ScriptInterpreter(Simulation simulation, int fps, TextWriter output, TextWriter error, bool strict = false)
    {
        this.simulation = simulation;
        this.fps = fps;
        // Each step advances by the same fixed time, 1/60 s at 60 fps, so the length of a run is
        // counted in frames and not by the wall clock.
        frameSeconds = 1f / fps;
        this.output = output;
        this.error = error;
        this.strict = strict;
        devices.DeltaTime = frameSeconds;
    }

    /// <summary>The script line being carried out, for warnings.</summary>
    public int LineNumber { get; set; }

    /// <summary>Set once the game has asked to quit; the runner stops reading the script.</summary>
    public bool QuitRequested => simulation.Host is HeadlessHostActions { QuitRequested: true };

    /// <summary>
    /// LineNumber should be set before this call, since warnings quote it. Command names are
    /// matched exactly, case included. Handlers check their own arguments; find, scene and settings
    /// are checked here because the methods they call do not receive the line.
    /// </summary>
    public void Execute(ScriptLine line)
    {
        switch (line.Command)
        {
            case "load": Load(line); break;
            case "frames": FramesLine(line); break;
            case "wait": Wait(line); break;
            case "touch": Touch(line); break;
            case "tap": Tap(line); break;
            case "axis": Axis(line); break;
            case "key": Key(line); break;
            case "pad": Pad(line); break;
            case "padaxis": PadAxis(line); break;
            case "find": line.RequireArguments(1, 1, "find OBJECT"); Print(FindRecord(ObjectReference.Parse(line.Argument(0)))); break;
            case "dump": Dump(line); break;
            case "scene": line.RequireArguments(0, 0, "scene"); Scene(); break;
            case "set": Set(line); break;
            case "call": Call(line); break;
            case "play": Play(line); break;
            case "expect": Expect(line); break;
            case "settings": line.RequireArguments(0, 0, "settings"); Settings(); break;
            default: throw new ScriptException($"unknown command \"{line.Command}\"");
        }
    }

    private void Load(ScriptLine line)
    {
        line.RequireArguments(1, 1, "load SCENE");
        var name = line.Argument(0).Text;
        // Checked first so that a misspelt name is reported as a script error before any load
        // begins.
        if (simulation.SceneManager.Catalog.Get(name) == null)
            throw new ScriptException($"no scene is called \"{name}\"");
        simulation.SceneManager.LoadImmediately(name);
    }

    /// <summary>
    /// The one place where this class calls Step. QuitRequested is tested before each frame, so a
    /// quit ends even a long wait early.
    /// </summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
        {
            devices.ScreenSize = simulation.Input.ScreenSize;
            desktop.Apply(simulation, devices);
            // This comes before Step, so in strict mode the exception from Warn leaves the frame
            // unstepped.
            foreach (var key in desktop.PressedNothing)
                Warn($"key {key}: no control bound to it is shown now (hidden or disabled), so nothing was pressed");
            touches.Apply(simulation.Input);
            simulation.Step(frameSeconds);
        }
    }

    private void FramesLine(ScriptLine line)
    {
        line.RequireArguments(1, 1, "frames N");
        int count = line.IntArgument(0, "N", min: 0);
        // At 60 fps the limit is 3600 * 60 = 216000 frames; a count of 0 is allowed and runs none.
        if (count > MaxRunSeconds * fps)
            throw new ScriptException($"frames {count} is more than {MaxRunSeconds:0} s of game time at {fps} fps; split the run or lower --fps");
        Frames(count);
    }

    /// <summary>
    /// Turns seconds into whole frames, rounding up: at 60 fps, 0.51 s is 30.6 and runs 31 frames,
    /// while 0.5 s becomes 29.9999 and runs 30. Without the margin, a product that float rounding
    /// leaves a hair above a whole number would cost an extra frame.
    /// </summary>
    private void Wait(ScriptLine line)
    {
        line.RequireArguments(1, 1, "wait SECONDS");
        float seconds = line.FloatArgument(0, "SECONDS");
        if (seconds < 0f)
            throw new ScriptException("SECONDS must not be negative");
        if (seconds > MaxRunSeconds)
            throw new ScriptException($"wait {line.Argument(0).Text} is longer than the {MaxRunSeconds:0} s one line may run");
        // Whole frames at the run's frame rate; the small margin keeps 0.5 s at 60 fps at 30 frames.
        Frames((int)Math.Ceiling(seconds * fps - 1e-4));
    }

    private void Touch(ScriptLine line)
    {
        const string usage = "touch down X Y [FINGER] | touch move X Y [FINGER] | touch up [FINGER]";
        if (line.ArgumentCount == 0)
            throw new ScriptException($"usage: {usage}");
        // These actions only record the finger's state; a line that runs frames has to follow for
        // the game to see it. Without FINGER they use finger 0, which tap uses too.
        switch (line.Argument(0).Text)
        {
            case "down":
            case "move":
                line.RequireArguments(3, 4, usage);
                var p = new Vector2(line.FloatArgument(1, "X"), line.FloatArgument(2, "Y"));
                int finger = line.ArgumentCount == 4 ? line.IntArgument(3, "FINGER", min: 0) : 0;
                if (line.Argument(0).Text == "down")
                    touches.Down(finger, p);
                else
                    touches.Move(finger, p);
                break;
            case "up":
                line.RequireArguments(1, 2, usage);
                touches.Up(line.ArgumentCount == 2 ? line.IntArgument(1, "FINGER", min: 0) : 0);
                break;
            default:
                throw new ScriptException($"usage: {usage}");
        }
    }

    private void Tap(ScriptLine line)
    {
        line.RequireArguments(1, 1, "tap OBJECT");
        var obj = ObjectReference.Parse(line.Argument(0)).ResolveOrFail(simulation);
        // The point is worked out once, before the press, and does not follow an object that
        // moves. Press and release get a frame each, so a tap takes two frames.
        touches.Down(0, TapTarget.Find(obj, simulation.Input.ScreenSize));
        Frames(1);
        touches.Up(0);
        Frames(1);
    }

    private void Axis(ScriptLine line)
    {
        line.RequireArguments(2, 2, "axis NAME VALUE");
        var name = line.Argument(0).Text;
        // Exact match, case included. The value is kept as given, without the clamping padaxis
        // does, and stays until set again, so a script writes 0 to let go.
        if (Array.IndexOf(AxisNames, name) < 0)
            throw new ScriptException($"no axis is called \"{name}\" (there are: {string.Join(", ", AxisNames.Select(a => $"\"{a}\""))})");
        devices.HeldAxes[name] = line.FloatArgument(1, "VALUE");
    }

    /// <summary>
    /// A key is held as the window holds one: it presses every shown on-screen button bound to it,
    /// follows a button that moves, cancels on one that hides, and walking keys drive the axes.
    /// </summary>
    private void Key(ScriptLine line)
    {
        line.RequireArguments(2, 2, "key NAME down|up|press");
        var key = line.Argument(0).Text;
        // A key bound to nothing is an error at once; one bound to a control that is not shown
        // passes here and leads to a warning from Frames.
        if (!DesktopInput.IsKnownControl(simulation, key))
            throw new ScriptException($"no control is bound to key {key}");
        Hold(key, line.Argument(1).Text, "key NAME down|up|press");
    }

    /// <summary>A gamepad button, held as the window's first gamepad holds it ("A", "Start", "Up" for the d-pad).</summary>
    private void Pad(ScriptLine line)
    {
        line.RequireArguments(2, 2, "pad BUTTON down|up|press");
        // The script gives the bare name, and the prefix is added before a lookup that ignores
        // case. The error text strips it again to list names as a script writes them.
        var control = ControlNames.GamepadPrefix + line.Argument(0).Text;
        if (!ControlNames.GamepadButtons.Contains(control, StringComparer.OrdinalIgnoreCase))
            throw new ScriptException($"no gamepad button is called \"{line.Argument(0).Text}\" (there are: "
                + string.Join(", ", ControlNames.GamepadButtons.Select(b => b[ControlNames.GamepadPrefix.Length..])) + ")");
        Hold(control, line.Argument(1).Text, "pad BUTTON down|up|press");
    }

    /// <summary>A gamepad stick axis held until set again, y up as the engine counts it.</summary>
    private void PadAxis(ScriptLine line)
    {
        line.RequireArguments(2, 2, "padaxis LeftX|LeftY|RightX|RightY VALUE");
        // Values are clamped, so 1.5 counts as 1. Each case below replaces one component and keeps
        // the other: LeftX 0.5 followed by LeftY 1 leaves the stick at (0.5, 1).
        float v = Math.Clamp(line.FloatArgument(1, "VALUE"), -1f, 1f);
        switch (line.Argument(0).Text)
        {
            case "LeftX": devices.LeftStick = devices.LeftStick with { X = v }; break;
            case "LeftY": devices.LeftStick = devices.LeftStick with { Y = v }; break;
            case "RightX": devices.RightStick = devices.RightStick with { X = v }; break;
            case "RightY": devices.RightStick = devices.RightStick with { Y = v }; break;
            default: throw new ScriptException("usage: padaxis LeftX|LeftY|RightX|RightY VALUE");
        }
    }

    /// <summary>
    /// Down adds the control and up removes it, neither running a frame; press does both with a
    /// frame after each, so it takes two frames. A press on a control already held leaves it
    /// released.
    /// </summary>
    private void Hold(string key, string action, string usage)
    {
        if (action is not ("down" or "up" or "press"))
            throw new ScriptException("usage: " + usage);
        var held = devices.HeldControls;
        // Names compare without case, so w and W are one control and a repeated down adds no
        // second entry.
        if (action != "up" && !held.Exists(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase)))
            held.Add(key);
        if (action == "press")
            Frames(1);
        if (action != "down")
            held.RemoveAll(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase));
        if (action == "press")
            Frames(1);
    }

    /// <summary>
    /// An object that is not found is a normal answer here, reported with exists false, where dump,
    /// set or expect would stop through ResolveOrFail.
    /// </summary>
    private JsonObject FindRecord(ObjectReference reference)
    {
        var obj = reference.Resolve(simulation);
        return obj == null ? new JsonObject { ["name"] = reference.Label, ["exists"] = false } : FindRecord(obj);
    }

    private static JsonObject FindRecord(SceneObject obj) => new()
    {
        ["name"] = obj.Name,
        ["exists"] = SceneObject.Exists(obj),
        ["active"] = obj.ActiveInHierarchy,
        ["tag"] = obj.Tag,
        ["layer"] = obj.Layer,
        ["position"] = JsonValues.ToJson(obj.Transform.Position),
    };

    private void Dump(ScriptLine line)
    {
        if (line.ArgumentCount == 0)
            throw new ScriptException("usage: dump OBJECT [Component.field ...]");
        var obj = ObjectReference.Parse(line.Argument(0)).ResolveOrFail(simulation);
        var record = new JsonObject { ["name"] = obj.Name };
        // Without paths the whole object is listed, otherwise just the paths asked for. A path
        // that fails throws before Print, so no partial record is written.
        if (line.ArgumentCount == 1)
        {
            foreach (var (key, value) in MemberPath.ReadAll(obj))
                record[key] = JsonValues.ToJson(value);
        }
        for (int i = 1; i < line.ArgumentCount; i++)
        {
            var path = MemberPath.Parse(line.Argument(i));
            record[path.ToString()] = JsonValues.ToJson(path.Read(obj));
        }
        Print(record);
    }

    private void Scene()
    {
        var objects = new JsonArray();
        foreach (var obj in simulation.AllObjects)
            if (obj.ActiveInHierarchy)
                objects.Add(FindRecord(obj));
        Print(new JsonObject { ["objects"] = objects });
    }

    private void Set(ScriptLine line)
    {
        if (line.ArgumentCount < 3)
            throw new ScriptException("usage: set OBJECT Component.field VALUE");
        var obj = ObjectReference.Parse(line.Argument(0)).ResolveOrFail(simulation);
        // The value is the rest of the line and not a single argument, so [1, 2, 3] with spaces
        // can be given for position: it parses to an array, which Write turns into a Vector3.
        MemberPath.Parse(line.Argument(1)).Write(obj, JsonValues.ParseScriptValue(line.RestFrom(2)));
    }

    private void Call(ScriptLine line)
    {
        line.RequireArguments(2, 2, "call OBJECT Component.method");
        var obj = ObjectReference.Parse(line.Argument(0)).ResolveOrFail(simulation);
        var (component, method) = MemberPath.Parse(line.Argument(1)).BindMethod(obj);
        var result = Invoke(method, component, []);
        // Calling an iterator method runs none of its body and only returns the enumerator, so it
        // has to be started as a sequence to have an effect. Other return values are dropped.
        if (result is IEnumerator routine)
            component.StartSequence(routine);
    }

    private void Play(ScriptLine line)
    {
        line.RequireArguments(2, 2, "play OBJECT CLIP");
        var obj = ObjectReference.Parse(line.Argument(0)).ResolveOrFail(simulation);
        var (player, play) = AnimationPlayer(obj)
            ?? throw new ScriptException($"\"{obj.Name}\" has no named animations");
        var clip = line.Argument(1).Text;
        // Only a returned false counts as a refusal; a Play without a return value gives null and
        // passes.
        if (Invoke(play, player, [clip]) is false)
            throw new ScriptException($"\"{obj.Name}\" has no animation \"{clip}\" it can play");
    }

    /// <summary>The component that plays the object's named animations: one with a Play(string) method.</summary>
    private static (Component, MethodInfo)? AnimationPlayer(SceneObject obj)
    {
        (Component, MethodInfo)? any = null;
        // The first live component with Play(string) whose class name contains Animation wins;
        // failing that, the first live one with such a method. Given Sound and DoorAnimation, both
        // with Play, DoorAnimation is chosen whatever their order.
        foreach (var c in obj.Components)
        {
            var play = c.GetType().GetMethod("Play", BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            if (play == null || c.IsDestroyed)
                continue;
            if (c.GetType().Name.Contains("Animation", StringComparison.Ordinal))
                return (c, play);
            any ??= (c, play);
        }
        return any;
    }

    private void Expect(ScriptLine line)
    {
        if (line.ArgumentCount < 3)
            throw new ScriptException("usage: expect OBJECT Component.field VALUE");
        var reference = ObjectReference.Parse(line.Argument(0));
        var obj = reference.ResolveOrFail(simulation);
        var path = MemberPath.Parse(line.Argument(1));
        // Both sides are compared as JSON, so a script can expect a value in the form dump prints
        // it, and numbers are compared with a tolerance. A match prints nothing.
        var actual = JsonValues.ToJson(path.Read(obj));
        var written = line.RestFrom(2);
        if (!JsonValues.Matches(actual, JsonValues.ParseScriptValue(written)))
        {
            var shown = actual?.ToJsonString(JsonValues.Output) ?? "null";
            throw new ExpectationFailedException($"expected {reference.Written} {path} to be {written}, but it is {shown}");
        }
    }

    private void Settings()
    {
        var settings = new JsonObject();
        foreach (var (key, value) in simulation.Settings.Snapshot())
            settings[key] = value;
        // Nested under one key, so a setting's name cannot collide with the "t" that Print
        // inserts.
        Print(new JsonObject { ["settings"] = settings });
    }

    /// <summary>Something a script likely did not mean; with --strict it stops the run like a bad line.</summary>
    private void Warn(string message)
    {
        if (strict)
            throw new ScriptException(message);
        error.WriteLine($"line {LineNumber}: warning: {message} (--strict makes this an error)");
    }

    /// <summary>Writes a record on one line, the game time first.</summary>
    private void Print(JsonObject record)
    {
        // Insert throws when the key exists, so no record may carry its own "t". Time is rounded
        // to four decimals: 1/60 s shows as 0.0167.
        record.Insert(0, "t", Math.Round(simulation.Clock.Time, 4));
        output.WriteLine(record.ToJsonString(JsonValues.Output));
    }

    /// <summary>Reflection wraps the game's exceptions; unwrap them so the stack trace shows the game's code.</summary>
    private static object? Invoke(MethodInfo method, object target, object?[] arguments)
    {
        try
        {
            return method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // This keeps the inner exception's stack trace and does not return; the throw after it
            // is there because the compiler wants every path to end.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
