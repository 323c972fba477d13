/*
 * Plays door animations in the real house and checks where bodies and colliders end up. The first
 * class stands a player in a door's swing and compares his feet with their starting place through
 * opening and closing; the second opens a hatch and measures its solid collider against the duct's
 * edge. Doors are looked up by name.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Tests.House;

namespace Hushhouse.Game.Tests.Doors;

/// <summary>A door opened or closed on a player standing in its swing passes through him; he stays put.</summary>
public class DoorSwingTests
{
    [Theory]
    [InlineData("door1", "InnerdoorOpen", "InnerdoorClose", 11.5f, 3.6f, 7.2f)]
    [InlineData("door1", "InnerdoorOpen", "InnerdoorClose", 11.1f, 3.6f, 7.5f)]
    [InlineData("door1", "InnerdoorOpen", "InnerdoorClose", 11.7f, 3.6f, 6.9f)]
    [InlineData("door7", "Garde1Open", "Garde1Close", 1.2f, 3.6f, 6.95f)]
    public void A_door_swinging_through_a_player_already_in_its_volume_neither_shoves_nor_throws_him(
        string door, string open, string close, float x, float y, float z)
    {
        var house = new HouseFixture();
        house.Stand(new Vector3(x, y, z), 0f);
        // One baseline serves both swings, so drift from opening and closing together must stay
        // under 5 cm.
        var before = house.Feet;
        var animation = house.Sim.Find(door)!.GetComponent<Animation>()!;

        animation.Play(open);
        for (int i = 0; i < 100; i++)
        {
            // Checked after each single wait, so a shove that later settles back still fails.
            house.Wait(1);
            Assert.True(Vector3.Distance(before, house.Feet) < 0.05f, $"opening {door} moved the player from {before} to {house.Feet}");
        }
        animation.Play(close);
        for (int i = 0; i < 100; i++)
        {
            house.Wait(1);
            Assert.True(Vector3.Distance(before, house.Feet) < 0.05f, $"closing {door} moved the player from {before} to {house.Feet}");
        }
    }
}

/// <summary>The duct is the way out of the start bedroom once its door is locked: its open hatch must not stand across it.</summary>
public class DuctHatchTests
{
    [Fact]
    public void The_open_duct_hatch_swings_into_the_bedroom_and_leaves_the_duct_clear()
    {
        var house = new HouseFixture();
        var hatch = house.Sim.Find("door6")!;
        hatch.GetComponent<Animation>()!.Play("SmallDoorOpen");
        house.Wait(100);
        var duct = Hushhouse.Game.Scenes.House.HouseLayout.Room("VentDuct").Area;
        // Triggers are dropped because they block nobody; Single throws unless exactly one solid
        // collider is left on the hatch and its direct children.
        var leaf = hatch.GetComponents<Collider>().Concat(hatch.Transform.Children.SelectMany(c => c.SceneObject.GetComponents<Collider>()))
            .Where(c => !c.IsTrigger).Select(c => c.Bounds).Single();
        Assert.True(leaf.Min.X >= duct.MaxX - 0.05f, $"the open hatch reaches {leaf.Min.X:0.00} into the duct (its east wall at {duct.MaxX})");
    }
}
