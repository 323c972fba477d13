using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>
/// A tool is let fall once nothing left on the way out wants it. A lock wants it while its tag is still
/// on the door; a fixture off the door while it keeps a solid collider (a used well loses its own); the
/// house key is wanted to the end, and an item no rule names is never counted spent.
/// </summary>
public class SpentItemTests
{
    [Theory]
    [InlineData("hammer", new[] { "planka" }, false)]
    [InlineData("hammer", new string[0], true)]
    // Either cable of the wire cutter's two still on the door keeps it.
    [InlineData("avbitare", new[] { "bluekabelcellar" }, false)]
    [InlineData("screwdriver", new[] { "screwout3" }, false)]
    [InlineData("screwdriver", new[] { "screwout3 worked" }, true)]
    [InlineData("kugg2", new[] { "stortkugg" }, false)]
    [InlineData("exitkey", new string[0], false)]
    [InlineData(ItemRows.Crossbow, new string[0], false)]
    public void An_item_is_spent_once_no_lock_or_workable_fixture_left_takes_it(string item, string[] fixtures, bool spent)
    {
        var sim = new Simulation(new SimulationOptions
        {
            Seed = 1,
            Scenes = new SceneCatalog().Add("Fixtures", 0, s =>
            {
                foreach (var fixture in fixtures)
                {
                    var parts = fixture.Split(' ');
                    var o = s.CreateObject(parts[0]);
                    o.Tag = parts[0];
                    o.AddComponent(new BoxCollider { Size = Vector3.One, Enabled = parts.Length == 1 });
                }
            }),
        });
        sim.SceneManager.LoadImmediately("Fixtures");

        Assert.Equal(spent, ExitPlan.Spent(sim, item));
    }
}
