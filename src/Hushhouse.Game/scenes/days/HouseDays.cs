/*
 * Connects the finished house, the player's rig and the sounds to the components that run the
 * days. Build makes the day screen and the bed view first, because the later steps hand them on.
 * It then adds the sequencer, the reset and the end-of-day components to the game controller, and
 * each Wire method fills one component's fields by rig reference or by object name. Many optional
 * objects are looked up without a check, so a missing one becomes a null field. Build ends by
 * switching off the player and his controls, leaving the view from the bed.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>
/// The day cycle of the house: the day sequencer with the in-bed view and the day screen, the three
/// capture sequences on the player and the game controller, the furniture, door and drawer reset,
/// and the house's own day-1 state (the picture hidden until the level shows it, the placement
/// groups, the extra-day message). Built last, once every object it points at exists.
/// </summary>
internal static class HouseDays
{
    /// <summary>
    /// Build finds the controller by this exact name, so the scene object and this constant have to
    /// change together.
    /// </summary>
    public const string GameControllerName = "GameController";

    /// <summary>How fast a capture turns the view to the enemy, in radians per second.</summary>
    private const float FaceSpeed = 3f;
    /// <summary>Fade progress per second of the black screen: two seconds from clear to black and back.</summary>
    private const float FadeBlackSpeed = 0.5f;
    /// <summary>Under a bed the fade runs to 1, so it is fully black after a second.</summary>
    private const float FadeBlackSpeedUnderBed = 0.5f;
    /// <summary>Day 1's text fades in over a second.</summary>
    private const float FadeTextSpeed = 1f;

    /// <summary>
    /// The scene must already hold the game controller. The rig must come with an Animation on the
    /// main camera, openDoors and playerCaught on the player, and EnemyAIVorkla on the enemy. These
    /// are fetched with a null-forgiving mark, so a missing one fails here with a null reference
    /// instead of being passed over.
    /// </summary>
    public static void Build(Simulation sim, PlayerRig rig, HouseSoundObjects sound)
    {
        var controller = sim.Find(GameControllerName)!;
        // The same screen is handed to the game-over stage, the day sequencer and both end-of-day
        // components, so they all draw on one black image.
        var screen = DayScreen.Build(sim);
        var bed = BuildBed(sim);
        // The dying clip joins the Animation the main camera already has. The bed's clips go to a
        // separate Animation on the bed's own holder.
        rig.MainCamera.GetComponent<Animation>()!.AddClip(BedAnimations.PlayerDie);

        // The blood flash of a hit lives on the game controller, where the fall and the fan find it.
        var flash = controller.AddComponent<playerInBeartrap>();
        (flash.bloodScreenHit, flash.bloodScreenHitTexture) = (screen.BloodHit, screen.BloodHit.SceneObject);
        (flash.bloodScreen, flash.bloodScreenTexture) = (screen.BloodFlash, screen.BloodFlash.SceneObject);
        // openDoors is given the controller because playerInBeartrap, which holds the blood
        // images, was just added there.
        rig.Player.GetComponent<openDoors>()!.bloodScreenHolder = controller;
        GameOverStage.Build(sim, controller, rig, sound, screen, bed.InBed);
        // The brain is switched on by the hand-over at the end of day 1's intro.
        rig.Vorkla.GetComponent<EnemyAIVorkla>()!.Enabled = false;

        // The day sequencer and the reset live on the game controller beside the exit door's keeper,
        // where the hand, the keeper and the cradle look them up.
        var counter = controller;
        // From here on counter and controller are two names for one object. The Wire methods take
        // both, so a field called daysCountHolder and one called furnitureHolder end up pointing
        // at the same place.
        var days = counter.AddComponent<startNewDay>();
        WireDays(sim, days, rig, sound, screen, bed, controller);
        WireDoors(sim, counter.AddComponent<resetDay>());
        var furniture = controller.AddComponent<furnitureControlls>();
        // This reads where each piece stands now, so it belongs before anything can knock the
        // furniture over.
        FurnitureHomes.Wire(sim, furniture);

        // This capture component is already on the player and is only filled in, while the two
        // wired next are added to the controller here.
        WireCapture(sim, rig, sound, controller);
        WireDayEnd(sim, controller.AddComponent<endDay>(), rig, sound, screen, bed, counter, controller);
        WireUnderBed(sim, controller.AddComponent<playerCaughtUnderBed>(), rig, sound, screen, bed, counter, controller);

        // The player lies in bed until the intro lets him up; his controls come with him.
        rig.Player.SetActive(false);
        // These go off after all the wiring, which looks "optionButton" up with Find and not with
        // FindIncludingInactive. A new lookup by Find for something hidden here belongs above this
        // block.
        rig.JoystickParent.SetActive(false);
        rig.CrouchButtonParent.SetActive(false);
        rig.AimDot.SetActive(false);
        sim.Find("optionButton")?.SetActive(false);
    }

    /// <summary>
    /// The animation holder and the climbing-out sound are both children of InBed, so they are
    /// shown and hidden along with it.
    /// </summary>
    private sealed record BedRig(SceneObject InBed, SceneObject AnimationHolder, SceneObject ClimbOutSound);

    /// <summary>The view from the pillow, on the "playerInBed" place, with the three waking clips and the climbing-out sound.</summary>
    private static BedRig BuildBed(Simulation sim)
    {
        var inBed = sim.Find("playerInBed")!;
        // The camera, the ears and the Animation all sit on this one holder, so a clip that moves
        // it carries sight and hearing together.
        var holder = RigParts.Group(sim, "PlayerInBedAnim", inBed.Transform, BedAnimations.Pillow);
        var camera = RigParts.Camera(holder);
        camera.FarClip = 60f;
        holder.AddComponent<AudioListener>();
        var animation = holder.AddComponent<Animation>();
        animation.AddClip(BedAnimations.InBed);
        animation.AddClip(BedAnimations.InBed2);
        animation.AddClip(BedAnimations.InBed3);
        // No clip is started here, so the holder is posed by hand: head on the pillow, with the
        // lying look, until a waking clip takes over.
        holder.Transform.LocalPosition = BedAnimations.Pillow;
        holder.Transform.LocalEulerAngles = BedAnimations.LyingLook;

        // The source plays on awake and its object starts inactive, so switching the object on is
        // what sounds it.
        var climb = RigParts.Group(sim, "kliverUrBedLjud", inBed.Transform, Vector3.Zero, active: false);
        climb.AddComponent(new AudioSource { Clip = SoundBanks.Clip("kliverUrBed"), PlayOnAwake = true });
        return new BedRig(inBed, holder, climb);
    }

    /// <summary>
    /// Images are passed twice, once as the component and once as the object that carries it, so
    /// the sequencer can fade the one and switch the other. The two must come from the same screen
    /// element.
    /// </summary>
    private static void WireDays(Simulation sim, startNewDay d, PlayerRig rig, HouseSoundObjects sound, DayScreen screen, BedRig bed, SceneObject controller)
    {
        d.fadeBlackSpeed = FadeBlackSpeed;
        d.fadeTextSpeed = FadeTextSpeed;
        d.blackScreen = screen.Black;
        d.blackScreenTexture = screen.Black.SceneObject;
        d.bloodscreen = screen.BloodFromDayFour.SceneObject;
        // This call also does work: it hides the stain's place and builds the stain's block under
        // it.
        d.bloodOnBed = BloodOnBed(sim);
        (d.day1, d.day1Text) = screen.Title(DayTitle.Day1);
        (d.day2, d.day2Text) = screen.Title(DayTitle.Day2);
        (d.day3, d.day3Text) = screen.Title(DayTitle.Day3);
        (d.day4, d.day4Text) = screen.Title(DayTitle.Day4);
        (d.day5, d.day5Text) = screen.Title(DayTitle.Day5);
        (d.day5LastDay, d.day5LastDayText) = screen.Title(DayTitle.Day5LastDay);
        (d.day6, d.day6Text) = screen.Title(DayTitle.Day6);
        d.allTexts = screen.AllTexts;
        d.animationHolder = bed.AnimationHolder;
        d.playerInBed = bed.InBed;
        d.Player = rig.Player;
        // playerCam and clipPlaneHolder are the same camera object, so switching it off through
        // one field affects the other.
        d.playerCam = rig.MainCamera;
        d.clipPlaneHolder = rig.MainCamera;
        d.playerHead = rig.Head;
        d.joystick = rig.JoystickParent;
        d.joystickTexture = rig.MovePad.gui;
        d.joystickRingTexture = rig.MovePad.joystickRing;
        d.crouchButton = rig.CrouchButtonParent;
        d.optionButton = sim.Find("optionButton");
        d.allBedButtons = rig.AllBedButtons;
        d.mittPrick = rig.AimDot;
        d.Vorkla = rig.Vorkla;
        // The eyes are looked up including inactive objects, so they are found even if the enemy
        // is not shown at the time.
        d.VorklaEye = sim.FindIncludingInactive("VorklaEyes");
        d.doorRoom1 = sim.Find("door1");
        d.doorRoom2 = sim.Find("door2");
        d.gameController = controller;
        d.soundHolder = sound.InBedSound;
        d.soundHolder2 = sound.Ambience;
        d.musicHolder = sound.Music;
        d.kliverUrBedLjud = bed.ClimbOutSound;
        d.haveToLeaveText = screen.HaveToLeave;
        // The normal set is down in the scene and the extreme one is not: the level switches them.
        d.KnarrandeGolv = sim.Find("KnarrandeGolv");
        d.KnarrandeGolvExtreme = Hidden(sim, "KnarrandeGolvExtreme");
        WirePlacementGroups(sim, d);
        // The picture and the places for its three pieces are switched off as they are looked up,
        // so the house starts without them.
        d.tavla = Hidden(sim, "tavla");
        d.tavelBitPlace1 = Hidden(sim, "tavelBitPlace1");
        d.tavelBitPlace2 = Hidden(sim, "tavelBitPlace2");
        d.tavelBitPlace3 = Hidden(sim, "tavelBitPlace3");
        d.playerGetExtraDay = screen.ExtraDay;
        // Teddy is a template to build from, not an object in the scene. TeddyPos is only a place,
        // and is null if the scene has none of that name.
        d.Teddy = ItemTemplates.Lying("Teddy", ItemRows.Teddy);
        d.TeddyPos = sim.Find("TeddyPos")?.Transform;
    }

    /// <summary>The items' placement groups, all switched off; the first day switches one on.</summary>
    private static void WirePlacementGroups(Simulation sim, startNewDay d)
    {
        // This only collects references and changes no group's state. Inactive objects must be
        // included, or the switched-off groups would come back null.
        SceneObject? Group(string name) => sim.FindIncludingInactive(name);
        (d.OP1, d.OP1_2, d.OP1_5, d.OP1_6, d.OP1_7) = (Group("OP1"), Group("OP1_2"), Group("OP1_5"), Group("OP1_6"), Group("OP1_7"));
        (d.OP2, d.OP2_3, d.OP2_4) = (Group("OP2"), Group("OP2_3"), Group("OP2_4"));
        (d.OP3, d.OP3_2, d.OP3_3, d.OP3_4, d.OP3_5) = (Group("OP3"), Group("OP3_2"), Group("OP3_3"), Group("OP3_4"), Group("OP3_5"));
        (d.OP4, d.OP4_2, d.OP4_3, d.OP4_4, d.OP4_5) = (Group("OP4"), Group("OP4_2"), Group("OP4_3"), Group("OP4_4"), Group("OP4_5"));
        (d.OP5, d.OP5_2, d.OP5_3, d.OP5_4) = (Group("OP5"), Group("OP5_2"), Group("OP5_3"), Group("OP5_4"));
    }

    /// <summary>
    /// Each field takes the object of the same name, so a renamed door or drawer leaves its field
    /// null without an error here.
    /// </summary>
    private static void WireDoors(Simulation sim, resetDay r)
    {
        SceneObject? F(string name) => sim.Find(name);
        (r.door1, r.door2, r.door3, r.door4, r.door5) = (F("door1"), F("door2"), F("door3"), F("door4"), F("door5"));
        (r.door6, r.door7, r.door8, r.door9, r.door10) = (F("door6"), F("door7"), F("door8"), F("door9"), F("door10"));
        (r.loda1, r.loda2, r.loda3, r.loda4, r.loda5, r.loda6) = (F("loda1"), F("loda2"), F("loda3"), F("loda4"), F("loda5"), F("loda6"));
        (r.loda7, r.loda8, r.loda9, r.loda10, r.loda11, r.loda12) = (F("loda7"), F("loda8"), F("loda9"), F("loda10"), F("loda11"), F("loda12"));
        r.kylDoor = F("kylDoor");
        (r.kitchenDoor1, r.kitchenDoor2, r.kitchenDoor3) = (F("kitchenDoor1"), F("kitchenDoor2"), F("kitchenDoor3"));
        (r.kitchenDoor4, r.kitchenDoor5, r.kitchenDoor6) = (F("kitchenDoor4"), F("kitchenDoor5"), F("kitchenDoor6"));
        (r.vitrinDoor1, r.vitrinDoor2, r.vitrinDoor3, r.vitrinDoor4) = (F("vitrinDoor1"), F("vitrinDoor2"), F("vitrinDoor3"), F("vitrinDoor4"));
    }

    private static void WireCapture(Simulation sim, PlayerRig rig, HouseSoundObjects sound, SceneObject controller)
    {
        // playerCaught must already be on the player, or the first assignment below fails.
        var c = rig.Player.GetComponent<playerCaught>()!;
        c.vorkla = rig.Vorkla.Transform;
        c.vorklaEye = sim.FindIncludingInactive("VorklaEyes")?.Transform;
        c.playerEye = rig.Head.Transform;
        // Taken as a steady turn at 3 radians per second, a half turn of about 3.14 radians lasts
        // just over a second.
        c.speed = FaceSpeed;
        c.joystick = rig.JoystickParent;
        c.swipe = rig.Swipe;
        c.duckaKnapp = rig.CrouchButtonParent;
        c.playerHukaKnapp = rig.CrouchButton;
        c.optionButton = sim.Find("optionButton");
        // The main camera fills three roles in this component: footstepScriptHolder, MainCam and
        // playerStop. The player object likewise serves as both player and dooropener.
        c.footstepScriptHolder = rig.MainCamera;
        c.player = rig.Player;
        c.dooropener = rig.Player;
        c.seeHolder = rig.HandHolder;
        c.MainCam = rig.MainCamera;
        c.playerStop = rig.MainCamera;
        c.playerStopscript = rig.Look;
        c.soundHolder = sound.PlayerBank;
        c.gameController = controller;
        (c.bedButton1, c.bedButton2, c.bedButton3) = BedButtons(sim);
        // The coffin and car buttons may be hidden at this point, so the search includes inactive
        // objects.
        c.CoffinButton1 = sim.FindIncludingInactive("CoffinButton");
        c.CoffinButton2 = sim.FindIncludingInactive("CoffinButtonBackyard");
        c.CarButton = sim.FindIncludingInactive("CarButton");
    }

    /// <summary>
    /// Much of this list is repeated in WireUnderBed for the other way a day can end. A new
    /// dependency that both components need has to be wired in both methods.
    /// </summary>
    private static void WireDayEnd(Simulation sim, endDay e, PlayerRig rig, HouseSoundObjects sound, DayScreen screen, BedRig bed,
        SceneObject counter, SceneObject controller)
    {
        e.blackScreen = screen.Black;
        e.blackScreenTexture = screen.Black.SceneObject;
        e.fadeBlackSpeed = FadeBlackSpeed;
        // This constant also feeds playerCaughtUnderBed, so changing it alters both components,
        // while FadeBlackSpeed is shared with the day sequencer.
        e.fadeBlackSpeed2 = FadeBlackSpeedUnderBed;
        e.daysCountHolder = counter;
        e.playerBedAnim = bed.AnimationHolder;
        e.playerInBedCam = bed.InBed;
        e.Vorkla = rig.Vorkla;
        e.Player = rig.Player;
        e.PlayerStartPos = sim.Find("PlayerStartPos")?.Transform;
        e.VorklaStartPos = sim.Find("VorklaStartPos")?.Transform;
        e.playerCam = rig.MainCamera;
        e.playerHead = rig.Head;
        e.joystick = rig.JoystickParent;
        e.joystickTexture = rig.MovePad.gui;
        e.joystickRingTexture = rig.MovePad.joystickRing;
        e.crouchButton = rig.CrouchButtonParent;
        e.optionButton = sim.Find("optionButton");
        e.mittPrick = rig.AimDot;
        e.swipe = rig.Swipe;
        e.playerStop = rig.MainCamera;
        e.playerStopscript = rig.Look;
        e.furnitureHolder = controller;
        e.DoorHolder = rig.Player;
        e.PickUpHolder = rig.HandHolder;
        e.bloodScreen = screen.BloodFlash.SceneObject;
        e.bloodScreenTexture = screen.BloodFlash;
        (e.bedButton1, e.bedButton2, e.bedButton3) = BedButtons(sim);
        e.dropButtonHolder = rig.DropButtonHolder;
        e.shootButtonHolder = rig.ShootButtonHolder;
        e.coffinButton1 = sim.FindIncludingInactive("CoffinButton");
        e.coffinButton2 = sim.FindIncludingInactive("CoffinButtonBackyard");
        e.carButton = sim.FindIncludingInactive("CarButton");
        e.soundHolder2 = sound.Ambience;
        // Back in bed the player is in the house: the cellar and the yard fall silent, the house rises.
        e.Sound1 = sound.CellarAmbience;
        // This is the same object as soundHolder2 above, so whatever is done through one field is
        // heard through the other.
        e.Sound2 = sound.Ambience;
        e.Sound3 = sound.OutsideAmbience;
        // The two triggers are searched for among inactive objects too, while the prison door, its
        // bars and their colliders are expected to be active in the scene.
        e.cameraSee = sim.FindIncludingInactive("kameraSeeTrigger");
        e.prisonDoorTrigger = sim.FindIncludingInactive("prisonDoorTrigger");
        e.prisonDoor = sim.Find("prisonDoor");
        e.prisonGaller = sim.Find("galler");
        e.prisonGallerColliders = sim.Find("gallerColliders");
        e.teddyMusicHolder = sound.TeddyMusic;
        e.bastuSteamHolder = sim.Find("bastuSteamHolder");
    }

    /// <summary>
    /// Unlike WireDayEnd this passes no head, swipe, coffin, car or prison objects. It adds the
    /// under-bed cameras and their holders, one pair for each of the three beds.
    /// </summary>
    private static void WireUnderBed(Simulation sim, playerCaughtUnderBed u, PlayerRig rig, HouseSoundObjects sound, DayScreen screen, BedRig bed,
        SceneObject counter, SceneObject controller)
    {
        u.blackScreen = screen.Black;
        u.blackScreenTexture = screen.Black.SceneObject;
        u.fadeBlackSpeed2 = FadeBlackSpeedUnderBed;
        u.daysCountHolder = counter;
        u.playerBedAnim = bed.AnimationHolder;
        u.playerInBedCam = bed.InBed;
        u.Vorkla = rig.Vorkla;
        u.Player = rig.Player;
        u.PlayerStartPos = sim.Find("PlayerStartPos")?.Transform;
        u.VorklaStartPos = sim.Find("VorklaStartPos")?.Transform;
        u.playerCam = rig.MainCamera;
        u.joystick = rig.JoystickParent;
        u.joystickTexture = rig.MovePad.gui;
        u.joystickRingTexture = rig.MovePad.joystickRing;
        u.crouchButton = rig.CrouchButtonParent;
        u.optionButton = sim.Find("optionButton");
        u.mittPrick = rig.AimDot;
        u.playerStop = rig.MainCamera;
        u.playerStopscript = rig.Look;
        u.furnitureHolder = controller;
        u.DoorHolder = rig.Player;
        u.PickUpHolder = rig.HandHolder;
        u.bloodScreen = screen.BloodFlash.SceneObject;
        u.bloodScreenTexture = screen.BloodFlash;
        u.dropButtonHolder = rig.DropButtonHolder;
        u.shootButtonHolder = rig.ShootButtonHolder;
        u.soundHolder2 = sound.Ambience;
        u.teddyMusicHolder = sound.TeddyMusic;
        u.bastuSteamHolder = sim.Find("bastuSteamHolder");
        // The beds' buttons are passed both together, from the rig, and one by one below, by name.
        u.allBedButtons = rig.AllBedButtons;
        (u.bedCam1Holder, u.bedCam2Holder, u.bedCam3Holder) =
            (sim.FindIncludingInactive("underBed1"), sim.FindIncludingInactive("underBed2"), sim.FindIncludingInactive("underBed3"));
        (u.bedCam1, u.bedCam2, u.bedCam3) =
            (sim.FindIncludingInactive("BedCam1"), sim.FindIncludingInactive("BedCam2"), sim.FindIncludingInactive("BedCam3"));
        (u.bedButton1, u.bedButton2, u.bedButton3) = BedButtons(sim);
    }

    /// <summary>A dark stain soaked into the start bed's sheet, just over the mattress, hidden until day 4.</summary>
    private static SceneObject? BloodOnBed(Simulation sim)
    {
        var stain = Hidden(sim, "bloodOnBed");
        // The block is a child of the place just switched off, so it stays unseen until the place
        // is shown. Without that place no block is built and the caller gets null.
        if (stain != null)
            RigParts.Block(sim, "Stain", stain.Transform, new Vector3(0.05f, 0.065f, -0.25f), new Vector3(0.7f, 0.01f, 0.55f), new Color(0.2f, 0.005f, 0.005f), solid: false);
        return stain;
    }

    /// <summary>
    /// Shared by all three capture components, so they hold the same buttons in the same order. The
    /// position in the tuple decides which bed a button belongs to.
    /// </summary>
    private static (SceneObject?, SceneObject?, SceneObject?) BedButtons(Simulation sim) =>
        (sim.FindIncludingInactive("BedButton1"), sim.FindIncludingInactive("BedButton2"), sim.FindIncludingInactive("BedButton3"));

    /// <summary>
    /// Finds an object whether or not it is active, switches it off and returns it for wiring.
    /// Calling it on a hidden object is harmless, and a missing one comes back as null.
    /// </summary>
    private static SceneObject? Hidden(Simulation sim, string name)
    {
        var obj = sim.FindIncludingInactive(name);
        obj?.SetActive(false);
        return obj;
    }
}
