/*
 * Builds the fixed outdoor set in code, from primitive meshes and generated textures. Build is the
 * entry: it overwrites the fog and ambient light on the simulation's shared rendering settings,
 * then lays the ground, calls House and Wood and adds the moon, with the scenery under one
 * "EndGrounds" root. Block makes a free-standing box from a world position and a size in metres,
 * while Part hangs a shared mesh on a tree in the tree's own space. The pieces rely on one frame:
 * ground at y 0, the house's front wall at z 0 and the drive running towards negative z.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Ending;

/// <summary>
/// The way out at night: the house behind, its front door standing open on a lit hall, a gravel
/// drive running south between the lawn's edges into a spruce wood, the moon's cold light over it
/// all and the fog the ending closes in. Metres; +Z north, the house's front door at the origin.
/// </summary>
internal static class EndingGrounds
{
    /// <summary>
    /// From a camera at z -12 looking south, fog is complete at about z -57, well before the last
    /// trees near z -83 and the lawn's edge at z -120.
    /// </summary>
    public const float FogEnd = 45f;
    private static readonly Color FogColour = new(0.05f, 0.06f, 0.08f);

    public static void Build(Simulation sim)
    {
        var render = sim.Rendering;
        render.Fog = true;
        render.FogColor = FogColour;
        render.FogStartDistance = 3f;
        render.FogEndDistance = FogEnd;
        render.AmbientLight = new Color(0.1f, 0.11f, 0.15f);

        var root = sim.CreateObject("EndGrounds").Transform;
        var grass = new Material(Color.White, ProceduralTextures.Noise("EndGrass", 64, new Color(0.06f, 0.09f, 0.05f), new Color(0.13f, 0.17f, 0.09f), 7, 16))
        {
            TextureScale = new Vector2(40f, 40f),
        };
        var gravel = new Material(Color.White, ProceduralTextures.Gravel("EndGravel", 64, new Color(0.2f, 0.19f, 0.17f), new Color(0.42f, 0.4f, 0.36f), 3))
        {
            TextureScale = new Vector2(2f, 40f),
        };
        // Centred 0.1 below zero and 0.2 thick, so its top is exactly y 0, the level the house and
        // trees stand on.
        Block(sim, root, "Lawn", new Vector3(0f, -0.1f, -40f), new Vector3(160f, 0.2f, 160f), grass);
        // The top lies at y 0.01, a centimetre above the lawn, because coplanar faces would
        // flicker. It spans z -85 to 5, so its north end is hidden under the house.
        Block(sim, root, "Drive", new Vector3(0f, 0.005f, -40f), new Vector3(4f, 0.01f, 90f), gravel);
        House(sim, root);
        Wood(sim, root);

        var moon = sim.CreateObject("Moonlight", root);
        moon.Transform.Position = new Vector3(-12f, 40f, -25f);
        var light = moon.AddComponent<PointLight>();
        (light.Color, light.Range, light.Intensity) = (new Color(0.55f, 0.62f, 0.85f), 120f, 0.8f);
    }

    /// <summary>Two dark storeys and a steep roof; the open door and one upstairs window are lit from inside.</summary>
    private static void House(Simulation sim, Transform root)
    {
        var boards = new Material(Color.White, ProceduralTextures.Wood("EndBoards", 64, new Color(0.1f, 0.08f, 0.07f), new Color(0.2f, 0.16f, 0.13f), 5, 8))
        {
            TextureScale = new Vector2(6f, 2f),
        };
        var roof = new Material(new Color(0.07f, 0.07f, 0.08f));
        var lit = new Material(new Color(1f, 0.75f, 0.4f)) { Emission = new Color(0.9f, 0.6f, 0.3f) };
        var dark = new Material(new Color(0.03f, 0.03f, 0.05f));
        // Six metres back with a depth of twelve puts the front wall exactly at z 0; the door and
        // window panels depend on that.
        Block(sim, root, "HouseBody", new Vector3(0f, 3.6f, 6f), new Vector3(20f, 7.2f, 12f), boards);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Tilted 40 degrees, a slab 8.2 long covers about 6.3 m of depth. Centres 3.1 either
            // side of z 6 therefore meet at the ridge, near y 11.8, and overhang the walls by
            // about 0.2 m. Changing the angle means changing offset and length too.
            var slope = Block(sim, root, side < 0 ? "RoofSouth" : "RoofNorth", new Vector3(0f, 9.2f, 6f + side * 3.1f), new Vector3(21f, 0.3f, 8.2f), roof);
            slope.Transform.EulerAngles = new Vector3(side * 40f, 0f, 0f);
        }
        // The body is a solid box, so the doorway is a glowing panel, not a hole. Its back is at z
        // -0.01, clear of the wall, to avoid flicker; the windows use the same offset.
        Block(sim, root, "OpenDoor", new Vector3(0f, 1.3f, -0.02f), new Vector3(1.4f, 2.6f, 0.02f), lit);
        Block(sim, root, "DoorLeaf", new Vector3(-0.95f, 1.3f, -0.6f), new Vector3(0.08f, 2.6f, 1.2f), boards);
        Block(sim, root, "LitWindow", new Vector3(-5f, 5.2f, -0.02f), new Vector3(1.2f, 1.4f, 0.02f), lit);
        foreach (float x in (ReadOnlySpan<float>)[-7.5f, -2.5f, 3.5f, 7f])
            Block(sim, root, "Window", new Vector3(x, 1.8f, -0.02f), new Vector3(1.2f, 1.4f, 0.02f), dark);
        // The upper row leaves out x -5, where the lit window already hangs.
        foreach (float x in (ReadOnlySpan<float>)[0f, 5f, 7.5f])
            Block(sim, root, "Window", new Vector3(x, 5.2f, -0.02f), new Vector3(1.2f, 1.4f, 0.02f), dark);

        var hall = sim.CreateObject("HallLight", root);
        // Placed 1.2 m outside the wall, since there is no room behind the panel; from here it
        // reaches the door leaf and the first nine metres or so of drive.
        hall.Transform.Position = new Vector3(0f, 2f, -1.2f);
        var light = hall.AddComponent<PointLight>();
        (light.Color, light.Range, light.Intensity) = (new Color(1f, 0.7f, 0.4f), 9f, 1.1f);
    }

    /// <summary>Spruces from twelve metres south of the house on, both sides of the drive, closing over it far down.</summary>
    private static void Wood(Simulation sim, Transform root)
    {
        var bark = new Material(new Color(0.12f, 0.09f, 0.07f));
        var needles = new Material(Color.White, ProceduralTextures.Noise("EndNeedles", 32, new Color(0.02f, 0.05f, 0.03f), new Color(0.07f, 0.12f, 0.07f), 11, 8));
        // One trunk and one crown mesh serve all 112 trees; size differences come from the scale
        // given to Part.
        var trunk = Primitives.Cylinder(0.22f, 4f, 8);
        var crown = Primitives.Sphere(0.5f, 10, 8);
        for (int row = 0; row < 14; row++)
        {
            // Rows run from z -12 to -83.5.
            float z = -12f - row * 5.5f;
            for (int k = 0; k < 4; k++)
            {
                // A fixed scatter: the same wood every time, never in rows.
                float jitter = MathF.Sin(row * 12.9898f + k * 78.233f) * 0.5f + 0.5f;
                // Distance from the drive's middle. Row 0, k 0 has jitter 0.5 and so stands at 5
                // m; from row 10 on the trees move in by 0.6 m a row, until in row 13 the nearest
                // can be 1.6 m out, inside the drive's 2 m half width.
                float gap = 4f + k * 4.5f + jitter * 2f - MathF.Max(0f, row - 9) * 0.6f;
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var tree = sim.CreateObject("Spruce", root);
                    float height = 7f + jitter * 4f;
                    // Multiplying the z shift by side moves a pair in opposite directions, so the
                    // two halves of the wood do not mirror each other.
                    tree.Transform.Position = new Vector3(side * gap, 0f, z + jitter * 3f * side);
                    Part(sim, tree.Transform, new Vector3(0f, 2f, 0f), Vector3.One, trunk, bark);
                    // The crown mesh is one unit across, so the scale is its size in metres. For a
                    // 9 m tree this crown spans y 1.6 to 6.5 and the next 5.4 to 8.6: they
                    // overlap, and the 4 m trunk ends inside the lower one.
                    Part(sim, tree.Transform, new Vector3(0f, height * 0.45f, 0f), new Vector3(3.2f, height * 0.55f, 3.2f), crown, needles);
                    Part(sim, tree.Transform, new Vector3(0f, height * 0.78f, 0f), new Vector3(1.9f, height * 0.35f, 1.9f), crown, needles);
                }
            }
        }
    }

    private static SceneObject Block(Simulation sim, Transform root, string name, Vector3 position, Vector3 size, Material material)
    {
        var obj = sim.CreateObject(name, root);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        // The size goes into the mesh and the scale stays untouched, so a caller can still rotate
        // the returned object without skewing it, as House does with the roof.
        renderer.Mesh = Primitives.Box(size);
        renderer.Material = material;
        renderer.IsStatic = true;
        return obj;
    }

    private static void Part(Simulation sim, Transform tree, Vector3 at, Vector3 scale, Mesh mesh, Material material)
    {
        var part = sim.CreateObject("Part", tree);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }
}
