using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The enemy brain's shared flag set, as far as the doors, the cell and the sauna read and write it.
/// Stand-in until the brain itself lands; it keeps the flags and does nothing with them.
/// </summary>
public sealed class EnemyAIVorkla : Component
{
    public bool seePlayer;
    public bool vorklaIsFollow;
    public bool vorklaHearObject;
    public bool playerInPrison;
    public bool vorklaInBastu;
    public bool bastuswitchOn;
    public bool bastuBomNere;
    public float bastuTimer;
    public float bastuSafeTimer;
}
