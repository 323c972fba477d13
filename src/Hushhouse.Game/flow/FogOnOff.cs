/*
 * Supplies SettingToggle with a key and a backing field; the inherited defaults store 1 for on.
 */
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The fog option.</summary>
public sealed class FogOnOff : SettingToggle
{
    public bool fogOnOff;

    protected override string Key => SettingsKeys.FogOnOff;
    protected override bool Flag { get => fogOnOff; set => fogOnOff = value; }
}
