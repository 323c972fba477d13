using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The menu click; arriving in the menu also lifts any pause an ad or the house left behind.</summary>
public sealed class soundEffectsMenu : Component
{
    public AudioClip? knappLjud;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Simulation.Audio.Paused = false;
        Simulation.Audio.Volume = 1f;
    }

    public void buttonClick() => source?.PlayOneShot(knappLjud);
}
