using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

/// <summary>The real player crawls through every crawl hole of the real house, both ways; standing he cannot.</summary>
public class CrawlHoleTests
{
    private static IEnumerable<HouseOpening> CrawlHoles => HouseRooms.Openings.Where(o => o.Kind == OpeningKind.CrawlHole);

    public static TheoryData<string, bool> Holes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var hole in CrawlHoles)
        {
            data.Add(hole.Id, false);
            data.Add(hole.Id, true);
        }
        return data;
    }

    /// <summary>Each hole entered from the room a standing player fits in.</summary>
    public static TheoryData<string, bool> Entrances()
    {
        var data = new TheoryData<string, bool>();
        foreach (var hole in CrawlHoles)
            data.Add(hole.Id, HouseLayout.Room(hole.RoomA).Height < HouseLayout.Room(hole.RoomB).Height);
        return data;
    }

    /// <summary>A point in a room straight out from the hole, at most 1.2 m from its wall.</summary>
    private static Vector3 OutFrom(HouseOpening hole, string roomId)
    {
        var area = HouseLayout.Room(roomId).Area;
        var c = hole.Centre;
        bool wallAlongZ = MathF.Abs(c.X - area.MinX) < 1e-3f || MathF.Abs(c.X - area.MaxX) < 1e-3f;
        if (wallAlongZ)
        {
            float side = area.Centre.X > c.X ? 1f : -1f;
            return new Vector3(c.X + side * MathF.Min(1.2f, area.Width / 2f), c.Y, c.Z);
        }
        float towards = area.Centre.Y > c.Z ? 1f : -1f;
        return new Vector3(c.X, c.Y, c.Z + towards * MathF.Min(1.2f, area.Depth / 2f));
    }

    private static float YawTowards(Vector3 from, Vector3 to) =>
        MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    private static (HouseFixture House, Vector3 From, Vector3 To) Mouth(string holeId, bool backwards)
    {
        var hole = HouseRooms.Openings.Single(o => o.Id == holeId);
        var house = new HouseFixture();
        if (hole.Door != null)
            house.Sim.Find(hole.Door)!.GetComponent<Animation>()!.Play("SmallDoorOpen");
        var (a, b) = backwards ? (hole.RoomB, hole.RoomA) : (hole.RoomA, hole.RoomB);
        return (house, OutFrom(hole, a), OutFrom(hole, b));
    }

    private static bool Reached(Vector3 feet, Vector3 from, Vector3 to) =>
        Vector3.Dot(feet - to, from - to) <= 0.1f;

    [Theory]
    [MemberData(nameof(Holes))]
    public void A_crouched_player_crawls_through(string holeId, bool backwards)
    {
        var (house, from, to) = Mouth(holeId, backwards);
        house.Crouch();
        house.Stand(from, YawTowards(from, to));
        Assert.True(house.WalkUntil(f => Reached(f, from, to), 6f), $"the crawl from {from} to {to} stopped at {house.Feet}");
        Assert.InRange(house.Feet.Y, to.Y - 0.1f, to.Y + 0.1f);
    }

    [Theory]
    [MemberData(nameof(Entrances))]
    public void A_standing_player_does_not_fit(string holeId, bool backwards)
    {
        var (house, from, to) = Mouth(holeId, backwards);
        house.Stand(from, YawTowards(from, to));
        house.WalkUntil(f => Reached(f, from, to), 2f);
        var hole = HouseRooms.Openings.Single(o => o.Id == holeId);
        Assert.True(Vector3.Dot(house.Feet - hole.Centre, from - hole.Centre) > 0f, $"the standing player got through to {house.Feet}");
    }

    /// <summary>The way out of the start bedroom on a day its door is locked: in through the hatch, and on down the duct past the open hatch.</summary>
    [Fact]
    public void The_open_duct_hatch_leaves_the_duct_free()
    {
        var house = new HouseFixture();
        house.Sim.Find("door6")!.GetComponent<Animation>()!.Play("SmallDoorOpen");
        // At rest: a hatch in its swing lets the player through.
        house.Wait(100);
        house.Crouch();
        var inside = new Vector3(7.75f, HouseLayout.UpperY, 6.6f);
        house.Stand(inside, 180f);
        Assert.True(house.WalkUntil(f => f.Z < 3f, 6f), $"the crawl down the duct stopped at {house.Feet}");
    }
}
