namespace Hushhouse.Engine;

/// <summary>
/// A component that lays out immediate-mode controls every frame. <see cref="OnGui"/> runs once per
/// frame after the late updates, while the component is started, enabled and on an active object.
/// </summary>
public abstract class GuiBehaviour : Component
{
    /// <summary>Overrides call the base so the layer that calls <see cref="OnGui"/> exists.</summary>
    protected internal override void Awake() => _ = Simulation.Gui;

    protected internal abstract void OnGui(ImmediateGui gui);
}
