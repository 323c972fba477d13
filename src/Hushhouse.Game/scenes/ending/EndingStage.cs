using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes.Menu;

namespace Hushhouse.Game.Scenes.Ending;

/// <summary>
/// The two endings' set. Ending 1 ("cam1"): the player has run down the drive and looks into the
/// wood, where the enemy stands in the drive; as the fog closes he comes at the player. Ending 2
/// ("cam2"): from the edge of the wood the player looks back at the house; the enemy stands in the
/// lit doorway and the child's ghost stands in the drive between them, then fades away. Each
/// camera carries the ending's music, which its drift starts, the player's ears and its caption.
/// </summary>
internal static class EndingStage
{
    private const float FadeBlackSpeed = 0.5f;
    private const float GhostFadeSpeed = 1f;
    private const int CaptionOrder = 7;
    private const int BlackOrder = 8;
    private const float RushSeconds = 1.3f;
    private static readonly Vector3 WoodEnemy = new(0f, 0f, -33f);
    private static readonly Vector3 RushEnd = new(0f, 0f, 19.6f);

    public static startEndScene Build(Simulation sim, SceneObject screen)
    {
        var controller = sim.CreateObject("EndSceneController");
        var end = controller.AddComponent<startEndScene>();
        end.fadeBlackSpeed = FadeBlackSpeed;
        end.fadeSpeed = GhostFadeSpeed;
        var black = MenuUi.Cover(sim, "blackScreen", screen, null, Color.Black, BlackOrder, blocksTouches: false);
        black.AlphaMode = UiAlphaMode.Fade;
        black.Alpha = FadeConvention.FullyShown;
        end.blackScreen = black;

        end.cam1 = Camera(sim, "cam1", new Vector3(0.4f, 1.7f, -12f), WoodEnemy + new Vector3(0f, 2.2f, 0f),
            "You got out of the house.", "But the wood is his too.");
        end.cam2 = Camera(sim, "cam2", new Vector3(1.4f, 1.7f, -14f), new Vector3(0f, 2.2f, 0f),
            "You got out of the house.", "The child is at peace, and nothing follows you into the wood.");

        // Ending 1: the figure rides on a holder that carries it up the drive at the camera.
        var vorkla1 = sim.CreateObject("vorkla1");
        vorkla1.Transform.Position = WoodEnemy;
        var rush = sim.CreateObject("vorkla1Anim", vorkla1.Transform);
        var rushAnimation = rush.AddComponent<Animation>();
        rushAnimation.PlayAutomatically = false;
        rushAnimation.AddClip(new AnimationClip(startEndScene.RushAnimation, WrapMode.ClampForever)
            .Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (RushSeconds * 0.6f, RushEnd * 0.3f), (RushSeconds, RushEnd)])));
        var figure = sim.CreateObject("vorklaAnim", rush.Transform);
        EndFigure.Build(figure);
        (end.vorkla1, end.vorkla1Anim, end.vorklaAnim) = (vorkla1, rush, figure);

        var struck = sim.CreateObject("soundEffects");
        struck.AddComponent(new AudioSource { Clip = SoundBanks.Clip("PCaught"), PlayOnAwake = true });
        struck.SetActive(false);
        end.soundEffects = struck;

        // Ending 2: the enemy in the doorway, the ghost between him and the player.
        var vorkla2 = sim.CreateObject("vorkla2");
        vorkla2.Transform.Position = new Vector3(0f, 0f, -0.9f);
        vorkla2.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        EndFigure.Build(vorkla2);
        end.vorkla2 = vorkla2;
        end.kastorvelTexture = Ghost(sim, new Vector3(0.5f, 0f, -7.5f));

        foreach (var obj in new[] { end.cam1, end.cam2, vorkla1, vorkla2 })
            obj.SetActive(false);
        return end;
    }

    /// <summary>A camera aimed at a point, hidden; its drift starts the music a moment in.</summary>
    private static SceneObject Camera(Simulation sim, string name, Vector3 at, Vector3 lookAt, string heading, string line)
    {
        var cam = sim.CreateObject(name);
        cam.Transform.Position = at;
        var look = Rotations.LookRotation(lookAt - at);
        cam.Transform.Rotation = look;
        var camera = cam.AddComponent<Camera>();
        (camera.FieldOfView, camera.FarClip) = (55f, 120f);
        cam.AddComponent<AudioListener>();
        cam.AddComponent(new AudioSource { Clip = SoundBanks.Clip("endMusic"), Loop = true, Volume = 0.7f });
        cam.AddComponent<playEndMusic>();
        var drift = cam.AddComponent<Animation>();
        var ahead = Vector3.Transform(Vector3.UnitZ, look) with { Y = 0f };
        drift.Clip = new AnimationClip(name + "Drift", WrapMode.ClampForever)
            .Add(AnimationTrack.Position("", [(0f, at), (20f, at + Vector3.Normalize(ahead) * 1.5f)], Interpolation.Smooth))
            .AddEvent(0.5f, nameof(playEndMusic.play));

        var caption = MenuUi.Group(sim, name + "Caption", cam);
        MenuUi.Label(sim, name + "Heading", caption, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(1000f, 50f), MenuUi.Centre,
            heading, 38f, MenuUi.Ink, TextAlignment.Center, CaptionOrder);
        MenuUi.Label(sim, name + "Line", caption, new Vector2(0.5f, 0f), new Vector2(0f, 85f), new Vector2(1100f, 40f), MenuUi.Centre,
            line, 26f, MenuUi.Dim, TextAlignment.Center, CaptionOrder);
        return cam;
    }

    /// <summary>
    /// The child's ghost, about 1.3 m, seen from behind with her arms held out towards the house: a
    /// pale glowing dress, head and long hair, all of one translucent material so one fade takes all.
    /// Returns the dress, whose material the ending fades.
    /// </summary>
    private static SceneObject Ghost(Simulation sim, Vector3 at)
    {
        var root = sim.CreateObject("Kastorvel");
        root.Transform.Position = at;
        var glow = new Material(new Color(0.78f, 0.86f, 0.95f, 0.8f)) { Emission = new Color(0.3f, 0.36f, 0.45f) };
        SceneObject Part(string name, Vector3 position, Vector3 scale, Mesh mesh)
        {
            var part = sim.CreateObject(name, root.Transform);
            part.Transform.LocalPosition = position;
            part.Transform.LocalScale = scale;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = glow;
            return part;
        }
        var dress = Part("kastorvelTexture", new Vector3(0f, 0.45f, 0f), new Vector3(1f, 1f, 0.8f), Primitives.Cylinder(0.26f, 0.9f, 14));
        Part("Body", new Vector3(0f, 0.95f, 0f), new Vector3(0.3f, 0.4f, 0.2f), Primitives.Sphere());
        Part("Head", new Vector3(0f, 1.2f, 0f), new Vector3(0.2f, 0.23f, 0.2f), Primitives.Sphere());
        Part("Hair", new Vector3(0f, 1.05f, -0.07f), new Vector3(0.22f, 0.4f, 0.06f), Primitives.Box());
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var arm = Part(side < 0 ? "ArmL" : "ArmR", new Vector3(0.26f * side, 1.0f, 0.12f), new Vector3(0.05f, 0.05f, 0.4f), Primitives.Box());
            arm.Transform.LocalEulerAngles = new Vector3(-10f, 25f * side, 0f);
        }
        return dress;
    }
}
