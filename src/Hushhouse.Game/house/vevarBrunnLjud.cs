/*
 * Starts and stops the winding sound by the PlayerVevar flag. Update follows the flag every frame,
 * while vevar and vevarInte set it and act at once; soundPlaying keeps Begin from restarting the
 * clip on each frame.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The winding sound of the well: it plays while the crank is being turned.</summary>
public sealed class vevarBrunnLjud : Component
{
    public AudioSource? audioSource;
    public AudioClip? vevLjud;
    public bool PlayerVevar;
    public bool soundPlaying;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (PlayerVevar)
            Begin();
        else
            End();
    }

    public void vevar()
    {
        PlayerVevar = true;
        Begin();
    }

    public void vevarInte()
    {
        PlayerVevar = false;
        End();
    }

    private void Begin()
    {
        if (soundPlaying || audioSource == null)
            return;
        soundPlaying = true;
        audioSource.Clip = vevLjud;
        audioSource.Play();
    }

    /// <summary>
    /// Runs on every frame the flag is down, so it must stay harmless to repeat.
    /// </summary>
    private void End()
    {
        audioSource?.Stop();
        soundPlaying = false;
    }
}
