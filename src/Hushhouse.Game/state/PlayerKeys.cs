using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// The actions the player can put on keys of their choice, in the order the controls screen lists
/// them, with their default keys and the gamepad buttons that stay with them. The house's buttons,
/// the help screen and the key badges all read their keys from here.
/// </summary>
public static class PlayerKeys
{
    public static readonly KeyAction Jump = new("Jump", SettingsKeys.KeyJump, "Space", ControlNames.GamepadA);
    public static readonly KeyAction Crouch = new("Crouch", SettingsKeys.KeyCrouch, "C", ControlNames.GamepadB);
    public static readonly KeyAction Hide = new("Hide", SettingsKeys.KeyHide, "H", ControlNames.GamepadY);
    public static readonly KeyAction Use = new("Open / use", SettingsKeys.KeyUse, "F", ControlNames.GamepadX);
    public static readonly KeyAction Take = new("Take", SettingsKeys.KeyTake, "E", ControlNames.GamepadRightBumper);
    public static readonly KeyAction Drop = new("Drop", SettingsKeys.KeyDrop, "Q", ControlNames.GamepadLeftBumper);
    public static readonly KeyAction Place = new("Place", SettingsKeys.KeyPlace, "R", ControlNames.GamepadLeftTrigger);
    public static readonly KeyAction Fire = new("Fire", SettingsKeys.KeyFire, "G", ControlNames.GamepadRightTrigger);
    public static readonly KeyAction Options = new("Options / back", SettingsKeys.KeyOptions, ControlNames.Escape, ControlNames.GamepadStart);

    public static IReadOnlyList<KeyAction> All { get; } =
    [
        KeyAction.Forward, KeyAction.Backward, KeyAction.StepLeft, KeyAction.StepRight,
        Jump, Crouch, Hide, Use, Take, Drop, Place, Fire, Options,
    ];
}
