/*
 * Small scenes check how physics bodies behave when dropped, held kinematic, pushed by an impulse,
 * or given colliders that already exist. Each test builds its own simulation, advances it in fixed
 * steps, then reads transforms, velocities or raycasts. Changes made between steps are observed
 * only after further stepping. Height checks bracket y = 0.5, where a crate's centre settles on
 * the floor.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Dropped_box_comes_to_rest_on_the_floor()
    {
        var sim = Create();
        Floor(sim);
        var crate = Crate(sim, new Vector3(0f, 3f, 0f));
        Run(sim, 3f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(crate.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Kinematic_body_stays_put_until_switched_to_dynamic()
    {
        var sim = Create();
        Floor(sim);
        var crate = Crate(sim, new Vector3(0f, 3f, 0f), kinematic: true);
        Run(sim, 1f);
        Assert.Equal(3f, crate.Transform.Position.Y, 3);

        crate.IsKinematic = false;
        Run(sim, 3f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void Kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        var sim = Create();
        Floor(sim);
        var pusher = Crate(sim, new Vector3(-2f, 0.5f, 0f), kinematic: true);
        var loose = Crate(sim, new Vector3(0f, 0.5f, 0f));
        Run(sim, 0.5f);
        // Fifty moves of 0.04 carry the pusher 2 m, from x = -2 to x = 0. The loose crate starts
        // at x = 0, so it can only pass 0.9 by being shoved about one crate width ahead.
        for (int i = 0; i < 50; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f);
            sim.Step(Step);
        }
        Assert.Equal(0f, pusher.Transform.Position.X, 2);
        Assert.True(loose.Transform.Position.X > 0.9f, $"loose crate at {loose.Transform.Position}");
    }

    [Fact]
    public void Impulse_off_centre_moves_and_turns_the_body_and_gravity_can_be_switched_off()
    {
        var sim = Create();
        var crate = Crate(sim, new Vector3(0f, 5f, 0f));
        crate.UseGravity = false;
        // The impulse acts 0.5 to the side of the centre, so it gives both motion along z and a
        // turn about y: (0.5, 0, 0) × (0, 0, 2) = (0, -1, 0).
        crate.AddForceAtPosition(new Vector3(0f, 0f, 2f), new Vector3(0.5f, 5f, 0f), ForceMode.Impulse);
        Run(sim, 1f);
        Assert.True(crate.Transform.Position.Z > 0.5f);
        Assert.Equal(5f, crate.Transform.Position.Y, 2);
        Assert.True(crate.AngularVelocity.Length() > 0.1f);
    }

    [Fact]
    public void Static_collider_moved_by_its_object_is_hit_where_it_now_stands()
    {
        var sim = Create();
        var door = Box(sim, "door", new Vector3(0f, 1f, 5f), new Vector3(1f, 2f, 0.1f));
        // One step with the door at x = 0 first, so the later move has to displace a collider the
        // simulation has already stepped with.
        sim.Step(Step);
        door.Transform.Position = new Vector3(3f, 1f, 5f);
        sim.Step(Step);
        // The door is 1 wide and now spans x = 2.5 to 3.5, so a ray along x = 0 hits only if the
        // old placement lingers.
        Assert.False(sim.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _, 20f));
        Assert.True(sim.Physics.Raycast(new Vector3(3f, 1f, 0f), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(door, hit.Collider);
    }

    [Fact]
    public void Body_added_after_its_colliders_takes_them_over()
    {
        var sim = Create();
        Floor(sim);
        var box = Box(sim, "late", new Vector3(0f, 2f, 0f), Vector3.One);
        var child = Box(sim, "handle", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        child.Transform.SetParent(box.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        // Both colliders are stepped without a body first, so adding one must take over existing
        // shapes, including the child's.
        Run(sim, 0.2f);
        var body = box.SceneObject.AddComponent<PhysicsBody>();
        Run(sim, 3f);
        Assert.Same(body, box.AttachedBody);
        Assert.Same(body, child.AttachedBody);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        // The handle sits 0.6 above the box's centre, so it should rest near 0.5 + 0.6 = 1.1.
        Assert.InRange(child.Transform.Position.Y, 1.0f, 1.2f);
    }

    [Fact]
    public void Ignored_pair_passes_through_until_restored()
    {
        var sim = Create();
        var floor = Floor(sim);
        var crate = Crate(sim, new Vector3(0f, 2f, 0f));
        var crateCollider = crate.SceneObject.GetComponent<BoxCollider>()!;
        sim.Physics.IgnoreCollision(floor, crateCollider);
        Run(sim, 1.5f);
        Assert.True(crate.Transform.Position.Y < 0.3f, $"crate at {crate.Transform.Position}");

        sim.Physics.IgnoreCollision(floor, crateCollider, false);
        Assert.False(sim.Physics.IsCollisionIgnored(floor, crateCollider));
        // The crate has sunk past its resting height, so it is lifted back above the floor and its
        // fall speed cleared before the restored pair is tested.
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        crate.Velocity = Vector3.Zero;
        Run(sim, 3f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
    }
}
