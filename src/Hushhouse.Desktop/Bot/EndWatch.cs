using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Desktop.Bot;

/// <summary>How a game ended: one of the two game-over sequences, or one of the two escape endings.</summary>
public enum GameEnd { None, Cellar, Guillotine, Ending1, Ending2 }

/// <summary>Reads, frame by frame, which ending sequence the game is playing.</summary>
public sealed class EndWatch
{
    public GameEnd End { get; private set; }

    public void Look(Simulation simulation)
    {
        if (simulation.SceneManager.CurrentName == GameScenes.Ending)
        {
            // The ending picks its camera as it starts; until then the scene's own defaults show.
            if (simulation.FindComponent<startEndScene>() is { } ending)
                End = ending.cam2 is { ActiveSelf: true } ? GameEnd.Ending2 : GameEnd.Ending1;
            return;
        }
        if (End == GameEnd.None && simulation.FindComponent<playerDead>() is { } dead)
            End = dead.endSceneRunning ? GameEnd.Cellar : dead.endSceneRunning2 ? GameEnd.Guillotine : GameEnd.None;
    }

    /// <summary>The name the bot's result line gives it.</summary>
    public static string Name(GameEnd end) => end switch
    {
        GameEnd.Cellar => "cellar",
        GameEnd.Guillotine => "guillotine",
        GameEnd.Ending1 => "ending1",
        GameEnd.Ending2 => "ending2",
        _ => "none",
    };
}
