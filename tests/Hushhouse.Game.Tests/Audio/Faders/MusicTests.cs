/*
 * Follows the house, teddy, cricket and scene music through their fades, by the volume of the
 * source and the number of times a clip was started. Flags such as momHunting, startFade and
 * playerCaught are set by hand, as game code would set them, and the world is stepped to just
 * before and just after the moment a fade should end. A start count that grows means the clip
 * began again from its beginning.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Tests.Audio.Faders;

public class MusicTests
{
    private readonly AudioWorld world = new();

    [Fact]
    public void House_music_gives_way_to_the_hunt_and_starts_over_when_it_ends()
    {
        var music = AmbienceSounds.AddHouseMusic(world.Object("HouseMusic"));
        var source = music.SceneObject.GetComponent<AudioSource>()!;
        world.StepSeconds(5f);
        Assert.Equal(1, world.Played.CountOf("houseMusic"));
        Assert.Equal(0.3f, source.Volume);

        music.momHunting = true;
        // The fade from 0.3 to silence takes about 1.5 s, so the two waits, 1.48 s and 1.54 s in
        // total, lie on either side of its end.
        world.StepSeconds(1.48f);
        Assert.True(source.IsPlaying);
        world.StepSeconds(0.06f);
        Assert.Equal(0f, source.Volume);
        Assert.False(source.IsPlaying);
        Assert.True(music.stopFade);
        // The hunt is still on, so the music must not come back however long it lasts.
        world.StepSeconds(10f);
        Assert.Equal(1, world.Played.CountOf("houseMusic"));

        music.momHunting = false;
        world.Step(2);
        Assert.Equal(2, world.Played.CountOf("houseMusic"));
        Assert.InRange(source.PlaybackTime, 0f, 0.05f);
        world.StepSeconds(1.6f);
        Assert.False(music.stopFade);
        Assert.Equal(0.3f, source.Volume);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Teddy_music_rises_while_carried_falls_when_let_go_and_restarts_if_taken_again()
    {
        var teddy = AmbienceSounds.AddTeddyMusic(world.Object("TeddyMusic"));
        var source = teddy.SceneObject.GetComponent<AudioSource>()!;
        world.StepSeconds(1f);
        Assert.False(world.Played.HasPlayed("teddyMusic"));

        teddy.startFade = true;
        // Rising to 0.7 takes 3.5 s, or 0.2 a second.
        world.StepSeconds(3.46f);
        Assert.False(teddy.musicOn);
        world.StepSeconds(0.06f);
        Assert.True(teddy.musicOn);
        Assert.Equal(0.7f, source.Volume);
        Assert.Equal(1, world.Played.CountOf("teddyMusic"));

        teddy.startFade = false;
        // Falling goes at half the speed of rising, 0.1 a second, so 3.5 s leaves 0.35 of 0.7.
        world.StepSeconds(3.5f);
        Assert.InRange(source.Volume, 0.34f, 0.36f);
        // Taken again during the fall, the clip starts over but the volume goes on from 0.35
        // instead of dropping to zero.
        teddy.startFade = true;
        world.Step();
        Assert.Equal(2, world.Played.CountOf("teddyMusic"));
        Assert.InRange(source.Volume, 0.35f, 0.36f);

        teddy.startFade = false;
        // About 0.354 is left, which takes 3.54 s to fall: still playing after 3.4 s, stopped
        // after 3.7 s.
        world.StepSeconds(3.4f);
        Assert.True(source.IsPlaying);
        world.StepSeconds(0.3f);
        Assert.Equal(0f, source.Volume);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void On_a_capture_the_teddy_music_falls_slowly_and_stops()
    {
        var teddy = AmbienceSounds.AddTeddyMusic(world.Object("TeddyMusic"));
        var source = teddy.SceneObject.GetComponent<AudioSource>()!;
        teddy.startFade = true;
        world.StepSeconds(4f);

        teddy.playerCaught = true;
        // A capture lowers the volume by only 0.05 a second, so 0.7 lasts 14 s and about 0.005 is
        // left here. At the end both flags are cleared, and the music doesn't start again.
        world.StepSeconds(13.9f);
        Assert.True(teddy.playerCaught);
        Assert.True(teddy.startFade);
        Assert.InRange(source.Volume, 0.001f, 0.01f);
        Assert.True(source.IsPlaying);
        world.StepSeconds(0.2f);
        Assert.False(teddy.playerCaught);
        Assert.False(teddy.startFade);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, world.Played.CountOf("teddyMusic"));
    }

    [Fact]
    public void Crickets_wait_seven_seconds_then_rise_to_full_volume()
    {
        var crickets = AmbienceSounds.AddCrickets(world.Object("Crickets"));
        var source = crickets.SceneObject.GetComponent<AudioSource>()!;
        world.StepSeconds(6.9f);
        Assert.False(crickets.startFade);
        Assert.Equal(0f, source.Volume);
        // This is 9.1 s in all, so the rise has run for 2.1 s and reached about 0.4. At that rate
        // full volume takes some five seconds, well inside the next ten.
        world.StepSeconds(2.2f);
        Assert.True(crickets.startFade);
        Assert.InRange(source.Volume, 0.38f, 0.42f);
        world.StepSeconds(10f);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void The_scene_music_plays_when_it_starts_and_its_controls_step_it()
    {
        var obj = world.Object("Music");
        var source = obj.AddComponent(new AudioSource { Clip = SoundBanks.Clip("endMusic"), Volume = 0.5f });
        var music = obj.AddComponent<PlayMusic>();
        world.Step();
        Assert.True(source.IsPlaying);
        music.fadeUp();
        // Each call moves the volume by 0.004 at once, with no step of the world between: up to
        // 0.504, then down twice to 0.496.
        Assert.Equal(0.504f, source.Volume, 5);
        music.fadeDown();
        music.fadeDown();
        Assert.Equal(0.496f, source.Volume, 5);
        music.stopAudio();
        Assert.False(source.IsPlaying);
    }
}
