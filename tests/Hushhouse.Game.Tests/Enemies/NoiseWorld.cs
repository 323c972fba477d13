using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>
/// A bare floor ("golv") with gravel ("grus") east of x 20, the safety floor under the world, the
/// reset point, the player's mover and the enemy's flag set: enough to drop loose objects on.
/// </summary>
public sealed class NoiseWorld
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 ResetPoint = new(0f, 1f, 5f);

    public NoiseWorld()
    {
        Slab("Golv", "golv", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), trigger: false);
        Slab("Gravel", "grus", new Vector3(30f, -0.5f, 0f), new Vector3(20f, 1f, 40f), trigger: false);
        Slab("resetfloor", "resetfloor", new Vector3(0f, -20f, 0f), new Vector3(200f, 1f, 200f), trigger: true);
        Sim.CreateObject(FallingObject.ResetPointName).Transform.Position = ResetPoint;
        Enemy = Sim.CreateObject(NoiseMarker.EnemyName).AddComponent<EnemyAIVorkla>();
        var player = Sim.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(-10f, 1.5f, -10f);
        Mover = player.AddComponent<CharacterMover>();
        Sim.Step(Frame);
    }

    public Simulation Sim { get; } = new(new SimulationOptions { Seed = 2 });
    public EnemyAIVorkla Enemy { get; }
    public CharacterMover Mover { get; }
    public HeadlessSoundOutput Sounds => (HeadlessSoundOutput)Sim.Audio.Output;
    public SceneObject? Current => NoiseMarker.Find(Sim, NoiseMarker.CurrentName);
    public int OldCount => Sim.AllObjects.Count(o => o.Name == NoiseMarker.OldName && !o.IsDestroyed);

    /// <summary>
    /// A loose 30 cm box held in the air, its floor volume a little larger, carrying the member; it
    /// falls once <see cref="Let"/> lets it go.
    /// </summary>
    public T Loose<T>(Vector3 at, string clip = "itemDrop") where T : FallingObject, new()
    {
        var obj = Sim.CreateObject("Vase");
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        var body = obj.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        var touch = Sim.CreateObject("Touch", obj.Transform);
        var volume = touch.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.36f);
        touch.AddComponent<AudioSource>();
        var member = touch.AddComponent<T>();
        switch (member)
        {
            case OneClipFallingObject single:
                single.ObjectLjud = SoundLibrary.Get(clip);
                break;
            case objectsFallFloorTavla painting:
                painting.ObjectLjud = SoundLibrary.Variants("paintingFall");
                break;
        }
        Sim.Step(Frame);
        return member;
    }

    public static void Let(FallingObject member) => member.ParentObject!.GetComponent<PhysicsBody>()!.IsKinematic = false;

    /// <summary>A marker as an earlier noise left it, current or already renamed old.</summary>
    public SceneObject Marker(Vector3 at, bool old)
    {
        var marker = Sim.CreateCopy(NoiseMarker.Template, at, Quaternion.Identity);
        if (old)
            marker.Name = NoiseMarker.OldName;
        return marker;
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            Sim.Step(Frame);
    }

    /// <summary>Steps until the condition holds, at most five seconds.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < 300 && !done(); i++)
            Sim.Step(Frame);
        Assert.True(done(), what);
    }

    private void Slab(string name, string tag, Vector3 centre, Vector3 size, bool trigger)
    {
        var obj = Sim.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }
}
