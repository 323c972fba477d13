using Hushhouse.Engine;
using Hushhouse.Game.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The enemy's sight, every frame: the player is noticed when the sight line reaches him first, he
/// stands within the level's range for his posture and inside the eye camera's view. Out of range the
/// sighting neither starts nor ends; a wall in the way or leaving the view ends it.
/// </summary>
public sealed class EnemyEye : Component
{
    /// <summary>The layer the sight line passes through.</summary>
    public const int InvisibleLayer = 10;

    /// <summary>Width over height of the eye camera's view.</summary>
    public const float ViewAspect = 16f / 9f;

    public int layerMask = 1 << InvisibleLayer;
    public Transform? myTransform;
    public Transform? target;
    public Camera? cam;
    public SceneObject? vorkla;
    public float seeRange;
    public SceneObject? playerCrouch;

    private EnemyAIVorkla? enemy;
    private playerCrawl? crawl;

    protected override void Start()
    {
        layerMask = ~layerMask;
        cam = GetComponent<Camera>();
        enemy = vorkla?.GetComponent<EnemyAIVorkla>();
        crawl = playerCrouch?.GetComponent<playerCrawl>();
    }

    protected override void Update()
    {
        if (enemy == null || cam == null || myTransform == null || target == null)
            return;
        var view = cam.WorldToViewportPoint(target.Position, ViewAspect);
        float squared = (target.Position - myTransform.Position).LengthSquared();
        bool crouched = crawl != null && crawl.PlayerHukarSig;
        seeRange = DifficultyLevels.SightLimitsForStored(Simulation.Settings.GetInt(SettingsKeys.DiffData)).For(crouched, enemy.playerHiding);

        if (!Simulation.Physics.Linecast(myTransform.Position, target.Position, out var hit, layerMask))
            return;
        if (hit.SceneObject.Name != target.SceneObject.Name)
        {
            enemy.seePlayer = false;
            return;
        }
        if (squared >= seeRange)
            return;
        if (view.X > 0f && view.X < 1f && view.Y > 0f && view.Y < 1f && view.Z > 0f)
        {
            if (!enemy.playerInPrison && !enemy.playerInHole)
                enemy.seePlayer = true;
        }
        else
        {
            enemy.seePlayer = false;
        }
    }
}
