using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Tests.Headless;

namespace Hushhouse.Game.Tests.Flow;

public class SceneUnloadTests
{
    /// <summary>
    /// The play-through in which a menu key once came alive in the house: privacy answered in the
    /// options, into the house, back to the menu, a video watched, quick play, the card closed, the
    /// house again, and the hide key beside bed 2. Keys close the ad cards, as they do in the window;
    /// each house visit plays through the day-1 intro first.
    /// </summary>
    private const string PlayThrough = """
        load "Menu"
        wait 6
        tap "optionButton"
        wait 0.5
        tap "privacyButton"
        wait 0.5
        tap "nonPersonalisedButton"
        wait 0.5
        tap "optionsCloseButton"
        wait 1
        tap "playButton"
        wait 1
        tap "startGameButton"
        wait 3.5
        key Escape press
        tap "continueButton"
        wait 12.5
        key Escape press
        wait 9.5
        key Escape press
        wait 0.5
        key M press
        wait 3
        tap "watchVideoButton"
        wait 6
        tap "quickPlayButton"
        wait 3.5
        key Enter press
        tap "continueButton"
        wait 12.5
        key Escape press
        wait 9.5
        set "BedButton2" active true
        frames 1
        key H press
        wait 1
        """;

    [Fact]
    public void Nothing_of_a_scene_outlives_its_unload_through_the_play_through_that_once_woke_a_menu_key_in_the_house()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("showLoading", 1);
        settings.SetInt("GDPRoption", 1);
        settings.SetInt("MenuScore", 100);
        // The captions print across the top of the view whatever the enemy is heard doing; the look
        // for a menu image over the house below is about the menu's.
        settings.SetInt(Hushhouse.Game.State.SettingsKeys.SoundCaptions, 0);
        var sim = GameBootstrap.Create(1, settings, new CapturedLog(), new HeadlessHostActions());
        var loads = new List<string>();
        var leftovers = new List<string>();
        var before = new HashSet<SceneObject>();
        sim.SceneManager.Loaded += (name, _) =>
        {
            loads.Add(name);
            foreach (var obj in sim.AllObjects)
                if (before.Contains(obj) && !obj.SurvivesSceneLoad)
                    leftovers.Add($"{name}: {obj.Name}");
            foreach (var c in sim.AllComponents)
                if (before.Contains(c.SceneObject) && !c.SceneObject.SurvivesSceneLoad)
                    leftovers.Add($"{name}: {c.GetType().Name} on {c.SceneObject.Name}");
            before.Clear();
            before.UnionWith(sim.AllObjects);
        };

        var run = ScriptRun.Against(sim, PlayThrough);
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Equal(["Menu", "Scene", "Menu", "Scene"], loads);
        Assert.Empty(leftovers);

        // The hide key hid the player and opened nothing of the menu; no menu image lies over the house.
        Assert.Null(sim.FindIncludingInactive("HelpMenu"));
        Assert.False(sim.FindIncludingInactive("Player")!.ActiveSelf);
        Assert.False(UiImage.AnyShownAt(sim, new Vector2(640f, 500f)));
        Assert.Equal(200, settings.GetInt("MenuScore"));
    }
}
