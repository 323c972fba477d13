using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The right glass door of the hall display cabinet.</summary>
public sealed class openCloseVitrindoorR : DoorComponent
{
    public AudioClip? doorLjud;

    public openCloseVitrindoorR() : base(DoorKind.CabinetHallRight) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
