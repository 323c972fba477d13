using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A spot the player must not step on (creaking floorboards): stepping in calls the enemy there.</summary>
public sealed class VorklaHear : Component
{
    public SceneObject? Vorkla;
    public Template? spawnObject = NoiseMarker.Template;
    public AudioClip? PlayerLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        NoiseMarker.Alert(Vorkla, restartSearchTimer: false);
        var step = NoiseMarker.Place(Simulation, spawnObject, Transform.Position, Transform.Rotation, MarkerVariant.B);
        if (step.CreatesMarker())
            GetComponent<AudioSource>()?.PlayOneShot(PlayerLjud);
    }
}
