/*
 * Plays the real house scene without a window and reads the captions that the enemy's steps
 * produce. The constructor plays through the intro for each test, and the properties then look up
 * the caption component and the enemy's step component in the running simulation. A test calls
 * step() on the enemy, advances the game so the captions can take up the sound, and reads the
 * lines. The layout and option tests work on the same scene through its user interface.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Captions;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;
using Hushhouse.Game.Tests.Menu;

namespace Hushhouse.Game.Tests.Audio.Captions;

/// <summary>Captions in the real house, heard by the player's ears, and their option on the pause overlay.</summary>
public class HouseCaptionsTests
{
    private readonly MenuFixture game = new(scene: GameScenes.House);

    public HouseCaptionsTests() => DayPlay.ThroughTheIntro(game.Sim);

    private SoundCaptions Captions => game.Sim.Find("SoundCaptions")!.GetComponent<SoundCaptions>()!;

    /// <summary>The first enemy's lines; the second enemy breathes and walks in the old wing meanwhile.</summary>
    private IEnumerable<string> Heavy => Captions.Texts.Where(t => t.StartsWith("[heavy footsteps", StringComparison.Ordinal));

    private VorklaFootstep EnemySteps => game.Sim.FindWithTag("vorkla")!.GetComponentInChildren<VorklaFootstep>()!;

    [Fact]
    public void The_enemys_steps_in_the_cellar_are_captioned_below_the_player_in_one_line_while_he_walks()
    {
        // Day 1 starts with the player upstairs and the enemy in the cellar hall.
        for (int i = 0; i < 5; i++)
        {
            // Five steps half a second apart have to renew one line. Separate lines would make
            // Heavy longer than one.
            EnemySteps.step();
            game.StepSeconds(0.5f);
        }
        Assert.Equal(["[heavy footsteps — below you, cellar hall]"], Heavy);
    }

    [Fact]
    public void The_enemy_is_captioned_even_when_his_steps_barely_reach_the_player()
    {
        game.Sim.FindWithTag("vorkla")!.GetComponentInChildren<VorklaFootstep>()!.SceneObject.GetComponent<AudioSource>()!.Volume = 0.01f;
        EnemySteps.step();
        game.Step();
        Assert.Single(Heavy);
    }

    [Fact]
    public void The_widest_caption_lines_lie_clear_of_every_thumb_button_the_stick_the_options_button_and_the_banner()
    {
        var screen = game.Sim.Input.ScreenSize;
        var buttons = new List<(string, ScreenRect)>();
        // Walks the whole tree below the controls and keeps only images whose two anchors
        // coincide, those pinned to a single point. Other images are left out of the comparison.
        void Collect(Transform t)
        {
            foreach (var component in t.SceneObject.Components)
                if (component is UiImage image && image.AnchorMin == image.AnchorMax)
                    buttons.Add((t.SceneObject.Name, image.GetRect(screen)));
            foreach (var child in t.Children)
                Collect(child);
        }
        Collect(game.Sim.Find("PlayerControls")!.Transform);
        // Proves that the walk reached the stick; if it found nothing, the overlap check would
        // pass without testing the controls.
        Assert.Contains(buttons, b => b.Item1 == "JoystickRing");
        buttons.Add(("optionButton", game.Get<UiElement>("optionButton").GetRect(screen)));
        buttons.Add(("banner", AdLayout.For(screen).Banner));

        // The rectangles of the lines are compared, not their texts, so no caption has to be
        // showing.
        foreach (var line in Captions.lines)
        {
            var rect = line.GetRect(screen);
            Assert.All(buttons, b => Assert.False(Overlap(rect, b.Item2), $"{line.Name} lies over {b.Item1}"));
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: one ending at x =
    /// 10 and one starting there give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void The_pause_overlay_turns_captions_off_and_on_and_stores_the_choice()
    {
        game.Tap("optionButton");
        var box = game.Get<CaptionsOnOff>("captionsBox");
        Assert.True(box.captionsOnOff); // no sound device in a headless run

        game.Tap("captionsBox");
        Assert.False(box.captionsOnOff);
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.SoundCaptions));
        game.Tap("closeOptionButton");
        EnemySteps.step();
        game.Step();
        // Texts as a whole is empty, not just Heavy: with the option off the second enemy's lines
        // are gone too.
        Assert.Empty(Captions.Texts);

        game.Tap("optionButton");
        game.Tap("captionsBox");
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.SoundCaptions));
        game.Tap("closeOptionButton");
        EnemySteps.step();
        game.Step();
        Assert.Single(Heavy);
    }
}
