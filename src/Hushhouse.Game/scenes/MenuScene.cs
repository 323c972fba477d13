using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Scenes;

public static class MenuScene
{
    public static void Build(Simulation simulation)
    {
        var root = simulation.CreateObject("MenuRoot");
        MenuSound.Add(root);
    }
}
