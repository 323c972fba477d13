using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// Typed reads and writes of the settings keys. Booleans are stored as 0 and 1 and each reader
/// compares with the one value it cares about, so a stray stored value (say 7) reads as "not 1"
/// here and "not 0" there, exactly as the readers that use these accessors expect.
/// </summary>
public static class GameSettings
{
    /// <summary>The raw "DiffData" value; readers that test the four levels one by one use it.</summary>
    public static int DifficultyValue(this ISettingsStore store) => store.GetInt(SettingsKeys.DiffData);

    /// <summary>The stored level, or null for a value the options never write.</summary>
    public static Difficulty? DifficultyLevel(this ISettingsStore store) => DifficultyList.FromStored(store.DifficultyValue());

    /// <summary>Choosing a level also records whether it forces fog; the fog option itself is left alone.</summary>
    public static void ChooseDifficulty(this ISettingsStore store, Difficulty level)
    {
        store.SetInt(SettingsKeys.DiffData, (int)level);
        store.SetInt(SettingsKeys.FogOnExtreme, level == Difficulty.Extreme ? 1 : 0);
    }

    public static bool FogForcedByExtreme(this ISettingsStore store) => store.GetInt(SettingsKeys.FogOnExtreme) == 1;

    public static bool FogOptionOn(this ISettingsStore store) => store.GetInt(SettingsKeys.FogOnOff) == 1;

    public static void SetFogOption(this ISettingsStore store, bool on) => store.SetInt(SettingsKeys.FogOnOff, on ? 1 : 0);

    /// <summary>Fog at day 1: on when Extreme forces it or the option is on.</summary>
    public static bool FogAtDayOne(this ISettingsStore store) => store.FogForcedByExtreme() || store.FogOptionOn();

    /// <summary>
    /// The player camera's far clip distance at day 1: short only with the fog option on, so
    /// Extreme without the option has fog at the long distance.
    /// </summary>
    public static float FarClipAtDayOne(this ISettingsStore store) => store.FogOptionOn() ? 18f : 35f;

    /// <summary>Music plays while "musikOnOff" is 0; any other value silences it.</summary>
    public static bool MusicOn(this ISettingsStore store) => store.GetInt(SettingsKeys.MusikOnOff) == 0;

    public static void SetMusic(this ISettingsStore store, bool on) => store.SetInt(SettingsKeys.MusikOnOff, on ? 0 : 1);

    /// <summary>Captions as chosen, or while never chosen, on when nothing can be heard.</summary>
    /// <param name="soundPlays">A sound device plays the mix.</param>
    public static bool CaptionsOn(this ISettingsStore store, bool soundPlays) =>
        store.HasKey(SettingsKeys.SoundCaptions) ? store.GetInt(SettingsKeys.SoundCaptions) == 1 : !soundPlays;

    public static bool TwoLocksOptionOn(this ISettingsStore store) => store.GetInt(SettingsKeys.TwoLocksOnOff) == 1;

    /// <summary>
    /// The consent screen is shown until the question has been answered. "GDPRoption" 0 is both "no"
    /// and "never asked", so the answer is remembered under its own key; files from before that key
    /// hold only "GDPRoption", where anything but 0 was an answer.
    /// </summary>
    public static bool ConsentScreenNeeded(this ISettingsStore store) =>
        store.GetInt(SettingsKeys.GDPRoption) == 0 && store.GetInt(SettingsKeys.GDPRanswered) != 1;

    public static void SetConsent(this ISettingsStore store, bool given) => store.SetInt(SettingsKeys.GDPRoption, given ? 1 : 0);

    /// <summary>An answer the game goes on with (not the reject that quits): the screen is not shown again.</summary>
    public static void AnswerConsent(this ISettingsStore store, bool given)
    {
        store.SetConsent(given);
        store.SetInt(SettingsKeys.GDPRanswered, 1);
    }

    public static bool LoadingPanelShown(this ISettingsStore store) => store.GetInt(SettingsKeys.ShowLoading) == 1;

    public static void MarkLoadingPanelShown(this ISettingsStore store) => store.SetInt(SettingsKeys.ShowLoading, 1);

    /// <summary>The teddy has been put into the wall in some game on this device.</summary>
    public static bool TeddyEverPlaced(this ISettingsStore store) => store.GetInt(SettingsKeys.TeddyInPlace) == 1;

    public static void MarkTeddyPlaced(this ISettingsStore store) => store.SetInt(SettingsKeys.TeddyInPlace, 1);

    public static int MenuScore(this ISettingsStore store) => store.GetInt(SettingsKeys.MenuScore);

    /// <summary>Adds points; the total stops at the largest storable value instead of wrapping negative.</summary>
    public static void AddMenuScore(this ISettingsStore store, int points)
    {
        long total = (long)store.MenuScore() + points;
        store.SetInt(SettingsKeys.MenuScore, (int)Math.Clamp(total, int.MinValue, int.MaxValue));
    }

    public const int DefaultFieldOfView = 60;
    public const int NarrowestFieldOfView = 50;
    public const int WidestFieldOfView = 100;

    public static bool LookInverted(this ISettingsStore store) => store.GetInt(SettingsKeys.InvertLook) == 1;

    public static void SetLookInverted(this ISettingsStore store, bool on) => store.SetInt(SettingsKeys.InvertLook, on ? 1 : 0);

    /// <summary>The view's field of view in degrees; a stored value out of range is held to it.</summary>
    public static int FieldOfView(this ISettingsStore store)
    {
        int stored = store.GetInt(SettingsKeys.FieldOfView);
        return stored == 0 ? DefaultFieldOfView : Math.Clamp(stored, NarrowestFieldOfView, WidestFieldOfView);
    }

    public static void SetFieldOfView(this ISettingsStore store, int degrees) =>
        store.SetInt(SettingsKeys.FieldOfView, Math.Clamp(degrees, NarrowestFieldOfView, WidestFieldOfView));
}
