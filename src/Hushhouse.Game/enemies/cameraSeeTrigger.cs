/*
 * Runs a one-time capture sequence when the player enters the trigger, and treats the enemy's
 * entry separately. Each contact starts Seen, which sorts the collider: the enemy's body only
 * clears its playerInPrison flag, the player's body runs the full sequence once, and anything else
 * ends it. EnemyEye reads the flags set here on the enemy, so they affect whether the player can
 * be noticed.
 */
using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The prison cell's camera: the first time the player walks into its view the cell door slams and
/// locks, the alarm lamp blinks, the attic planks go, and four noise objects come on 15 s apart.
/// </summary>
public sealed class cameraSeeTrigger : Component
{
    public const float NoiseInterval = 15f;

    public SceneObject? noiceObject1;
    public SceneObject? noiceObject2;
    public SceneObject? noiceObject3;
    public SceneObject? noiceObject4;
    public bool camSee;
    public bool camActivated;
    public bool doorClosed;
    public SceneObject? Vorkla;
    public SceneObject? player;
    public SceneObject? doorTrigger;
    public SceneObject? planka1;
    public SceneObject? planka2;
    public SceneObject? planka3;
    public SceneObject? cameraAlarm;
    public SceneObject? galler;
    public SceneObject? gallerColliders;
    public SceneObject? prisonDoor;

    protected override void OnTriggerEnter(Collider other) => StartSequence(Seen(other));

    private IEnumerator Seen(Collider other)
    {
        var enemy = Vorkla?.GetComponent<EnemyAIVorkla>();
        // Tested before camSee, so the enemy's entry still counts after the camera has fired. With
        // playerInPrison cleared, EnemyEye may set seePlayer again.
        if (EnemyBody.Is(other))
        {
            if (enemy != null)
                enemy.playerInPrison = false;
            yield break;
        }
        if (!PlayerBody.Is(other) || camSee)
            yield break;

        if (player?.GetComponentInChildren<pickUp>(includeInactive: true) is { } hand)
            hand.playerInPrison = true;
        if (enemy != null)
        {
            // While this is true EnemyEye does not set seePlayer, even with a clear view;
            // playerHiding feeds its choice of sight range.
            enemy.playerInPrison = true;
            enemy.playerHiding = true;
        }
        doorTrigger?.SetActive(true);
        if (!camActivated)
        {
            camActivated = true;
            if (cameraAlarm?.GetComponent<camLampBlink>() is { } lamp)
                lamp.startBlink = true;
        }
        if (!doorClosed)
        {
            doorClosed = true;
            prisonDoor?.GetComponent<Animation>()?.Play("prisondoorClose");
            if (prisonDoor?.GetComponent<prisonDoorOpenClose>() is { } door)
                door.doorLocked = true;
        }
        stopVorkla.ForEachRemainingPlank(Simulation, [planka1, planka2, planka3], plank => plank.SetActive(false));

        // Set before the first wait, so a player who re-enters while the noises are still being
        // switched on cannot start them again.
        camSee = true;
        noiceObject1?.SetActive(true);
        yield return Wait.Seconds(NoiseInterval);
        noiceObject2?.SetActive(true);
        yield return Wait.Seconds(NoiseInterval);
        noiceObject3?.SetActive(true);
        yield return Wait.Seconds(NoiseInterval);
        // Reached 45 s after the first noise object, three waits of 15 s; the alarm's soundOff is
        // set in the same step.
        noiceObject4?.SetActive(true);
        if (cameraAlarm?.GetComponent<camLampBlink>() is { } alarm)
            alarm.soundOff = true;
    }
}
