using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The solid leaf of a door, and how the player passes it while it swings.</summary>
internal static class DoorLeaf
{
    /// <summary>The first collider on the object that is not a trigger volume.</summary>
    public static Collider? SolidColliderOn(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is Collider { IsTrigger: false } solid)
                return solid;
        return null;
    }

    /// <summary>
    /// Called as a body enters the door's volume: while the leaf moves the player goes through it, so a
    /// swinging door never shoves him; a still leaf collides with whatever enters again.
    /// </summary>
    public static void PassPlayerWhileMoving(Simulation sim, Collider leaf, Collider other, bool moving)
    {
        if (moving && PlayerBody.Is(other))
            sim.Physics.IgnoreCollision(leaf, other);
        else if (!moving)
            sim.Physics.IgnoreCollision(leaf, other, ignore: false);
    }
}
