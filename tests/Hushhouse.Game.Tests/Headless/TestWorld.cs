/*
 * Builds a two-scene simulation whose components give scripted commands something to read, set,
 * call and fail on. Build registers the scenes and loads "Test" at once, which runs Populate, so
 * the objects exist when it returns. Tests then fetch a component by object name through Get and
 * check the state that the run left in its fields.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Headless;

/// <summary>A small scene for driving the runner: a lamp with fields of every kind, a button, a camera.</summary>
public static class TestWorld
{
    public sealed class Lamp : Component
    {
        public float brightness = 0.5f;
        public bool lit;
        public bool explode;
        public int flickers;
        public string state = "off";
        public Vector3 offset;
        public SceneObject? target;
        public Mode mode = Mode.Steady;

        public enum Mode { Steady, Blinking }

        /// <summary>
        /// Runs as a coroutine in two parts: lit is true from the first part until the enumerator
        /// is resumed, and flickers rises only on that second part, so it counts finished runs.
        /// </summary>
        public IEnumerator Flicker()
        {
            lit = true;
            yield return null;
            lit = false;
            flickers++;
        }

        /// <summary>
        /// The field is not cleared here, so it goes on holding the destroyed object.
        /// </summary>
        public void DropTarget() => Simulation.Destroy(target);

        public void Boom() => throw new InvalidOperationException("the lamp broke");

        /// <summary>A view reflection cannot box, and a property that throws: dump must describe both.</summary>
        public ReadOnlySpan<float> Glow => glow;
        private readonly float[] glow = [0.5f];

        public float Fuse => lit ? 1f : throw new InvalidOperationException("the fuse is not lit");

        /// <summary>
        /// Throws on each update for as long as explode stays set, not just once.
        /// </summary>
        protected override void Update()
        {
            if (explode)
                throw new InvalidOperationException("the lamp exploded");
        }
    }

    public sealed class Button : Component, IScreenArea
    {
        public bool shown = true;
        public readonly List<string> Seen = [];

        /// <summary>
        /// The rectangle is the same for any screen size and is filled in even when the result is
        /// false.
        /// </summary>
        public bool TryGetScreenRect(Vector2 screenSize, out ScreenRect rect)
        {
            rect = new ScreenRect(100, 200, 50, 40);
            return shown;
        }

        /// <summary>
        /// Logs a line per touch per update, so Seen keeps the order in which phases arrived.
        /// </summary>
        protected override void Update()
        {
            foreach (var t in Input.Touches)
                Seen.Add($"{t.FingerId} {t.Phase} {t.Position.X} {t.Position.Y}");
        }
    }

    public static Simulation Build()
    {
        var sim = new Simulation(new SimulationOptions
        {
            Seed = 1,
            Scenes = new SceneCatalog().Add("Test", 0, Populate).Add("Empty", 1, _ => { }),
        });
        sim.SceneManager.LoadImmediately("Test");
        return sim;
    }

    private static void Populate(Simulation sim)
    {
        sim.CreateObject("Lamp").AddComponent<Lamp>();
        var button = sim.CreateObject("Button");
        button.AddComponent<Button>();
        button.AddComponent(new KeyBinding { Controls = ["E"] });
        var camera = sim.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        var ahead = sim.CreateObject("Ahead");
        ahead.Transform.Position = new Vector3(0, 0, 5);
        sim.CreateObject("Dancer").AddComponent<Animation>().AddClip(new AnimationClip("Spin"));
        var behind = sim.CreateObject("Behind");
        behind.Transform.Position = new Vector3(0, 0, -5);
    }

    /// <summary>
    /// Finds inactive objects too. An unknown name throws here, while a missing component comes
    /// back as null despite the return type.
    /// </summary>
    public static T Get<T>(Simulation sim, string name) where T : Component =>
        sim.FindIncludingInactive(name)!.GetComponent<T>()!;
}
