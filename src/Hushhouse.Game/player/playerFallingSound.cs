/*
 * Update moves the wind's volume every frame, and soundPlaying, set by playerFalling and cleared
 * by playerFallingNot, decides whether it rises or falls.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>The wind of a long fall: fades in while the fall timer runs, out once the player lands.</summary>
public sealed class playerFallingSound : Component
{
    /// <summary>
    /// Volume per second: from 1 to silence takes 1 / 2 = 0.5 seconds.
    /// </summary>
    private const float FadeOutRate = 2f;
    private const float FadeInRate = 2.2f;

    public AudioClip? fallWindSound;
    public bool soundPlaying;
    public bool fadingSound;

    private AudioSource source = null!;

    protected override void Awake() => source = GetComponent<AudioSource>()!;

    public void playerFalling()
    {
        // Repeated calls during one fall end here, so the clip is not restarted.
        if (soundPlaying)
            return;
        source.Clip = fallWindSound;
        source.Play();
        soundPlaying = true;
        fadingSound = true;
    }

    /// <summary>
    /// The source keeps playing, so Update can fade it out.
    /// </summary>
    public void playerFallingNot() => soundPlaying = false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!soundPlaying)
            source.Volume -= FadeOutRate * dt;
        else if (fadingSound)
        {
            source.Volume += FadeInRate * dt;
            if (source.Volume >= 1f)
                fadingSound = false;
        }
    }
}
