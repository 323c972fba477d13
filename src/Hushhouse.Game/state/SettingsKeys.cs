using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// Every key the game keeps in the settings store. Each holds a whole number and reads as 0 when
/// absent, so 0 is every key's default; the game never deletes a key.
/// </summary>
public static class SettingsKeys
{
    /// <summary>Difficulty: 0 Normal, 1 Easy, 2 Hard, 3 Extreme.</summary>
    public const string DiffData = "DiffData";
    /// <summary>1 while Extreme is the chosen level (fog forced on), else 0.</summary>
    public const string FogOnExtreme = "fogOnExtreme";
    /// <summary>The fog option: 1 on, 0 off.</summary>
    public const string FogOnOff = "fogOnOff";
    /// <summary>0 music plays, 1 music is off.</summary>
    public const string MusikOnOff = "musikOnOff";
    /// <summary>Look sensitivity, 10 to 600; 0 means never set (and is read as 150).</summary>
    public const string SlideData = "slideData";
    /// <summary>The two-extra-locks option: 1 on, 0 off.</summary>
    public const string TwoLocksOnOff = "twoLocksOnOff";
    /// <summary>Placement group for the next game, 1 to 5; 0 before the first game.</summary>
    public const string RandomNR = "randomNR";
    /// <summary>Consent answer: 1 given, 0 not given.</summary>
    public const string GDPRoption = "GDPRoption";
    /// <summary>1 once the consent question has been answered either way (a no to personalised ads stores 0 above).</summary>
    public const string GDPRanswered = "GDPRanswered";
    /// <summary>1 once the first-run loading panel has been shown.</summary>
    public const string ShowLoading = "showLoading";
    /// <summary>Which game-over sequence plays next: 0 the first, 1 the second.</summary>
    public const string DiffGOsceneData = "DiffGOsceneData";
    /// <summary>1 once the teddy has been put into the wall in any game; never cleared.</summary>
    public const string TeddyInPlace = "teddyInPlace";
    /// <summary>Points shown on the menu.</summary>
    public const string MenuScore = "MenuScore";
    /// <summary>Sound captions: 1 on, 0 off; until first set, on exactly when no sound device plays.</summary>
    public const string SoundCaptions = "soundCaptions";

    /// <summary>1 when looking up and down is inverted (the stick or mouse pushed up looks down), else 0.</summary>
    public const string InvertLook = "invertLook";
    /// <summary>The view's vertical field of view in degrees, 50 to 100; 0 means never set (and is read as 60).</summary>
    public const string FieldOfView = "fieldOfView";

    // The player's keys, each a key code (0: the action's default key). The walking keys are the input front end's own.
    public static readonly string KeyForward = KeyAction.Forward.SettingsKey;
    public static readonly string KeyBack = KeyAction.Backward.SettingsKey;
    public static readonly string KeyLeft = KeyAction.StepLeft.SettingsKey;
    public static readonly string KeyRight = KeyAction.StepRight.SettingsKey;
    public const string KeyJump = "keyJump";
    public const string KeyCrouch = "keyCrouch";
    public const string KeyHide = "keyHide";
    public const string KeyUse = "keyUse";
    public const string KeyTake = "keyTake";
    public const string KeyDrop = "keyDrop";
    public const string KeyPlace = "keyPlace";
    public const string KeyFire = "keyFire";
    public const string KeyOptions = "keyOptions";

    public static IReadOnlyList<string> All { get; } =
    [
        DiffData, FogOnExtreme, FogOnOff, MusikOnOff, SlideData, TwoLocksOnOff,
        RandomNR, GDPRoption, GDPRanswered, ShowLoading, DiffGOsceneData, TeddyInPlace, MenuScore,
        SoundCaptions,
        InvertLook, FieldOfView,
        KeyForward, KeyBack, KeyLeft, KeyRight, KeyJump, KeyCrouch, KeyHide, KeyUse, KeyTake, KeyDrop, KeyPlace, KeyFire, KeyOptions,
    ];
}
