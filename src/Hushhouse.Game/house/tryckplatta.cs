/*
 * Drives the sliding door's plattaTryck flag from the plate. The player sets it on entering and
 * clears it on leaving. Once ironKlumpOnPlace is true, Update sets it every frame and both trigger
 * handlers return early, so the player's steps no longer change the door or make a sound.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The pressure plate before the sliding door: standing on it (or an iron lump lying on it) keeps the door open.</summary>
public sealed class tryckplatta : Component
{
    public SceneObject? slideDoor;
    public bool ironKlumpOnPlace;
    public SceneObject? standOnPlatta;
    public AudioClip? tryckplattaLjud;
    public SceneObject? soundHolder;
    public SceneObject? bildVit;
    public SceneObject? bildGreen;

    private doorSlide? Door => slideDoor?.GetComponent<doorSlide>();

    protected override void Update()
    {
        if (ironKlumpOnPlace && Door is { } door)
            door.plattaTryck = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other) || ironKlumpOnPlace)
            return;
        if (Door is { } door)
            door.plattaTryck = true;
        PointSound.PlayAt(this, tryckplattaLjud);
        // This doorSlide is found through soundHolder, not slideDoor, so a missing one does not
        // stop the other from working.
        soundHolder?.GetComponent<doorSlide>()?.StartSound();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerBody.Is(other) || ironKlumpOnPlace)
            return;
        if (Door is { } door)
            door.plattaTryck = false;
        soundHolder?.GetComponent<doorSlide>()?.StartSound();
    }
}
