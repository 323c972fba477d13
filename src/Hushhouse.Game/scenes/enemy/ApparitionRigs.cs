/*
 * Assembles three apparitions from primitive shapes, painted textures and looping clips, and wires
 * each to the behaviour that runs it. Each public factory takes a HousePlace, has Placed create
 * the root there, hangs the parts beneath it and returns the behaviour component, with the objects
 * it needs already in its fields. The ghost and the flying head come back with their roots
 * inactive, so they stay unseen until activated; the portrait is left active. Clips sit on the
 * root and find the moving child by object name, so those names must match the track paths.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies.Apparitions;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>The apparitions of the wing: Kastorvel's ghost, mother's flying head and its face, and the turning portrait.</summary>
public static class ApparitionRigs
{
    public const string KastorvelClip = "KastorvelFloat";
    public const string HeadClip = "MomHeadFly";

    private static readonly Color Hollow = new(0.02f, 0.01f, 0.01f);

    /// <summary>
    /// A tall pale woman in a long gown with black hair down over her face, hovering a hand above the
    /// floor in a cold mist; she sways, moans every few seconds and fades as her sequence says.
    /// </summary>
    public static kastorvelAppear Kastorvel(Simulation sim, HousePlace place)
    {
        var root = Placed(sim, place);
        // Pale goes to the gown, shoulders, face and arms, dark to the hair, veil and back. The
        // behaviour is handed only the gown and the hair, one object for each material, so a new
        // part should use one of these two.
        var pale = Ghostly(new Color(0.78f, 0.84f, 0.86f));
        pale.Emission = new Color(0.22f, 0.26f, 0.28f);
        var dark = Ghostly(new Color(0.03f, 0.03f, 0.04f));
        var figure = sim.CreateObject("KastorvelFigure", root.Transform);
        figure.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        // The 1.7 m cylinder is centred at 0.85, which puts its hem at the figure's origin, 0.15 m
        // above the floor. Parts hung on the gown measure from its middle: the face at 1.02 is
        // 1.87 above the hem.
        var gown = ManiacRig.Drawn(sim, "kastorvelTexture", figure.Transform, new Vector3(0f, 0.85f, 0f), Primitives.Cylinder(0.32f, 1.7f), pale);
        ManiacRig.Drawn(sim, "Shoulders", gown.Transform, new Vector3(0f, 0.75f, 0f), Primitives.Box(new Vector3(0.5f, 0.14f, 0.26f)), pale);
        ManiacRig.Drawn(sim, "Face", gown.Transform, new Vector3(0f, 1.02f, 0.02f), Primitives.Sphere(0.14f), pale);
        ManiacRig.Drawn(sim, "ArmL", gown.Transform, new Vector3(-0.3f, 0.3f, 0.12f), Primitives.Box(new Vector3(0.08f, 0.8f, 0.08f)), pale)
            .Transform.LocalEulerAngles = new Vector3(-35f, 0f, -8f);
        ManiacRig.Drawn(sim, "ArmR", gown.Transform, new Vector3(0.3f, 0.3f, 0.12f), Primitives.Box(new Vector3(0.08f, 0.8f, 0.08f)), pale)
            .Transform.LocalEulerAngles = new Vector3(-35f, 0f, 8f);
        // Hair over the crown, hanging down over the face to the chest and down the back.
        var hair = ManiacRig.Drawn(sim, "kastorvelHairTexture", figure.Transform, new Vector3(0f, 2.02f, -0.01f), Primitives.Box(new Vector3(0.32f, 0.1f, 0.32f)), dark);
        // Offsets here count from the hair, not the gown. The veil's front comes to z 0.165 in the
        // figure's space, just ahead of the face sphere's 0.16, so it covers the face.
        ManiacRig.Drawn(sim, "Veil", hair.Transform, new Vector3(0f, -0.3f, 0.16f), Primitives.Box(new Vector3(0.26f, 0.62f, 0.03f)), dark);
        ManiacRig.Drawn(sim, "Back", hair.Transform, new Vector3(0f, -0.5f, -0.16f), Primitives.Box(new Vector3(0.34f, 1.0f, 0.04f)), dark);

        // A child of the root, not of the figure, so the mist stays by the floor while the figure
        // bobs.
        var mist = sim.CreateObject("KastorvelMist", root.Transform);
        mist.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        // Turns the object's +Z axis straight up.
        mist.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // At 14 a second living 3 seconds, about 42 puffs exist at once. The end colour has zero
        // alpha so they thin out instead of popping away.
        mist.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 14f, Lifetime = 3f, Speed = 0.25f, SpreadDegrees = 70f, StartSize = 0.3f, EndSize = 0.9f,
            StartColor = new Color(0.75f, 0.85f, 0.9f, 0.35f), EndColor = new Color(0.75f, 0.85f, 0.9f, 0f),
        });

        var anim = root.AddComponent<Animation>();
        // First and last keys are equal in both tracks, and the first position repeats the
        // figure's rest placement, so the loop has no jump. The event calls kastorvelPain by name
        // once per 6 second pass, which needs soundEffects2 on this root.
        anim.Clip = anim.AddClip(new AnimationClip(KastorvelClip, WrapMode.Loop)
            .Add(AnimationTrack.Position("KastorvelFigure", [
                (0f, new Vector3(0f, 0.15f, 0f)), (2f, new Vector3(0.05f, 0.25f, 0f)), (4f, new Vector3(-0.05f, 0.12f, 0f)), (6f, new Vector3(0f, 0.15f, 0f)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("KastorvelFigure", [
                (0f, new Vector3(0f, 0f, 2f)), (3f, new Vector3(4f, 0f, -3f)), (6f, new Vector3(0f, 0f, 2f)),
            ], Interpolation.Smooth))
            .AddEvent(0.4f, nameof(soundEffects2.kastorvelPain))).Clip;
        // Has no clip of its own; the three sounds are handed to soundEffects2 on the same object.
        root.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f });
        root.AddComponent(new soundEffects2 { sword = SoundBanks.Clip("sword"), pain = SoundBanks.Clip("pain"), die = SoundBanks.Clip("die") });
        var appear = root.AddComponent(new kastorvelAppear
        {
            fadeSpeed = 16f, kastorvelTexture = gown, kastorvelHairTexture = hair, particleSys = mist,
        });
        root.SetActive(false);
        return appear;
    }

    /// <summary>
    /// Mother's head: a grey, hollow-eyed skull-like face trailing hair that circles under the ceiling,
    /// panting, and the full-screen face that flashes once.
    /// </summary>
    public static MomHead FlyingHead(Simulation sim, HousePlace place)
    {
        var root = Placed(sim, place);
        var skull = sim.CreateObject("Skull", root.Transform);
        var grey = new Color(0.55f, 0.57f, 0.5f);
        ManiacRig.Drawn(sim, "Face", skull.Transform, Vector3.Zero, Primitives.Sphere(0.24f), new Material(grey) { Emission = new Color(0.16f, 0.18f, 0.13f) });
        // The features are boxes sunk into the 0.24 m sphere; their fronts at z 0.23 stand roughly
        // a centimetre out of its surface. A larger head would swallow them.
        ManiacRig.Box(sim, "EyeL", skull.Transform, new Vector3(-0.08f, 0.05f, 0.2f), new Vector3(0.08f, 0.07f, 0.06f), Hollow);
        ManiacRig.Box(sim, "EyeR", skull.Transform, new Vector3(0.08f, 0.05f, 0.2f), new Vector3(0.08f, 0.07f, 0.06f), Hollow);
        ManiacRig.Box(sim, "Mouth", skull.Transform, new Vector3(0f, -0.1f, 0.2f), new Vector3(0.1f, 0.12f, 0.06f), Hollow);
        // Five strips 0.05 wide at 0.08 spacing, with odd ones 0.03 further back so the hair does
        // not read as one flat sheet.
        for (int i = 0; i < 5; i++)
            ManiacRig.Box(sim, "Hair" + i, skull.Transform, new Vector3(-0.16f + i * 0.08f, -0.05f, -0.22f - 0.03f * (i % 2)),
                new Vector3(0.05f, 0.6f, 0.04f), new Color(0.08f, 0.07f, 0.06f)).Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);

        var anim = root.AddComponent<Animation>();
        // The path is a loop about 1.2 m in radius that starts at the root and reaches 2.4 m along
        // its local +Z, so the place needs that much clear room ahead. Yaw ends at 360, not 0: the
        // pose is the same, but the head keeps turning one way instead of spinning back.
        anim.Clip = anim.AddClip(new AnimationClip(HeadClip, WrapMode.Loop)
            .Add(AnimationTrack.Position("Skull", [
                (0f, new Vector3(0f, 0f, 0f)), (1.5f, new Vector3(1.2f, -0.3f, 1.2f)), (3f, new Vector3(0f, 0.1f, 2.4f)),
                (4.5f, new Vector3(-1.2f, -0.4f, 1.2f)), (6f, new Vector3(0f, 0f, 0f)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Skull", [
                (0f, new Vector3(0f, 0f, 0f)), (1.5f, new Vector3(10f, 90f, 15f)), (3f, new Vector3(0f, 180f, -10f)),
                (4.5f, new Vector3(-10f, 270f, 10f)), (6f, new Vector3(0f, 360f, 0f)),
            ]))).Clip;
        root.AddComponent(new AudioSource { Clip = SoundBanks.Clip("breathFast"), Loop = true, PlayOnAwake = true, SpatialBlend = 1f, MinDistance = 2f });

        // Created without the root as parent, so switching the head on or off does not touch it.
        // It is therefore hidden separately and reached through the momFaceScare field.
        var face = sim.CreateObject("momFaceScare").AddComponent<UiImage>();
        face.Stretch();
        face.Texture = ScreamingFace();
        face.SceneObject.SetActive(false);
        var head = root.AddComponent(new MomHead { momFaceScare = face.SceneObject });
        root.SetActive(false);
        return head;
    }

    /// <summary>A portrait of a woman's face on the wall; its eyes are painted looking right and looking left.</summary>
    public static movHead Portrait(Simulation sim, HousePlace place)
    {
        var root = Placed(sim, place);
        ManiacRig.Box(sim, "Frame", root.Transform, new Vector3(0f, 0f, -0.02f), new Vector3(0.7f, 0.9f, 0.04f), new Color(0.25f, 0.17f, 0.08f));
        var right = PortraitFace("headR", 0.12f);
        // The picture spans z 0 to 0.01, directly in front of the frame, whose front is at 0, and
        // leaves 5 cm of frame showing on each side. It starts with the right-looking texture;
        // movHead holds both textures and this renderer.
        var picture = ManiacRig.Drawn(sim, "Picture", root.Transform, new Vector3(0f, 0f, 0.005f), Primitives.Box(new Vector3(0.6f, 0.8f, 0.01f)),
            new Material(Color.White, right)).GetComponent<MeshRenderer>()!;
        return root.AddComponent(new movHead { headR = right, headL = PortraitFace("headL", -0.12f), head = picture });
    }

    private static SceneObject Placed(Simulation sim, HousePlace place)
    {
        // The root takes the place's name, and yaw is the only rotation applied, so whatever is
        // built on it stays upright.
        var root = sim.CreateObject(place.Name);
        root.Transform.Position = place.Position;
        root.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
        return root;
    }

    /// <summary>See-through from the start: the fade raises the alpha from nothing.</summary>
    private static Material Ghostly(Color color) => new(color with { A = 0f }) { ShaderName = Material.TransparentShaderName };

    /// <summary>Painted on its side: the picture's box lays the texture across its face turned a quarter.</summary>
    private static Texture PortraitFace(string name, float look) => ProceduralTextures.Paint(name, 128, 96, (x, y) =>
    {
        // After the turn u runs across the picture and v down it. The 128 pixel side thus lies
        // along the 0.8 m height and the 96 pixel side along the 0.6 m width, which keeps pixels
        // square.
        float u = 1f - y, v = 1f - x;
        var background = new Color(0.16f, 0.12f, 0.1f);
        var skin = new Color(0.72f, 0.64f, 0.55f);
        // Scaled so the face's outline is the unit circle: centre (0.5, 0.45), reaching 0.3
        // sideways and 0.38 up and down. Outside it, the strip below v 0.8 is darker than the
        // background.
        float fx = (u - 0.5f) / 0.3f, fy = (v - 0.45f) / 0.38f;
        if (fx * fx + fy * fy > 1f)
            return v > 0.8f ? new Color(0.1f, 0.08f, 0.07f) : background;
        foreach (float eye in new[] { 0.37f, 0.63f })
        {
            float ex = (u - eye) / 0.07f, ey = (v - 0.4f) / 0.035f;
            if (ex * ex + ey * ey <= 1f)
            {
                // A look of 0.12 moves the pupil 0.042 towards larger u. With its radius of 0.03
                // it would reach 0.072, past the eye's 0.07, but pupils are only tested inside the
                // eye, so the rim cuts them off.
                float px = (u - eye - look * 0.35f) / 0.03f, py = (v - 0.4f) / 0.03f;
                return px * px + py * py <= 1f ? Hollow : new Color(0.9f, 0.88f, 0.82f);
            }
        }
        if (MathF.Abs(u - 0.5f) < 0.09f && MathF.Abs(v - 0.62f) < 0.01f)
            return new Color(0.35f, 0.1f, 0.1f);
        return skin;
    });

    /// <summary>
    /// A grey, cracked face filling the screen: long black eye pits weeping dark streaks and a mouth torn
    /// open down to the chin, broken teeth along its top.
    /// </summary>
    private static Texture ScreamingFace() => ProceduralTextures.Paint("momFace", 160, 120, (u, v) =>
    {
        var black = new Color(0.01f, 0.01f, 0.01f);
        // Here u and v are used unturned, with v growing downwards. The tests run in order and the
        // first match returns, so pits and streaks take precedence over the mouth, and the mouth
        // over the skin.
        float fx = (u - 0.5f) / 0.26f, fy = (v - 0.52f) / 0.5f;
        if (fx * fx + fy * fy > 1f)
            return black;
        foreach (float eye in new[] { 0.41f, 0.59f })
        {
            // Slanted down towards the nose.
            float tilt = (u - eye) * (eye < 0.5f ? 0.8f : -0.8f);
            // The pit's middle lies at v 0.36 minus tilt; the opposite signs for the two eyes make
            // the pits mirror each other about u 0.5.
            float ex = (u - eye) / 0.045f, ey = (v - 0.36f + tilt) / 0.1f;
            if (ex * ex + ey * ey <= 1f)
                return black;
            // A thin line wavering by 0.01 around the eye's middle. It starts at v 0.4, still
            // within the pit, so no gap shows between the two.
            if (MathF.Abs(u - eye - 0.01f * MathF.Sin(v * 40f)) < 0.008f && v > 0.4f && v < 0.62f)
                return new Color(0.05f, 0.03f, 0.03f);
        }
        // The sine makes the lips ragged by varying the half width between 0.065 and 0.105, so the
        // divisor cannot reach zero. The opening runs from v 0.57 to 0.91.
        float mx = (u - 0.5f) / (0.085f + 0.02f * MathF.Sin(v * 60f)), my = (v - 0.74f) / 0.17f;
        if (mx * mx + my * my <= 1f)
        {
            // Teeth fill only the top 0.05 of the opening; the sine repeats about every 0.024 in
            // u, close to four pixels per tooth and gap.
            bool tooth = v < 0.62f && MathF.Sin(u * 260f) > 0.1f;
            return tooth ? new Color(0.62f, 0.6f, 0.48f) : new Color(0.08f, 0f, 0f);
        }
        // Near the sine's zero crossings a thin winding line darkens the skin to 60 percent, on
        // the forehead only, above v 0.3.
        float crack = MathF.Abs(MathF.Sin(u * 37f + MathF.Sin(v * 23f) * 2f)) < 0.04f && v < 0.3f ? 0.6f : 1f;
        // Brightest at 0.46 in the middle, falling to 0.34 at the sides and 0.24 at top and
        // bottom. Inside the outline it cannot drop below 0.24, or 0.144 in a crack, so the colour
        // stays positive.
        float shade = (0.46f - 0.22f * fy * fy - 0.12f * fx * fx) * crack;
        return new Color(shade * 0.95f, shade, shade * 0.85f);
    });
}
