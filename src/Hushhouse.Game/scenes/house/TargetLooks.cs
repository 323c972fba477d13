using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>The small vocabulary the targets are dressed with: boxes on a place, bodies, turn and slide clips.</summary>
internal static class TargetLooks
{
    private static readonly Mesh UnitBox = Primitives.Box();

    /// <summary>A drawn box in the object's space, without a collider.</summary>
    public static SceneObject Box(SceneObject obj, Vector3 size, Vector3 at, Color color, Color? glow = null)
    {
        var part = obj.Simulation.CreateObject("Part", obj.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = UnitBox;
        renderer.Material = new Material(color) { Emission = glow ?? Color.Black };
        return part;
    }

    /// <summary>The box the aim meets on the object itself, so the ray's hit carries the object's tag.</summary>
    public static BoxCollider Solid(SceneObject obj, Vector3 size, Vector3 at)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = at;
        box.Navigation = NavigationRole.Ignored;
        return box;
    }

    /// <summary>Held still until a row lets it fall.</summary>
    public static PhysicsBody Kinematic(SceneObject obj, float mass = 1f)
    {
        var body = obj.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.Mass = mass;
        return body;
    }

    /// <summary>A clip turning the object from its rest angles by <paramref name="by"/> degrees.</summary>
    public static AnimationClip Turn(SceneObject obj, string name, Vector3 by, float seconds = 0.5f)
    {
        var rest = obj.Transform.LocalEulerAngles;
        return new AnimationClip(name).Add(AnimationTrack.EulerAngles("", [(0f, rest), (seconds, rest + by)]));
    }

    /// <summary>A clip sliding the object from its rest place by <paramref name="by"/> in its own axes.</summary>
    public static AnimationClip Slide(SceneObject obj, string name, Vector3 by, float seconds = 0.5f)
    {
        var rest = obj.Transform.LocalPosition;
        return AnimationClips.Slide(name, rest, rest + Vector3.Transform(by, obj.Transform.LocalRotation), seconds);
    }

    /// <summary>Adds the clips to the object's animation without playing any of them.</summary>
    public static void Clips(SceneObject obj, params AnimationClip[] clips)
    {
        var animation = obj.GetComponent<Animation>() ?? obj.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        foreach (var clip in clips)
            animation.AddClip(clip);
    }
}
