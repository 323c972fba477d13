using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes.Placeholder;

namespace Hushhouse.Game.Scenes;

/// <summary>The house. Until its rooms are built it is a dark room with the pause overlay and the way back to the menu.</summary>
public static class HouseScene
{
    public static void Build(Simulation simulation)
    {
        var root = simulation.CreateObject("HouseRoot");
        var sound = HouseSound.Add(root);
        DarkRoom.Build(simulation, "The house is still being built. Esc: options.", sound.Ambience);
    }
}
