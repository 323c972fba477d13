/*
 * Checks how the pause options stop and restart play. One test runs the built house scene through
 * MenuFixture; the other wires an opening and a closing button by hand in a bare Simulation, so
 * the hiding and restoring of the play controls can be seen without the rest of the game. In both,
 * the clock stands at scale 0 between the opening and the closing touch, so the closing button has
 * to answer while time is stopped.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Menu;

public class InGameOptionsTests
{
    [Fact]
    public void The_house_options_freeze_the_game_and_closing_resumes_and_stores_the_sensitivity()
    {
        var game = new MenuFixture(scene: GameScenes.House);
        DayPlay.ThroughTheIntro(game.Sim);
        game.Tap("optionButton");
        Assert.Equal(0f, game.Sim.Clock.TimeScale);
        Assert.True(game.Shown("optionMenu"));
        Assert.False(game.Shown("optionButton"));

        // The pause carries the sensitivity slider; dragged while paused, it reaches the look at once.
        var track = game.Sim.Gui.Commands.MaxBy(c => c.Rect.Width).Rect;
        // Gui rects count Y from the top and touches from the bottom, so the middle of the track
        // is flipped: at Y 300, 20 high, on a 720 screen it is 720 - 310 = 410.
        float y = game.Sim.Input.ScreenSize.Y - (track.Y + track.Height / 2f);
        var start = new Vector2(track.X + 2f, y);
        // Ending 100 pixels past the track pins the value to its maximum, so no exact
        // pixel-to-value mapping is needed.
        var beyond = new Vector2(track.X + track.Width + 100f, y);
        game.Touches([new Touch(0, start, TouchPhase.Began)], [new Touch(0, beyond, TouchPhase.Moved)], [new Touch(0, beyond, TouchPhase.Ended)]);
        Assert.Equal(600f, saveSensitivityData.Of(game.Sim).sliderValue);
        Assert.Equal("600", game.Get<UiText>("sensitivityValue").Text);

        game.Tap("closeOptionButton");
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
        Assert.False(game.Shown("optionMenu"));
        Assert.True(game.Shown("optionButton"));
        Assert.Equal(600, game.Settings.GetInt(SettingsKeys.SlideData));
    }

    [Fact]
    public void The_other_pair_hides_and_restores_the_play_controls_around_the_pause()
    {
        var sim = new Simulation();
        var rect = new ScreenRect(100, 100, 100, 100);
        SceneObject Obj(string name, bool active = true)
        {
            var o = sim.CreateObject(name);
            o.SetActive(active);
            return o;
        }
        var menu = Obj("optionMenu", active: false);
        SceneObject[] controls = [Obj("joystick"), Obj("joystickRing"), Obj("mapButton"), Obj("swordButton"), Obj("allapapperslappar"), Obj("pianoCollider")];
        var openButton = Obj("open");
        openButton.AddComponent<UiImage>().PixelRect = rect;
        var open = openButton.AddComponent<PressOptionButton>();
        var closeButton = Obj("close");
        closeButton.AddComponent<UiImage>().PixelRect = new ScreenRect(400, 100, 100, 100);
        var close = closeButton.AddComponent<CloseOptionButton>();
        // The fields are bound by name at run time, so renaming one in either component fails here
        // as an exception and not at compile time.
        foreach (dynamic c in new object[] { open, close })
        {
            c.optionMenu = menu;
            c.joystick = controls[0];
            c.joystickRing = controls[1];
            c.mapButton = controls[2];
            c.swordButton = controls[3];
            c.allapapperslappar = controls[4];
            c.pianoCollider = controls[5];
        }
        sim.Step(0.02f);

        // (150, 150) is the middle of the opening button and lies outside the closing one, which
        // starts at x = 400.
        Lift(sim, new Vector2(150, 150));
        Assert.Equal(0f, sim.Clock.TimeScale);
        Assert.True(menu.ActiveSelf);
        Assert.All(controls, c => Assert.False(c.ActiveSelf));

        Lift(sim, new Vector2(450, 150));
        Assert.Equal(1f, sim.Clock.TimeScale);
        Assert.False(menu.ActiveSelf);
        Assert.All(controls, c => Assert.True(c.ActiveSelf));
    }

    /// <summary>
    /// Sends a lift with no earlier press, then steps once more without fingers so the same lift is
    /// not seen twice.
    /// </summary>
    private static void Lift(Simulation sim, Vector2 at)
    {
        sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        sim.Step(0.02f);
        sim.Input.ClearTouches();
        sim.Step(0.02f);
    }
}
