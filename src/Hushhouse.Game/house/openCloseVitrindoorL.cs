using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The left glass door of the hall display cabinet.</summary>
public sealed class openCloseVitrindoorL : DoorComponent
{
    public AudioClip? doorLjud;

    public openCloseVitrindoorL() : base(DoorKind.CabinetHallLeft) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
