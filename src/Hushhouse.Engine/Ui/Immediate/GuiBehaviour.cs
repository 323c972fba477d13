namespace Hushhouse.Engine;

/// <summary>
/// A component that lays out immediate-mode controls every frame. <see cref="OnGui"/> runs once per
/// frame after the late updates, while the component is started, enabled and on an active object.
/// </summary>
public abstract class GuiBehaviour : Component
{
    protected internal abstract void OnGui(ImmediateGui gui);
}
