/*
 * Lands two finger lifts on the menu button in a single frame of a frozen house scene, then uses
 * the recorded settings writes to show that the button acted just once before the menu loaded.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.State;

namespace Hushhouse.Game.Tests.Flow;

public class BackToMenuTests
{
    private static readonly ScreenRect ButtonRect = new(500, 300, 200, 80);
    private static readonly Vector2 OnButton = ButtonRect.Center;

    [Fact]
    public void Back_to_menu_acts_once_however_many_taps_land_on_it()
    {
        var settings = new CountingStore();
        settings.SetInt("slideData", 420);
        // Assigned by the house builder below, so it is usable only after Load has returned.
        BackToMenu back = null!;
        var game = new FlowFixture(settings: settings, house: sim =>
        {
            var controller = sim.CreateObject("gameController");
            controller.AddComponent<FetchAds>();
            back = FlowFixture.Button(sim, "backToMenu", ButtonRect).AddComponent<BackToMenu>();
            back.gameController = controller;
        }).Load(GameScenes.House);
        game.Sim.Clock.TimeScale = 0f;
        // Emptied after loading, so that writes from the set-up cannot be counted as the button's.
        settings.Writes.Clear();

        game.Sim.Input.SetTouches([new Touch(0, OnButton, TouchPhase.Ended), new Touch(1, OnButton, TouchPhase.Ended)]);
        game.Step();

        // A second run of the action would add another "slideData" entry here.
        Assert.Equal(["slideData"], settings.Writes);
        Assert.Equal(420, settings.GetInt("slideData"));
        Assert.Equal(420f, back.savedValue);
        Assert.Equal(GameScenes.Menu, game.Sim.SceneManager.CurrentName);
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
    }
}
