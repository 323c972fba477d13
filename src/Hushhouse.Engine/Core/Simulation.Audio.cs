namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>The sound system; created with a headless output on first use.</summary>
    public AudioSystem Audio => GetSystem<AudioSystem>() ?? AddSystem(new AudioSystem(this));
}
