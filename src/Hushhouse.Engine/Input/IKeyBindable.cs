namespace Hushhouse.Engine;

/// <summary>
/// An on-screen control that a keyboard or gamepad key can press, so desktop keys drive the same
/// buttons a touch would. The control decides what a press means (usually: as if touched).
/// </summary>
public interface IKeyBindable
{
    /// <summary>The key that presses it ("E", "Space", "Escape"…), compared ignoring case; null for none.</summary>
    string? BoundKey { get; }

    /// <summary>Whether a key may press it now: a hidden or disabled control cannot be pressed.</summary>
    bool IsPressable { get; }

    void PressFromKey(bool down);
}
