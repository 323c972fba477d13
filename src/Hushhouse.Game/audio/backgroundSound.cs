using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// House ambience fader, and the in-game click. The source plays by its own setting; only its
/// volume moves, between silence and 0.1. When both requests are set, the fade-up wins.
/// </summary>
public sealed class backgroundSound : Component
{
    private const float Rate = 0.3f;
    private const float Ceiling = 0.1f;

    public bool fadeUp;
    public bool fadeDown;
    public AudioClip? knappLjud;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null)
            return;
        float dt = Time.DeltaTime;
        if (fadeUp)
        {
            source.Volume += Rate * dt;
            if (source.Volume > Ceiling)
            {
                fadeUp = false;
                source.Volume = Ceiling;
            }
        }
        if (fadeDown)
        {
            source.Volume -= Rate * dt;
            // The source clamps at 0, so reading exactly 0 means the fade has arrived.
            if (source.Volume == 0f)
                fadeDown = false;
        }
        if (fadeUp)
            fadeDown = false;
        else if (fadeDown)
            fadeUp = false;
    }

    public void buttonClick() => source?.PlayOneShot(knappLjud, 1f);
}
