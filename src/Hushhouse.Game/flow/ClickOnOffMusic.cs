using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The music option: its key holds 0 for on, and a flip switches the menu music through its holder,
/// which stores the choice.
/// </summary>
public sealed class ClickOnOffMusic : SettingToggle
{
    public bool musicOnOff = true;
    public SceneObject? musicOnOffHolder;

    protected override string Key => SettingsKeys.MusikOnOff;
    protected override bool Flag { get => musicOnOff; set => musicOnOff = value; }
    protected override int StoredWhenOn => 0;

    protected override void Flipped()
    {
        var music = musicOnOffHolder?.GetComponent<stopMusik>();
        if (musicOnOff)
            music?.turnOn();
        else
            music?.turnOff();
    }
}
