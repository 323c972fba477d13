/*
 * Looks up an item's tag in one table that gives both its parts and its overall extent. Build
 * turns the parts into child objects with renderers, while Size hands out the extent from which
 * ItemTemplates makes the collider; no collider is added here. Both go through Kind first, so tags
 * that share a look also share a box. The table is filled once, when the type is initialised,
 * partly by the Key, Vase and Cogwheel helpers, and is only read afterwards. A tag without an
 * entry throws KeyNotFoundException in both methods.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Items;

/// <summary>
/// What every item looks like, built from boxes, cylinders (along their local y) and spheres in the
/// item's own space: origin at its base, lying on the surface it rests on. The same model is the
/// item in the house, its copy in the hand and every dropped copy.
/// </summary>
public static class ItemModels
{
    /// <summary>
    /// A new shape needs its own arm in Build's switch as well, because anything not matched there
    /// is drawn as a box.
    /// </summary>
    private enum Shape { Box, Cylinder, Sphere }

    /// <summary>
    /// Size is measured along the part's own axes before Turn is applied, and At is the part's
    /// middle, not its base. Turn is in degrees. The shotgun barrel, for example, is a cylinder 0.6
    /// long in y; turned 90 about x it lies along z, and centred at z 0.2 it reaches from -0.1 to
    /// 0.5.
    /// </summary>
    private readonly record struct Part(Shape Shape, Vector3 Size, Vector3 At, Vector3 Turn, Color Color);

    /// <summary>
    /// The three meshes measure one unit across, so a part's Size can serve directly as its scale.
    /// They are shared by all the models; changing one reshapes each part that uses it.
    /// </summary>
    private static readonly Mesh UnitBox = Primitives.Box();
    private static readonly Mesh UnitCylinder = Primitives.Cylinder(0.5f, 1f, 12);
    private static readonly Mesh UnitSphere = Primitives.Sphere(0.5f, 12, 8);

    /// <summary>
    /// These colours must stay above Models: static initialisers run in textual order, and the
    /// table reads them while it is being filled. Moved below it, they would still hold their
    /// default value at that point. Changing one recolours each model that uses it.
    /// </summary>
    private static readonly Color Brass = new(0.85f, 0.68f, 0.25f);
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Iron = new(0.35f, 0.36f, 0.38f);
    private static readonly Color Wood = new(0.5f, 0.32f, 0.16f);
    private static readonly Color DarkWood = new(0.3f, 0.19f, 0.1f);
    private static readonly Color Red = new(0.8f, 0.1f, 0.08f);
    private static readonly Color Paper = new(0.93f, 0.9f, 0.8f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.15f);

    /// <summary>The extent of each model, for the box its aim and its fall meet.</summary>
    public static Vector3 Size(string tag) => Models[Kind(tag)].Size;

    /// <summary>Builds the model of the item tagged <paramref name="tag"/> under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, string tag)
    {
        var sim = root.Simulation;
        // The lookup comes before any child is created, so an unknown tag leaves the root
        // untouched. Existing children are not cleared; a second call on the same root would add a
        // second set of parts.
        foreach (var part in Models[Kind(tag)].Parts)
        {
            var obj = sim.CreateObject("Part", root.Transform);
            // Local values keep the model in the root's space, so moving or turning the item, or
            // parenting it to the hand, carries the parts along.
            obj.Transform.LocalPosition = part.At;
            obj.Transform.LocalEulerAngles = part.Turn;
            // The battery's body shows the effect: scale (0.05, 0.09, 0.05) on the unit cylinder
            // gives 0.05 across and 0.09 tall, and its middle at y 0.045 puts its foot on 0.
            obj.Transform.LocalScale = part.Size;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Shape switch { Shape.Cylinder => UnitCylinder, Shape.Sphere => UnitSphere, _ => UnitBox };
            // Each part gets a material of its own, so recolouring one part at run time leaves the
            // others alone, unlike a change to the shared meshes.
            renderer.Material = new Material(part.Color);
        }
    }

    /// <summary>The four picture pieces look alike; every other kind has a model of its own.</summary>
    private static string Kind(string tag) => tag switch
    {
        "tb2" or "tb3" or "tb4" => "tb1",
        _ => tag,
    };

    /// <summary>
    /// Keys are compared by exact case, as in "dpadlockCode". The extent is written by hand and
    /// nothing compares it with the parts, so a change to a part's size or place may call for a new
    /// extent too. Keep the lowest part near y 0, because the collider built from the extent starts
    /// at the item's origin and reaches upwards.
    /// </summary>
    private static readonly Dictionary<string, (Vector3 Size, Part[] Parts)> Models = new(StringComparer.Ordinal)
    {
        ["safekey"] = Key(Steel),
        ["exitkey"] = Key(Brass, large: true),
        ["hanglockkey"] = Key(Iron),
        ["playhousekey"] = Key(new Color(0.3f, 0.55f, 0.85f)),
        ["weaponkey"] = Key(new Color(0.55f, 0.6f, 0.35f)),
        ["carkey"] = (new(0.2f, 0.04f, 0.06f),
        [
            new(Shape.Box, new(0.07f, 0.025f, 0.045f), new(-0.06f, 0.0125f, 0f), default, new Color(0.08f, 0.08f, 0.08f)),
            new(Shape.Box, new(0.1f, 0.01f, 0.02f), new(0.03f, 0.012f, 0f), default, Steel),
        ]),
        ["hammer"] = (new(0.16f, 0.06f, 0.4f),
        [
            new(Shape.Box, new(0.035f, 0.035f, 0.36f), new(0f, 0.02f, -0.02f), default, Wood),
            new(Shape.Box, new(0.16f, 0.05f, 0.05f), new(0f, 0.025f, 0.17f), default, Iron),
            new(Shape.Box, new(0.04f, 0.04f, 0.04f), new(-0.09f, 0.025f, 0.17f), default, Iron),
        ]),
        ["avbitare"] = (new(0.12f, 0.04f, 0.3f),
        [
            new(Shape.Box, new(0.025f, 0.025f, 0.2f), new(-0.03f, 0.015f, -0.05f), new(0f, -8f, 0f), Red),
            new(Shape.Box, new(0.025f, 0.025f, 0.2f), new(0.03f, 0.015f, -0.05f), new(0f, 8f, 0f), Red),
            new(Shape.Box, new(0.06f, 0.03f, 0.08f), new(0f, 0.015f, 0.08f), default, Iron),
            new(Shape.Box, new(0.02f, 0.03f, 0.05f), new(-0.015f, 0.015f, 0.135f), new(0f, 10f, 0f), Steel),
            new(Shape.Box, new(0.02f, 0.03f, 0.05f), new(0.015f, 0.015f, 0.135f), new(0f, -10f, 0f), Steel),
        ]),
        ["vas"] = Vase(new Color(0.25f, 0.4f, 0.75f)),
        ["vas2"] = Vase(new Color(0.75f, 0.3f, 0.22f)),
        ["dpadlockCode"] = (new(0.16f, 0.04f, 0.11f),
        [
            new(Shape.Box, new(0.15f, 0.005f, 0.1f), new(0f, 0.003f, 0f), default, Paper),
            new(Shape.Box, new(0.1f, 0.002f, 0.02f), new(0f, 0.007f, 0.015f), default, Red),
            new(Shape.Box, new(0.1f, 0.002f, 0.01f), new(0f, 0.007f, -0.02f), default, Ink),
        ]),
        ["message"] = (new(0.2f, 0.04f, 0.14f),
        [
            new(Shape.Box, new(0.2f, 0.006f, 0.14f), new(0f, 0.003f, 0f), new(0f, 12f, 0f), new Color(0.85f, 0.8f, 0.6f)),
            new(Shape.Box, new(0.14f, 0.002f, 0.01f), new(0f, 0.007f, 0.03f), new(0f, 12f, 0f), Ink),
            new(Shape.Box, new(0.14f, 0.002f, 0.01f), new(0f, 0.007f, 0f), new(0f, 12f, 0f), Ink),
            new(Shape.Box, new(0.1f, 0.002f, 0.01f), new(0f, 0.007f, -0.03f), new(0f, 12f, 0f), Ink),
        ]),
        ["armborst"] = (new(0.5f, 0.1f, 0.6f),
        [
            new(Shape.Box, new(0.06f, 0.06f, 0.6f), new(0f, 0.05f, 0f), default, DarkWood),
            new(Shape.Box, new(0.5f, 0.03f, 0.04f), new(0f, 0.06f, 0.24f), default, Iron),
            new(Shape.Box, new(0.46f, 0.005f, 0.005f), new(0f, 0.07f, 0.16f), default, Paper),
        ]),
        ["arrow"] = (new(0.04f, 0.04f, 0.4f),
        [
            new(Shape.Cylinder, new(0.012f, 0.36f, 0.012f), new(0f, 0.012f, 0f), new(90f, 0f, 0f), DarkWood),
            new(Shape.Box, new(0.02f, 0.02f, 0.04f), new(0f, 0.012f, 0.19f), default, Steel),
            new(Shape.Box, new(0.04f, 0.003f, 0.05f), new(0f, 0.012f, -0.16f), default, Red),
        ]),
        ["screwdriver"] = (new(0.05f, 0.05f, 0.3f),
        [
            new(Shape.Cylinder, new(0.035f, 0.12f, 0.035f), new(0f, 0.018f, -0.08f), new(90f, 0f, 0f), new Color(0.95f, 0.8f, 0.1f)),
            new(Shape.Cylinder, new(0.008f, 0.16f, 0.008f), new(0f, 0.018f, 0.06f), new(90f, 0f, 0f), Steel),
        ]),
        ["plankawalk"] = (new(0.2f, 0.04f, 1.4f),
        [
            new(Shape.Box, new(0.2f, 0.04f, 1.4f), new(0f, 0.02f, 0f), default, Wood),
        ]),
        ["battery"] = (new(0.05f, 0.1f, 0.05f),
        [
            new(Shape.Cylinder, new(0.05f, 0.09f, 0.05f), new(0f, 0.045f, 0f), default, new Color(0.1f, 0.1f, 0.1f)),
            new(Shape.Cylinder, new(0.051f, 0.03f, 0.051f), new(0f, 0.075f, 0f), default, new Color(0.8f, 0.5f, 0.15f)),
            new(Shape.Cylinder, new(0.015f, 0.01f, 0.015f), new(0f, 0.095f, 0f), default, Steel),
        ]),
        // Small enough to lie in the glove box behind its lid.
        ["tb1"] = (new(0.12f, 0.04f, 0.12f),
        [
            new(Shape.Box, new(0.12f, 0.012f, 0.12f), new(0f, 0.006f, 0f), default, new Color(0.55f, 0.45f, 0.3f)),
            new(Shape.Box, new(0.07f, 0.004f, 0.05f), new(0.015f, 0.013f, 0.015f), default, new Color(0.2f, 0.35f, 0.25f)),
            new(Shape.Box, new(0.04f, 0.004f, 0.03f), new(-0.03f, 0.013f, -0.03f), default, new Color(0.65f, 0.2f, 0.15f)),
        ]),
        ["melon"] = (new(0.28f, 0.26f, 0.36f),
        [
            new(Shape.Sphere, new(0.26f, 0.24f, 0.34f), new(0f, 0.12f, 0f), default, new Color(0.2f, 0.5f, 0.15f)),
            new(Shape.Box, new(0.02f, 0.005f, 0.3f), new(0f, 0.24f, 0f), default, new Color(0.45f, 0.7f, 0.3f)),
        ]),
        ["teddy"] = (new(0.3f, 0.45f, 0.25f),
        [
            new(Shape.Sphere, new(0.26f, 0.26f, 0.22f), new(0f, 0.13f, 0f), default, new Color(0.55f, 0.38f, 0.22f)),
            new(Shape.Sphere, new(0.18f, 0.18f, 0.17f), new(0f, 0.33f, 0f), default, new Color(0.55f, 0.38f, 0.22f)),
            new(Shape.Sphere, new(0.07f, 0.07f, 0.04f), new(-0.07f, 0.42f, 0f), default, new Color(0.45f, 0.3f, 0.18f)),
            new(Shape.Sphere, new(0.07f, 0.07f, 0.04f), new(0.07f, 0.42f, 0f), default, new Color(0.45f, 0.3f, 0.18f)),
            new(Shape.Sphere, new(0.07f, 0.05f, 0.05f), new(0f, 0.31f, 0.08f), default, new Color(0.8f, 0.7f, 0.55f)),
        ]),
        ["kugg1"] = Cogwheel(0.11f),
        ["kugg2"] = Cogwheel(0.08f),
        ["brunnsvevpickup"] = (new(0.35f, 0.06f, 0.3f),
        [
            new(Shape.Box, new(0.03f, 0.03f, 0.3f), new(-0.15f, 0.015f, 0f), default, Iron),
            new(Shape.Box, new(0.3f, 0.03f, 0.03f), new(0f, 0.015f, 0.15f), default, Iron),
            new(Shape.Cylinder, new(0.035f, 0.1f, 0.035f), new(0.16f, 0.015f, 0.15f), new(0f, 0f, 90f), Wood),
        ]),
        ["shotgun"] = (new(0.1f, 0.1f, 1.0f),
        [
            new(Shape.Cylinder, new(0.035f, 0.6f, 0.035f), new(0f, 0.06f, 0.2f), new(90f, 0f, 0f), Iron),
            new(Shape.Box, new(0.06f, 0.08f, 0.4f), new(0f, 0.045f, -0.28f), default, DarkWood),
        ]),
        ["ammo"] = (new(0.04f, 0.08f, 0.04f),
        [
            new(Shape.Cylinder, new(0.03f, 0.06f, 0.03f), new(0f, 0.04f, 0f), default, Red),
            new(Shape.Cylinder, new(0.032f, 0.015f, 0.032f), new(0f, 0.008f, 0f), default, Brass),
        ]),
        ["shotgunp1"] = (new(0.05f, 0.05f, 0.6f),
        [
            new(Shape.Cylinder, new(0.035f, 0.6f, 0.035f), new(0f, 0.02f, 0f), new(90f, 0f, 0f), Iron),
        ]),
        ["shotgunp2"] = (new(0.07f, 0.09f, 0.4f),
        [
            new(Shape.Box, new(0.06f, 0.08f, 0.4f), new(0f, 0.04f, 0f), default, DarkWood),
        ]),
        ["shotgunp3"] = (new(0.08f, 0.1f, 0.14f),
        [
            new(Shape.Box, new(0.06f, 0.06f, 0.12f), new(0f, 0.05f, 0f), default, Iron),
            new(Shape.Box, new(0.01f, 0.04f, 0.02f), new(0f, 0.01f, 0f), default, Steel),
        ]),
    };

    /// <summary>
    /// The head is a flat disc at negative z, the shaft runs towards positive z, and the two bits
    /// stick out to positive x. The disc ends at z -0.035 and the shaft starts at -0.04, an overlap
    /// that keeps them joined.
    /// </summary>
    private static (Vector3, Part[]) Key(Color metal, bool large = false)
    {
        // The factor multiplies positions as well as sizes, so the parts stay joined and the key
        // still rests on y 0. A large key's extent becomes 0.098 by 0.056 by 0.28.
        float s = large ? 1.4f : 1f;
        return (new Vector3(0.07f, 0.04f, 0.2f) * s,
        [
            new(Shape.Cylinder, new Vector3(0.06f, 0.012f, 0.06f) * s, new Vector3(0f, 0.006f, -0.065f) * s, default, metal),
            new(Shape.Box, new Vector3(0.014f, 0.01f, 0.12f) * s, new Vector3(0f, 0.006f, 0.02f) * s, default, metal),
            new(Shape.Box, new Vector3(0.03f, 0.01f, 0.014f) * s, new Vector3(0.018f, 0.006f, 0.06f) * s, default, metal),
            new(Shape.Box, new Vector3(0.022f, 0.01f, 0.012f) * s, new Vector3(0.014f, 0.006f, 0.035f) * s, default, metal),
        ]);
    }

    /// <summary>
    /// The parts are stacked with overlaps so that no gap shows: foot 0 to 0.04, belly 0.02 to
    /// 0.26, neck 0.23 to 0.37, rim 0.36 to 0.38. Moving one means checking its neighbours.
    /// </summary>
    private static (Vector3, Part[]) Vase(Color glaze) => (new(0.2f, 0.4f, 0.2f),
    [
        new(Shape.Cylinder, new(0.1f, 0.04f, 0.1f), new(0f, 0.02f, 0f), default, glaze),
        new(Shape.Sphere, new(0.2f, 0.24f, 0.2f), new(0f, 0.14f, 0f), default, glaze),
        new(Shape.Cylinder, new(0.08f, 0.14f, 0.08f), new(0f, 0.3f, 0f), default, glaze),
        new(Shape.Cylinder, new(0.12f, 0.02f, 0.12f), new(0f, 0.37f, 0f), default, glaze),
    ]);

    /// <summary>
    /// The radius reaches to the middle of the teeth, not to their tips.
    /// </summary>
    private static (Vector3, Part[]) Cogwheel(float radius)
    {
        var parts = new List<Part> { new(Shape.Cylinder, new(radius * 2f, 0.03f, radius * 2f), new(0f, 0.015f, 0f), default, Brass) };
        // The count of eight is tied to both angle steps below, a quarter of pi and 45 degrees;
        // another count needs both changed to keep the teeth evenly spaced.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Sine goes to x and cosine to z so that the place agrees with the turn about y, which
            // is in degrees. For i = 2 the tooth sits at x = radius, z = 0 and is turned 90,
            // facing straight outwards. Half of its 0.03 depth stays inside the disc.
            parts.Add(new(Shape.Box, new(0.03f, 0.03f, 0.03f), new(MathF.Sin(a) * radius, 0.015f, MathF.Cos(a) * radius), new(0f, i * 45f, 0f), Brass));
        }
        // The hub is 0.04 tall against the disc's 0.03, so it stands 0.01 proud and stays visible.
        parts.Add(new(Shape.Cylinder, new(0.03f, 0.04f, 0.03f), new(0f, 0.02f, 0f), default, Iron));
        // The teeth add 0.015 on each side, and 0.04 in all leaves a small margin: radius 0.11
        // spans 0.25 across opposite teeth and gets an extent of 0.26.
        return (new Vector3(radius * 2f + 0.04f, 0.04f, radius * 2f + 0.04f), [.. parts]);
    }
}
