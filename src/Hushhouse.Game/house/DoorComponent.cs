using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>
/// The shared behaviour of every door, lid and drawer: it watches its own object's named animations,
/// and when an opening or closing one starts it sounds, retags the object "Untagged" for the motion
/// (so no one can operate it meanwhile), handles the player and the navigation graph, and writes the
/// resting tag when its timer ends. Whoever plays the animation (the open-door button, an enemy, the
/// day reset) gets the same door. The members differ only by their <see cref="DoorKind"/> and their
/// sound fields.
/// </summary>
public abstract class DoorComponent : Component
{
    public bool DoorOpen;
    public bool DoorMoving;
    /// <summary>A rattle has sounded and the next one waits for its latch.</summary>
    public bool doorLocked;
    /// <summary>The obstacle that carves the walkable graph while the door stands open.</summary>
    public NavObstacle? Innerdoor;

    private Animation? animation;
    private AudioSource? sound;
    private Collider? body;
    private Sequence? selfClose;
    // Made with room for the player's bodies, so a door's first visitor in play allocates nothing.
    private readonly List<Collider> playersInside = new(4);

    // The timers' calls, made once: a door opens and closes all game long, and its timers then allocate nothing.
    private readonly Action opened, closed, blockedClosed, latchFreed;

    protected DoorComponent(DoorKind kind)
    {
        Kind = kind;
        opened = Opened;
        closed = Closed;
        blockedClosed = EndMotion;
        latchFreed = FreeLatch;
    }

    public DoorKind Kind { get; }

    protected abstract AudioClip? OpenSound { get; }
    protected abstract AudioClip? CloseSound { get; }
    protected virtual AudioClip? UnlockedSound => OpenSound;
    protected virtual AudioClip? LockedSound => null;

    /// <summary>Old doors: the door cannot be opened.</summary>
    protected virtual bool Blocked => false;

    /// <summary>Old doors: the door stop whose obstacle carves for them.</summary>
    protected virtual SceneObject? CarvingDoorStop => null;

    // At start, not at wake: a rig built at run time adds the door before its animation and leaf.
    protected override void Start()
    {
        animation = GetComponent<Animation>();
        sound = GetComponent<AudioSource>();
        body = SolidColliderIn(Transform);
    }

    // The leaf may hang below a hinge pivot; the trigger volume around the doorway sits on the door itself.
    private static Collider? SolidColliderIn(Transform t)
    {
        if (DoorLeaf.SolidColliderOn(t.SceneObject) is { } own)
            return own;
        foreach (var child in t.Children)
            if (SolidColliderIn(child) is { } found)
                return found;
        return null;
    }

    protected override void Update()
    {
        if (Blocked)
            SceneObject.Tag = DoorKind.BlockedTag;

        if (!DoorOpen && Playing(Kind.OpenAnimation))
        {
            Play(SceneObject.CompareTag(DoorKind.LockedTag) ? UnlockedSound : OpenSound);
            DoorOpen = true;
            BeginMotion();
            SetCarving(true);
            After(Kind.OpenSeconds, opened);
        }

        if (DoorOpen && Playing(Kind.CloseAnimation))
        {
            Play(CloseSound);
            DoorOpen = false;
            if (selfClose != null)
                StopSequence(selfClose);
            selfClose = null;
            BeginMotion();
            if (Blocked)
                After(1f, blockedClosed);
            else
                After(Kind.CloseSeconds, closed);
        }

        if (Kind.LockedAnimation != null && !DoorOpen && !doorLocked && Playing(Kind.LockedAnimation))
        {
            doorLocked = true;
            Play(LockedSound);
            After(Kind.RattleSeconds, latchFreed);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PassesThrough(other) && !playersInside.Contains(other))
            playersInside.Add(other);
        if (body == null || Kind.Passage is not (MotionPassage.IgnorePlayer or MotionPassage.IgnorePlayerMover))
            return;
        if (Kind.Passage == MotionPassage.IgnorePlayerMover && !(other is CharacterMover && PlayerBody.Is(other)))
            return;
        DoorLeaf.PassPlayerWhileMoving(Simulation, body, other, DoorMoving);
    }

    protected override void OnTriggerExit(Collider other) => playersInside.Remove(other);

    /// <summary>The player bodies this door lets through while it moves.</summary>
    private bool PassesThrough(Collider other) =>
        PlayerBody.Is(other) && (Kind.Passage != MotionPassage.IgnorePlayerMover || other is CharacterMover);

    /// <summary>
    /// A player who already stands in the volume when the leaf starts (or, for a leaf whose collider was
    /// off, when it comes back) is let through as if he had just walked in, so the leaf never shoves him
    /// aside; he collides with it again once he has left the volume and walks in while it is still.
    /// </summary>
    private void PassPlayersInside()
    {
        if (body == null)
            return;
        foreach (var player in playersInside)
            Simulation.Physics.IgnoreCollision(body, player);
    }

    private bool Playing(string name) => animation != null && animation.IsPlaying(name);

    private void Play(AudioClip? clip) => sound?.PlayOneShot(clip);

    private void BeginMotion()
    {
        DoorMoving = true;
        SceneObject.Tag = DoorKind.Untagged;
        if (Kind.Passage is MotionPassage.IgnorePlayer or MotionPassage.IgnorePlayerMover)
            PassPlayersInside();
        if (Kind.Passage == MotionPassage.ColliderOff && body != null)
            body.Enabled = false;
    }

    private void EndMotion()
    {
        DoorMoving = false;
        if (Kind.Passage == MotionPassage.ColliderOff && body != null)
        {
            body.Enabled = true;
            PassPlayersInside();
        }
    }

    private void SetCarving(bool on)
    {
        switch (Kind.Carving)
        {
            case DoorCarving.WhileOpen when Innerdoor != null:
                Innerdoor.Carving = on;
                break;
            case DoorCarving.ThroughDoorStop when CarvingDoorStop?.GetComponent<enableDisableCarve>() is { } carve:
                carve.doorOpenCarve = on;
                break;
        }
    }

    private void Opened()
    {
        SceneObject.Tag = Kind.OpenTag;
        EndMotion();
        if (Kind.SelfCloseAfter is { } delay)
            selfClose = StartSequence(SelfClose(delay));
    }

    private IEnumerator SelfClose(float delay)
    {
        yield return Wait.Seconds(delay);
        selfClose = null;
        animation?.Play(Kind.SelfCloseAnimation);
    }

    private void Closed()
    {
        SceneObject.Tag = Kind.ClosedTag;
        SetCarving(false);
        doorLocked = false;
        EndMotion();
    }

    private void FreeLatch() => doorLocked = false;
}
