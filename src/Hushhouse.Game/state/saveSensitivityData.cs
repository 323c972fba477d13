using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// The look sensitivity, held for the life of the game and backed by "slideData". The first read in
/// a game loads it from the store (150 when nothing was ever stored); a write above 10 goes straight
/// to the store as well. One holder per game (<see cref="Of"/>), so two games never share it.
/// </summary>
public sealed class saveSensitivityData
{
    public const float DefaultSensitivity = 150f;
    /// <summary>Values at or below this are never stored, so the slider's bottom keeps the last value above it.</summary>
    public const float LowestStored = 10f;

    private readonly ISettingsStore settingsStore;

    public saveSensitivityData(ISettingsStore settingsStore) => this.settingsStore = settingsStore;

    /// <summary>The holder of the game, backed by the game's settings store.</summary>
    public static saveSensitivityData Of(Simulation game) => game.GameValue(static g => new saveSensitivityData(g.Settings));

    /// <summary>The held value; 0 until first read or set. The options slider writes it directly.</summary>
    public float _sliderValue;

    public float sliderValue
    {
        get
        {
            if (MathF.Abs(_sliderValue) < float.Epsilon)
            {
                _sliderValue = settingsStore.GetInt(SettingsKeys.SlideData);
                if (MathF.Abs(_sliderValue) < float.Epsilon)
                    _sliderValue = DefaultSensitivity;
            }
            return _sliderValue;
        }
        set
        {
            if (!(value > LowestStored))
                return;
            settingsStore.SetInt(SettingsKeys.SlideData, (int)value);
            _sliderValue = value;
        }
    }
}
