using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The volume before the half-open hidden door: walking into it swings the door fully open, once.</summary>
public sealed class openSecretDoorTrigger : Component
{
    public SceneObject? door;
    public SceneObject? doorljud;
    public SceneObject? doorTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
            return;
        door!.GetComponent<Animation>()?.Play("SecretDoorOpen");
        doorljud!.SetActive(true);
        Destroy(doorTrigger!);
    }
}
