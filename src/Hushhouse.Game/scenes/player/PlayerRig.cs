using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Props;
using static Hushhouse.Game.Scenes.Player.RigParts;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// Builds the player: the "Player" body with its mover and controller, the head and "Main Camera"
/// (look, footsteps, head-bobs, listener), the hand holder, and the screen controls with their keys
/// (the stick and the look area drive the axes through the touch-input layer, on top of WASD and
/// mouse look from the host; the player's keys, C crouches, H hides or leaves, Space jumps unless rebound).
/// The objects the hiding places switch off are made here as holders for the item and weapon
/// buttons that later fill them.
/// </summary>
public sealed class PlayerRig
{
    /// <summary>Half the standing mover: the body's origin sits this far above the floor.</summary>
    public const float StandingOriginHeight = playerCrawl.StandingHeight / 2f;
    public const float MoverRadius = 0.4f;
    public const float StepOffset = 0.35f;
    public const float JumpSpeed = 13f;

    private PlayerRig() { }

    public SceneObject Player { get; private set; } = null!;
    public SceneObject Head { get; private set; } = null!;
    public SceneObject MainCamera { get; private set; } = null!;
    public SceneObject CheckGround { get; private set; } = null!;
    public SceneObject FallSound { get; private set; } = null!;
    public SceneObject HandHolder { get; private set; } = null!;
    public SceneObject Hud { get; private set; } = null!;
    public SceneObject JoystickParent { get; private set; } = null!;
    public SceneObject Swipe { get; private set; } = null!;
    public SceneObject CrouchButtonParent { get; private set; } = null!;
    public SceneObject CrouchButton { get; private set; } = null!;
    public SceneObject AllBedButtons { get; private set; } = null!;
    public SceneObject AimDot { get; private set; } = null!;
    public SceneObject DropButtonHolder { get; private set; } = null!;
    public SceneObject ShootButtonHolder { get; private set; } = null!;
    public SceneObject ShootGunButtonHolder { get; private set; } = null!;
    public SceneObject PickUpButton { get; private set; } = null!;
    public SceneObject OpenDoorButton { get; private set; } = null!;
    public SceneObject MittenRing { get; private set; } = null!;
    public SceneObject Vorkla { get; private set; } = null!;
    public SceneObject SoundEffects { get; private set; } = null!;

    public FPSControllerNEW Controller { get; private set; } = null!;
    public CharacterMover Mover { get; private set; } = null!;
    public CameraFollowExample Look { get; private set; } = null!;
    public Footsteps Footsteps { get; private set; } = null!;
    public Joystick MovePad { get; private set; } = null!;
    public TouchStick MoveStick { get; private set; } = null!;
    public TouchLookArea LookArea { get; private set; } = null!;
    public playerCrawl Crawl { get; private set; } = null!;

    /// <param name="feet">Where the player stands (the floor under him).</param>
    /// <param name="vorkla">The enemy, carrying its flag set.</param>
    /// <param name="soundEffects">The object carrying the player's sound bank.</param>
    public static PlayerRig Build(Simulation sim, Vector3 feet, float yaw, SceneObject vorkla, SceneObject soundEffects)
    {
        var rig = new PlayerRig { Vorkla = vorkla, SoundEffects = soundEffects };
        rig.BuildBody(sim, feet, yaw);
        rig.BuildHud(sim);
        rig.Wire();
        return rig;
    }

    private void BuildBody(Simulation sim, Vector3 feet, float yaw)
    {
        Player = sim.CreateObject("Player");
        Player.Tag = PlayerBody.Tag;
        Player.Transform.Position = feet + new Vector3(0f, StandingOriginHeight, 0f);
        Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Mover = Player.AddComponent<CharacterMover>();
        Mover.Height = playerCrawl.StandingHeight;
        Mover.Radius = MoverRadius;
        Mover.StepOffset = StepOffset;
        Controller = Player.AddComponent<FPSControllerNEW>();
        Player.AddComponent<pushRigidbody>();
        Player.AddComponent<playerCaught>();
        Player.AddComponent<AudioSource>();
        Player.AddComponent<openDoors>();

        Head = Group(sim, "CameraShakeAnim", Player.Transform, playerCrawl.StandingHead);
        MainCamera = Group(sim, "Main Camera", Head.Transform, Vector3.Zero);
        var camera = Camera(MainCamera);
        camera.FarClip = 60f;
        MainCamera.AddComponent<AudioListener>();
        MainCamera.AddComponent<AudioSource>();
        var animation = MainCamera.AddComponent<Animation>();
        animation.AddClip(PlayerAnimations.HeadBob1);
        animation.AddClip(PlayerAnimations.HeadBob2);
        animation.AddClip(PlayerAnimations.HeadBob3);
        animation.AddClip(PlayerAnimations.PlayerHurt);
        Footsteps = MainCamera.AddComponent<Footsteps>();
        Footsteps.footstepConcrete = [.. SoundLibrary.Variants("footstepConcrete")];
        Footsteps.footstepGrus = [.. SoundLibrary.Variants("footstepGrus")];
        Look = MainCamera.AddComponent<CameraFollowExample>();

        // Inside the capsule in every stance, so the surface ray never starts in the floor.
        CheckGround = Group(sim, "CheckGround", Player.Transform, new Vector3(0f, -0.5f, 0f));

        FallSound = Group(sim, "FallSound", Player.Transform, Vector3.Zero);
        var wind = FallSound.AddComponent<AudioSource>();
        wind.Loop = true;
        wind.Volume = 0f;
        FallSound.AddComponent<playerFallingSound>().fallWindSound = SoundLibrary.Get("fallWindSound");

        HandHolder = Group(sim, "HandHolder", Player.Transform, playerCrawl.StandingHead);
        HandHolder.AddComponent<handObjectMoves>().goFollow = MainCamera;
        Player.AddComponent<InputController>().footstepScriptHolder = MainCamera;
    }

    private void BuildHud(Simulation sim)
    {
        Hud = sim.CreateObject("PlayerControls");
        var clear = Color.White.WithAlpha(0f);
        var white = Color.White.WithAlpha(0.5f);

        // The look area lies under everything and draws nothing: a drag on it looks, and in the
        // window a click on it captures the pointer for mouse look.
        var swipe = Image(sim, "Swipe", Hud.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, clear);
        swipe.Stretch();
        swipe.DrawOrder = -1;
        Swipe = swipe.SceneObject;
        LookArea = Swipe.AddComponent<TouchLookArea>();

        JoystickParent = Group(sim, "JoystickParent", Hud.Transform, Vector3.Zero);
        var ring = Image(sim, "JoystickRing", JoystickParent.Transform, Vector2.Zero, Vector2.Zero, new Vector2(160f, 160f), white, ButtonTextures.Ring);
        var knob = Image(sim, "JoystickKnob", JoystickParent.Transform, Vector2.Zero, Vector2.Zero, new Vector2(160f, 160f), white, ButtonTextures.Knob);
        knob.DrawOrder = 1;
        // The pad moves the knob and counts taps; the stick under it turns the finger into the walk axes.
        MoveStick = ring.SceneObject.AddComponent<TouchStick>();
        MovePad = knob.SceneObject.AddComponent<Joystick>();
        MovePad.gui = knob;
        MovePad.joystickRing = ring;
        // One key press stands for the double tap that jumps.
        knob.SceneObject.AddComponent(new KeyBinding { Action = PlayerKeys.Jump, Description = "Jump", TapCount = 2 });

        CrouchButtonParent = Group(sim, "CrouchButtonParent", Hud.Transform, Vector3.Zero);
        var crouch = Image(sim, "PlayerHukarSigButton", CrouchButtonParent.Transform, HudLayout.Corner, HudLayout.Crouch, HudLayout.ButtonSize, white, ButtonTextures.Stand);
        CrouchButton = crouch.SceneObject;
        Crawl = CrouchButton.AddComponent<playerCrawl>();
        Crawl.button = crouch;
        Crawl.standTexture = ButtonTextures.Stand;
        Crawl.crouchTexture = ButtonTextures.Crouch;
        BindKeys(CrouchButton, PlayerKeys.Crouch, "Crouch or stand up");

        AllBedButtons = Group(sim, "AllBedButtons", Hud.Transform, Vector3.Zero);
        var dot = Image(sim, "MittPrick", Hud.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f), Color.White.WithAlpha(0.8f), ButtonTextures.Dot);
        AimDot = dot.SceneObject;

        DropButtonHolder = Group(sim, "DropButtonHolder", Hud.Transform, Vector3.Zero);
        ShootButtonHolder = Group(sim, "ShootButtonHolder", Hud.Transform, Vector3.Zero);
        ShootGunButtonHolder = Group(sim, "ShootGunButtonHolder", Hud.Transform, Vector3.Zero);
        PickUpButton = Group(sim, "PickUpButton", Hud.Transform, Vector3.Zero, active: false);
        OpenDoorButton = DoorControls.OpenDoorButton(sim, Player, Hud.Transform);
        MittenRing = Group(sim, "MittenRing", Hud.Transform, Vector3.Zero, active: false);
    }

    private void Wire()
    {
        var c = Controller;
        c.moveTouchPad = MovePad;
        c.cameraPivot = Head;
        c.forwardSpeed = 5f;
        c.backwardSpeed = 4f;
        c.sidestepSpeed = 5f;
        // Gravity is added as a velocity every step on top of the launch, so a launch below 9.81 m/s
        // never leaves the floor; 13 gives a hop of about half a metre.
        c.jumpSpeed = JumpSpeed;
        c.footstepScriptHolder = MainCamera;
        c.headBobAnimHolder = MainCamera;
        c.soundHolder = SoundEffects;
        c.FallsoundHolder = FallSound;
        c.vorkla = Vorkla;
        c.Player = Player;
        c.checkGround = CheckGround;

        Look.player = Player.Transform;
        Look.playerHead = Head.Transform;
        Look.playerActive = Swipe;
        Footsteps.headBob = MainCamera;

        // The aim looks along the camera; the house builder wires the fixtures the special rows act on.
        var doors = Player.GetComponent<openDoors>()!;
        doors.doorRay = MainCamera;
        doors.vorkla = Vorkla;
        doors.openDoorButton = OpenDoorButton;
        doors.footstepScriptHolder = MainCamera;
        doors.checkPcrouch = CrouchButton;

        Crawl.player = Player;
        Crawl.playerHead = Head;
        Crawl.soundHolder = SoundEffects;
    }

    /// <summary>A hiding-place button, in the slot all of them share (one hiding place is near at a time).</summary>
    internal UiImage HideButton(Simulation sim, string name)
    {
        var image = Image(sim, name, AllBedButtons.Transform, HudLayout.Corner, HudLayout.Hide, HudLayout.ButtonSize,
            Color.White.WithAlpha(0.5f), ButtonTextures.Hide);
        image.SceneObject.SetActive(false);
        BindKeys(image.SceneObject, PlayerKeys.Hide, "Hide here or leave the hiding place");
        return image;
    }

    /// <summary>Points a hiding-place button at the player and the controls it switches.</summary>
    internal void Link(HidingPlaceButton button, UiImage image, SceneObject camera)
    {
        button.button = image;
        button.player = Player;
        button.vorkla = Vorkla;
        button.underBedCam = camera;
        button.joystick = JoystickParent;
        button.crouchButton = CrouchButtonParent;
        button.dropButtonHolder = DropButtonHolder;
        button.shootButtonHolder = ShootButtonHolder;
        button.shootGunButtonHolder = ShootGunButtonHolder;
        button.pickupButton = PickUpButton;
        button.openDoorButton = OpenDoorButton;
        button.mittenRing = MittenRing;
        button.soundHolder = SoundEffects;
        button.hideTexture = ButtonTextures.Hide;
        button.UnhideTexture = ButtonTextures.Unhide;
    }
}
