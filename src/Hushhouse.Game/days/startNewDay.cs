/*
 * Sequences the days of the house scene as timed coroutines. Start runs DayOne, which applies the
 * settings before its first wait and then plays Intro; newDay raises daysCounter, asks DayTable
 * for that day's row and either plays the same Intro or starts a game-over sequence. Intro reads
 * all day-to-day differences from the row and ends in GetUp, which swaps the bed for the walking
 * player, and HandOver, which enables the enemy. Update runs beside this and only watches the four
 * picture pieces, whose state also feeds the choice of row.
 */
using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>
/// The day sequencer of the house scene. At start it applies what the level and the options decide
/// for the whole game and plays day 1's intro; after each capture <see cref="newDay"/> counts the
/// day and plays the next intro from the player in bed to the hand-over, or loses the game.
/// </summary>
public sealed class startNewDay : Component
{
    /// <summary>
    /// Written to the enemy eye's seeRange at the hand-over of day 2 and later; day 1 keeps the
    /// range the scene gave it.
    /// </summary>
    private const float ExtraDayEyeRange = 200f;
    private const float BastuTimerReset = 15f;
    private const float BastuDoorTimerReset = 20f;
    /// <summary>
    /// Added on each callback of the last-day title's fade, both in and out, so the total depends
    /// on how many steps those two fades take.
    /// </summary>
    private const int LastDayScorePerFrame = 500;
    private static readonly Color EyeGrey = new(0.588f, 0.588f, 0.588f);

    /// <summary>Asked for once per intro: the first banner-asking fade sets it, getting up clears it.</summary>
    public bool bannerAlreadyShown;

    public float fadeBlackSpeed = 0.5f;
    /// <summary>
    /// Shared by the title fades and the joystick fade. newDay raises it to 3 for a quick fade-in
    /// and Intro puts it back to 1 before the fade-out.
    /// </summary>
    public float fadeTextSpeed = 1f;
    public UiImage? blackScreen;
    public SceneObject? blackScreenTexture;
    public SceneObject? bloodscreen;
    public SceneObject? bloodOnBed;
    public UiImage? day1;
    public UiImage? day2;
    public UiImage? day3;
    public UiImage? day4;
    public UiImage? day5;
    public UiImage? day5LastDay;
    public UiImage? day6;
    public SceneObject? day1Text;
    public SceneObject? day2Text;
    public SceneObject? day3Text;
    public SceneObject? day4Text;
    public SceneObject? day5Text;
    public SceneObject? day5LastDayText;
    public SceneObject? day6Text;
    public SceneObject? allTexts;
    public SceneObject? animationHolder;
    public SceneObject? playerInBed;
    public SceneObject? Player;
    public SceneObject? playerCam;
    public SceneObject? clipPlaneHolder;
    public SceneObject? playerHead;
    public SceneObject? joystick;
    public UiImage? joystickTexture;
    public UiImage? joystickRingTexture;
    public SceneObject? crouchButton;
    public SceneObject? optionButton;
    public SceneObject? allBedButtons;
    public SceneObject? mittPrick;
    public SceneObject? Vorkla;
    public SceneObject? VorklaEye;
    public SceneObject? VorklaEyeColor;

    /// <summary>The current day, 1 to 7 once day 1 has begun; 0 while the house scene is loading. Never stored.</summary>
    public float daysCounter;

    public SceneObject? doorRoom1;
    public SceneObject? doorRoom2;
    public SceneObject? gameController;
    public SceneObject? soundHolder;
    public SceneObject? soundHolder2;
    public SceneObject? musicHolder;
    public SceneObject? kliverUrBedLjud;
    public SceneObject? haveToLeaveText;
    public SceneObject? KnarrandeGolv;
    public SceneObject? KnarrandeGolvExtreme;
    /// <summary>
    /// The placement group taken for this game; it keeps its old value when TakeForNewGame returns
    /// null.
    /// </summary>
    public float RandomNR;
    /// <summary>
    /// Five sets of objects, of which SetUpTheGame switches on at most one, as a whole.
    /// </summary>
    public SceneObject? OP1, OP1_2, OP1_5, OP1_6, OP1_7;
    public SceneObject? OP2, OP2_3, OP2_4;
    public SceneObject? OP3, OP3_2, OP3_3, OP3_4, OP3_5;
    public SceneObject? OP4, OP4_2, OP4_3, OP4_4, OP4_5;
    public SceneObject? OP5, OP5_2, OP5_3, OP5_4;
    public float RandomNRTavelbitar;
    public SceneObject? tavla;
    public bool tavelbit1;
    public bool tavelbit2;
    public bool tavelbit3;
    public bool tavelbit4;
    /// <summary>
    /// Latch for Update, so that the message is switched on once and not on every frame after the
    /// fourth piece.
    /// </summary>
    public bool allaTavelbitarOnPlace;
    public SceneObject? playerGetExtraDay;
    public SceneObject? tavelBitPlace1;
    public SceneObject? tavelBitPlace2;
    public SceneObject? tavelBitPlace3;
    public Template? Teddy;
    public Transform? TeddyPos;
    /// <summary>
    /// While true, TeddyHome leaves the teddy where it is.
    /// </summary>
    public bool kastorvelAppeard;

    /// <summary>
    /// Computed on each read, so newDay sees a piece placed in the same frame even if Update has
    /// not yet set its latch.
    /// </summary>
    private bool AllPiecesInPlace => tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4;

    protected override void Start() => StartSequence(DayOne());

    protected override void Update()
    {
        if (allaTavelbitarOnPlace || !AllPiecesInPlace)
            return;
        // Set before the message is looked up, so a missing message object is not searched for
        // again each frame.
        allaTavelbitarOnPlace = true;
        var message = playerGetExtraDay?.GetComponent<VorklaGoneText>();
        if (message != null)
            message.textOnOff = true;
    }

    /// <summary>Counts the day after a capture and plays the next day's intro, or loses the game.</summary>
    public IEnumerator newDay()
    {
        // Counted before the lookup, so the row is that of the coming day: a capture on day 1 asks
        // for day 2. The counter also rises on the capture that loses the game.
        daysCounter += 1f;
        var intro = DayTable.For((int)daysCounter, Simulation.Settings.DifficultyValue(), AllPiecesInPlace);
        // A null row means there is no further day for this difficulty and picture state, and that
        // is the only way this method loses the game.
        if (intro == null)
        {
            LoseTheGame();
            yield break;
        }
        // An earlier intro may have switched the parent of all texts off through HidesAllTexts;
        // without this the new title could stay hidden.
        allTexts?.SetActive(true);
        fadeTextSpeed = 3f;
        PlayTextSound();
        yield return FadeText(intro.Title, 0f, 1f);
        yield return Intro(intro);
    }

    private IEnumerator DayOne()
    {
        // Must come before the first wait, so that the counter, the placed objects and the fog are
        // settled while the screen is still black.
        SetUpTheGame();
        allTexts?.SetActive(true);
        yield return Wait.Seconds(5f);
        PlayTextSound();
        yield return FadeText(DayTitle.Day1, 0f, 1f);
        yield return Intro(DayTable.First);
    }

    /// <summary>What the level and the options decide once per game, in one frame before the first intro.</summary>
    private void SetUpTheGame()
    {
        var settings = Simulation.Settings;
        // Only Normal and Easy show the picture. Extreme swaps KnarrandeGolv for its own variant,
        // and a value outside the four cases leaves the scene as it was.
        switch (settings.DifficultyValue())
        {
            case (int)Difficulty.Normal:
                KnarrandeGolv?.SetActive(true);
                ShowPicture();
                break;
            case (int)Difficulty.Easy:
                KnarrandeGolv?.SetActive(false);
                ShowPicture();
                break;
            case (int)Difficulty.Hard:
                KnarrandeGolv?.SetActive(true);
                break;
            case (int)Difficulty.Extreme:
                KnarrandeGolvExtreme?.SetActive(true);
                KnarrandeGolv?.SetActive(false);
                break;
        }

        // A stored 0 counts as not set and becomes the default, so zero sensitivity can't be kept
        // through this key.
        int sensitivity = settings.GetInt(SettingsKeys.SlideData);
        saveSensitivityData.Of(Simulation).sliderValue = sensitivity == 0 ? saveSensitivityData.DefaultSensitivity : sensitivity;

        if (PlacementGroups.TakeForNewGame(settings, Random) is { } group)
        {
            RandomNR = group;
            foreach (var obj in PlacementGroup(group))
                obj?.SetActive(true);
        }

        // Only a counter still at 0 is raised, so a day that was already set is kept.
        if (daysCounter == 0f)
            daysCounter = 1f;
        Simulation.Rendering.Fog = settings.FogAtDayOne();
    }

    private void ShowPicture()
    {
        tavla?.SetActive(true);
        // The upper bound is exclusive, giving 1, 2 or 3; the last arm of the switch below takes
        // the 3.
        RandomNRTavelbitar = Random.Range(1, 4);
        var place = RandomNRTavelbitar switch { 1f => tavelBitPlace1, 2f => tavelBitPlace2, _ => tavelBitPlace3 };
        place?.SetActive(true);
    }

    /// <summary>
    /// The last arm serves group 5 and would also take a number outside 1 to 5.
    /// </summary>
    private SceneObject?[] PlacementGroup(int group) => group switch
    {
        1 => [OP1, OP1_2, OP1_5, OP1_6, OP1_7],
        2 => [OP2, OP2_3, OP2_4],
        3 => [OP3, OP3_2, OP3_3, OP3_4, OP3_5],
        4 => [OP4, OP4_2, OP4_3, OP4_4, OP4_5],
        _ => [OP5, OP5_2, OP5_3, OP5_4],
    };

    /// <summary>From the day's text shown over the black screen to the player getting up and taking over.</summary>
    private IEnumerator Intro(DayIntro day)
    {
        yield return Wait.Seconds(2f);
        // The row's TeddyAfterText flag picks one of two moments for the teddy's return: here,
        // with the title still fully shown, or after it has faded. The early moment is skipped on
        // day 1.
        if (day.Day > 1 && !day.TeddyAfterText)
            yield return TeddyHome();
        fadeTextSpeed = 1f;
        FadeUpAmbience();
        yield return FadeText(day.Title, 1f, 0f);

        // The log line also decides the interstitial: a row without one shows no ad here.
        if (day.LogLine != null)
        {
            Log(day.LogLine);
            AdsMediation.ins(Simulation)?.ShowInterstitial();
        }
        TextObject(day.Title)?.SetActive(false);
        if (day.HidesAllTexts)
            allTexts?.SetActive(false);
        if (day.TeddyAfterText)
            yield return TeddyHome();
        // The lock consists of the changed tag. A row with neither 1 nor 2 locks nothing, and a
        // door locked on one day is not given its old tag back here.
        var door = day.LockedDoor switch { 1 => doorRoom1, 2 => doorRoom2, _ => null };
        if (door != null)
            door.Tag = "innerdoorLocked";
        var bed = animationHolder?.GetComponent<Animation>();
        bed?.CrossFade(day.BedAnimation);
        // The InBed state goes back to normal speed whichever animation the row chose, because a
        // state keeps the speed it was last given.
        if (bed?[DayTable.InBed] is { } rewound)
            rewound.Speed = 1f;
        kliverUrBedLjud?.SetActive(true);
        if (day.Blood)
        {
            bloodscreen?.SetActive(true);
            bloodOnBed?.SetActive(true);
        }
        if (day.Day == 1 && Simulation.Settings.MusicOn())
            musicHolder?.SetActive(true);
        // The black image has to reach alpha 0 before its object is switched off below, or the
        // picture would jump into view.
        yield return DayFade.Run(Time, blackScreen, FadeConvention.FullyShown, 0f, () => fadeBlackSpeed);

        blackScreenTexture?.SetActive(false);
        yield return Wait.Seconds(6f);
        GetUp(day.Day);
        // The player object is already active during this fade; the enemy is enabled only in
        // HandOver, after the fade has ended.
        yield return DayFade.Run(Time, joystickTexture, 0f, 0.5f, () => fadeTextSpeed);
        HandOver(day.Day);
    }

    private void GetUp(int day)
    {
        playerInBed?.SetActive(false);
        Player?.SetActive(true);
        if (day == 1 && clipPlaneHolder?.GetComponent<Camera>() is { } camera)
            camera.FarClip = Simulation.Settings.FarClipAtDayOne();
        // Later days don't touch the walk flags, so day 4 and after keep the day 3 walk.
        if (day is 2 or 3)
            SetWalk(day);
        joystick?.SetActive(true);
        AdsMediation.ins(Simulation)?.HideBanner();
        // Cleared together with hiding the banner, so that the next intro can ask for one again.
        bannerAlreadyShown = false;
    }

    /// <summary>The player tires: day 2 and day 3 each walk with their own head-bob.</summary>
    private void SetWalk(int day)
    {
        if (day == 2)
            haveToLeaveText?.SetActive(true);
        var controller = Player?.GetComponent<FPSControllerNEW>();
        var steps = controller?.footstepScriptHolder?.GetComponent<Footsteps>();
        // Both flags are written each time, so day 3 also clears the day 2 walk. The footsteps are
        // reached through the controller and get the same pair.
        if (controller != null)
            (controller.day2, controller.day3) = (day == 2, day == 3);
        if (steps != null)
            (steps.day2, steps.day3) = (day == 2, day == 3);
    }

    private void HandOver(int day)
    {
        // The stick ends on exactly 0.5 whatever the last fade step left. The ring is not part of
        // the fade and gets its alpha only here.
        if (joystickTexture != null)
            joystickTexture.Alpha = 0.5f;
        if (joystickRingTexture != null)
            joystickRingTexture.Alpha = 0.5f;
        crouchButton?.SetActive(true);
        optionButton?.SetActive(true);
        var enemy = Vorkla?.GetComponent<EnemyAIVorkla>();
        if (day > 1)
            allBedButtons?.SetActive(true);
        // There is no wait in this method, so enabling the enemy and the resets below happen
        // within one frame.
        if (enemy != null)
            enemy.Enabled = true;
        if (day > 1)
        {
            if (VorklaEye?.GetComponent<EnemyEye>() is { } eye)
                eye.seeRange = ExtraDayEyeRange;
            if (enemy != null)
            {
                enemy.timerBed = 0f;
                enemy.playerNearVorkla = false;
                enemy.playerHaveTeddy = false;
            }
            if (VorklaEyeColor?.GetComponent<MeshRenderer>()?.Material is { } eyeMaterial)
                eyeMaterial.Color = EyeGrey;
        }
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
        // Undoes what the previous day left in the enemy: the hiding flag, its stay in the bastu
        // and both timers. Day 1 has no previous day and skips it.
        if (day > 1 && enemy != null)
        {
            enemy.playerHiding = false;
            enemy.vorklaInBastu = false;
            enemy.bastuTimer = BastuTimerReset;
            enemy.bastuDoorTimer = BastuDoorTimerReset;
            enemy.bastuTimeOff = false;
        }
    }

    /// <summary>A moved teddy goes back to its home, unless it is already in the wall for good.</summary>
    private IEnumerator TeddyHome()
    {
        // Only a teddy named "Teddy(Clone)" counts as moved. The one put back is renamed "Teddy"
        // at the end, so it is left alone on later days until another copy replaces it.
        if (kastorvelAppeard || Find("Teddy(Clone)") is not { } moved)
            yield break;
        Destroy(moved);
        if (Teddy != null && TeddyPos != null)
            CreateCopy(Teddy, TeddyPos.Position, TeddyPos.Rotation);
        // The old teddy and its replacement share a name, and the wait gives the destroyed one
        // time to leave the scene so that the search finds the new one.
        yield return Wait.Seconds(0.5f);
        var copy = Find("Teddy(Clone)");
        if (copy != null)
            copy.Name = "Teddy";
    }

    private void LoseTheGame()
    {
        var dead = gameController?.GetComponent<playerDead>();
        if (dead == null)
            return;
        // Taken only once playerDead is known to exist, so the alternation does not advance when
        // no ending can play. The sequence is started on that component, which then owns it.
        var next = GameOverAlternation.TakeNext(Simulation.Settings);
        dead.StartSequence(next == GameOverSequence.First ? dead.startEndScene() : dead.startEndScene2());
    }

    /// <summary>
    /// Not an iterator itself: the two flags are worked out at the call, and the returned fade
    /// carries them in its callback. bannerAlreadyShown keeps the repeated callback from asking for
    /// a banner more than once per intro.
    /// </summary>
    private IEnumerator FadeText(DayTitle title, float start, float end)
    {
        bool asksForBanner = title is DayTitle.Day1 or DayTitle.Day2 or DayTitle.Day4 or DayTitle.Day5LastDay;
        bool scores = title == DayTitle.Day5LastDay;
        return DayFade.Run(Time, TitleImage(title), start, end, () => fadeTextSpeed, () =>
        {
            if (asksForBanner && !bannerAlreadyShown)
            {
                AdsMediation.ins(Simulation)?.ShowBanner();
                bannerAlreadyShown = true;
            }
            if (scores)
                Simulation.Settings.AddMenuScore(LastDayScorePerFrame);
        });
    }

    private UiImage? TitleImage(DayTitle title) => title switch
    {
        DayTitle.Day1 => day1,
        DayTitle.Day2 => day2,
        DayTitle.Day3 => day3,
        DayTitle.Day4 => day4,
        DayTitle.Day5 => day5,
        DayTitle.Day5LastDay => day5LastDay,
        _ => day6,
    };

    /// <summary>
    /// Separate from the images above: the image is what fades, while this object is switched off
    /// once the fade-out is done.
    /// </summary>
    private SceneObject? TextObject(DayTitle title) => title switch
    {
        DayTitle.Day1 => day1Text,
        DayTitle.Day2 => day2Text,
        DayTitle.Day3 => day3Text,
        DayTitle.Day4 => day4Text,
        DayTitle.Day5 => day5Text,
        DayTitle.Day5LastDay => day5LastDayText,
        _ => day6Text,
    };

    private void PlayTextSound() => soundHolder?.GetComponent<SoundEffectsPlayerInBed>()?.startTextSound();

    private void FadeUpAmbience()
    {
        if (soundHolder2?.GetComponent<backgroundSound>() is { } ambience)
            ambience.fadeUp = true;
    }
}
