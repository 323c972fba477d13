using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The music box while the teddy is carried: rises to 0.7 from the start of the tune, falls away
/// and stops once it is let go, and on a capture falls slowly and stops.
/// </summary>
public sealed class fadeUpDownTeddyMusic : Component
{
    private const float RiseRate = 0.2f;
    private const float FallRate = 0.1f;
    private const float CaughtFallRate = 0.05f;
    private const float Ceiling = 0.7f;

    public bool playerCaught;
    public bool startFade;
    public bool musicOn;
    public bool startMusic;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null)
            return;
        float dt = Time.DeltaTime;
        if (playerCaught)
        {
            musicOn = false;
            startMusic = false;
            if (FallToSilence(source, CaughtFallRate * dt))
                playerCaught = false;
        }
        else if (startFade)
        {
            if (!musicOn)
            {
                source.Volume += RiseRate * dt;
                if (source.Volume >= Ceiling)
                {
                    musicOn = true;
                    source.Volume = Ceiling;
                }
            }
            if (!startMusic)
            {
                startMusic = true;
                source.Play();
            }
        }
        else
        {
            // At rest this runs every frame and keeps the source stopped.
            musicOn = false;
            startMusic = false;
            FallToSilence(source, FallRate * dt);
        }
    }

    /// <summary>True once silent: then the request is over and the source stopped.</summary>
    private bool FallToSilence(AudioSource music, float step)
    {
        music.Volume -= step;
        if (music.Volume != 0f)
            return false;
        startFade = false;
        music.Stop();
        return true;
    }
}
