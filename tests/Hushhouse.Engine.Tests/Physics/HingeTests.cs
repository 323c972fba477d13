/*
 * A plank is held kinematic, released to swing on a hinge, then freed by destroying the joint,
 * each stage stepped before it is checked.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

public class HingeTests
{
    [Fact]
    public void Plank_swings_down_on_its_hinge_then_falls_when_the_joint_is_removed()
    {
        var sim = Create();
        Floor(sim);
        // A horizontal plank pinned at its left end, 3 m up.
        var plank = Box(sim, "planka", new Vector3(1f, 3f, 0f), new Vector3(2f, 0.2f, 0.2f)).SceneObject;
        var body = plank.AddComponent(new PhysicsBody { IsKinematic = true });
        // The anchor is in the plank's own space: (1, 3, 0) + (-1, 0, 0) puts the pivot at (0, 3,
        // 0), and the z axis keeps the swing in the xy plane.
        var hinge = plank.AddComponent(new HingeJoint { Anchor = new Vector3(-1f, 0f, 0f), Axis = Vector3.UnitZ });
        Run(sim, 0.5f);
        Assert.Equal(new Vector3(1f, 3f, 0f), plank.Transform.Position);

        body.IsKinematic = false;
        Run(sim, 3f);
        // Still swinging, but pinned: the middle stays one half-length from the pivot.
        var hanging = plank.Transform.Position;
        Assert.True(hanging.Y < 2.8f, $"plank at {hanging}");
        Assert.InRange(Vector3.Distance(hanging, new Vector3(0f, 3f, 0f)), 0.9f, 1.1f);

        sim.Destroy(hinge);
        Run(sim, 3f);
        // While pinned, the centre could hang no lower than about 3 - 1 = 2, so a height under 1.2
        // shows the hinge let go.
        Assert.True(plank.Transform.Position.Y < 1.2f, $"plank at {plank.Transform.Position}");
    }
}
