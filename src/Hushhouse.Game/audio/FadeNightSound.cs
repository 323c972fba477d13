using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// Night ambience fader: rises slowly to 0.4 as the scene starts, then moves between 0.15 and 0.4
/// as the player passes the volumes that ask for it. When both requests are set, the fade-down wins.
/// </summary>
public sealed class FadeNightSound : Component
{
    private const float Rate = 0.4f;
    private const float StartRate = 0.05f;
    private const float High = 0.4f;
    private const float Low = 0.15f;

    public bool soundLow;
    public bool soundHigh;
    public bool gameStart;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => gameStart = true;

    protected override void Update()
    {
        if (source == null)
            return;
        float dt = Time.DeltaTime;
        if (soundHigh && source.Volume < High)
        {
            source.Volume += Rate * dt;
            if (source.Volume > High)
            {
                soundHigh = false;
                source.Volume = High;
            }
        }
        if (soundLow && source.Volume <= High)
        {
            source.Volume -= Rate * dt;
            if (source.Volume < Low)
            {
                soundLow = false;
                source.Volume = Low;
            }
        }
        if (soundLow)
            soundHigh = false;
        else if (soundHigh)
            soundLow = false;

        if (gameStart)
        {
            source.Volume += StartRate * dt;
            if (source.Volume >= High)
            {
                gameStart = false;
                source.Volume = High;
            }
        }
    }

    public void fadeUp() => soundHigh = true;

    public void fadeDown() => soundLow = true;

    public void stopAudio() => source?.Stop();
}
