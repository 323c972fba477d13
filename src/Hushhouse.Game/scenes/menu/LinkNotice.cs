using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// Says what became of the last link a button asked for, for a few seconds: a browser on its way,
/// or none to be had, with the address to type in by hand.
/// </summary>
public sealed class LinkNotice : Component
{
    public const float ShownSeconds = 6f;

    public UiText? label;

    private LinkRequest? shown;

    protected override void LateUpdate()
    {
        if (label == null)
            return;
        var last = Simulation.LastLink;
        if (last is not { } link || Simulation.Clock.UnscaledTime - link.At > ShownSeconds)
        {
            label.Text = "";
            shown = null;
            return;
        }
        if (last == shown)
            return;
        shown = last;
        label.Text = link.Opened
            ? $"Opening {link.Url} in your browser"
            : $"No browser could be opened. The address is {link.Url}";
    }
}
