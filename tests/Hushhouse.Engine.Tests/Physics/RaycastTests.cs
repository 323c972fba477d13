/*
 * Checks ray, line and box queries against a row of three boxes along +Z: a trigger volume, then a
 * near and a far solid box. World queries on sim.Physics walk the whole row and pass over the
 * trigger, while PhysicsWorld.RaycastCollider tests a single collider without regard to the
 * others. Each test builds its own row through Row, so switching a box off in one does not affect
 * another.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The unit boxes are centred at z 2, 5 and 10, so a ray from the origin meets their front
    /// faces at 1.5, 4.5 and 9.5. Only near is put on layer 10, which lets a mask pick it out.
    /// </summary>
    private static Simulation Row(out BoxCollider near, out BoxCollider far, out BoxCollider volume)
    {
        var sim = Create();
        volume = Box(sim, "volume", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        near = Box(sim, "near", new Vector3(0f, 0f, 5f), Vector3.One);
        near.SceneObject.Layer = 10;
        far = Box(sim, "far", new Vector3(0f, 0f, 10f), Vector3.One);
        return sim;
    }

    /// <summary>
    /// The mask ~(1 &lt;&lt; 10) has all bits but near's set, so the ray passes through near and
    /// reports far at 9.5.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "near", 4.5f)]
    [InlineData(~(1 << 10), "far", 9.5f)]
    [InlineData(1 << 10, "near", 4.5f)]
    public void First_hit_respects_the_layer_mask_and_skips_trigger_volumes(int mask, string expected, float distance)
    {
        var sim = Row(out _, out _, out _);
        // The direction is 3 long, yet the distance expected is 4.5 and not 1.5: hits are measured
        // in world units, whatever the length of the direction.
        Assert.True(sim.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), out var hit, 50f, mask));
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void Length_limits_the_ray_and_line_casts_stop_at_their_end()
    {
        var sim = Row(out _, out _, out _);
        Assert.False(sim.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        // The near face is at 4.5, so a line ending at 4.4 falls short and one ending at 4.6
        // reaches it.
        Assert.False(sim.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 4.4f), out _));
        Assert.True(sim.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 4.6f), out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
    }

    [Fact]
    public void Inactive_and_disabled_colliders_are_not_hit()
    {
        var sim = Row(out var near, out var far, out _);
        near.SceneObject.SetActive(false);
        Assert.True(sim.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
        far.Enabled = false;
        // With both solid boxes off, only the trigger volume is left on the ray, and that does not
        // count as a hit.
        Assert.False(sim.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        near.SceneObject.SetActive(true);
        Assert.True(sim.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(near, hit.Collider);
    }

    [Fact]
    public void Ray_from_inside_a_collider_ignores_it_and_all_hits_come_nearest_first()
    {
        var sim = Row(out var near, out var far, out _);
        Assert.True(sim.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);

        var hits = new List<RaycastHit>();
        Assert.Equal(2, sim.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 50f));
        Assert.Equal([near, far], hits.Select(h => (Collider)h.Collider).ToList());
    }

    [Fact]
    public void A_ray_against_one_collider_and_a_box_overlap_see_any_layer_and_trigger_volumes()
    {
        var sim = Row(out var near, out var far, out var volume);
        // The one-collider ray hits only the collider asked about, whatever lies in front of it.
        Assert.True(PhysicsWorld.RaycastCollider(far, Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.False(PhysicsWorld.RaycastCollider(far, Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 9f));
        Assert.False(PhysicsWorld.RaycastCollider(near, new Vector3(0f, 0f, 5f), Vector3.UnitZ, out _)); // from inside
        Assert.False(PhysicsWorld.RaycastCollider(near, Vector3.Zero, -Vector3.UnitZ, out _));

        var found = new List<Collider>();
        // The second argument holds half extents: the box spans z 2.4 to 4.6 and so overlaps the
        // volume (up to 2.5) and near (from 4.5) by 0.1 each. Read as a full size it would touch
        // neither.
        Assert.Equal(2, sim.Physics.OverlapBox(new Vector3(0f, 0f, 3.5f), new Vector3(0.2f, 0.2f, 1.1f), found));
        // False sorts before true, which puts near last, so the test does not depend on the order
        // the query found them in.
        Assert.Equal([volume, near], found.OrderBy(c => c.SceneObject.Name == "near"));
        // A box clear of every shape finds none.
        Assert.Equal(0, sim.Physics.OverlapBox(new Vector3(0.8f, 0.8f, 10f), new Vector3(0.25f), found));
        // The list still held two colliders from the query before, so the query has to clear it
        // and not append.
        Assert.Empty(found);
    }
}
