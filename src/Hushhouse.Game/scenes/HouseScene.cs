using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes;

public static class HouseScene
{
    public static void Build(Simulation simulation)
    {
        simulation.CreateObject("HouseRoot");
    }
}
