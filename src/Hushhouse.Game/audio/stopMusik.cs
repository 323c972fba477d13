/*
 * Start plays or stops the source from the stored setting, and turnOn and turnOff change the
 * field, the setting and the source together.
 */
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Audio;

/// <summary>The menu music and the music switch, kept in "musikOnOff" (0 on, 1 off) across games.</summary>
public sealed class stopMusik : Component
{
    public bool musicOnOff = true;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start()
    {
        // Any value other than 0 counts as off; a missing source skips only the sound.
        if (Simulation.Settings.GetInt(SettingsKeys.MusikOnOff) != 0)
            source?.Stop();
        else
            source?.Play();
    }

    public void turnOn()
    {
        musicOnOff = true;
        Simulation.Settings.SetMusic(true);
        source?.Play();
    }

    public void turnOff()
    {
        musicOnOff = false;
        Simulation.Settings.SetMusic(false);
        source?.Stop();
    }
}
