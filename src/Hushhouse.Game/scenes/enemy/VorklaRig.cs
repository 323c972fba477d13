/*
 * Builds a jointed, animated figure under a holder object and also offers a limp, posed copy of
 * it. Build nests pivots as Model, Hips, Torso, Head, arms and legs, hangs meshes on them, then
 * puts an Animation on the holder with the clips from Clips. Those clips find their limbs by path
 * from the holder, such as "Model/Hips/LegL/ShinL", so pivot names and nesting form a contract
 * between the building methods and the clips. BuildLimp calls Build first and then overrides
 * angles, a material and two names. Pivots carry the joints, while scaling is applied to mesh
 * objects only, so it never distorts a limb hanging below.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>
/// The enemy's figure, about three metres tall and gaunt, stooping under a wide-brimmed hat: a long
/// waxed coat that shines where a lamp falls on it, a pale narrow face with sunken sockets and two
/// glowing eyes, long arms with bony hands. Every limb hangs from a pivot at its joint, so the named
/// animations swing it there. Local metres, +Z the figure's front, origin between its feet.
/// </summary>
public static class VorklaRig
{
    /// <summary>
    /// No piece below is computed from this value, so changing it does not resize the figure.
    /// </summary>
    public const float Height = 3.0f;
    /// <summary>
    /// Height of the hip pivot above the feet, and the start of the clips that lower the hips. It
    /// must fit the leg: 0.8 of thigh plus 0.77 down to the sole is 1.57, just enough to reach the
    /// floor from 1.55.
    /// </summary>
    private const float HipHeight = 1.55f;
    /// <summary>
    /// Forward bow of the torso in degrees. The rest pose in Clips uses it too, but the clips write
    /// the head's rest pitch as -7, rounded from -12 × 0.6 = -7.2, so a new stoop needs that number
    /// changed by hand.
    /// </summary>
    private const float Stoop = 12f;
    /// <summary>
    /// Length of one walk cycle in seconds, two steps. The step events are placed as fractions of
    /// it, at 0.275 s and 0.825 s, so they stay on the footfalls when the cycle is made longer or
    /// shorter.
    /// </summary>
    private const float WalkCycle = 1.1f;

    /// <summary>
    /// Made on first use and then shared by every figure, the limp one included, so the noise is
    /// generated only once.
    /// </summary>
    private static readonly Lazy<Texture> CoatTexture = new(() =>
        ProceduralTextures.Noise("VorklaCoat", 64, new Color(0.2f, 0.17f, 0.13f), new Color(0.36f, 0.31f, 0.24f), 41, 10));

    private static readonly Color Skin = new(0.62f, 0.6f, 0.54f);
    private static readonly Color Socket = new(0.05f, 0.03f, 0.03f);
    private static readonly Color Trousers = new(0.13f, 0.12f, 0.12f);
    private static readonly Color Collar = new(0.5f, 0.47f, 0.4f);
    private static readonly Color Felt = new(0.09f, 0.08f, 0.07f);

    /// <summary>The parts the brain and the scene reach for.</summary>
    public sealed record Parts(SceneObject Model, SceneObject Eyes, SceneObject EyeColour, Animation Animation);

    /// <summary>Builds the model under <paramref name="holder"/> and gives the holder its named animations.</summary>
    public static Parts Build(SceneObject holder)
    {
        var sim = holder.Simulation;
        var coat = new Material(Color.White, CoatTexture.Value);
        var skin = new Material(Skin);
        // Both eyes are given this one material, so changing its colour through either renderer
        // changes both eyes. Its emission equals its colour, which makes them glow in the dark.
        var eyeMaterial = new Material(EnemyAIVorkla.NormalEyeColour) { Emission = EnemyAIVorkla.NormalEyeColour };

        var model = Pivot(sim, "Model", holder.Transform, Vector3.Zero);
        // Everything but the Model pivot hangs from the hips, so a clip that lowers this single
        // pivot takes legs, skirt and torso down together.
        var hips = Pivot(sim, "Hips", model.Transform, new Vector3(0f, HipHeight, 0f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Leg(sim, hips.Transform, side);
        // The coat's skirt hangs from the hips and hides the tops of the thighs.
        var skirt = Mesh(sim, "Skirt", hips.Transform, new Vector3(0f, -0.4f, -0.03f), Primitives.Cylinder(0.3f, 0.95f, 14), coat);
        // Flattens the round skirt front to back into an oval; the chest gets the same treatment
        // below.
        skirt.Transform.LocalScale = new Vector3(1f, 1f, 0.7f);

        // Child pivots inherit this bow, so the arms lean with the torso and the head has to turn
        // part of it back.
        var torso = Pivot(sim, "Torso", hips.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(Stoop, 0f, 0f));
        var chest = Mesh(sim, "Chest", torso.Transform, new Vector3(0f, 0.47f, 0f), Primitives.Capsule(0.27f, 1.0f, 14, 5), coat);
        chest.Transform.LocalScale = new Vector3(1f, 1f, 0.62f);
        Mesh(sim, "Collar", torso.Transform, new Vector3(0f, 0.86f, 0.03f), Primitives.Cylinder(0.13f, 0.12f, 12), new Material(Collar));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Arm(sim, torso.Transform, side, coat, skin);

        // Takes back six tenths of the stoop: 12 - 7.2 leaves the head 4.8 degrees forward of
        // upright.
        var head = Pivot(sim, "Head", torso.Transform, new Vector3(0f, 0.93f, 0.04f), new Vector3(-Stoop * 0.6f, 0f, 0f));
        Mesh(sim, "Neck", head.Transform, new Vector3(0f, 0.06f, 0f), Primitives.Cylinder(0.06f, 0.14f, 10), skin);
        var skull = Mesh(sim, "Skull", head.Transform, new Vector3(0f, 0.27f, 0.02f), Primitives.Sphere(0.5f, 14, 10), skin);
        // The sphere has a radius of 0.5 and so a width of 1, which lets the scale be read as the
        // skull's size in metres: 0.25 wide, 0.38 high and 0.27 deep.
        skull.Transform.LocalScale = new Vector3(0.25f, 0.38f, 0.27f);
        Mesh(sim, "Jaw", head.Transform, new Vector3(0f, 0.12f, 0.06f), Primitives.Box(new Vector3(0.14f, 0.1f, 0.12f)), skin);
        Mesh(sim, "Mouth", head.Transform, new Vector3(0f, 0.145f, 0.122f), Primitives.Box(new Vector3(0.13f, 0.035f, 0.012f)), new Material(Socket));
        Mesh(sim, "Teeth", head.Transform, new Vector3(0f, 0.155f, 0.127f), Primitives.Box(new Vector3(0.11f, 0.012f, 0.006f)), new Material(Collar));
        Mesh(sim, "Nose", head.Transform, new Vector3(0f, 0.23f, 0.14f), Primitives.Box(new Vector3(0.03f, 0.08f, 0.04f)), skin);
        // Takes the first eye made, the left one at side -1; the ??= below keeps the second pass
        // from replacing it. The loop has two fixed sides, so the value is set by the time it is
        // returned.
        SceneObject? colour = null;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Mesh(sim, side < 0 ? "SocketL" : "SocketR", head.Transform, new Vector3(0.055f * side, 0.29f, 0.115f),
                Primitives.Sphere(0.05f, 10, 8), new Material(Socket));
            // The eye's front reaches 0.152 + 0.027 = 0.179, past the socket's 0.115 + 0.05 =
            // 0.165, so it bulges out of the dark socket instead of being buried in it. The left
            // eye bears the special name that lookups rely on.
            var eye = Mesh(sim, side < 0 ? "VorklaEyeColor" : "EyeR", head.Transform, new Vector3(0.055f * side, 0.29f, 0.152f),
                Primitives.Sphere(0.027f, 10, 8), eyeMaterial);
            colour ??= eye;
        }
        Mesh(sim, "Brim", head.Transform, new Vector3(0f, 0.47f, 0.02f), Primitives.Cylinder(0.3f, 0.025f, 20), new Material(Felt));
        Mesh(sim, "Crown", head.Transform, new Vector3(0f, 0.58f, 0.02f), Primitives.Cylinder(0.15f, 0.2f, 16), new Material(Felt));
        // An empty pivot midway between the eyes and slightly in front of their centres: it marks
        // a point and draws nothing.
        var eyes = Pivot(sim, "VorklaEyes", head.Transform, new Vector3(0f, 0.29f, 0.16f));

        var animation = holder.AddComponent<Animation>();
        // No clip starts by itself. BuildLimp depends on this too, because a playing clip would
        // overwrite the angles it sets by hand.
        animation.PlayAutomatically = false;
        foreach (var clip in Clips())
            animation.AddClip(clip);
        return new Parts(model, eyes, colour!, animation);
    }

    /// <summary>The limp body the knock-outs leave: the same figure lying on its back.</summary>
    public static void BuildLimp(SceneObject root)
    {
        // Positive pitch bows the figure forward, so -90 tips it backwards and turns its front
        // from +Z to straight up.
        var holder = Pivot(root.Simulation, "LimpBody", root.Transform, new Vector3(0f, 0.2f, -1.5f), new Vector3(-90f, 0f, 0f));
        var parts = Build(holder);
        var model = parts.Model;
        // These names must match the ones Arm, Leg and Build give their pivots. A name that is not
        // found yields null, and the line then fails with a NullReferenceException.
        model.FindChild("ArmL")!.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 50f);
        model.FindChild("ArmR")!.Transform.LocalEulerAngles = new Vector3(10f, 0f, -70f);
        model.FindChild("Head")!.Transform.LocalEulerAngles = new Vector3(20f, 35f, 0f);
        model.FindChild("LegL")!.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        // Its eyes are dead, and the names the house looks the living enemy's parts up by stay unique.
        parts.EyeColour.GetComponent<MeshRenderer>()!.Material = new Material(new Color(0.1f, 0.1f, 0.1f));
        // Done after Build because the living figure's names are fixed there: "VorklaEyeColor" and
        // "VorklaEyes" are given up here, so a search by those names does not end at the body.
        parts.EyeColour.Name = "EyeL";
        parts.Eyes.Name = "LimpEyes";
    }

    /// <summary>
    /// Two nested pivots, hip and knee, so turning the hip carries the shin along. The suffix L or
    /// R comes from the sign of side and completes the names the clips use.
    /// </summary>
    private static void Leg(Simulation sim, Transform hips, float side)
    {
        string s = side < 0 ? "L" : "R";
        var trousers = new Material(Trousers);
        var thigh = Pivot(sim, "Leg" + s, hips, new Vector3(0.15f * side, 0f, 0f));
        // At 0.86 the thigh is longer than the 0.8 between hip and knee, so it overlaps the calf
        // and a bent knee shows no gap.
        Mesh(sim, "Thigh", thigh.Transform, new Vector3(0f, -0.4f, 0f), Primitives.Capsule(0.08f, 0.86f, 10, 4), trousers);
        var shin = Pivot(sim, "Shin" + s, thigh.Transform, new Vector3(0f, -0.8f, 0f));
        Mesh(sim, "Calf", shin.Transform, new Vector3(0f, -0.37f, 0f), Primitives.Capsule(0.065f, 0.78f, 10, 4), trousers);
        Mesh(sim, "Boot", shin.Transform, new Vector3(0f, -0.72f, 0.07f), Primitives.Box(new Vector3(0.15f, 0.1f, 0.34f)), new Material(Felt));
    }

    private static void Arm(Simulation sim, Transform torso, float side, Material coat, Material skin)
    {
        string s = side < 0 ? "L" : "R";
        // The sideways tilt of 6 degrees times side is repeated as armL and armR in Clips; change
        // them together or the arm jumps when a clip starts.
        var upper = Pivot(sim, "Arm" + s, torso, new Vector3(0.31f * side, 0.82f, 0f), new Vector3(0f, 0f, 6f * side));
        Mesh(sim, "Sleeve", upper.Transform, new Vector3(0f, -0.36f, 0f), Primitives.Capsule(0.07f, 0.78f, 10, 4), coat);
        // The elbow's resting bend of -12 degrees is also where the forearm starts and ends in the
        // "Hit" clip.
        var fore = Pivot(sim, "Forearm" + s, upper.Transform, new Vector3(0f, -0.72f, 0f), new Vector3(-12f, 0f, 0f));
        Mesh(sim, "Cuff", fore.Transform, new Vector3(0f, -0.3f, 0f), Primitives.Capsule(0.055f, 0.64f, 10, 4), coat);
        var hand = Pivot(sim, "Hand" + s, fore.Transform, new Vector3(0f, -0.62f, 0f));
        Mesh(sim, "Palm", hand.Transform, new Vector3(0f, -0.08f, 0f), Primitives.Box(new Vector3(0.09f, 0.16f, 0.04f)), skin);
        // Spaces four fingers from -0.03 to 0.03 across the palm. The distance from 1.5 shortens
        // the outer two: fingers 0 and 3 are 0.2 - 0.03 = 0.17 long, fingers 1 and 2 are 0.19.
        for (int f = 0; f < 4; f++)
            Mesh(sim, "Finger" + f, hand.Transform, new Vector3(-0.03f + 0.02f * f, -0.25f, 0.005f),
                Primitives.Box(new Vector3(0.014f, 0.2f - 0.02f * MathF.Abs(f - 1.5f), 0.016f)), skin);
    }

    /// <summary>"Walk", "idle", "Look", "lookBed", "Hit" and "arrowHit"; the walk calls <c>step</c> as each foot lands.</summary>
    private static IEnumerable<AnimationClip> Clips()
    {
        // Rest angles as built by Build and Arm. Tracks hold complete local angles, not offsets,
        // so each clip has to include them or the limb would lose its built-in tilt. "Hit" returns
        // to them at 0.9 s, while "lookBed" and "arrowHit" stay in their last pose.
        var stoop = new Vector3(Stoop, 0f, 0f);
        var armL = new Vector3(0f, 0f, -6f);
        var armR = new Vector3(0f, 0f, 6f);
        // A leg is furthest forward at a quarter and three quarters of the cycle: the heel lands there.
        yield return AnimationClips.LimbCycle("Walk", WalkCycle,
                new LimbSwing("Model/Hips/LegL", Vector3.Zero, new Vector3(28f, 0f, 0f)),
                new LimbSwing("Model/Hips/LegR", Vector3.Zero, new Vector3(28f, 0f, 0f), 0.5f),
                new LimbSwing("Model/Hips/LegL/ShinL", new Vector3(16f, 0f, 0f), new Vector3(16f, 0f, 0f), 0.8f),
                new LimbSwing("Model/Hips/LegR/ShinR", new Vector3(16f, 0f, 0f), new Vector3(16f, 0f, 0f), 0.3f),
                new LimbSwing("Model/Hips/Torso/ArmL", armL, new Vector3(22f, 0f, 0f), 0.5f),
                new LimbSwing("Model/Hips/Torso/ArmR", armR, new Vector3(22f, 0f, 0f)),
                new LimbSwing("Model/Hips/Torso", stoop, new Vector3(2f, 4f, 0f), 0.25f),
                new LimbSwing("Model/Hips/Torso/Head", new Vector3(-7f, 0f, 0f), new Vector3(0f, -3f, 2f), 0.25f))
            .AddEvent(0.25f * WalkCycle, nameof(VorklaFootstep.step))
            .AddEvent(0.75f * WalkCycle, nameof(VorklaFootstep.step));

        // Small swings on torso, head and arms only; the legs have no track, so the feet stay
        // planted. The differing phases keep the parts from moving in step.
        yield return AnimationClips.LimbCycle("idle", 3.4f,
            new LimbSwing("Model/Hips/Torso", stoop, new Vector3(2.5f, 0f, 0f)),
            new LimbSwing("Model/Hips/Torso/Head", new Vector3(-7f, 0f, 0f), new Vector3(3f, 6f, 0f), 0.3f),
            new LimbSwing("Model/Hips/Torso/ArmL", armL, new Vector3(3f, 0f, 2f)),
            new LimbSwing("Model/Hips/Torso/ArmR", armR, new Vector3(3f, 0f, -2f), 0.5f));

        // Torso and head swing in the same phase, so their turns add up: 22 + 55 lets the face
        // sweep about 77 degrees to either side.
        yield return AnimationClips.LimbCycle("Look", 4f,
            new LimbSwing("Model/Hips/Torso", stoop, new Vector3(0f, 22f, 0f)),
            new LimbSwing("Model/Hips/Torso/Head", new Vector3(-4f, 0f, 0f), new Vector3(6f, 55f, 0f)),
            new LimbSwing("Model/Hips/Torso/ArmL", armL + new Vector3(-15f, 0f, 0f), new Vector3(8f, 0f, 0f)),
            new LimbSwing("Model/Hips/Torso/ArmR", armR + new Vector3(-15f, 0f, 0f), new Vector3(8f, 0f, 0f), 0.5f));

        // Down on bent knees, bowed low, one hand reaching under the bed frame; it holds there.
        var lookBed = new AnimationClip("lookBed", WrapMode.ClampForever)
            .Add(AnimationTrack.Position("Model/Hips", [(0f, new Vector3(0f, HipHeight, 0f)), (1.2f, new Vector3(0f, HipHeight - 0.75f, -0.3f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso", [(0f, stoop), (1.2f, new Vector3(78f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/Head", [(0f, new Vector3(-7f, 0f, 0f)), (1.2f, new Vector3(-55f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegL", [(0f, Vector3.Zero), (1.2f, new Vector3(-75f, 0f, -8f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegR", [(0f, Vector3.Zero), (1.2f, new Vector3(-75f, 0f, 8f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegL/ShinL", [(0f, Vector3.Zero), (1.2f, new Vector3(110f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegR/ShinR", [(0f, Vector3.Zero), (1.2f, new Vector3(110f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR", [(0f, armR), (1.2f, new Vector3(-75f, 0f, 10f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmL", [(0f, armL), (1.2f, new Vector3(-20f, 0f, -25f))], Interpolation.Smooth));
        // The knee angles belong to the drop of the hips. With the hips at 1.55 - 0.75 = 0.80, a
        // thigh at 75 degrees reaches down 0.21 and a shin at 110 - 75 = 35 degrees another 0.63,
        // so the feet stay near the floor. Changing one of the three lifts or sinks them.
        yield return lookBed;

        // The right arm rises over the head and comes down on the player.
        yield return new AnimationClip("Hit")
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR", [(0f, armR), (0.35f, new Vector3(-165f, 0f, 10f)), (0.55f, new Vector3(-35f, 0f, 4f)), (0.9f, armR)], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR/ForearmR", [(0f, new Vector3(-12f, 0f, 0f)), (0.35f, new Vector3(-60f, 0f, 0f)), (0.55f, new Vector3(-5f, 0f, 0f)), (0.9f, new Vector3(-12f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso", [(0f, stoop), (0.35f, new Vector3(2f, 0f, 0f)), (0.55f, new Vector3(28f, 0f, 0f)), (0.9f, stoop)], Interpolation.Smooth));

        // Struck by a dart: a jolt back, arms flung out, then the knees give and it slumps forward.
        yield return new AnimationClip("arrowHit", WrapMode.ClampForever)
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso", [(0f, stoop), (0.3f, new Vector3(-22f, 0f, 0f)), (1.4f, new Vector3(55f, 10f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/Head", [(0f, new Vector3(-7f, 0f, 0f)), (0.3f, new Vector3(-35f, 0f, 0f)), (1.4f, new Vector3(35f, 20f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmL", [(0f, armL), (0.3f, new Vector3(-30f, 0f, -70f)), (1.4f, new Vector3(10f, 0f, -10f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR", [(0f, armR), (0.3f, new Vector3(-30f, 0f, 70f)), (1.4f, new Vector3(10f, 0f, 10f))], Interpolation.Smooth))
            .Add(AnimationTrack.Position("Model/Hips", [(0f, new Vector3(0f, HipHeight, 0f)), (0.4f, new Vector3(0f, HipHeight, -0.15f)), (1.4f, new Vector3(0f, HipHeight - 0.9f, -0.1f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegL", [(0f, Vector3.Zero), (1.4f, new Vector3(-80f, 0f, -10f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegR", [(0f, Vector3.Zero), (1.4f, new Vector3(-70f, 0f, 12f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegL/ShinL", [(0f, Vector3.Zero), (1.4f, new Vector3(120f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Model/Hips/LegR/ShinR", [(0f, Vector3.Zero), (1.4f, new Vector3(115f, 0f, 0f))], Interpolation.Smooth));
    }

    /// <summary>
    /// Without degrees the rotation is left as created, so the pivot is aligned with its parent.
    /// </summary>
    private static SceneObject Pivot(Simulation sim, string name, Transform parent, Vector3 at, Vector3? degrees = null)
    {
        var pivot = sim.CreateObject(name, parent);
        pivot.Transform.LocalPosition = at;
        if (degrees is { } d)
            pivot.Transform.LocalEulerAngles = d;
        return pivot;
    }

    /// <summary>
    /// The material is used as passed, so pieces given the same one change together. Callers may
    /// scale the returned object because nothing hangs below it.
    /// </summary>
    private static SceneObject Mesh(Simulation sim, string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var part = Pivot(sim, name, parent, at);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}
