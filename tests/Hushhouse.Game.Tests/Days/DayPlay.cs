using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Days;

/// <summary>Plays a house scene through its day intros, closing the interstitial each intro asks for as a player would.</summary>
public static class DayPlay
{
    /// <summary>In bed nothing moves, so the lying part goes in long frames; getting up runs at the game's own rate.</summary>
    public static void ThroughTheIntro(Simulation sim)
    {
        for (int i = 0; i < 200 && sim.Find("Player") == null; i++)
            Step(sim, 0.25f);
        for (int i = 0; i < 600 && sim.Find("MittPrick") == null; i++)
            Step(sim, 1f / 60f);
        Assert.True(sim.Find("MittPrick") != null, "the intro never handed the player his controls");
    }

    /// <summary>One frame; an interstitial that came up is closed before it (the ads freeze the game while shown).</summary>
    public static void Step(Simulation sim, float seconds)
    {
        if (sim.Ads is HouseAdService { Card: not null } ads)
            ads.CloseCard();
        sim.Step(seconds);
    }

    public static void Seconds(Simulation sim, float seconds, float frame = 1f / 60f)
    {
        for (float t = 0f; t < seconds - frame / 2f; t += frame)
            Step(sim, frame);
    }
}
