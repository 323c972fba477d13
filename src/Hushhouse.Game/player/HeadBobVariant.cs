namespace Hushhouse.Game.Player;

/// <summary>Which of the three head-bob animations a day uses; the controller and the footsteps share the rule.</summary>
public static class HeadBobVariant
{
    public const string First = "HeadBobAnimation";
    public const string Second = "HeadBobAnimation2";
    public const string Third = "HeadBobAnimation3";

    public static string For(bool day2, bool day3) => day2 ? Second : day3 ? Third : First;
}
