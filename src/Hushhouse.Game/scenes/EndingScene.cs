using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes;

public static class EndingScene
{
    public static void Build(Simulation simulation)
    {
        simulation.CreateObject("EndingRoot");
    }
}
