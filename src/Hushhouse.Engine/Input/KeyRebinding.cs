namespace Hushhouse.Engine;

/// <summary>
/// Puts an action on a new key among a set of actions that must not share keys: a key another action
/// holds is swapped (that action takes the old key), so no key ever does two things; the keys the
/// host keeps for itself are refused.
/// </summary>
public static class KeyRebinding
{
    private static readonly (string Key, string Why)[] Kept =
    [
        (ControlNames.Escape, "Esc cancels"),
        (ControlNames.Enter, "Enter confirms in the menus"),
        ("KpEnter", "Enter confirms in the menus"),
        ("F11", "F11 is fullscreen"),
        ("Up", "the arrows always walk"),
        ("Down", "the arrows always walk"),
        ("Left", "the arrows always walk"),
        ("Right", "the arrows always walk"),
    ];

    public static RebindOutcome Rebind(ISettingsStore settings, IReadOnlyList<KeyAction> actions, KeyAction action, string key)
    {
        int code = KeyCodes.CodeOf(key);
        if (code == 0)
            return RebindOutcome.Refused($"{key} cannot be bound");
        foreach (var (kept, why) in Kept)
            if (string.Equals(kept, key, StringComparison.OrdinalIgnoreCase) && !action.IsKey(settings, kept))
                return RebindOutcome.Refused($"{KeyCodes.Label(kept)} is kept: {why}");

        string old = action.KeyIn(settings);
        KeyAction? other = null;
        foreach (var a in actions)
            if (a != action && a.IsKey(settings, key))
                other = a;
        settings.SetInt(action.SettingsKey, code);
        if (other == null)
            return new RebindOutcome(true, null, $"{action.Caption}: {KeyCodes.Label(KeyCodes.NameOf(code)!)}");
        settings.SetInt(other.SettingsKey, KeyCodes.CodeOf(old));
        return new RebindOutcome(true, other,
            $"{action.Caption}: {KeyCodes.Label(KeyCodes.NameOf(code)!)} (swapped: {other.Caption} is now {KeyCodes.Label(old)})");
    }

    /// <summary>Every action back on its default key.</summary>
    public static void Reset(ISettingsStore settings, IReadOnlyList<KeyAction> actions)
    {
        foreach (var a in actions)
            settings.SetInt(a.SettingsKey, 0);
    }
}

/// <summary>What a rebinding did: <see cref="Bound"/> false when refused; <see cref="SwappedWith"/> the action that took the old key.</summary>
public readonly record struct RebindOutcome(bool Bound, KeyAction? SwappedWith, string Message)
{
    public static RebindOutcome Refused(string why) => new(false, null, why);
}
