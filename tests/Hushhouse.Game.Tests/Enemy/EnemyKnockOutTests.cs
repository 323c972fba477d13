/*
 * Raises hitByArrow or hitByGun on the enemy's brain, steps the house and checks what the hit
 * leaves behind. A dart first stops and untags the enemy and plays an animation, and the body
 * follows about 3 s later; a shotgun hit gives the body within two frames. Both tests then hand
 * over to AssertMessageShownOnce, which has to be called as soon as the body is there because it
 * times the message from that point. The last test checks that a running game over holds the body
 * back.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>The dart and the shotgun knock the enemy out: the limp body, and the level's message for just over 5 s.</summary>
public class EnemyKnockOutTests
{
    /// <summary>
    /// The message numbers do not follow the order of difficulty: Normal has 1 and Easy 2. Hard and
    /// Extreme share the word looked for, so only the object's name tells them apart.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, "vorklaGoneText1", "30 seconds")]
    [InlineData(Difficulty.Easy, "vorklaGoneText2", "90 seconds")]
    [InlineData(Difficulty.Hard, "vorklaGoneText3", "already")]
    [InlineData(Difficulty.Extreme, "vorklaGoneText4", "already")]
    public void A_dart_stops_the_enemy_untags_it_and_3_s_later_leaves_the_limp_body_and_the_level_s_message(
        Difficulty level, string message, string says)
    {
        var house = new EnemyHouse(level: level);
        house.PutPlayerAway();
        house.Step(2f);
        house.Brain.hitByArrow = true;
        house.Step();
        Assert.Equal(0f, house.Agent.Speed);
        Assert.Equal("Untagged", house.Enemy.Tag);
        Assert.True(house.Model.IsPlaying("arrowHit"));
        Assert.Equal(EnemyAIVorkla.ArrowHitPlaybackSpeed, house.Model["arrowHit"]!.Speed);
        // newNav is how SendTo gives the enemy a waypoint; once it is hit, the same call must
        // leave the target untouched.
        var before = house.Brain.target;
        house.Brain.number = 5;
        house.Brain.newNav();
        Assert.Same(before, house.Brain.target);

        var body = house.StepUntil(() => house.Sim.Find(playerDead.LimpBodyName) != null, 3.5f);
        // One frame has passed since the hit, so the 3 s delay shows up here as slightly less.
        Assert.InRange(body!.Value, 2.9f, 3.05f);
        Assert.False(house.Brain.animationHolder!.ActiveSelf);
        AssertMessageShownOnce(house, message, says);
    }

    [Fact]
    public void A_shotgun_hit_leaves_the_limp_body_at_once_without_the_dart_s_animation_or_untagging()
    {
        var house = new EnemyHouse(level: Difficulty.Normal);
        house.PutPlayerAway();
        house.Step(2f);
        house.Brain.hitByGun = true;
        house.Step();
        house.Step();
        Assert.NotNull(house.Sim.Find("vorklaForceRagdoll(Clone)"));
        Assert.Equal(EnemyAIVorkla.EnemyTag, house.Enemy.Tag);
        Assert.False(house.Model.IsPlaying("arrowHit"));
        Assert.False(house.Brain.animationHolder!.ActiveSelf);
        AssertMessageShownOnce(house, "vorklaGoneText1", "30 seconds");
    }

    [Fact]
    public void While_a_game_over_runs_a_hit_stops_the_enemy_but_leaves_no_body()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        // Set before the hit, since a shotgun body would otherwise appear within two frames; the 4
        // s that follow also outlast the dart's delay.
        house.Brain.gameController!.GetComponent<Game.Days.playerDead>()!.endSceneRunning = true;
        house.Brain.hitByGun = true;
        house.Step(4f);
        Assert.Null(house.Sim.Find("vorklaForceRagdoll(Clone)"));
        Assert.True(house.Brain.animationHolder!.ActiveSelf);
        Assert.Equal(0f, house.Agent.Speed);
    }

    private static void AssertMessageShownOnce(EnemyHouse house, string message, string says)
    {
        var text = house.Sim.Find(message)!.GetComponent<VorklaGoneText>()!;
        Assert.True(text.textOnOff);
        house.Step();
        Assert.True(text.text!.ActiveSelf);
        Assert.Contains(says, text.text.GetComponent<UiText>()!.Text);
        // The message has been up for about a frame when this count starts, hence a lower bound
        // just under 5 s.
        var hidden = house.StepUntil(() => !text.text.ActiveSelf, 6f);
        Assert.InRange(hidden!.Value, 4.95f, 5.1f);
        foreach (var other in new[] { "vorklaGoneText1", "vorklaGoneText2", "vorklaGoneText3", "vorklaGoneText4" })
            if (other != message)
                Assert.False(house.Sim.Find(other)!.GetComponent<VorklaGoneText>()!.textOnOff);
    }
}
