using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>
/// The exit door: it puts the extra locks on the door for the level and the two-locks option, keeps
/// the flags of the locks the hand has removed, and runs the escape once the house key is used on a
/// door with nothing left on it.
/// </summary>
public sealed class CheckExitDoor : Component
{
    /// <summary>On Easy the code lock arrives this long after the third base lock came off.</summary>
    public const float EasyLockDelay = 15f;
    public const float EndSceneDelay = 5f;

    public UiImage? blackScreen;
    public SceneObject? blackScreenTexture;
    public SceneObject? Vorkla;
    public SceneObject? player;
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;
    public SceneObject? swipe;
    public SceneObject? joystick;
    public SceneObject? crouchButton;
    public UiImage? removeBar;
    public SceneObject? trapButton;
    public SceneObject? trapBar;
    public SceneObject? footstepScriptHolder;
    public SceneObject? dooropener;
    public SceneObject? seeHolder;
    public SceneObject? soundHolder;
    public float fadeBlackSpeed = 0.5f;
    public bool lampa1ok;
    public bool lampa2ok;
    public bool planka1Bort;
    public bool planka2Bort;
    public bool hangLockBort;
    public bool DpadlockBort;
    public bool batteryLockOk;
    public bool extremeLockOk;
    public SceneObject? CantopenDoorYetText;
    public SceneObject? gameController;
    public float counter;
    public float ELtimer;
    public bool startTimer;
    public SceneObject? extraLock;
    public SceneObject? extraLockHard;
    public SceneObject? extraLockExtreme;
    public bool extraLockOK;
    public bool extraLockPlaced;
    public SceneObject? padlockCodePL1;
    public SceneObject? padlockCodePL2;
    public SceneObject? padlockCodePL3;
    public SceneObject? padlockCodePL4;
    public SceneObject? padlockCodePL5;
    public SceneObject? battery1;
    public SceneObject? battery2;
    public SceneObject? battery3;
    public SceneObject? battery4;
    public SceneObject? battery5;
    public bool easyDiff;
    public bool normalDiff;
    public bool hardDiff;
    public bool extremeDiff;
    public SceneObject? ExtraLockOnDoorText;

    private ISettingsStore Store => Simulation.Settings;
    private bool TwoLocks => Store.GetInt(SettingsKeys.TwoLocksOnOff) == 1;

    protected override void Update()
    {
        switch (Store.GetInt(SettingsKeys.DiffData))
        {
            case (int)Difficulty.Normal when !normalDiff:
                normalDiff = true;
                if (TwoLocks)
                    PlaceBatteryAndLever();
                ExtralockTimer();
                break;
            case (int)Difficulty.Easy when !easyDiff:
                PlaceOnEasy();
                break;
            case (int)Difficulty.Hard when !hardDiff:
                hardDiff = true;
                if (TwoLocks)
                    extraLockExtreme?.SetActive(true);
                ExtralockTimer();
                ExtralockTimerHard();
                break;
            case (int)Difficulty.Extreme when !extremeDiff:
                extremeDiff = true;
                ExtralockTimer();
                ExtralockTimerHard();
                extraLockExtreme?.SetActive(true);
                break;
        }
    }

    private void PlaceOnEasy()
    {
        if (TwoLocks)
        {
            PlaceBatteryAndLever();
            ExtralockTimer();
            easyDiff = true;
            return;
        }
        float day = gameController?.GetComponent<startNewDay>()?.daysCounter ?? 0f;
        if (counter >= 3f && day < 3f && !extraLockOK)
        {
            extraLockOK = true;
            startTimer = true;
        }
        if (!startTimer)
            return;
        ELtimer += Time.DeltaTime;
        if (ELtimer < EasyLockDelay)
            return;
        startTimer = false;
        if (ExtraLockOnDoorText?.GetComponent<VorklaGoneText>() is { } message)
            message.textOnOff = true;
        ExtralockTimer();
        easyDiff = true;
    }

    private void PlaceBatteryAndLever()
    {
        ExtralockTimerHard();
        extraLockExtreme?.SetActive(true);
    }

    /// <summary>Puts the code lock on the door and its note in the place this game's group gives.</summary>
    public void ExtralockTimer()
    {
        extraLockPlaced = true;
        extraLock?.SetActive(true);
        ForGroup(padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5, padlockCodePL1)?.SetActive(true);
    }

    /// <summary>Puts the battery lock on the door and the battery in the place this game's group gives.</summary>
    public void ExtralockTimerHard()
    {
        extraLockHard?.SetActive(true);
        ForGroup(battery2, battery3, battery4, battery5, battery1)?.SetActive(true);
    }

    /// <summary>The place for "randomNR" 1 to 5, in that order; none for any other value.</summary>
    private SceneObject? ForGroup(params SceneObject?[] places)
    {
        int group = Store.GetInt(SettingsKeys.RandomNR);
        return group is >= 1 and <= 5 ? places[group - 1] : null;
    }

    /// <summary>Whether the door opens now; null for a level outside the four, where it never does.</summary>
    public bool? CanOpen()
    {
        int level = Store.GetInt(SettingsKeys.DiffData);
        if (level is < 0 or > 3)
            return null;
        bool open = lampa1ok && lampa2ok && planka1Bort && planka2Bort && hangLockBort;
        if (level == (int)Difficulty.Extreme || TwoLocks)
            return open && extraLockPlaced && DpadlockBort && batteryLockOk && extremeLockOk;
        if (level == (int)Difficulty.Hard)
            return open && extraLockPlaced && DpadlockBort && batteryLockOk;
        return open && (!extraLockPlaced || DpadlockBort);
    }

    /// <summary>The escape: refused with a message while a lock remains, else the player freezes, the screen goes black and the ending loads.</summary>
    public IEnumerator openExitdoor()
    {
        var canOpen = CanOpen();
        if (canOpen == null)
            yield break;
        var hand = seeHolder?.GetComponent<pickUp>();
        if (canOpen == false)
        {
            CantopenDoorYetText?.SetActive(true);
            if (hand != null)
            {
                hand.textTimerOnOff = true;
                hand.textTimer = 0f;
            }
            yield break;
        }

        playerStop = Simulation.Find("Main Camera");
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
        if (Vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
            enemy.Enabled = false;
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        if (player?.GetComponent<FPSControllerNEW>() is { } controller)
            controller.Freeze();
        if (playerStopscript != null)
            playerStopscript.Enabled = false;
        foreach (var control in new[] { swipe, joystick, crouchButton, trapButton, trapBar })
            control?.SetActive(false);
        if (removeBar != null)
            removeBar.FillAmount = 0f;
        if (dooropener?.GetComponent<openDoors>() is { } doors)
            doors.playerTaken = true;
        if (hand != null)
            hand.playerTaken = true;
        blackScreenTexture?.SetActive(true);
        soundHolder?.GetComponent<soundEffects>()?.openExitDoor();
        yield return StartSequence(Fade(0f, FadeConvention.FullyShown, 1f));

        if (blackScreen != null)
            blackScreen.Alpha = FadeConvention.FullyShown;
        yield return Wait.Seconds(EndSceneDelay);
        Simulation.SceneManager.Load(GameScenes.Ending);
    }

    /// <summary>Fades <see cref="blackScreen"/> at <see cref="fadeBlackSpeed"/>; the duration is not used.</summary>
    public IEnumerator Fade(float startLevel, float endLevel, float duration)
    {
        float t = 0f;
        if (blackScreen != null)
            blackScreen.Alpha = startLevel;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime * fadeBlackSpeed;
            if (t >= 1f)
                yield break;
            if (blackScreen != null)
                blackScreen.Alpha = startLevel + (endLevel - startLevel) * t;
        }
    }
}
