using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>A loose part that falls, with its sound, the first time the player touches it.</summary>
public sealed class disableKinematic : Component
{
    public AudioClip? sound;
    public bool done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other) || done)
            return;
        done = true;
        GetComponent<PhysicsBody>()!.IsKinematic = false;
        GetComponent<AudioSource>()!.PlayOneShot(sound);
    }
}
