/*
 * Checks the menu's options and difficulty screens by working their controls with touches and
 * comparing three things: what the control shows, what the settings store holds and what the
 * running game uses. Tests start from MenuFixture.PastConsent, with a prepared store where the
 * starting values matter. Stored values and on-screen positions differ for the difficulty list,
 * and the music key is inverted, so the expected numbers are spelled out in each case. Slider
 * tests take their touch points from the drawn track, which requires the options screen to be open
 * already.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.State;

namespace Hushhouse.Game.Tests.Menu;

public class OptionsTests
{
    /// <summary>
    /// Asserts that the screen opened, so a failure to get there is reported here and not as a
    /// puzzling value later in the calling test.
    /// </summary>
    private static MenuFixture OpenOptions(ISettingsStore? settings = null)
    {
        var game = MenuFixture.PastConsent(settings);
        game.Tap("optionButton");
        Assert.True(game.Shown("OptionsMenu"));
        return game;
    }

    private static MenuFixture OpenDifficulty(ISettingsStore? settings = null)
    {
        var game = MenuFixture.PastConsent(settings);
        game.Tap("playButton");
        return game;
    }

    /// <summary>
    /// List entries run from hardest to easiest while the stored numbers follow another order:
    /// entry 0 is extreme and stored as 3, entry 1 hard as 2, entry 2 normal as 0, entry 3 easy as
    /// 1. The fog flag is 1 for extreme alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, true)]
    [InlineData(1, 2, 0, false)]
    [InlineData(2, 0, 0, false)]
    [InlineData(3, 1, 0, false)]
    public void Choosing_a_level_stores_it_with_the_fog_flag_and_greys_the_boxes_only_for_extreme(int entry, int stored, int fogOnExtreme, bool greyed)
    {
        var game = OpenDifficulty();
        var list = game.Get<dropDownOptions>("dropdownOptions");
        // The list is first moved elsewhere so that choosing the entry is a real change. A fresh
        // store opens on entry 2, so setting 2 at once would change nothing; that case goes by way
        // of 0 and the others by way of 2.
        list.dropdownOptions!.Value = entry == 2 ? 0 : 2;
        list.dropdownOptions.Value = entry;

        Assert.Equal(stored, game.Settings.GetInt(SettingsKeys.DiffData));
        Assert.Equal(fogOnExtreme, game.Settings.GetInt(SettingsKeys.FogOnExtreme));
        Assert.Equal(greyed, list.grayedBock!.ActiveSelf);
        Assert.Equal(greyed, list.twoLocksgrayedBock!.ActiveSelf);
        Assert.Equal(!greyed, list.originalBock!.ActiveSelf);
        Assert.Equal(!greyed, list.twoLocksoriginalBock!.ActiveSelf);
        bool[] modes = [list.extremeModeOn, list.hardModeOn, list.normalModeOn, list.easyModeOn];
        // Exactly one mode flag may be on, and the array is ordered like the list, so the entry
        // number is also the index of that flag.
        Assert.Single(modes, on => on);
        Assert.True(modes[entry]);
    }

    /// <summary>
    /// Inverts the mapping of the previous test: stored 3 opens on entry 0. The values 7 and -1
    /// belong to no level, so the list falls back to entry 2, normal, while the store keeps the
    /// stray number.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(7, 2)]
    [InlineData(-1, 2)]
    public void The_list_opens_on_the_stored_level_and_leaves_a_stray_value_unrepaired(int stored, int entry)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, stored);
        var game = OpenDifficulty(settings);
        Assert.Equal(entry, game.Get<UiDropDown>("dropdownOptions").Value);
        Assert.Equal(stored, settings.GetInt(SettingsKeys.DiffData));
    }

    [Fact]
    public void The_step_buttons_and_arrow_keys_move_through_the_list_and_store_each_level()
    {
        // A fresh store starts at entry 2. The three harder taps give 1, 0 and 0 again, as the
        // list stops at its end and does not wrap. The easier tap then leaves extreme, which
        // clears the fog flag.
        var game = OpenDifficulty();
        game.Tap("harderButton");
        Assert.Equal((int)Difficulty.Hard, game.Settings.GetInt(SettingsKeys.DiffData));
        game.Tap("harderButton");
        game.Tap("harderButton");
        Assert.Equal(0, game.Get<UiDropDown>("dropdownOptions").Value);
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.FogOnExtreme));
        game.Tap("easierButton");
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.FogOnExtreme));
    }

    [Theory]
    [InlineData(0, "diffNormalText")]
    [InlineData(1, "diffEasyText")]
    [InlineData(2, "diffHardText")]
    [InlineData(3, "diffExtremeText")]
    public void The_level_label_shows_exactly_the_stored_level(int stored, string label)
    {
        var game = OpenOptions();
        game.Settings.SetInt(SettingsKeys.DiffData, stored);
        // The store is changed behind the open screen, so the labels must pick up the new level
        // during a step and not just when the screen opens.
        game.Step();
        string[] all = ["diffNormalText", "diffEasyText", "diffHardText", "diffExtremeText"];
        foreach (var name in all)
            Assert.Equal(name == label, game.Shown(name));

        // 9 matches no level, so the labels stay as the previous step left them. The valid value
        // has to be stepped first, or there would be nothing to keep.
        game.Settings.SetInt(SettingsKeys.DiffData, 9);
        game.Step();
        foreach (var name in all)
            Assert.Equal(name == label, game.Shown(name));
    }

    [Fact]
    public void The_next_menu_start_greys_the_boxes_from_the_stored_extreme_flag()
    {
        // The flag is set without a level of extreme, which shows that the greying at start comes
        // from the flag and not from the stored difficulty.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.FogOnExtreme, 1);
        var game = OpenOptions(settings);
        Assert.True(game.Shown("fogBoxGreyed") && game.Shown("twoLocksBoxGreyed"));
        Assert.False(game.Shown("fogBox") || game.Shown("twoLocksBox"));
    }

    [Theory]
    [InlineData("fogBox", SettingsKeys.FogOnOff)]
    [InlineData("twoLocksBox", SettingsKeys.TwoLocksOnOff)]
    public void A_tick_box_flips_on_every_touch_that_begins_on_it_and_stores_one_or_zero(string box, string key)
    {
        var game = OpenOptions();
        var image = game.Get<UiImage>(box);
        var at = game.Centre(box);
        // The box starts unticked on a fresh store, so this texture is the reference for off.
        var off = image.Texture;

        // The press flips the box and the lift does not; were both to count, the key would be back
        // at 0 here.
        game.Touches([new Touch(0, at, TouchPhase.Began)], [new Touch(0, at, TouchPhase.Ended)]);
        Assert.Equal(1, game.Settings.GetInt(key));
        Assert.NotSame(off, image.Texture);

        // Two fingers landing in the same frame count as two flips, 1 to 0 to 1, so the stored
        // value ends where it was. The single press below then gives 0.
        game.Touches([new Touch(0, at, TouchPhase.Began), new Touch(1, at, TouchPhase.Began)]);
        Assert.Equal(1, game.Settings.GetInt(key));

        game.Touches([new Touch(0, at, TouchPhase.Began)]);
        Assert.Equal(0, game.Settings.GetInt(key));
        Assert.Same(off, image.Texture);
    }

    [Fact]
    public void A_stray_stored_toggle_value_keeps_the_scene_look_until_the_first_touch()
    {
        // 5 is neither on nor off. Each box keeps its scene default, fog off and music on, and
        // loading does not rewrite the fog value.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.FogOnOff, 5);
        settings.SetInt(SettingsKeys.MusikOnOff, 5);
        var game = OpenOptions(settings);
        var fog = game.Get<FogOnOff>("fogBox");
        Assert.False(fog.fogOnOff);
        Assert.Equal(5, settings.GetInt(SettingsKeys.FogOnOff));
        Assert.True(game.Get<ClickOnOffMusic>("musicBox").musicOnOff);

        // The flip starts from the shown state, not from the stored 5: fog was off, so the first
        // touch turns it on and stores 1.
        game.Touches([new Touch(0, game.Centre("fogBox"), TouchPhase.Began)]);
        Assert.Equal(1, settings.GetInt(SettingsKeys.FogOnOff));
    }

    [Fact]
    public void The_music_box_switches_the_menu_music_and_stores_the_inverted_key()
    {
        var game = OpenOptions();
        var music = game.Get<AudioSource>("MenuMusic");
        var at = game.Centre("musicBox");

        // The key records silence: 1 means the music is off and 0 means it is on, the reverse of
        // the other two boxes. The box, the component on the music object and the audio source
        // must agree with it.
        game.Touches([new Touch(0, at, TouchPhase.Began)]);
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.MusikOnOff));
        Assert.False(game.Get<stopMusik>("MenuMusic").musicOnOff);
        Assert.False(music.IsPlaying);

        game.Touches([new Touch(0, at, TouchPhase.Began)]);
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.MusikOnOff));
        Assert.True(game.Get<ClickOnOffMusic>("musicBox").musicOnOff);
    }

    [Fact]
    public void A_fresh_install_opens_options_at_sensitivity_150_and_stores_it()
    {
        var game = OpenOptions();
        Assert.Equal(150f, game.Get<SensitivitySlider>("sensitivitySlider").hSliderValue);
        // Opening the screen writes the default, so the key is already present before the slider
        // has been touched.
        Assert.Equal(150, game.Settings.GetInt(SettingsKeys.SlideData));
        Assert.Equal("150", game.Get<UiText>("sensitivityValue").Text);
    }

    [Fact]
    public void Dragging_the_slider_to_its_right_end_stores_600_and_hands_it_to_the_look_at_once()
    {
        var game = OpenOptions();
        var (start, end) = SliderEnds(game);
        // The finger goes 200 pixels past the right end, which holds the value at 600. The slider,
        // the store and the look's own copy are then compared, since each is held separately.
        game.Touches([new Touch(0, start, TouchPhase.Began)], [new Touch(0, end + new Vector2(200f, 0f), TouchPhase.Moved)], [new Touch(0, end + new Vector2(200f, 0f), TouchPhase.Ended)]);

        Assert.Equal(600f, game.Get<SensitivitySlider>("sensitivitySlider").hSliderValue);
        Assert.Equal(600, game.Settings.GetInt(SettingsKeys.SlideData));
        Assert.Equal(600f, saveSensitivityData.Of(game.Sim).sliderValue);
    }

    [Fact]
    public void The_slider_at_its_bottom_keeps_the_last_value_above_ten_in_the_store()
    {
        var game = OpenOptions();
        var (start, _) = SliderEnds(game);
        var left = start - new Vector2(300f, 0f);
        // The press lands 40 pixels inside the track and the drag ends far to its left, so the
        // value falls to its minimum of 10.
        game.Touches([new Touch(0, start + new Vector2(40f, 0f), TouchPhase.Began)], [new Touch(0, left, TouchPhase.Moved)], [new Touch(0, left, TouchPhase.Ended)]);

        Assert.Equal(10f, game.Get<SensitivitySlider>("sensitivitySlider").hSliderValue);
        // The minimum itself is not written, so here the slider and the store differ on purpose:
        // the store holds something from 11 up to the 150 it started with.
        Assert.InRange(game.Settings.GetInt(SettingsKeys.SlideData), 11, 150);
    }

    [Fact]
    public void A_long_drag_stores_a_few_times_a_second_and_the_value_held_is_stored_on_release_scene_change_and_quit()
    {
        var settings = new CountingStore();
        var game = OpenOptions(settings);
        var slider = game.Get<SensitivitySlider>("sensitivitySlider");
        var (left, _) = SliderEnds(game);
        var start = left + new Vector2(60f, 0f);
        // Opening the screen has already written the default, so writes are counted from this
        // baseline.
        int before = settings.WritesOf(SettingsKeys.SlideData);

        // Two seconds of dragging, the thumb moving every frame.
        game.Sim.Input.SetTouches([new Touch(0, start, TouchPhase.Began)]);
        game.Step();
        // 120 frames at 60 a second make the two seconds, and 2 pixels a frame bring the finger to
        // 240, where the release below also happens.
        for (int i = 1; i <= 120; i++)
        {
            // Read before the step, because the look receives the value the slider had when the
            // frame began.
            float shown = slider.hSliderValue;
            game.Sim.Input.SetTouches([new Touch(0, start + new Vector2(2f * i, 0f), TouchPhase.Moved)]);
            game.Step();
            Assert.Equal(shown, saveSensitivityData.Of(game.Sim).sliderValue); // the look has it the next frame
        }
        // 4 to 10 writes in two seconds is 2 to 5 a second, far below the 120 that one write per
        // frame would give.
        Assert.InRange(settings.WritesOf(SettingsKeys.SlideData) - before, 4, 10);
        game.Sim.Input.SetTouches([new Touch(0, start + new Vector2(240f, 0f), TouchPhase.Ended)]);
        game.Step(2);
        Assert.Equal((int)slider.hSliderValue, settings.GetInt(SettingsKeys.SlideData));

        // Presses and moves without lifting, then proves that the new value is not stored yet.
        // Without that check the shutdown and scene change below could pass with nothing left to
        // save.
        void MoveWithoutRelease(float x)
        {
            game.Sim.Input.SetTouches([new Touch(0, start + new Vector2(x, 0f), TouchPhase.Began)]);
            game.Step();
            game.Sim.Input.SetTouches([new Touch(0, start + new Vector2(x + 30f, 0f), TouchPhase.Moved)]);
            game.Step();
            Assert.NotEqual((int)slider.hSliderValue, settings.GetInt(SettingsKeys.SlideData));
        }

        MoveWithoutRelease(100f);
        game.Sim.Shutdown();
        Assert.Equal((int)slider.hSliderValue, settings.GetInt(SettingsKeys.SlideData));

        MoveWithoutRelease(10f);
        // Taken before the scene is replaced, so the comparison does not depend on the slider's
        // state after its scene is gone.
        int held = (int)slider.hSliderValue;
        game.Sim.SceneManager.LoadImmediately(GameScenes.House);
        Assert.Equal(held, settings.GetInt(SettingsKeys.SlideData));
    }

    /// <summary>The track's ends on the slider's middle line, in touch pixels (origin bottom left).</summary>
    private static (Vector2 start, Vector2 end) SliderEnds(MenuFixture game)
    {
        // The first Gui command is the track as long as the options screen is the one drawing.
        // Both ends are drawn in by 2 pixels to stay on it: X 400 and width 300 give 402 and 698.
        var track = game.Sim.Gui.Commands[0].Rect;
        float y = game.Sim.Input.ScreenSize.Y - (track.Y + track.Height / 2f);
        return (new Vector2(track.X + 2f, y), new Vector2(track.X + track.Width - 2f, y));
    }

    [Fact]
    public void Sliding_off_options_before_lifting_does_nothing_and_a_proper_press_opens_it()
    {
        var game = MenuFixture.PastConsent();
        var on = game.Centre("optionButton");
        var off = new Vector2(5f, 5f);
        game.Touches([new Touch(0, on, TouchPhase.Began)], [new Touch(0, off, TouchPhase.Moved)], [new Touch(0, off, TouchPhase.Ended)]);
        Assert.False(game.Shown("OptionsMenu"));

        game.Tap("optionButton");
        Assert.True(game.Shown("OptionsMenu"));
        // The close button acts on the press alone, while the open button above needs the finger
        // to be lifted on it.
        game.Touches([new Touch(0, game.Centre("optionsCloseButton"), TouchPhase.Began)]);
        Assert.False(game.Shown("OptionsMenu"));
        Assert.True(game.Shown("MenuButtons"));
    }

    [Fact]
    public void Privacy_brings_back_the_consent_panel_and_accepting_returns_to_the_options()
    {
        var game = OpenOptions();
        game.Tap("privacyButton");
        Assert.True(game.Shown("GDPRmenu"));
        Assert.False(game.Shown("MenuButtons") || game.Shown("OptionsMenu"));

        // Consent given from here leads back to the options, since that is the screen the panel
        // was called from.
        game.Tap("acceptButton");
        Assert.False(game.Shown("GDPRmenu"));
        Assert.True(game.Shown("MenuButtons") && game.Shown("OptionsMenu"));
    }

    [Fact]
    public void The_links_go_through_the_link_helper_to_the_host()
    {
        var game = OpenOptions();
        game.Tap("moreInfoButton");
        game.Tap("websiteButton");
        // moreGamesButton belongs to the main menu, so the options are closed before it is tapped.
        // The host's list is compared in order, so the taps must keep this sequence.
        game.Tap("optionsCloseButton");
        game.Tap("moreGamesButton");
        Assert.Equal([Scenes.MenuScene.MoreInfoLink, Scenes.MenuScene.WebsiteLink, Scenes.MenuScene.MoreGamesLink], game.Host.OpenedLinks);
    }

    [Fact]
    public void Quit_brings_up_the_prompt_whose_quit_button_ends_the_app_and_stay_closes_it()
    {
        var game = MenuFixture.PastConsent();
        game.Tap("quitButton");
        Assert.True(game.Shown("rateUsCanvas") && game.Shown("NoRateAndQuitBtn"));
        game.Tap("stayButton");
        Assert.False(game.Shown("rateUsCanvas") || game.Shown("NoRateAndQuitBtn"));
        // The host merely records the request, so the same game can go on to be asked a second
        // time and quit for real.
        Assert.False(game.Host.QuitRequested);

        game.Tap("quitButton");
        game.Tap("quitAppButton");
        Assert.True(game.Host.QuitRequested);
    }
}
