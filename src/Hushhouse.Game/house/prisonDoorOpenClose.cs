/*
 * Follows the cell door by watching its animation clips. Update polls them, and the first frame of
 * an opening or closing clip flips DoorOpen, plays the sound and starts a one-second timer that
 * sets tags for the new state. The class itself starts just the opening clip, in VolumeEntered,
 * which is reached from the door's own trigger or from prisonDoorVolume. Once both pin flags are
 * true, Update stops following clips and runs BreakLoose, which ends by destroying the door
 * object.
 */
using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.House;

/// <summary>
/// The cell door: it starts open, the enemy's camera shuts the player in, and it comes off its hinges
/// for good once both of its pins are pulled. While shut the pins can be pulled; after half a minute
/// shut they sparkle as a hint.
/// </summary>
public sealed class prisonDoorOpenClose : Component
{
    private const float SparkleAfter = 30f;

    public bool DoorOpen = true;
    public bool DoorMoving;
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public AudioClip? doorLockedLjud;
    public bool doorLocked;
    /// <summary>
    /// Update only reads this flag and sprint2Bort; nothing in this class sets them.
    /// </summary>
    public bool sprint1Bort;
    public bool sprint2Bort;
    public SceneObject? sprint1;
    public SceneObject? sprint2;
    public bool doorFree;
    public SceneObject? sparcle1;
    public SceneObject? sparcle2;
    public SceneObject? galler;
    public SceneObject? gallerColliders;
    public SceneObject? doorTrigger;
    public SceneObject? camSeeTrigger;
    public SceneObject? camSound;
    public bool doorOpenAgain;
    public SceneObject? vorkla;

    private Animation? animation;
    private AudioSource? sound;
    private Collider? body;

    protected override void Start()
    {
        DoorOpen = true;
        animation = GetComponent<Animation>();
        sound = GetComponent<AudioSource>();
        body = DoorLeaf.SolidColliderOn(SceneObject);
    }

    protected override void Update()
    {
        bool pinsOut = sprint1Bort && sprint2Bort;
        if (!pinsOut)
        {
            bool opening = Playing("prisondoorOpen");
            bool closing = Playing("prisondoorClose");
            // DoorOpen still holds the old state on the clip's first frame; flipping it below
            // keeps later frames from repeating the sound and the timer.
            if (!DoorOpen && opening)
            {
                sound?.PlayOneShot(doorOpen);
                DoorOpen = true;
                DoorMoving = true;
                SceneObject.Tag = DoorKind.Untagged;
                StartSequence(OpenTimer());
            }
            if (DoorOpen && closing)
            {
                sound?.PlayOneShot(doorClose);
                DoorOpen = false;
                DoorMoving = true;
                SceneObject.Tag = DoorKind.Untagged;
                StartSequence(CloseTimer());
            }
            if (!DoorOpen && Playing("prisondoorLocked"))
                doorLocked = true;
            // Whichever comes first, the end of the clip or the one-second timer, clears
            // DoorMoving.
            if (!opening && !closing)
                DoorMoving = false;
        }
        else if (!doorFree)
        {
            // Set before the sequence starts, so the next Update cannot start a second one.
            doorFree = true;
            StartSequence(BreakLoose());
        }
    }

    protected override void OnTriggerEnter(Collider other) => VolumeEntered(other);

    /// <summary>A body entered the door's volume (on the door itself or on its own object, <see cref="prisonDoorVolume"/>).</summary>
    internal void VolumeEntered(Collider other)
    {
        // An enemy opens the door only while it sees, follows or hears something, and only once,
        // since nothing here clears doorOpenAgain.
        if (other.SceneObject.CompareTag(EnemyAIVorkla.EnemyTag) && !doorFree && !doorOpenAgain
            && vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy
            && (enemy.seePlayer || enemy.vorklaIsFollow || enemy.vorklaHearObject))
        {
            doorOpenAgain = true;
            // Update notices this clip and does the rest; if DoorOpen is already true, the clip
            // plays without sound or timer.
            animation?.Play("prisondoorOpen");
            doorTrigger!.SetActive(false);
            enemy.playerInPrison = false;
            camSeeTrigger!.SetActive(false);
        }

        // Runs for whatever entered, the enemy included, with DoorMoving as Update or a timer last
        // left it.
        if (body != null)
            DoorLeaf.PassPlayerWhileMoving(Simulation, body, other, DoorMoving);
    }

    private bool Playing(string name) => animation != null && animation.IsPlaying(name);

    private IEnumerator CloseTimer()
    {
        yield return Wait.Seconds(1f);
        SceneObject.Tag = "prisondoorlocked";
        doorTrigger!.SetActive(true);
        // A pin that can no longer be found by name is skipped, so its tag is left alone.
        if (Find("Sprint1") != null)
            sprint1!.Tag = "sprint1";
        if (Find("Sprint2") != null)
            sprint2!.Tag = "sprint2";
        doorLocked = false;
        DoorMoving = false;

        // The hint comes about 31 seconds after the closing clip is noticed: 1 above plus 30 here.
        // Opening untags the door at once, which cancels it.
        yield return Wait.Seconds(SparkleAfter);
        if (!SceneObject.CompareTag("prisondoorlocked"))
            yield break;
        if (Find("Sprint1") != null)
            sparcle1!.SetActive(true);
        if (Find("Sprint2") != null)
            sparcle2!.SetActive(true);
    }

    private IEnumerator OpenTimer()
    {
        yield return Wait.Seconds(1f);
        DoorMoving = false;
        if (Find("Sprint1") != null)
            sprint1!.Tag = DoorKind.Untagged;
        if (Find("Sprint2") != null)
            sprint2!.Tag = DoorKind.Untagged;
        if (Find("Sparkle1") != null)
            sparcle1!.SetActive(false);
        if (Find("Sparkle2") != null)
            sparcle2!.SetActive(false);
    }

    private IEnumerator BreakLoose()
    {
        if (galler!.GetComponent<Collider>() is { } bars)
            bars.Enabled = true;
        gallerColliders!.SetActive(false);
        camSeeTrigger!.SetActive(false);

        yield return Wait.Seconds(2f);
        var falling = SceneObject.AddComponent<PhysicsBody>();
        doorTrigger!.SetActive(false);
        if (vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
            enemy.playerInPrison = false;
        falling.IsKinematic = false;
        if (GetComponent<MeshCollider>() is { } mesh)
            mesh.Convex = true;
        SceneObject.Tag = DoorKind.Untagged;
        if (Find("Kameralampa") != null)
            camSound!.GetComponent<camLampBlink>()!.soundOff = true;

        // With the 2 seconds above, the door object is gone about 17 seconds after the second pin.
        yield return Wait.Seconds(15f);
        Destroy(SceneObject);
    }
}
