using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Scenes;

public static class HouseScene
{
    public static void Build(Simulation simulation)
    {
        var root = simulation.CreateObject("HouseRoot");
        HouseSound.Add(root);
    }
}
