using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Doors;

/// <summary>A house-less scene stepped at 50 frames a second, with the sounds it started on record.</summary>
internal sealed class DoorFixture
{
    public const float Frame = 0.02f;

    public DoorFixture() => Sim = new Simulation(new SimulationOptions { Seed = 3, Log = new CapturedLog() });

    public Simulation Sim { get; }

    public HeadlessSoundOutput Sounds => (HeadlessSoundOutput)Sim.Audio.Output;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public static void Play(SceneObject obj, string animation) =>
        Assert.True(obj.GetComponent<Animation>()!.Play(animation), $"\"{obj.Name}\" has no animation \"{animation}\"");

    /// <summary>A standing player body tagged "Player" with its character mover.</summary>
    public CharacterMover Player(Vector3 position)
    {
        var player = Sim.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = position;
        var mover = player.AddComponent<CharacterMover>();
        mover.Height = 2.76f;
        mover.Radius = 0.4f;
        return mover;
    }
}
