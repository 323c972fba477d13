/*
 * Assembles a climbable window under one root, so a single position and yaw place the casement,
 * cameras, blocker, landing points and side volumes together. Build creates most of those pieces
 * first, then hands them to a PlayerWindowController along with the player's objects and the two
 * ambience objects. The trigger volumes come last, each carrying the component for its own side,
 * and the returned rig keeps references to the window, the controller and both side components.
 * ClimbCamera makes the two inactive cameras, with one clip each.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Player;
using static Hushhouse.Game.Scenes.Player.RigParts;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// The window the player climbs through, built at the foot of its wall opening: the casement with
/// "WindowOpenClose", the two climb cameras, the blocker of the opening, the landing points and the
/// volumes on both sides. The window's own +z points into the house.
/// </summary>
public sealed class WindowRig
{
    private static readonly Color Frame = new(0.85f, 0.83f, 0.78f);
    private static readonly Color Pane = new(0.55f, 0.65f, 0.7f, 0.35f);

    private WindowRig() { }

    public SceneObject Window { get; private set; } = null!;
    public PlayerWindowController Controller { get; private set; } = null!;
    public CanJumpOut Inside { get; private set; } = null!;
    public CanJumpIn Outside { get; private set; } = null!;

    /// <param name="soundOut">The outdoor ambience (its fader goes down climbing out).</param>
    /// <param name="soundIn">The indoor ambience.</param>
    public static WindowRig Build(Simulation sim, PlayerRig player, Vector3 floor, float yaw, SceneObject soundOut, SceneObject soundIn)
    {
        var root = sim.CreateObject("WindowRig");
        root.Transform.Position = floor;
        // Everything below is local to this root, so yaw must turn +z indoors; half a turn off
        // would swap the landing points and volumes.
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);

        var window = Group(sim, "window", root.Transform, new Vector3(0f, 0.9f, 0f));
        window.Tag = "window";
        // Sill and pane are one solid for the aim, from either side of the wall.
        var aimed = window.AddComponent<BoxCollider>();
        // With the centre at 0.8 this spans 0 to 1.6 above the window object, which is 0.9 to 2.5
        // above the floor.
        aimed.Size = new Vector3(1.4f, 1.6f, 0.1f);
        aimed.Center = new Vector3(0f, 0.8f, 0.05f);
        Block(sim, "Sill", window.Transform, new Vector3(0f, -0.04f, 0f), new Vector3(1.4f, 0.08f, 0.3f), Frame, solid: false);
        var hinge = Group(sim, "Hinge", window.Transform, new Vector3(-0.6f, 0.6f, 0.05f));
        // The offset of half its width puts the casement's -x edge on the hinge: it spans x -0.6
        // to 0.6, and turning the hinge swings it about that edge.
        Block(sim, "Casement", hinge.Transform, new Vector3(0.6f, 0f, 0f), new Vector3(1.2f, 1.2f, 0.04f), Pane, solid: false);
        window.AddComponent<Animation>().AddClip(PlayerAnimations.WindowOpenClose());

        // The indoor camera carries the outward climb and the outdoor one the inward climb, so
        // each is named for the side its climb starts from.
        var camIndoor = ClimbCamera(sim, root, "camIndoor", PlayerAnimations.Climb(PlayerWindowController.OutCameraAnimation, outward: true, PlayerWindowController.OutSeconds));
        var camOutdoor = ClimbCamera(sim, root, "camOutdoor", PlayerAnimations.Climb(PlayerWindowController.InCameraAnimation, outward: false, PlayerWindowController.InSeconds));

        var hole = Group(sim, "holeCollider", root.Transform, new Vector3(0f, 1.5f, 0f), active: false);
        hole.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1.4f, 0.3f);

        var outPos = Group(sim, "PlayerOutPos", root.Transform, new Vector3(0f, PlayerRig.StandingOriginHeight, -1.6f));
        var inPos = Group(sim, "PlayerInPos", root.Transform, new Vector3(0f, PlayerRig.StandingOriginHeight, 1.6f));

        var rig = new WindowRig { Window = window };
        var controllerObject = sim.CreateObject("WinController", root.Transform);
        var c = rig.Controller = controllerObject.AddComponent<PlayerWindowController>();
        c.player = player.Player;
        c.vorkla = player.Vorkla;
        c.window = window;
        c.camIndoor = camIndoor;
        c.camOutdoor = camOutdoor;
        c.PlayerOutPos = outPos.Transform;
        c.PlayerInPos = inPos.Transform;
        c.crouchButton = player.CrouchButton;
        c.holeCollider = hole;
        c.SoundOut = soundOut;
        c.SoundIn = soundIn;

        // Reaches from z 0.2 to 1.8, so it takes in the depth of the landing point at 1.6 and
        // stays 0.4 clear of the outdoor volume, which ends at -0.2.
        rig.Inside = Volume(sim, "CanJumpOut", root.Transform, new Vector3(0f, 1.4f, 1f), new Vector3(2.4f, 2.8f, 1.6f)).SceneObject.AddComponent<CanJumpOut>();
        rig.Inside.player = player.Player;
        rig.Outside = Volume(sim, "CanJumpIn", root.Transform, new Vector3(0f, 1.4f, -1f), new Vector3(2.4f, 2.8f, 1.6f)).SceneObject.AddComponent<CanJumpIn>();
        rig.Outside.player = player.Player;
        return rig;
    }

    private static SceneObject ClimbCamera(Simulation sim, SceneObject root, string name, AnimationClip clip)
    {
        var cam = Group(sim, name, root.Transform, Vector3.Zero, active: false);
        Camera(cam);
        cam.AddComponent<Animation>().AddClip(clip);
        return cam;
    }
}
