/*
 * Hands its key and field to SettingToggle, which loads the flag in Start and stores each flip.
 */
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The two-extra-locks option.</summary>
public sealed class LocksOnOff : SettingToggle
{
    public bool twoLocksOnOff;

    protected override string Key => SettingsKeys.TwoLocksOnOff;
    protected override bool Flag { get => twoLocksOnOff; set => twoLocksOnOff = value; }
}
