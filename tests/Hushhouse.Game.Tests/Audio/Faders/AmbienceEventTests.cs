/*
 * Moves bodies in and out of trigger volumes and checks the ambience events they set off:
 * cross-fades, the forest sound and the bats. Each test builds its own volume at Here, while the
 * shared player starts at Away, so the first MoveTo to Here counts as an entry. Objects that a
 * volume should switch on are made inactive first, so that the change can be seen. Delayed effects
 * are checked by stepping the world to just before and just after their time.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Tests.Audio.Faders;

public class AmbienceEventTests
{
    private static readonly Vector3 Here = new(0f, 1f, 0f);

    private readonly AudioWorld world = new();
    private readonly SceneObject player;

    public AmbienceEventTests() => player = world.Body("Player", AudioWorld.Away);

    [Fact]
    public void Hand_over_volumes_fade_one_ambience_out_and_the_next_in_on_every_entry()
    {
        var sound1 = AmbienceSounds.AddHouseAmbience(world.Object("SoundIn"));
        var sound2 = AmbienceSounds.AddHouseAmbience(world.Object("SoundOut"));
        var land = world.Object("playerLandBR");
        land.SetActive(false);
        var volume = world.Volume("handOver", Here);
        volume.AddComponent(new fadeBGsoundsBR { Sound1 = sound1.SceneObject, Sound2 = sound2.SceneObject, landSoundTrigger = land });
        // Puts the first ambience at its ceiling of 0.1, as if it had been playing, so there is
        // something to fade out.
        sound1.SceneObject.GetComponent<AudioSource>()!.Volume = 0.1f;
        world.Step();

        world.MoveTo(player, Here);
        Assert.True(land.ActiveSelf);
        world.StepSeconds(1f);
        Assert.Equal(0f, sound1.SceneObject.GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0.1f, sound2.SceneObject.GetComponent<AudioSource>()!.Volume);

        world.MoveTo(player, AudioWorld.Away);
        // Both volumes are put back by hand so that each fade has work to do. A fade down at
        // silence ends in its first frame and would clear fadeDown before it could be read below.
        sound1.SceneObject.GetComponent<AudioSource>()!.Volume = 0.1f;
        sound2.SceneObject.GetComponent<AudioSource>()!.Volume = 0f;
        world.MoveTo(player, Here);
        Assert.True(sound1.fadeDown);
        Assert.True(sound2.fadeUp);
    }

    [Fact]
    public void Each_entry_into_the_forest_switches_the_forest_off_thirty_seconds_after_itself()
    {
        var forest = world.Object("forestSound");
        AmbienceSounds.AddForest(forest);
        forest.SetActive(false);
        world.Volume("forest", Here).AddComponent(new triggerForestSound { soundHolder = forest });

        world.MoveTo(player, Here);
        Assert.True(forest.ActiveSelf);
        Assert.True(forest.GetComponent<AudioSource>()!.IsPlaying);
        world.MoveTo(player, AudioWorld.Away);
        world.StepSeconds(10f);
        world.MoveTo(player, Here);
        // The second entry came about 10 s after the first, so this makes 29 s. One more second
        // reaches the first entry's thirty, and the forest goes off then: entering again didn't
        // restart the countdown.
        world.StepSeconds(19f);
        Assert.True(forest.ActiveSelf);
        world.StepSeconds(1f);
        Assert.False(forest.ActiveSelf);

        // The second entry's own sequence still runs: it switches the forest off again if something put it back on.
        forest.SetActive(true);
        // The second entry's thirty seconds end about 40 s after the first entry, ten seconds from
        // here; the 0.2 s is a margin.
        world.StepSeconds(10.2f);
        Assert.False(forest.ActiveSelf);
    }

    [Fact]
    public void The_bat_volume_fires_once_sets_the_pursuer_hunting_and_arms_the_next_volume()
    {
        var pursuer = world.Object("NOS").AddComponent<AIfollow>();
        var bats = world.Object("bats");
        AmbienceSounds.AddBatsSound(bats);
        bats.SetActive(false);
        var next = world.Object("batsTrigger2");
        next.SetActive(false);
        var volume = world.Volume("batsTrigger", Here);
        volume.AddComponent(new batsTrigger { NOS = pursuer.SceneObject, nextTrigger = next, bats = bats });
        world.Object("batsTimer").AddComponent(new destroyBats { bats = bats });
        // Only the flags the volume writes are looked at here; the pursuer acting on them has tests of its own.
        pursuer.Enabled = false;

        world.MoveTo(player, Here);
        Assert.True(pursuer.seePlayer);
        Assert.True(pursuer.FollowPlayer);
        Assert.True(bats.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.False(volume.ActiveSelf);
        Assert.True(world.Played.HasPlayed("batsFlap"));

        // The bats last two seconds from their release, so the waits of 1.9 s and 0.2 s lie on
        // either side of the end.
        world.StepSeconds(1.9f);
        Assert.True(bats.ActiveSelf);
        world.StepSeconds(0.2f);
        Assert.False(bats.ActiveSelf);

        // Clears the flag by hand so that a second firing would show. The volume switched itself
        // off at the first entry, so coming back changes nothing.
        pursuer.seePlayer = false;
        world.MoveTo(player, AudioWorld.Away);
        world.MoveTo(player, Here);
        Assert.False(pursuer.seePlayer);
        Assert.False(bats.ActiveSelf);
    }

    [Fact]
    public void A_body_tagged_floor_releases_the_bats_and_removes_their_volume()
    {
        var bats = world.Object("bats");
        bats.SetActive(false);
        var holder = world.Object("batsTriggerHolder");
        var volume = world.Volume("batsFloor", Here);
        // The volume hangs below the holder, so destroying the holder takes the volume with it.
        volume.Transform.SetParent(holder.Transform);
        volume.AddComponent(new TriggerBats { bats = bats, triggerHolder = holder });
        world.Object("batsTimer").AddComponent(new destroyBats { bats = bats });

        world.MoveTo(player, Here);
        // The player's entry must do nothing; only the floor body that follows releases the bats.
        Assert.False(bats.ActiveSelf);

        var plank = world.Body("floor", AudioWorld.Away);
        world.MoveTo(plank, Here);
        Assert.True(bats.ActiveSelf);
        // The variable still refers to the destroyed object, so the engine is asked whether it
        // exists.
        Assert.False(SceneObject.Exists(holder));
        world.StepSeconds(2.1f);
        Assert.False(bats.ActiveSelf);
    }
}
