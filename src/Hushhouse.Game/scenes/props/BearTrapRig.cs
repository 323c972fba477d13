using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>
/// The bear trap the enemy drops: a round iron plate with two toothed jaws standing open, a loose
/// body that falls to the floor, a low solid the player steps over and the volume that catches him.
/// "Beartrap" slams the jaws shut.
/// </summary>
public static class BearTrapRig
{
    public const string TemplateName = "bearTrap";

    private const float Radius = 0.25f;
    /// <summary>Degrees the jaws stand up from lying flat outwards: open, and shut over the plate with their teeth met.</summary>
    private const float JawOpen = 15f;
    private const float JawShut = 150f;
    private static readonly Color Iron = new(0.2f, 0.19f, 0.18f);
    private static readonly Color Teeth = new(0.55f, 0.55f, 0.58f);
    private static readonly Vector3 Catching = new(0.8f, 0.5f, 0.8f);

    // The geometry and the snap are the same for every copy and never change, so copies share them:
    // a trap is dropped every few minutes, and building its twenty meshes each time was most of its cost.
    private static readonly Mesh PlateMesh = Primitives.Cylinder(Radius, 0.03f, 16);
    private static readonly Mesh PanMesh = Primitives.Cylinder(0.08f, 0.01f, 12);
    private static readonly Mesh BarMesh = Primitives.Box();
    private static readonly AnimationClip Shut = BuildShut();

    /// <summary>A recipe shared by every game: each copy is built afresh and holds its own state.</summary>
    public static Template Template { get; } = new(TemplateName, Build);

    private static string JawName(float side) => side < 0 ? "JawL" : "JawR";

    private static Vector3 JawOpenAngles(float side) => new(-JawOpen * side, 0f, 0f);

    private static AnimationClip BuildShut()
    {
        var shut = new AnimationClip(BearTrap.SnapAnimation);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            shut.Add(AnimationTrack.EulerAngles(JawName(side), [(0f, JawOpenAngles(side)), (0.08f, new Vector3(-JawShut * side, 0f, 0f))]));
        return shut;
    }

    private static void Build(SceneObject trap)
    {
        trap.Tag = BearTrap.ArmedTag;
        var sim = trap.Simulation;
        var iron = new Material(Iron);
        var plate = sim.CreateObject("Plate", trap.Transform);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = PlateMesh;
        renderer.Material = iron;
        var pan = sim.CreateObject("Pan", trap.Transform);
        pan.Transform.LocalPosition = new Vector3(0f, 0.035f, 0f);
        var panRenderer = pan.AddComponent<MeshRenderer>();
        panRenderer.Mesh = PanMesh;
        var teeth = new Material(Teeth);
        panRenderer.Material = teeth;

        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var hinge = sim.CreateObject(JawName(side), trap.Transform);
            hinge.Transform.LocalPosition = new Vector3(0f, 0.03f, Radius * side);
            hinge.Transform.LocalEulerAngles = JawOpenAngles(side);
            Bar(sim, hinge, new Vector3(0.5f, 0.025f, 0.025f), new Vector3(0f, 0f, 0f), iron);
            Bar(sim, hinge, new Vector3(0.5f, 0.025f, 0.025f), new Vector3(0f, 0f, 0.26f * side), iron);
            for (int t = 0; t < 2; t++)
                Bar(sim, hinge, new Vector3(0.025f, 0.025f, 0.26f), new Vector3(t == 0 ? -0.24f : 0.24f, 0f, 0.13f * side), iron);
            for (int t = 0; t < 5; t++)
                Bar(sim, hinge, new Vector3(0.03f, 0.07f, 0.02f), new Vector3(-0.2f + t * 0.1f, 0.035f, 0.26f * side), teeth);
        }
        var animation = trap.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(Shut);

        var body = trap.AddComponent<PhysicsBody>();
        body.Mass = 3f;
        var solid = trap.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2f * Radius, 0.08f, 2f * Radius);
        solid.Center = new Vector3(0f, 0.04f, 0f);
        solid.Navigation = NavigationRole.Ignored;
        // A little below the plate, so the volume meets the floor the trap rests on.
        var volume = trap.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = Catching;
        volume.Center = new Vector3(0f, Catching.Y / 2f - 0.03f, 0f);
        volume.Navigation = NavigationRole.Ignored;

        trap.AddComponent<AudioSource>();
        var component = trap.AddComponent<BearTrap>();
        component.ObjectLjud = SoundLibrary.Get("bearTrapSnap");
        component.BeartrapOnFloor = SoundLibrary.Get("BeartrapOnFloor");
    }

    private static void Bar(Simulation sim, SceneObject parent, Vector3 size, Vector3 at, Material material)
    {
        var part = sim.CreateObject("Bar", parent.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = BarMesh;
        renderer.Material = material;
    }
}
