using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The car's boot lid once unlocked with the car key.</summary>
public sealed class openCloseBaklucka : DoorComponent
{
    public AudioClip? doorOpen;
    public AudioClip? doorClose;

    public openCloseBaklucka() : base(DoorKind.CarBoot) { }

    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
}
