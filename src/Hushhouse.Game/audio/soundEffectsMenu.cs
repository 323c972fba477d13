using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The menu click, and the menu's audio reset: arriving in the menu undoes whatever pause, frozen
/// time or muted listener the house left behind.
/// </summary>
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

    public void buttonClick() => source?.PlayOneShot(knappLjud, 1f);
}
