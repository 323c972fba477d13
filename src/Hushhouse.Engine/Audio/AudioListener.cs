namespace Hushhouse.Engine;

/// <summary>
/// The ears of the scene, normally on the player's camera. 3D sources are attenuated and panned
/// relative to it; when several are enabled, the one enabled last is heard.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Simulation.Audio.AddListener(this);

    protected internal override void OnDisable() => Simulation.Audio.RemoveListener(this);
}
