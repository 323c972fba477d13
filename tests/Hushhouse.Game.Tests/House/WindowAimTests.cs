/*
 * Stands a player one metre either side of the living-room window, facing it, and checks that the
 * matching climb flag and the button appear. It then taps the button and requires the feet to end
 * on the other side.
 */
using System.Numerics;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

/// <summary>The living-room window is aimed at from its climb volumes, inside and out.</summary>
public class WindowAimTests
{
    [Theory]
    [InlineData(1.0f, 180f, true)]
    [InlineData(-1.0f, 0f, false)]
    public void Standing_in_a_climb_volume_and_facing_the_window_shows_the_open_door_button(float metresIn, float yaw, bool inside)
    {
        var house = new HouseFixture();
        var window = HouseLayout.Place("window").Position;
        // Inside is the higher-Z side, so the inside row stands at window.Z + 1 and turns 180
        // degrees to look back.
        house.Stand(new Vector3(window.X, 0f, window.Z + metresIn), yaw);
        house.Wait(5);
        var doors = house.Player.GetComponent<openDoors>()!;
        Assert.Equal(inside, doors.canJumpOut);
        Assert.Equal(!inside, doors.canJumpIn);
        var button = house.Sim.Find("openDoorButton");
        Assert.True(button != null, "the open-door button is not shown at the window");

        house.Tap(button!.GetComponent<Hushhouse.Engine.UiElement>()!);
        house.Wait(150);
        Assert.True(inside ? house.Feet.Z < window.Z : house.Feet.Z > window.Z, $"the climb ended at {house.Feet}");
    }
}
