/*
 * Supplies the base door with the Fridge kind and one clip that serves opening and closing alike.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The fridge door.</summary>
public sealed class OpenCloseKyl : DoorComponent
{
    public AudioClip? doorLjud;

    public OpenCloseKyl() : base(DoorKind.Fridge) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
