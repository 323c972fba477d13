using Hushhouse.Engine;

namespace Hushhouse.Game.Items;

/// <summary>The held flag of one item kind, as a field of the hand.</summary>
public delegate ref bool HeldFlag(pickUp hand);

/// <summary>The hand model of one item kind, as a field of the hand.</summary>
public delegate ref SceneObject? HandModelSlot(pickUp hand);

/// <summary>The drop template of one item kind, as a field of the hand.</summary>
public delegate ref Template? DropTemplateSlot(pickUp hand);

/// <summary>Which of the hand's four pick-up clips an item plays when it is taken.</summary>
public enum PickUpSound { Object, Key, Crossbow, Teddy }

/// <summary>
/// One item kind of the hand: the tag it lies in the house with, its held flag, its hand model, the
/// template its dropped copies are made from, the name shown while it is aimed at, and its pick-up clip.
/// </summary>
public sealed record ItemRow(
    string Tag,
    HeldFlag Held,
    HandModelSlot HandModel,
    DropTemplateSlot DropTemplate,
    Func<pickUp, SceneObject?> NameText,
    PickUpSound Sound);
