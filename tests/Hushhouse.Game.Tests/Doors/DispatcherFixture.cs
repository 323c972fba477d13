using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Game.Tests.Doors;

/// <summary>
/// A player stand-in at the origin looking along +Z (camera, aim and the dispatcher with its button),
/// the enemy's flag set, the hand slot, and whatever the test puts 2 m ahead of the aim.
/// </summary>
internal sealed class DispatcherFixture
{
    public static readonly Vector3 Ahead = new(0f, 0f, 2f);

    public DispatcherFixture()
    {
        var player = Sim.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0f, 1.38f, -0.5f);
        var camera = Sim.CreateObject("Main Camera", player.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        camera.AddComponent<Camera>();
        camera.AddComponent<Animation>().AddClip(new AnimationClip("playerHurt").Add(
            AnimationTrack.EulerAngles("", [(0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 8f)), (0.6f, Vector3.Zero)])));
        var aim = Sim.CreateObject("doorRay", camera.Transform);
        // Only its stance flag is read here; its own button and stance switching are not part of this scene.
        Crawl = player.AddComponent<playerCrawl>();
        Crawl.Enabled = false;
        Hand = player.AddComponent<pickUp>();

        var enemy = Sim.CreateObject("Vorkla");
        enemy.Tag = "vorkla";
        Enemy = enemy.AddComponent<EnemyAIVorkla>();
        var blood = Sim.CreateObject("bloodScreen");
        Blood = blood.AddComponent<playerInBeartrap>();
        var window = Sim.CreateObject("winController");
        Climb = window.AddComponent<PlayerWindowController>();
        Climb.player = player;
        Climb.vorkla = enemy;
        Climb.window = Animated("window", PlayerWindowController.WindowAnimation);
        Climb.camIndoor = Animated("camIndoor", PlayerWindowController.OutCameraAnimation);
        Climb.camOutdoor = Animated("camOutdoor", PlayerWindowController.InCameraAnimation);
        Climb.PlayerOutPos = Sim.CreateObject("PlayerOutPos").Transform;
        Climb.PlayerInPos = Sim.CreateObject("PlayerInPos").Transform;
        Climb.crouchButton = Sim.CreateObject("crouchButton");
        Climb.holeCollider = Sim.CreateObject("holeCollider");
        Climb.SoundOut = Sim.CreateObject("SoundOut");
        Climb.SoundOut.AddComponent<Hushhouse.Game.Audio.backgroundSound>();
        Climb.SoundIn = Sim.CreateObject("SoundIn");
        Climb.SoundIn.AddComponent<Hushhouse.Game.Audio.backgroundSound>();
        HintText = Sim.CreateObject("needCarkeyText");
        HintText.SetActive(false);

        var holder = Sim.CreateObject("doorOpener");
        holder.AddComponent<AudioSource>();
        Doors = holder.AddComponent<openDoors>();
        Button = DoorControls.OpenDoorButton(Sim, holder);
        Doors.openDoorButton = Button;
        Doors.doorRay = aim;
        Doors.vorkla = enemy;
        Doors.objectsHolder = player;
        Doors.checkPcrouch = player;
        Doors.winController = window;
        Doors.bloodScreenHolder = blood;
        Doors.footstepScriptHolder = camera;
        Doors.needCarkeyText = HintText;
        Doors.doorLockedLjud = SoundLibrary.Get("doorLockedLjud");
        Doors.bakluckaLocked = SoundLibrary.Get("bakluckaLocked");
        Doors.fingerFan = SoundLibrary.Get("fingerFan");
        Doors.bastuBomNer = SoundLibrary.Get("bastuBomNer");
        Doors.switchOnOff = SoundLibrary.Get("switchOnOff");
        Doors.garagePortSound = SoundLibrary.Get("garagePortSound");
    }

    public DoorFixture Frames { get; } = new();
    public Simulation Sim => Frames.Sim;
    public HeadlessSoundOutput Sounds => Frames.Sounds;
    public openDoors Doors { get; }
    public SceneObject Button { get; }
    public EnemyAIVorkla Enemy { get; }
    public pickUp Hand { get; }
    public playerCrawl Crawl { get; }
    public playerInBeartrap Blood { get; }
    public PlayerWindowController Climb { get; }
    public SceneObject HintText { get; }

    public void Step(int frames = 1) => Frames.Step(frames);

    public void StepSeconds(float seconds) => Frames.StepSeconds(seconds);

    /// <summary>
    /// A finger on the open-door button for a frame, lifted the next (the button acts on the lift),
    /// and one frame more, in which the dispatcher acts on the request.
    /// </summary>
    public void Press()
    {
        ButtonPress.Press(Sim, Button, () => Step());
    }

    private SceneObject Animated(string name, string animation)
    {
        var obj = Sim.CreateObject(name);
        obj.AddComponent<Animation>().AddClip(AnimationClips.Slide(animation, Vector3.Zero, Vector3.UnitY, 1f));
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A plain box ahead of the aim carrying a tag and, optionally, named animations.</summary>
    public SceneObject Thing(string name, string tag, params string[] animations)
    {
        var obj = Sim.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = Ahead + new Vector3(0f, 2.38f, 0f);
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        var anim = obj.AddComponent<Animation>();
        foreach (var name2 in animations)
            anim.AddClip(AnimationClips.Slide(name2, obj.Transform.Position, obj.Transform.Position + Vector3.UnitY * 0.1f, 0.5f));
        return obj;
    }
}
