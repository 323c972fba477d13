using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>
/// Brings the knocked-out enemy back: once its limp body has faded (<see cref="startTimer"/>), it waits
/// the level's time and reappears at one of four places; at once if the player fell to death meanwhile.
/// </summary>
public sealed class vorklaRestart : Component
{
    public const string WalkAnimation = "Walk";

    public SceneObject? Vorkla;
    /// <summary>The enemy's visible body, the one its knock-out hid.</summary>
    public SceneObject? VorklaBody;
    public SceneObject? VorklaStartPos1;
    public SceneObject? VorklaStartPos2;
    public SceneObject? VorklaStartPos3;
    public SceneObject? VorklaStartPos4;
    public float timerCount;
    public bool startTimer;
    public float RandomNR;
    public bool playerFallDead;

    protected override void Start() => timerCount = LevelWait();

    protected override void Update()
    {
        if (!startTimer)
            return;
        timerCount -= Time.DeltaTime;
        if (timerCount >= 0f && !playerFallDead)
            return;

        startTimer = false;
        Vorkla?.SetActive(false);
        RandomNR = Random.Range(1, 5);
        var place = RandomNR switch
        {
            1 => VorklaStartPos1,
            2 => VorklaStartPos2,
            3 => VorklaStartPos3,
            _ => VorklaStartPos4,
        };
        if (Vorkla != null && place != null)
            Vorkla.Transform.Position = place.Transform.Position;
        Vorkla?.SetActive(true);
        VorklaBody?.SetActive(true);
        playerFallDead = false;
        timerCount = LevelWait();
        noArrow();
    }

    /// <summary>Clears the knock-out on the enemy; one carrying the teddy's call goes straight back to the chase.</summary>
    public void noArrow()
    {
        if (Vorkla?.GetComponent<EnemyAIVorkla>() is not { } enemy)
            return;
        enemy.hitByArrow = false;
        enemy.hitByGun = false;
        enemy.bastuKilled = false;
        enemy.ragdollSpawn = false;
        enemy.vorklaInBastu = false;
        enemy.bastuTimer = 15f;
        enemy.bastuDoorTimer = 20f;
        enemy.bastuTimeOff = false;
        if (!enemy.playerHaveTeddy)
            return;
        if (Vorkla.GetComponent<NavAgent>() is { } agent)
            agent.Speed = enemy.vorklasVarSpeed;
        // The walk lives on the enemy's model, somewhere below its root.
        if (Vorkla.GetComponentInChildren<Animation>(includeInactive: true)?[WalkAnimation] is { } walk)
            walk.Speed = enemy.vorklasAnimSpeed;
    }

    /// <summary>Seconds the enemy stays away at this level; an unknown stored level gives none.</summary>
    private float LevelWait() => DifficultyLevels.ForStored(Simulation.Settings.DifficultyValue())?.KnockOutSeconds ?? 0f;
}
