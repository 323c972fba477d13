using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A cupboard-sized door; only the player's own mover passes through it while it swings.</summary>
public sealed class OpenCloseSmallDoors : DoorComponent
{
    public AudioClip? doorOpen;
    public AudioClip? doorClose;

    public OpenCloseSmallDoors() : base(DoorKind.SmallDoor) { }

    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
}
