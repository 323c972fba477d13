using Hushhouse.Engine;
using Hushhouse.Game.Days;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>
/// The two limp bodies a knock-out leaves: the one a shotgun blast throws down, which gives way to
/// the fading one after a few seconds, and the fading one itself, which a dart or the sauna leaves
/// at once. The fading body's parts are grouped as its fade reaches for them: the hat, the eyes and
/// the mouth vanish, the legs drop away, the coat and the skin fade through.
/// </summary>
public static class LimpBodies
{
    /// <summary>Seconds the fading body lies before it fades, on the levels that leave it to the scene.</summary>
    private const float LieSeconds = 10f;

    public static Template Fading { get; } = new(playerDead.LimpBodyTemplate, BuildFading);

    public static Template Thrown { get; } = new("vorklaForceRagdoll", root =>
    {
        VorklaRig.BuildLimp(root);
        root.AddComponent<spawnRagdoll>().vorklaRagdoll = Fading;
    });

    private static void BuildFading(SceneObject root)
    {
        VorklaRig.BuildLimp(root);
        SceneObject Part(string name) => root.FindChild(name)!;
        var head = Part("Head").Transform;
        var chest = Part("Chest");
        var coat = chest.GetComponent<MeshRenderer>()!.Material;
        // The collar goes with the coat, so nothing of the figure is left standing when the fade ends.
        Part("Collar").GetComponent<MeshRenderer>()!.Material = coat;

        var fade = root.AddComponent<RagdollFade>();
        fade.ragdollFade = false;
        fade.fadeStartTime = LieSeconds;
        fade.rend = chest.GetComponent<MeshRenderer>();
        fade.ragdollTexture = chest;
        fade.Hair = Part("Skull");
        fade.leg1Texture = Part("LegL");
        fade.leg2Texture = Part("LegR");
        fade.Eyes = Group(head, "Eyes", Part("SocketL"), Part("SocketR"), Part("EyeL"), Part("EyeR"));
        fade.Tand = Group(head, "Tand", Part("Mouth"), Part("Teeth"));
        fade.Bat = Group(head, "Hat", Part("Brim"), Part("Crown"));
    }

    /// <summary>A group at the parent's own placement, so the parts keep their poses under it.</summary>
    private static SceneObject Group(Transform parent, string name, params SceneObject[] parts)
    {
        var group = parent.SceneObject.Simulation.CreateObject(name, parent);
        foreach (var part in parts)
            part.Transform.SetParent(group.Transform, keepWorldPlacement: false);
        return group;
    }
}
