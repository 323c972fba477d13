namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    private KeyBindings? keyBindings;

    /// <summary>Keys pressing on-screen controls; see <see cref="Engine.KeyBindings"/>.</summary>
    public KeyBindings KeyBindings => keyBindings ??= new KeyBindings(this);
}
