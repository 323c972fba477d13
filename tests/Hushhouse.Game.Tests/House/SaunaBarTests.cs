/*
 * Proves that the bar at the sauna door clears the way when up and blocks it when down. One test
 * walks a player through the opened doorway both ways; the other casts rays at the bar before and
 * after its lowering clip. Both build their own HouseFixture, play a clip and wait before
 * measuring, so the result reflects where the animation left things.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

/// <summary>The sauna bar: lifted it stands clear of the doorway, lowered it lies across it.</summary>
public class SaunaBarTests
{
    private static readonly Vector3 HallSide = new(14.6f, -3.6f, 9f);
    private static readonly Vector3 SaunaSide = new(11.4f, -3.6f, 9f);

    [Fact]
    public void With_the_door_open_and_the_bar_up_the_player_walks_into_the_sauna_and_out()
    {
        var house = new HouseFixture();
        Assert.Equal("bastubomUppe", house.Sim.Find("bastuBom")!.Tag);
        house.Sim.Find("bastuDoor")!.GetComponent<Animation>()!.Play("InnerdoorOpen");
        house.Wait(100);

        house.Stand(HallSide, -90f);
        Assert.True(house.WalkUntil(f => f.X < SaunaSide.X, 3f), $"the walk into the sauna stopped at {house.Feet}");
        house.Stand(SaunaSide, 90f);
        Assert.True(house.WalkUntil(f => f.X > HallSide.X, 3f), $"the walk out of the sauna stopped at {house.Feet}");
    }

    [Fact]
    public void The_lowered_bar_spans_the_doorway_and_the_aim_meets_it_up_or_down()
    {
        var house = new HouseFixture();
        var bar = house.Sim.Find("bastuBom")!;
        var aimFrom = new Vector3(15f, -2.2f, 9f);
        Assert.True(house.Sim.Physics.Raycast(aimFrom, new Vector3(13.15f, -1.4f, 9.9f) - aimFrom, out var hit, 3f));
        Assert.Same(bar, hit.SceneObject);

        bar.GetComponent<Animation>()!.Play("BastuBomNer");
        house.Wait(50);
        var doorway = Doorway();
        // Both edges are probed as well as the middle, because a bar that was too short or off
        // centre could still be hit at z 9.
        foreach (float z in new[] { doorway.Min, 9f, doorway.Max })
        {
            Assert.True(house.Sim.Physics.Raycast(new Vector3(15f, -2.2f, z), -Vector3.UnitX, out hit, 3f), $"nothing across the doorway at z {z}");
            Assert.Same(bar, hit.SceneObject);
        }
    }

    private static (float Min, float Max) Doorway()
    {
        var opening = HouseLayout.Openings.First(o => o.Door == "bastuDoor");
        // The 5 cm inset keeps the rays inside the opening: a width of 1 centred on z 9 gives 8.55
        // to 9.45.
        return (opening.Centre.Z - opening.Width / 2f + 0.05f, opening.Centre.Z + opening.Width / 2f - 0.05f);
    }
}
