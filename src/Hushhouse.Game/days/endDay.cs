/*
 * Runs the end of a day as one timed sequence, EndDay, which waits, fades the screen to black,
 * rewinds the death animation and waits again before handing over to ResetForTheNextDay. That
 * method has no yields, so its whole reset happens in one frame while the screen is black. Steps
 * that do not depend on this component's own fields are delegated to DayEnd, and the cell is put
 * back only if the enemy's flags say the player was in it. The flag enDayStart spans the sequence
 * and is released as its last act.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>
/// The day end after a capture in the open or a fatal fall: the screen goes black, and in one frame
/// the player, the enemy and the house go back to their start and the next day begins.
/// </summary>
public sealed class endDay : Component
{
    public const string ArmedTrapTag = BearTrap.HoldingTag;
    /// <summary>
    /// Negative, so the animation runs backwards, and large, so it is back at its beginning well
    /// within the wait that follows.
    /// </summary>
    private const float Rewind = -50f;

    public UiImage? blackScreen;
    public SceneObject? blackScreenTexture;
    public float fadeBlackSpeed = 0.5f;
    public float fadeBlackSpeed2 = 0.5f;
    public SceneObject? daysCountHolder;
    public SceneObject? playerBedAnim;
    public SceneObject? playerInBedCam;
    public SceneObject? Vorkla;
    public SceneObject? Player;
    public Transform? PlayerStartPos;
    public Transform? VorklaStartPos;
    public SceneObject? playerCam;
    public SceneObject? playerHead;
    public SceneObject? joystick;
    public UiImage? joystickTexture;
    public UiImage? joystickRingTexture;
    public SceneObject? crouchButton;
    public SceneObject? optionButton;
    public SceneObject? mittPrick;
    public CameraFollowExample? playerStopscript;
    public SceneObject? playerStop;
    public SceneObject? swipe;
    public SceneObject? furnitureHolder;
    public SceneObject? DoorHolder;
    public SceneObject? PickUpHolder;
    public SceneObject? bloodScreen;
    public UiImage? bloodScreenTexture;
    public SceneObject[] beartraps = [];
    public SceneObject? bedButton1;
    public SceneObject? bedButton2;
    public SceneObject? bedButton3;
    public SceneObject? dropButtonHolder;
    public SceneObject? shootButtonHolder;
    public SceneObject? coffinButton1;
    public SceneObject? coffinButton2;
    public SceneObject? carButton;
    public UiImage? trapButtonGUI;
    public SceneObject? trapButton;
    public SceneObject? trapBar;
    /// <summary>
    /// True from the first accepted EndDay until the reset finishes; while it is true, further
    /// calls end at once.
    /// </summary>
    public bool enDayStart;
    public SceneObject? soundHolder2;
    public SceneObject? Sound1;
    public SceneObject? Sound2;
    public SceneObject? Sound3;
    public SceneObject? cameraSee;
    public SceneObject? prisonDoorTrigger;
    public SceneObject? prisonDoor;
    public SceneObject? prisonGaller;
    public SceneObject? prisonGallerColliders;
    public SceneObject? teddyMusicHolder;
    public SceneObject? brunnsvevButton;
    public SceneObject? bastuSteamHolder;

    /// <summary>Several face sequences hand over within a few frames of each other; the guard lets the first one act.</summary>
    public IEnumerator EndDay()
    {
        if (enDayStart)
            yield break;
        AmbienceHandOver.FadeDown(soundHolder2);
        // Set before the first yield, so a second sequence started during the two-second wait
        // already sees it.
        enDayStart = true;
        yield return Wait.Seconds(2f);

        // Looked up again on every run, replacing any assigned value; the reset later uses the
        // same script reference to enable the camera script.
        playerStop = Find("Main Camera");
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } teddy)
            teddy.playerCaught = true;
        if (playerStopscript != null)
            playerStopscript.rotationx = 0f;
        blackScreenTexture?.SetActive(true);
        // Progress grows by frame time times the speed, so at the default 0.5 the fade takes about
        // 1 / 0.5 = 2 seconds, making roughly 2 + 2 + 3 = 7 seconds before the reset.
        yield return DayFade.Run(Time, blackScreen, 0f, FadeConvention.FullyShown, () => fadeBlackSpeed);

        // The fade ends without writing its end value, so full black is set here.
        if (blackScreen != null)
            blackScreen.Alpha = FadeConvention.FullyShown;
        if (playerCam?.GetComponent<Animation>() is { } camera && camera[playerCaught.DieAnimation] is { } die)
        {
            die.Speed = Rewind;
            camera.Play(playerCaught.DieAnimation);
        }
        yield return Wait.Seconds(3f);

        ResetForTheNextDay();
    }

    /// <summary>
    /// Called only once the screen is black, because the jumps in position, view and buttons would
    /// otherwise be visible.
    /// </summary>
    private void ResetForTheNextDay()
    {
        playerInBedCam?.SetActive(true);
        if (playerStopscript != null)
            playerStopscript.Enabled = true;
        // Computed from the settings again, so the new day starts with the player's chosen view
        // angle whatever the capture left on the camera.
        if (playerCam?.GetComponent<Camera>() is { } camera)
            camera.FieldOfView = ViewAngle.Of(Simulation).Degrees(Simulation.Settings);
        swipe?.SetActive(true);
        if (playerCam != null)
            playerCam.Transform.LocalRotation = Quaternion.Identity;

        if (Player?.GetComponent<FPSControllerNEW>() is { } controller)
            controller.Stand();
        if (playerHead != null)
            playerHead.Transform.LocalRotation = Quaternion.Identity;

        DayEnd.TakeTheHands(DoorHolder, PickUpHolder, taken: false);
        if (PickUpHolder?.GetComponent<pickUp>() is { } hand)
            hand.dropObject = false;
        if (Player?.GetComponent<playerCaught>() is { } caught)
            caught.soundPlaying = false;

        // Afterwards the player object is inactive and the enemy object active, which is why the
        // enemy's brain is switched off separately further down.
        DayEnd.ReturnToTheStart(Player, PlayerStartPos, Vorkla, VorklaStartPos);
        DayEnd.HideControls(joystick, joystickTexture, joystickRingTexture, crouchButton, optionButton);
        brunnsvevButton?.SetActive(false);
        DayEnd.FlashBlood(bloodScreen, bloodScreenTexture);

        bedButton1?.SetActive(false);
        bedButton2?.SetActive(false);
        bedButton3?.SetActive(false);
        dropButtonHolder?.SetActive(true);
        shootButtonHolder?.SetActive(true);
        bastuSteamHolder?.SetActive(false);

        // The hiding flag is cleared as well as the button hidden, so no place still counts the
        // player as inside it.
        foreach (var button in new[] { coffinButton1, coffinButton2, carButton })
        {
            if (button?.GetComponent<HidingPlaceButton>() is { } hiding)
                hiding.PlayerHiding = false;
            button?.SetActive(false);
        }
        trapButton?.SetActive(true);
        trapBar?.SetActive(true);
        // The button object is active again but its image stays disabled, so the two states have
        // to be handled separately.
        if (trapButtonGUI != null)
            trapButtonGUI.Enabled = false;

        var enemy = Vorkla?.GetComponent<EnemyAIVorkla>();
        if (enemy != null)
        {
            DayEnd.CallOffTheEnemy(enemy);
            enemy.playerFallDeath = false;
            enemy.playerInHole = false;
            // Read after CallOffTheEnemy, which leaves this flag alone; ReopenTheCell is what
            // clears it.
            if (enemy.playerInPrison)
                ReopenTheCell(enemy);
        }

        mittPrick?.SetActive(false);
        DayEnd.RewindTheBed(playerBedAnim);
        // Starts the next day's sequence on the day counter's own component, so it carries on
        // independently of this one.
        DayEnd.ResetTheHouse(furnitureHolder, daysCountHolder);

        AmbienceHandOver.FadeDown(Sound1);
        AmbienceHandOver.FadeDown(Sound3);
        AmbienceHandOver.FadeUp(Sound2);
        beartrapDestroy();
        enDayStart = false;
    }

    /// <summary>A capture in the cell opens it again for the next day.</summary>
    private void ReopenTheCell(EnemyAIVorkla enemy)
    {
        enemy.playerInPrison = false;
        enemy.prisondoorClosed = false;
        cameraSee?.SetActive(false);
        prisonDoorTrigger?.SetActive(false);
        // The bars' own collider comes on as the separate collider object goes off, so the two
        // swap roles.
        if (prisonGaller?.GetComponent<Collider>() is { } bars)
            bars.Enabled = true;
        prisonGallerColliders?.SetActive(false);
        // The name lookup is only a condition; the tag is written to the object held in the field.
        if (Find("prisonDoor") != null && prisonDoor != null)
            prisonDoor.Tag = "Untagged";
    }

    /// <summary>
    /// The array afterwards holds the traps just destroyed, or is empty when none were armed, so
    /// its entries are no longer live objects.
    /// </summary>
    public void beartrapDestroy() => beartraps = DayEnd.DestroyArmedTraps(this);
}
