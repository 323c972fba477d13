/*
 * Each named change should leave the box at (3, 0, 5), starting from (0, 0, 5), so one pair of
 * rays serves all cases. The ray along x = 3 must hit it and the ray along x = 0 must miss.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

/// <summary>A static collider follows every way its placement can change: its own move, a parent's move, a new parent that then moves.</summary>
public class FollowTests
{
    public static TheoryData<string> Changes => ["self", "parent", "grandparent", "reparented", "reparented then moved"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_is_found_where_its_transform_chain_puts_it(string change)
    {
        var sim = Create();
        var grandparent = sim.CreateObject("grandparent");
        var parent = sim.CreateObject("parent", grandparent.Transform);
        var box = Box(sim, "box", new Vector3(0f, 0f, 5f), Vector3.One);
        box.Transform.SetParent(parent.Transform);
        var other = sim.CreateObject("other");
        // This step runs with the box at its first place, so a collider that fails to follow would
        // still be found there.
        sim.Step(0.02f);

        switch (change)
        {
            case "self": box.Transform.Position += new Vector3(3f, 0f, 0f); break;
            case "parent": parent.Transform.Position += new Vector3(3f, 0f, 0f); break;
            case "grandparent": grandparent.Transform.Position += new Vector3(3f, 0f, 0f); break;
            case "reparented":
                other.Transform.Position = new Vector3(3f, 0f, 0f);
                // Without keeping the world placement, the local position set next counts from the
                // new parent: (3, 0, 0) + (0, 0, 5).
                box.Transform.SetParent(other.Transform, keepWorldPlacement: false);
                box.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
                break;
            default:
                // The box keeps its world placement here. The step that follows lets the new
                // parent take effect before either parent moves; if the old one still carried the
                // box, the -7 shift would pull it off the ray.
                box.Transform.SetParent(other.Transform);
                sim.Step(0.02f);
                // The old parent moving no longer carries it; the new one does.
                parent.Transform.Position += new Vector3(-7f, 0f, 0f);
                other.Transform.Position += new Vector3(3f, 0f, 0f);
                break;
        }
        sim.Step(0.02f);

        Assert.True(sim.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out var hit, 20f), "the box is not where its transform is");
        Assert.Equal("box", hit.SceneObject.Name);
        Assert.False(sim.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f), "the box is still where it was");
    }
}
