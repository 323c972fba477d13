using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The cell door's volume, a separate object that the door switches on and off; it tells the door who entered.</summary>
public sealed class prisonDoorVolume : Component
{
    public prisonDoorOpenClose? door;

    protected override void OnTriggerEnter(Collider other) => door?.VolumeEntered(other);
}
