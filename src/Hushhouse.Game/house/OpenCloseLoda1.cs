using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A drawer of the first kind (the living-room bureau); its collider stays on so it pushes what lies in front.</summary>
public sealed class OpenCloseLoda1 : DoorComponent
{
    public AudioClip? LodaUt;
    public AudioClip? LodaIn;

    public OpenCloseLoda1() : base(DoorKind.Drawer1) { }

    protected override AudioClip? OpenSound => LodaUt;
    protected override AudioClip? CloseSound => LodaIn;
}
