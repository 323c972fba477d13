using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Days;

/// <summary>Day 1's set-up from the stored settings, and what the intros ask of the ad service and the menu score.</summary>
public class DayStartTests
{
    /// <summary>The creaking boards and the picture by stored level; a value the options never write leaves the scene as built.</summary>
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, false, false, true)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, true, false)]
    [InlineData(7, true, false, false)]
    [InlineData(-1, true, false, false)]
    public void The_level_sets_the_creaking_boards_and_the_picture(int stored, bool normalBoards, bool extremeBoards, bool picture)
    {
        var house = new DayHouse(s => s.SetInt(SettingsKeys.DiffData, stored), playDayOne: false);
        Assert.Equal(normalBoards, house.Object("KnarrandeGolv").ActiveSelf);
        Assert.Equal(extremeBoards, house.Object("KnarrandeGolvExtreme").ActiveSelf);
        Assert.Equal(picture, house.Object("tavla").ActiveSelf);
        var places = new[] { "tavelBitPlace1", "tavelBitPlace2", "tavelBitPlace3" }.Select(p => house.Object(p).ActiveSelf).ToArray();
        Assert.Equal(picture ? 1 : 0, places.Count(shown => shown));
        if (picture)
            Assert.True(places[(int)house.Days.RandomNRTavelbitar - 1]);
        Assert.Equal(1f, house.Days.daysCounter);
    }

    /// <summary>The placement group follows "randomNR"; a value outside 1 to 5 switches on no group and stays stored.</summary>
    [Theory]
    [InlineData(3, "OP3", 4)]
    [InlineData(5, "OP5", 1)]
    [InlineData(9, null, 9)]
    [InlineData(-2, null, -2)]
    public void The_stored_group_is_switched_on_and_the_next_one_stored(int stored, string? group, int next)
    {
        var house = new DayHouse(s => s.SetInt(SettingsKeys.RandomNR, stored), playDayOne: false);
        var shown = house.Object("PlacementGroups").Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToList();
        if (group == null)
            Assert.Empty(shown);
        else
            Assert.All(shown, name => Assert.StartsWith(group, name));
        Assert.Equal(group != null, shown.Count > 0);
        Assert.Equal(next, house.Settings.GetInt(SettingsKeys.RandomNR));
    }

    [Fact]
    public void A_first_game_draws_a_group_and_stores_it_for_the_second()
    {
        var house = new DayHouse(playDayOne: false);
        int drawn = house.Settings.GetInt(SettingsKeys.RandomNR);
        Assert.InRange(drawn, 1, 5);
        Assert.Equal(drawn, (int)house.Days.RandomNR);
        Assert.True(house.Object("OP" + drawn).ActiveSelf);
    }

    /// <summary>Fog comes with Extreme or the fog option; only the option shortens the view.</summary>
    [Theory]
    [InlineData(0, 0, false, 35f)]
    [InlineData(0, 1, true, 18f)]
    [InlineData(1, 0, true, 35f)]
    [InlineData(1, 1, true, 18f)]
    public void Fog_and_view_distance_follow_the_options(int fogOnExtreme, int fogOnOff, bool fog, float farClip)
    {
        var house = new DayHouse(s =>
        {
            s.SetInt(SettingsKeys.FogOnExtreme, fogOnExtreme);
            s.SetInt(SettingsKeys.FogOnOff, fogOnOff);
        });
        Assert.Equal(fog, house.Sim.Rendering.Fog);
        Assert.Equal(farClip, house.MainCamera.FarClip);
    }

    /// <summary>A sensitivity never set gives 150 (and stores it); a stored one is taken as it stands.</summary>
    [Theory]
    [InlineData(0, 150f)]
    [InlineData(320, 320f)]
    public void The_sensitivity_holder_is_loaded_at_day_1(int stored, float expected)
    {
        var house = new DayHouse(s => s.SetInt(SettingsKeys.SlideData, stored), playDayOne: false);
        Assert.Equal(expected, saveSensitivityData.Of(house.Sim)._sliderValue);
        Assert.Equal((int)expected, house.Settings.GetInt(SettingsKeys.SlideData));
    }

    [Fact]
    public void Each_intro_asks_for_the_banner_at_most_once_and_the_last_day_text_scores()
    {
        var house = new DayHouse();
        int Banners() => house.Log.Lines.Count(l => l == "banner show");
        Assert.Equal(1, Banners());
        var perDay = new List<int>();
        for (int day = 2; day <= 5; day++)
        {
            int before = Banners();
            house.CatchInTheOpen();
            if (day < 5)
                house.ThroughTheNextDay();
            else
            {
                // The score counts frames, so the last intro runs at the game's own rate.
                Assert.True(house.RunUntil(() => !house.Player.ActiveSelf, 20f));
                Assert.True(house.RunUntil(() => house.Sim.Find("MittPrick") != null, 30f));
            }
            perDay.Add(Banners() - before);
        }
        // Day 3's text asks for none; day 5 is the last-day text, faded in and out, and asks once.
        Assert.Equal([1, 0, 1, 1], perDay);
        Assert.True(house.Sim.Ads is HouseAdService { BannerVisible: false });
        // 500 for every frame of the last-day text's fades: a third of a second in, a second out.
        int frames = house.Settings.GetInt(SettingsKeys.MenuScore) / 500;
        Assert.Equal(0, house.Settings.GetInt(SettingsKeys.MenuScore) % 500);
        Assert.InRange(frames, 78, 82);
    }

    [Fact]
    public void The_picture_made_whole_shows_the_extra_day_message_once_and_earns_day_6_even_after_the_last_day_text()
    {
        var house = new DayHouse();
        for (int day = 2; day <= 5; day++)
        {
            house.CatchInTheOpen();
            house.ThroughTheNextDay();
        }
        Assert.Contains("Day5 start 46", house.Log.Lines);
        var message = house.Get<VorklaGoneText>("playerGetExtraDay");
        var days = house.Days;
        (days.tavelbit1, days.tavelbit2, days.tavelbit3) = (true, true, true);
        house.Step();
        Assert.False(days.allaTavelbitarOnPlace || message.textOnOff);
        days.tavelbit4 = true;
        house.Step();
        Assert.True(days.allaTavelbitarOnPlace && message.textOnOff);
        house.Step();
        Assert.True(house.Object("playerGetExtraDayText").ActiveSelf);
        house.Seconds(5.2f);
        Assert.False(house.Object("playerGetExtraDayText").ActiveSelf);

        house.CatchInTheOpen();
        house.ThroughTheNextDay();
        Assert.Equal(6f, days.daysCounter);
        Assert.True(house.Object("bloodscreen").ActiveSelf, "blood overlay");
        Assert.True(house.Object("bloodOnBed").ActiveSelf, "blood on the bed");

        // A capture on the extra day loses: the game over takes the player back to the menu.
        house.CatchInTheOpen();
        Assert.True(house.RunUntil(() => house.Sim.SceneManager.CurrentName == "Menu", 40f), "the lost game never left the house");
        Assert.Equal(1, house.Settings.GetInt(SettingsKeys.DiffGOsceneData));
    }

    /// <summary>The house ambience rises as day 1's title fades; the music comes with the climb out of bed unless switched off.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_ambience_and_the_music_start_with_the_first_day(int musikOnOff, bool music)
    {
        var house = new DayHouse(s => s.SetInt(SettingsKeys.MusikOnOff, musikOnOff), playDayOne: false);
        house.Seconds(7.5f);
        Assert.Equal(0f, house.Get<AudioSource>("SoundHouse").Volume);
        Assert.False(house.Object("HouseMusic").ActiveSelf);
        DayPlay.ThroughTheIntro(house.Sim);
        Assert.Equal(0.1f, house.Get<AudioSource>("SoundHouse").Volume, 1e-4f);
        Assert.Equal(music, house.Object("HouseMusic").ActiveSelf);
        Assert.Equal(music, house.Get<AudioSource>("HouseMusic").IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moved_teddy_is_home_again_the_next_day_unless_it_is_in_the_wall(bool inTheWall)
    {
        var house = new DayHouse();
        var teddy = house.Object("Teddy");
        teddy.Name = "Teddy(Clone)";
        teddy.Transform.Position = house.Player.Transform.Position;
        house.Days.kastorvelAppeard = inTheWall;
        house.CatchInTheOpen();
        house.ThroughTheNextDay();
        Assert.Equal(inTheWall, !teddy.IsDestroyed);
        if (inTheWall)
            return;
        Assert.Null(house.Sim.Find("Teddy(Clone)"));
        var home = house.Object("TeddyPos").Transform.Position;
        Assert.Equal(home, house.Sim.Find("Teddy")!.Transform.Position);
    }
}
