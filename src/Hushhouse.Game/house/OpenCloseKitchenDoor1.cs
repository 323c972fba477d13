/*
 * Hands its base the KitchenDoor1 kind and returns the single clip doorLjud as both opening and
 * closing sound.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A kitchen wall cupboard door.</summary>
public sealed class OpenCloseKitchenDoor1 : DoorComponent
{
    public AudioClip? doorLjud;

    public OpenCloseKitchenDoor1() : base(DoorKind.KitchenDoor1) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
