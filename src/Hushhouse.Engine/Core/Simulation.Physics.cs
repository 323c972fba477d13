namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>The rigid-body world; created on first use.</summary>
    public PhysicsWorld Physics => GetSystem<PhysicsWorld>() ?? AddSystem(new PhysicsWorld(this));
}
