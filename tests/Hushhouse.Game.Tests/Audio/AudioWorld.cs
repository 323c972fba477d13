using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Audio;

/// <summary>A bare simulation to put sound objects in, stepped at a fixed frame, heard by the headless output.</summary>
internal sealed class AudioWorld
{
    public const float Frame = 0.02f;

    public AudioWorld(ISettingsStore? settings = null) =>
        Sim = new Simulation(new SimulationOptions { Seed = 3, Settings = settings ?? new MemorySettingsStore(), Log = new CapturedLog() });

    public Simulation Sim { get; }

    public HeadlessSoundOutput Played => (HeadlessSoundOutput)Sim.Audio.Output;

    public SceneObject Object(string name) => Sim.CreateObject(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A trigger volume two units wide around a point.</summary>
    public SceneObject Volume(string name, Vector3 at)
    {
        var obj = Sim.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        return obj;
    }

    /// <summary>A body that the volumes see by its tag; <see cref="MoveTo"/> puts it in or out of them.</summary>
    public SceneObject Body(string tag, Vector3 at)
    {
        var obj = Sim.CreateObject(tag);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent(new CharacterMover { Height = 1.8f, Radius = 0.3f });
        return obj;
    }

    public void MoveTo(SceneObject body, Vector3 at)
    {
        body.Transform.Position = at;
        Step(2);
    }

    public static readonly Vector3 Away = new(50f, 0f, 50f);
}
