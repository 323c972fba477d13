using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>Shows a hiding place's button while the player stands at it.</summary>
public sealed class bedTrigger : Component
{
    public SceneObject button = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            button.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            button.SetActive(false);
    }
}
