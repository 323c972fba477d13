/*
 * On start the stored settings decide whether the consent panel is up, and a timed sequence takes
 * the loading panel down.
 */
using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.State;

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
        GDPRmenu?.SetActive(Simulation.Settings.ConsentScreenNeeded());
    }

    private IEnumerator HideLoadingPanel()
    {
        yield return Wait.Seconds(5f);
        loadingPanel?.SetActive(false);
        // Reached only after the full five seconds, so leaving the scene earlier stores nothing
        // here.
        Simulation.Settings.MarkLoadingPanelShown();
    }

    public void Quit() => Simulation.Host.Quit();
}
