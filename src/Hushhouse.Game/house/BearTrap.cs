using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>
/// A bear trap the enemy left behind. Armed, it holds the player who walks into it (the enemy hears
/// where and, unless knocked out, looks far); a falling item or a shotgun hit springs it harmlessly.
/// A copy made at run time, so it finds the house's objects by name when it starts.
/// </summary>
public sealed class BearTrap : Component
{
    public const string ArmedTag = "beartrap";
    public const string HoldingTag = "BearTrapActivated";
    public const string SnapAnimation = "Beartrap";
    public const float ArmedSeconds = 120f;
    public const float SprungSeconds = 20f;
    public const float ShotSeconds = 10f;
    /// <summary>The held player is pulled up to a little under his standing height.</summary>
    public const float HeldHeight = 2.31f;
    public const float FarSight = 200f;

    /// <summary>The tags of the dropped items that spring a trap they fall into.</summary>
    public static readonly IReadOnlySet<string> SpringingTags = new HashSet<string>(StringComparer.Ordinal)
    {
        "vas", "vas2", "hammer", "hanglockkey", "exitkey", "avbitare", "safekey", "weaponkey", "armborst", "arrow",
        "screwdriver", "plankawalk", "battery", "kugg1", "kugg2", "melon", "playhousekey", "shotgun",
    };

    public bool beartrapOn;
    public bool beartrapShot;
    public SceneObject? Vorkla;
    public Template? spawnObject = NoiseMarker.Template;
    public SceneObject? joystick;
    public SceneObject? footstepScriptHolder;
    public SceneObject? player;
    public SceneObject? playerHead;
    public SceneObject? VorklaEye;
    public SceneObject? crawlButtonParent;
    public SceneObject? crawlButton;
    public SceneObject? allBedButtons;
    public SceneObject? gameController;
    public AudioClip? ObjectLjud;
    public AudioClip? BeartrapOnFloor;
    public float timer = ArmedSeconds;
    public bool timerStart;
    public bool playerStuck;

    protected override void Start()
    {
        Vorkla = Find(NoiseMarker.EnemyName);
        gameController = Find(Days.RagdollFade.GameControllerName);
        // The named objects live as long as the house; hidden ones (the stick while hiding) are found too.
        joystick = Named("JoystickParent");
        footstepScriptHolder = Named("Main Camera");
        player = Named(PlayerBody.Tag);
        playerHead = Named("CameraShakeAnim");
        VorklaEye = Named("VorklaEyes");
        crawlButtonParent = Named("CrouchButtonParent");
        crawlButton = Named("PlayerHukarSigButton");
        allBedButtons = Named("AllBedButtons");
        timerStart = true;
    }

    private SceneObject? Named(string name) => Simulation.FindIncludingInactive(name);

    protected override void Update()
    {
        if (timerStart && !playerStuck)
        {
            timer -= Time.DeltaTime;
            if (timer < 0f)
                Destroy(SceneObject);
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.SceneObject.Tag;
        if (tag == PlayerBody.Tag)
        {
            if (timerStart && !beartrapOn)
                Catch();
        }
        else if (SpringingTags.Contains(tag))
        {
            if (!beartrapOn)
                Spring(SprungSeconds);
        }
        if (tag == FallingObject.FloorTag)
            GetComponent<AudioSource>()?.PlayOneShot(BeartrapOnFloor);
    }

    /// <summary>Springs the trap harmlessly; a shot trap is gone ten seconds later.</summary>
    public void beartrapDestroyed()
    {
        if (!beartrapOn)
            Spring(ShotSeconds);
    }

    private void Spring(float goneAfter)
    {
        beartrapOn = true;
        timer = goneAfter;
        Snap();
        NoiseMarker.Alert(Vorkla, restartSearchTimer: true);
        PlaceMarker();
    }

    private void Catch()
    {
        beartrapOn = true;
        playerStuck = true;
        Snap();
        var enemy = Vorkla?.GetComponent<EnemyAIVorkla>();
        if (enemy != null)
            enemy.timerSearch = 0f;
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        if (player?.GetComponent<CharacterMover>() is { } mover)
            mover.Height = HeldHeight;
        if (playerHead != null)
            playerHead.Transform.LocalPosition = playerCrawl.StandingHead;
        if (enemy is { hitByArrow: false, hitByGun: false } && VorklaEye?.GetComponent<EnemyEye>() is { } eye)
            eye.seeRange = FarSight;
        if (crawlButton?.GetComponent<playerCrawl>() is { } crawl)
            crawl.PlayerHukarSig = false;
        if (player?.GetComponent<FPSControllerNEW>() is { } controller)
            controller.Freeze();
        joystick?.SetActive(false);
        NoiseMarker.Alert(Vorkla, restartSearchTimer: false);
        crawlButtonParent?.SetActive(false);
        allBedButtons?.SetActive(false);
        PlaceMarker();
        gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
        SceneObject.Tag = HoldingTag;
    }

    private void Snap()
    {
        if (GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = true;
        GetComponent<Animation>()?.Play(SnapAnimation);
        GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
    }

    private void PlaceMarker() =>
        NoiseMarker.Place(Simulation, spawnObject, Transform.Position, Transform.Rotation, MarkerVariant.B);
}
