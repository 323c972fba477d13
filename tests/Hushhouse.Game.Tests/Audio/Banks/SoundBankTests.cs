/*
 * Checks that the game's sound banks play the right clips in the right way and that their clip
 * fields are filled in. Most tests attach a bank to an object in an AudioWorld, call its
 * operations and read what the headless output recorded. Others use reflection to find AudioClip
 * fields, through the shared ClipFields helper, so that a newly added field is covered without
 * being listed. The scene test loads whole scenes instead and compares their clips with those of
 * SoundLibrary.
 */
using System.Numerics;
using System.Reflection;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Audio.Banks;

public class SoundBankTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with an
    /// empty world and an empty record of played sounds.
    /// </summary>
    private readonly AudioWorld world = new();

    /// <summary>The player's bank, operation by operation in declared order, with the clip each plays.</summary>
    public static TheoryData<string, string> PlayerOperations() => new()
    {
        { "playerCaught", "PCaught" }, { "openExitDoor", "exitDoorOpen" }, { "playerGetHit", "playerHit" },
        { "hukarSig", "hukaSig" }, { "standUp", "stand" }, { "underBed", "bedNer" }, { "fromBed", "bedUpp" },
        { "manakinLook", "manakin" }, { "CrossbowShoot", "crossbowShoot" }, { "CrossbowLoad", "crossbowLoad" },
        { "CoffinIn", "inCoffin" }, { "CoffinUt", "OutCoffin" }, { "playerLandSound", "landSound" },
        { "playerLandBRSound", "landBRSound" }, { "playerFallFloor", "fallFloor" }, { "tavelbitPlace", "placeTavelbit" },
        { "GunShoot", "gunShot" }, { "CarIn", "inCar" }, { "CarOut", "outCar" }, { "loadShotgun", "shotgunLoad" },
        { "emptyShotgun", "shotgunEmpty" }, { "loadedPickup", "pickUpLoaded" },
    };

    [Theory]
    [MemberData(nameof(PlayerOperations))]
    public void Each_player_sound_plays_once_from_the_bank_and_cleans_up_after_itself(string operation, string clip)
    {
        var obj = world.Object("SoundEffects");
        obj.Transform.Position = new Vector3(3f, 1f, -2f);
        var bank = SoundBanks.AddPlayerBank(obj);
        world.Step();

        // The operation is found by name, so renaming a method without updating its row in
        // PlayerOperations makes GetMethod return null and the case fail with an exception.
        typeof(soundEffects).GetMethod(operation)!.Invoke(bank, null);

        var played = Assert.Single(world.Played.Played);
        Assert.Equal((clip, SoundStart.AtPoint, 1f), (played.Clip, played.Kind, played.Volume));
        // The sound must come from where the bank stands, which is why the object was moved away
        // from the origin.
        Assert.Equal(obj.Transform.Position, played.Source.Transform.Position);
        // Running a tenth of a second past the clip's length gives the temporary source time to be
        // removed after it finishes.
        world.StepSeconds(SoundLibrary.Get(clip).Length + 0.1f);
        Assert.False(SceneObject.Exists(played.Source));
    }

    [Fact]
    public void The_player_bank_has_one_operation_per_clip()
    {
        // DeclaredOnly leaves out inherited methods, so only those written on soundEffects itself
        // are counted.
        var operations = typeof(soundEffects).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        // This count matches the 22 rows in PlayerOperations. A new operation breaks it, which is
        // the reminder to add a row as well as a clip field.
        Assert.Equal(22, operations.Length);
        Assert.Equal(22, ClipFields(typeof(soundEffects)).Count());
    }

    [Fact]
    public void A_bank_with_an_unset_clip_plays_nothing()
    {
        // Adding the component directly bypasses the SoundBanks builders, so its clip fields are
        // still null when the operations are called.
        var bank = world.Object("SoundEffects").AddComponent<soundEffects>();
        bank.GunShoot();
        world.Object("bed").AddComponent<soundEffectsBeds>().playerCaught();
        Assert.Empty(world.Played.Played);
    }

    [Fact]
    public void The_other_banks_play_their_clips_the_way_each_is_heard()
    {
        var bed = SoundBanks.AddBedBank(world.Object("bedSound1"));
        var clicks = SoundBanks.AddButtonClicks(world.Object("ButtonSounds"));
        var inBed = SoundBanks.AddInBedSound(world.Object("PlayerInBedSound"));
        var scare = SoundBanks.AddScareSound(world.Object("skiva"));
        world.Step();

        bed.playerCaught();
        clicks.clickButton();
        clicks.beartrap();
        inBed.startTextSound();
        // Starting the same sound again is recorded as a second Play, so the expected list holds
        // startText twice.
        inBed.startTextSound();
        scare.SkivLjud();

        Assert.Equal(
            [("PCaught", SoundStart.AtPoint), ("buttonclick", SoundStart.AtPoint), ("bearTrap", SoundStart.AtPoint),
             ("startText", SoundStart.Play), ("startText", SoundStart.Play), ("scarySound", SoundStart.OneShot)],
            world.Played.Played.Select(p => (p.Clip, p.Kind)));
    }

    [Fact]
    public void The_menu_click_undoes_a_paused_game_as_the_menu_starts()
    {
        // Time, pause and volume are all put in a stopped state before the bank exists, so the
        // values read after the step must have been restored by it.
        world.Sim.Clock.TimeScale = 0f;
        world.Sim.Audio.Paused = true;
        world.Sim.Audio.Volume = 0f;
        var menu = SoundBanks.AddMenuClick(world.Object("MenuClick"));
        world.Step();
        Assert.Equal(1f, world.Sim.Clock.TimeScale);
        Assert.False(world.Sim.Audio.Paused);
        Assert.Equal(1f, world.Sim.Audio.Volume);

        menu.buttonClick();
        var click = Assert.Single(world.Played.Played);
        Assert.Equal(("knappLjud", SoundStart.OneShot, 1f), (click.Clip, click.Kind, click.Volume));
    }

    [Fact]
    public void Stop_all_sound_pauses_and_resumes_everything()
    {
        var all = world.Object("sound").AddComponent<StopAllSound>();
        all.stopSounds();
        Assert.True(world.Sim.Audio.Paused);
        all.startSounds();
        Assert.False(world.Sim.Audio.Paused);
    }

    [Theory]
    [InlineData(GameScenes.Menu)]
    [InlineData(GameScenes.House)]
    public void Every_clip_the_scene_sounds_use_is_set_and_comes_from_the_library(string scene)
    {
        // The scenes need a catalogue, which the shared world is not given, so this test builds
        // its own simulation.
        var sim = new Simulation(new SimulationOptions { Seed = 1, Log = new CapturedLog(), Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(scene);
        int checkedFields = 0;
        foreach (var component in sim.FindComponents<Component>(includeInactive: true))
        {
            // Assert.Same compares references: a separate clip with the same name would fail.
            if (component is AudioSource { Clip: { } sourceClip })
                Assert.Same(SoundLibrary.Get(sourceClip.Name), sourceClip);
            // Components from other namespaces are skipped here, so their clip fields are not
            // checked, though their AudioSource clips were covered just above.
            if (component.GetType().Namespace != typeof(soundEffects).Namespace)
                continue;
            foreach (var field in ClipFields(component.GetType()))
            {
                var clip = (AudioClip?)field.GetValue(component);
                Assert.True(clip != null, $"{component.GetType().Name}.{field.Name} on \"{component.Name}\" is not set");
                Assert.Same(SoundLibrary.Get(clip.Name), clip);
                checkedFields++;
            }
        }
        // Guards against an empty pass: if the filter matched no component with clip fields, the
        // loop would succeed without checking anything.
        Assert.True(checkedFields > 0);
    }

    [Fact]
    public void Every_bank_and_fader_builder_sets_each_clip_field()
    {
        var parent = world.Object("root");
        MenuSound.Add(parent);
        HouseSound.Add(parent);
        SoundBanks.AddBedBank(world.Object("bed"));
        SoundBanks.AddScareSound(world.Object("skiva"));
        AmbienceSounds.AddAlarmLamp(world.Object("Kameralampa"));
        var kinds = new HashSet<Type>();
        foreach (var component in world.Sim.FindComponents<Component>(includeInactive: true))
        {
            // Types without AudioClip fields yield nothing here but are still added to kinds,
            // which therefore holds the types of all components found.
            foreach (var field in ClipFields(component.GetType()))
                Assert.True(field.GetValue(component) != null, $"{component.GetType().Name}.{field.Name}");
            kinds.Add(component.GetType());
        }
        // The first set is the required minimum and the second may hold more. This ensures that
        // each listed type was really built, since the loop alone would not notice a missing one.
        Assert.Superset(
            new HashSet<Type> { typeof(soundEffects), typeof(soundEffectsBeds), typeof(ButtonClicks), typeof(soundEffectsMenu),
                typeof(SoundEffectsPlayerInBed), typeof(backgroundSound), typeof(playSkiva), typeof(camLampBlink) },
            kinds);
    }

    /// <summary>
    /// Finds public instance fields, inherited ones included, whose declared type is exactly
    /// AudioClip. Private fields, properties and arrays of clips are not seen by the tests that
    /// rely on it.
    /// </summary>
    private static IEnumerable<FieldInfo> ClipFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip));
}
