using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The left glass door of the living-room display cabinet.</summary>
public sealed class openCloseVitrindoorVRL : DoorComponent
{
    public AudioClip? doorLjud;

    public openCloseVitrindoorVRL() : base(DoorKind.CabinetLivingLeft) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
