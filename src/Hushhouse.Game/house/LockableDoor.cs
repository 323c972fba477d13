using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The room doors: a locked state that rattles, and a sound of their own for opening from locked.</summary>
public abstract class LockableDoor(DoorKind kind) : DoorComponent(kind)
{
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public AudioClip? doorLockedLjud;
    public AudioClip? doorUnLockedLjud;

    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
    protected override AudioClip? UnlockedSound => doorUnLockedLjud;
    protected override AudioClip? LockedSound => doorLockedLjud;
}
