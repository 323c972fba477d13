/*
 * Checks the captions tick box in the options menu, both what it shows on opening and what a tap
 * stores. PlayingOutput stands for a device on which sound plays; without it the menu keeps its
 * headless output.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Audio.Captions;

namespace Hushhouse.Game.Tests.Menu;

public class CaptionsOptionTests
{
    /// <summary>
    /// With nothing stored, the box is the opposite of whether sound plays; a stored 1 or 0 wins
    /// over that in either case.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, null, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void The_menu_box_shows_the_choice_or_until_one_is_made_whether_sound_plays(bool device, int? stored, bool on)
    {
        var settings = new MemorySettingsStore();
        // Null leaves the key unset, which is different from storing 0.
        if (stored is int value)
            settings.SetInt(SettingsKeys.SoundCaptions, value);
        var game = MenuFixture.PastConsent(settings);
        if (device)
            game.Sim.Audio.Output = new PlayingOutput();
        game.Tap("optionButton");
        Assert.Equal(on, game.Get<CaptionsOnOff>("captionsBox").captionsOnOff);
        Assert.Equal(on ? Scenes.Menu.MenuArt.TickBoxOn : Scenes.Menu.MenuArt.TickBoxOff, game.Get<UiImage>("captionsBox").Texture);
    }

    [Fact]
    public void A_tap_flips_the_menu_box_and_stores_it_even_over_the_default()
    {
        var game = MenuFixture.PastConsent();
        game.Sim.Audio.Output = new PlayingOutput();
        game.Tap("optionButton");
        game.Tap("captionsBox");
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.SoundCaptions));
        // Each call passes the sound state whose default would give the opposite answer, so only
        // the stored choice can explain the result.
        Assert.True(game.Settings.CaptionsOn(soundPlays: true));
        game.Tap("captionsBox");
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.SoundCaptions));
        Assert.False(game.Settings.CaptionsOn(soundPlays: false));
    }
}
