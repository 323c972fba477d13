using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>
/// The player's side of a capture in the open and of a fatal fall: the view turns to the enemy (or
/// drops to the floor), the controls go and the day end takes over. The first capture after the
/// house loads also zooms the view in.
/// </summary>
public sealed class playerCaught : Component
{
    private const float ZoomedFieldOfView = 30f;
    private const float ZoomDegreesPerSecond = 100f;
    public const string DieAnimation = "PlayerDie";

    public bool vorklaTakePlayer;
    public Transform? vorkla;
    public Transform? vorklaEye;
    public Transform? playerEye;
    /// <summary>Radians per second.</summary>
    public float speed = 3f;
    public SceneObject? joystick;
    public SceneObject? swipe;
    public SceneObject? duckaKnapp;
    public SceneObject? playerHukaKnapp;
    public SceneObject? optionButton;
    public SceneObject? footstepScriptHolder;
    public SceneObject? player;
    public SceneObject? dooropener;
    public SceneObject? seeHolder;
    public UiImage? removeBar;
    public SceneObject? trapButton;
    public SceneObject? trapBar;
    public SceneObject? playerStop;
    public SceneObject? MainCam;
    public CameraFollowExample? playerStopscript;
    public bool stopFOV;
    public bool startFOV;
    public SceneObject? soundHolder;
    public bool soundPlaying;
    public SceneObject? gameController;
    public SceneObject? bedButton1;
    public SceneObject? bedButton2;
    public SceneObject? bedButton3;
    public SceneObject? CoffinButton1;
    public SceneObject? CoffinButton2;
    public SceneObject? CarButton;

    protected override void Start()
    {
        playerStop = Find("Main Camera");
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
    }

    protected override void Update()
    {
        if (player is { ActiveInHierarchy: true } && EnemyFlags is { } enemy)
            ClearHidingFlags(enemy);
        if (vorklaTakePlayer)
            StartSequence(faceVorkla());
        if (startFOV)
            Zoom();
    }

    /// <summary>The hiding places switch the player off while he hides, so he is out in the open whenever he is on.</summary>
    private static void ClearHidingFlags(EnemyAIVorkla enemy)
    {
        enemy.playerHidingUnderBed = false;
        enemy.playerHidingInCoffin = false;
        enemy.playerHidingInCoffinBackyard = false;
        enemy.playerHidingInCar = false;
        enemy.hidingUnderBed1 = false;
        enemy.hidingUnderBed2 = false;
        enemy.hidingUnderBed3 = false;
        enemy.hidingInCoffin4 = false;
        enemy.hidingInCoffinBY = false;
        enemy.hidingInCar = false;
    }

    /// <summary>Nothing clears <see cref="stopFOV"/> again, so only the first capture after the house loads zooms.</summary>
    private void Zoom()
    {
        var camera = playerStop?.GetComponent<Camera>();
        if (camera == null)
            return;
        if (camera.FieldOfView > ZoomedFieldOfView && !stopFOV)
            camera.FieldOfView -= ZoomDegreesPerSecond * Time.DeltaTime;
        if (camera.FieldOfView <= ZoomedFieldOfView)
        {
            stopFOV = true;
            startFOV = false;
        }
    }

    /// <summary>
    /// Started on every frame the capture flag stays set, so several run side by side for a moment:
    /// each turns the eye one step and each hands over to the day end, whose guard lets the first through.
    /// </summary>
    public IEnumerator faceVorkla()
    {
        TurnTowardsTheEnemy();
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        StopThePlayer();
        HideBedButtons();
        CoffinButton1?.SetActive(false);
        CoffinButton2?.SetActive(false);
        CarButton?.SetActive(false);
        TakeThePlayer();
        if (!soundPlaying)
        {
            soundPlaying = true;
            soundHolder?.GetComponent<soundEffects>()?.playerCaught();
        }

        if (EnemyFlags is { playerCaughtLastTime: true })
        {
            yield return Wait.Seconds(0.8f);
            if (MainCam?.GetComponent<Camera>() is { } camera)
                camera.FieldOfView = ViewAngle.Of(Simulation).Degrees(Simulation.Settings);
            PlayDeath();
        }
        yield return Wait.Seconds(0.2f);
        HandOverToTheDayEnd();
    }

    /// <summary>Started by the player's controller when a fall ends in death.</summary>
    public IEnumerator fallingDead()
    {
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        // Standing up gives the standing speeds back, so the stop comes after it.
        StopThePlayer();
        HideBedButtons();
        TakeThePlayer();
        PlayDeath();
        if (EnemyFlags is { ragdollSpawn: true } && gameController?.GetComponent<vorklaRestart>() is { } restart)
            restart.playerFallDead = true;
        yield return Wait.Seconds(0.2f);
        HandOverToTheDayEnd();
    }

    private EnemyAIVorkla? EnemyFlags => vorkla?.SceneObject.GetComponent<EnemyAIVorkla>();

    private void TurnTowardsTheEnemy()
    {
        if (playerEye == null || vorklaEye == null)
            return;
        var toward = GameMath.RotateTowards(playerEye.Forward, vorklaEye.Position - playerEye.Position, speed * Time.DeltaTime * (180f / MathF.PI), 0f);
        playerEye.Rotation = Rotations.LookRotation(toward);
    }

    private void StopThePlayer()
    {
        if (player?.GetComponent<FPSControllerNEW>() is { } controller)
            controller.Freeze();
        joystick?.SetActive(false);
        swipe?.SetActive(false);
        duckaKnapp?.SetActive(false);
        optionButton?.SetActive(false);
        if (playerStopscript != null)
            playerStopscript.Enabled = false;
        trapButton?.SetActive(false);
        if (removeBar != null)
            removeBar.FillAmount = 0f;
        trapBar?.SetActive(false);
    }

    private void HideBedButtons()
    {
        bedButton1?.SetActive(false);
        bedButton2?.SetActive(false);
        bedButton3?.SetActive(false);
    }

    /// <summary>The doors stop answering and the held item drops.</summary>
    private void TakeThePlayer()
    {
        if (dooropener?.GetComponent<openDoors>() is { } doors)
            doors.playerTaken = true;
        if (seeHolder?.GetComponent<pickUp>() is { } hand)
        {
            hand.playerTaken = true;
            hand.dropObject = true;
        }
    }

    private void PlayDeath()
    {
        var animation = MainCam?.GetComponent<Animation>();
        if (animation?[DieAnimation] is { } die)
            die.Speed = 1f;
        animation?.CrossFade(DieAnimation);
    }

    private void HandOverToTheDayEnd()
    {
        vorklaTakePlayer = false;
        if (gameController?.GetComponent<endDay>() is { } end)
            end.StartSequence(end.EndDay());
    }
}
