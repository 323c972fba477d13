using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The help screen's two columns, keys and what they do, written from the player's keys each time
/// the screen opens, so a key rebound in the options reads right here at once.
/// </summary>
public sealed class HelpKeyList : Component
{
    public UiText? keys;
    public UiText? actions;

    protected override void OnEnable()
    {
        var (k, a) = Columns(Simulation.Settings);
        if (keys != null)
            keys.Text = k;
        if (actions != null)
            actions.Text = a;
    }

    public static (string Keys, string Actions) Columns(ISettingsStore settings)
    {
        string Key(KeyAction action) => KeyCodes.Label(action.KeyIn(settings));
        (string, string)[] rows =
        [
            ($"{Key(KeyAction.Forward)} {Key(KeyAction.StepLeft)} {Key(KeyAction.Backward)} {Key(KeyAction.StepRight)}  /  arrows", "move"),
            ("Mouse", "look (click the view to capture the pointer)"),
            ("Left click", "touch a button"),
            (Key(PlayerKeys.Use), "open a door, use"),
            (Key(PlayerKeys.Take), "pick up, or use what you hold"),
            (Key(PlayerKeys.Drop), "drop"),
            (Key(PlayerKeys.Place), "lay the plank"),
            (Key(PlayerKeys.Fire), "fire"),
            (Key(PlayerKeys.Crouch), "crouch"),
            (Key(PlayerKeys.Hide), "hide"),
            (Key(PlayerKeys.Jump), "jump"),
            (Key(PlayerKeys.Options), "options, frees the pointer"),
            ("F11", "fullscreen"),
        ];
        return (string.Join('\n', rows.Select(r => r.Item1)), string.Join('\n', rows.Select(r => r.Item2)));
    }
}
