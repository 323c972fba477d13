/*
 * Polls the locker's own Animation each frame and records in doorOpen which of its two clips
 * played last.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A locker door: once opened it is no longer operable.</summary>
public sealed class lockerdoorscript : Component
{
    public bool doorOpen;

    private Animation? animation;

    protected override void Start() => animation = GetComponent<Animation>();

    protected override void Update()
    {
        if (animation == null)
            return;
        if (animation.IsPlaying("LockerDoorOpen"))
        {
            doorOpen = true;
            // openDoors answers an Untagged target by dropping the press, so the button cannot
            // work this door.
            SceneObject.Tag = DoorKind.Untagged;
        }
        if (animation.IsPlaying("LockerDoorClose"))
            doorOpen = false;
    }
}
