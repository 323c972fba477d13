using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>Takes the crouch button away where there is no room to stand up.</summary>
public sealed class hideCrouchButton : Component
{
    public SceneObject crouchButton = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            crouchButton.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            crouchButton.SetActive(true);
    }
}
