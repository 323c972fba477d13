using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Items;

/// <summary>The exit door's lock keeper: which extra locks each level and option put on the door and when, and what the key then opens.</summary>
public class ExitDoorTests
{
    private const float Frame = 0.02f;

    private sealed class Door
    {
        public readonly Simulation Sim;
        public readonly CheckExitDoor Exit;
        public readonly pickUp Hand;
        public readonly startNewDay Days;

        /// <summary>
        /// Settings are stored and the keeper's fields filled before the closing Step, so the first
        /// frame it runs already sees the chosen level, option and group.
        /// </summary>
        public Door(int level, bool twoLocks, int group = 1)
        {
            Sim = new Simulation(new SimulationOptions { Seed = 1, Log = new CapturedLog() });
            Sim.Settings.SetInt(SettingsKeys.DiffData, level);
            Sim.Settings.SetInt(SettingsKeys.TwoLocksOnOff, twoLocks ? 1 : 0);
            Sim.Settings.SetInt(SettingsKeys.RandomNR, group);
            var controller = Sim.CreateObject("GameController");
            // Only the day counter is wanted: a running day 1 would move "randomNR" on to the next game's group.
            Days = controller.AddComponent<startNewDay>();
            Days.Enabled = false;
            Days.daysCounter = 1f;
            Exit = controller.AddComponent<CheckExitDoor>();
            Exit.gameController = controller;
            Hand = Sim.CreateObject("HandHolder").AddComponent<pickUp>();
            Exit.seeHolder = Hand.SceneObject;
            Exit.CantopenDoorYetText = Hidden("CantopenDoorYetText");
            (Exit.extraLock, Exit.extraLockHard, Exit.extraLockExtreme) = (Hidden("extraLock"), Hidden("extraLockHard"), Hidden("extraLockExtreme"));
            (Exit.padlockCodePL1, Exit.padlockCodePL2, Exit.padlockCodePL3, Exit.padlockCodePL4, Exit.padlockCodePL5) =
                (Hidden("padlockCodePL1"), Hidden("padlockCodePL2"), Hidden("padlockCodePL3"), Hidden("padlockCodePL4"), Hidden("padlockCodePL5"));
            (Exit.battery1, Exit.battery2, Exit.battery3, Exit.battery4, Exit.battery5) =
                (Hidden("battery1"), Hidden("battery2"), Hidden("battery3"), Hidden("battery4"), Hidden("battery5"));
            var news = Sim.CreateObject("ExtraLockOnDoorText");
            news.AddComponent<VorklaGoneText>().text = Hidden("newLockText");
            Exit.ExtraLockOnDoorText = news;
            Step();
        }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
                Sim.Step(Frame);
        }

        /// <summary>
        /// Rounds rather than truncates, since a float quotient just below a whole number would
        /// lose a frame: 14.8 s at 0.02 s must give 740 steps.
        /// </summary>
        public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

        /// <summary>
        /// Lists the active extra locks in the fixed order code, battery, lever, so a test can
        /// compare one string; a door without extras gives an empty one.
        /// </summary>
        public string Extras =>
            string.Join(" ", new[] { ("code", Exit.extraLock!), ("battery", Exit.extraLockHard!), ("lever", Exit.extraLockExtreme!) }
                .Where(l => l.Item2.ActiveSelf).Select(l => l.Item1));

        public void RemoveBaseLocks()
        {
            (Exit.lampa1ok, Exit.lampa2ok, Exit.planka1Bort, Exit.planka2Bort, Exit.hangLockBort) = (true, true, true, true, true);
            Exit.counter = 4f;
        }

        /// <summary>Uses the house key on the door: true when the escape started, false when refused, null when nothing happened.</summary>
        public bool? TryKey()
        {
            // The outcome is read with no Step in between, so this relies on StartSequence running
            // the sequence up to its first wait before it returns.
            Hand.StartSequence(Exit.openExitdoor());
            if (Hand.playerTaken)
                return true;
            // The refusal text starts hidden, so on a first attempt its being active means that
            // this attempt raised it.
            return Exit.CantopenDoorYetText!.ActiveSelf ? false : null;
        }

        private SceneObject Hidden(string name)
        {
            // Objects start inactive, so any found active later was switched on by the code under
            // test. Look them up with FindIncludingInactive.
            var obj = Sim.CreateObject(name);
            obj.SetActive(false);
            return obj;
        }
    }

    [Theory]
    [InlineData(0, false, "code")]
    [InlineData(0, true, "code battery lever")]
    [InlineData(1, false, "")]
    [InlineData(1, true, "code battery lever")]
    [InlineData(2, false, "code battery")]
    [InlineData(2, true, "code battery lever")]
    [InlineData(3, false, "code battery lever")]
    [InlineData(3, true, "code battery lever")]
    [InlineData(7, true, "")]
    public void The_level_and_the_two_locks_option_put_their_extra_locks_on_the_door_at_once(int level, bool twoLocks, string extras)
    {
        var door = new Door(level, twoLocks);
        Assert.Equal(extras, door.Extras);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void On_Easy_the_code_lock_follows_the_third_base_lock_by_15_seconds_before_day_3_only(float day, bool locked)
    {
        var door = new Door(1, twoLocks: false);
        door.Days.daysCounter = day;
        door.Exit.counter = 3f;
        // The two waits bracket the 15 second delay: nothing may show after 14.8 s, and the lock
        // must be there, or still absent from day 3 on, after 15.2 s.
        door.StepSeconds(14.8f);
        Assert.Equal("", door.Extras);

        door.StepSeconds(0.4f);
        Assert.Equal(locked ? "code" : "", door.Extras);
        Assert.Equal(locked, door.Sim.FindIncludingInactive("newLockText")!.ActiveSelf);

        door.RemoveBaseLocks();
        // With the base locks gone, only the late code lock can refuse the key. A null from TryKey
        // fails both cases, so silence is not mistaken for a refusal.
        Assert.Equal(!locked, door.TryKey());
    }

    [Theory]
    [InlineData(1, "padlockCodePL2", "battery2")]
    [InlineData(2, "padlockCodePL3", "battery3")]
    [InlineData(5, "padlockCodePL1", "battery1")]
    public void The_placement_group_picks_where_the_code_note_and_the_battery_lie(int group, string note, string battery)
    {
        // Level 3 is used because it puts on both the code and the battery lock without the
        // two-locks option.
        var door = new Door(3, twoLocks: false, group);
        var shown = door.Sim.AllObjects.Where(o => o.ActiveSelf && (o.Name.StartsWith("padlockCodePL") || o.Name.StartsWith("battery"))).Select(o => o.Name);
        // Both sides are sorted, so the order in which the simulation lists its objects does not
        // matter. An extra note or battery left active also fails the comparison.
        Assert.Equal(new[] { note, battery }.Order(), shown.Order());
    }

    /// <summary>Level, option, the locks removed (base, and the code, battery and lever locks), and whether the key opens the door.</summary>
    [Theory]
    [InlineData(0, false, "base code", true)]
    [InlineData(0, false, "base", false)]
    [InlineData(0, false, "single-strike code", false)]
    [InlineData(1, false, "base", true)]
    [InlineData(2, false, "base code battery", true)]
    [InlineData(2, false, "base code", false)]
    [InlineData(3, false, "base code battery lever", true)]
    [InlineData(3, false, "base code battery", false)]
    [InlineData(0, true, "base code battery lever", true)]
    [InlineData(1, true, "base code battery", false)]
    [InlineData(2, true, "base code battery", false)]
    public void The_key_opens_the_door_only_with_every_lock_of_the_level_removed(int level, bool twoLocks, string removed, bool opens)
    {
        var door = new Door(level, twoLocks);
        var gone = removed.Split(' ');
        if (gone.Contains("base"))
            door.RemoveBaseLocks();
        if (gone.Contains("single-strike"))
        {
            door.RemoveBaseLocks();
            // The counter stays at 4 while one plank flag is missing, so a refusal here shows that
            // the key goes by the separate flags and not by the count alone.
            door.Exit.planka2Bort = false;
        }
        door.Exit.DpadlockBort = gone.Contains("code");
        door.Exit.batteryLockOk = gone.Contains("battery");
        door.Exit.extremeLockOk = gone.Contains("lever");

        Assert.Equal(opens, door.TryKey());
    }

    [Fact]
    public void An_unknown_level_never_opens_and_says_nothing()
    {
        var door = new Door(7, twoLocks: false);
        door.RemoveBaseLocks();
        // Null means neither an escape nor a refusal text, even though the base locks are gone.
        Assert.Null(door.TryKey());
    }

    [Fact]
    public void The_escape_freezes_the_player_fades_to_black_and_loads_the_ending_five_seconds_later()
    {
        // The scene catalogue is needed here, since the test ends by checking that the ending
        // scene was loaded.
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        var exit = sim.FindComponent<CheckExitDoor>()!;
        var hand = sim.FindComponent<pickUp>()!;
        (exit.lampa1ok, exit.lampa2ok, exit.planka1Bort, exit.planka2Bort, exit.hangLockBort, exit.DpadlockBort) = (true, true, true, true, true, true);

        hand.StartSequence(exit.openExitdoor());
        var controller = sim.FindComponent<FPSControllerNEW>()!;
        Assert.True(hand.playerTaken);
        Assert.Equal((0f, 0f, 0f), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
        Assert.False(exit.Vorkla!.GetComponent<EnemyAIVorkla>()!.Enabled);
        Assert.False(exit.playerStopscript!.Enabled);
        Assert.True(exit.blackScreenTexture!.ActiveSelf);

        // The fade speed is alpha per second, so its inverse is the fade's length: a speed of 0.5
        // would take 2 s.
        float fade = 1f / exit.fadeBlackSpeed;
        for (float t = 0f; t < fade + 4.8f; t += Frame)
            sim.Step(Frame);
        // Checked 4.8 s after the fade's length, when the screen must be black but the house still
        // loaded. The 20 further frames add 0.4 s and so pass the five second mark.
        Assert.Equal(GameScenes.House, sim.SceneManager.CurrentName);
        Assert.Equal(FadeConvention.FullyShown, exit.blackScreen!.Alpha);
        for (int i = 0; i < 20; i++)
            sim.Step(Frame);
        Assert.Equal(GameScenes.Ending, sim.SceneManager.CurrentName);
    }
}
