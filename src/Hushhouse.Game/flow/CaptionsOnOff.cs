using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The sound-captions option; before it is first flipped it shows the default the sound device decides.</summary>
public sealed class CaptionsOnOff : SettingToggle
{
    public bool captionsOnOff;

    protected override string Key => SettingsKeys.SoundCaptions;
    protected override bool Flag { get => captionsOnOff; set => captionsOnOff = value; }
    protected override int Stored => Simulation.Settings.CaptionsOn(Simulation.Audio.Output.WantsSamples) ? 1 : 0;
}
