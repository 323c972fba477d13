using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Flow;

/// <summary>Leaves the house scene for the menu (the back-to-menu button and the end of a lost game).</summary>
public sealed class FetchAds : Component
{
    public SceneObject? blackScreen;
    public SceneObject? optionMenu;
    public SceneObject? vorkla;

    public void toMainMenu()
    {
        Time.TimeScale = 1f;
        blackScreen?.SetActive(true);
        optionMenu?.SetActive(false);
        vorkla?.SetActive(false);
        readyToMainMenu();
    }

    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        Simulation.SceneManager.Load(GameScenes.Menu);
    }
}
