/*
 * Steers the pursuer through a nav agent with a chain of rules that Update runs in a fixed order
 * over shared flags and timers. stopFollow is true on patrol and false in a chase, seePlayer keeps
 * a hunt alive, and target is where Steer sends the agent. On patrol WaypointRule waits near a
 * waypoint and then draws another. When CountHunt ends a hunt, HuntTarget stops the agent and
 * starts stopfollowPlayer, which leads through randomNavAfterAttack to ResumePatrol. The rays run
 * late in the chain, so what they find mostly acts on the next update.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Pursuer;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The second enemy, the pursuer. It never finds the player by itself: a hunt starts when the bat
/// volume sets <see cref="seePlayer"/> and lasts while its forward ray keeps finding him. It patrols the
/// first seven waypoints, opens the old doors and the wardrobe in its door ray, and its attack is only
/// an animation; it never ends the day.
/// </summary>
public sealed class AIfollow : Component
{
    public const string ObjectTag = "Maniac";
    public const string WalkAnimation = "Walk";
    public const string IdleAnimation = "idle";
    public const string AttackAnimation = "attack";
    public const string HeadAnimation = "ManiacHeadAnim";
    public const int WaypointCount = 19;

    private const float PatrolSpeed = 3.8f;
    private const float ChaseSpeed = 7.6f;
    private const float ChaseStoppingDistance = 4.5f;
    private const float PatrolWalkSpeed = 1.4f;
    private const float ChaseWalkSpeed = 2.0f;
    private const float AttackPlaySpeed = 1.2f;
    /// <summary>
    /// Length of a hunt without sight of the player; each hit of the forward ray on him fills it up
    /// again.
    /// </summary>
    private const float HuntSeconds = 10f;
    private const float HidingHuntSeconds = 4f;
    /// <summary>
    /// Both the pause at a waypoint and the point at which WaypointRule resets its timer.
    /// </summary>
    private const float WaitLimit = 10f;
    private const float WaypointReach = 7f;
    private const float WalkRefreshReach = 3f;
    private const float StuckLimit = 40f;
    public const float DoorRayLength = 6f;
    public const float DoorDelay = 3f;

    public SceneObject? target;
    /// <summary>"Nav1".."Nav19" at index 0..18.</summary>
    public readonly SceneObject?[] nav = new SceneObject?[WaypointCount];
    public SceneObject? player;
    public NavAgent? navComponent;
    public bool timerOnOff = true;
    public bool seePlayer;
    public bool attackingPlayer;
    public bool FollowPlayer;
    /// <summary>
    /// True on patrol, false in a chase; it also picks the footstep clip and the way doors are
    /// handled.
    /// </summary>
    public bool stopFollow;
    public bool playerHiding;
    /// <summary>
    /// Set while the player hides out of the ray's view; attackPlayer then stops the agent without
    /// playing the attack.
    /// </summary>
    public bool stopHittingPlayer;
    public bool PlayerVisible;
    /// <summary>
    /// Remembers which of Steer's two walk refreshes came last, so that each happens once per
    /// arrival or departure.
    /// </summary>
    public bool waypointStop;
    public float timer;
    public float Stucktimer;
    public bool StucktimerOnOff;
    public float number;
    public SceneObject? animationHolder;
    public float seeRange = 10f;
    public float attackRange = 4f;
    public float distance;
    public float distanceWaypoint;
    public float RobotRotatespeed = 0.1f;
    public SceneObject? yellowRay1;
    public SceneObject? yellowRay2;
    public SceneObject? monsterHeadAnim;
    /// <summary>
    /// Seconds left in the hunt. Starting from 0, the first update clears seePlayer and fills it to
    /// 10.
    /// </summary>
    public float playerVisibleTimer;
    public float yellowRayLenght;
    public SceneObject? maniacHandSmash;
    /// <summary>
    /// Set once the hunt has been shortened for the current hiding stay, and cleared when the
    /// player comes out.
    /// </summary>
    public bool reduseraTimerHiding;
    public AudioClip? maniacFootstepsWalk;
    public AudioClip? maniacFootstepsFollow;
    public bool maniacSeePlayer;
    public SceneObject? breathSoundHolder;
    public SceneObject? screamSoundHolder;
    public bool maniacMoving;
    public bool footstepPlaying;
    public float seeClosedDoorTimer = DoorDelay;
    public float seeClosedGarderobDoorTimer = DoorDelay;

    private AudioSource? source;

    private Animation? Body => animationHolder?.GetComponent<Animation>();
    /// <summary>
    /// Compares with exactly zero, so the slightest drift of the agent counts as moving; without an
    /// agent it is false.
    /// </summary>
    private bool Moving => navComponent != null && navComponent.Velocity != Vector3.Zero;
    private maniacBreath? Breath => breathSoundHolder?.GetComponent<maniacBreath>();

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Clip = maniacFootstepsWalk;
            source.Play();
        }
        stopFollow = true;
        // The upper bound is exclusive, so this gives 1 to 38, two numbers for each waypoint: 1
        // and 2 lead to Nav1, 37 and 38 to Nav19. Unlike randomNav, it draws from all nineteen.
        number = Random.Range(1, 2 * WaypointCount + 1);
        target = Simulation.Find(WaypointName(((int)number + 1) / 2));
        monsterHeadAnim?.GetComponent<Animation>()?.Play(HeadAnimation);
        SetWalkSpeed(PatrolWalkSpeed);
        // Must precede the check below, since Moving is false while the agent is null.
        navComponent = GetComponent<NavAgent>();
        if (Moving)
            Body?.CrossFade(WalkAnimation);
        // Already above WaitLimit, so a pursuer that starts within reach of its waypoint draws a
        // new one on the first update instead of waiting 10 seconds.
        timer = 15f;
        // The player lies inactive in bed through the day-1 intro, when this starts.
        player = Simulation.FindIncludingInactive("Player");
        for (int i = 0; i < WaypointCount; i++)
            nav[i] = Simulation.Find(WaypointName(i + 1));
        StucktimerOnOff = true;
        Breath?.maniacBreathSlow();
    }

    // Made once: a new target is drawn every time the second enemy finishes or gives up a walk.
    private static readonly string[] WaypointNames = [.. Enumerable.Range(0, WaypointCount + 1).Select(n => "Nav" + n)];

    /// <summary>"Nav1" to "Nav19".</summary>
    public static string WaypointName(int number) => WaypointNames[number];

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A missing player or target counts as infinitely far, so every "near enough" test fails
        // without a null check of its own.
        distance = player != null ? Vector3.Distance(Transform.Position, player.Transform.Position) : float.PositiveInfinity;
        distanceWaypoint = SceneObject.Exists(target) ? Vector3.Distance(Transform.Position, target!.Transform.Position) : float.PositiveInfinity;

        ShowMovement();
        maniacHandSmash?.SetActive(seePlayer);
        // Comes before the attack and chase rules, so a hunt that runs out now can't start another
        // attack in this update, and HuntTarget ends the chase further down.
        CountHunt(dt);
        AttackOrChase();
        WaypointRule(dt);
        Steer();
        HuntTarget();
        PlayerRay();
        DoorRay(dt);
        CloseRangeTurn(dt);
        StuckWatchdog(dt);
    }

    private void ShowMovement()
    {
        if (Moving)
        {
            maniacMoving = true;
            Body?.CrossFade(WalkAnimation);
            // Sets the patrol pace even in a chase; followPlayer raises it again later in the same
            // update, which is why this step has to come first.
            SetWalkSpeed(PatrolWalkSpeed);
            // Starts the clip only on the change from standing to moving; playing it every frame
            // would keep restarting it.
            if (!footstepPlaying)
            {
                footstepPlaying = true;
                PlayFootsteps(stopFollow ? maniacFootstepsWalk : maniacFootstepsFollow);
            }
        }
        else
        {
            maniacMoving = false;
            Body?.CrossFade(IdleAnimation);
            if (footstepPlaying)
            {
                footstepPlaying = false;
                source?.Stop();
            }
        }
    }

    private void CountHunt(float dt)
    {
        // The countdown pauses while he is being attacked.
        if (seePlayer && !attackingPlayer)
            playerVisibleTimer -= dt;
        if (playerVisibleTimer <= 0f)
        {
            seePlayer = false;
            // Filled up at once, so the next hunt starts with its full 10 seconds.
            playerVisibleTimer = HuntSeconds;
        }
    }

    private void AttackOrChase()
    {
        if (playerHiding)
        {
            // Hiding cuts a hunt with 9 seconds left to 4, once per stay. If the ray then finds
            // the player and refills it to 10, it is not cut again.
            if (!reduseraTimerHiding && playerVisibleTimer > HidingHuntSeconds)
            {
                playerVisibleTimer = HidingHuntSeconds;
                reduseraTimerHiding = true;
            }
            // A hidden player is attacked only if the ray has hit him; PlayerVisible still holds
            // the result of an earlier update here.
            if (seePlayer && PlayerVisible && distance < attackRange)
            {
                stopHittingPlayer = false;
                attackingPlayer = true;
                StartSequence(attackPlayer());
            }
            if (seePlayer && !PlayerVisible)
            {
                attackingPlayer = false;
                followPlayer();
                stopHittingPlayer = true;
            }
            if (!seePlayer && !PlayerVisible)
                attackingPlayer = false;
            return;
        }

        reduseraTimerHiding = false;
        if (distance < attackRange && seePlayer)
        {
            attackingPlayer = true;
            target = player;
            // Its first part runs now and still sees the withheld flag of a wardrobe stay.
            StartSequence(attackPlayer());
            stopHittingPlayer = false;
        }
        else if (attackRange < distance && distance < seeRange && seePlayer)
        {
            // At exactly attackRange, or from seeRange outwards, neither branch runs and
            // attackingPlayer keeps its value.
            attackingPlayer = false;
            followPlayer();
            // FollowPlayer lets the sound start once per chase, after followPlayer has put in the
            // chase clip.
            if (!FollowPlayer)
            {
                FollowPlayer = true;
                source?.Play();
            }
        }
    }

    private void WaypointRule(float dt)
    {
        if (timerOnOff)
            timer += dt;
        // The draw must come before the reset below: when the timer passes 10, randomNav still
        // sees the full value, and only then is it set to 0 and stopped. The other way round no
        // new waypoint would be drawn here.
        if (distanceWaypoint < WaypointReach && !attackingPlayer && stopFollow)
        {
            timerOnOff = true;
            randomNav();
        }
        if (timer >= WaitLimit)
        {
            timerOnOff = false;
            timer = 0f;
        }
    }

    private void Steer()
    {
        if (!SceneObject.Exists(target))
            return;
        // Renewed on every update, because the target may be the moving player.
        navComponent?.SetDestination(target!.Transform.Position);
        if (seePlayer)
            return;
        // With the flag false at first, leaving fires beyond 3 units with the timer stopped and
        // sets it; arriving fires within 3 units with the timer running and clears it.
        bool arrived = distanceWaypoint < WalkRefreshReach && timerOnOff && waypointStop;
        bool leaving = distanceWaypoint > WalkRefreshReach && !timerOnOff && !waypointStop;
        if (!arrived && !leaving)
            return;
        RefreshPatrolWalk();
        waypointStop = leaving;
    }

    private void HuntTarget()
    {
        if (seePlayer)
        {
            target = player;
            // Beyond seeRange he becomes the target, but stopFollow is left alone, so a hunt that
            // never came this close has no chase to end.
            if (distance < seeRange)
            {
                stopFollow = false;
                if (!attackingPlayer)
                    followPlayer();
            }
        }
        else if (!stopFollow)
        {
            // Setting stopFollow right after makes this run once per chase. The agent can then
            // stand for up to 15 seconds: 5 in the sequence and 10 until ResumePatrol.
            StartSequence(stopfollowPlayer());
            stopFollow = true;
            IdleAndSilent();
            SetAgentSpeed(0f);
            FollowPlayer = false;
        }
    }

    private void PlayerRay()
    {
        // A ray that hits nothing leaves PlayerVisible as it was; only a hit on something else
        // during a hunt clears it.
        if (yellowRay1 == null || !Cast(yellowRay1, yellowRayLenght, out var hit) || !seePlayer)
            return;
        PlayerVisible = hit.SceneObject.CompareTag("Player");
        if (PlayerVisible)
            playerVisibleTimer = HuntSeconds;
    }

    private void DoorRay(float dt)
    {
        if (yellowRay2 == null || !Cast(yellowRay2, DoorRayLength, out var hit))
            return;
        var door = hit.SceneObject;
        var rule = PursuerDoors.Find(seePlayer, door.Tag);
        // In a hunt, an object without a door rule refills the door delay, so the next old door
        // takes the full 3 seconds. The wardrobe delay is not touched.
        if (rule == null)
        {
            if (seePlayer)
                seeClosedDoorTimer = DoorDelay;
            return;
        }

        // A reference to one of the two timer fields, so the changes below are written to the
        // field itself.
        ref float delay = ref rule.Wardrobe ? ref seeClosedGarderobDoorTimer : ref seeClosedDoorTimer;
        delay -= dt;
        // The door opens after 3 seconds of being in the ray; time with no hit pauses the count
        // without resetting it. On patrol both timers refill after opening. In a chase only the
        // wardrobe's does, so further old doors open without delay until the ray meets an object
        // that has no rule.
        if (delay < 0f)
        {
            if (rule.Wardrobe)
                delay = DoorDelay;
            door.GetComponent<Animation>()?.Play(rule.Animation);
            if (stopFollow)
            {
                IdleAndSilent();
                delay = DoorDelay;
            }
        }
        HoldBeforeDoor(rule.Hold);
    }

    private void HoldBeforeDoor(DoorHold hold)
    {
        // The flags are tested independently, so one rule can ask for several of these effects.
        bool standing = !Moving;
        if (hold.HasFlag(DoorHold.Idle) || (standing && hold.HasFlag(DoorHold.IdleWhileStanding)))
            Body?.CrossFade(IdleAnimation);
        if (standing && hold.HasFlag(DoorHold.SilentWhileStanding))
            source?.Stop();
        if (!stopFollow && hold.HasFlag(DoorHold.IdleAndSilentInChase))
            IdleAndSilent();
    }

    private void CloseRangeTurn(float dt)
    {
        // Within the default attack range of 4 the agent is already inside its stopping distance
        // of 4.5 and may stand still, so the body is turned here until the forward ray can find
        // the player.
        if (!seePlayer || PlayerVisible || distance >= attackRange || !SceneObject.Exists(target))
            return;
        var toward = target!.Transform.Position - Transform.Position;
        // Normalizing a vector of almost no length would give an unusable direction.
        if (toward.LengthSquared() < 1e-8f)
            return;
        var look = Rotations.LookRotation(Vector3.Normalize(toward));
        // Turns by a share of the remaining angle: at 0.1 and a frame of 0.02 seconds that is 0.2
        // percent. The clamp keeps a long frame from overshooting.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * RobotRotatespeed, 0f, 1f));
        if (navComponent != null)
            navComponent.StoppingDistance = ChaseStoppingDistance;
    }

    private void StuckWatchdog(float dt)
    {
        // Counts all time, walking included, and not only standing still. With no hunt in between
        // it fires about every 50 seconds, since ResumePatrol sets the count back to 0 ten seconds
        // after each firing.
        if (StucktimerOnOff)
            Stucktimer += dt;
        if (Stucktimer > StuckLimit && !FollowPlayer)
        {
            Stucktimer = 0f;
            randomNavAfterAttack();
        }
    }

    public void followPlayer()
    {
        // Called on every update of a chase, so this flag limits the scream and the fast breath to
        // its start; stopfollowPlayer clears it.
        if (!maniacSeePlayer)
        {
            maniacSeePlayer = true;
            Breath?.maniacBreathFast();
            screamSoundHolder?.GetComponent<maniacScream>()?.maniacSeePlayer();
        }
        if (source != null)
            source.Clip = maniacFootstepsFollow;
        if (navComponent != null)
        {
            navComponent.StoppingDistance = ChaseStoppingDistance;
            navComponent.Speed = ChaseSpeed;
        }
        if (maniacMoving)
        {
            if (Moving)
                Body?.CrossFade(WalkAnimation);
            SetWalkSpeed(ChaseWalkSpeed);
        }
        else
        {
            IdleAndSilent();
        }
    }

    public void randomNav()
    {
        if (!timerOnOff || timer < WaitLimit)
            return;
        RefreshPatrolWalk();
        // Gives 1 to 7, as the upper bound is exclusive, so ordinary patrol stays on Nav1 to Nav7.
        number = Random.Range(1, 8);
        newNav();
    }

    public void newNav()
    {
        SetAgentSpeed(PatrolSpeed);
        // The array starts at 0, so 7 picks nav[6], which is Nav7. A number outside 1 to 19 keeps
        // the current target.
        int n = (int)number;
        if (n >= 1 && n <= WaypointCount)
            target = nav[n - 1];
    }

    public IEnumerator attackPlayer()
    {
        // Cleared so that the footsteps are started again when the chase resumes after the attack.
        FollowPlayer = false;
        if (stopHittingPlayer)
        {
            source?.Stop();
            SetAgentSpeed(0f);
            yield break;
        }
        if (Body?[AttackAnimation] is { } attack)
            attack.Speed = AttackPlaySpeed;
        Body?.CrossFade(AttackAnimation);
        // The agent keeps its speed for the first half second of the swing and only then stops;
        // followPlayer gives the speed back.
        yield return Wait.Seconds(0.5f);
        source?.Stop();
        SetAgentSpeed(0f);
    }

    public IEnumerator stopfollowPlayer()
    {
        // This part runs at once, when the sequence is started; the new target comes only after
        // the wait.
        if (maniacSeePlayer)
        {
            maniacSeePlayer = false;
            Breath?.maniacBreathSlow();
        }
        yield return Wait.Seconds(5f);
        randomNavAfterAttack();
        FollowPlayer = false;
    }

    /// <summary>A timed sequence: a new patrol target at once, the walk resumed 10 s later (a timed call kept in a field).</summary>
    public void randomNavAfterAttack()
    {
        stopFollow = true;
        FollowPlayer = false;
        number = Random.Range(1, 2 * WaypointCount + 2);
        // Two draws per waypoint; the one left over keeps the target.
        if (number <= 2 * WaypointCount)
            target = Simulation.Find(WaypointName(((int)number + 1) / 2));
        // The delegate is created on the first call and reused, which saves an allocation on each
        // later one.
        After(10f, resumePatrol ??= ResumePatrol);
    }

    private Action? resumePatrol;

    private void ResumePatrol()
    {
        SetAgentSpeed(PatrolSpeed);
        RefreshPatrolWalk();
        // WaypointRule draws no waypoint while this is set, so patrol could not go on without
        // clearing it.
        attackingPlayer = false;
        Stucktimer = 0f;
    }

    /// <summary>The patrol's walk and footsteps while it moves, or standing still and silent.</summary>
    private void RefreshPatrolWalk()
    {
        // Uses the state ShowMovement recorded in this update, while the check below reads the
        // agent's velocity afresh.
        if (!maniacMoving)
        {
            IdleAndSilent();
            return;
        }
        if (Moving)
            Body?.CrossFade(WalkAnimation);
        SetWalkSpeed(PatrolWalkSpeed);
        PlayFootsteps(maniacFootstepsWalk);
    }

    private void IdleAndSilent()
    {
        Body?.CrossFade(IdleAnimation);
        source?.Stop();
    }

    private void PlayFootsteps(AudioClip? clip)
    {
        if (source == null)
            return;
        source.Clip = clip;
        source.Play();
    }

    private void SetWalkSpeed(float speed)
    {
        if (Body?[WalkAnimation] is { } walk)
            walk.Speed = speed;
    }

    private void SetAgentSpeed(float speed)
    {
        if (navComponent != null)
            navComponent.Speed = speed;
    }

    private bool Cast(SceneObject ray, float length, out RaycastHit hit) =>
        Simulation.Physics.Raycast(ray.Transform.Position, ray.Transform.Forward, out hit, length);
}
