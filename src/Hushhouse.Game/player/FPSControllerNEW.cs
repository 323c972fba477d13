/*
 * Turns stick input into movement once per physics step, in a fixed order: direction and speed
 * from the axes, jump or fall, the move itself, then landing, turning and footsteps. The ground
 * state is read before the move to decide on jumping and again after it to decide on landing. The
 * velocity field holds only the jump and the accumulated fall, while walking is worked out afresh
 * each step. Other code steers the walk through the three speed fields, for which Stand and Freeze
 * are the shortcuts.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Player;

/// <summary>
/// Walks the player by the movement axes every physics step: speed bands by stick deflection (which
/// also set the head-bob speed), gravity, the double-tap jump, the fall timer whose overrun kills, the
/// pad or tilt turn, and the surface under the feet for the footsteps.
/// </summary>
public sealed class FPSControllerNEW : Component
{
    private const float FatalFallSeconds = 0.5f;
    private const float SurfaceRayLength = 5f;

    public Joystick moveTouchPad = null!;
    /// <summary>
    /// When null, the move pad also takes the jump taps, and turning comes from the device's tilt.
    /// </summary>
    public Joystick? rotateTouchPad;
    public SceneObject cameraPivot = null!;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;

    /// <summary>The standing speeds that crouching, traps and the day end give back, forward, back and sideways.</summary>
    public static readonly (float Forward, float Backward, float Sidestep) Standing = (5f, 4f, 5f);
    public float jumpSpeed = 8f;
    public float inAirMultiplier = 0.25f;
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    public Transform thisTransform = null!;
    public CharacterMover character = null!;
    public Vector3 velocity;
    public bool canJump = true;
    public SceneObject footstepScriptHolder = null!;
    public SceneObject headBobAnimHolder = null!;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    /// <summary>
    /// Time in the air counts only while this is true; this class only ever clears it, on a fatal
    /// landing.
    /// </summary>
    public bool fallTimerStarted;
    public float timeInAir;
    public SceneObject soundHolder = null!;
    public SceneObject FallsoundHolder = null!;
    public SceneObject vorkla = null!;
    public SceneObject Player = null!;
    public SceneObject checkGround = null!;

    protected override void Start()
    {
        timeInAir = 0f;
        thisTransform = Transform;
        character = GetComponent<CharacterMover>()!;
        if (Find("PlayerSpawn") is { } spawn)
            thisTransform.Position = spawn.Transform.Position;
    }

    protected override void PhysicsUpdate()
    {
        float dt = Time.DeltaTime;
        float v = Input.GetAxis(InputState.Vertical);
        float h = Input.GetAxis(InputState.Horizontal);

        // The direction follows the body's facing, so pushing forward moves along the way the
        // player looks.
        var move = thisTransform.TransformDirection(new Vector3(h, 0f, v));
        KeepUpright();
        // Dropping the vertical part before normalising keeps a tilted body from losing ground
        // speed. A centred stick gives a zero vector, which must not be normalised, as that
        // divides by zero.
        move.Y = 0f;
        if (move.LengthSquared() > 0f)
            move = Vector3.Normalize(move);
        move *= BandSpeed(v, h);

        var gravity = Simulation.Physics.Gravity;
        if (character.IsGrounded)
        {
            var pad = rotateTouchPad ?? moveTouchPad;
            // The finger has to lift before another jump is allowed, so holding the second tap
            // down does not jump again on landing.
            if (!pad.IsFingerDown())
                canJump = true;
            if (canJump && pad.tapCount >= 2)
            {
                canJump = false;
                var carried = character.Velocity;
                // The jump keeps the horizontal speed the mover already had. It is added to the
                // air-scaled stick movement until Land clears it.
                velocity = new Vector3(carried.X, jumpSpeed, carried.Z);
            }
        }
        else
        {
            velocity.Y += gravity.Y * dt;
            move.X *= inAirMultiplier;
            move.Z *= inAirMultiplier;
        }

        // Gravity joins as a velocity every step, on top of what the fall has accumulated.
        character.Move((move + velocity + gravity) * dt);

        if (character.IsGrounded)
            Land();
        else
        {
            PlayerIsGrounded = false;
            if (fallTimerStarted)
            {
                timeInAir += dt;
                FallsoundHolder.GetComponent<playerFallingSound>()!.playerFalling();
            }
        }

        // Turning works only on the ground, judged after this step's move.
        if (character.IsGrounded)
            PadTurn(dt);

        var planar = character.Velocity;
        planar.Y = 0f;
        var footsteps = footstepScriptHolder.GetComponent<Footsteps>()!;
        // Taken from the mover's real horizontal velocity instead of the stick. Footsteps reads it
        // both to start the head-bob and to let a footfall sound.
        footsteps.isWalking = planar.Length() > 0f;

        if (Simulation.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, out var hit, SurfaceRayLength))
        {
            // A miss or another tag leaves walkGrus as it was, so the last known surface keeps its
            // sound.
            if (hit.SceneObject.CompareTag(FallingObject.GravelTag))
                footsteps.walkGrus = true;
            else if (hit.SceneObject.CompareTag(FallingObject.FloorTag))
                footsteps.walkGrus = false;
        }
    }

    /// <summary>
    /// Clears pitch first, then reads the angles back and clears roll, leaving the body turned only
    /// about the vertical.
    /// </summary>
    private void KeepUpright()
    {
        var e = thisTransform.EulerAngles;
        thisTransform.EulerAngles = new Vector3(0f, e.Y, e.Z);
        e = thisTransform.EulerAngles;
        thisTransform.EulerAngles = new Vector3(e.X, e.Y, 0f);
    }

    /// <summary>The factor on the normalised stick direction; only the dominant axis sets it.</summary>
    private float BandSpeed(float v, float h)
    {
        // The deflection scales the speed because the direction was normalised. With v = 0.5, h =
        // 0.2 and forwardSpeed 4, the middle band returns 4 * 0.5 = 2 units per second.
        float av = MathF.Abs(v), ah = MathF.Abs(h);
        if (av > ah)
        {
            if (v > -0.3f && v < 0.4f)
                return Bob(0.6f, forwardSpeed * av);
            if (v >= 0.4f && v < 0.8f)
                return Bob(playerCrouch ? 0.6f : 0.7f, forwardSpeed * av);
            // The band reaches past 1 because a stick's knob can travel beyond its nominal edge.
            if (v >= 0.8f && v < 1.5f)
                return Bob(playerCrouch ? 0.6f : 1f, forwardSpeed * av);
            if (v > -1.5f && v <= -0.3f)
                return Bob(0.6f, backwardSpeed * av);
            return 1f;
        }
        if (ah > av)
            return Bob(playerCrouch ? 0.6f : 0.7f, sidestepSpeed * ah);
        // Equal deflections, a centred stick included, leave the head-bob speed alone; when
        // centred, the factor multiplies a zero direction.
        return 1f;
    }

    /// <summary>
    /// Sets the playback speed of the day's head-bob and passes the factor through. A missing
    /// animation or state only skips the speed change.
    /// </summary>
    private float Bob(float headBobSpeed, float factor)
    {
        var state = headBobAnimHolder.GetComponent<Animation>()?[HeadBobVariant.For(day2, day3)];
        if (state != null)
            state.Speed = headBobSpeed;
        return factor;
    }

    /// <summary>
    /// Runs on every grounded step, not just at touchdown, so velocity stays zero while walking and
    /// the falling sound is told to stop each time.
    /// </summary>
    private void Land()
    {
        PlayerIsGrounded = true;
        velocity = Vector3.Zero;
        FallsoundHolder.GetComponent<playerFallingSound>()!.playerFallingNot();
        if (!Clock.Exceeded(timeInAir, FatalFallSeconds))
            return;
        // Cleared before the death sequence starts, so the next grounded step does not start it a
        // second time.
        timeInAir = 0f;
        fallTimerStarted = false;
        soundHolder.GetComponent<soundEffects>()!.playerLandSound();
        var enemy = vorkla.GetComponent<EnemyAIVorkla>()!;
        enemy.playerGetCaught = true;
        enemy.playerFallDeath = true;
        StartSequence(Player.GetComponent<playerCaught>()!.fallingDead());
        Freeze();
    }

    /// <summary>Gives back the standing speeds.</summary>
    public void Stand() => (forwardSpeed, backwardSpeed, sidestepSpeed) = Standing;

    /// <summary>Holds the player where he is.</summary>
    public void Freeze() => (forwardSpeed, backwardSpeed, sidestepSpeed) = (0f, 0f, 0f);

    /// <summary>
    /// Turns the body sideways and tilts the camera pivot, both in degrees per second scaled by
    /// rotationSpeed.
    /// </summary>
    private void PadTurn(float dt)
    {
        float x = 0f, y = 0f;
        if (rotateTouchPad != null)
        {
            x = rotateTouchPad.position.X;
            y = rotateTouchPad.position.Y;
        }
        else
        {
            var a = Input.Acceleration;
            if (a.Z < 0f && a.X < 0f)
            {
                // Between the two limits lies a rest band without pitch. With 0.6 and 0.4, a tilt
                // of 0.8 gives 0.2 / 0.4 = 0.5, 0.2 gives -0.5, and 0.5 gives 0.
                float t = MathF.Abs(a.X);
                if (t >= tiltPositiveYAxis)
                    y = (t - tiltPositiveYAxis) / (1f - tiltPositiveYAxis);
                else if (t <= tiltNegativeYAxis)
                    y = -(tiltNegativeYAxis - t) / tiltNegativeYAxis;
            }
            if (MathF.Abs(a.Y) >= tiltXAxisMinimum)
                x = -(a.Y - tiltXAxisMinimum) / (1f - tiltXAxisMinimum);
        }
        thisTransform.Rotate(new Vector3(0f, x * rotationSpeed.X * dt, 0f), inWorldSpace: true);
        cameraPivot.Transform.Rotate(new Vector3(-y * rotationSpeed.Y * dt, 0f, 0f));
    }
}
