using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>
/// Kastorvel's apparition: from the moment it starts it fades in for 5 s, out for 4 s, in for 5 s and out
/// again; its particles stop 4 s before it removes itself, 21 s after it appeared.
/// </summary>
public sealed class kastorvelAppear : Component
{
    private const float FadeStep = 0.01f;

    public bool KastorvelAppear;
    public bool fadeUpDown;
    public float fadeSpeed;
    public SceneObject? kastorvelTexture;
    public SceneObject? kastorvelHairTexture;
    public SceneObject? particleSys;

    protected override void Start() => StartSequence(Appear());

    private IEnumerator Appear()
    {
        KastorvelAppear = true;
        yield return Wait.Seconds(5f);
        fadeUpDown = true;
        yield return Wait.Seconds(4f);
        fadeUpDown = false;
        yield return Wait.Seconds(5f);
        fadeUpDown = true;
        yield return Wait.Seconds(3f);
        if (particleSys?.GetComponent<ParticleEmitter>() is { } emitter)
        {
            emitter.EmissionEnabled = false;
            emitter.Stop();
        }
        yield return Wait.Seconds(4f);
        Simulation.Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (!KastorvelAppear)
            return;
        // Not clamped: a long fade runs past fully shown or fully gone and takes as long to come back.
        float change = FadeStep * fadeSpeed * Time.DeltaTime * (fadeUpDown ? -1f : 1f);
        Fade(kastorvelTexture, change);
        Fade(kastorvelHairTexture, change);
    }

    private static void Fade(SceneObject? part, float change)
    {
        if (part?.GetComponent<MeshRenderer>()?.Material is not { } material)
            return;
        var color = material.Color;
        material.Color = color with { A = color.A + change };
    }
}
