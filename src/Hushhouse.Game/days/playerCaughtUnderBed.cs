/*
 * Ends the day in timed steps: EndDayUnderBed waits, fades to black and only then touches the
 * beds, the player and the enemy, so the camera changes and jumps happen behind the black screen.
 * The player is switched on for a 0.1 s wait with his hands taken, then off again before
 * positions, controls, enemy flags, house and traps are reset. LeaveTheBeds and LeaveBed recognise
 * the bed in use by which objects are switched on, so they need no bed number.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Days;

/// <summary>
/// The day end after the enemy has found the player under a bed: the screen goes black, the player
/// is taken out from under the bed and everything goes back to its start for the next day.
/// </summary>
public sealed class playerCaughtUnderBed : Component
{
    public UiImage? blackScreen;
    public SceneObject? blackScreenTexture;
    public float fadeBlackSpeed2 = 0.5f;
    public SceneObject? daysCountHolder;
    public SceneObject? playerBedAnim;
    public SceneObject? playerInBedCam;
    public SceneObject? Vorkla;
    public SceneObject? Player;
    public Transform? PlayerStartPos;
    public Transform? VorklaStartPos;
    public SceneObject? playerCam;
    public SceneObject? joystick;
    public UiImage? joystickTexture;
    public UiImage? joystickRingTexture;
    public SceneObject? crouchButton;
    public SceneObject? optionButton;
    public SceneObject? mittPrick;
    public CameraFollowExample? playerStopscript;
    public SceneObject? playerStop;
    public SceneObject? furnitureHolder;
    public SceneObject? DoorHolder;
    public SceneObject? PickUpHolder;
    public SceneObject? bloodScreen;
    public UiImage? bloodScreenTexture;
    public SceneObject[] beartraps = [];
    public SceneObject? dropButtonHolder;
    public SceneObject? shootButtonHolder;
    public SceneObject? dropButton;
    public SceneObject? soundHolder2;
    public SceneObject? teddyMusicHolder;
    public SceneObject? bastuSteamHolder;
    public SceneObject? allBedButtons;
    public SceneObject? bedCam1Holder;
    public SceneObject? bedCam2Holder;
    public SceneObject? bedCam3Holder;
    public SceneObject? bedCam1;
    public SceneObject? bedCam2;
    public SceneObject? bedCam3;
    public SceneObject? bedButton1;
    public SceneObject? bedButton2;
    public SceneObject? bedButton3;

    /// <summary>Started by the enemy when it finds the player under a bed.</summary>
    public IEnumerator EndDayUnderBed()
    {
        // With the 3 s and 0.1 s waits further down this makes 4.8 s, plus however long the fade
        // takes.
        yield return Wait.Seconds(1.7f);
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } teddy)
            teddy.playerCaught = true;
        blackScreenTexture?.SetActive(true);
        // The speed goes in as a function, so a change to the field can still count while the fade
        // runs.
        yield return DayFade.Run(Time, blackScreen, 0f, 1f, () => fadeBlackSpeed2);

        if (blackScreen != null)
            blackScreen.Alpha = FadeConvention.FullyShown;
        AmbienceHandOver.FadeDown(soundHolder2);
        yield return Wait.Seconds(3f);

        allBedButtons?.SetActive(true);
        LeaveTheBeds();
        // Hiding switched the player off; he is back on only for the drop and the camera reset.
        Player?.SetActive(true);
        DayEnd.TakeTheHands(DoorHolder, PickUpHolder, taken: true);
        if (PickUpHolder?.GetComponent<pickUp>() is { } hand)
            hand.dropObject = true;
        // Looked up by name on each run, replacing whatever the field held; if nothing is found,
        // the angle reset is skipped.
        playerStop = Find("Main Camera");
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
        if (playerStopscript != null)
            playerStopscript.rotationx = 0f;
        if (playerCam != null)
            playerCam.Transform.LocalRotation = Quaternion.Identity;
        // Gives other components some frames to act on the taken flags and dropObject before the
        // hands are released.
        yield return Wait.Seconds(0.1f);

        DayEnd.TakeTheHands(DoorHolder, PickUpHolder, taken: false);
        Player?.SetActive(false);
        dropButtonHolder?.SetActive(true);
        shootButtonHolder?.SetActive(true);
        dropButton?.SetActive(false);
        playerInBedCam?.SetActive(true);
        DayEnd.ReturnToTheStart(Player, PlayerStartPos, Vorkla, VorklaStartPos);
        DayEnd.HideControls(joystick, joystickTexture, joystickRingTexture, crouchButton, optionButton);
        DayEnd.FlashBlood(bloodScreen, bloodScreenTexture);
        // Repeats the earlier release for any bed or button switched on during the short wait;
        // those already off are passed over.
        allBedButtons?.SetActive(true);
        bastuSteamHolder?.SetActive(false);
        LeaveTheBeds();
        if (Vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
        {
            DayEnd.CallOffTheEnemy(enemy);
            // playerCaught clears the hiding flags only while the player object is on, and he is
            // off by now. It does not touch vorklaLookUnderBed or playerInHole at all.
            enemy.vorklaLookUnderBed = false;
            enemy.hidingUnderBed1 = false;
            enemy.hidingUnderBed2 = false;
            enemy.hidingUnderBed3 = false;
            enemy.playerHidingUnderBed = false;
            enemy.playerInHole = false;
        }
        mittPrick?.SetActive(false);
        DayEnd.RewindTheBed(playerBedAnim);
        DayEnd.ResetTheHouse(furnitureHolder, daysCountHolder);
        beartrapDestroy();
    }

    /// <summary>
    /// The field takes whatever array DestroyArmedTraps returns, so it does not go on holding the
    /// old one.
    /// </summary>
    public void beartrapDestroy() => beartraps = DayEnd.DestroyArmedTraps(this);

    /// <summary>The view of whichever bed the player was under gives his look back and turns to its rest; its button lets go.</summary>
    private void LeaveTheBeds()
    {
        LeaveBed(bedCam1Holder, bedCam1, new Vector3(0f, -90f, 0f));
        LeaveBed(bedCam2Holder, bedCam2, new Vector3(0f, 90f, 0f));
        // 270 degrees is the same heading as -90, so beds 1 and 3 share a local rest direction and
        // bed 2 faces the opposite way.
        LeaveBed(bedCam3Holder, bedCam3, new Vector3(0f, 270f, 0f));
        foreach (var button in new[] { bedButton1, bedButton2, bedButton3 })
        {
            if (button is not { ActiveSelf: true })
                continue;
            if (button.GetComponent<HidingPlaceButton>() is { } hiding)
                hiding.PlayerHiding = false;
            button.SetActive(false);
        }
    }

    /// <summary>
    /// A bed whose holder is off keeps its angles, which makes a second call harmless: the first
    /// one switched the holder off.
    /// </summary>
    private static void LeaveBed(SceneObject? holder, SceneObject? camera, Vector3 rest)
    {
        if (holder is not { ActiveSelf: true } || camera == null)
            return;
        if (camera.GetComponent<BedCamera>() is { } eyes)
        {
            eyes.lookAtVorkla = false;
            eyes.playerStopscript.Enabled = true;
        }
        camera.Transform.LocalEulerAngles = rest;
        holder.SetActive(false);
    }
}
