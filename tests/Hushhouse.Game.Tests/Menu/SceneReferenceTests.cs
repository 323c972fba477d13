/*
 * Checks the menu scene as it is built, before any touch. SceneReferences.Unset reports the
 * component references left empty, and an empty result is required both with and without stored
 * consent.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Menu;

public class SceneReferenceTests
{
    /// <summary>Every reference and link field of every game component in the scene, inactive objects included, is set.</summary>
    [Theory]
    [InlineData(GameScenes.Menu, false)]
    [InlineData(GameScenes.Menu, true)]
    public void Every_component_reference_of_the_menu_scene_is_set(string scene, bool consentGiven)
    {
        var settings = new MemorySettingsStore();
        // 0 leaves consent unanswered and 1 gives it, so the scene is examined in both starting
        // states.
        settings.SetInt("GDPRoption", consentGiven ? 1 : 0);
        var game = new MenuFixture(settings, scene);
        Assert.Empty(SceneReferences.Unset(game.Sim));
    }

    [Fact]
    public void The_consent_panel_hides_the_menu_until_it_is_answered()
    {
        var game = new MenuFixture();
        Assert.True(game.Shown("GDPRmenu"));
        Assert.False(game.Shown("MenuButtons") || game.Shown("optionMenu"));
        Assert.True(game.Shown("loadingPanel"));
    }
}
