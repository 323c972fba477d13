using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A drawer of the second kind (kitchen, bedrooms, back hall).</summary>
public sealed class OpenCloseLoda2 : DoorComponent
{
    public AudioClip? LodaUt;
    public AudioClip? LodaIn;

    public OpenCloseLoda2() : base(DoorKind.Drawer2) { }

    protected override AudioClip? OpenSound => LodaUt;
    protected override AudioClip? CloseSound => LodaIn;
}
