namespace Hushhouse.Engine;

/// <summary>
/// Routes key presses to the <see cref="IKeyBindable"/> components of the scene. A key goes down on
/// the first pressable control bound to it (in attach order) and comes up on that same control, even
/// if it was hidden meanwhile, so no control is left held. The window host and the headless runner
/// are the callers; controls only implement <see cref="IKeyBindable"/>.
/// </summary>
public sealed class KeyBindings
{
    private readonly Simulation simulation;
    private readonly Dictionary<string, IKeyBindable> held = new(StringComparer.OrdinalIgnoreCase);

    internal KeyBindings(Simulation simulation) => this.simulation = simulation;

    /// <summary>Whether any control in the scene, shown or not, is bound to the key.</summary>
    public bool IsBound(string key)
    {
        foreach (var c in simulation.AllComponents)
            if (c is IKeyBindable b && !c.IsDestroyed && Matches(b, key))
                return true;
        return false;
    }

    /// <summary>Presses the control bound to the key; false when none can be pressed now.</summary>
    public bool Down(string key)
    {
        if (held.ContainsKey(key))
            return true;
        foreach (var c in simulation.AllComponents)
        {
            if (c is IKeyBindable b && c.IsActiveAndEnabled && Matches(b, key) && b.IsPressable)
            {
                held[key] = b;
                b.PressFromKey(true);
                return true;
            }
        }
        return false;
    }

    /// <summary>Releases the control the key pressed; false when the key was not holding one.</summary>
    public bool Up(string key)
    {
        if (!held.Remove(key, out var b))
            return false;
        b.PressFromKey(false);
        return true;
    }

    private static bool Matches(IKeyBindable b, string key) =>
        string.Equals(b.BoundKey, key, StringComparison.OrdinalIgnoreCase);
}
