namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    public RenderSettings Rendering => GetSystem<RenderSettings>() ?? AddSystem(new RenderSettings());

    /// <summary>The immediate-mode screen layer; created by the first component that lays out controls.</summary>
    public ImmediateGui Gui => GetSystem<ImmediateGui>() ?? AddSystem(new ImmediateGui(this));
}
