/*
 * Ties each scene name to its build index and builder method; every CreateCatalog call makes a new
 * catalog, so simulations do not share one.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes;

/// <summary>The game's three scenes and their build indices.</summary>
public static class GameScenes
{
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string Ending = "EndScene";

    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(Menu, 0, MenuScene.Build)
        .Add(House, 1, HouseScene.Build)
        .Add(Ending, 2, EndingScene.Build);
}
