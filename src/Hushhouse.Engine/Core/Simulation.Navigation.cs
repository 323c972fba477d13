namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>The walkable graph and its agents; created on first use.</summary>
    public NavigationSystem Navigation => GetSystem<NavigationSystem>() ?? AddSystem(new NavigationSystem(this));
}
