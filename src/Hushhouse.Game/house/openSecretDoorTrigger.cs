using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The volume before the half-open hidden door: walking into it swings the door fully open, once.</summary>
public sealed class openSecretDoorTrigger : Component
{
    public SceneObject? door;
    public SceneObject? doorljud;
    public SceneObject? doorTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        door!.GetComponent<Animation>()?.Play("SecretDoorOpen");
        doorljud!.SetActive(true);
        Destroy(doorTrigger!);
    }
}
