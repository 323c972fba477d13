using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Puts desktop controls on an on-screen button: placed on the button's object, a key or gamepad
/// button named in <see cref="Controls"/> presses the button as a finger would, at its centre. The
/// button is the first screen area on the same object; while it is hidden it cannot be pressed.
/// </summary>
public sealed class KeyBinding : Component
{
    /// <summary>Control names: keys as <see cref="ControlNames"/> spells them ("E", "Space", "Escape"), gamepad buttons as "Gamepad A".</summary>
    public string[] Controls { get; set; } = [];

    /// <summary>The player's key (and the action's gamepad button) for the button; it adds to <see cref="Controls"/>.</summary>
    public KeyAction? Action { get; set; }

    /// <summary>What the button does, for the help screen and the README.</summary>
    public string Description { get; set; } = "";

    /// <summary>How many taps one press stands for: 2 makes a single key do what a double tap on the button does.</summary>
    public int TapCount { get; set; } = 1;

    /// <summary>
    /// Whether a desktop host marks the button with its key (the first keyboard control), so a player
    /// looking with a captured pointer knows which key presses it (the player's key where it has one).
    /// </summary>
    public bool ShowsKeyBadge { get; set; }

    /// <summary>The key a badge names ("F", "Ctrl"), or null where the binding names none.</summary>
    public string? BadgeText
    {
        get
        {
            if (Action != null)
                return KeyCodes.Label(Action.KeyIn(Simulation.Settings));
            foreach (var c in Controls)
                if (!c.StartsWith(ControlNames.GamepadPrefix, StringComparison.Ordinal))
                    return KeyCodes.Label(c);
            return null;
        }
    }

    internal IScreenArea? Button => IScreenArea.FirstOn(SceneObject);

    /// <summary>The screen rectangle of the button while it is shown and the binding active.</summary>
    public bool TryGetButtonRect(Vector2 screenSize, out ScreenRect rect)
    {
        rect = default;
        return IsActiveAndEnabled && Button is { } area && area.TryGetScreenRect(screenSize, out rect);
    }

    /// <summary>Whether any binding in the scene, shown or not, names the control.</summary>
    public static bool AnyBoundTo(Simulation simulation, string control)
    {
        var bindings = simulation.Lifecycle.KeyBindings;
        for (int i = 0; i < bindings.Count; i++)
            if (!bindings[i].IsDestroyed && bindings[i].IsBoundTo(control))
                return true;
        return false;
    }

    public bool IsBoundTo(string control)
    {
        if (Action != null && (Action.IsKey(Simulation.Settings, control)
            || Action.PadButton.Length > 0 && string.Equals(Action.PadButton, control, StringComparison.OrdinalIgnoreCase)))
            return true;
        foreach (var c in Controls)
            if (string.Equals(c, control, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}

/// <summary>The names the desktop host gives its keys and gamepad buttons.</summary>
public static class ControlNames
{
    public const string Escape = "Escape";
    public const string Enter = "Enter";
    public const string GamepadPrefix = "Gamepad ";
    public const string GamepadA = "Gamepad A";
    public const string GamepadB = "Gamepad B";
    public const string GamepadX = "Gamepad X";
    public const string GamepadY = "Gamepad Y";
    public const string GamepadStart = "Gamepad Start";
    public const string GamepadBack = "Gamepad Back";
    public const string GamepadLeftBumper = "Gamepad LB";
    public const string GamepadRightBumper = "Gamepad RB";
    public const string GamepadLeftTrigger = "Gamepad LT";
    public const string GamepadRightTrigger = "Gamepad RT";
    public const string GamepadUp = "Gamepad Up";
    public const string GamepadDown = "Gamepad Down";
    public const string GamepadLeft = "Gamepad Left";
    public const string GamepadRight = "Gamepad Right";

    /// <summary>The left mouse button while the pointer is captured for mouse look (uncaptured, it is the finger).</summary>
    public const string MouseLeftCaptured = "Mouse Left";

    public static IReadOnlyList<string> GamepadButtons { get; } =
    [
        GamepadA, GamepadB, GamepadX, GamepadY, GamepadStart, GamepadBack, GamepadLeftBumper, GamepadRightBumper,
        GamepadLeftTrigger, GamepadRightTrigger, GamepadUp, GamepadDown, GamepadLeft, GamepadRight,
    ];
}
