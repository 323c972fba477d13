using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// Asks the title for its re-fade while the main group is up. The title restarts the fade in every
/// frame it finds the request, so the scene runs this only in the frame the main group comes back.
/// </summary>
public sealed class checkIfEnabled : Component
{
    public SceneObject? Menu;
    public SceneObject? playButton;

    protected override void Update()
    {
        if (Menu is { ActiveInHierarchy: true } && playButton?.GetComponent<fadeText>() is { } title)
            title.scriptReady = true;
    }
}
