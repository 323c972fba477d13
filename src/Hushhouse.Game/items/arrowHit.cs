using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Items;

/// <summary>
/// On the flying dart: in its first two seconds it sticks in the enemy it meets and knocks it out,
/// once; two seconds later a loose dart drops off in its place. After that it is a stick on the floor.
/// </summary>
public sealed class arrowHit : Component
{
    public const float LiveSeconds = 2f;
    public const float StuckSeconds = 2f;

    public bool timer;
    public bool noMoreHit;
    /// <summary>How far the dart sinks in along its flight, in units.</summary>
    public float depth = 0.15f;
    public SceneObject? Vorkla;
    public Template? arrow;

    // Found on waking too: a fast dart can meet the enemy in the physics step before its first frame.
    protected override void Awake() => Vorkla = Find(NoiseMarker.EnemyName);

    protected override void Start() => StartSequence(Live());

    private IEnumerator Live()
    {
        yield return Wait.Seconds(LiveSeconds);
        timer = true;
    }

    protected override void Update() => Vorkla = Find(NoiseMarker.EnemyName);

    protected override void OnTriggerEnter(Collider other)
    {
        if (timer || noMoreHit || !EnemyBody.Is(other))
            return;
        noMoreHit = true;
        if (Vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
            enemy.hitByArrow = true;
        if (GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = true;
        Transform.Position += Transform.Forward * depth;
        Transform.LookAt(Transform.Position + Vector3.UnitX);
        foreach (var collider in SceneObject.GetComponents<Collider>().ToList())
            Simulation.Destroy(collider);
        Transform.SetParent(other.SceneObject.Transform);
        // A disabled component's sequences run on; only the dart's object going away ends them.
        StartSequence(DropOff());
        Enabled = false;
    }

    private IEnumerator DropOff()
    {
        yield return Wait.Seconds(StuckSeconds);
        if (arrow != null)
            Simulation.CreateCopy(arrow, Transform.Position, Transform.Rotation);
        Simulation.Destroy(SceneObject);
    }
}
