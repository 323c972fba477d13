/*
 * Assembles a complete hunting enemy from coloured boxes and balls on an object the caller
 * supplies. Build equips the root for navigation, collision and looping sound, hangs the figure
 * below it as nested pivots, then adds clips and voices. The brain comes last because it is handed
 * the finished parts by reference. Legs, Head, Arm and Cleaver each make one group, and all of
 * them go through Part, which places an object in its parent's space. Drawn pieces get no collider
 * of their own; the shape for collisions is the capsule on the root.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Pursuer;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>
/// The second enemy's figure: a hulking, hunched butcher in a leather apron with a pale mask, a hump
/// and long arms; while it hunts its right hand holds a cleaver. Unlike the first enemy, which stands
/// tall and thin, it is broad and bent forward. Feet at the origin, facing +z.
/// </summary>
public static class ManiacRig
{
    /// <summary>
    /// Public, so code outside this class can look the objects up by the same constants that name
    /// them here.
    /// </summary>
    public const string BodyName = "ManiacBody";
    public const string HeadName = "ManiacHead";
    public const string WeaponName = "ManiacCleaver";

    /// <summary>
    /// Forward pitch of the torso in degrees. Head and Arm subtract it again from their own pitch,
    /// so a change here bends the chest while face and arms keep their angle to the ground.
    /// </summary>
    private const float Hunch = 28f;
    private static readonly Color Leather = new(0.2f, 0.13f, 0.09f);
    private static readonly Color Cloth = new(0.16f, 0.15f, 0.14f);
    private static readonly Color Skin = new(0.5f, 0.38f, 0.33f);
    private static readonly Color Mask = new(0.86f, 0.83f, 0.74f);
    private static readonly Color Hollow = new(0.02f, 0.01f, 0.01f);
    private static readonly Color Rust = new(0.45f, 0.2f, 0.12f);
    private static readonly Color Blade = new(0.62f, 0.62f, 0.6f);
    private static readonly Color Stain = new(0.35f, 0.04f, 0.03f);

    /// <summary>Puts the figure, its rays, its voices and its brain on <paramref name="root"/>.</summary>
    public static AIfollow Build(Simulation sim, SceneObject root)
    {
        root.Tag = AIfollow.ObjectTag;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 3.8f;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 240f;
        agent.StoppingDistance = 2f;
        agent.StopsAtDoors = true;
        root.AddComponent(new AudioSource { Loop = true, SpatialBlend = 1f, MinDistance = 3f });
        // Height 2.2 around a centre at 1.1 makes the capsule run from the floor at 0 up to 2.2.
        // Its navigation role is Ignored, so the enemy's own body does not count as an obstacle in
        // the way house boxes do by default.
        var body = root.AddComponent<CapsuleCollider>();
        (body.Radius, body.Height, body.Center, body.Navigation) = (0.45f, 2.2f, new Vector3(0f, 1.1f, 0f), NavigationRole.Ignored);
        // Kinematic, so forces do not push the body about while the agent moves the root.
        root.AddComponent(new PhysicsBody { IsKinematic = true });

        // The figure is a child of the root: clips played on it move the visible body without
        // touching the agent, the capsule or the ray origins, which stay on the root.
        var figure = Part(sim, BodyName, root.Transform, Vector3.Zero);
        Legs(sim, figure.Transform);
        // The pivot sits at 1.05, the same height as the leg pivots in Legs, so the body bends at
        // the hips. Chest, hump, head and arms are its children and tilt with it.
        var torso = Part(sim, "Torso", figure.Transform, new Vector3(0f, 1.05f, 0f), new Vector3(Hunch, 0f, 0f));
        Box(sim, "Chest", torso.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.95f, 0.95f, 0.6f), Cloth);
        Box(sim, "Apron", torso.Transform, new Vector3(0f, 0.35f, 0.31f), new Vector3(0.8f, 1.1f, 0.04f), Leather);
        // The apron's front face lies at 0.31 + 0.02 = 0.33, and the stain, 0.01 thick around
        // 0.335, starts exactly there. Moving the apron means moving the stain, or it sinks out of
        // sight.
        Box(sim, "ApronStain", torso.Transform, new Vector3(0.15f, 0.2f, 0.335f), new Vector3(0.3f, 0.35f, 0.01f), Stain);
        Ball(sim, "Hump", torso.Transform, new Vector3(0f, 0.95f, -0.2f), 0.36f, Cloth);
        var head = Head(sim, torso.Transform);
        var leftArm = Arm(sim, "ArmL", torso.Transform, -1f);
        var rightArm = Arm(sim, "ArmR", torso.Transform, 1f);
        var cleaver = Cleaver(sim, rightArm.Transform);

        // Body clips play on the figure and the head clip on the head's own Animation, so the head
        // can be animated independently of the body. The brain receives both objects.
        var anim = figure.AddComponent<Animation>();
        foreach (var clip in ManiacAnimations.Body())
            anim.AddClip(clip);
        head.AddComponent<Animation>().AddClip(ManiacAnimations.Head());
        // A source of its own, without Loop, so a scream does not have to interrupt the looping
        // source on the root or the breathing source below.
        figure.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 4f });
        var voice = figure.AddComponent(new maniacScream
        {
            seePlayerSound = SoundBanks.Clip("seePlayerSound"), hitSword = SoundBanks.Clip("hitSword"), scream = SoundBanks.Clip("scream"),
        });

        var breathing = Part(sim, "ManiacBreath", head.Transform, new Vector3(0f, 0f, 0.2f));
        breathing.AddComponent(new AudioSource { Loop = true, SpatialBlend = 1f, MinDistance = 2f, Volume = 0.8f });
        breathing.AddComponent(new maniacBreath
        {
            breathSlow = SoundBanks.Clip("breathSlow"), breathFast = SoundBanks.Clip("breathFast"),
            hurt = SoundBanks.Clip("hurt"), freezed = SoundBanks.Clip("freezed"),
        });

        // Both rays start inside the body's capsule, which they therefore pass through.
        var playerRay = Part(sim, "yellowRay1", root.Transform, new Vector3(0f, 1.45f, 0.2f));
        var doorRay = Part(sim, "yellowRay2", root.Transform, new Vector3(0f, 1.0f, 0.2f));

        // The initialiser fills every reference before AddComponent receives the brain, so it is
        // never attached half wired. The voice sits on the figure, which makes animationHolder and
        // screamSoundHolder the same object.
        var brain = root.AddComponent(new AIfollow
        {
            animationHolder = figure,
            monsterHeadAnim = head,
            yellowRay1 = playerRay,
            yellowRay2 = doorRay,
            yellowRayLenght = 14f,
            maniacHandSmash = cleaver,
            maniacFootstepsWalk = SoundBanks.Clip("maniacFootstepsWalk"),
            maniacFootstepsFollow = SoundBanks.Clip("maniacFootstepsFollow"),
            breathSoundHolder = breathing,
            screamSoundHolder = voice.SceneObject,
        });
        return brain;
    }

    private static void Legs(Simulation sim, Transform figure)
    {
        foreach (var (name, side) in new[] { ("LegL", -1f), ("LegR", 1f) })
        {
            // The pivot is the hip joint at 1.05. The boot's centre hangs 0.99 below it, at 0.06,
            // and its half height of 0.07 brings the sole to about floor level; moving the pivot
            // means adjusting the pieces too.
            var leg = Part(sim, name, figure, new Vector3(0.24f * side, 1.05f, 0f));
            Box(sim, "Thigh", leg.Transform, new Vector3(0f, -0.3f, 0f), new Vector3(0.3f, 0.6f, 0.34f), Cloth);
            Box(sim, "Shin", leg.Transform, new Vector3(0f, -0.78f, -0.02f), new Vector3(0.26f, 0.5f, 0.28f), Leather);
            Box(sim, "Boot", leg.Transform, new Vector3(0f, -0.99f, 0.08f), new Vector3(0.3f, 0.14f, 0.46f), Hollow);
        }
    }

    /// <summary>A sack hood over a cracked pale mask with black eye holes and a stitched mouth.</summary>
    private static SceneObject Head(Simulation sim, Transform torso)
    {
        // Pitch is -28 + 8 = -20 degrees inside a torso pitched 28, which leaves the face looking
        // only 8 degrees downward instead of at the floor.
        var head = Part(sim, HeadName, torso, new Vector3(0f, 1.05f, 0.2f), new Vector3(-Hunch + 8f, 0f, 0f));
        Ball(sim, "Hood", head.Transform, new Vector3(0f, 0.2f, -0.04f), 0.3f, new Color(0.3f, 0.25f, 0.18f));
        // The mask catches what little light there is: the first thing one sees of it in the dark.
        Box(sim, "Mask", head.Transform, new Vector3(0f, 0.16f, 0.22f), new Vector3(0.36f, 0.44f, 0.08f), Mask)
            .GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.12f, 0.11f, 0.09f);
        // Eyes, mouth and crack are centred at 0.265 with a half depth of 0.005, so they begin at
        // the mask's front face, 0.22 + 0.04 = 0.26. The two eyes differ slightly in height and
        // size, which makes the face uneven.
        Box(sim, "EyeL", head.Transform, new Vector3(-0.08f, 0.25f, 0.265f), new Vector3(0.08f, 0.05f, 0.01f), Hollow);
        Box(sim, "EyeR", head.Transform, new Vector3(0.08f, 0.24f, 0.265f), new Vector3(0.08f, 0.06f, 0.01f), Hollow);
        Box(sim, "Mouth", head.Transform, new Vector3(0f, 0.04f, 0.265f), new Vector3(0.2f, 0.02f, 0.01f), Stain);
        Box(sim, "Crack", head.Transform, new Vector3(0.05f, 0.33f, 0.265f), new Vector3(0.015f, 0.12f, 0.01f), Hollow);
        return head;
    }

    private static SceneObject Arm(Simulation sim, string name, Transform torso, float side)
    {
        // Hung from the shoulder against the hunch, so the arms dangle to the knees.
        var arm = Part(sim, name, torso, new Vector3(0.58f * side, 0.85f, 0.05f), new Vector3(-Hunch + 10f, 0f, 8f * side));
        Box(sim, "Upper", arm.Transform, new Vector3(0f, -0.32f, 0f), new Vector3(0.24f, 0.64f, 0.24f), Cloth);
        Box(sim, "Fore", arm.Transform, new Vector3(0f, -0.85f, 0.02f), new Vector3(0.2f, 0.5f, 0.2f), Skin);
        Box(sim, "Hand", arm.Transform, new Vector3(0f, -1.16f, 0.03f), new Vector3(0.2f, 0.2f, 0.14f), Skin);
        return arm;
    }

    /// <summary>The cleaver in the right fist, shown while the hunt lasts.</summary>
    private static SceneObject Cleaver(Simulation sim, Transform arm)
    {
        // A child of the right arm at about the hand's height, so it follows each swing of that
        // arm without a track of its own.
        var cleaver = Part(sim, WeaponName, arm, new Vector3(0f, -1.18f, 0.1f));
        Box(sim, "Grip", cleaver.Transform, new Vector3(0f, 0f, 0.1f), new Vector3(0.06f, 0.06f, 0.3f), Leather);
        Box(sim, "Blade", cleaver.Transform, new Vector3(0f, -0.14f, 0.45f), new Vector3(0.03f, 0.36f, 0.5f), Blade)
            .GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.06f, 0.06f, 0.06f);
        // Set just off the blade's +X face, which ends at 0.015, so the rust shows on that side
        // only.
        Box(sim, "Rust", cleaver.Transform, new Vector3(0.018f, -0.24f, 0.5f), new Vector3(0.005f, 0.12f, 0.3f), Rust);
        cleaver.AddComponent(new ManiacArmSmash { smashSound = SoundBanks.Clip("smashSound") });
        // Starts hidden; the brain holds this object as maniacHandSmash.
        cleaver.SetActive(false);
        return cleaver;
    }

    /// <summary>
    /// Position and angles are local to the parent. Leaving out the angles gives zero, so the piece
    /// lines up with its pivot.
    /// </summary>
    private static SceneObject Part(Simulation sim, string name, Transform parent, Vector3 at, Vector3 euler = default)
    {
        var part = sim.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalEulerAngles = euler;
        return part;
    }

    /// <summary>
    /// Each call makes its own Material, which is why Head and Cleaver can set Emission on the
    /// returned box without lighting up other pieces of the same colour.
    /// </summary>
    internal static SceneObject Box(Simulation sim, string name, Transform parent, Vector3 at, Vector3 size, Color color) =>
        Drawn(sim, name, parent, at, Primitives.Box(size), new Material(color));

    internal static SceneObject Ball(Simulation sim, string name, Transform parent, Vector3 at, float radius, Color color) =>
        Drawn(sim, name, parent, at, Primitives.Sphere(radius), new Material(color));

    internal static SceneObject Drawn(Simulation sim, string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var part = Part(sim, name, parent, at);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}
