namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>The touch-input layer; created when the first touch control is shown.</summary>
    public TouchInputLayer TouchInput => GetSystem<TouchInputLayer>() ?? AddSystem(new TouchInputLayer(this));
}
