using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Desktop.Headless.Soak;

/// <summary>Counts the days a soak went through and the games that ended, from the house's day counter, looked at now and then.</summary>
public sealed class DayCount
{
    private int day;
    private bool inHouse;

    public int Started { get; private set; }

    /// <summary>Games that left the house for another scene: a lost game (or an escape) and the menu.</summary>
    public int GamesEnded { get; private set; }

    public void Look(Simulation simulation)
    {
        bool house = simulation.SceneManager.CurrentName == GameScenes.House;
        if (inHouse && !house)
            GamesEnded++;
        inHouse = house;
        int now = house ? (int)(simulation.FindComponent<startNewDay>()?.daysCounter ?? 0) : 0;
        if (now > day)
            Started += now - day;
        day = now;
    }
}
