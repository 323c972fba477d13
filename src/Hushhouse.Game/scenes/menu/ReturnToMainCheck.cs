using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// Switches the main screen's return check on for the one frame after the main group comes back,
/// so the title's re-fade is asked for once per return and not in every frame of the main screen.
/// </summary>
public sealed class ReturnToMainCheck : Component
{
    public SceneObject? mainGroup;
    public Component? check;

    private bool wasShown;

    protected override void Start()
    {
        wasShown = mainGroup is { ActiveSelf: true };
        if (check != null)
            check.Enabled = false;
    }

    protected override void LateUpdate()
    {
        bool shown = mainGroup is { ActiveSelf: true };
        if (check != null)
            check.Enabled = shown && !wasShown;
        wasShown = shown;
    }
}
