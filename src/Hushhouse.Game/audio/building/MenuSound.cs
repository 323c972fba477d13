using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The menu scene's sound objects, for the menu's buttons to hold.</summary>
/// <param name="Clicks">Carries <see cref="ButtonClicks"/>: the buttons' <c>ljudHolder</c> and the toy trap's <c>SoundHolder</c>.</param>
/// <param name="Music">Carries <see cref="stopMusik"/>: the music switch's <c>musicOnOffHolder</c>.</param>
/// <param name="MenuClick">Carries <see cref="soundEffectsMenu"/>: the options screens' click.</param>
public sealed record MenuSoundObjects(SceneObject Clicks, SceneObject Music, SceneObject MenuClick);

public static class MenuSound
{
    /// <summary>Creates the menu's sound objects under <paramref name="parent"/>; the music starts as "musikOnOff" says.</summary>
    public static MenuSoundObjects Add(SceneObject parent)
    {
        var sim = parent.Simulation;
        var clicks = sim.CreateObject("ButtonSounds", parent.Transform);
        SoundBanks.AddButtonClicks(clicks);
        var music = sim.CreateObject("MenuMusic", parent.Transform);
        AmbienceSounds.AddMenuMusic(music);
        var menuClick = sim.CreateObject("MenuClick", parent.Transform);
        SoundBanks.AddMenuClick(menuClick);
        return new MenuSoundObjects(clicks, music, menuClick);
    }
}
