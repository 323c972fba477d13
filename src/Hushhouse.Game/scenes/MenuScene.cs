using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes;

public static class MenuScene
{
    public static void Build(Simulation simulation)
    {
        simulation.CreateObject("MenuRoot");
    }
}
