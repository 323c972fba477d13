/*
 * Character movement is checked against floors, walls, stairs, low openings and loose bodies. Most
 * tests go through Drive, which alternates one mover move with one simulation step, adding a
 * steady downward push so the mover keeps pressing on the ground. The results are read from the
 * mover's position, grounded flag and velocity, or from the hits that HitLog gathers on the
 * mover's own object.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

public class MoverTests
{
    private sealed class HitLog : Component
    {
        public readonly List<MoverHit> Hits = [];
        protected internal override void OnMoverHit(MoverHit hit) => Hits.Add(hit);
    }

    /// <summary>Drives the mover like the player controller: a horizontal velocity plus gravity each physics step.</summary>
    private static void Drive(Simulation sim, CharacterMover mover, Vector3 velocity, float seconds)
    {
        // Rounding keeps a quotient just under a whole number from losing a step. Passing Step as
        // the duration gives exactly one.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            // Move takes a displacement, so the velocity is scaled by the step. The downward 5 is
            // constant and does not build up as a real fall would.
            mover.Move((velocity + new Vector3(0f, -5f, 0f)) * Step);
            sim.Step(Step);
        }
    }

    [Fact]
    public void Mover_stands_grounded_on_the_floor()
    {
        var sim = Create();
        Floor(sim);
        var mover = Mover(sim, new Vector3(0f, 3f, 0f), height: 2.76f);
        Drive(sim, mover, Vector3.Zero, 2f);
        Assert.True(mover.IsGrounded);
        // Half of the 2.76 height is 1.38, the centre's height when the feet are on the floor.
        Assert.Equal(1.38f, mover.Transform.Position.Y, 1);
        mover.Move(Vector3.Zero);
        Assert.True(mover.IsGrounded); // resting contact counts without pushing down
        mover.Move(new Vector3(0f, 1f, 0f));
        Assert.False(mover.IsGrounded);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    [InlineData(10f)]
    [InlineData(60f)]
    public void Wall_blocks_the_mover_at_any_speed(float speed)
    {
        var sim = Create();
        Floor(sim);
        Box(sim, "wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.1f));
        var mover = Mover(sim, new Vector3(0f, 1f, 0f));
        for (int i = 0; i < 240; i++)
        {
            // At speed 60 each move covers 1 m, ten times the wall's 0.1 thickness, so checking
            // only the end position could skip the wall. Even at speed 1 the 240 moves ask for 4
            // m, past the near face at z = 2.95.
            mover.Move(new Vector3(0f, -0.1f, speed / 60f));
            sim.Step(1f / 60f);
        }
        Assert.InRange(mover.Transform.Position.Z, 2.3f, 2.46f);
    }

    [Fact]
    public void Mover_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var sim = Create();
        Floor(sim);
        var wall = Box(sim, "wall", new Vector3(0f, 1.5f, 1f), new Vector3(20f, 3f, 0.2f));
        var mover = Mover(sim, new Vector3(0f, 1f, 0f));
        var log = mover.SceneObject.AddComponent<HitLog>();
        Drive(sim, mover, new Vector3(2f, 0f, 2f), 2f);
        var p = mover.Transform.Position;
        // The wall's near face is at z = 0.9, which stops the forward motion, while the sideways 2
        // m/s over 2 s should survive nearly whole, close to x = 4.
        Assert.InRange(p.Z, 0.35f, 0.41f);
        Assert.InRange(p.X, 3.5f, 4.1f);
        var wallHit = log.Hits.First(h => h.Collider == wall);
        // The reported normal points from the wall back towards the mover, against the z part of
        // its movement.
        Assert.Equal(-1f, wallHit.Normal.Z, 2);
        Assert.True(wallHit.MoveDirection.Z > 0f);
    }

    [Fact]
    public void Mover_climbs_stairs_and_stays_grounded_but_not_a_ledge_above_its_step_offset()
    {
        var sim = Create();
        Floor(sim);
        for (int i = 0; i < 10; i++) // 0.2 m risers, 0.3 m treads, up to 2 m
            Box(sim, "step", new Vector3(0f, 0.2f * i + 0.1f, 2f + 0.3f * i + 0.15f), new Vector3(2f, 0.2f, 0.3f));
        // The landing's top is at 2.0, level with the last step, and it begins at z = 5 where that
        // step ends. Half the mover's height, 1.155, is added for the expected centre.
        Box(sim, "landing", new Vector3(0f, 1.9f, 6.5f), new Vector3(2f, 0.2f, 3f));
        var mover = Mover(sim, new Vector3(0f, 1.2f, 0f), height: 2.31f, radius: 0.4f);
        Drive(sim, mover, new Vector3(0f, 0f, 2f), 4f);
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 2f + 1.155f - 0.05f, 2f + 1.155f + 0.05f);

        var sim2 = Create();
        Floor(sim2);
        Box(sim2, "ledge", new Vector3(0f, 0.25f, 3f), new Vector3(4f, 0.5f, 2f));
        var blocked = Mover(sim2, new Vector3(0f, 1.2f, 0f), height: 2.31f, radius: 0.4f);
        Drive(sim2, blocked, new Vector3(0f, 0f, 2f), 3f);
        // The ledge's front face is at z = 2, so a mover of radius 0.4 is held near 1.6.
        Assert.InRange(blocked.Transform.Position.Z, 1.55f, 1.62f);
    }

    /// <summary>
    /// A hole whose lintel is lower than the mover plus its step offset: lifted, the mover would meet the
    /// lintel; it walks in unlifted. A step just inside a hole it can climb with headroom is still climbed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.2f)]
    public void Mover_walks_into_a_hole_lower_than_its_height_plus_the_step(float sill, float expectedFloor)
    {
        var sim = Create();
        Floor(sim);
        // The lintel's underside is at 2.0 + sill. With no sill, a mover lifted by its step needs
        // 1.8 + 0.35 = 2.15 and would strike it at 2.0; with the 0.2 sill the underside is at 2.2,
        // so the lift fits.
        Box(sim, "lintel", new Vector3(0f, 2.0f + sill + 0.5f, 4f), new Vector3(4f, 1f, 4f));
        if (sill > 0f)
            Box(sim, "sill", new Vector3(0f, sill / 2f, 4f), new Vector3(4f, sill, 4f));
        var mover = Mover(sim, new Vector3(0f, 0.91f, 0f), height: 1.8f, radius: 0.4f);
        mover.StepOffset = 0.35f;
        Drive(sim, mover, new Vector3(0f, 0f, 1f), 5f);
        Assert.InRange(mover.Transform.Position.Z, 4.5f, 5.1f);
        // Taking off half the height, 0.9, turns the centre into the height of the feet.
        Assert.InRange(mover.Transform.Position.Y - 0.9f, expectedFloor - 0.05f, expectedFloor + 0.05f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Height_change_keeps_the_mover_out_of_the_ceiling_and_ignored_colliders_let_it_through()
    {
        var sim = Create();
        Floor(sim);
        var mover = Mover(sim, new Vector3(0f, 0.91f, 0f), height: 1.8f);
        var door = Box(sim, "door", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.1f));
        Drive(sim, mover, Vector3.Zero, 0.2f);
        // Growing while standing must raise the centre from about 0.9 to 1.38, otherwise the feet
        // would end up below the floor.
        mover.Height = 2.76f;
        Drive(sim, mover, Vector3.Zero, 0.5f);
        Assert.Equal(1.38f, mover.Transform.Position.Y, 1);

        sim.Physics.IgnoreCollision(door, mover);
        Drive(sim, mover, new Vector3(0f, 0f, 3f), 2f);
        // The door stands at z = 2, so getting past 4 requires walking through it.
        Assert.True(mover.Transform.Position.Z > 4f);
    }

    [Fact]
    public void Mover_hit_reports_a_loose_body_it_can_push()
    {
        var sim = Create();
        Floor(sim);
        var crate = Crate(sim, new Vector3(0f, 0.5f, 2f));
        var mover = Mover(sim, new Vector3(0f, 1f, 0f));
        var log = mover.SceneObject.AddComponent<HitLog>();
        Drive(sim, mover, new Vector3(0f, 0f, 2f), 1f);
        var hit = log.Hits.First(h => h.Body == crate);
        // The direction is flattened before normalising because Drive's moves also point down, and
        // the crate should be sent along the floor at 3 m/s.
        hit.Body!.Velocity = Vector3.Normalize(new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z)) * 3f;
        Run(sim, 0.5f);
        Assert.True(crate.Transform.Position.Z > 2.3f, $"crate at {crate.Transform.Position}, hit {hit}");
    }

    [Theory]
    // where the mover stands: the floor's middle, off its middle, and on a box turned about y
    [InlineData(0f, 0f, 0f)]
    [InlineData(7.3f, -11.9f, 0f)]
    [InlineData(3.1f, 2.7f, 37f)]
    public void A_mover_pressed_down_on_the_floor_reports_exactly_zero_velocity(float x, float z, float floorYaw)
    {
        var sim = Create();
        Floor(sim).Transform.EulerAngles = new Vector3(0f, floorYaw, 0f);
        var mover = Mover(sim, new Vector3(x, 1.2f, z), height: 2.2f, radius: 0.4f);
        // The mover settles for a second first, so the checks below see only rest and not the
        // landing.
        Drive(sim, mover, Vector3.Zero, 1f);
        var rest = mover.Transform.Position;
        for (int i = 0; i < 200; i++)
        {
            Drive(sim, mover, Vector3.Zero, Step);
            // The comparison has no tolerance, and driving one step at a time catches even a
            // single step of jitter. The position check after the loop catches slow drift.
            Assert.Equal(Vector3.Zero, mover.Velocity);
        }
        Assert.Equal(rest, mover.Transform.Position);
        Assert.True(mover.IsGrounded);

        // A slow walk still moves and reports its speed.
        Drive(sim, mover, new Vector3(0.01f, 0f, 0f), Step);
        // This guards the other side: small real speeds must not be rounded down to zero along
        // with the jitter.
        Assert.Equal(0.01f, mover.Velocity.X, 4);
    }
}
