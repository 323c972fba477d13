using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The controls screen's wait for a key. <see cref="Begin"/> asks for the next key for an action;
/// that key is bound (a key another action holds is swapped with it, a key the game keeps is
/// refused), Esc or the gamepad's B cancels (a gamepad names no key), and <see cref="status"/> says what happened. Keys press
/// nothing else while it waits. Closing the screen cancels the wait.
/// </summary>
public sealed class KeyCapture : Component
{
    public const string Prompt = "Choose an action, then press its new key.";

    public UiText? status;
    /// <summary>Plays the button click when a key is taken.</summary>
    public SceneObject? ljudHolder;

    public KeyAction? Waiting { get; private set; }

    public void Begin(KeyAction action)
    {
        Waiting = action;
        Input.CapturingKeys = true;
        Say($"Press a key for {action.Caption} (Esc cancels)");
    }

    public void ResetKeys()
    {
        Stop();
        KeyRebinding.Reset(Simulation.Settings, PlayerKeys.All);
        Say("Every action is back on its usual key.");
    }

    protected override void OnEnable() => Say(Prompt);

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (Waiting is not { } action)
            return;
        foreach (var control in Input.PressedControls)
        {
            if (string.Equals(control, ControlNames.Escape, StringComparison.OrdinalIgnoreCase) || string.Equals(control, ControlNames.GamepadB, StringComparison.OrdinalIgnoreCase))
            {
                Stop();
                Say(Prompt);
                return;
            }
            if (KeyCodes.CodeOf(control) == 0)
                continue;
            var outcome = KeyRebinding.Rebind(Simulation.Settings, PlayerKeys.All, action, control);
            Stop();
            Say(outcome.Message);
            if (outcome.Bound)
                ljudHolder?.GetComponent<Audio.ButtonClicks>()?.clickButton();
            return;
        }
    }

    private void Stop()
    {
        Waiting = null;
        Input.CapturingKeys = false;
    }

    private void Say(string text)
    {
        if (status != null)
            status.Text = text;
    }
}
