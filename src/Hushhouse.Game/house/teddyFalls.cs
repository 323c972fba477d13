/*
 * Keeps the dropped teddy from colliding with the player and moves it back to the reset point when
 * it touches the reset floor. Start looks up the reset point and the player and pairs the teddy
 * with the player's mover; a player collider that enters the trigger later is paired in the same
 * way.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>On the dropped teddy: it never blocks the player, makes no noise, and comes back if it falls out of the world.</summary>
public sealed class teddyFalls : Component
{
    public SceneObject? objectResetPos;
    public SceneObject? ParentObject;
    public SceneObject? player;

    protected override void Start()
    {
        objectResetPos = Find(FallingObject.ResetPointName);
        player = Find(PlayerBody.Tag);
        // An assigned parent is what gets moved back; without one it is this object itself.
        ParentObject ??= SceneObject;
        if (player?.GetComponent<CharacterMover>() is { } mover)
            LetThrough(mover);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.Is(other))
            LetThrough(other);
        else if (other.SceneObject.CompareTag(FallingObject.ResetFloorTag) && ParentObject != null && objectResetPos != null)
            ParentObject.Transform.Position = objectResetPos.Transform.Position;
    }

    /// <summary>
    /// Ignoring works on pairs of colliders, so each of the teddy's own needs a call.
    /// </summary>
    private void LetThrough(Collider mover)
    {
        foreach (var own in SceneObject.GetComponents<Collider>())
            Simulation.Physics.IgnoreCollision(own, mover);
    }
}
