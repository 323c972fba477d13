/*
 * Drops loose objects into a small simulated world and checks what a landing does to the enemy,
 * the noise markers, the sounds and the object itself. Each test builds its own NoiseWorld, so
 * tests share nothing but fixed positions. The usual path is Loose, which hangs a kinematic object
 * in the air, then Let, which releases it, then RunUntil, which steps to the landing and fails
 * after 300 frames (5 s). Run then moves the clock to just before and just after an expected
 * delay. The last test drops nothing and calls vorklaRestart.noArrow directly.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>The marker step and the falling-object family on a bare floor.</summary>
public class FallingObjectTests
{
    /// <summary>
    /// Over the "golv" slab, whose top is at y 0, so an object hung here has about a metre to fall.
    /// </summary>
    private static readonly Vector3 Spot = new(2f, 1f, 0f);
    private static readonly Vector3 Elsewhere = new(-5f, 0f, 3f);

    /// <summary>
    /// The marker present before the landing: none, one under the current name, or one already
    /// renamed old with no current one beside it.
    /// </summary>
    public enum Before { Nothing, Current, OldOnly }

    /// <summary>
    /// Each marker variant against each state the markers can be in. Variant A (objectFallFloor)
    /// always leaves a marker at the new spot; variant B (a dropped item) only removes a lone old
    /// marker and stays silent then, except a painting, which sounds in every case.
    /// </summary>
    [Theory]
    [InlineData(nameof(objectFallFloor), Before.Nothing, true, true)]
    [InlineData(nameof(objectFallFloor), Before.Current, true, true)]
    [InlineData(nameof(objectFallFloor), Before.OldOnly, true, true)]
    [InlineData(nameof(HandObjectFalls), Before.Nothing, true, true)]
    [InlineData(nameof(HandObjectFalls), Before.Current, true, true)]
    [InlineData(nameof(HandObjectFalls), Before.OldOnly, false, false)]
    [InlineData(nameof(objectsFallFloorTavla), Before.OldOnly, false, true)]
    public void A_landing_alerts_the_enemy_and_places_the_marker_by_its_variant(string member, Before before, bool markerHere, bool sounds)
    {
        var world = new NoiseWorld();
        // The cast on the first arm gives the switch its common type. Any unlisted name falls
        // through to the painting, so a new variant needs its own arm as well as its data row.
        var falling = member switch
        {
            nameof(objectFallFloor) => (FallingObject)world.Loose<objectFallFloor>(Spot),
            nameof(HandObjectFalls) => world.Loose<HandObjectFalls>(Spot),
            _ => world.Loose<objectsFallFloorTavla>(Spot),
        };
        // Stays null only for Nothing; the branches below that dereference it run for the other
        // two states.
        var earlier = before == Before.Nothing ? null : world.Marker(Elsewhere, old: before == Before.OldOnly);
        // Search state is set to non-default values first, so the asserts after the landing can
        // pass only if the landing cleared them.
        world.Enemy.timerSearch = 4f;
        world.Enemy.startTimerSearch = world.Enemy.VorklaSearching = true;

        NoiseWorld.Let(falling);
        world.RunUntil(() => world.Enemy.vorklaHearObject, "the landing was not heard");

        Assert.Equal(0f, world.Enemy.timerSearch);
        Assert.False(world.Enemy.startTimerSearch || world.Enemy.VorklaSearching);
        Assert.Equal(markerHere, world.Current != null);
        if (markerHere)
        {
            Assert.True(Vector3.Distance(world.Current!.Transform.Position, falling.Transform.Position) < 0.01f);
            Assert.Equal(NoiseMarker.NoiseTag, world.Current.Tag);
        }
        // Matched by source, so only a sound played from the dropped object itself counts.
        Assert.Equal(sounds, world.Sounds.Played.Any(s => s.Source == falling.SceneObject));
        if (before == Before.Current)
        {
            Assert.Equal(NoiseMarker.OldName, earlier!.Name);
            // The renamed marker must outlive 0.45 s (27 frames) and be gone by 0.55 s, which
            // brackets a delay of half a second without depending on the exact frame.
            world.Run(0.45f);
            Assert.Equal(1, world.OldCount);
            world.Run(0.1f);
            Assert.Equal(0, world.OldCount);
        }
        if (before == Before.OldOnly)
        {
            // One more frame is stepped before checking that the lone old marker has been
            // destroyed.
            world.Sim.Step(NoiseWorld.Frame);
            Assert.True(earlier!.IsDestroyed);
        }
    }

    [Fact]
    public void Two_noises_0_2_s_apart_leave_the_second_marker_and_the_first_goes_half_a_second_after_the_second()
    {
        var world = new NoiseWorld();
        var first = world.Loose<HandObjectFalls>(Spot);
        var second = world.Loose<HandObjectFalls>(Spot + new Vector3(3f, 0f, 0f));
        NoiseWorld.Let(first);
        world.RunUntil(() => world.Current != null, "the first landing placed no marker");
        var firstMarker = world.Current!;
        // These 0.2 s run from the first landing to the release of the second object; its fall
        // time comes on top before the second noise.
        world.Run(0.2f);
        NoiseWorld.Let(second);
        // Current is looked up by name, so it stops returning the first marker once that one is
        // renamed.
        world.RunUntil(() => world.Current != firstMarker, "the second landing placed no marker");
        double secondNoise = world.Sim.Clock.Time;

        Assert.Equal(NoiseMarker.OldName, firstMarker.Name);
        Assert.True(Vector3.Distance(world.Current!.Transform.Position, second.Transform.Position) < 0.01f);
        world.RunUntil(() => firstMarker.IsDestroyed, "the first marker stayed");
        // Timed from the second noise: the first marker's half second starts when it is replaced,
        // not when it was made.
        Assert.InRange(world.Sim.Clock.Time - secondNoise, 0.45, 0.55);
        Assert.False(world.Current!.IsDestroyed);
    }

    [Fact]
    public void A_once_only_object_bouncing_twice_is_heard_once_and_settles_as_fallen()
    {
        var world = new NoiseWorld();
        var falling = world.Loose<objectFallFloor>(Spot);
        NoiseWorld.Let(falling);
        world.RunUntil(() => falling.touchGround, "it never landed");
        Assert.True(falling.ParentObject!.GetComponent<PhysicsBody>()!.IsKinematic);

        // Lifted off the floor and dropped again, as a bounce would: no second noise.
        var body = falling.ParentObject.GetComponent<PhysicsBody>()!;
        // Landing made the body kinematic, so it must be freed again or the lifted object would
        // hang in the air.
        body.IsKinematic = false;
        falling.ParentObject.Transform.Position += new Vector3(0f, 1f, 0f);
        // 4.5 s after landing the name is still plain; the next second takes it to 5.5 s, so
        // settling has to fall between the two.
        world.Run(4.5f);
        Assert.Equal(1, world.Sounds.CountOf("itemDrop"));
        Assert.Equal("Vase", falling.ParentObject.Name);
        world.Run(1f);
        Assert.Equal("Vase" + FallingObject.FallenSuffix, falling.ParentObject.Name);
        Assert.True(body.IsKinematic);
        Assert.All(falling.ParentObject.GetComponents<Collider>(), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_multiple_object_is_heard_on_each_floor_contact_until_its_trigger_goes_off()
    {
        var world = new NoiseWorld();
        var falling = world.Loose<ObjectFallFloorMultiple>(Spot);
        world.Marker(Elsewhere, old: false);
        NoiseWorld.Let(falling);
        world.RunUntil(() => world.Sounds.CountOf("itemDrop") == 1, "it never landed");

        // Within the half second before its trigger goes off, a second contact is a second noise.
        var volume = falling.SceneObject.GetComponent<BoxCollider>()!;
        // The object already rests on the floor, so switching its volume off and on makes the
        // contact begin afresh without another drop.
        volume.Enabled = false;
        volume.Enabled = true;
        world.Run(NoiseWorld.Frame * 2);
        Assert.Equal(2, world.Sounds.CountOf("itemDrop"));
        world.Run(0.6f);
        Assert.False(volume.Enabled);
    }

    [Fact]
    public void An_object_that_destroys_itself_settles_after_3_s_and_is_gone_10_s_later()
    {
        var world = new NoiseWorld();
        var falling = world.Loose<ObjectFallFloorDestroys>(Spot);
        var parent = falling.ParentObject!;
        NoiseWorld.Let(falling);
        world.RunUntil(() => falling.touchGround, "it never landed");
        // The changed name shows that it has settled. From here 9.9 s reaches 12.95 s after
        // landing, with the object still there, and 0.2 s more reaches 13.15 s, when it must be
        // gone.
        world.Run(3.05f);
        Assert.Equal("Vase(Clone)", parent.Name);
        world.Run(9.9f);
        Assert.False(parent.IsDestroyed);
        world.Run(0.2f);
        Assert.True(parent.IsDestroyed);
    }

    [Fact]
    public void A_silent_noise_object_is_heard_on_gravel_and_is_gone_5_s_later()
    {
        var world = new NoiseWorld();
        // x 30 is the middle of the gravel slab, which spans x 20 to 40, well clear of the "golv"
        // floor.
        var falling = world.Loose<noiceObjectFalls>(new Vector3(30f, 1f, 0f));
        NoiseWorld.Let(falling);
        world.RunUntil(() => world.Enemy.vorklaHearObject, "the landing on gravel was not heard");
        Assert.NotNull(world.Current);
        Assert.Empty(world.Sounds.Played);
        world.Run(4.9f);
        Assert.False(falling.SceneObject.IsDestroyed);
        world.Run(0.2f);
        Assert.True(falling.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_dropped_item_never_blocks_the_player_and_comes_back_from_under_the_world()
    {
        var world = new NoiseWorld();
        // Half a metre above the mover's origin, so the item drops onto the player.
        var item = world.Loose<HandObjectFalls>(world.Mover.Transform.Position + new Vector3(0f, 0.5f, 0f));
        var hull = item.ParentObject!.GetComponent<BoxCollider>()!;
        NoiseWorld.Let(item);
        world.RunUntil(() => world.Sim.Physics.IsCollisionIgnored(hull, world.Mover), "the item kept blocking the player");

        // The safety floor's top is at y -19.5, so the item starts just above it and falls into
        // its trigger.
        item.ParentObject.Transform.Position = new Vector3(0f, -19f, 0f);
        world.RunUntil(() => Vector3.Distance(item.ParentObject.Transform.Position, NoiseWorld.ResetPoint) < 0.5f, "the item was not put back");
    }

    [Fact]
    public void An_item_put_back_from_under_the_world_comes_back_at_rest()
    {
        // Still falling as fast as after a drop through the house, it would cross the floor slab under
        // the reset point in a step or two and fall for ever.
        var world = new NoiseWorld();
        var item = world.Loose<HandObjectFalls>(new Vector3(0f, -19.2f, 0f));
        var body = item.ParentObject!.GetComponent<PhysicsBody>()!;
        NoiseWorld.Let(item);
        // Set after the release, because the body is kinematic until then. At 25 m/s it covers
        // about 0.42 m in a 1/60 s frame.
        body.Velocity = new Vector3(0f, -25f, 0f);
        world.RunUntil(() => Vector3.Distance(item.ParentObject.Transform.Position, NoiseWorld.ResetPoint) < 1f, "the item was not put back");
        Assert.True(body.Velocity.Length() < 2f, $"put back falling at {body.Velocity}");
        world.Run(2f);
        // The floor's top is at y 0 and a resting box has its centre near 0.15, so a height below
        // -0.5 means it has sunk through.
        Assert.True(item.ParentObject.Transform.Position.Y > -0.5f, $"the item fell on to {item.ParentObject.Transform.Position}");
    }

    [Fact]
    public void A_cardboard_box_lets_the_player_through_only_once_it_has_made_its_sound()
    {
        var world = new NoiseWorld();
        var box = world.Loose<KartongMakeSound>(Spot, "cardboardFall");
        var hull = box.ParentObject!.GetComponent<BoxCollider>()!;
        NoiseWorld.Let(box);
        world.RunUntil(() => world.Enemy.vorklaHearObject, "the box was not heard");
        Assert.True(world.Sounds.HasPlayed("cardboardFall"));

        // Touched while haveMakedSound is not yet relied on: the box must still block the player.
        // The same touch is repeated after the wait, so only the elapsed time differs.
        TouchPlayer(world, box);
        Assert.False(world.Sim.Physics.IsCollisionIgnored(hull, world.Mover));
        world.Run(2.05f);
        Assert.True(box.haveMakedSound);
        TouchPlayer(world, box);
        Assert.True(world.Sim.Physics.IsCollisionIgnored(hull, world.Mover));
    }

    /// <summary>The player steps away and back into the box's volume.</summary>
    private static void TouchPlayer(NoiseWorld world, FallingObject box)
    {
        // Moving far off first, with two frames to register it, makes the return a new entry into
        // the volume rather than a continued stay.
        world.Mover.Transform.Position = new Vector3(-10f, 1.5f, -10f);
        world.Run(NoiseWorld.Frame * 2);
        world.Mover.Transform.Position = box.Transform.Position + new Vector3(0f, 0.8f, 0f);
        world.Run(NoiseWorld.Frame * 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_returning_enemy_resumes_the_chase_at_once_when_the_player_holds_the_teddy(bool teddy)
    {
        var world = new NoiseWorld();
        var agent = world.Enemy.SceneObject.AddComponent<NavAgent>();
        agent.Speed = 1.2f;
        var model = world.Sim.CreateObject("Model", world.Enemy.Transform);
        var walk = model.AddComponent<Animation>().AddClip(new AnimationClip(vorklaRestart.WalkAnimation));
        walk.Speed = 0.9f;
        // These differ from the agent's 1.2 and the clip's 0.9, so the final pair shows which
        // source the speeds came from: (4.3, 2) with the teddy, the untouched (1.2, 0.9) without.
        world.Enemy.vorklasVarSpeed = 4.3f;
        world.Enemy.vorklasAnimSpeed = 2f;
        world.Enemy.playerHaveTeddy = teddy;
        world.Enemy.hitByGun = true;
        var restart = world.Sim.CreateObject("GameController").AddComponent<vorklaRestart>();
        restart.Vorkla = world.Enemy.SceneObject;

        // No frame is stepped after this call, so its effects have to be immediate.
        restart.noArrow();

        Assert.False(world.Enemy.hitByGun);
        Assert.Equal(teddy ? (4.3f, 2f) : (1.2f, 0.9f), (agent.Speed, walk.Speed));
    }
}
