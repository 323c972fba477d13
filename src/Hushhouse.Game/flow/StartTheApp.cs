using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>The menu scene's start: the consent gate and the end of the first-run loading panel.</summary>
public sealed class StartTheApp : Component
{
    public SceneObject? GDPRmenu;
    public SceneObject? menuButtons;
    public SceneObject? optionMenu;
    public SceneObject? goAds;
    public SceneObject? loadingPanel;

    protected override void Start()
    {
        StartSequence(HideLoadingPanel());
        GDPRmenu?.SetActive(Simulation.Settings.GetInt(StandInKeys.GDPRoption) == 0);
    }

    private IEnumerator HideLoadingPanel()
    {
        yield return Wait.Seconds(5f);
        loadingPanel?.SetActive(false);
        Simulation.Settings.SetInt(StandInKeys.showLoading, 1);
    }

    public void Quit() => Simulation.Host.Quit();
}
