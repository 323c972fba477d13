using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The overlay's close: resumes the game and keeps the sensitivity chosen meanwhile. The banner stays hidden.</summary>
public sealed class closeOptionMenuIG : InGameOptionsButton
{
    protected override void Tapped()
    {
        ShowOptionMenu(false);
        Simulation.Settings.SetInt(SettingsKeys.SlideData, (int)saveSensitivityData.Of(Simulation).sliderValue);
        PlayClick();
    }
}
