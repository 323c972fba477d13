using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The right glass door of the living-room display cabinet.</summary>
public sealed class openCloseVitrindoorVRR : DoorComponent
{
    public AudioClip? doorLjud;

    public openCloseVitrindoorVRR() : base(DoorKind.CabinetLivingRight) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
