using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// The bot's hands on the devices: held walking keys, one-frame presses of the action keys, mouse
/// movement with the pointer captured, and Enter on an ad card. Everything goes through the desktop
/// front end, so the game sees a player at a keyboard and mouse.
/// </summary>
public sealed class BotControls
{
    private readonly DesktopInput desktop = new();
    private readonly DesktopInputFrame devices = new() { HasMouse = false };
    private readonly List<string> pressedLastFrame = [];
    private readonly List<string> pressNext = [];
    private readonly HashSet<string> held = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Pixels of captured mouse movement this frame, y downwards.</summary>
    public Vector2 Look { get; set; }

    /// <summary>Walks with the player's forward key (or back, or neither).</summary>
    public int Walk { get; set; }

    /// <summary>Steps with the sidestep keys: -1 left, 1 right, 0 none.</summary>
    public int Step { get; set; }

    /// <summary>Keys the bot holds down (the hold-to-act ones), by action.</summary>
    public void Hold(KeyAction action, bool down, ISettingsStore settings) => Hold(action.KeyIn(settings), down);

    /// <summary>Holds a key by its name, for a button with a key of its own (the crank's).</summary>
    public void Hold(string key, bool down)
    {
        if (down)
            held.Add(key);
        else
            held.Remove(key);
    }

    /// <summary>Presses a key for one frame: down now, up the frame after.</summary>
    public void Press(KeyAction action, ISettingsStore settings) => pressNext.Add(action.KeyIn(settings));

    public void Apply(Simulation simulation, float frameSeconds)
    {
        var settings = simulation.Settings;
        devices.DeltaTime = frameSeconds;
        devices.ScreenSize = simulation.Input.ScreenSize;
        devices.HeldControls.Clear();
        foreach (var key in held)
            devices.HeldControls.Add(key);
        if (Walk > 0)
            devices.HeldControls.Add(KeyAction.Forward.KeyIn(settings));
        else if (Walk < 0)
            devices.HeldControls.Add(KeyAction.Backward.KeyIn(settings));
        if (Step < 0)
            devices.HeldControls.Add(KeyAction.StepLeft.KeyIn(settings));
        else if (Step > 0)
            devices.HeldControls.Add(KeyAction.StepRight.KeyIn(settings));
        // An ad card is closed with Enter, pressed like any other key.
        if (simulation.Ads is HouseAdService { Card: not null })
            pressNext.Add(ControlNames.Enter);
        // A key pressed last frame is let go for one frame before it can press again.
        var pressing = pressNext.Where(key => !pressedLastFrame.Contains(key, StringComparer.OrdinalIgnoreCase)).ToList();
        devices.HeldControls.AddRange(pressing);
        pressedLastFrame.Clear();
        pressedLastFrame.AddRange(pressing);
        pressNext.Clear();
        desktop.CapturePointer();
        devices.MouseDelta = Look;
        desktop.Apply(simulation, devices);
        Look = Vector2.Zero;
    }

    /// <summary>Lets go of every key: the walk, the step and the held ones.</summary>
    public void Release()
    {
        Walk = 0;
        Step = 0;
        held.Clear();
        Look = Vector2.Zero;
    }
}
