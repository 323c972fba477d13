using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// The look sensitivity, held for the life of the process and backed by "slideData". The first
/// read in a process loads it from the store (150 when nothing was ever stored); a write above 10
/// goes straight to the store as well.
/// </summary>
public class saveSensitivityData
{
    public const float DefaultSensitivity = 150f;
    /// <summary>Values at or below this are never stored, so the slider's bottom keeps the last value above it.</summary>
    public const float LowestStored = 10f;

    /// <summary>The held value; 0 until first read or set. The options slider writes it directly.</summary>
    public static float _sliderValue;

    /// <summary>The store behind the holder; the host sets it to the game's settings store at start-up.</summary>
    public static ISettingsStore settingsStore { get; set; } = new MemorySettingsStore();

    public static float sliderValue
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
