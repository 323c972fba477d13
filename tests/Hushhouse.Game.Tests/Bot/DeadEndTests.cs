using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>
/// A chased player must not run where there is no way on. Read off the house's plan: the wing behind
/// the parlour (its door to the gun room nailed shut), a room with one doorway, the cellar below its
/// one flight and the yards are dead ends; rooms on a loop are not, nor a room whose crawl hole leads
/// on, nor the whole upper floor, one flight up but full of loops.
/// </summary>
public class DeadEndTests
{
    [Theory]
    [InlineData("MotherRoom", true)]
    [InlineData("WingHall", true)]
    [InlineData("Parlour", true)]
    [InlineData("Kitchen", true)]
    [InlineData("CellarHall", true)]
    [InlineData("Backyard", true)]
    [InlineData("Study", true)]
    [InlineData("LivingRoom", false)]
    [InlineData("GroundCorridor", false)]
    [InlineData("BedroomSR2", false)]
    [InlineData("Nursery", false)]
    [InlineData("StairLanding", false)]
    [InlineData("UpperCorridor", false)]
    public void Rooms_beyond_a_single_way_with_no_loop_corner_him(string room, bool corners)
    {
        var r = HouseLayout.Room(room);
        var middle = new Vector3((r.Area.MinX + r.Area.MaxX) / 2f, r.FloorY, (r.Area.MinZ + r.Area.MaxZ) / 2f);
        Assert.Equal(room, DeadEnds.RoomAt(middle)?.Id);
        Assert.Equal(corners, DeadEnds.Corners(middle));
    }
}
