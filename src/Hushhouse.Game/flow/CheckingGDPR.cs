using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The consent panel's answers, bound to its buttons.</summary>
public sealed class CheckingGDPR : Component
{
    public SceneObject? GDPRmenu;
    public SceneObject? menuButtons;
    public SceneObject? optionMenu;

    public void AcceptGdprButton()
    {
        CloseConsentPanel();
        Simulation.Settings.AnswerConsent(true);
    }

    /// <summary>"GDPRoption" stays 0, so the panel comes back at the next start.</summary>
    public void RejectGdprButton()
    {
        Simulation.Settings.SetConsent(false);
        Simulation.Host.Quit();
    }

    /// <summary>Play goes on either way, and either answer keeps the panel away from then on.</summary>
    public void GdprConsent(bool isPersonalized)
    {
        Simulation.Ads.SetUserConsent(isPersonalized);
        CloseConsentPanel();
        Simulation.Settings.AnswerConsent(isPersonalized);
    }

    public void OpenLink(string url) => Simulation.OpenLink(url);

    private void CloseConsentPanel()
    {
        GDPRmenu?.SetActive(false);
        menuButtons?.SetActive(true);
        optionMenu?.SetActive(true);
    }
}
