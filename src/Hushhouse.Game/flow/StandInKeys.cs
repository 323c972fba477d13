using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

// Stand-in until the shared list of settings keys and the sensitivity holder are in the state folder;
// then this file goes.
internal static class StandInKeys
{
    public const string GDPRoption = "GDPRoption";
    public const string showLoading = "showLoading";
    public const string slideData = "slideData";
    public const string MenuScore = "MenuScore";

    public static float Sensitivity(Simulation simulation)
    {
        int stored = simulation.Settings.GetInt(slideData);
        return stored == 0 ? 150f : stored;
    }
}
