namespace Hushhouse.Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Shows the end frame, then stops and rewinds to the start.</summary>
    Once,
    /// <summary>Starts the next pass at the other end.</summary>
    Loop,
    /// <summary>Holds the end frame and keeps reporting itself as playing.</summary>
    ClampForever,
}
