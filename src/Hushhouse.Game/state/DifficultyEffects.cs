namespace Hushhouse.Game.State;

/// <summary>Which creaking-floorboard set the house switches on at day 1.</summary>
public enum CreakingFloorboards
{
    None,
    NormalSet,
    ExtremeSetOnly,
}

/// <summary>
/// The enemy's sight limits for a level, compared with the squared distance to the player, by the
/// player's posture: crouched and hidden, one of the two, or neither.
/// </summary>
public readonly record struct SightLimits(float CrouchedAndHidden, float CrouchedOrHidden, float Neither)
{
    public float For(bool crouched, bool hidden) =>
        crouched && hidden ? CrouchedAndHidden : crouched || hidden ? CrouchedOrHidden : Neither;
}

/// <summary>Everything a difficulty level changes anywhere in the game.</summary>
/// <param name="vorklasVarSpeed">Enemy navigation speed while chasing or investigating.</param>
/// <param name="vorklasAnimSpeed">Playback speed of the enemy's "Walk" at that speed.</param>
/// <param name="KnockOutSeconds">How long a knocked-out enemy stays away before it returns.</param>
/// <param name="GoneTextObject">The enemy-gone message object shown after a shotgun or arrow hit.</param>
/// <param name="BodyFadeWaitSeconds">Wait before the limp body starts to fade; null leaves the scene's value.</param>
/// <param name="HasPicture">The picture with a missing piece (the way to an extra day) is in the house.</param>
/// <param name="LastDayTextAlways">Day 5 shows the last-day text even with all four picture pieces in place.</param>
/// <param name="ExtraDayPossible">A sixth day is earned with all four picture pieces in place when day 5 ends.</param>
/// <param name="FogAlwaysOn">Fog is on whatever the fog option says.</param>
/// <param name="OptionBoxesGreyed">The options screen greys out the fog and two-locks tick boxes.</param>
public sealed record DifficultyEffects(
    Difficulty Level,
    float vorklasVarSpeed,
    float vorklasAnimSpeed,
    SightLimits SightLimits,
    float KnockOutSeconds,
    string GoneTextObject,
    float? BodyFadeWaitSeconds,
    CreakingFloorboards Floorboards,
    bool HasPicture,
    bool LastDayTextAlways,
    bool InterstitialBeforeDayFive,
    bool ExtraDayPossible,
    bool FogAlwaysOn,
    bool OptionBoxesGreyed);

/// <summary>The table of levels and their effects.</summary>
public static class DifficultyLevels
{
    public static DifficultyEffects Easy { get; } = new(Difficulty.Easy,
        vorklasVarSpeed: 3.0f, vorklasAnimSpeed: 1.5f, new SightLimits(100, 150, 200), KnockOutSeconds: 90,
        GoneTextObject: "vorklaGoneText2", BodyFadeWaitSeconds: null, CreakingFloorboards.None,
        HasPicture: true, LastDayTextAlways: false, InterstitialBeforeDayFive: true, ExtraDayPossible: true,
        FogAlwaysOn: false, OptionBoxesGreyed: false);

    public static DifficultyEffects Normal { get; } = new(Difficulty.Normal,
        vorklasVarSpeed: 4.3f, vorklasAnimSpeed: 2.0f, new SightLimits(300, 500, 700), KnockOutSeconds: 30,
        GoneTextObject: "vorklaGoneText1", BodyFadeWaitSeconds: null, CreakingFloorboards.NormalSet,
        HasPicture: true, LastDayTextAlways: false, InterstitialBeforeDayFive: true, ExtraDayPossible: true,
        FogAlwaysOn: false, OptionBoxesGreyed: false);

    public static DifficultyEffects Hard { get; } = new(Difficulty.Hard,
        vorklasVarSpeed: 5.0f, vorklasAnimSpeed: 2.7f, new SightLimits(400, 600, 800), KnockOutSeconds: 0,
        GoneTextObject: "vorklaGoneText3", BodyFadeWaitSeconds: null, CreakingFloorboards.NormalSet,
        HasPicture: false, LastDayTextAlways: true, InterstitialBeforeDayFive: false, ExtraDayPossible: false,
        FogAlwaysOn: false, OptionBoxesGreyed: false);

    public static DifficultyEffects Extreme { get; } = new(Difficulty.Extreme,
        vorklasVarSpeed: 7.0f, vorklasAnimSpeed: 3.3f, new SightLimits(400, 600, 800), KnockOutSeconds: 0,
        GoneTextObject: "vorklaGoneText4", BodyFadeWaitSeconds: 15, CreakingFloorboards.ExtremeSetOnly,
        HasPicture: false, LastDayTextAlways: true, InterstitialBeforeDayFive: true, ExtraDayPossible: false,
        FogAlwaysOn: true, OptionBoxesGreyed: true);

    public static DifficultyEffects Of(Difficulty level) => level switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        Difficulty.Extreme => Extreme,
        _ => Normal,
    };

    /// <summary>
    /// The effects of a stored "DiffData" value, or null for a value outside 0 to 3: most readers then
    /// leave things as they are.
    /// </summary>
    public static DifficultyEffects? ForStored(int stored) =>
        DifficultyList.FromStored(stored) is { } level ? Of(level) : null;

    /// <summary>The enemy's sight is the one reader that takes an unknown stored value as Easy.</summary>
    public static SightLimits SightLimitsForStored(int stored) => (ForStored(stored) ?? Easy).SightLimits;
}
