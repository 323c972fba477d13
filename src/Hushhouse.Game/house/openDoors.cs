/*
 * Casts a ray from doorRay each frame and lets the tag of the object hit choose the action, with
 * openTheDoor as the pending press. Dispatch tries the plainRows table first and then its switch
 * of special tags. Most special rows pass through Once, which latches playSound; this class never
 * clears that latch, so code outside must reset it before another press can act. Tags double as
 * state: rows retag their targets to disable them or to select the opposite row next time. Start
 * must run before the first Update, as it prepares the ray mask and the enemy reference.
 */
using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>
/// The tap dispatcher: every frame it reads the tag of whatever lies under the aim, shows the
/// open-door button while that is operable, and on a press performs the row for that tag. Plain rows
/// only play the door's opening or closing animation; the door component does the rest, and its
/// "Untagged" during the motion is what ends the request. Special rows act once per press.
/// </summary>
public sealed class openDoors : Component
{
    public const float AimReach = 4f;
    private const float HintSeconds = 3f;

    /// <summary>Layers the aim ignores; inverted at start into the layers it sees.</summary>
    public int layerMask = 256;
    public SceneObject? vorkla;
    public SceneObject? openDoorButton;
    public SceneObject? doorRay;
    public bool openTheDoor;
    public bool playerTaken;
    public bool playSound;
    public SceneObject? footstepScriptHolder;
    public SceneObject? microSparks;
    public SceneObject? garageportAnimHolder;
    public SceneObject? giljotin;
    public SceneObject? secretDoor;
    public SceneObject? secretDoorTrigger;
    public SceneObject? bastuSpak;
    public SceneObject? bastuSteam;
    public SceneObject? bastuBom;
    public SceneObject? bastuDoor;
    public SceneObject? noiceObjectBastu;
    public NavObstacle? bastuDoorCarv;
    public SceneObject? bloodScreenHolder;
    public SceneObject? objectsHolder;
    public SceneObject? needCarkeyText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool playerFanHurt;
    public bool canJumpOut;
    public bool canJumpIn;
    public SceneObject? winController;
    public SceneObject? checkPcrouch;

    public AudioClip? doorLockedLjud;
    public AudioClip? microDoor;
    public AudioClip? fingerFan;
    public AudioClip? giljotinLjud;
    public AudioClip? secretDoorButton;
    public AudioClip? garagePortSound;
    public AudioClip? bakluckaLocked;
    public AudioClip? brokenCarDoor;
    public AudioClip? switchOnOff;
    public AudioClip? bastuBomNer;

    /// <summary>What a press plays on the aimed object, by its tag: each door member's open animation on its closed tag, its close animation on its open tag.</summary>
    private static readonly Dictionary<string, string> plainRows = PlainRows();

    private static Dictionary<string, string> PlainRows()
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var kind in DoorKind.All)
        {
            if (!kind.OperatedByButton)
                continue;
            // Add, not set: two members resting in one tag would make a press ambiguous.
            rows.Add(kind.ClosedTag, kind.OpenAnimation);
            // The rule spans both columns: an open tag equal to another kind's closed tag throws
            // here too, and since this runs in the static initialiser, the class would then fail
            // on first use.
            rows.Add(kind.OpenTag, kind.CloseAnimation);
        }
        return rows;
    }

    private AudioSource? sound;
    private EnemyAIVorkla? enemy;

    protected override void Start()
    {
        // The default 256 has only bit 8 set, so its complement has every bit except 8. From here
        // on the field holds the layers to see, and a later write must use that meaning.
        layerMask = ~layerMask;
        sound = GetComponent<AudioSource>();
        // SaunaSwitch, LowerBar and RaiseBar use enemy without a null check, so vorkla must be set
        // and carry this component wherever those rows occur.
        enemy = vorkla?.GetComponent<EnemyAIVorkla>();
    }

    protected override void Update()
    {
        // Being taken hides the button but keeps a pending press, whereas a ray that hits nothing
        // drops it through Clear.
        if (playerTaken)
            ShowButton(false);
        else if (!Simulation.Physics.Raycast(doorRay!.Transform.Position, doorRay.Transform.Forward, out var hit, AimReach, layerMask))
            Clear();
        else
            Dispatch(hit.SceneObject);
        // Runs after every branch, so the key hint times out even when the aim has moved away or
        // the player is taken.
        CountHint();
    }

    private void Dispatch(SceneObject target)
    {
        string tag = target.Tag;
        if (plainRows.TryGetValue(tag, out var animation))
        {
            ShowButton(true);
            // Once is not used here, so the animation is asked for again each frame while the
            // press is pending and the tag still matches this row.
            if (openTheDoor)
                PlayOn(target, animation);
            return;
        }

        // There is no default case: an unlisted tag leaves the button and the pending press as
        // they were, unlike Untagged, which clears both.
        switch (tag)
        {
            case Enemies.Hearing.FallingObject.FloorTag:
            case DoorKind.Untagged:
                Clear();
                break;
            case DoorKind.LockedTag:
                ShowButton(true);
                if (Once())
                    PlayOn(target, "InnerdoorLocked");
                break;
            case "bakluckaLocked":
                ShowButton(true);
                if (Once())
                    TryCarKey(target);
                break;
            case "garageport":
                ShowButton(true);
                // Destroying the target takes the row away with it, so this works without Once and
                // regardless of playSound.
                if (openTheDoor)
                {
                    PlayOn(garageportAnimHolder!, "garageportOpen");
                    Play(garagePortSound);
                    Destroy(target);
                }
                break;
            case "microdoor":
                ShowButton(true);
                if (openTheDoor)
                {
                    PlayOn(target, "MicroDoorOpen");
                    // Does the work of Once here: with the tag gone, the next frame no longer
                    // reaches this row.
                    target.Tag = DoorKind.Untagged;
                    Play(microDoor);
                    microSparks!.SetActive(true);
                }
                break;
            case "prisondoorlocked":
                ShowButton(true);
                if (Once())
                {
                    PlayOn(target, "prisondoorLocked");
                    Play(doorLockedLjud);
                }
                break;
            case "fanhurt":
                // After the first injury this tag changes nothing, neither the button nor the
                // press.
                if (playerFanHurt)
                    break;
                ShowButton(true);
                if (Once())
                {
                    PlayOn(footstepScriptHolder!, "playerHurt");
                    bloodScreenHolder!.GetComponent<playerInBeartrap>()!.playerHit();
                    playerFanHurt = true;
                    ShowButton(false);
                    Play(fingerFan);
                }
                break;
            case "window":
                Window();
                break;
            case "giljotinspak":
                ShowButton(true);
                if (Once())
                {
                    PlayOn(giljotin!, "giljotinOn");
                    Play(giljotinLjud);
                    ShowButton(false);
                    // The lever is dead from here until giljotinTrigger restores its tag, 1.6 s
                    // after it has handled the blade's drop.
                    target.Tag = DoorKind.Untagged;
                }
                break;
            case "secretdoorbutton":
                ShowButton(true);
                if (Once())
                {
                    PlayOn(secretDoor!, "SecretDoorOpenLittle");
                    Play(secretDoorButton);
                    secretDoorTrigger!.SetActive(true);
                    ShowButton(false);
                    target.Tag = DoorKind.Untagged;
                }
                break;
            case "bastuspakOff":
                ShowButton(true);
                if (Once())
                    SaunaSwitch(target, on: true);
                break;
            case "bastuspakOn":
                ShowButton(true);
                if (Once())
                    SaunaSwitch(target, on: false);
                break;
            case "bastubomUppe":
                // The bar can be lowered only while the sauna door carries its closed tag; with
                // the door open or in motion the row does nothing.
                if (!bastuDoor!.CompareTag(DoorKind.RoomDoor.ClosedTag))
                    break;
                ShowButton(true);
                if (Once())
                    LowerBar(target);
                break;
            case "bastubomNere":
                ShowButton(true);
                if (Once())
                    RaiseBar(target);
                break;
            case "brokencardoor":
                ShowButton(true);
                if (Once())
                {
                    Play(brokenCarDoor);
                    target.GetComponent<PhysicsBody>()!.IsKinematic = false;
                    target.Tag = DoorKind.Untagged;
                    Clear();
                    // Starts the countdown in destroyCarDoor, 20 s by default, at whose end the
                    // fallen door is destroyed.
                    target.GetComponent<destroyCarDoor>()!.destroyBrokenCardorr = true;
                }
                break;
            case "handskfack":
                ShowButton(true);
                if (Once())
                {
                    PlayOn(target, "handskfackOpen");
                    Play(secretDoorButton);
                    target.Tag = DoorKind.Untagged;
                    Clear();
                }
                break;
        }
    }

    private void TryCarKey(SceneObject boot)
    {
        if (objectsHolder!.GetComponent<pickUp>()!.havecarKey)
        {
            PlayOn(boot, "bakluckaOpen");
            return;
        }
        needCarkeyText!.SetActive(true);
        // Each refused try restarts the count: a second press 2 s after the first keeps the hint
        // up until about 5 s.
        textTimer = 0f;
        textTimerOnOff = true;
        Play(bakluckaLocked);
    }

    private void Window()
    {
        // While PlayerHukarSig is set the window offers no jump, and the button keeps its last
        // state.
        if (checkPcrouch!.GetComponent<playerCrawl>()!.PlayerHukarSig)
            return;
        var climb = winController!.GetComponent<PlayerWindowController>()!;
        // Jumping out wins if both flags are set. Each jump uses up its own flag, and this class
        // never sets either again.
        if (canJumpOut)
        {
            ShowButton(true);
            if (Once())
            {
                climb.jumpOut();
                ShowButton(false);
                canJumpOut = false;
                checkPcrouch.SetActive(false);
            }
        }
        else if (canJumpIn)
        {
            ShowButton(true);
            if (Once())
            {
                climb.jumpIn();
                ShowButton(false);
                canJumpIn = false;
                checkPcrouch.SetActive(false);
            }
        }
        else
            ShowButton(false);
    }

    private void SaunaSwitch(SceneObject target, bool on)
    {
        PlayOn(bastuSpak!, on ? "BastuSpakOn" : "BastuSpakOff");
        Play(switchOnOff);
        // The tag stores the switch's position and picks the opposite row next time. Without the
        // latch in Once, the same press would flip it back on the following frame.
        target.Tag = on ? "bastuspakOn" : "bastuspakOff";
        bastuSteam!.GetComponent<ParticleEmitter>()!.EmissionEnabled = on;
        enemy!.bastuswitchOn = on;
        // Only switching off resets this timer; switching on leaves its value alone.
        if (!on)
            enemy.bastuTimer = 20f;
    }

    private void LowerBar(SceneObject target)
    {
        PlayOn(bastuBom!, "BastuBomNer");
        Play(bastuBomNer);
        // Keeps the bar out of reach for the second it takes BarDown to tag it as lowered, so it
        // cannot be raised mid-fall.
        target.Tag = DoorKind.Untagged;
        // Replaces the closed tag, whose plain row would open the door; BarUp puts it back.
        bastuDoor!.Tag = "bastudoorLocked";
        // With the enemy inside, the noise object is on only until BarDown, one second later,
        // while the carving lasts until RaiseBar.
        if (enemy!.vorklaInBastu)
        {
            bastuDoorCarv!.Carving = true;
            noiceObjectBastu!.SetActive(true);
        }
        StartSequence(BarDown());
        enemy.bastuBomNere = true;
        Clear();
    }

    private void RaiseBar(SceneObject target)
    {
        PlayOn(bastuBom!, "BastuBomUpp");
        target.Tag = DoorKind.Untagged;
        bastuDoorCarv!.Carving = false;
        StartSequence(BarUp());
        enemy!.bastuBomNere = false;
        enemy.bastuSafeTimer = 0f;
        Clear();
    }

    private IEnumerator BarDown()
    {
        yield return Wait.Seconds(1f);
        bastuBom!.Tag = "bastubomNere";
        noiceObjectBastu!.SetActive(false);
    }

    private IEnumerator BarUp()
    {
        yield return Wait.Seconds(1f);
        bastuBom!.Tag = "bastubomUppe";
        // Restored only after the wait, so the door cannot be opened while the bar is still
        // rising.
        bastuDoor!.Tag = DoorKind.RoomDoor.ClosedTag;
    }

    private void CountHint()
    {
        if (!textTimerOnOff)
            return;
        textTimer += Time.DeltaTime;
        if (Clock.Exceeded(textTimer, HintSeconds))
        {
            needCarkeyText!.SetActive(false);
            textTimerOnOff = false;
            textTimer = 0f;
        }
    }

    /// <summary>A special row's action: only for a pending press that has not acted yet.</summary>
    private bool Once()
    {
        if (!openTheDoor || playSound)
            return false;
        // The press itself stays pending: the first frame gets true, and later frames get false
        // for as long as playSound remains set.
        playSound = true;
        return true;
    }

    private void Clear()
    {
        ShowButton(false);
        // Leaves playSound alone, so special rows stay latched even after the press is dropped.
        openTheDoor = false;
    }

    private void ShowButton(bool shown) => openDoorButton!.SetActive(shown);

    /// <summary>
    /// A target without an Animation is skipped silently, and the rest of the row still takes
    /// effect.
    /// </summary>
    private static void PlayOn(SceneObject target, string animation) => target.GetComponent<Animation>()?.Play(animation);

    private void Play(AudioClip? clip) => sound?.PlayOneShot(clip);
}
