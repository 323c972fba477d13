/*
 * Builds the demo scene entirely in code: render settings, textures, solids, lights, steam and
 * camera first, then the screen elements in BuildScreen. Building only places things. What happens
 * frame by frame comes from the components attached here, such as DemoWalker on the camera,
 * DemoSpinner on the capsule and DemoFadeIn on the black screen.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>
/// A lit, fogged test room for checking the window by eye: textured walls and floor, a few boxes
/// (the red one stands on the right, +X), a glass box, a lamp with steam, a screen button, a label,
/// a fill bar, a drop-down and a slider.
/// </summary>
internal static class DemoRoom
{
    public const string SceneName = "DemoRoom";

    public static void Build(Simulation sim)
    {
        var settings = sim.Rendering;
        settings.Fog = true;
        settings.FogColor = new Engine.Color(0.04f, 0.04f, 0.05f);
        // From the camera's starting place the glass box is about 6 units away and the crate about
        // 10, so both lie inside the 2 to 16 fog range.
        settings.FogStartDistance = 2f;
        settings.FogEndDistance = 16f;
        settings.AmbientLight = new Engine.Color(0.1f, 0.1f, 0.12f);

        var wood = ProceduralTextures.Wood("DemoFloor", 256, new Engine.Color(0.22f, 0.13f, 0.07f), new Engine.Color(0.55f, 0.36f, 0.2f), 11);
        var paper = ProceduralTextures.Wallpaper("DemoWall", 256, new Engine.Color(0.45f, 0.42f, 0.33f), new Engine.Color(0.25f, 0.3f, 0.22f), 5);
        var stone = ProceduralTextures.Stone("DemoStone", 256, new Engine.Color(0.3f, 0.3f, 0.28f), new Engine.Color(0.6f, 0.58f, 0.55f), 3);
        var plaster = ProceduralTextures.Noise("DemoCeiling", 128, new Engine.Color(0.5f, 0.5f, 0.48f), new Engine.Color(0.7f, 0.7f, 0.68f), 9);
        // Tiling belongs to the material, not the texture, so the floor can repeat the wood 3 by 4
        // while the crate below uses the same texture with its own material.
        SceneKit.Room(sim, new Vector3(10f, 3f, 14f),
            new Material(Engine.Color.White, wood) { TextureScale = new Vector2(3f, 4f) },
            new Material(Engine.Color.White, paper) { TextureScale = new Vector2(4f, 1.5f) },
            new Material(Engine.Color.White, plaster));

        var box = Primitives.Box();
        // Positions are centres. A box resting on the floor has y at half its height, as the stone
        // block does with 0.6 for 1.2, so change the two together.
        SceneKit.Solid(sim, "RedBox", box, new Vector3(2f, 0.5f, 2f), Vector3.One, new Material(new Engine.Color(0.8f, 0.15f, 0.1f)));
        SceneKit.Solid(sim, "StoneBlock", box, new Vector3(-2.2f, 0.6f, 3f), new Vector3(1.4f, 1.2f, 1.4f), new Material(Engine.Color.White, stone));
        SceneKit.Solid(sim, "Crate", box, new Vector3(-0.6f, 0.35f, 5.5f), new Vector3(0.7f, 0.7f, 0.7f), new Material(Engine.Color.White, wood));
        SceneKit.Solid(sim, "Barrel", Primitives.Cylinder(), new Vector3(3.2f, 0.6f, 5f), new Vector3(0.8f, 0.6f, 0.8f), new Material(new Engine.Color(0.35f, 0.25f, 0.15f)));
        // Not static, because DemoSpinner turns it every frame.
        var spinner = SceneKit.Solid(sim, "Spinner", Primitives.Capsule(), new Vector3(0.6f, 1.1f, 3.5f), new Vector3(0.4f, 0.4f, 0.4f), new Material(new Engine.Color(0.3f, 0.5f, 0.8f)), isStatic: false);
        spinner.AddComponent<DemoSpinner>();
        // The 0.35 alpha goes together with the transparent shader named on this material.
        SceneKit.Solid(sim, "Glass", box, new Vector3(0.8f, 0.4f, 1.6f), new Vector3(0.8f, 0.8f, 0.8f),
            new Material(new Engine.Color(0.6f, 0.8f, 1f, 0.35f)) { ShaderName = Material.TransparentShaderName }, isStatic: false);
        SceneKit.Solid(sim, "LampBulb", Primitives.Sphere(), new Vector3(0f, 2.6f, 3f), new Vector3(0.2f, 0.2f, 0.2f),
            new Material(new Engine.Color(1f, 0.9f, 0.6f)) { Emission = new Engine.Color(1f, 0.85f, 0.55f) }, isStatic: false);

        // The bulb only glows through its emission; this separate light illuminates the room. It
        // hangs 0.2 below the bulb's centre, so move both together.
        SceneKit.Light(sim, "Lamp", new Vector3(0f, 2.4f, 3f), new Engine.Color(1f, 0.82f, 0.55f), 9f, 1.6f);
        SceneKit.Light(sim, "DoorwayLight", new Vector3(2.5f, 2.2f, -2f), new Engine.Color(1f, 0.7f, 0.45f), 7f, 0.9f);
        SceneKit.Light(sim, "MoonGlow", new Vector3(-4f, 1.5f, 6f), new Engine.Color(0.4f, 0.5f, 1f), 6f, 0.8f);

        var steam = sim.CreateObject("Steam");
        // Shares x and z with StoneBlock, whose top is at 0.6 + 0.6 = 1.2, so the steam starts
        // 0.05 above the stone.
        steam.Transform.Position = new Vector3(-2.2f, 1.25f, 3f);
        steam.AddComponent<ParticleEmitter>();

        var camera = SceneKit.Camera(sim, new Vector3(0f, 1.6f, -4.5f), new Vector3(8f, 0f, 0f));
        camera.SceneObject.AddComponent<DemoWalker>();

        BuildScreen(sim);
    }

    /// <summary>
    /// The first and last vectors of each Ui call name the same corner or centre, and the offset
    /// leads inward from it with y pointing up: the title at (0, 1) moves by (24, -20), right and
    /// down from the top left.
    /// </summary>
    private static void BuildScreen(Simulation sim)
    {
        var label = SceneKit.Ui<UiText>(sim, "Title", new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(600f, 48f), new Vector2(0f, 1f));
        label.Text = "Hushhouse — demo room";
        label.FontSize = 36f;
        label.Alignment = Engine.TextAlignment.Left;

        var button = SceneKit.Ui<UiImage>(sim, "SoundButton", new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(220f, 72f), new Vector2(1f, 0f));
        button.Tint = new Engine.Color(0.55f, 0.15f, 0.12f, 0.45f);
        button.AlphaMode = UiAlphaMode.Fade;
        // Must sit on the same object as the UiImage, which DemoSoundButton looks up in Start and
        // hit-tests.
        button.SceneObject.AddComponent<DemoSoundButton>();
        button.SceneObject.AddComponent(new KeyBinding { Controls = ["Space", ControlNames.GamepadA], Description = "Play a sound" });
        // A separate object with the button's exact rectangle, so a change of place or size has to
        // be made in both. DrawOrder 1 keeps the text over the image.
        var caption = SceneKit.Ui<UiText>(sim, "SoundButtonText", new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(220f, 72f), new Vector2(1f, 0f));
        caption.Text = "Play sound [Space]";
        caption.FontSize = 24f;
        caption.DrawOrder = 1;

        var bar = SceneKit.Ui<UiImage>(sim, "FillBar", new Vector2(0f, 0f), new Vector2(32f, 32f), new Vector2(300f, 24f), Vector2.Zero);
        bar.Tint = new Engine.Color(0.8f, 0.75f, 0.3f);
        bar.FillMethod = FillMethod.Horizontal;
        // Fills 0.65 of the 300 wide bar, which is 195.
        bar.FillAmount = 0.65f;
        var ring = SceneKit.Ui<UiImage>(sim, "Ring", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24f, 24f), new Vector2(0.5f, 0.5f));
        ring.Tint = new Engine.Color(1f, 1f, 1f, 0.8f);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.75f;

        var list = SceneKit.Ui<UiDropDown>(sim, "Difficulty", new Vector2(1f, 1f), new Vector2(-32f, -24f), new Vector2(220f, 44f), new Vector2(1f, 1f));
        list.Options.AddRange(["Extreme", "Hard", "Normal", "Easy"]);
        // Index 2 is "Normal". It is set without notifying and before the handler is added, so
        // building the scene logs no difficulty change.
        list.SetValueWithoutNotify(2);
        list.ValueChanged += v => sim.Log.Write($"demo: difficulty {list.Options[v]}");

        sim.CreateObject("SensitivitySlider").AddComponent<DemoSlider>();

        // Covers the whole screen at order 100, above the orders set for the other elements here.
        // DemoFadeIn lowers its alpha and switches the object off at zero.
        var fade = sim.CreateObject("BlackScreen").AddComponent<UiImage>();
        fade.Stretch();
        fade.Tint = Engine.Color.Black.WithAlpha(FadeConvention.FullyShown);
        fade.AlphaMode = UiAlphaMode.Fade;
        fade.DrawOrder = 100;
        fade.SceneObject.AddComponent<DemoFadeIn>();
    }
}
