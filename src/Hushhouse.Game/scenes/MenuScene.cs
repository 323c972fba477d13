using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes.Menu;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Scenes;

/// <summary>
/// The menu scene, the first thing a player sees: a night backdrop with the house, the title and
/// the left-hand column of buttons, the screens that open beside it (difficulty, help, options,
/// quit prompt), the consent panel, the first-run loading panel and the pre-game panel.
/// </summary>
public static class MenuScene
{
    public const string MoreGamesLink = "https://hushhouse.example/games";
    public const string MoreInfoLink = "https://hushhouse.example/about";
    public const string PrivacyLink = "https://hushhouse.example/privacy";
    public const string WebsiteLink = "https://hushhouse.example/";
    public const string RateLink = "https://hushhouse.example/rate";

    public static void Build(Simulation sim)
    {
        var controller = sim.CreateObject("GameController");
        // The window draws the screen layer over a camera's view; this one only clears to black.
        sim.CreateObject("Main Camera").AddComponent<Camera>();
        var ads = sim.CreateObject("AdsMediation");
        ads.AddComponent<AdsMediation>();
        ads.AddComponent<LoadVideos>();

        var sound = MenuSound.Add(controller);

        var root = sim.CreateObject("MenuCanvas");
        bool consentNeeded = sim.Settings.ConsentScreenNeeded();
        var background = MenuUi.Cover(sim, "background", root, MenuArt.Backdrop, Color.White, -10).SceneObject;
        var optionBackground = MenuUi.Cover(sim, "Optionbackground", root, MenuArt.PreGameBackdrop, Color.White, -10).SceneObject;
        optionBackground.SetActive(false);
        var allButtons = MenuUi.Group(sim, "allButtons", root);
        // The consent panel keeps the menu hidden until it is answered.
        var menuButtons = MenuUi.Group(sim, "MenuButtons", allButtons, active: !consentNeeded);
        var optionMenu = MenuUi.Group(sim, "optionMenu", allButtons, active: !consentNeeded);
        var objects = new MenuObjects
        {
            Root = root,
            buttonSounds = sound.Clicks,
            menuClick = sound.MenuClick,
            musicHolder = sound.Music,
            background = background,
            Optionbackground = optionBackground,
            allButtons = allButtons,
            menuButtons = menuButtons,
            Menu = MenuUi.Group(sim, "Menu", menuButtons),
            optionMenu = optionMenu,
            OptionsMenu = MenuUi.Group(sim, "OptionsMenu", optionMenu, active: false),
            difficultyMenu = MenuUi.Group(sim, "difficultyMenu", allButtons, active: false),
            HelpMenu = MenuUi.Group(sim, "HelpMenu", allButtons, active: false),
            rateUsCanvas = MenuUi.Group(sim, "rateUsCanvas", allButtons, active: false),
            NoRateAndQuitBtn = MenuUi.Group(sim, "NoRateAndQuitBtn", allButtons, active: false),
            GDPRmenu = MenuUi.Group(sim, "GDPRmenu", root, active: false),
            loadingPanel = MenuUi.Group(sim, "loadingPanel", root),
            LoadingScreen = MenuUi.Group(sim, "LoadingScreen", root, active: false),
        };
        objects.moreGamesPanel = MenuUi.Group(sim, "moreGamesPanel", objects.Menu);

        // The difficulty screen goes first: Enter is bound to both its Play and the title, and the
        // first bound button is the first finger, the one Play looks at.
        DifficultyScreen.Build(sim, objects);
        MainScreen.Build(sim, objects);
        HelpScreen.Build(sim, objects);
        OptionsScreen.Build(sim, objects);
        foreach (var screen in new[] { objects.difficultyMenu, objects.HelpMenu, objects.OptionsMenu })
            MenuUi.RaiseAsScreen(screen, MenuUi.ScreenOrder);
        QuitPrompt.Build(sim, objects);
        ConsentPanel.Build(sim, objects);
        LoadingPanels.Build(sim, objects);
        BearTrapToy.Build(sim, objects);

        // Above every screen but the first-run panel, so a link from any of them is answered; right
        // of the quick-play card, which it would otherwise cover.
        var notice = MenuUi.Label(sim, "linkNotice", root, new Vector2(0.66f, 0f), new Vector2(0f, 20f), new Vector2(780f, 30f), new Vector2(0.5f, 0f),
            "", 20f, MenuUi.Ink, TextAlignment.Center, order: 25);
        notice.SceneObject.AddComponent<LinkNotice>().label = notice;

        var start = controller.AddComponent<StartTheApp>();
        start.GDPRmenu = objects.GDPRmenu;
        start.menuButtons = objects.menuButtons;
        start.optionMenu = objects.optionMenu;
        start.goAds = ads;
        start.loadingPanel = objects.loadingPanel;
        controller.AddComponent<PlayVideoAds>();
    }
}
