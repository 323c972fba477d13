/*
 * Builds a repeatable drawing load with no random input, so runs can be compared. Build lays out
 * the room, a grid of boxes, a ring of lights and a row of labelled buttons. DemoSpinner and
 * DemoSweep then supply the motion.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>
/// The drawing benchmark's scene: 500 boxes (most static and merged, 50 turning), 8 point lights,
/// fog and 20 screen elements, seen from a camera that sweeps slowly over them.
/// </summary>
internal static class RenderBenchmark
{
    public const string SceneName = "RenderBench";

    public static void Build(Simulation sim)
    {
        var settings = sim.Rendering;
        settings.Fog = true;
        settings.FogStartDistance = 4f;
        settings.FogEndDistance = 30f;

        var wood = ProceduralTextures.Wood("BenchWood", 256, new Engine.Color(0.2f, 0.12f, 0.06f), new Engine.Color(0.55f, 0.35f, 0.2f), 2);
        var paper = ProceduralTextures.Wallpaper("BenchWall", 256, new Engine.Color(0.4f, 0.38f, 0.3f), new Engine.Color(0.2f, 0.25f, 0.2f), 4);
        var stone = ProceduralTextures.Stone("BenchStone", 256, new Engine.Color(0.3f, 0.3f, 0.28f), new Engine.Color(0.6f, 0.58f, 0.55f), 6);
        SceneKit.Room(sim, new Vector3(40f, 4f, 40f), new Material(Engine.Color.White, wood) { TextureScale = new Vector2(10, 10) },
            new Material(Engine.Color.White, paper) { TextureScale = new Vector2(12, 1.5f) }, new Material(Engine.Color.Gray));

        var box = Primitives.Box();
        var materials = new[] { new Material(Engine.Color.White, stone), new Material(Engine.Color.White, wood), new Material(new Engine.Color(0.6f, 0.2f, 0.15f)) };
        int n = 0;
        for (int x = 0; x < 25; x++)
            for (int z = 0; z < 20; z++, n++)
            {
                // Spaces boxes 1.5 apart and staggers them over five heights from 0.4 to 1.6. For
                // x = 3, z = 2 the remainder is 27 % 5 = 2, giving y = 1.0.
                var position = new Vector3(-18f + x * 1.5f, 0.4f + (x * 7 + z * 3) % 5 * 0.3f, -14f + z * 1.5f);
                // Every tenth box turns, 50 of the 25 * 20 = 500, and so must not be static.
                bool turning = n % 10 == 0;
                var obj = SceneKit.Solid(sim, $"Box{n}", box, position, new Vector3(0.6f, 0.6f, 0.6f), materials[n % materials.Length], isStatic: !turning);
                if (turning)
                    obj.AddComponent<DemoSpinner>();
            }

        for (int i = 0; i < 8; i++)
        {
            // Spreads the lights evenly on a circle of radius 12. Green follows the sine: 1.0 at i
            // = 2, 0.5 at i = 6.
            float a = i * MathF.Tau / 8f;
            SceneKit.Light(sim, $"Light{i}", new Vector3(MathF.Cos(a) * 12f, 3f, MathF.Sin(a) * 12f),
                new Engine.Color(1f, 0.75f + 0.25f * MathF.Sin(a), 0.55f), 14f, 1.4f);
        }

        // DemoSweep rewrites all the angles each frame with its own pitch of 12, so changing the
        // pitch here alone does not last.
        var camera = SceneKit.Camera(sim, new Vector3(0f, 3f, -18f), new Vector3(12f, 0f, 0f));
        camera.FarClip = 40f;
        camera.SceneObject.AddComponent<DemoSweep>();

        // Steps of 124 leave 14 between the 110 wide buttons, and the last ends at 20 + 9 * 124 +
        // 110 = 1246.
        for (int i = 0; i < 10; i++)
        {
            var image = SceneKit.Ui<UiImage>(sim, $"Button{i}", new Vector2(0f, 0f), new Vector2(20f + i * 124f, 20f), new Vector2(110f, 60f), Vector2.Zero);
            image.Tint = new Engine.Color(0.3f, 0.3f, 0.35f, 0.4f);
            image.AlphaMode = UiAlphaMode.Fade;
            var text = SceneKit.Ui<UiText>(sim, $"Label{i}", new Vector2(0f, 0f), new Vector2(20f + i * 124f, 20f), new Vector2(110f, 60f), Vector2.Zero);
            text.Text = $"Button {i}";
            text.FontSize = 22f;
            text.DrawOrder = 1;
        }
    }

}
