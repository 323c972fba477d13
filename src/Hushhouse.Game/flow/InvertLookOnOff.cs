using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The invert-look option: pushing up looks down. The look reads it every frame.</summary>
public sealed class InvertLookOnOff : SettingToggle
{
    public bool invertLook;

    protected override string Key => SettingsKeys.InvertLook;
    protected override bool Flag { get => invertLook; set => invertLook = value; }
}
