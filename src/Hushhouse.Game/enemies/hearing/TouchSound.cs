using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A sound that plays when the object's volume meets a surface; the enemy does not hear it.</summary>
public abstract class TouchSound(string surfaceTag) : Component
{
    protected abstract AudioClip? Clip { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(surfaceTag))
            GetComponent<AudioSource>()?.PlayOneShot(Clip, 1f);
    }
}
