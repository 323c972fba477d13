namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    public RenderSettings Rendering => GetSystem<RenderSettings>() ?? AddSystem(new RenderSettings());

    /// <summary>The immediate-mode screen layer; created by the first component that lays out controls.</summary>
    public ImmediateGui Gui => GetSystem<ImmediateGui>() ?? AddSystem(new ImmediateGui(this));

    /// <summary>Screen elements that have been set to keep touches from what lies beneath them.</summary>
    internal List<UiElement> TouchBlockers { get; } = [];
}
