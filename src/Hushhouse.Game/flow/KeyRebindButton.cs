using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// One action's key on the controls screen: its caption shows the action's current key (or "..."
/// while the screen waits for it), and a tap asks the screen's <see cref="KeyCapture"/> for a new one.
/// </summary>
public sealed class KeyRebindButton : TapButton
{
    public KeyAction? action;
    public KeyCapture? capture;
    public UiText? label;

    protected override void Tapped()
    {
        if (action != null && capture != null && capture.Waiting == null)
            capture.Begin(action);
    }

    protected override void LateUpdate()
    {
        if (action == null || label == null)
            return;
        var text = capture?.Waiting == action ? "..." : KeyCodes.Label(action.KeyIn(Simulation.Settings));
        if (label.Text != text)
            label.Text = text;
    }
}
