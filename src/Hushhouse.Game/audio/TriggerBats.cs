using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>Releases the bats when a body tagged "floor" enters, and removes <see cref="triggerHolder"/> so it happens once.</summary>
public sealed class TriggerBats : Component
{
    public SceneObject? bats;
    public SceneObject? triggerHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("floor"))
            return;
        bats?.SetActive(true);
        if (triggerHolder != null)
            Destroy(triggerHolder);
    }
}
