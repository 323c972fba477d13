/*
 * Frees the sauna door's bar on contact with a tagged body: the tag, the enemy's bastuBomNere flag
 * and the kinematic state are cleared at once, and the object is destroyed after a wait.
 */
using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>The sauna door's bar: struck by a "bomdestroyer" body it breaks, falls and is gone 10 s later.</summary>
public sealed class bomDestroyTrigger : Component
{
    public const string DestroyerTag = "bomdestroyer";
    public const float GoneAfter = 10f;

    public AudioClip? taBortPlanka;
    public bool soundPlaying;
    public SceneObject? vorkla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(DestroyerTag))
            StartSequence(Break());
    }

    private IEnumerator Break()
    {
        SceneObject.Tag = "Untagged";
        if (GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = false;
        if (vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
            enemy.bastuBomNere = false;
        // Nothing here resets the flag, so another matching contact during the wait starts a new
        // sequence without a second sound.
        if (!soundPlaying)
        {
            soundPlaying = true;
            GetComponent<AudioSource>()?.PlayOneShot(taBortPlanka);
        }
        yield return Wait.Seconds(GoneAfter);
        Destroy(SceneObject);
    }
}
