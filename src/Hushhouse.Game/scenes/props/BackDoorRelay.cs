using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>
/// Scene content of the back door: its Innerdoor* clips are empty and call these at their first
/// frame, so whatever plays a room door's animation on it gets the back door's own swing.
/// </summary>
public sealed class BackDoorRelay : Component
{
    private Animation? animation;

    protected override void Start() => animation = GetComponent<Animation>();

    public void PlayBackDoorOpen() => animation?.Play("BackDoorOpen");

    public void PlayBackDoorClose() => animation?.Play("BackDoorClose");

    public void PlayBackDoorLocked() => animation?.Play("BackDoorLocked");
}
