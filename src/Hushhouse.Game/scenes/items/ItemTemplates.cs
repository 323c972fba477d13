using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Scenes.Items;

/// <summary>
/// The items as they lie in the house and as they fall from the hand. Every drop template builds its
/// copy through <see cref="SetUpDroppedCopy"/>, the one place a dropped item gets its body.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Dropped items weigh little; they tumble off the drop point onto whatever is below.</summary>
    private const float DroppedMass = 0.5f;
    /// <summary>How far past its box a dropped item feels the floor, in units.</summary>
    private const float FloorReach = 0.05f;

    /// <summary>The drop template of the item tagged <paramref name="tag"/>; copies are "new&lt;tag&gt;(Clone)".</summary>
    public static Template Drop(string tag) => new("new" + tag, copy => SetUpDroppedCopy(copy, tag));

    /// <summary>
    /// A copy that left the hand: the item's tag (so it can be taken again), its model, its box, a
    /// falling body and, on a trigger a little larger than the box, the floor noise the enemy hears.
    /// </summary>
    public static void SetUpDroppedCopy(SceneObject copy, string tag)
    {
        Lying(copy, tag);
        var body = copy.AddComponent<PhysicsBody>();
        body.Mass = DroppedMass;
        // Dropped from the hand it hits the floor at some 7 m/s, 14 cm a step: a tilted item met the
        // 15 cm slab with a corner near its underside, was pushed out below and fell out of the world.
        body.ContinuousCollision = true;

        var box = copy.GetComponent<BoxCollider>()!;
        var touch = copy.Simulation.CreateObject(HouseNoiseMakers.FloorTouchName, copy.Transform);
        var volume = touch.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = box.Center;
        volume.Size = box.Size + new Vector3(2f * FloorReach);
        volume.Navigation = NavigationRole.Ignored;
        var source = touch.AddComponent<AudioSource>();
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1f, 2f, 40f);
        // Loose darts keep blocking the player; every other dropped item lets him walk through.
        OneClipFallingObject falls = tag == ItemRows.Arrow ? touch.AddComponent<arrowFalls>() : touch.AddComponent<HandObjectFalls>();
        falls.ObjectLjud = SoundLibrary.Get(tag == ItemRows.Arrow ? "arrowFall" : "itemDrop");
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

    /// <summary>A fresh copy of an item lying still, as <see cref="Place"/> builds it; the day reset brings the teddy back from it.</summary>
    public static Template Lying(string name, string tag) => new(name, item => Lying(item, tag));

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
