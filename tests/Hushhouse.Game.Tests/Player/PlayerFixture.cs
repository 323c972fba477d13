using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Player;

/// <summary>
/// A small test house around the real player rig: an indoor floor "golv" (x below 6), a gravel patch
/// "grus" beyond it, a wall at z = 12, three stairs at x = −6, and bed 1 at (−3, 0, 4). Each frame is
/// one physics step.
/// </summary>
internal sealed class PlayerFixture
{
    public const float Frame = 0.02f;
    public static readonly Vector3 Start = new(0f, 0f, 0f);

    public PlayerFixture(Vector3? feet = null)
    {
        Sim = new Simulation(new SimulationOptions { Seed = 7 });
        Solid("Golv", new Vector3(-4f, -0.1f, 0f), new Vector3(20f, 0.2f, 30f), "golv");
        Solid("Grus", new Vector3(11f, -0.1f, 0f), new Vector3(10f, 0.2f, 30f), "grus");
        Solid("Wall", new Vector3(0f, 1.5f, 12.1f), new Vector3(30f, 3f, 0.2f));
        for (int i = 0; i < 3; i++)
            Solid("StairColliderC", new Vector3(-6f, 0.1f + 0.2f * i, 2f + 0.3f * i), new Vector3(1.2f, 0.2f + 0.4f * i, 0.3f), "golv");
        Vorkla = Sim.CreateObject("Vorkla");
        Vorkla.Tag = "vorkla";
        Vorkla.Transform.Position = new Vector3(-8f, 0f, -8f);
        Enemy = Vorkla.AddComponent<EnemyAIVorkla>();
        var sounds = Sim.CreateObject("SoundEffects");
        sounds.AddComponent<soundEffects>();
        Rig = PlayerRig.Build(Sim, feet ?? Start, 0f, Vorkla, sounds);
        Bed = HidingPlaces.Bed(Sim, Rig, 1, new Vector3(-3f, 0f, 4f), 0f);
        Step();
    }

    public Simulation Sim { get; }
    public PlayerRig Rig { get; }
    public SceneObject Vorkla { get; }
    public EnemyAIVorkla Enemy { get; }
    public HidingPlaceRig Bed { get; }
    public FPSControllerNEW Controller => Rig.Controller;
    public HeadlessSoundOutput Sounds => (HeadlessSoundOutput)Sim.Audio.Output;

    public SceneObject Solid(string name, Vector3 center, Vector3 size, string tag = "Untagged")
    {
        var obj = Sim.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = center;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void Stick(float horizontal, float vertical)
    {
        Sim.Input.SetAxis(InputState.Horizontal, horizontal);
        Sim.Input.SetAxis(InputState.Vertical, vertical);
    }

    /// <summary>One finger on the screen, in the same phase, for a number of frames.</summary>
    public void Hold(Touch touch, int frames = 1)
    {
        Sim.Input.SetTouches([touch]);
        Step(frames);
    }

    /// <summary>Lets the player settle on the floor before a measurement.</summary>
    public void Settle() => Step(10);

    /// <summary>A finger lifted on a screen image this frame; several at once when <paramref name="count"/> is more than one.</summary>
    public void Release(UiElement image, int count = 1)
    {
        var at = image.PixelRect.Center;
        var touches = new List<Touch>();
        for (int i = 0; i < count; i++)
            touches.Add(new Touch(i, at, TouchPhase.Ended));
        Sim.Input.SetTouches(touches);
        Step();
        Sim.Input.ClearTouches();
        Step();
    }

    /// <summary>A finger put down on the stick's knob and lifted the next frame.</summary>
    public void TapKnob()
    {
        var at = Rig.MovePad.gui.PixelRect.Center;
        Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Began)]);
        Step();
        Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        Step();
        Sim.Input.ClearTouches();
    }

    public float HeadBobSpeed => Rig.MainCamera.GetComponent<Animation>()![HeadBobVariant.First]!.Speed;
}
