using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>The far corner of the prison cell, out of the enemy's sight.</summary>
public sealed class closePrisonDoorSimple : HidingFlagVolume
{
    public SceneObject? prisonDoor;
    public bool doorClosed;
}
