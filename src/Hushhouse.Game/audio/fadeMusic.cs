using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The house music: plays while <see cref="playMusic"/> is set, fades out and stops while the
/// second enemy hunts (<see cref="momHunting"/>), and starts over, rising to 0.3, once the hunt ends.
/// </summary>
public sealed class fadeMusic : Component
{
    private const float Rate = 0.2f;
    private const float Ceiling = 0.3f;

    public bool playMusic;
    public bool musicOn;
    public bool momHunting;
    public bool stopFade;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null)
            return;
        MusicSwitch.Follow(source, playMusic, ref musicOn);

        float dt = Time.DeltaTime;
        if (momHunting && !stopFade)
        {
            source.Volume -= Rate * dt;
            if (source.Volume <= 0f)
            {
                stopFade = true;
                source.Volume = 0f;
                playMusic = false;
            }
        }
        else if (stopFade && !momHunting)
        {
            playMusic = true;
            source.Volume += Rate * dt;
            if (source.Volume > Ceiling)
            {
                stopFade = false;
                source.Volume = Ceiling;
            }
        }
    }
}
