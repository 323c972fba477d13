using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushhouse.Engine.Tests.Physics;

/// <summary>The exact box contacts agree with the general convex solver they stand in for.</summary>
public class BoxContactTests
{
    private const float Radius = 0.5f;
    private const float Length = 1.76f;

    /// <summary>Capsule middle, box middle, box size and the box's Euler angles (degrees, Z then X then Y).</summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Placements => new()
    {
        // on a floor, sunk a little, resting on top, hovering just above
        { new(0.3f, 1.37f, -0.2f), new(0f, -0.5f, 0f), new(20f, 1f, 20f), Vector3.Zero },
        { new(0f, 1.3f, 0f), new(0f, -0.5f, 0f), new(20f, 1f, 20f), Vector3.Zero },
        { new(0f, 1.395f, 0f), new(0f, -0.5f, 0f), new(20f, 1f, 20f), Vector3.Zero },
        // beside a wall, into it, just short of it, a turned wall
        { new(0f, 1.4f, 2.52f), new(0f, 1.5f, 3f), new(10f, 3f, 0.1f), Vector3.Zero },
        { new(0.2f, 1.2f, 2.6f), new(0f, 1.5f, 3f), new(10f, 3f, 0.1f), Vector3.Zero },
        { new(0f, 1.4f, 2.4f), new(0f, 1.5f, 3f), new(10f, 3f, 0.1f), Vector3.Zero },
        { new(1f, 1.4f, 1.2f), new(0f, 1.5f, 3f), new(10f, 3f, 0.1f), new(0f, 0f, 30f) },
        { new(0f, 1.4f, 2.55f), new(0f, 1.5f, 3f), new(10f, 3f, 0.1f), new(0f, 0f, 90f) },
        // a low ledge at the foot and a beam at the head
        { new(0f, 1.4f, 0.4f), new(0f, 0.1f, 1f), new(2f, 0.2f, 0.4f), Vector3.Zero },
        { new(0f, 1.4f, 0.25f), new(0f, 2.7f, 0.6f), new(3f, 0.3f, 0.4f), new(0f, 0f, 15f) },
        // box edges and corners against the caps, a tilted crate
        { new(0.6f, 1.1f, 0.55f), new(0f, -0.5f, 0f), new(1f, 1f, 1f), Vector3.Zero },
        { new(0.5f, 1.7f, 0.3f), new(0f, 0f, 0f), new(1f, 1f, 1f), new(20f, 10f, 35f) },
        { new(0.9f, 0.2f, 0.1f), new(0f, 0f, 0f), new(0.8f, 0.8f, 0.8f), new(45f, 0f, 30f) },
        // a ramp under the capsule's lower cap
        { new(0f, 1.2f, 0f), new(0f, -0.3f, 0f), new(4f, 0.5f, 4f), new(12f, 0f, 0f) },
        { new(0.1f, 1.5f, 0.4f), new(0f, -0.3f, 0f), new(4f, 0.5f, 4f), new(-20f, 0f, 40f) },
        // the segment itself inside the box: thin wall, deep floor, a shelf through the body
        { new(0f, 1.3f, 3.02f), new(0f, 1.5f, 3f), new(10f, 3f, 0.1f), Vector3.Zero },
        { new(0f, 0.8f, 0f), new(0f, -0.5f, 0f), new(20f, 1f, 20f), Vector3.Zero },
        { new(0.3f, 1.2f, 0.1f), new(0.6f, 1.0f, 0f), new(1.2f, 0.1f, 0.8f), new(0f, 0f, 25f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Capsule_contact_matches_the_general_solver(Vector3 capsuleAt, Vector3 boxAt, Vector3 size, Vector3 euler)
    {
        var rotation = Rotations.FromEuler(euler);
        var capsule = new CapsuleShape(Radius, Length);
        var box = new BoxShape(size.X, size.Y, size.Z);
        JQuaternion identity = JQuaternion.Identity, orientation = rotation;
        JVector a = capsuleAt, b = boxAt;
        Assert.True(NarrowPhase.Collision(capsule, box, identity, orientation, a, b,
            out _, out _, out var expectedNormal, out float expectedDepth));

        var half = new Vector3(0f, Length * 0.5f, 0f);
        var oriented = new OrientedBox(boxAt, Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), size * 0.5f);
        BoxContact.Capsule(capsuleAt - half, capsuleAt + half, Radius, oriented, out var point, out var normal, out float depth);

        Assert.Equal(expectedDepth, depth, 3e-3f);
        Assert.True(Vector3.Dot(normal, expectedNormal) > 0.999f, $"normal {normal}, solver {(Vector3)expectedNormal}");
        var local = oriented.ToLocal(point);
        Assert.True(Vector3.Abs(local).X <= size.X * 0.5f + 1e-4f && Vector3.Abs(local).Y <= size.Y * 0.5f + 1e-4f
            && Vector3.Abs(local).Z <= size.Z * 0.5f + 1e-4f, $"point {point} off the box");
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Overlap_tests_match_the_general_solver(Vector3 capsuleAt, Vector3 boxAt, Vector3 size, Vector3 euler)
    {
        var rotation = Rotations.FromEuler(euler);
        var world = new World();
        var boxBody = world.CreateRigidBody();
        // The box sits offset and turned inside a turned body, as a mesh's box on a child of a body does.
        var turn = Rotations.FromEuler(0f, 20f, 0f);
        var offset = new Vector3(0.2f, -0.1f, 0.3f);
        var meshBox = new TransformedShape(new BoxShape(size.X, size.Y, size.Z), new JVector(0f, 0.05f, 0f));
        var placed = new TransformedShape(meshBox, offset, JMatrix.CreateFromQuaternion(Quaternion.Conjugate(turn) * rotation));
        boxBody.AddShape(placed);
        boxBody.Orientation = turn;
        boxBody.Position = boxAt - Vector3.Transform(offset, turn);
        var capsuleBody = world.CreateRigidBody();
        var capsule = new CapsuleShape(Radius, Length);
        capsuleBody.AddShape(capsule);
        capsuleBody.Position = capsuleAt;
        var crateBody = world.CreateRigidBody();
        var crate = new BoxShape(0.6f, 0.5f, 0.7f);
        crateBody.AddShape(crate);
        crateBody.Position = capsuleAt + new Vector3(0.1f, -0.6f, 0f);
        crateBody.Orientation = Rotations.FromEuler(new Vector3(10f, 35f, 0f));

        Assert.True(BoxContact.TryGetBox(placed, out var box));
        Assert.True(BoxContact.TryGetCapsule(capsule, out var bottom, out var top, out float radius));
        Assert.True(BoxContact.TryGetBox(crate, out var crateBox));

        Assert.Equal(Overlaps(placed, capsule), BoxContact.CapsuleOverlaps(bottom, top, radius, box));
        Assert.Equal(Overlaps(placed, crate), BoxContact.BoxesOverlap(box, crateBox));
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        JQuaternion oa = a.RigidBody!.Orientation, ob = b.RigidBody!.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }
}
