using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes.Ending;
using Hushhouse.Game.Scenes.InGame;

namespace Hushhouse.Game.Scenes;

/// <summary>The escape ending: the night outside the house, one of the two endings, and back to the menu.</summary>
public static class EndingScene
{
    public static void Build(Simulation simulation)
    {
        EndingGrounds.Build(simulation);
        var ambience = simulation.CreateObject("EndingAmbience");
        AmbienceSounds.AddHouseAmbience(ambience, "nightAmbience").fadeUp = true;
        AmbienceSounds.AddForest(simulation.CreateObject("ForestSound"));
        // The pause screen: the escape can still be left for the menu at once.
        var canvas = InGameOptions.Build(simulation, ambience);
        EndingStage.Build(simulation, canvas);
    }
}
