/*
 * Gives its base the CarBonnet kind and two separate clips, doorOpen for opening and doorClose for
 * closing.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The car's bonnet.</summary>
public sealed class openCloseMotorhuv : DoorComponent
{
    public AudioClip? doorOpen;
    public AudioClip? doorClose;

    public openCloseMotorhuv() : base(DoorKind.CarBonnet) { }

    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
}
