using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The enemy's shared flag set: the public fields through which hiding places, traps, weapons, noise
/// makers, sight triggers and the day sequences talk to the enemy. The brain that acts on them
/// arrives with the enemy itself; until then the flags are only written and read by others.
/// </summary>
public sealed class EnemyAIVorkla : Component
{
    public bool hidingUnderBed1;
    public bool hidingUnderBed2;
    public bool hidingUnderBed3;
    public bool hidingInCoffin4;
    public bool hidingInCoffinBY;
    public bool hidingInCar;
    public bool playerHiding;
    public bool playerInHole;
    public bool vorklaInBastu;
    public bool bastuswitchOn;
    public bool bastuBomNere;
    public bool bastuTimeOff;
    public float bastuTimer;
    public float bastuDoorTimer;
    public float bastuSafeTimer;
    public bool seePlayer;
    public bool vorklaIsFollow;
    public float timerSearch;
    public float timerBed;
    public bool startTimerSearch;
    public bool VorklaSearching;
    public bool attackingPlayer;
    public bool huntPlayer;
    public bool vorklaHearObject;
    public bool playerHidingUnderBed;
    public bool playerHidingInCoffin;
    public bool playerHidingInCoffinBackyard;
    public bool playerHidingInCar;
    public bool vorklaLookUnderBed;
    public bool playerGetCaught;
    public bool playerFallDeath;
    public bool playerCaughtLastTime;
    public bool hitByArrow;
    public bool hitByGun;
    public bool bastuKilled;
    public bool ragdollSpawn;
    public float vorklasVarSpeed;
    public float vorklasAnimSpeed;
    public bool playerInPrison;
    public bool prisondoorClosed;
    public bool playerNearVorkla;
    public bool playerHaveTeddy;
}
