using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>A scene volume that, the first time the player walks in, shows <see cref="show"/> and runs <see cref="Entered"/>.</summary>
public sealed class PlayerEnterCue : Component
{
    public SceneObject? show;
    /// <summary>What else the cue does; most cues only show an object.</summary>
    public Action? Entered { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        show?.SetActive(true);
        Entered?.Invoke();
        SceneObject.SetActive(false);
    }
}
