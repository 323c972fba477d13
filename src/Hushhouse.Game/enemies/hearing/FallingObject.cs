using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>
/// A loose object's floor noise. The component sits on a trigger volume that is part of the loose
/// object (<see cref="ParentObject"/>); when the volume meets the floor it alerts the enemy, places
/// the noise marker at the volume and plays the fall sound. Each member of the family gives its
/// <see cref="FallRule"/>; nothing else differs.
/// </summary>
public abstract class FallingObject : Component
{
    public const string FloorTag = "golv";
    public const string GravelTag = "grus";
    public const string ResetFloorTag = "resetfloor";
    public const string ResetPointName = "ObjectResetPoint";
    public const string FallenSuffix = "(Clone)";

    /// <summary>The enemy, found by name when the object starts.</summary>
    public SceneObject? Vorkla;
    public Template? spawnObject = NoiseMarker.Template;
    /// <summary>The loose object; when left unset, the object whose body carries this volume.</summary>
    public SceneObject? ParentObject;
    public SceneObject? objectResetPos;
    public bool touchGround;
    public bool haveMakedSound;
    public bool notMore;

    protected FallingObject(FallRule rule) => Rule = rule;

    public FallRule Rule { get; }

    /// <summary>The clip of this noise, or null for none.</summary>
    protected abstract AudioClip? FallClip();

    protected override void Start()
    {
        Vorkla = Find(NoiseMarker.EnemyName);
        objectResetPos = Find(ResetPointName);
        ParentObject ??= SceneObject.GetComponentInParent<PhysicsBody>()?.SceneObject;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == FloorTag || (Rule.GravelToo && tag == GravelTag))
        {
            if (!(Rule.OnceOnly && touchGround))
                StartSequence(Noise());
        }
        else if (tag == PlayerBody.Tag)
        {
            if (Rule.OnPlayer == PlayerContact.LetThrough || (Rule.OnPlayer == PlayerContact.LetThroughOnceSettled && haveMakedSound))
                LetThrough(other);
        }
        else if (tag == ResetFloorTag && Rule.BackFromResetFloor && ParentObject != null && objectResetPos != null)
        {
            ParentObject.Transform.Position = objectResetPos.Transform.Position;
            // Put back with the speed of its fall, it would go straight through the floor again, and again.
            if (ParentObject.GetComponent<PhysicsBody>() is { } body)
            {
                body.Velocity = System.Numerics.Vector3.Zero;
                body.AngularVelocity = System.Numerics.Vector3.Zero;
            }
        }
    }

    private IEnumerator Noise()
    {
        if (Rule.OnceOnly)
            touchGround = true;
        NoiseMarker.Alert(Vorkla, restartSearchTimer: true);
        var step = NoiseMarker.Place(Simulation, spawnObject, Transform.Position, Transform.Rotation, Rule.Variant);
        if (Rule.Sound == FallSound.Always || (Rule.Sound == FallSound.WithMarker && step.CreatesMarker()))
            GetComponent<AudioSource>()?.PlayOneShot(FallClip());

        if (step == MarkerStep.RenamedCurrent)
            yield return NoiseMarker.RemoveOneOldLater(Simulation);

        if (Rule.FreezeParent)
            Freeze(ParentObject);
        if (Rule.FreezeOwn)
            Freeze(SceneObject);
        if (Rule.TriggerOff)
            foreach (var volume in SceneObject.GetComponents<Collider>())
                if (volume.IsTrigger)
                    volume.Enabled = false;
        if (Rule.SettledAfter is { } quiet)
            StartSequence(Settled(quiet));
        if (Rule.DestroyOwnAfter is { } gone)
        {
            yield return Wait.Seconds(gone);
            Destroy(SceneObject);
            yield break;
        }
        if (Rule.SettleAfter is not { } settle)
            yield break;

        yield return Wait.Seconds(settle);
        if (ParentObject == null)
            yield break;
        Freeze(ParentObject);
        foreach (var collider in Solids(ParentObject))
            collider.Enabled = false;
        if (!(Rule.SuffixOnce && notMore))
        {
            ParentObject.Name += FallenSuffix;
            notMore = true;
        }
        if (Rule.DestroyParentAfter is { } destroy)
        {
            yield return Wait.Seconds(destroy);
            Destroy(ParentObject);
        }
    }

    /// <summary><c>HaveMakedSound</c>: from a while after its noise the object no longer blocks the player.</summary>
    private IEnumerator Settled(float seconds)
    {
        yield return Wait.Seconds(seconds);
        haveMakedSound = true;
    }

    private void LetThrough(Collider player)
    {
        if (ParentObject == null)
            return;
        foreach (var collider in Solids(ParentObject))
            Simulation.Physics.IgnoreCollision(collider, player);
    }

    /// <summary>The loose object's solid colliders: its own and those of its parts (a model below it).</summary>
    private static List<Collider> Solids(SceneObject obj)
    {
        var found = new List<Collider>();
        AddSolids(obj, found);
        return found;
    }

    private static void AddSolids(SceneObject obj, List<Collider> found)
    {
        foreach (var collider in obj.GetComponents<Collider>())
            if (!collider.IsTrigger)
                found.Add(collider);
        foreach (var child in obj.Transform.Children)
            AddSolids(child.SceneObject, found);
    }

    private static void Freeze(SceneObject? obj)
    {
        if (obj?.GetComponentInParent<PhysicsBody>() is { } body)
            body.IsKinematic = true;
    }
}
