using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>Before the clock: stepping in sets it ringing and calls the enemy.</summary>
public sealed class klockaTrigger : Component
{
    public SceneObject? Vorkla;
    public Template? spawnObject = NoiseMarker.Template;
    /// <summary>The clock, carrying its <see cref="klockaRinger"/>.</summary>
    public SceneObject? ljudHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        NoiseMarker.Alert(Vorkla, restartSearchTimer: false);
        if (ljudHolder?.GetComponent<klockaRinger>() is { } ringer)
            ringer.startKlock = true;
        // The clock rings whether or not a marker is placed.
        NoiseMarker.Place(Simulation, spawnObject, Transform.Position, Transform.Rotation, MarkerVariant.B);
    }
}
