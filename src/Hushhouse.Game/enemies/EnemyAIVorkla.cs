/*
 * Steers one enemy through a chain of small steps that PhysicsUpdate calls in turn, linked by
 * shared flags and timers. Measure takes the distances, the middle steps move between patrol,
 * noise, chase and search by changing the target and the follow and search flags, and the late
 * steps handle doors, capture and hiding places. Several steps write speed and animation, so the
 * last writer decides. A target chosen late in one step is measured and sent to the agent in the
 * next. Capture, trap and knock-out run as timed sequences beside the chain and share its flags.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The enemy's brain, once per physics step: patrols sixteen waypoints, walks to noise markers,
/// chases the player it sees, searches when it loses him, opens doors, looks into hiding places and
/// catches. Its public fields are the shared flag set through which the rest of the house talks to it;
/// its behaviour is those flags rather than one state, so the step's blocks run in a fixed order and
/// each reads what the blocks before it wrote.
/// </summary>
public sealed class EnemyAIVorkla : Component
{
    public const string EnemyTag = "vorkla";
    public const string MarkerName = NoiseMarker.CurrentName;
    public const string OldMarkerName = NoiseMarker.OldName;
    public const string StairsName = "StairColliderC";
    public const string FloorName = "Golv";

    public const float PatrolSpeed = 1.2f;
    public const float PatrolWalkSpeed = 0.9f;
    public const float ChaseStoppingDistance = 2f;
    public const float ArrowHitPlaybackSpeed = 0.8f;
    /// <summary>
    /// Arrival radius for waypoints, noise markers and hiding places. It has to exceed
    /// ChaseStoppingDistance: an agent that brakes 2 m short of its goal would otherwise not count
    /// as arrived.
    /// </summary>
    public const float ReachedDistance = 4f;
    public const float WaypointWaitSeconds = 10f;
    public const float SightLossSeconds = 5f;
    public const float SearchSeconds = 8f;
    public const float HidingSpotSeconds = 3f;
    public const float RerouteSeconds = 60f;
    public const float DoorRayLength = 3f;
    public const float GroundRayLength = 5f;
    public const float StairsAttackDistance = 4.5f;
    public const float FloorAttackDistance = 4f;
    public const float DoorOpenSeconds = 2f;
    /// <summary>
    /// The three locked-door limits are read off one clock, seeClosedDoorTimer, and must rise in
    /// this order: up to 2 s it rattles, from 4 s it opens and walks on, at 10 s it gives up and
    /// the clock restarts.
    /// </summary>
    public const float LockedRattleSeconds = 2f;
    public const float LockedWalkOnSeconds = 4f;
    public const float LockedGiveUpSeconds = 10f;
    public const float EyeColourSeconds = 7f;
    /// <summary>
    /// Shorter than BastuDoorSeconds, so with both countdowns full and the heat on throughout, the
    /// enemy is knocked out at 15 s, before the door would change at 20 s.
    /// </summary>
    public const float BastuHeatSeconds = 15f;
    public const float BastuDoorSeconds = 20f;
    public const float BastuReleaseSeconds = 30f;
    public const float KnockOutDelay = 3f;
    public const float TrapDelay = 10f;
    public const float CleaningDelay = 15f;

    public static readonly Color TeddyEyeColour = new(0.612f, 0f, 0f);
    public static readonly Color NormalEyeColour = new(0.588f, 0.588f, 0.588f);

    public Transform? vorklaEye;
    public Transform? target;
    public Transform? bedtargetTemp1;
    public Transform? bedtargetTemp2;
    public Transform? bedtargetTemp3;
    public Transform? coffintargetTemp4;
    public Transform? coffintargetTempBY;
    public Transform? cartargetTemp;
    public SceneObject? bedCam1;
    public SceneObject? bedCam2;
    public SceneObject? bedCam3;
    public SceneObject? coffinHead1;
    public SceneObject? coffinHead2;
    public SceneObject? carHead;
    /// <summary>
    /// The numbered flags tell which spot is in use and pick its transform, camera and sound; the
    /// playerHidingUnderBed group further down tells the kind of spot and gates the logic. A bed
    /// needs both, since without its number no target is chosen.
    /// </summary>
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
    /// <summary>
    /// Down bar: the heat and door countdowns run only while this is set, and BastuTrigger does not
    /// count the enemy out.
    /// </summary>
    public bool bastuBomNere;
    /// <summary>
    /// Set when the sauna door turns into an ordinary locked door. This class does not clear it, so
    /// LockSaunaDoor runs once.
    /// </summary>
    public bool bastuTimeOff;
    public float bastuTimer;
    public float bastuDoorTimer;
    public SceneObject? bastuDoor;
    public NavObstacle? bastuDoorCarv;
    public bool StartbastuSafeTimer;
    public float bastuSafeTimer;
    public Transform? player;
    public SceneObject? Player;
    public Transform? playerPos;
    public NavAgent? navComponent;
    /// <summary>
    /// The latest waypoint draw, 1 to 32. newNav reads it, so a caller draws first and calls
    /// afterwards.
    /// </summary>
    public float number;
    /// <summary>Radians per second.</summary>
    public float speed;
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16;
    /// <summary>
    /// The steps here only read or clear this flag; a true value comes from outside the class.
    /// </summary>
    public bool seePlayer;
    public bool seePlayerTimer;
    /// <summary>
    /// Arrival latch, used with waypointStart: arrival needs waypointStart up and waypointStop
    /// down, then swaps them, so the wait begins once and not in each step spent inside the radius.
    /// </summary>
    public bool waypointStop;
    public bool waypointStart = true;
    public float distanceWaypoint;
    public float distance;
    /// <summary>
    /// Catch radius in metres. Ground changes it only when the enemy passes between stairs and
    /// floor; until then it keeps the value it came with.
    /// </summary>
    public float attackDistance;
    public float timer;
    public float timerSee;
    public float timerSearch;
    public float timerBed;
    public float safeTimer;
    public bool startTimerSearch;
    public bool VorklaSearching;
    public bool attackingPlayer;
    /// <summary>
    /// Lets NoticePlayer start a chase once; vorklaIsFollow marks the chase itself. LosePlayer
    /// lowers both, so the next sighting can start a new one.
    /// </summary>
    public bool huntPlayer;
    public bool vorklaIsFollow;
    public SceneObject? animationHolder;
    public bool stopWalk;
    /// <summary>
    /// While this is set, newNav spares the noise markers. Clear it before calling newNav when the
    /// noise is to be forgotten.
    /// </summary>
    public bool vorklaHearObject;
    public bool playerHidingUnderBed;
    public bool playerHidingInCoffin;
    public bool playerHidingInCoffinBackyard;
    public bool playerHidingInCar;
    public bool vorklaLookUnderBed;
    public SceneObject? allBedButtons;
    public bool playerGetCaught;
    public bool playerFallDeath;
    public SceneObject? doorRay;
    public SceneObject? checkGround;
    public float seeClosedDoorTimer;
    public bool vorklaSeeDoor;
    public bool vorklaSeeLockedDoor;
    public bool stopSeeLockedDoor;
    public SceneObject? gameController;
    public bool playerCaughtLastTime;
    public SceneObject? playerHukaKnapp;
    public SceneObject? playerHukaKnappParent;
    public SceneObject? optionButton;
    public Transform? PlayerCoffinPos;
    public Transform? PlayerCoffinBYPos;
    public Transform? PlayerCarPos;
    public SceneObject? coffinLock;
    public SceneObject? coffinLockBY;
    public Template? bearTrap;
    public Transform? bearTrapSP;
    public bool droppingBeartrap;
    public bool soundPlaying;
    public SceneObject? soundHolder1;
    public SceneObject? soundHolder2;
    public SceneObject? soundHolder3;
    public SceneObject? playerSounds;
    public SceneObject? vorklaSounds;
    public SceneObject[] NPoints = [];
    public bool seeStairs;
    public bool hitByArrow;
    public bool hitByGun;
    public bool bastuKilled;
    public bool ragdollSpawn;
    public Template? vorklaRagdoll;
    public Template? vorklaForceRagdoll;
    public SceneObject? vorklaDisaper;
    public SceneObject? vorklaGoneText1;
    public SceneObject? vorklaGoneText2;
    public SceneObject? vorklaGoneText3;
    public SceneObject? vorklaGoneText4;
    public float vorklasVarSpeed;
    public float vorklasAnimSpeed;
    public bool playerInPrison;
    public bool prisondoorClosed;
    /// <summary>
    /// Raised with VorklaGonnaSmack by the trigger volume, but lowered later: leaving the volume
    /// ends only VorklaGonnaSmack, and this one lasts until VorklaDecisions finds the player more
    /// than 6 m away.
    /// </summary>
    public bool playerNearVorkla;
    public bool VorklaGonnaSmack;
    public bool playerHaveTeddy;
    public bool vorklaEyeColorTimerOn;
    public float vorklaEyeColorTimer;
    public SceneObject? vorklaEyeColor;
    public SceneObject? teddyMusicHolder;

    private Animation? anim;
    private AnimationState? walk;
    private readonly Transform?[] navs = new Transform?[16];

    /// <summary>
    /// Nearly every step tests this first. The class lowers the three flags only in Start, so a
    /// knock-out is final for this enemy.
    /// </summary>
    private bool KnockedOut => hitByArrow || hitByGun || bastuKilled;
    /// <summary>
    /// Tests the agent's real velocity, not its set speed, so it can stay true while the enemy
    /// brakes after SetSpeed(0). Without an agent it is false.
    /// </summary>
    private bool Moving => navComponent != null && navComponent.Velocity != Vector3.Zero;
    private bool InAnyHidingSpot => playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar;
    private float Dt => Time.DeltaTime;

    // ---- start-up ---------------------------------------------------------------------------

    protected override void Start()
    {
        hitByArrow = hitByGun = bastuKilled = playerInPrison = false;
        target = nav1;
        number = DrawNumber();
        // May find nothing; ReplaceLostTarget then falls back on nav1 in the first step.
        target = Find(WaypointName(number))?.Transform;
        navComponent = GetComponent<NavAgent>();
        player = Find("Player")?.Transform;
        playerPos = Find("Main Camera")?.Transform;
        // 2 * k is the upper of the two draws for waypoint k: (2k + 1) / 2 truncates to k, so 2
        // gives 1 and 32 gives 16. The public nav fields are then overwritten from this list.
        for (int k = 1; k <= navs.Length; k++)
            navs[k - 1] = Find(WaypointName(2 * k))?.Transform;
        (nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8) = (navs[0], navs[1], navs[2], navs[3], navs[4], navs[5], navs[6], navs[7]);
        (nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16) = (navs[8], navs[9], navs[10], navs[11], navs[12], navs[13], navs[14], navs[15]);
        if (navComponent != null)
            navComponent.Speed = PatrolSpeed;
        // When no level matches the stored value, both chase figures become 0 and a chase has no
        // speed.
        var level = DifficultyLevels.ForStored(Simulation.Settings.GetInt(SettingsKeys.DiffData));
        vorklasVarSpeed = level?.vorklasVarSpeed ?? 0f;
        vorklasAnimSpeed = level?.vorklasAnimSpeed ?? 0f;
        anim = animationHolder?.GetComponent<Animation>();
        walk = anim?["Walk"];
    }

    /// <summary>The waypoint a draw of 1..32 picks: two draws per waypoint, so each is as likely.</summary>
    public static string WaypointName(float draw) => AIfollow.WaypointName((int)((draw + 1f) / 2f));

    private float DrawNumber() => Random.Range(1, 33);

    /// <summary>
    /// Halves the draw as WaypointName does, but looks in the cached list: 1 and 2 give index 0, 31
    /// and 32 give index 15. A draw such as 0 or 33 falls outside and gives null, and newNav then
    /// keeps its target.
    /// </summary>
    private Transform? Waypoint(float draw)
    {
        int k = (int)((draw + 1f) / 2f);
        return k is >= 1 and <= 16 ? navs[k - 1] : null;
    }

    // ---- the physics step -------------------------------------------------------------------

    protected override void PhysicsUpdate()
    {
        // Runs ahead of the capture test, so the eyes and music still change back after the player
        // is caught.
        TeddyEyes();
        if (!KnockedOut)
            Measure();
        // A capture shuts down the whole chain below. A fatal fall holds the enemy in idle from
        // here; otherwise its pace stays as Playercaught left it.
        if (playerGetCaught)
        {
            if (playerFallDeath)
            {
                SetSpeed(0f);
                Fade("idle");
            }
        }
        else
        {
            ReplaceLostTarget();
            RerouteAndHitReactions();
            WalkAnimation();
            DestinationAndArrival();
            WaypointWait();
            NoticePlayer();
            SightWhileFollowing();
            LosePlayer();
            Search();
            Doors();
            Ground();
            CatchCheck();
            // Tested again because CatchCheck may just have raised playerGetCaught. Without this,
            // HidingSpots would call followPlayer and put the chase speed back in the very step of
            // the capture.
            if (!playerGetCaught && !KnockedOut)
            {
                HidingSpots();
                NoiseAndHidingTargets();
            }
        }
        TurnToNearPlayer();
        Sauna();
    }

    /// <summary>
    /// Holding the clock at zero while the teddy is carried makes the 7 s run from the moment it is
    /// given up. The On flag then lets the colour and music change back once.
    /// </summary>
    private void TeddyEyes()
    {
        if (playerHaveTeddy)
        {
            SetEyeColour(TeddyEyeColour);
            vorklaEyeColorTimer = 0f;
            vorklaEyeColorTimerOn = true;
            SetTeddyMusic(true);
        }
        else if (vorklaEyeColorTimerOn)
        {
            vorklaEyeColorTimer += Dt;
            if (vorklaEyeColorTimer > EyeColourSeconds)
            {
                vorklaEyeColorTimerOn = false;
                vorklaEyeColorTimer = 0f;
                SetEyeColour(NormalEyeColour);
                SetTeddyMusic(false);
            }
        }
    }

    private void Measure()
    {
        // Takes out the X part of the rotation, then normalises, because dropping a component
        // leaves the quaternion shorter than unit length.
        var r = Transform.Rotation;
        if (r.X != 0f)
            Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, r.Y, r.Z, r.W));
        // With no target the last distance stands; ReplaceLostTarget supplies a target later in
        // the same step.
        if (Exists(target))
            distanceWaypoint = Vector3.Distance(Transform.Position, target!.Position);
        if (vorklaEye != null && playerPos != null)
            distance = Vector3.Distance(vorklaEye.Position, playerPos.Position);
    }

    private void ReplaceLostTarget()
    {
        // A target can vanish between steps, for instance a noise marker destroyed by newNav. This
        // has to come before DestinationAndArrival, which does nothing without a target.
        if (!KnockedOut && !Exists(target))
            target = nav1;
    }

    private void RerouteAndHitReactions()
    {
        // A minute without a chase forces a new waypoint, which frees an enemy that cannot reach
        // its goal. Sightings and lost chases zero the clock. When the target is the player, as
        // the trigger volume can make it, only the clock restarts.
        if (!vorklaIsFollow && !vorklaLookUnderBed && !KnockedOut)
        {
            safeTimer += Dt;
            if (safeTimer >= RerouteSeconds)
            {
                safeTimer = 0f;
                if (target?.SceneObject.Name != "Player")
                {
                    vorklaHearObject = false;
                    number = DrawNumber();
                    newNav();
                }
            }
        }
        // ragdollSpawn lets a single hit reaction through. The arrow is tested first, so it wins
        // if both flags rise in one step. The sauna knock-out is not handled here; Sauna starts
        // its own sequence.
        if (hitByArrow && !ragdollSpawn)
        {
            ragdollSpawn = true;
            SetSpeed(0f);
            // After this, tag comparisons against EnemyTag no longer match the falling body.
            SceneObject.Tag = "Untagged";
            Fade("arrowHit");
            if (anim?["arrowHit"] is { } hit)
                hit.Speed = ArrowHitPlaybackSpeed;
            StartSequence(vorklaHitByArrow());
        }
        else if (hitByGun && !ragdollSpawn)
        {
            ragdollSpawn = true;
            SetSpeed(0f);
            vorklaHitByGun();
        }
    }

    private void WalkAnimation()
    {
        if (KnockedOut || vorklaLookUnderBed)
            return;
        if (Moving)
        {
            stopWalk = false;
            if (!vorklaIsFollow)
            {
                // The patrol pace is written again in each moving step. Whatever needs another
                // speed must hold one of these flags or write later in the step, as Search and the
                // noise pursuit do.
                if (!vorklaSeeDoor && !vorklaSeeLockedDoor && !droppingBeartrap)
                {
                    Fade("Walk");
                    SetWalkSpeed(PatrolWalkSpeed);
                    SetSpeed(PatrolSpeed);
                }
            }
            else if (seePlayer)
            {
                Fade("Walk");
                SetWalkSpeed(vorklasAnimSpeed);
                SetStoppingDistance(ChaseStoppingDistance);
            }
        }
        else if (!stopWalk)
        {
            // The standing animation fades in once per halt; moving again re-arms it. A halt
            // during an attack or a hunt gets no animation from here.
            stopWalk = true;
            if (!attackingPlayer && !huntPlayer)
                Fade(vorklaHearObject ? "Look" : "idle");
        }
    }

    private void DestinationAndArrival()
    {
        if (!Exists(target) || KnockedOut || vorklaLookUnderBed)
            return;
        // Sent in each step, so the agent keeps up with a target that moves and picks up one
        // chosen late in the step before.
        navComponent?.SetDestination(target!.Position);
        if (seePlayer || vorklaIsFollow || VorklaSearching)
            return;
        // While prisondoorClosed is set, any distance counts as arrival, so waiting and redrawing
        // go on without the waypoint being reached.
        if (prisondoorClosed || distanceWaypoint < ReachedDistance)
        {
            if (waypointStart && !waypointStop)
            {
                waypointStop = true;
                waypointStart = false;
                timer = 0f;
                // A noise marker is searched, not waited at: startTimerSearch suspends
                // WaypointWait and hands the time over to Search.
                if (target!.SceneObject.Name == MarkerName)
                {
                    startTimerSearch = true;
                    VorklaSearching = true;
                    cleaning();
                }
            }
        }
        else if (!waypointStop)
        {
            waypointStart = true;
        }
    }

    private void WaypointWait()
    {
        // A search freezes this wait without resetting it, and the count goes on afterwards. A
        // look under a bed does not stop the count, only what happens at 10 s.
        if (!waypointStop || KnockedOut || startTimerSearch)
            return;
        timer += Dt;
        if (timer >= WaypointWaitSeconds && !vorklaLookUnderBed)
        {
            waypointStop = false;
            waypointStart = true;
            timer = 0f;
            // During a chase only the arrival latch is released; a new waypoint would pull the
            // enemy off the player.
            if (!vorklaIsFollow)
            {
                number = DrawNumber();
                newNav();
            }
        }
    }

    private void NoticePlayer()
    {
        // The teddy draws the enemy without any sight of the player. Zeroing timerSee here, before
        // LosePlayer adds its one Dt, keeps the 5 s out of reach, so the chase does not lapse
        // while the teddy is carried.
        if (KnockedOut || vorklaLookUnderBed || !(seePlayer || playerHaveTeddy))
            return;
        vorklaHearObject = false;
        timerSee = 0f;
        safeTimer = 0f;
        if (huntPlayer)
            return;
        huntPlayer = true;
        if (!vorklaIsFollow)
        {
            vorklaIsFollow = true;
            followPlayer();
        }
    }

    /// <summary>
    /// Has to run before LosePlayer: a glimpse in the step where the 5 s would be reached then
    /// still saves the chase.
    /// </summary>
    private void SightWhileFollowing()
    {
        if (!vorklaIsFollow || KnockedOut)
            return;
        if (seePlayer)
        {
            seePlayerTimer = false;
            timerSee = 0f;
            safeTimer = 0f;
        }
        else
        {
            seePlayerTimer = true;
        }
    }

    private void LosePlayer()
    {
        if (!seePlayerTimer || KnockedOut)
            return;
        timerSee += Dt;
        if (timerSee >= SightLossSeconds)
        {
            // Both search flags go up together but do different work: startTimerSearch runs the 8
            // s clock and suspends the waypoint wait, VorklaSearching holds the enemy still and
            // blocks new arrivals.
            seePlayerTimer = vorklaIsFollow = huntPlayer = false;
            timerSee = safeTimer = 0f;
            startTimerSearch = true;
            VorklaSearching = true;
        }
    }

    private void Search()
    {
        if (!startTimerSearch || KnockedOut || vorklaLookUnderBed)
            return;
        if (VorklaSearching)
        {
            // Comes after WalkAnimation, so this zero replaces the patrol speed that step writes
            // while the enemy is still rolling.
            SetSpeed(0f);
            if (!Moving)
                Fade("Look");
        }
        timerSearch += Dt;
        if (timerSearch < SearchSeconds)
            return;
        Fade(Moving ? "Walk" : "idle");
        SetWalkSpeed(PatrolWalkSpeed);
        // Lowered before newNav below, which then destroys the noise markers, the one just
        // searched included.
        vorklaHearObject = false;
        if (vorklaIsFollow)
            return;
        startTimerSearch = VorklaSearching = false;
        timerSearch = 0f;
        if (!vorklaSeeDoor && !vorklaSeeLockedDoor)
            SetSpeed(PatrolSpeed);
        number = DrawNumber();
        newNav();
        StartSequence(dropBearTrap());
        if (vorklaSounds?.GetComponent<VorklaSounds>() is { } voice)
        {
            if (playerInPrison && prisondoorClosed)
                voice.vorklaSkrattar();
            else
                voice.startVorklaSound();
        }
    }

    // ---- doors ------------------------------------------------------------------------------

    private void Doors()
    {
        if (doorRay == null)
            return;
        var ray = doorRay.Transform;
        // A miss and an untagged hit both mean a free ray. A tag missing from the table leaves the
        // flags alone, so a door being waited for is not forgotten when something else crosses the
        // ray. A miss clears the flags even after a knock-out.
        if (!Simulation.Physics.Raycast(ray.Position, ray.Forward, out var hit, DoorRayLength))
        {
            ClearDoorFlags();
            return;
        }
        if (KnockedOut)
            return;
        var door = hit.SceneObject;
        if (door.CompareTag(DoorKind.Untagged))
        {
            ClearDoorFlags();
            return;
        }
        if (!DoorRayTable.TryGet(door.Tag, out var reaction, out var open))
            return;
        switch (reaction)
        {
            case DoorReaction.Closed:
                ClosedDoor(door, open!);
                break;
            case DoorReaction.Wardrobe:
                WardrobeDoor(door, open!);
                break;
            case DoorReaction.Locked:
                LockedDoor(door, open);
                break;
            case DoorReaction.SaunaLocked:
                LockedDoor(door, open: null);
                break;
        }
    }

    /// <summary>
    /// The ray is free. A door it had stopped for was left behind before it opened (the enemy turned
    /// away while it braked, or its path bent off): it walks on. Only the door's own wait restored the
    /// walk, so the enemy stood where it had stopped until the minute's re-route.
    /// </summary>
    private void ClearDoorFlags()
    {
        // Read before the next line clears the flags. stopSeeLockedDoor is left out of the test
        // because giving up on a door has already sent the enemy walking through newNav.
        bool stoodForDoor = vorklaSeeDoor || vorklaSeeLockedDoor;
        vorklaSeeDoor = vorklaSeeLockedDoor = stopSeeLockedDoor = false;
        // A knock-out, a search, a trap being dropped and a look under a bed hold it still for reasons of their own.
        if (stoodForDoor && !KnockedOut && !VorklaSearching && !droppingBeartrap && !vorklaLookUnderBed)
            RestoreWalk();
    }

    private void ClosedDoor(SceneObject door, string open)
    {
        // Keeps WalkAnimation from writing the patrol speed over the halt in later steps. With the
        // player in sight the speed is not cut, and with the teddy only the animation changes; the
        // opening clock runs in each case.
        vorklaSeeDoor = true;
        if (!seePlayer)
        {
            if (playerHaveTeddy)
                Fade("idle");
            else
                SetSpeed(0f);
        }
        WaitThenOpen(door, open);
    }

    private void WardrobeDoor(SceneObject door, string open)
    {
        vorklaSeeDoor = true;
        if (!vorklaIsFollow)
            return;
        // Seeing the player holds the sight-loss clock at zero and leaves the wardrobe shut. Once
        // he is out of sight and hiding, the 2 s wait has to end before LosePlayer's 5 s do,
        // because without vorklaIsFollow this method returns early.
        if (seePlayer)
        {
            seePlayerTimer = false;
            timerSee = safeTimer = 0f;
            return;
        }
        seePlayerTimer = true;
        if (!playerHiding)
            return;
        SetSpeed(0f);
        WaitThenOpen(door, open);
    }

    /// <summary>Stands at a closed door for <see cref="DoorOpenSeconds"/>, then opens it and walks on.</summary>
    private void WaitThenOpen(SceneObject door, string open)
    {
        // Counts only in steps where the ray meets the door, on the clock LockedDoor also uses.
        // The reset after opening gives the next closed door its full 2 s.
        seeClosedDoorTimer += Dt;
        if (!Moving)
            Fade("idle");
        if (seeClosedDoorTimer >= DoorOpenSeconds)
        {
            PlayOn(door, open);
            RestoreWalk();
            seeClosedDoorTimer = 0f;
        }
    }

    /// <summary>A locked room door (rattled, then opened) or the barred sauna door (<paramref name="open"/> null).</summary>
    private void LockedDoor(SceneObject door, string? open)
    {
        if (stopSeeLockedDoor)
            return;
        // Raised for the whole stand of up to 10 s, so that WalkAnimation leaves the speed alone
        // and ClearDoorFlags knows there is a walk to restore.
        vorklaSeeLockedDoor = true;
        seeClosedDoorTimer += Dt;
        if (!seePlayer)
        {
            if (open == null)
            {
                Fade("idle");
                SetSpeed(0f);
            }
            else if (playerHaveTeddy)
                Fade("idle");
            else
                SetSpeed(0f);
        }
        if (!Moving)
            Fade("idle");
        if (open != null && seeClosedDoorTimer <= LockedRattleSeconds)
            PlayOn(door, DoorRayTable.RattleAnimation);
        // From 4 s to 10 s the opening and the walk are asked for again in each step. Once the ray
        // comes free, ClearDoorFlags ends the stand before the limit for giving up.
        if (seeClosedDoorTimer >= LockedWalkOnSeconds)
        {
            if (open != null)
                PlayOn(door, open);
            RestoreWalk();
        }
        if (seeClosedDoorTimer >= LockedGiveUpSeconds)
        {
            vorklaSeeLockedDoor = false;
            // The barred sauna door is looked at again next time; a locked room door is ignored until the ray is free.
            stopSeeLockedDoor = open != null;
            seeClosedDoorTimer = 0f;
            // Giving up also drops the noise that led here; otherwise newNav would spare its
            // marker and NoiseTarget would send the enemy back to the door.
            vorklaHearObject = false;
            number = DrawNumber();
            newNav();
        }
    }

    private static void PlayOn(SceneObject door, string animation) => door.GetComponent<Animation>()?.Play(animation);

    // ---- ground, catch, hiding spots --------------------------------------------------------

    private void Ground()
    {
        if (checkGround == null || !Simulation.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, out var hit, GroundRayLength))
            return;
        var ground = hit.SceneObject;
        var steps = animationHolder?.GetComponent<VorklaFootstep>();
        // The catch reaches 4.5 m on the stairs and 4 m on the floor. seeStairs makes this a
        // change of state, so ground with any other name keeps the last radius.
        if (ground.Name == StairsName)
        {
            if (!seeStairs)
            {
                seeStairs = true;
                attackDistance = StairsAttackDistance;
            }
        }
        else if (ground.Name == FloorName && seeStairs)
        {
            seeStairs = false;
            attackDistance = FloorAttackDistance;
            if (steps != null)
                steps.walkGrus = false;
        }
        if (steps == null)
            return;
        // The footstep surface follows the tag, apart from the radius above, which follows the
        // name. Other tags keep the last surface.
        if (ground.CompareTag(FallingObject.GravelTag))
            steps.walkGrus = true;
        else if (ground.CompareTag(FallingObject.FloorTag))
            steps.walkGrus = false;
    }

    private void CatchCheck()
    {
        // The radius is compared with the distance from eye to camera. Coffins and the car are
        // left out because HidingSpots makes the capture there after its own 3 s.
        if (distance >= attackDistance || !seePlayer || vorklaLookUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard
            || playerHidingInCar || KnockedOut || playerInHole || playerGetCaught)
            return;
        // Raised before the sequence starts, so the next step takes the captured branch and cannot
        // start a second capture.
        playerGetCaught = true;
        attackingPlayer = true;
        StartSequence(Playercaught());
        if (playerPos != null)
            FaceFlat(playerPos.Position);
    }

    private void HidingSpots()
    {
        // The distance was measured at the start of the step. NoiseAndHidingTargets, which makes
        // the hiding place the target, runs after this method, so the spot itself is measured from
        // the following step on.
        bool atTarget = distanceWaypoint < ReachedDistance;
        if (atTarget && playerHidingUnderBed && vorklaIsFollow)
        {
            if (!vorklaLookUnderBed && Moving)
                Fade("idle");
            SetSpeed(0f);
            facePlayerBed();
            // The clock stops once the look has begun; otherwise LookUnderBed would start its
            // sequence again 3 s later.
            if (!vorklaLookUnderBed)
                timerBed += Dt;
            if (timerBed >= HidingSpotSeconds && playerHidingUnderBed)
                LookUnderBed();
        }
        else if (atTarget && (playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar) && vorklaIsFollow)
        {
            if (Moving)
                Fade("idle");
            SetSpeed(0f);
            facePlayerBed();
            timerBed += Dt;
            if (timerBed >= HidingSpotSeconds)
            {
                optionButton?.SetActive(false);
                allBedButtons?.SetActive(false);
                timerBed = safeTimer = 0f;
                StartSequence(Playercaught());
            }
        }
        else if (!InAnyHidingSpot && vorklaIsFollow)
        {
            // Repeated in each step of a chase in the open. It also brings the target back from a
            // bed, coffin or car once the player has left it.
            followPlayer();
        }
    }

    private void LookUnderBed()
    {
        optionButton?.SetActive(false);
        Fade("lookBed");
        allBedButtons?.SetActive(false);
        // Holds off the walk, destination, search and catch steps from the next step on; nothing
        // in this class lowers it again.
        vorklaLookUnderBed = true;
        timerBed = safeTimer = 0f;
        LookBack(hidingUnderBed1, bedCam1, soundHolder1);
        LookBack(hidingUnderBed2, bedCam2, soundHolder2);
        LookBack(hidingUnderBed3, bedCam3, soundHolder3);
        if (gameController?.GetComponent<playerCaughtUnderBed>() is { } underBed)
            StartSequence(underBed.EndDayUnderBed());
        soundPlaying = false;
    }

    private void LookBack(bool hiding, SceneObject? bedCam, SceneObject? soundHolder)
    {
        if (!hiding)
            return;
        if (bedCam?.GetComponentInChildren<BedCamera>(includeInactive: true) is { } eyes)
            eyes.lookAtVorkla = true;
        // One sound per look: the first matching bed raises soundPlaying and LookUnderBed lowers
        // it after the last. With two bed flags set, both cameras would turn but only the first
        // holder would play.
        if (soundPlaying)
            return;
        soundPlaying = true;
        soundHolder?.GetComponent<soundEffectsBeds>()?.playerCaught();
    }

    private void NoiseAndHidingTargets()
    {
        // Sight or a chase outranks a noise. The enemy goes to a noise at chase pace, written
        // after WalkAnimation's patrol pace, and the door flags keep a halt at a door intact.
        if (vorklaHearObject && !seePlayer && !vorklaIsFollow)
        {
            NoiseTarget();
            if (!vorklaSeeDoor && !vorklaSeeLockedDoor)
                SetSpeed(vorklasVarSpeed);
            SetWalkSpeed(vorklasAnimSpeed);
            droppingBeartrap = false;
        }
        if (playerHidingUnderBed && seePlayer && vorklaIsFollow)
        {
            if (hidingUnderBed1)
                target = bedtargetTemp1;
            if (hidingUnderBed2)
                target = bedtargetTemp2;
            if (hidingUnderBed3)
                target = bedtargetTemp3;
            // Keeps CatchCheck from firing at a player under a bed, but also starts the sight-loss
            // clock. Unless sight is set again, the approach and the 3 s beside the bed have to
            // fit into 5 s. Coffins and the car leave sight as it is.
            seePlayer = false;
            SetStoppingDistance(ChaseStoppingDistance);
            droppingBeartrap = false;
        }
        else if (playerHidingInCoffin && seePlayer && vorklaIsFollow)
            target = coffintargetTemp4;
        else if (playerHidingInCoffinBackyard && seePlayer && vorklaIsFollow)
            target = coffintargetTempBY;
        else if (playerHidingInCar && seePlayer && vorklaIsFollow)
            target = cartargetTemp;
        VorklaDecisions();
    }

    private void NoiseTarget()
    {
        var current = Find(MarkerName);
        // With an old marker but no current one the enemy turns to nav1; with neither, the target
        // stays. A current marker is taken in both cases.
        if (Find(OldMarkerName) == null)
        {
            if (current != null)
                target = current.Transform;
        }
        else
        {
            target = current != null ? current.Transform : nav1;
        }
    }

    private void TurnToNearPlayer()
    {
        if (playerNearVorkla && !playerGetCaught && !playerHiding && playerPos != null)
            TurnTowards(playerPos.Position);
    }

    private void Sauna()
    {
        if (!vorklaInBastu)
            return;
        // Heat and bar together run both countdowns. If the bar was down for 16 s before the heat
        // came on, the door has 4 s left and changes first, while the heat still needs its full 15
        // s.
        if (bastuswitchOn && bastuBomNere)
        {
            bastuTimer -= Dt;
            bastuDoorTimer -= Dt;
            if (bastuTimer <= 0f)
            {
                // Leaving the sauna state ends this method's work from the next step, so the
                // knock-out sequence starts once.
                vorklaInBastu = false;
                bastuKilled = true;
                StartSequence(vorklaHitByArrow());
            }
            if (bastuDoorTimer <= 0f && !bastuTimeOff)
                LockSaunaDoor();
        }
        else if (!bastuswitchOn)
        {
            if (bastuBomNere)
            {
                if (!bastuTimeOff)
                {
                    bastuDoorTimer -= Dt;
                    if (bastuDoorTimer <= 0f)
                    {
                        LockSaunaDoor();
                        // Only a door that changed with the heat off starts this clock. From full
                        // countdowns that makes 20 s until the change and 30 s more until the door
                        // opens by itself, 50 s in all. Turning the heat on pauses it.
                        StartbastuSafeTimer = true;
                    }
                }
            }
            else
            {
                // With the bar up and the heat off the countdown is refilled, so each new barring
                // starts from 20 s.
                bastuDoorTimer = BastuDoorSeconds;
            }
            if (StartbastuSafeTimer)
            {
                bastuSafeTimer += Dt;
                if (bastuSafeTimer >= BastuReleaseSeconds)
                {
                    StartbastuSafeTimer = false;
                    if (bastuDoor != null)
                        PlayOn(bastuDoor, DoorKind.RoomDoor.OpenAnimation);
                }
            }
        }
    }

    /// <summary>
    /// The new tag moves the door from the SaunaLocked row of DoorRayTable to the Locked one, so
    /// the enemy now rattles it and opens it from 4 s. With carving off, the door no longer cuts
    /// the navigation mesh and a path can lead through.
    /// </summary>
    private void LockSaunaDoor()
    {
        bastuTimeOff = true;
        if (bastuDoor != null)
            bastuDoor.Tag = DoorKind.LockedTag;
        if (bastuDoorCarv != null)
            bastuDoorCarv.Carving = false;
    }

    // ---- trigger volume ---------------------------------------------------------------------

    protected override void OnTriggerStay(Collider other)
    {
        // Runs for as long as the player stays in the volume and makes him the target without
        // starting a chase; that still takes sight or the teddy.
        if (!PlayerBody.Is(other) || KnockedOut || playerHiding)
            return;
        playerNearVorkla = true;
        VorklaGonnaSmack = true;
        target = player;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.Is(other))
            VorklaGonnaSmack = false;
    }

    // ---- operations -------------------------------------------------------------------------

    public void VorklaDecisions()
    {
        if (KnockedOut)
            return;
        // Between 4 m and 6 m nothing changes, which keeps playerNearVorkla from flickering at a
        // single limit. Outside a chase it is lowered only when the player is neither the target
        // nor inside the trigger volume.
        if (vorklaIsFollow)
        {
            if (distance < ReachedDistance)
                facePlayer();
            else if (distance > 6f)
                playerNearVorkla = false;
        }
        else if (distance > 6f && target != player && !VorklaGonnaSmack)
        {
            playerNearVorkla = false;
        }
    }

    /// <summary>
    /// Turns to the current target, which is the hiding place and not the player once he has hidden
    /// during a chase.
    /// </summary>
    public void facePlayer()
    {
        if (!KnockedOut && Exists(target))
            TurnTowards(target!.Position);
    }

    public void facePlayerBed()
    {
        // The first raised flag wins, in this order. The enemy takes over the spot's rotation at
        // once, without a gradual turn, and keeps its own when no flag is up.
        var spot = hidingUnderBed1 ? bedtargetTemp1
            : hidingUnderBed2 ? bedtargetTemp2
            : hidingUnderBed3 ? bedtargetTemp3
            : hidingInCoffin4 ? coffintargetTemp4
            : hidingInCoffinBY ? coffintargetTempBY
            : hidingInCar ? cartargetTemp
            : null;
        if (spot != null)
            Transform.Rotation = spot.Rotation;
    }

    public void followPlayer()
    {
        if (KnockedOut)
            return;
        droppingBeartrap = false;
        SetSpeed(vorklasVarSpeed);
        SetStoppingDistance(ChaseStoppingDistance);
        Fade(Moving ? "Walk" : "idle");
        SetWalkSpeed(vorklasAnimSpeed);
        // A chase cancels a running search and its clock, so the next search again lasts the full
        // 8 s.
        startTimerSearch = false;
        VorklaSearching = false;
        timerSearch = 0f;
        target = player;
    }

    public void newNav()
    {
        if (KnockedOut)
            return;
        droppingBeartrap = false;
        // Forgets noises only when none is being followed; WaypointWait calls this without
        // clearing the flag, so a fresh marker survives its redraw.
        if (!vorklaHearObject)
        {
            NPoints = [.. FindAllWithTag(NoiseMarker.NoiseTag)];
            foreach (var noise in NPoints)
                Destroy(noise);
            cleaning();
        }
        SetWalkSpeed(PatrolWalkSpeed);
        if (Exists(target))
            navComponent?.SetDestination(target!.Position);
        SetSpeed(PatrolSpeed);
        // The agent still holds the old destination here; DestinationAndArrival sends the new one
        // in the next step. If the old target was a marker destroyed above, this also replaces it.
        if (Waypoint(number) is { } next)
            target = next;
    }

    public void vorklaHitByGun()
    {
        // An end scene already running keeps the ragdoll and the message away. Unlike the arrow,
        // the gun has no delay before the body is swapped.
        if (gameController?.GetComponent<playerDead>() is { endSceneRunning: true })
            return;
        if (vorklaForceRagdoll != null)
            CreateCopy(vorklaForceRagdoll, Transform.Position, Transform.Rotation);
        vorklaDisaper?.SetActive(false);
        ShowGoneText();
    }

    // ---- timed sequences --------------------------------------------------------------------

    public IEnumerator Playercaught()
    {
        if (KnockedOut || playerInHole)
            yield break;
        // Under a bed the capture belongs to the sequence LookUnderBed starts, so this one only
        // stops the enemy.
        if (playerHidingUnderBed)
        {
            SetSpeed(0f);
            yield break;
        }
        var caught = player?.SceneObject.GetComponent<playerCaught>();
        var crawl = playerHukaKnapp?.GetComponent<playerCrawl>();
        var bank = playerSounds?.GetComponent<soundEffects>();
        // Pulled out of a coffin or the car whichever way he is caught: hidden, the player's object is
        // off, so the capture handed to it never ran and the enemy stood at the spot for ever.
        bool pulledOut = PullOutOfHiding(bank);
        // An earlier capture hands the player over at once. Only the last one plays the blow,
        // timed to the animation: the hit sound at 0.6 s and the screen effect at 0.9 s.
        if (!playerCaughtLastTime)
        {
            crawl?.standUp();
            playerHukaKnappParent?.SetActive(false);
            if (!Moving)
                Fade("idle");
            HandOver(caught);
            VorklaGonnaSmack = false;
            SetSpeed(0f);
            yield break;
        }

        if (!pulledOut)
        {
            playerNearVorkla = false;
            VorklaGonnaSmack = false;
        }
        SetSpeed(0f);
        crawl?.standUp();
        playerHukaKnappParent?.SetActive(false);
        Fade("Hit");
        // Handed over before the waits, so the capture already runs while the blow lands.
        HandOver(caught);
        yield return Wait.Seconds(0.6f);
        bank?.playerGetHit();
        yield return Wait.Seconds(0.3f);
        // The blood flash sits wherever the scene put the trap's screen; the controller may not carry one.
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        if (pulledOut)
            VorklaGonnaSmack = false;
        SetSpeed(0f);
    }

    public IEnumerator vorklaHitByArrow()
    {
        // Used by both the arrow and the sauna. The body stands for 3 s before the ragdoll
        // replaces it, and the end scene is checked only after that wait.
        yield return Wait.Seconds(KnockOutDelay);
        if (gameController?.GetComponent<playerDead>() is { endSceneRunning: true })
            yield break;
        if (vorklaRagdoll != null)
            CreateCopy(vorklaRagdoll, Transform.Position, Transform.Rotation);
        vorklaDisaper?.SetActive(false);
        ShowGoneText();
    }

    public IEnumerator dropBearTrap()
    {
        yield return Wait.Seconds(TrapDelay);
        // The 10 s have passed since the search, so the situation is checked again: a chase, a
        // knock-out or the sauna cancels the trap.
        if (vorklaIsFollow || KnockedOut || vorklaInBastu)
            yield break;
        SetSpeed(0f);
        // Keeps WalkAnimation and ClearDoorFlags from restoring the walk during the 2 s stand,
        // with the trap placed halfway through.
        droppingBeartrap = true;
        yield return Wait.Seconds(1f);
        if (bearTrap != null && bearTrapSP != null)
            CreateCopy(bearTrap, bearTrapSP.Position, bearTrapSP.Rotation);
        yield return Wait.Seconds(1f);
        droppingBeartrap = false;
        SetSpeed(PatrolSpeed);
        Fade(Moving ? "Walk" : "idle");
    }

    /// <summary>The cleaning sequence: a timed call, kept in a field so the enemy's many cleanings allocate nothing.</summary>
    public void cleaning() => After(CleaningDelay, cleanUpFurniture ??= CleanUpFurniture);

    private Action? cleanUpFurniture;

    private void CleanUpFurniture()
    {
        if (gameController?.GetComponent<furnitureControlls>() is { } furniture)
            StartSequence(furniture.cleanUp());
    }

    // ---- helpers ----------------------------------------------------------------------------

    private void HandOver(playerCaught? caught)
    {
        if (caught == null)
            return;
        caught.startFOV = true;
        caught.vorklaTakePlayer = true;
    }

    /// <summary>Out of the coffin he hides in, or the car; false when he hides in neither.</summary>
    private bool PullOutOfHiding(soundEffects? bank)
    {
        if (playerHidingInCoffin)
            PullOut(PlayerCoffinPos, coffinHead1, coffinLock, new Vector3(-153.846f, 0f, 0f));
        else if (playerHidingInCoffinBackyard)
            PullOut(PlayerCoffinBYPos, coffinHead2, coffinLockBY, new Vector3(165.669f, 0f, 0f));
        else if (playerHidingInCar)
        {
            PullOut(PlayerCarPos, carHead, null, Vector3.Zero);
            bank?.CarOut();
        }
        else
            return false;
        return true;
    }

    private void PullOut(Transform? at, SceneObject? head, SceneObject? lid, Vector3 lidAngles)
    {
        // The position is set while the player's object may still be off, so he appears beside the
        // spot and not inside it. The hiding camera is switched off after he is back.
        if (player != null && at != null)
            player.Position = at.Position;
        Player?.SetActive(true);
        head?.SetActive(false);
        if (lid != null)
            lid.Transform.LocalEulerAngles = lidAngles;
    }

    private void ShowGoneText()
    {
        var level = DifficultyLevels.ForStored(Simulation.Settings.GetInt(SettingsKeys.DiffData));
        if (level == null)
            return;
        // The difficulty level names one of the four messages; only the one whose object carries
        // that name is switched on.
        foreach (var message in (ReadOnlySpan<SceneObject?>)[vorklaGoneText1, vorklaGoneText2, vorklaGoneText3, vorklaGoneText4])
            if (message?.Name == level.GoneTextObject && message.GetComponent<VorklaGoneText>() is { } gone)
                gone.textOnOff = true;
    }

    /// <summary>Walks the "everything as it was" branch: patrol pace, or chase pace with its walk.</summary>
    private void RestoreWalk()
    {
        if (!vorklaIsFollow)
        {
            SetSpeed(PatrolSpeed);
            // The speed was only just raised, so the velocity may still be zero and idle is
            // chosen. In a later step WalkAnimation fades to the walk once the enemy moves.
            Fade(Moving ? "Walk" : "idle");
            SetWalkSpeed(PatrolWalkSpeed);
        }
        else
        {
            SetSpeed(vorklasVarSpeed);
            if (Moving)
            {
                Fade("Walk");
                SetWalkSpeed(vorklasAnimSpeed);
            }
            else
            {
                Fade("idle");
            }
        }
    }

    private void TurnTowards(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        // A point straight above or below leaves no direction to look in. The limit is on the
        // squared length, so 1e-8 means 0.0001 in distance.
        if (flat.LengthSquared() < 1e-8f)
            return;
        // The speed is in radians per second while the turn takes degrees: at speed 2 and a step
        // of 0.02 s the limit is 0.04 rad, about 2.3 degrees.
        float degrees = speed * Dt * (180f / MathF.PI);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(flat), degrees);
    }

    /// <summary>
    /// Turns all the way in one call, unlike TurnTowards: after a capture the near-player turn no
    /// longer runs and could not finish a gradual one.
    /// </summary>
    private void FaceFlat(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotations.LookRotation(flat);
    }

    private void SetEyeColour(Color colour)
    {
        if (vorklaEyeColor?.GetComponent<MeshRenderer>() is not { } eyes)
            return;
        eyes.Material.Color = colour;
        eyes.Material.Emission = colour;
    }

    private void SetTeddyMusic(bool on)
    {
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } music)
            music.startFade = on;
    }

    private void Fade(string name) => anim?.CrossFade(name);

    private void SetWalkSpeed(float playback)
    {
        if (walk != null)
            walk.Speed = playback;
    }

    private void SetSpeed(float metresPerSecond)
    {
        if (navComponent != null)
            navComponent.Speed = metresPerSecond;
    }

    private void SetStoppingDistance(float metres)
    {
        if (navComponent != null)
            navComponent.StoppingDistance = metres;
    }

    /// <summary>
    /// A reference can outlive its object: a destroyed noise marker leaves the transform non-null,
    /// so a null test alone would let a dead target through.
    /// </summary>
    private static bool Exists(Transform? t) => t != null && SceneObject.Exists(t.SceneObject);
}
