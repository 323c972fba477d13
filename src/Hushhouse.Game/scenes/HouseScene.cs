using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes.Days;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Scenes.InGame;

namespace Hushhouse.Game.Scenes;

/// <summary>The house scene: built from the layout in scenes/house, one builder per part.</summary>
public static class HouseScene
{
    /// <summary>Taller than a crawl hole, lower than a doorway: the enemies walk the rooms and never crawl.</summary>
    private const float EnemyHeight = 2.2f;

    /// <summary>The day's screen layer (black screen, day titles, blood screens), which fixed views hide.</summary>
    public const string DayScreenName = "DayScreen";

    /// <summary>The named places that a rig builds instead of a marker.</summary>
    public static readonly IReadOnlySet<string> RiggedPlaces =
        new HashSet<string>([.. HouseHidingPlaces.Places, .. HouseDoors.Places, .. HouseMechanisms.Places, .. HouseSound.PlacedNames, .. HouseEnemy.Places, .. HouseNoiseMakers.Places, .. HouseItems.Places, .. HouseSecondEnemy.Places, .. HousePuzzles.Places], StringComparer.Ordinal);

    public static void Build(Simulation simulation)
    {
        var navigation = simulation.Navigation.Settings;
        navigation.CellSize = HouseLayout.NavigationCell;
        navigation.AgentHeight = EnemyHeight;

        var house = simulation.CreateObject("House").Transform;
        HouseShell.Build(simulation, house);
        StairFlights.Build(simulation, house);
        HouseFurniture.Build(simulation, house);
        HouseGrounds.Build(simulation, house);
        HouseLights.Build(simulation, house);
        HouseMarkers.Build(simulation, RiggedPlaces);

        var sound = HouseSound.Add(house.SceneObject);
        HouseSoundZones.Build(simulation, sound);
        var player = HousePlayer.Build(simulation, sound);
        var window = HouseHidingPlaces.Build(simulation, player, sound);
        HouseMechanisms.Build(simulation, player);
        HouseDoors.Build(simulation, player, window);
        // The options build the game controller, which the exit door's keeper and the day cycle join.
        InGameOptions.Build(simulation, sound.Ambience, player);
        CaptionScreen.Build(simulation, HouseCaptionPlaces.Instance);
        HouseItems.Build(simulation, player);
        HouseEnemy.Wire(simulation, player.Vorkla, player, sound);
        HouseNoiseMakers.Build(simulation);
        HouseSecondEnemy.Build(simulation);
        HouseDays.Build(simulation, player, sound);
        HouseTraps.Build(simulation, player);
        HousePuzzles.Build(simulation, player);
        HouseWeapons.Build(simulation, player);
        simulation.Rendering.Cells = HouseCells.Build(simulation);
    }
}
