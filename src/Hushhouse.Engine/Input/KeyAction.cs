namespace Hushhouse.Engine;

/// <summary>
/// Something the player can put on a key of their choice. The key is kept in the settings as its
/// code (<see cref="KeyCodes"/>) under <see cref="SettingsKey"/>; while none is stored (0) it is
/// <see cref="DefaultKey"/>. Reading the store each time keeps one source: a rebinding is live at once
/// for the window, the scripts, the help text and the badges. <see cref="PadButton"/> is the gamepad
/// button that stays with the action whatever its key ("" for none).
/// </summary>
public sealed record KeyAction(string Caption, string SettingsKey, string DefaultKey, string PadButton = "")
{
    // The walking keys belong to the input front end, which drives the axes from them.
    public static readonly KeyAction Forward = new("Walk forward", "keyForward", "W");
    public static readonly KeyAction Backward = new("Walk back", "keyBack", "S");
    public static readonly KeyAction StepLeft = new("Step left", "keyLeft", "A");
    public static readonly KeyAction StepRight = new("Step right", "keyRight", "D");

    public string KeyIn(ISettingsStore settings) => KeyCodes.NameOf(settings.GetInt(SettingsKey)) ?? DefaultKey;

    public bool IsKey(ISettingsStore settings, string control) => string.Equals(KeyIn(settings), control, StringComparison.OrdinalIgnoreCase);
}
