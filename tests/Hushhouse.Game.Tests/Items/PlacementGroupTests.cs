using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Items;

/// <summary>
/// Whichever placement group a game activates, every item of the vocabulary lies in the house, in a
/// room the player walks to from the start bed, seen and within the aim's reach from a spot he can
/// stand on there, with its container open.
/// </summary>
public class PlacementGroupTests
{
    private const float Frame = 1f / 50f;
    private const float StandingEye = 2.166f;
    private const float CrouchedEye = 0.916f;

    /// <summary>What a player opens (or knocks down) to get at the items kept inside things.</summary>
    private static readonly (string Name, string Animation)[] Containers =
    [
        ("loda4", "Loda2Open"), ("loda7", "Loda2Open"), ("loda9", "Loda2Open"), ("loda11", "Loda2Open"), ("kylDoor", "KylOpen"),
        ("vitrinDoor3", "VitrindoorHallLOpen"), ("vitrinDoor4", "VitrindoorHallOpen"), ("safeDoor", "safeDoorOpen"),
        ("vapenskapDoor", "VapenDoorOpen"), ("handskfack", "handskfackOpen"), ("baklucka", "bakluckaOpen"), ("playHouseLucka", "openToyLock"),
    ];

    public static TheoryData<int> Groups => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_item_lies_where_the_player_walks_to_sees_it_and_reaches_it(int group)
    {
        // The stored group is the one day 1 switches on.
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.Settings.SetInt(SettingsKeys.RandomNR, group);
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        var days = sim.FindComponent<startNewDay>()!;
        Assert.All(HouseItems.Groups, g => Assert.Equal(g.Group == group, ((SceneObject)typeof(startNewDay).GetField(g.Name)!.GetValue(days)!).ActiveSelf));
        // The pickers show one of these places each; every one of them must do.
        foreach (var place in HouseLayout.Places.Where(p => p.Kind == PlaceKind.ItemPlace && p.Tag != null))
            sim.FindIncludingInactive(place.Name)!.SetActive(true);
        // What the puzzles give: the key in the cut melon, the assembled gun and its shells.
        foreach (var name in new[] { "ItemWeaponKey", "Shotgun", "moreAmmo" })
            sim.FindIncludingInactive(name)!.SetActive(true);
        foreach (var (name, animation) in Containers)
            Assert.True(sim.Find(name)!.GetComponent<Animation>()!.Play(animation), $"{name} has no {animation}");
        // The loose planks are the attic's nailed ones, struck free with the hammer.
        foreach (var plank in sim.FindAllWithTag("plankavind").ToList())
            plank.Tag = ItemRows.Plank;
        sim.Destroy(sim.Find("skruvPlatta"));
        sim.Destroy(sim.Find("skruvPlattaOutside"));
        for (int i = 0; i < 150; i++)
            sim.Step(Frame);

        var tags = ItemRows.Tags.ToHashSet();
        var items = sim.AllObjects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && tags.Contains(o.Tag) && LiesLoose(o)
            && o.GetComponent<BoxCollider>() != null).ToList();
        Assert.Empty(tags.Except(items.Select(i => i.Tag)));

        var reached = ReachableRooms(HouseLayout.Place("PlayerStartPos").Room);
        var failures = new List<string>();
        foreach (var item in items)
        {
            var room = RoomOf(item.Transform.Position);
            if (room == null || !reached.Contains(room.Id))
                failures.Add($"{item.Name} lies in no room the player reaches ({room?.Id})");
            else if (!SeenFromASpot(sim, item, room))
                failures.Add($"{item.Name} in {room.Id} is seen and reached from no spot there");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Lying in the house or in a placement group, not in a hand or on a rig.</summary>
    private static bool LiesLoose(SceneObject o) =>
        o.Transform.Parent?.Parent is not { } above || above.SceneObject.Name == HouseItems.PlacementGroupsName;

    /// <summary>A spot in the room a player stands on, from which the aim meets the item first, within reach.</summary>
    private static bool SeenFromASpot(Simulation sim, SceneObject item, HouseRoom room)
    {
        var centre = item.GetComponent<BoxCollider>()!.Bounds.Center;
        float eye = room.Height <= HouseLayout.CrawlHeight ? CrouchedEye : StandingEye;
        var area = room.Area;
        for (float x = area.MinX + 0.5f; x <= area.MaxX - 0.5f; x += 0.25f)
        {
            for (float z = area.MinZ + 0.5f; z <= area.MaxZ - 0.5f; z += 0.25f)
            {
                var head = new Vector3(x, room.FloorY + eye, z);
                if (Vector3.Distance(head, centre) > pickUp.AimReach - 0.05f || !Standable(sim, head, eye))
                    continue;
                if (sim.Physics.Raycast(head, Vector3.Normalize(centre - head), out var hit, pickUp.AimReach, ~256) && hit.SceneObject == item)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Floor right under the head, and nothing within the body's radius round it.</summary>
    private static bool Standable(Simulation sim, Vector3 head, float eye)
    {
        if (!sim.Physics.Raycast(head, -Vector3.UnitY, out var floor, eye + 0.2f, ~256) || floor.Distance < eye - 0.1f
            || floor.SceneObject.Tag is not ("golv" or "grus"))
            return false;
        foreach (float height in new[] { 0.5f, eye - 0.2f })
        {
            var at = head with { Y = head.Y - eye + height };
            foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
                if (sim.Physics.Raycast(at, side, out _, 0.4f, ~256))
                    return false;
        }
        return true;
    }

    private static HouseRoom? RoomOf(Vector3 at) =>
        HouseLayout.Rooms.Where(r => r.Area.Contains(at.X, at.Z) && at.Y >= r.FloorY - 0.1f && at.Y < r.CeilingY).OrderByDescending(r => r.FloorY).FirstOrDefault();

    private static HashSet<string> ReachableRooms(string start)
    {
        var links = HouseLayout.Openings.Where(o => o.PlayerCanPass).Select(o => (o.RoomA, o.RoomB))
            .Concat(HouseLayout.Stairs.Select(s => (s.LowerRoom, s.UpperRoom))).ToList();
        var reached = new HashSet<string> { start };
        var queue = new Queue<string>([start]);
        while (queue.TryDequeue(out var room))
            foreach (var (a, b) in links)
                if ((a == room ? b : b == room ? a : null) is { } next && reached.Add(next))
                    queue.Enqueue(next);
        return reached;
    }
}
