namespace Hushhouse.Game.Flow;

// Stand-in until the shared list of settings keys is in the state folder; then this file goes.
internal static class StandInKeys
{
    public const string GDPRoption = "GDPRoption";
    public const string showLoading = "showLoading";
    public const string slideData = "slideData";
    public const string MenuScore = "MenuScore";
}
