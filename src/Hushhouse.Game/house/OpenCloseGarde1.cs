using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A wardrobe door; the enemy opens it when it suspects the player inside.</summary>
public sealed class OpenCloseGarde1 : DoorComponent
{
    public AudioClip? doorLjud;
    public AudioClip? doorLjud2;

    public OpenCloseGarde1() : base(DoorKind.WardrobeDoor) { }

    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud2;
}
