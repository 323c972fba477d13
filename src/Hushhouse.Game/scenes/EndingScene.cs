using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes.Placeholder;

namespace Hushhouse.Game.Scenes;

/// <summary>The escape ending. Until it is built it is a dark room with the way back to the menu.</summary>
public static class EndingScene
{
    public static void Build(Simulation simulation)
    {
        var ambience = simulation.CreateObject("EndingAmbience");
        AmbienceSounds.AddHouseAmbience(ambience);
        DarkRoom.Build(simulation, "You got out. Esc, then Back to menu.", ambience);
    }
}
