/*
 * Turns the public flag momHunt into playback, volume steps and a hold on the house music. Awake
 * finds the AudioSource that the rest acts on, and Start gives it the hunt clip. Update then does
 * the fading and is the one place that plays or stops the source; the clip methods change what it
 * holds without calling Play.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The hunt music: while <see cref="momHunt"/> is set it rises from silence to half volume and holds the
/// house music down (<see cref="fadeMusic.momHunting"/>); once cleared it sinks to silence and stops.
/// </summary>
public sealed class FadeHuntMusic : Component
{
    private const float Ceiling = 0.5f;
    /// <summary>
    /// Volume per second: from silence to the ceiling takes 0.5 / 0.3, about 1.7 seconds, and the
    /// way back 0.5 / 0.1, 5 seconds.
    /// </summary>
    private const float RiseRate = 0.3f;
    private const float SinkRate = 0.1f;

    public AudioClip? huntingMusic;
    public AudioClip? fightKastorvelMusic;
    public AudioClip? headHuntMusic;
    public AudioClip? bookMusic;
    public bool playMusic;
    public bool musicOn;
    public bool momHunt;
    /// <summary>
    /// Set at the ceiling and cleared at silence; while set it ends the rise and lets the sink run.
    /// </summary>
    public bool stopFade;
    public SceneObject? musicHolder;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => SetClip(huntingMusic);

    protected override void Update()
    {
        if (source == null)
            return;
        // playMusic is written further down, so the source starts or stops on the following
        // Update.
        if (playMusic && !musicOn)
        {
            musicOn = true;
            source.Play();
        }
        else if (!playMusic && musicOn)
        {
            musicOn = false;
            source.Stop();
        }

        var houseMusic = musicHolder?.GetComponent<fadeMusic>();
        float dt = Time.DeltaTime;
        if (momHunt && !stopFade)
        {
            playMusic = true;
            if (houseMusic != null)
                houseMusic.momHunting = true;
            source.Volume += RiseRate * dt;
            if (source.Volume > Ceiling)
            {
                stopFade = true;
                source.Volume = Ceiling;
            }
        }
        if (!momHunt && stopFade)
        {
            if (houseMusic != null)
                houseMusic.momHunting = false;
            source.Volume -= SinkRate * dt;
            if (source.Volume <= 0f)
            {
                stopFade = false;
                source.Volume = 0f;
                // Cleared only at zero volume, so the stop cuts off nothing audible.
                playMusic = false;
            }
        }
    }

    public void fightKastorvel() => SetClip(fightKastorvelMusic);
    public void NotfightKastorvel() => SetClip(huntingMusic);
    public void headHuntStarts() => SetClip(headHuntMusic);

    public void bookMusicStarts()
    {
        SetClip(bookMusic);
        if (source != null)
            source.Loop = false;
    }

    private void SetClip(AudioClip? clip)
    {
        if (source != null)
            source.Clip = clip;
    }
}
