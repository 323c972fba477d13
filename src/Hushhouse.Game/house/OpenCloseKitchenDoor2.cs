using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A kitchen base cupboard door; too low to matter to the enemy's paths.</summary>
public sealed class OpenCloseKitchenDoor2 : DoorComponent
{
    public AudioClip? doorLjud;

    public OpenCloseKitchenDoor2() : base(DoorKind.KitchenDoor2) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
