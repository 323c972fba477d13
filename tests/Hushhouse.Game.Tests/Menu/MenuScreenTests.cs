using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes.Menu;
using Hushhouse.Game.Tests.Flow;

namespace Hushhouse.Game.Tests.Menu;

[Collection(FacadeCollection.Name)]
public class MenuScreenTests
{
    private static readonly string[] Screens = ["OptionsMenu", "HelpMenu", "difficultyMenu", "rateUsCanvas"];

    private static bool Within(SceneObject obj, SceneObject screen)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == screen)
                return true;
        return false;
    }

    /// <summary>Everything in the menu a touch can work: buttons, tick boxes, the difficulty list.</summary>
    private static IEnumerable<UiElement> Touchable(MenuFixture game) =>
        game.Sim.AllComponents.OfType<UiElement>().Where(e =>
            e.SceneObject.GetComponent<ButtonLook>() != null || e.SceneObject.GetComponent<SettingToggle>() != null || e is UiDropDown);

    [Theory]
    [InlineData("optionButton", "OptionsMenu")]
    [InlineData("helpButton", "HelpMenu")]
    [InlineData("playButton", "difficultyMenu")]
    [InlineData("quitButton", "rateUsCanvas", "NoRateAndQuitBtn")]
    public void An_open_screen_is_the_only_one_live_and_takes_every_touch_that_misses_its_own_controls(string opener, string screenName, string? alsoOfTheScreen = null)
    {
        var game = MenuFixture.PastConsent();
        game.Tap(opener);
        game.Step(2);
        var screen = game.Object(screenName);
        Assert.True(screen.ActiveInHierarchy);

        var part = alsoOfTheScreen == null ? screen : game.Object(alsoOfTheScreen);
        var live = Touchable(game).Where(e => e.IsShown && !Within(e.SceneObject, screen) && !Within(e.SceneObject, part)
            && e.HitTest(e.GetRect(game.Sim.Input.ScreenSize).Center)).Select(e => e.SceneObject.Name).ToList();
        Assert.Empty(live);

        // Tapping where the main column's buttons were opens nothing else.
        foreach (var name in new[] { "playButton", "optionButton", "helpButton", "quitButton", "quickPlayButton", "watchVideoButton" })
        {
            game.Tap(game.Centre(name));
            game.Step(2);
        }
        Assert.Equal([screenName], Screens.Where(game.Shown));
        Assert.Null(((HouseAdService)game.Sim.Ads).Card);
    }
}
