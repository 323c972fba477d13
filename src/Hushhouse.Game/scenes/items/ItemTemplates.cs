using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Items;

/// <summary>
/// The items as they lie in the house and as they fall from the hand. Every drop template builds its
/// copy through <see cref="SetUpDroppedCopy"/>, the one place a dropped item gets its body.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Dropped items weigh little; they tumble off the drop point onto whatever is below.</summary>
    private const float DroppedMass = 0.5f;

    /// <summary>The drop template of the item tagged <paramref name="tag"/>; copies are "new&lt;tag&gt;(Clone)".</summary>
    public static Template Drop(string tag) => new("new" + tag, copy => SetUpDroppedCopy(copy, tag));

    /// <summary>A copy that left the hand: the item's tag (so it can be taken again), its model, its box and a falling body.</summary>
    public static void SetUpDroppedCopy(SceneObject copy, string tag)
    {
        Lying(copy, tag);
        var body = copy.AddComponent<PhysicsBody>();
        body.Mass = DroppedMass;
    }

    /// <summary>An item lying still in the house: it is aimed at and taken, and never moves until then.</summary>
    public static SceneObject Place(Simulation sim, string name, string tag, Vector3 position, float yaw, Transform? parent = null)
    {
        var item = sim.CreateObject(name, parent);
        item.Transform.Position = position;
        item.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Lying(item, tag);
        return item;
    }

    /// <summary>The copy in the hand: the model only, so the aim looks past it.</summary>
    public static SceneObject Held(Simulation sim, string name, string tag, Transform hand, Vector3 at)
    {
        var model = sim.CreateObject(name, hand);
        model.Transform.LocalPosition = at;
        model.Transform.LocalEulerAngles = new Vector3(0f, -20f, 0f);
        ItemModels.Build(model, tag);
        model.SetActive(false);
        return model;
    }

    private static void Lying(SceneObject item, string tag)
    {
        item.Tag = tag;
        ItemModels.Build(item, tag);
        var size = ItemModels.Size(tag);
        // Never thinner than 4 cm, so neither the aim nor a fall slips past a sheet of paper.
        var box = item.AddComponent<BoxCollider>();
        box.Size = Vector3.Max(size, new Vector3(0.04f));
        box.Center = new Vector3(0f, box.Size.Y / 2f, 0f);
        box.Navigation = NavigationRole.Ignored;
    }
}
