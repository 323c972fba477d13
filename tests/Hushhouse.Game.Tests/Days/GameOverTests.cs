/*
 * Plays the full house until the game is lost or the enemy is knocked out, then follows the result
 * frame by frame. LoseTheGame sets the day counter so that one capture is the last, and waits for
 * either of the two end scenes; the stored DiffGOsceneData decides which one comes. The knock-out
 * tests mostly set the enemy's hit flags directly and track the body through spawning, lying and
 * fading. The times given to RunUntil are upper limits, so the order of the calls carries the
 * sequence being checked.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Days;

/// <summary>The lost games on the real house, and the knocked-out enemy's limp body.</summary>
public class GameOverTests
{
    /// <summary>From the hand-over of a day, loses the game with one capture.</summary>
    private static playerDead LoseTheGame(DayHouse house)
    {
        // With no picture pieces in place, a capture on day 5 moves the counter to 6, a day
        // DayTable has no intro for, and so the game is lost. Either end scene may follow, so
        // callers check which flag is up.
        house.Days.daysCounter = 5f;
        house.CatchInTheOpen();
        var dead = house.Get<playerDead>("GameController");
        Assert.True(house.RunUntil(() => dead.endSceneRunning || dead.endSceneRunning2, 15f), "the capture never lost the game");
        return dead;
    }

    private static bool Shown(DayHouse house, string name) => house.Object(name).ActiveInHierarchy;

    /// <summary>
    /// A fresh store reads 0 for DiffGOsceneData, which plays the cellar and leaves 1; 1 plays the
    /// guillotine and leaves 0.
    /// </summary>
    [Fact]
    public void Two_lost_games_in_a_row_end_in_the_cellar_and_then_at_the_guillotine_each_back_at_the_menu()
    {
        var house = new DayHouse();
        // The default options leave the fog off, so it is switched on here to give the check below
        // something to find cleared.
        house.Sim.Rendering.Fog = true;
        var dead = LoseTheGame(house);
        house.Step();
        // The cut-scene cameras look through clear air.
        Assert.False(house.Sim.Rendering.Fog);
        Assert.True(dead.endSceneRunning);
        Assert.False(dead.endSceneRunning2);
        Assert.True(Shown(house, "cam1"));
        Assert.False(Shown(house, "cellarDoor"));
        Assert.False(Shown(house, "playerInBed"));
        var endPos = house.Object("VorklaEndPos").Transform.Position;
        Assert.True(Shown(house, house.Enemy.Name));
        Assert.True(house.RunUntil(() => Shown(house, "cam2"), 8f));
        // It stands where it was put, on the graph's surface, all through the first view.
        Assert.InRange(Vector3.Distance(endPos, house.Enemy.Transform.Position), 0f, 0.05f);
        Assert.False(Shown(house, "cam1"));
        Assert.True(house.RunUntil(() => Shown(house, "vorklaOverPlayer"), 12f));
        var over = house.Get<Animation>("vorklaOverPlayerAnim");
        Assert.True(over.IsPlaying(playerDead.EndAnimation));
        Assert.Equal(3f, over[playerDead.EndAnimation]!.Speed);
        Assert.True(house.RunUntil(() => Shown(house, "gameOverText"), 5f));
        Assert.True(house.RunUntil(() => house.Sim.SceneManager.CurrentName == GameScenes.Menu, 12f));
        Assert.Equal(1, house.Settings.GetInt(SettingsKeys.DiffGOsceneData));

        // The same simulation and store go on, so the 1 just saved is what picks the second scene.
        // The house is loaded anew, though, and dead must be fetched again from it.
        house.Sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(house.Sim);
        dead = LoseTheGame(house);
        Assert.True(dead.endSceneRunning2);
        Assert.False(dead.endSceneRunning);
        Assert.True(Shown(house, "endScene2"));
        Assert.False(Shown(house, "cam1"));
        Assert.False(Shown(house, house.Enemy.Name));
        Assert.False(Shown(house, "SoundHouse"));
        var enemy = house.Get<Animation>("vorklaGuillotine");
        Assert.True(house.RunUntil(() => enemy.IsPlaying(playerDead.LookingAnimation), 10f));
        Assert.True(house.RunUntil(() => enemy.IsPlaying(playerDead.PullAnimation), 3f));
        Assert.True(house.Get<Animation>("giljotin").IsPlaying(playerDead.GuillotineAnimation));
        Assert.True(Shown(house, "giljoSoundHolder"));
        Assert.True(house.RunUntil(() => house.Sim.SceneManager.CurrentName == GameScenes.Menu, 25f));
        Assert.Equal(0, house.Settings.GetInt(SettingsKeys.DiffGOsceneData));
    }

    [Fact]
    public void Shots_and_darts_during_the_cellar_game_over_leave_no_limp_body_and_no_message()
    {
        var house = new DayHouse();
        LoseTheGame(house);
        house.Enemy.vorklaHitByGun();
        house.Enemy.StartSequence(house.Enemy.vorklaHitByArrow());
        // The gun's thrown body shows up within half a second in ordinary play, so 3.5 s leaves
        // ample time for one to appear.
        house.Seconds(3.5f);
        Assert.Null(house.Sim.Find("vorklaForceRagdoll(Clone)"));
        Assert.Null(house.Sim.Find(playerDead.LimpBodyName));
        Assert.True(house.Enemy.animationHolder!.ActiveInHierarchy);
        Assert.False(house.Object("vorklaGoneText1").GetComponent<VorklaGoneText>()!.textOnOff);
    }

    [Fact]
    public void A_lost_game_clears_the_limp_body_of_a_knocked_out_enemy()
    {
        var house = new DayHouse();
        house.Days.daysCounter = 5f;
        house.Enemy.hitByArrow = true;
        Assert.True(house.RunUntil(() => house.Sim.Find(playerDead.LimpBodyName) != null, 4f));
        // The fall is a loss that needs no catch, so the game can end while the enemy lies knocked
        // out.
        house.Get<playerCaught>("Player").StartSequence(house.Caught.fallingDead());
        var dead = house.Get<playerDead>("GameController");
        Assert.True(house.RunUntil(() => dead.endSceneRunning, 15f));
        house.Step();
        Assert.Null(house.Sim.Find(playerDead.LimpBodyName));
    }

    [Theory]
    [InlineData(Difficulty.Normal, 10f)]
    [InlineData(Difficulty.Extreme, 15f)]
    public void The_limp_body_lies_its_time_then_fades_through_in_5_s_and_starts_the_enemy_s_return(Difficulty level, float lies)
    {
        var house = new DayHouse(s => s.SetInt(SettingsKeys.DiffData, (int)level));
        house.Enemy.hitByArrow = true;
        Assert.True(house.RunUntil(() => house.Sim.Find(playerDead.LimpBodyName) != null, 4f));
        var body = house.Sim.Find(playerDead.LimpBodyName)!;
        var fade = body.GetComponent<RagdollFade>()!;
        // Held on its own because its alpha is still read after the body has been destroyed.
        var coat = fade.ragdollTexture!.GetComponent<MeshRenderer>()!.Material;
        house.Seconds(lies - 0.1f);
        Assert.False(fade.ragdollFade);
        Assert.True(fade.Bat!.ActiveSelf);
        Assert.Equal(1f, coat.Color.A);

        // This crosses the end of the lying time, from 9.9 s to 10.1 s on Normal. A fade of 5 s
        // takes 0.2 of alpha a second, so up to 0.1 s in the coat stands near 0.98.
        house.Seconds(0.2f);
        Assert.True(fade.ragdollFade);
        foreach (var part in new[] { fade.Bat, fade.Eyes, fade.Tand, fade.leg1Texture, fade.leg2Texture })
            Assert.False(part!.ActiveSelf);
        Assert.Equal(Material.TransparentShaderName, coat.ShaderName);
        Assert.InRange(coat.Color.A, 0.95f, 0.999f);
        var restart = house.Get<vorklaRestart>("GameController");
        // The return timer must wait for the fade: still off here, on once the body is gone.
        Assert.False(restart.startTimer);
        Assert.True(house.RunUntil(() => body.IsDestroyed, 5.2f));
        Assert.InRange(coat.Color.A, 0f, 0.05f);
        Assert.True(restart.startTimer);
    }

    [Fact]
    public void A_fatal_fall_while_the_enemy_is_down_fades_the_limp_body_at_once_and_brings_the_enemy_straight_back()
    {
        var house = new DayHouse();
        house.Enemy.hitByArrow = true;
        Assert.True(house.RunUntil(() => house.Sim.Find(playerDead.LimpBodyName) != null, 4f));
        var fade = house.Sim.Find(playerDead.LimpBodyName)!.GetComponent<RagdollFade>()!;
        // One second in, the body is still lying unfaded, so the fade seen right after the fall
        // comes from the fall.
        house.Seconds(1f);
        Assert.False(fade.ragdollFade);

        house.Caught.StartSequence(house.Caught.fallingDead());
        house.Step();
        house.Step();
        Assert.True(fade.ragdollFade);
        Assert.True(house.RunUntil(() => fade.IsDestroyed, 5.2f));
        // The countdown starts and, the fall being fatal, ends at once: the enemy is back and up.
        house.Step();
        Assert.False(house.Enemy.ragdollSpawn);
        Assert.False(house.Enemy.hitByArrow);
        Assert.True(house.Enemy.animationHolder!.ActiveInHierarchy);
        Assert.False(house.Get<vorklaRestart>("GameController").playerFallDead);
    }

    [Fact]
    public void The_body_a_shotgun_throws_down_gives_way_to_the_fading_body_where_it_lies_after_5_s()
    {
        var house = new DayHouse();
        house.Enemy.hitByGun = true;
        Assert.True(house.RunUntil(() => house.Sim.Find("vorklaForceRagdoll(Clone)") != null, 0.5f));
        var thrown = house.Sim.Find("vorklaForceRagdoll(Clone)")!;
        // Both are read as the body appears, since it is gone by the end. The new body is compared
        // with them exactly, so the thrown one must not shift in its 5 s.
        var (at, facing) = (thrown.Transform.Position, thrown.Transform.Rotation);
        house.Seconds(4.9f);
        Assert.Null(house.Sim.Find(playerDead.LimpBodyName));
        Assert.True(house.RunUntil(() => house.Sim.Find(playerDead.LimpBodyName) != null, 0.3f));
        var body = house.Sim.Find(playerDead.LimpBodyName)!;
        Assert.Equal(at, body.Transform.Position);
        Assert.Equal(facing, body.Transform.Rotation);
        // The thrown body may outlast the new one's arrival by a frame, and no more.
        house.Step();
        Assert.True(thrown.IsDestroyed);
    }
}
