using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// Before the cell: an enemy coming here without seeing the player stands, laughs at the shut-in
/// player 4 s later and leaves; its second visit clears the shut-in state. The player walking through
/// has escaped the cell for good.
/// </summary>
public sealed class vorklaClosePrisondoor : Component
{
    /// <summary>Where the search timer starts, so the search ends 4 s later.</summary>
    public const float SearchStart = 4f;

    public SceneObject? prisonDoor;
    public SceneObject? vorkla;
    public SceneObject? noiceObjects;
    public SceneObject? planka1;
    public SceneObject? planka2;
    public SceneObject? planka3;
    public SceneObject? camSound;
    public bool doorClosed;
    public bool firstTime;
    public bool playerEscaped;

    private EnemyAIVorkla? Enemy => vorkla?.GetComponent<EnemyAIVorkla>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enemy is not { } enemy)
            return;
        if (EnemyBody.Is(other))
        {
            if (playerEscaped || enemy.seePlayer)
                return;
            if (firstTime)
            {
                enemy.prisondoorClosed = false;
                return;
            }
            firstTime = true;
            enemy.prisondoorClosed = true;
            enemy.vorklaHearObject = false;
            enemy.startTimerSearch = true;
            enemy.timerSearch = SearchStart;
            noiceObjects?.SetActive(false);
            if (camSound?.GetComponent<camLampBlink>() is { } lamp)
                lamp.soundOff = true;
        }
        else if (PlayerBody.Is(other))
        {
            enemy.playerInPrison = false;
            enemy.playerHiding = false;
            playerEscaped = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (EnemyBody.Is(other) && Enemy is { seePlayer: true } && doorClosed)
            doorClosed = false;
    }
}
